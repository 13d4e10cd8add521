/*
 * Exercises the garage's customisation shop on car 2: opening a category, previewing an item,
 * buying it and equipping it. The constructor opens the garage for each test, and the tests then
 * press handlers in the order category, item, buy. Ownership lives in PlayerPrefs flags such as
 * SPOILER3, shared by all cars, while the equipped choice is a zero-based index under a key per
 * car, such as CAR2SPOILER. The open category is held in static MenuScript fields, so a test that
 * sets them by hand changes what the buy button sells.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

public sealed class CustomizeTests
{
    private readonly MenuWorld world = new();
    private readonly MenuScript menu;

    public CustomizeTests()
    {
        menu = world.OpenMenu();
        // The counter is set before the garage opens, so the garage works on car 2 and the
        // equipped keys below start with CAR2.
        MenuScript.carcounter = 2;
        menu.GarageButton();
    }

    /// <summary>
    /// Calls a handler by name, so one test body can serve several buttons. A misspelt name gives a
    /// null method and fails at once, and an exception inside the handler arrives wrapped in a
    /// TargetInvocationException.
    /// </summary>
    private void Press(string handler) => typeof(MenuScript).GetMethod(handler)!.Invoke(menu, null);

    private bool BuyShown => menu.buyCustomizeButton!.activeSelf;

    private bool PriceShown => menu.itemPriceLable!.activeSelf;

    /// <summary>
    /// Flags are the stem plus the chosen number, so a sale with no choice made would show up as
    /// COLOR0, SPOILER0 or RIM0. The equipped index starts at 4 so that an unwanted write to it is
    /// visible too.
    /// </summary>
    [Theory]
    [InlineData("SelectColors", "COLOR0", "CAR2PAINT")]
    [InlineData("SelectSpoliers", "SPOILER0", "CAR2SPOILER")]
    [InlineData("SelectRims", "RIM0", "CAR2RIM")]
    public void Buying_with_nothing_chosen_in_the_category_charges_and_changes_nothing(string category, string flag, string equipped)
    {
        MenuWorld.SetCash(1000);
        PlayerPrefs.SetInt(equipped, 4);
        Press(category);
        // Buy pressed after a hood, which the shop never sells: the category's own choice is still none.
        Press("SelectHood09");

        menu.CustomizeBuyButton();

        Assert.Equal((1000, false, 4), (PlayerPrefs.GetInt("Currency"), PlayerPrefs.HasKey(flag), PlayerPrefs.GetInt(equipped)));
    }

    [Theory]
    [InlineData("SelectColors", "SelectColor03", "COLOR3", "CAR2PAINT")]
    [InlineData("SelectSpoliers", "SelectSpoiler03", "SPOILER3", "CAR2SPOILER")]
    [InlineData("SelectRims", "SelectRim04", "RIM3", "CAR2RIM")]
    public void An_item_bought_already_is_not_sold_again_from_a_hood_page(string category, string item, string flag, string equipped)
    {
        MenuWorld.SetCash(1000);
        Press(category);
        Press(item);
        menu.CustomizeBuyButton();
        // The balance after the first sale is the reference for the second press, so the test does
        // not depend on the item's price.
        int afterFirst = PlayerPrefs.GetInt("Currency");
        Assert.Equal(1, PlayerPrefs.GetInt(flag));
        // Moves the equipped index off the bought item, so a second purchase that merely equips it
        // again would be caught as well.
        PlayerPrefs.SetInt(equipped, 6);
        // Buy pressed after a hood, while the category's last choice is the item just bought.
        Press("SelectHood09");

        menu.CustomizeBuyButton();

        Assert.Equal((afterFirst, 6), (PlayerPrefs.GetInt("Currency"), PlayerPrefs.GetInt(equipped)));
        Assert.False(BuyShown || PriceShown);
    }

    [Theory]
    [InlineData("SelectColors", " 80")]
    [InlineData("SelectSpoliers", "  200")]
    [InlineData("SelectRims", " 250")]
    public void A_category_opens_alone_with_its_price_and_hides_the_buy_button(string handler, string price)
    {
        // Hood and neon start open, and both tags start visible, so the assertions prove that the
        // category handler clears them rather than finding them clear.
        MenuScript.hood = MenuScript.neon = true;
        menu.buyCustomizeButton!.SetActive(true);
        menu.itemPriceLable!.SetActive(true);

        Press(handler);

        Assert.Equal(price, menu.customizePriceLabel!.text);
        Assert.False(BuyShown || PriceShown);
        var open = new[] { MenuScript.color, MenuScript.spoiler, MenuScript.rim, MenuScript.hood, MenuScript.neon };
        Assert.Equal(1, open.Count(f => f));
        Assert.Equal(handler == "SelectColors", MenuScript.color);
        Assert.Equal(handler == "SelectSpoliers", MenuScript.spoiler);
        Assert.Equal(handler == "SelectRims", MenuScript.rim);
    }

    /// <summary>
    /// Columns are the handler, the ownership flag it tests, the wheel index it shows and the
    /// rimNumber it leaves. The flag's number and not the button's sets the index: SelectRim09
    /// tests RIM6, shows index 5 and leaves 6. SelectRim01 has no flag, so it is equipped at once
    /// and rimNumber stays 0.
    /// </summary>
    [Theory]
    [InlineData("SelectRim01", null, 0, 0)]
    [InlineData("SelectRim03", "RIM2", 1, 2)]
    [InlineData("SelectRim04", "RIM3", 2, 3)]
    [InlineData("SelectRim05", "RIM4", 3, 4)]
    [InlineData("SelectRim06", "RIM5", 4, 5)]
    [InlineData("SelectRim07", "RIM7", 6, 7)]
    [InlineData("SelectRim08", "RIM8", 7, 8)]
    [InlineData("SelectRim09", "RIM6", 5, 6)]
    [InlineData("SelectRim10", "RIM10", 9, 10)]
    public void Each_rim_button_previews_tests_and_equips_its_own_rim(string handler, string? flag, int index, int number)
    {
        var car = menu.Car(2);
        menu.SelectRims();

        Press(handler);

        foreach (var wheel in new[] { car.tyresFL, car.tyresFR, car.tyresRL, car.tyresRR })
            Assert.Equal([index], FakeShowroomCar.Shown(wheel));
        Assert.Equal(flag != null, BuyShown);
        Assert.Equal(flag != null, PriceShown);
        Assert.Equal(number, menu.rimNumber);
        // An unowned rim is only previewed, so the equipped key may exist at this point for the
        // free rim alone.
        Assert.Equal(flag == null, PlayerPrefs.HasKey("CAR2RIM"));

        // The second press repeats the handler with the flag set, which must turn the preview into
        // an equip and remove both tags.
        if (flag == null) return;
        ProgressFlags.Set(flag);
        Press(handler);
        Assert.False(BuyShown || PriceShown);
        Assert.Equal(index, PlayerPrefs.GetInt("CAR2RIM"));
    }

    [Fact]
    public void An_unowned_rim_is_sold_under_its_button_s_flag()
    {
        MenuWorld.SetCash(300);
        menu.SelectRims();
        menu.SelectRim09();

        menu.CustomizeBuyButton();

        // 300 less the rim price of 250. The sale must write RIM6 and index 5, as the button's
        // table row says, and not RIM9.
        Assert.Equal(50, MenuWorld.Cash);
        Assert.Equal(1, PlayerPrefs.GetInt("RIM6"));
        Assert.Equal(5, PlayerPrefs.GetInt("CAR2RIM"));
        Assert.False(PlayerPrefs.HasKey("RIM9"));
        Assert.False(BuyShown || PriceShown);
    }

    [Fact]
    public void A_spoiler_bought_on_one_car_is_owned_for_every_car()
    {
        MenuWorld.SetCash(200);
        menu.SelectSpoliers();
        menu.SelectSpoiler03();
        Assert.Equal([2], FakeShowroomCar.Shown(menu.Car(2).spoilers));
        Assert.True(BuyShown && PriceShown);
        Assert.False(PlayerPrefs.HasKey("CAR2SPOILER"));

        menu.CustomizeBuyButton();
        Assert.Equal(0, MenuWorld.Cash);
        Assert.Equal(1, PlayerPrefs.GetInt("SPOILER3"));
        Assert.Equal(2, PlayerPrefs.GetInt("CAR2SPOILER"));

        // The counter is set to 4 so that the next-car step lands on car 5, whose own equipped key
        // is still unset.
        MenuScript.carcounter = 4;
        menu.NextCarButton();
        menu.SelectSpoliers();
        menu.SelectSpoiler03();
        Assert.Equal(0, MenuWorld.Cash);
        // The shared SPOILER3 flag makes the press equip index 2 on car 5 without a sale, and the
        // cash stays at 0.
        Assert.Equal(2, PlayerPrefs.GetInt("CAR5SPOILER"));
        Assert.Equal([2], FakeShowroomCar.Shown(menu.Car(5).spoilers));
        Assert.False(BuyShown);
    }

    /// <summary>
    /// Each amount is one short of the category's price: 199 of 200, 79 of 80 and 249 of 250.
    /// </summary>
    [Theory]
    [InlineData("SelectSpoliers", "SelectSpoiler07", 199)]
    [InlineData("SelectColors", "SelectColor04", 79)]
    [InlineData("SelectRims", "SelectRim10", 249)]
    public void Short_of_cash_the_buy_button_opens_the_cash_screen_and_changes_nothing(
        string category, string item, int cash)
    {
        MenuWorld.SetCash(cash);
        Press(category);
        Press(item);
        // Counting the stored keys catches any new flag or equipped entry, whatever its name; the
        // cash is compared separately because its key exists already.
        int keys = PlayerPrefs.Current.Count;

        menu.CustomizeBuyButton();

        Assert.Equal(cash, MenuWorld.Cash);
        Assert.Equal(keys, PlayerPrefs.Current.Count);
        Assert.True(menu.cashCanvas!.enabled);
        Assert.Equal(2, MenuScript.cashBackBtnValue);
        // The car on show is switched off while the cash screen is up.
        Assert.False(menu.cars[2]!.activeSelf);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(7, false)]
    [InlineData(8, true)]
    [InlineData(10, true)]
    public void Only_some_paint_buttons_show_and_hide_the_price_tag(int paint, bool togglesPrice)
    {
        menu.SelectColors();
        var handler = $"SelectColor{paint:00}";

        // The tag is put in the opposite state before each press: off before the unowned one, on
        // before the owned one. A button that leaves it alone, such as paint 4, therefore ends
        // with it off and then on, the reverse of paint 2.
        menu.itemPriceLable!.SetActive(false);
        Press(handler);
        Assert.True(BuyShown);
        Assert.Equal(togglesPrice, PriceShown);
        Assert.Equal(paint, menu.colorNumber);
        Assert.Equal(paint - 1, menu.Car(2).paint);

        ProgressFlags.Set($"COLOR{paint}");
        menu.itemPriceLable.SetActive(true);
        Press(handler);
        Assert.False(BuyShown);
        Assert.Equal(!togglesPrice, PriceShown);
        Assert.Equal(paint - 1, PlayerPrefs.GetInt("CAR2PAINT"));
    }

    [Fact]
    public void Paint_one_is_free()
    {
        menu.SelectColors();
        menu.SelectColor05();
        menu.SelectColor01();

        Assert.False(BuyShown || PriceShown);
        // The default of -1 tells a stored index 0 from a missing key.
        Assert.Equal(0, PlayerPrefs.GetInt("CAR2PAINT", -1));
        Assert.Equal(0, menu.Car(2).paint);
        // Paint one leaves the remembered number alone, so 5 from the earlier press is still
        // there.
        Assert.Equal(5, menu.colorNumber);
    }

    /// <summary>
    /// The flag and the index are separate columns because one does not follow from the other:
    /// SelectHood09 tests HOOD1 yet shows index 8.
    /// </summary>
    [Theory]
    [InlineData("SelectHood09", "HOOD1", "CAR2HOOD", 8)]
    [InlineData("SelectHood10", "HOOD1", "CAR2HOOD", 9)]
    [InlineData("SelectHood04", "HOOD4", "CAR2HOOD", 3)]
    [InlineData("SelectNeon06", "NEON6", "CAR2NEON", 5)]
    public void Hoods_and_neons_are_equipped_when_their_flag_is_set_and_never_move_the_price_tag(
        string handler, string flag, string key, int index)
    {
        // Both tags start on, so the first press must turn the buy button off while the price tag
        // stays as it was.
        menu.itemPriceLable!.SetActive(true);
        menu.buyCustomizeButton!.SetActive(true);
        // Not owned: previewed only, and no buy button, since buy would sell the open category's item.
        Press(handler);
        Assert.False(BuyShown);
        Assert.False(PlayerPrefs.HasKey(key));

        ProgressFlags.Set(flag);
        Press(handler);
        Assert.False(BuyShown);
        Assert.True(PriceShown);
        Assert.Equal(index, PlayerPrefs.GetInt(key));
        var car = menu.Car(2);
        Assert.Equal([index], FakeShowroomCar.Shown(key.EndsWith("HOOD") ? car.hoods : car.neons));
    }

    [Fact]
    public void After_an_unowned_hood_the_buy_button_still_buys_the_remembered_item_of_the_open_category()
    {
        MenuWorld.SetCash(1000);
        menu.SelectSpoliers();
        menu.SelectSpoiler05();
        menu.SelectHood03();
        Assert.Equal(3, menu.hoodNumber);

        menu.CustomizeBuyButton();

        // 1000 less the spoiler price of 200: the spoilers are still the open category, so the
        // remembered spoiler 5 is sold, at index 4, although a hood was pressed last.
        Assert.Equal(800, MenuWorld.Cash);
        Assert.Equal(1, PlayerPrefs.GetInt("SPOILER5"));
        Assert.Equal(4, PlayerPrefs.GetInt("CAR2SPOILER"));
        Assert.False(PlayerPrefs.HasKey("HOOD3"));
        Assert.False(PlayerPrefs.HasKey("CAR2HOOD"));
    }

    [Fact]
    public void The_buy_button_prefers_spoiler_then_paint_then_rim_and_does_nothing_for_hoods()
    {
        MenuWorld.SetCash(1000);
        menu.SelectColor06();
        menu.SelectRim04();
        // The items were chosen without opening a category, so the flags are raised by hand to
        // have paint and rim open together. Paint wins: 1000 less 80 leaves 920, and no rim is
        // sold.
        MenuScript.color = MenuScript.rim = true;

        menu.CustomizeBuyButton();
        Assert.Equal(920, MenuWorld.Cash);
        Assert.Equal(1, PlayerPrefs.GetInt("COLOR6"));
        Assert.False(PlayerPrefs.HasKey("RIM3"));

        MenuScript.color = MenuScript.spoiler = MenuScript.rim = false;
        MenuScript.hood = true;
        menu.CustomizeBuyButton();
        Assert.Equal(920, MenuWorld.Cash);
    }
}
