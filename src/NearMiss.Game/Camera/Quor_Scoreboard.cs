using System.Globalization;

namespace NearMiss.Game;

/// <summary>
/// The results panel of a race: at game over it writes the run's figures and the money each earned, credits
/// the money to the balance, sets the achievement flags and starts its slide-in and counting labels.
/// </summary>
public class Quor_Scoreboard : MonoBehaviour, IRaceResults
{
    public Text? totalScore;
    public Text? totalMoney;
    public Text? totalDistance;
    public Text? totalNearMiss;
    public Text? totalOverspeed;
    public Text? totalOppositeDirection;
    public Text? totalDistanceMoney;
    public Text? totalNearMissMoney;
    public Text? totalOverspeedMoney;
    public Text? totalOppositeDirectionMoney;
    [NotCopied] public int totalMoneyEarn;
    [NotCopied] public int scoretemp;

    /// <summary>The panel of the current scene, set when it is enabled.</summary>
    public static Quor_Scoreboard? Instance { get; private set; }

    public int totalDistanceMoneyMP => RaceSettings.Instance.totalDistanceMoneyMP;
    public int totalNearMissMoneyMP => RaceSettings.Instance.totalNearMissMoneyMP;
    public int totalOverspeedMoneyMP => RaceSettings.Instance.totalOverspeedMoneyMP;
    public int totalOppositeDirectionMP => RaceSettings.Instance.totalOppositeDirectionMP;

    protected override void OnEnable() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        // Something outside the game may ask for the shared result: it only shows the doubled money.
        if (PlayerPrefs.GetInt(ProgressKeys.Share, 0) != 1) return;
        ShowDoubledTotal();
        PlayerPrefs.SetInt(ProgressKeys.Share, 0);
    }

    public void DisplayResults()
    {
        var run = FindObjectOfType<Quor_PlayerHandler>();
        if (run == null) return;

        var pay = RunPayout.Of(run.distance, run.nearMisses, run.highSpeedTotal, run.opposideDirectionTotal,
            totalDistanceMoneyMP, totalNearMissMoneyMP, totalOverspeedMoneyMP, totalOppositeDirectionMP);
        Show(totalScore, MathF.Floor(run.score), "F0");
        Show(totalDistance, run.distance, "F2");
        Show(totalNearMiss, run.nearMisses, "F0");
        Show(totalOverspeed, run.highSpeedTotal, "F1");
        Show(totalOppositeDirection, run.opposideDirectionTotal, "F1");
        Show(totalDistanceMoney, pay.distanceMoney, "F0");
        Show(totalNearMissMoney, pay.nearMissMoney, "F0");
        Show(totalOverspeedMoney, pay.overspeedMoney, "F0");
        Show(totalOppositeDirectionMoney, pay.oppositeDirectionMoney, "F0");
        Show(totalMoney, pay.shownTotal, "F0");

        int earned = pay.credited;
        Credit(earned);
        totalMoneyEarn = earned;
        scoretemp = earned;
        RunAchievements.Award(run.distance, run.nearMisses, run.opposideDirectionTotal, run.highSpeedTotal);
        if (ProgressFlags.IsSet(ProgressKeys.DoubleScore)) Credit(earned);
        PlayerPrefs.SetInt(ProgressKeys.TempScore, scoretemp);

        // The counting labels take the texts just written as their targets, so the labels come first.
        BroadcastMessage("Animate");
        BroadcastMessage("GetNumber");
    }

    /// <summary>The doubling reward: the run's money once more, and the total shows it twice.</summary>
    public void ShowTotalTextAfterDouble()
    {
        Credit(scoretemp);
        ShowDoubledTotal();
    }

    // Hooks of the rewarded-video buttons; the desktop game shows no video ads.
    public void ViewVideoAd() { }

    public void ShowAD(string zone) { }

    public void DisableBtns() { }

    public void RewardedButtonsInteractibility() { }

    private static void Credit(int money) =>
        PlayerPrefs.SetInt(ProgressKeys.Currency, PlayerPrefs.GetInt(ProgressKeys.Currency, 0) + money);

    private void ShowDoubledTotal()
    {
        if (totalMoney == null) return;
        // A count still running would land on the old total afterwards.
        totalMoney.GetComponent<CountUp>()?.Stop();
        totalMoney.text = (2 * scoretemp).ToString(CultureInfo.InvariantCulture);
    }

    private static void Show(Text? label, float value, string format)
    {
        if (label != null) label.text = value.ToString(format, CultureInfo.InvariantCulture);
    }

    private static void Show(Text? label, int value, string format)
    {
        if (label != null) label.text = value.ToString(format, CultureInfo.InvariantCulture);
    }
}
