/*
 * Plays the menu with mouse clicks along its buying and choosing paths, then checks PlayerPrefs,
 * the labels and which screen is open. Each test prepares its save in the driver's setup callback,
 * with a balance either equal to a price or just below it, to pin down the limit. A purchase and a
 * choice are separate steps, and a failed purchase goes to the cash screen, whose Back button must
 * return to where the player came from.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>The menu played with the mouse: the award, buying and choosing a car and an environment, and starting races.</summary>
public sealed class MenuFlowTests
{
    /// <summary>
    /// Null counts as not shown, so a check for hidden also passes on a missing object.
    /// </summary>
    private static bool Shown(GameObject? go) => go != null && MenuSceneDriver.Shown(go);

    [Fact]
    public void A_fresh_save_is_offered_500_after_two_seconds_and_the_claim_banks_it()
    {
        var game = new MenuSceneDriver(seenAward: false);
        var award = game.Menu.firstTimeCashSprite!;
        // 1.9 seconds and then 0.2 more bracket the two-second delay from both sides.
        game.Run(1.9f);
        Assert.False(Shown(award));

        game.Run(0.2f);
        Assert.True(Shown(award));
        Assert.Contains("500", UIQuery.VisibleTexts());

        game.Click("FirstTimeCash/Card/Claim");
        Assert.Equal(500, PlayerPrefs.GetInt("Currency"));
        Assert.Equal(1, PlayerPrefs.GetInt("FIRSTTIME"));
        Assert.False(Shown(award));
        Assert.Equal(" 500", game.Menu.currencyLabel1!.text);
    }

    [Fact]
    public void A_car_is_bought_and_chosen_in_the_garage()
    {
        // Exactly the price of car 2, so a balance equal to the price must be enough and leaves 0.
        var game = new MenuSceneDriver(() => PlayerPrefs.SetInt("Currency", 3000));
        var menu = game.Menu;
        game.Click("MainMenuPanel/GarageButton");
        Assert.True(menu.garageCanvas!.enabled);
        Assert.Equal("雪佛兰科尔维特", menu.carNameLabel!.text);

        game.Click("GarageMain/Next");
        Assert.Equal("道奇皇冠", menu.carNameLabel.text);
        Assert.Equal("$ 3,000", menu.carPriceLabel!.text);
        Assert.False(menu.selectBtn!.interactable);
        Assert.True(menu.cars[2]!.activeInHierarchy);

        game.Click("GarageMain/UnlockButton");
        Assert.Equal(0, PlayerPrefs.GetInt("Currency"));
        Assert.Equal(1, PlayerPrefs.GetInt("CAR2"));
        Assert.True(menu.tick!.enabled);
        Assert.False(Shown(menu.unlockButton));

        game.Click("GarageMain/SelectButton");
        // The choice is saved counting from zero, so car 2 is stored as 1, although its purchase
        // flag is CAR2.
        Assert.Equal(1, PlayerPrefs.GetInt("LASTSELECTEDCAR"));
        Assert.Equal(1, MenuScript.selectedCar);
        Assert.True(Shown(menu.gameTypePanel));
        Assert.False(menu.garageCanvas.enabled);
    }

    [Fact]
    public void Too_little_cash_for_a_car_opens_the_cash_screen_and_its_back_button_returns_to_the_same_car()
    {
        // One short of the price of 3000, so the purchase must fail and leave the balance
        // untouched.
        var game = new MenuSceneDriver(() => PlayerPrefs.SetInt("Currency", 2999));
        var menu = game.Menu;
        game.Click("MainMenuPanel/GarageButton");
        game.Click("GarageMain/Next");
        game.Click("GarageMain/UnlockButton");

        Assert.True(menu.cashCanvas!.enabled);
        Assert.False(menu.garageCanvas!.enabled);
        // The car's model is a separate object from the canvas, so it has to be hidden here and
        // shown again by Back.
        Assert.False(menu.cars[2]!.activeSelf);
        Assert.All(menu.purchaseBtns, b => Assert.False(b!.interactable));
        Assert.Equal(2999, PlayerPrefs.GetInt("Currency"));

        game.Click("CashCanvas/Back");
        Assert.True(menu.garageCanvas.enabled);
        Assert.True(menu.cars[2]!.activeSelf);
        Assert.Equal("道奇皇冠", menu.carNameLabel!.text);
    }

    [Fact]
    public void An_environment_is_bought_then_chosen_and_the_free_ride_loads_through_the_loading_screen()
    {
        var game = new MenuSceneDriver(() => PlayerPrefs.SetInt("Currency", 1000));
        var menu = game.Menu;
        game.Click("MainMenuPanel/PlayButton");
        game.Click("GarageMain/SelectButton");
        game.Click("GameTypePanel/FreeRide");
        Assert.True(Shown(menu.envoPanel));

        // The first click on a locked environment only buys it and the panel stays open; the
        // second click chooses it and moves on.
        game.Click("EnvoPanel/Env2");
        Assert.Equal(0, PlayerPrefs.GetInt("Currency"));
        Assert.Equal(1, PlayerPrefs.GetInt("ENV2"));
        // These arrays start at the second environment, so index 0 belongs to Env2.
        Assert.False(menu.envolock[0]!.enabled);
        Assert.False(menu.EnvoPriceLable[0]!.activeSelf);
        Assert.True(Shown(menu.envoPanel));

        game.Click("EnvoPanel/Env2");
        Assert.True(Shown(menu.trafficwayPanel));
        // The target scene is already stored when the environment is chosen; the traffic choice
        // afterwards adds the mode and starts loading.
        Assert.Equal("02-City", LoadingScript.levelToLoadName);

        game.Click("TrafficwayPanel/TimeTrail");
        Assert.Equal("LoadingScreen", game.Scene);
        Assert.Equal(2, PlayerPrefs.GetInt("SelectedModeIndex"));
        game.Run(3.5f);
        Assert.Equal("02-City", game.Scene);
        Assert.Equal(0, game.rt.exceptionCount);
    }

    [Fact]
    public void A_locked_environment_is_offered_for_sale_and_too_little_cash_returns_to_the_environments()
    {
        // One short of the price of 1000, with every environment still locked.
        var game = new MenuSceneDriver(() => PlayerPrefs.SetInt("Currency", 999));
        var menu = game.Menu;
        game.Click("MainMenuPanel/PlayButton");
        game.Click("GarageMain/SelectButton");
        game.Click("GameTypePanel/FreeRide");
        Assert.All(menu.envolock, l => Assert.True(l!.enabled));
        Assert.All(menu.EnvoPriceLable, p => Assert.True(p!.activeSelf));

        game.Click("EnvoPanel/Env2");
        Assert.True(menu.cashCanvas!.enabled);
        game.Click("CashCanvas/Back");
        // Back must return to the environments and not to the main screen, so the cash screen has
        // to know which screen led to it.
        Assert.True(Shown(menu.envoPanel));
        Assert.False(Shown(menu.mainMenuPanel));
        Assert.Equal(999, PlayerPrefs.GetInt("Currency"));
    }
}
