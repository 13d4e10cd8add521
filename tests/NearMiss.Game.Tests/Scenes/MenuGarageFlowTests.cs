/*
 * Plays the garage with simulated mouse clicks and drags and checks what the player sees against
 * what is saved. Each test builds a fresh MenuSceneDriver, usually through InGarage, walks to a
 * drawer by button paths, then reads three places: the MenuScript instance for labels and ticks,
 * its static flags for the open tab and car, and PlayerPrefs for cash and purchases. Click fails
 * when a button is hidden or covered, so every path must follow the order a player would take.
 * Saved car keys count from 1, as in CAR1SPOILER.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>The garage's customization and upgrade drawers, played with the mouse.</summary>
public sealed class MenuGarageFlowTests
{
    /// <summary>
    /// Accepts null so that the menu's nullable fields can be passed directly; a missing object
    /// counts as not shown.
    /// </summary>
    private static bool Shown(GameObject? go) => go != null && MenuSceneDriver.Shown(go);

    private static MenuSceneDriver InGarage(int cash)
    {
        // The callback runs before the menu scene loads, so the menu starts with this cash already
        // saved.
        var game = new MenuSceneDriver(() => PlayerPrefs.SetInt("Currency", cash));
        game.Click("MainMenuPanel/GarageButton");
        game.Tick();
        return game;
    }

    [Fact]
    public void A_spoiler_is_previewed_bought_and_worn_by_the_showroom_car()
    {
        var game = InGarage(200);
        var menu = game.Menu;
        game.Click("GarageMain/CustomizeButton");
        Assert.True(Shown(game.Object("CustomizePanel")));
        Assert.False(Shown(game.Object("GarageMain")));

        game.Click("CustomizePanel/Tab2");
        // The open tab is kept in static flags on MenuScript, so it is read from the class and not
        // from the menu instance.
        Assert.True(MenuScript.spoiler);
        Assert.Equal("  200", menu.customizePriceLabel!.text);
        game.Click("CustomizePanel/Page2/Item3");
        var car = menu.cars[1]!.GetComponent<MainMenuCarScript>()!;
        // The third item is index 2 in the car's spoiler list, and it is worn before anything is
        // paid.
        Assert.Equal([2], FakeShowroomCar.Shown(car.spoilers));
        Assert.True(Shown(menu.buyCustomizeButton));
        Assert.True(Shown(menu.itemPriceLable));

        game.Click("CustomizePanel/BuyCustomizeButton");
        Assert.Equal(0, PlayerPrefs.GetInt("Currency"));
        // Two numberings meet here: Item3 is recorded as owned under SPOILER3, counted from 1,
        // while the car stores the worn spoiler as index 2, counted from 0. The price of 200 uses
        // up the whole starting cash.
        Assert.Equal(1, PlayerPrefs.GetInt("SPOILER3"));
        Assert.Equal(2, PlayerPrefs.GetInt("CAR1SPOILER"));
        Assert.False(Shown(menu.buyCustomizeButton));

        game.Click("CustomizePanel/Done");
        // Done also puts the drawer back on its colour tab, although the spoiler tab was open.
        Assert.True(MenuScript.color);
        Assert.True(Shown(game.Object("GarageMain")));
    }

    [Fact]
    public void The_free_first_paint_gives_back_the_factory_colour_of_the_car_on_show()
    {
        // CAR2 set to 1 marks the second car as owned, which the later visit to its customize
        // drawer relies on.
        var game = new MenuSceneDriver(() => PlayerPrefs.SetInt("CAR2", 1));
        game.Click("MainMenuPanel/GarageButton");
        var menu = game.Menu;
        game.Click("GarageMain/CustomizeButton");
        var swatch = game.Object("CustomizePanel/Page1/Item1/Swatch").GetComponent<Image>()!;
        game.Tick();
        Assert.Equal(PlayerCarModels.StockPaint(1).color, swatch.color);

        // Another paint is tried first, so that choosing Item1 has to change the body back instead
        // of leaving it as it was.
        game.Click("CustomizePanel/Page1/Item4");
        game.Click("CustomizePanel/Page1/Item1");
        var body = menu.cars[1]!.GetComponent<MainMenuCarScript>()!.body!.GetComponent<MeshRenderer>()!;
        // Same compares the material object itself; a different material with an equal colour
        // would fail.
        Assert.Same(PlayerCarModels.StockPaint(1), body.sharedMaterial);
        // The default of -1 separates a saved choice of paint 0 from a key that was never written.
        Assert.Equal(0, PlayerPrefs.GetInt("CAR1PAINT", -1));

        game.Click("CustomizePanel/Done");
        game.Click("GarageMain/Next");
        game.Click("GarageMain/CustomizeButton");
        game.Tick();
        // The swatch found for the first car is reused here, so this checks that the same image is
        // recoloured when the drawer opens for car 2.
        Assert.Equal(PlayerCarModels.StockPaint(2).color, swatch.color);
    }

    [Fact]
    public void A_neon_kit_of_several_colours_shows_every_one_of_them_on_its_swatch()
    {
        var game = InGarage(0);
        for (int kit = 0; kit < NeonMeshes.kitCount; kit++)
        {
            // The drawer stays closed throughout: Object also finds inactive objects, and only
            // colours and fill amounts are read.
            var swatch = game.Object($"CustomizePanel/Page5/Item{kit + 1}/Swatch").transform;
            // The swatch's own image is the bottom layer and its children follow in order, so the
            // list lines up with the kit's colours.
            var layers = new List<Image> { swatch.GetComponent<Image>()! };
            for (int i = 0; i < swatch.childCount; i++) layers.Add(swatch.GetChild(i).GetComponent<Image>()!);

            var colours = NeonMeshes.KitColors(kit);
            Assert.Equal(colours, layers.Select(l => l.color));
            // What each colour keeps uncovered by the layers over it: one equal slice each.
            var fills = layers.Select(l => l.type == ImageType.Filled ? l.fillAmount : 1f).Append(0f).ToArray();
            // A layer hides the part of the one below that it fills, so the visible slice is its
            // fill minus the next one's. With three colours the fills must be 1, 2/3 and 1/3, and
            // the appended 0 leaves 1/3 for the top layer too. The final 4 is the number of
            // decimal places compared.
            Assert.All(Enumerable.Range(0, colours.Count), k => Assert.Equal(1f / colours.Count, fills[k] - fills[k + 1], 4));
        }
    }

    [Fact]
    public void The_hood_and_neon_tabs_only_turn_the_page()
    {
        var game = InGarage(0);
        game.Click("GarageMain/CustomizeButton");
        game.Click("CustomizePanel/Tab3");
        Assert.True(MenuScript.rim);

        game.Click("CustomizePanel/Tab4");
        Assert.True(Shown(game.Object("CustomizePanel/Page4")));
        Assert.False(Shown(game.Object("CustomizePanel/Page3")));
        // The rim flag set by Tab3 stays on while page 4 is showing, so the flag alone does not
        // tell which page is open.
        Assert.True(MenuScript.rim);
        game.Click("CustomizePanel/Page4/Item2");
        Assert.Equal([1], FakeShowroomCar.Shown(game.Menu.cars[1]!.GetComponent<MainMenuCarScript>()!.hoods));
    }

    [Fact]
    public void An_engine_step_is_bought_on_the_upgrade_drawer_and_the_bar_and_ticks_follow()
    {
        var game = InGarage(100);
        var menu = game.Menu;
        float before = menu.speedFillBar!.fillAmount;
        game.Click("GarageMain/UpgradeButton");
        Assert.True(MenuScript.engine);
        Assert.Equal([true, false, false, false, false], menu.engineTicks.Select(t => t!.enabled));

        game.Click("UpgradePanel/Page1/Level3");
        Assert.Equal("200", menu.upgradePriceText!.text);
        // Short cash is not enough to explain the disabled button: the short-of-cash test in
        // MenuHostButtonTests clicks it on Level2 with only 10. Here Level3 is picked while the
        // engine is still at level 1.
        Assert.False(menu.upgradeBuyBtn!.GetComponent<Button>()!.interactable);

        game.Click("UpgradePanel/Page1/Level2");
        Assert.Equal("100", menu.upgradePriceText.text);
        game.Click("UpgradePanel/UpgradeBuyButton");
        Assert.Equal(0, PlayerPrefs.GetInt("Currency"));
        Assert.Equal(2, PlayerPrefs.GetInt("CAR1SPEEDLEVEL"));
        Assert.Equal([true, true, false, false, false], menu.engineTicks.Select(t => t!.enabled));
        Assert.True(menu.speedFillBar.fillAmount > before);
        Assert.False(Shown(menu.upgradeBuyBtn));
    }

    [Fact]
    public void The_upgrade_offer_goes_away_when_the_tab_or_the_car_on_show_changes()
    {
        var game = InGarage(5000);
        var menu = game.Menu;
        // Written after the garage has opened, so the checks below depend on the menu reading
        // levels when a drawer opens or the car changes.
        PlayerPrefs.SetInt("CAR1HANDLINGLEVEL", 3);
        PlayerPrefs.SetInt("CAR2SPEEDLEVEL", 4);
        game.Click("GarageMain/UpgradeButton");
        game.Click("UpgradePanel/Page1/Level2");
        Assert.True(Shown(menu.upgradeBuyBtn));

        // The "100" on show was the engine's step; on the suspension tab the button would charge 500.
        game.Click("UpgradePanel/Tab2");
        Assert.False(Shown(menu.upgradeBuyBtn));
        Assert.False(Shown(menu.upgradePriceLable));

        // Browsing (a swipe) to another car with the drawer open: its own levels show, and nothing is offered.
        game.Click("UpgradePanel/Tab1");
        game.Click("UpgradePanel/Page1/Level2");
        // Called directly because a drag changes no car while a drawer is open, as a later test
        // shows.
        menu.NextCarButton();
        Assert.False(Shown(menu.upgradeBuyBtn));
        Assert.Equal([true, true, true, true, false], menu.engineTicks.Select(t => t!.enabled));
        Assert.Equal(5000, PlayerPrefs.GetInt("Currency"));
    }

    [Theory]
    [InlineData("GarageMain/UnlockButton", 2)]
    [InlineData("GarageMain/SelectButton", 1)]
    public void A_swipe_that_starts_on_a_garage_button_browses_and_presses_nothing(string path, int car)
    {
        var game = InGarage(5000);
        var menu = game.Menu;
        // Car 2 is locked and so shows UnlockButton, while car 1 shows SelectButton; each row
        // needs its own starting car.
        if (car == 2) menu.NextCarButton();
        game.Tick();
        Assert.True(Shown(game.Object(path)));
        var middle = UIQuery.CanvasCenter(game.Object(path).transform);

        // The drag runs 160 canvas units to the right through the button's centre, and a rightward
        // drag moves to the next car.
        game.Drag(middle - new Vector2(80f, 0f), middle + new Vector2(80f, 0f));

        Assert.Equal(car + 1, MenuScript.carcounter);
        Assert.Equal(5000, PlayerPrefs.GetInt("Currency"));
        Assert.Equal(0, PlayerPrefs.GetInt("CAR2"));
        // The missing key shows that SelectButton did not fire; the unchanged cash and CAR2 say
        // the same for UnlockButton.
        Assert.False(PlayerPrefs.HasKey("LASTSELECTEDCAR"));
        Assert.True(Shown(game.Object("GarageMain")));
    }

    [Theory]
    [InlineData("GarageMain/CustomizeButton", "CustomizePanel/Done")]
    [InlineData("GarageMain/UpgradeButton", "UpgradePanel/Done")]
    public void A_swipe_browses_no_car_while_a_drawer_is_open(string open, string done)
    {
        var game = InGarage(5000);
        var across = (from: new Vector2(420, 560), to: new Vector2(820, 560));
        game.Click(open);

        game.Drag(across.from, across.to);
        Assert.Equal(1, MenuScript.carcounter);

        game.Click(done);
        // Repeating the identical drag with the drawer closed proves that it counts as a swipe, so
        // the open drawer is what stopped the first one.
        game.Drag(across.from, across.to);
        Assert.Equal(2, MenuScript.carcounter);
    }

    [Fact]
    public void Opening_the_upgrade_drawer_again_offers_nothing_from_its_last_visit()
    {
        var game = InGarage(5000);
        var menu = game.Menu;
        // A suspension step is chosen ("200" on show), the drawer is closed, then opened again on the engine tab.
        game.Click("GarageMain/UpgradeButton");
        game.Click("UpgradePanel/Tab2");
        game.Click("UpgradePanel/Page2/Level3");
        Assert.True(Shown(menu.upgradeBuyBtn));
        game.Click("UpgradePanel/Done");
        game.Click("GarageMain/UpgradeButton");

        Assert.False(Shown(menu.upgradeBuyBtn));
        Assert.False(Shown(menu.upgradePriceLable));
        // The drawer reopens on the engine tab even though it was closed on the suspension tab.
        Assert.True(MenuScript.engine);
        Assert.Equal(5000, PlayerPrefs.GetInt("Currency"));
    }

    [Fact]
    public void The_brake_tab_shows_the_brake_page_and_its_level()
    {
        var game = InGarage(0);
        game.Click("GarageMain/UpgradeButton");
        game.Click("UpgradePanel/Tab3");

        Assert.True(MenuScript.brake);
        Assert.False(MenuScript.engine);
        Assert.True(Shown(game.Object("UpgradePanel/Page3")));
        Assert.False(Shown(game.Object("UpgradePanel/Page1")));
        Assert.True(game.Menu.brakeTicks[0]!.enabled);
    }
}
