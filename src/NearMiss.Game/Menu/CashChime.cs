using NearMiss.Game.Content;

namespace NearMiss.Game;

/// <summary>
/// The menu's chime for cash changing hands: a purchase in the garage or a claimed reward (the daily bonus,
/// the first-run gift, the wheel, a watched video). Every one of them writes the balance, so the chime
/// listens to the balance rather than to each of them.
/// </summary>
public sealed class CashChime : MonoBehaviour
{
    private int? heard;

    protected override void Update()
    {
        int balance = PlayerPrefs.GetInt(ProgressKeys.Currency, 0);
        if (heard is int before && balance != before) UiSounds.PlayInCurrent(SoundNames.Coin, UiSounds.CoinVolume);
        heard = balance;
    }
}
