using System.Globalization;

namespace NearMiss.Game;

/// <summary>
/// The cash screen's button to the wheel: it offers a spin only when the free spin is there, and otherwise
/// counts down to it, as the wheel's own label does.
/// </summary>
public sealed class WheelButtonLabel : MonoBehaviour
{
    public Text? label;

    private readonly StoredMoments moments = new();
    private const int Offered = -1;
    private int shownSecondsLeft = int.MinValue;

    protected override void Update()
    {
        if (label == null) return;
        var now = EngineRuntime.Require().clock.Now;
        int secondsLeft = Offered;
        if (moments.TryRead(ProgressKeys.Hello, out var claimed))
        {
            var waited = now - claimed;
            if (waited.TotalHours < SpinningWheel.FreeSpinHours)
                secondsLeft = (SpinningWheel.FreeSpinHours - 1 - waited.Hours) * 3600 + (59 - waited.Minutes) * 60 + (59 - waited.Seconds);
        }
        // The text changes once a second at most.
        if (secondsLeft == shownSecondsLeft) return;
        shownSecondsLeft = secondsLeft;
        label.text = secondsLeft == Offered
            ? SpinningWheel.SpinWheelText
            : string.Create(CultureInfo.InvariantCulture, $"{secondsLeft / 3600} : {secondsLeft / 60 % 60} : {secondsLeft % 60}");
    }
}
