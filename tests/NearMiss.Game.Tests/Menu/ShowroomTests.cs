/*
 * Drives the garage pages of the menu: browsing cars, showing price and lock, buying, and
 * selecting one for the race. The constructor opens the menu and enters the garage, and each test
 * then sets MenuScript.carcounter and presses buttons or calls CarsIterator to redraw the page for
 * that number. Three numberings meet here: carcounter runs from 1 to 15, selectedCar and its
 * stored key are one lower, and the ownership flags follow numbers of their own. Cash and flags
 * live in PlayerPrefs, so the tests check both the store and the widgets.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

public sealed class ShowroomTests
{
    private readonly MenuWorld world = new();
    private readonly MenuScript menu;

    /// <summary>
    /// xUnit creates the class anew for each test, so each starts with its own world, already
    /// standing in the garage.
    /// </summary>
    public ShowroomTests()
    {
        menu = world.OpenMenu();
        menu.GarageButton();
    }

    /// <summary>
    /// Slots are indexed by car number, so car 7 is slot 7; slot 0 is scanned too, and would show
    /// up if a wrap landed on it.
    /// </summary>
    private int[] ActiveSlots() => [.. Enumerable.Range(0, 16).Where(i => menu.cars[i]!.activeSelf)];

    /// <summary>
    /// The two ends are the wrapping cases: next from 15 gives 1, and previous from 1 gives 15,
    /// never 0 or 16.
    /// </summary>
    [Theory]
    [InlineData(15, true, 1)]
    [InlineData(1, false, 15)]
    [InlineData(7, true, 8)]
    [InlineData(7, false, 6)]
    [InlineData(14, true, 15)]
    [InlineData(2, false, 1)]
    public void Browsing_wraps_round_the_fifteen_cars_and_shows_only_the_new_one(int from, bool next, int to)
    {
        MenuScript.carcounter = from;
        // The counter is set directly rather than by browsing, so the matching slot is switched on
        // by hand; finding just the new slot active then proves that the old one was hidden.
        menu.cars[from]!.SetActive(true);

        if (next) menu.NextCarButton();
        else menu.PreviousCarButton();

        Assert.Equal(to, MenuScript.carcounter);
        Assert.Equal([to], ActiveSlots());
        Assert.Equal(CarCatalogue.Find(to)!.name, menu.carNameLabel!.text);
        // Browsing moves the counter alone; the chosen car changes when the select button is
        // pressed.
        Assert.Equal(0, MenuScript.selectedCar);
    }

    [Fact]
    public void Browsing_turns_back_to_the_paint_view_and_fills_the_bars_from_the_new_car()
    {
        MenuScript.spoiler = true;
        MenuScript.color = false;
        // The garage stands on car 1, so the next press lands on car 2, whose figures are planted
        // beforehand.
        var car = menu.Car(2);
        car.currentUpgradeSpeed = 210f;
        car.currentUpgradeHandling = 5f;
        car.currentUpgradeBrake = 12000f;

        menu.NextCarButton();

        Assert.True(MenuScript.color);
        Assert.False(MenuScript.spoiler || MenuScript.hood || MenuScript.rim || MenuScript.neon);
        // The speed bar ends at 420, so 210 fills half of it; the handling bar ends at 20, so 5
        // fills a quarter.
        Assert.Equal(0.5f, menu.speedFillBar!.fillAmount, 4);
        Assert.Equal(0.25f, menu.handlingFillBar!.fillAmount, 4);
        Assert.Equal(1f, menu.brakesFillBar!.fillAmount); // beyond the bar's end stays full
    }

    [Fact]
    public void A_car_not_owned_shows_its_price_and_lock_and_cannot_be_chosen_or_tuned()
    {
        MenuScript.carcounter = 4;
        // CarsIterator redraws from carcounter, so the counter has to be set before the call.
        menu.CarsIterator();

        Assert.Equal("保时捷JX7", menu.carNameLabel!.text);
        Assert.Equal("$ 4,000", menu.carPriceLabel!.text);
        Assert.False(menu.selectBtn!.interactable || menu.upgradeBtn!.interactable || menu.customizeBtn!.interactable);
        Assert.False(menu.tick!.enabled);
        Assert.True(menu.lockSprite!.enabled);
        Assert.True(menu.unlockButton!.activeSelf && menu.carPrice!.activeSelf);

        // Going to an owned car on the same menu checks that each widget is switched back, not
        // merely left at its starting state.
        MenuScript.carcounter = 1;
        menu.CarsIterator();

        Assert.Equal("雪佛兰科尔维特", menu.carNameLabel.text);
        Assert.Equal("", menu.carPriceLabel.text);
        Assert.True(menu.selectBtn.interactable && menu.upgradeBtn!.interactable && menu.customizeBtn!.interactable);
        Assert.True(menu.tick.enabled);
        Assert.False(menu.lockSprite.enabled);
        Assert.False(menu.unlockButton.activeSelf || menu.carPrice!.activeSelf);
    }

    [Fact]
    public void Car_8s_flag_is_CAR10_and_car_6s_is_CAR8()
    {
        // One flag is set and three cars are asked: car 8 reads CAR10 and is owned, while car 6
        // reads CAR8 and car 10 reads CAR12, so both stay locked.
        ProgressFlags.Set("CAR10");

        MenuScript.carcounter = 8;
        menu.CarsIterator();
        Assert.Equal("捷豹J-SE", menu.carNameLabel!.text);
        Assert.True(menu.tick!.enabled);

        MenuScript.carcounter = 6;
        menu.CarsIterator();
        Assert.Equal("雷诺LPF", menu.carNameLabel.text);
        Assert.False(menu.tick.enabled);

        MenuScript.carcounter = 10;
        menu.CarsIterator();
        Assert.Equal("克莱斯勒DNE", menu.carNameLabel.text);
        Assert.False(menu.tick.enabled);
    }

    [Fact]
    public void Car_one_is_owned_whatever_its_flag_holds()
    {
        // A stored 0 would leave any other car locked; car 1 does not depend on its flag.
        PlayerPrefs.SetInt("CAR1", 0);
        MenuScript.carcounter = 1;
        menu.CarsIterator();

        Assert.True(menu.selectBtn!.interactable);
    }

    [Theory]
    [InlineData(2, "道奇皇冠", "$ 3,000", 3000, "CAR2")]
    [InlineData(3, "道奇挑战者", "$ 3,500", 3500, "CAR3")]
    [InlineData(4, "保时捷JX7", "$ 4,000", 4000, "CAR4")]
    [InlineData(5, "阿斯顿·马丁G6", "$ 4,600", 4600, "CAR6")]
    [InlineData(6, "雷诺LPF", "$ 6,000", 6000, "CAR8")]
    [InlineData(7, "宾利JXR", "$ 8,000", 8000, "CAR9")]
    [InlineData(8, "捷豹J-SE", "$ 10,000", 10000, "CAR10")]
    [InlineData(9, "雪佛兰ghy", "$ 12,000", 12000, "CAR11")]
    [InlineData(10, "克莱斯勒DNE", "$ 13,000", 13000, "CAR12")]
    [InlineData(11, "宝马G90", "$ 13,500", 13500, "CAR13")]
    [InlineData(12, "欧宝MX2500", "$ 14,000", 14000, "CAR14")]
    [InlineData(13, "MINI", "$ 14,200", 14200, "CAR15")]
    [InlineData(14, "丰田JLF", "$ 14,600", 14600, "CAR16")]
    [InlineData(15, "英帕拉B10", "$ 18,000", 18000, "CAR19")]
    public void Each_car_is_refused_one_short_of_its_price_and_bought_with_exactly_it(
        int car, string name, string priceText, int price, string flag)
    {
        MenuScript.carcounter = car;
        menu.CarsIterator();
        Assert.Equal(name, menu.carNameLabel!.text);
        Assert.Equal(priceText, menu.carPriceLabel!.text);

        // One short is refused: the balance stays, no flag is written and the cash screen replaces
        // the garage. For car 5 that is 4,599 against 4,600.
        MenuWorld.SetCash(price - 1);
        menu.UnlockCarButton();
        Assert.Equal(price - 1, MenuWorld.Cash);
        Assert.False(PlayerPrefs.HasKey(flag));
        Assert.Equal(2, MenuScript.cashBackBtnValue);
        Assert.True(menu.cashCanvas!.enabled);
        Assert.False(menu.garageCanvas!.enabled);
        // Returns to the garage, so the second attempt starts from the same page as the first.
        menu.BackFromCashBtn();

        // The exact price is enough and leaves 0. The page is already redrawn as owned after the
        // purchase, with no further CarsIterator call from the test.
        MenuWorld.SetCash(price);
        menu.UnlockCarButton();
        Assert.Equal(0, MenuWorld.Cash);
        Assert.Equal(1, PlayerPrefs.GetInt(flag));
        Assert.Equal("", menu.carPriceLabel.text);
        Assert.True(menu.selectBtn!.interactable);
        Assert.False(menu.unlockButton!.activeSelf);
        Assert.True(menu.garageCanvas.enabled);
    }

    [Fact]
    public void The_shown_car_one_cannot_be_bought()
    {
        MenuWorld.SetCash(100);
        // Counted after the cash is set, so the balance's own key is in the number and any growth
        // would come from the button.
        var before = PlayerPrefs.Current.Count;
        MenuScript.carcounter = 1;

        menu.UnlockCarButton();

        Assert.Equal(100, MenuWorld.Cash);
        Assert.Equal(before, PlayerPrefs.Current.Count);
        Assert.False(menu.cashCanvas!.enabled);
    }

    [Fact]
    public void Selecting_car_seven_stores_index_six_and_moves_on_to_the_game_type()
    {
        // Starts at 6 and browses once, so car 7 is brought up by the menu itself; its stored
        // index is 7 - 1 = 6.
        MenuScript.carcounter = 6;
        menu.NextCarButton();

        menu.SelectCarButton();

        Assert.Equal(6, MenuScript.selectedCar);
        Assert.Equal(6, PlayerPrefs.GetInt("LASTSELECTEDCAR"));
        Assert.False(menu.carSelectionCamera!.activeSelf);
        Assert.True(menu.mainCanvas!.enabled);
        Assert.False(menu.garageCanvas!.enabled);
        Assert.True(menu.gameTypePanel!.activeSelf);
        Assert.False(menu.mainMenuPanel!.activeSelf);
        Assert.True(menu.cars[7]!.activeSelf);
    }

    [Fact]
    public void The_next_menu_start_opens_the_garage_on_the_last_selected_car()
    {
        MenuScript.carcounter = 12;
        menu.SelectCarButton();
        // Moves the static counter away from 12, so the reloaded menu can arrive there just by
        // reading the stored index 11 and adding one.
        MenuScript.carcounter = 3;

        world.runtime.LoadSceneNow("MainMenuNew");
        world.Tick();

        Assert.Equal(12, MenuScript.carcounter);
        Assert.Equal(11, MenuScript.selectedCar);
    }
}
