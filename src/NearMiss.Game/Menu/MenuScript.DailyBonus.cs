namespace NearMiss.Game;

// The daily bonus ladder of six days and the one-time first-run award.
public partial class MenuScript
{
    public const int FirstTimeAward = 500;

    /// <summary>Cash of bonus days 1 to 6 (index 0 unused).</summary>
    public static readonly int[] DailyBonusCash = [0, 50, 100, 200, 500, 800, 1000];

    /// <summary>
    /// Once a frame: the first frame ever only records the moment; a return after a whole day opens the
    /// panel and moves the moment, so it opens at most once in 24 hours. Within 48 hours the ladder goes
    /// on with the day after the last claim, later it starts again at day 1.
    /// </summary>
    public void dayCheck()
    {
        var now = EngineRuntime.Require().clock.Now;
        // A date written under another culture may not read back: start counting again from now.
        if (!PlayerPrefs.HasKey(ProgressKeys.PlayDate) ||
            !DateText.TryRead(PlayerPrefs.GetString(ProgressKeys.PlayDate), out var stored))
        {
            PlayerPrefs.SetString(ProgressKeys.PlayDate, DateText.Write(now));
            return;
        }

        // Whole 24-hour periods, truncated toward zero: a clock set back gives a negative count.
        int days = (now - stored).Days;
        if (days <= 0) return;

        Show(dailyBonusPanel, true);
        if (days == 1)
        {
            int day = PlayerPrefs.GetInt(ProgressKeys.BonusDay, 0);
            // Before the first claim (0) and after the sixth (7) the buttons keep their scene state.
            if (day >= 1 && day <= 6) OfferBonusDay(day);
        }
        else
        {
            OfferBonusDay(1);
        }
        PlayerPrefs.SetString(ProgressKeys.PlayDate, DateText.Write(now));
    }

    private void OfferBonusDay(int day)
    {
        GameObject?[] days = [day1, day2, day3, day4, day5, day6];
        for (int i = 0; i < days.Length; i++) Interactable(days[i], i + 1 == day);
    }

    public void DailyBonus1() => ClaimBonusDay(1);
    public void DailyBonus2() => ClaimBonusDay(2);
    public void DailyBonus3() => ClaimBonusDay(3);
    public void DailyBonus4() => ClaimBonusDay(4);
    public void DailyBonus5() => ClaimBonusDay(5);
    public void DailyBonus6() => ClaimBonusDay(6);

    // Only the buttons' interactivity decides which day can be claimed.
    private void ClaimBonusDay(int day)
    {
        PlayerPrefs.SetInt(ProgressKeys.Currency, Balance + DailyBonusCash[day]);
        Show(dailyBonusPanel, false);
        PlayerPrefs.SetInt(ProgressKeys.BonusDay, day + 1);
    }

    public void ClaimCashButton()
    {
        PlayerPrefs.SetInt(ProgressKeys.Currency, Balance + FirstTimeAward);
        ProgressFlags.Set(ProgressKeys.FirstTime);
        if (ProgressFlags.IsSet(ProgressKeys.AdsUnlock)) return;
        Show(firstTimeCashSprite, false);
    }

    public void FreeCashButtonsInteractibility()
    {
        Interactable(videoAdBtn, true);
        Interactable(staticAdBtn, true);
    }
}
