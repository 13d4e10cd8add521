/*
 * Covers the upgrade page of car 3: choosing a stat, looking at a level segment, and paying for
 * the next step. A purchase takes the price of the current level from the cash, raises the stored
 * level by one and moves the car's figure up by a quarter of its range, then refreshes the bar.
 * The stat tabs set static flags which the shared buy button reads, while the direct buttons name
 * their stat themselves. Level and figure are stored under separate keys, such as CAR3SPEEDLEVEL
 * and CAR3SPEED, and the tests check both.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

public sealed class UpgradeTests
{
    private readonly MenuWorld world = new();
    private readonly MenuScript menu;
    private readonly FakeShowroomCar car;

    /// <summary>
    /// The car number is set before the garage opens and the upgrade page comes last, so the pages
    /// are drawn for car 3.
    /// </summary>
    public UpgradeTests()
    {
        menu = world.OpenMenu();
        MenuScript.carcounter = 3;
        menu.GarageButton();
        menu.UpGradeBtn();
        car = menu.Car(3);
    }

    /// <summary>
    /// Visible and usable are separate states: the button's object can be shown while its Button
    /// component refuses presses.
    /// </summary>
    private bool BuyShown => menu.upgradeBuyBtn!.activeSelf;

    private bool BuyWorks => menu.upgradeBuyBtn!.GetComponent<Button>()!.interactable;

    private static bool[] Lit(Image?[] ticks) => [.. ticks.Select(t => t!.enabled)];

    /// <summary>
    /// The button shows for a segment above the stored level and works just for level + 1: at level
    /// 1, segment 2 is for sale and segment 3 is shown but dead. The price follows the segment (2
    /// to 5 cost 100, 200, 500 and 1000); segments 1 and 7 leave the old text.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true, true, "100")]
    [InlineData(1, 3, true, false, "200")]
    [InlineData(2, 4, true, false, "500")]
    [InlineData(4, 5, true, true, "1000")]
    [InlineData(2, 2, false, false, "old")]
    [InlineData(5, 3, false, false, "old")]
    [InlineData(0, 1, true, true, "old")]
    [InlineData(1, 7, true, false, "old")]
    public void A_level_segment_shows_its_price_and_a_buy_button_that_works_only_for_the_next_level(
        int stored, int segment, bool shown, bool works, string price)
    {
        PlayerPrefs.SetInt("CAR3HANDLINGLEVEL", stored);
        menu.upgradePriceText!.text = "old";

        menu.UpgradeSuspension(segment);

        Assert.Equal(shown, BuyShown);
        Assert.Equal(shown, menu.upgradePriceLable!.activeSelf);
        // Whether a hidden button would work is left unchecked.
        if (shown) Assert.Equal(works, BuyWorks);
        Assert.Equal(price, menu.upgradePriceText.text);
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 200)]
    [InlineData(3, 500)]
    [InlineData(4, 1000)]
    public void A_step_with_exactly_its_price_raises_the_level_the_figure_and_the_bar(int level, int price)
    {
        PlayerPrefs.SetInt("CAR3SPEEDLEVEL", level);
        MenuWorld.SetCash(price);
        menu.ShowEngineStatus();
        // Brings up the price and buy button for the next level, so that their disappearance after
        // the purchase can be seen.
        menu.UpgradeEngine(level + 1);

        menu.BuyUpgradesBtnEvent();

        Assert.Equal(0, MenuWorld.Cash);
        Assert.Equal(level + 1, PlayerPrefs.GetInt("CAR3SPEEDLEVEL"));
        // The same 250 in each case: the step is added to the car's current figure and does not
        // depend on the level number.
        Assert.Equal(250f, car.currentUpgradeSpeed);
        Assert.Equal(250f, PlayerPrefs.GetFloat("CAR3SPEED"));
        Assert.Equal(250f / 420f, menu.speedFillBar!.fillAmount, 5);
        // Indices 0 to level are lit, which is one tick per level reached: buying from level 2
        // lights three.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i <= level), Lit(menu.engineTicks));
        Assert.False(BuyShown);
        Assert.False(menu.upgradePriceLable!.activeSelf);
    }

    [Fact]
    public void Two_steps_in_one_visit_add_two_quarters_of_the_range()
    {
        // Pays for 100 + 200. The second press needs no new tab or segment, since the stat stays
        // selected.
        MenuWorld.SetCash(300);
        menu.ShowBrakesStatus();

        menu.BuyUpgradesBtnEvent();
        menu.BuyUpgradesBtnEvent();

        Assert.Equal(0, MenuWorld.Cash);
        Assert.Equal(3, PlayerPrefs.GetInt("CAR3BRAKELEVEL"));
        // Each step adds 2000 (one step gives 4000), and 6000 on a bar ending at 10000 fills 0.6.
        Assert.Equal(6000f, PlayerPrefs.GetFloat("CAR3BRAKES"));
        Assert.Equal(0.6f, menu.brakesFillBar!.fillAmount, 5);
        Assert.Equal([true, true, true, false, false], Lit(menu.brakeTicks));
        Assert.Equal(1, PlayerPrefs.GetInt("CAR3SPEEDLEVEL"));
    }

    [Fact]
    public void Four_steps_from_the_minimum_reach_the_maximum()
    {
        // The whole ladder from level 1 to 5: 100 + 200 + 500 + 1000.
        MenuWorld.SetCash(1800);
        menu.ShowSuspensionStatus();
        for (int i = 0; i < 4; i++) menu.BuyUpgradesBtnEvent();

        Assert.Equal(0, MenuWorld.Cash);
        Assert.Equal(car.maxUpgradeHandling, car.currentUpgradeHandling);
        Assert.Equal(0.9f, menu.handlingFillBar!.fillAmount, 5);
        Assert.Equal([true, true, true, true, true], Lit(menu.suspensionTicks));
    }

    [Fact]
    public void Short_of_cash_the_buy_button_opens_the_cash_screen_and_charges_nothing()
    {
        MenuWorld.SetCash(99);
        menu.ShowEngineStatus();

        menu.BuyUpgradesBtnEvent();

        Assert.Equal(99, MenuWorld.Cash);
        Assert.Equal(1, PlayerPrefs.GetInt("CAR3SPEEDLEVEL"));
        // The figure's key is first written by a purchase, so its absence shows that nothing was
        // raised.
        Assert.False(PlayerPrefs.HasKey("CAR3SPEED"));
        Assert.True(menu.cashCanvas!.enabled);
        Assert.Equal(2, MenuScript.cashBackBtnValue);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(0)]
    [InlineData(6)]
    public void Outside_levels_one_to_four_the_buy_button_does_nothing_at_all(int level)
    {
        PlayerPrefs.SetInt("CAR3SPEEDLEVEL", level);
        // Five is below each price, so had the button got as far as comparing cash, the cash
        // screen would have opened; it staying shut shows that the level stopped it earlier.
        MenuWorld.SetCash(5);
        menu.ShowEngineStatus();

        menu.BuyUpgradesBtnEvent();

        Assert.Equal(5, MenuWorld.Cash);
        Assert.Equal(level, PlayerPrefs.GetInt("CAR3SPEEDLEVEL"));
        Assert.False(menu.cashCanvas!.enabled);
    }

    [Fact]
    public void Before_any_stat_tab_the_buy_button_does_nothing()
    {
        // Enough for any step, so the unchanged balance comes from no stat being selected.
        MenuWorld.SetCash(5000);

        menu.BuyUpgradesBtnEvent();

        Assert.Equal(5000, MenuWorld.Cash);
        Assert.Equal(1, PlayerPrefs.GetInt("CAR3SPEEDLEVEL"));
    }

    [Fact]
    public void The_buy_button_takes_the_first_open_stat_in_engine_suspension_brake_order()
    {
        MenuWorld.SetCash(100);
        // Sets two flags at once, which the tabs do not do, with cash for a single step, to show
        // that suspension is tried before brakes.
        MenuScript.suspension = MenuScript.brake = true;

        menu.BuyUpgradesBtnEvent();

        Assert.Equal(2, PlayerPrefs.GetInt("CAR3HANDLINGLEVEL"));
        Assert.Equal(1, PlayerPrefs.GetInt("CAR3BRAKELEVEL"));
    }

    [Fact]
    public void A_stat_tab_selects_its_stat_and_lights_as_many_ticks_as_its_level()
    {
        PlayerPrefs.SetInt("CAR3BRAKELEVEL", 4);
        menu.ShowBrakesStatus();
        Assert.Equal((false, false, true), (MenuScript.engine, MenuScript.suspension, MenuScript.brake));
        Assert.Equal([true, true, true, true, false], Lit(menu.brakeTicks));

        // Level 0 matches no tick pattern, so the four ticks from the previous call stay lit.
        PlayerPrefs.SetInt("CAR3BRAKELEVEL", 0);
        menu.ShowBrakesStatus();
        Assert.Equal([true, true, true, true, false], Lit(menu.brakeTicks));
    }

    [Fact]
    public void The_direct_buttons_ignore_the_tab_and_a_short_balance_and_leave_the_ticks()
    {
        // Opens the engine tab and then buys brakes: the direct button takes 100 of the 150 and
        // raises the brakes without lighting their ticks.
        menu.ShowEngineStatus();
        MenuWorld.SetCash(150);

        menu.BrakesUpgradeButton();
        Assert.Equal(50, MenuWorld.Cash);
        Assert.Equal(2, PlayerPrefs.GetInt("CAR3BRAKELEVEL"));
        Assert.Equal(4000f, car.currentUpgradeBrake);
        Assert.Equal([false, false, false, false, false], Lit(menu.brakeTicks));

        // The remaining 50 is short of 100; unlike the shared buy button, this one refuses without
        // opening the cash screen.
        menu.EngineUpgradeButton();
        Assert.Equal(50, MenuWorld.Cash);
        Assert.Equal(1, PlayerPrefs.GetInt("CAR3SPEEDLEVEL"));
        Assert.False(menu.cashCanvas!.enabled);
    }

    [Fact]
    public void The_upgrade_page_spins_the_car_and_the_no_cash_panel_hides()
    {
        // Leaves the rim page selected, so entering the upgrade page has to put the paint view
        // back, the one in which the car keeps turning.
        MenuScript.color = false;
        MenuScript.rim = true;
        menu.UpGradeBtn();
        Assert.True(MenuScript.color);
        Assert.False(MenuScript.rim);

        menu.HideNoCashPanel();
        Assert.False(menu.noCashPanel!.activeSelf);
    }
}
