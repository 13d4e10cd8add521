namespace NearMiss.Game;

// Performance upgrades of the car on show: engine, suspension and brakes, levels 1 to 5. Each step costs
// cash and adds a quarter of the car's range to the figure its garage bar shows.
public partial class MenuScript
{
    public const int MaxUpgradeLevel = 5;

    private enum Stat { Engine, Suspension, Brake }

    /// <summary>Price of the step that reaches level 2, 3, 4, 5 (index = level reached).</summary>
    public static readonly int[] UpgradePrices = [0, 0, 100, 200, 500, 1000];

    public static readonly string[] UpgradePriceTexts = ["", "", "100", "200", "500", "1000"];

    /// <summary>Opens the upgrade page: the showroom car spins as on the paint page.</summary>
    public void UpGradeBtn()
    {
        color = true;
        spoiler = hood = rim = neon = false;
    }

    public void ShowEngineStatus() => ShowStatus(Stat.Engine);

    public void ShowSuspensionStatus() => ShowStatus(Stat.Suspension);

    public void ShowBrakesStatus() => ShowStatus(Stat.Brake);

    public void UpgradeEngine(int level) => ShowSegment(Stat.Engine, level);

    public void UpgradeSuspension(int level) => ShowSegment(Stat.Suspension, level);

    public void UpgradeBrake(int level) => ShowSegment(Stat.Brake, level);

    /// <summary>Buys the next level of the stat whose tab is open.</summary>
    public void BuyUpgradesBtnEvent()
    {
        Stat stat;
        if (engine) stat = Stat.Engine;
        else if (suspension) stat = Stat.Suspension;
        else if (brake) stat = Stat.Brake;
        else return;

        int level = Level(stat);
        if (level < 1 || level >= MaxUpgradeLevel) return;
        if (Balance < UpgradePrices[level + 1])
        {
            PurchaseCashBtn(2);
            return;
        }
        BuyStep(stat, level);
        ShowTicks(stat);
        ShowSegment(stat, level + 1);
    }

    // The direct buttons ignore the open tab, and a short balance.
    public void EngineUpgradeButton() => BuyDirect(Stat.Engine);

    public void SuspensionUpgradeButton() => BuyDirect(Stat.Suspension);

    public void BrakesUpgradeButton() => BuyDirect(Stat.Brake);

    public void HideNoCashPanel() => Show(noCashPanel, false);

    private void BuyDirect(Stat stat)
    {
        int level = Level(stat);
        if (level < 1 || level >= MaxUpgradeLevel) return;
        if (Balance < UpgradePrices[level + 1]) return;
        BuyStep(stat, level);
    }

    private void BuyStep(Stat stat, int level)
    {
        PlayerPrefs.SetInt(ProgressKeys.Currency, Balance - UpgradePrices[level + 1]);
        PlayerPrefs.SetInt(CarKey(LevelSuffix(stat)), level + 1);

        var car = ShownCar();
        if (car == null) return;
        var (min, max) = Range(car, stat);
        float value = Current(car, stat) + (max - min) * 0.25f;
        SetCurrent(car, stat, value);
        PlayerPrefs.SetFloat(CarKey(ValueSuffix(stat)), value);
        var (bar, full) = Bar(stat);
        Fill(bar, value / full);
    }

    /// <summary>
    /// Takes the chosen segment's price and buy button away: they were for one stat of one car, and another
    /// tab or another car on show would be charged by its own level instead.
    /// </summary>
    internal void HideUpgradeOffer()
    {
        Show(upgradeBuyBtn, false);
        Show(upgradePriceLable, false);
        if (engine) ShowTicks(Stat.Engine);
        else if (suspension) ShowTicks(Stat.Suspension);
        else if (brake) ShowTicks(Stat.Brake);
    }

    private void ShowStatus(Stat stat)
    {
        engine = stat == Stat.Engine;
        suspension = stat == Stat.Suspension;
        brake = stat == Stat.Brake;
        ShowTicks(stat);
    }

    /// <summary>Level N lights the first N ticks; a level outside 1 to 5 leaves them as they are.</summary>
    private void ShowTicks(Stat stat)
    {
        int level = Level(stat);
        if (level < 1 || level > MaxUpgradeLevel) return;
        var ticks = Ticks(stat);
        for (int i = 0; i < ticks.Length; i++) Show(ticks[i], i < level);
    }

    /// <summary>A level segment was chosen: its price, and a buy button that works only for the next level.</summary>
    private void ShowSegment(Stat stat, int level)
    {
        int current = Level(stat);
        bool reached = current >= level;
        Show(upgradeBuyBtn, !reached);
        Show(upgradePriceLable, !reached);
        if (reached) return;
        Interactable(upgradeBuyBtn, level == current + 1);
        if (level >= 2 && level <= MaxUpgradeLevel && upgradePriceText != null)
            upgradePriceText.text = UpgradePriceTexts[level];
    }
}
