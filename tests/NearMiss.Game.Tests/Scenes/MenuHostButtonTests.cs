/*
 * Checks what the game asks of its host by putting a HostRecorder in HostBridge.Current and
 * reading the calls it wrote down. WithHost installs the recorder before the scene loads, then the
 * tests click through the menu or a race. Ad requests are picked out by AdCalls; where earlier
 * clicks may ask for ads too, a test counts them first and skips that many, which leaves the
 * requests of the last click. Answers travel the other way, through HostBridge.MessageSink to a
 * named object in the scene.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>The menu's and the race's buttons that talk to the host: ad points, log-out, more games, the publisher panels.</summary>
public sealed class MenuHostButtonTests
{
    private static bool Shown(GameObject? go) => go != null && MenuSceneDriver.Shown(go);

    /// <summary>The menu with a host that writes every call down and answers the panels with <paramref name="panelAnswer"/>.</summary>
    private static (MenuSceneDriver game, HostRecorder host) WithHost(string? panelAnswer = null, int cash = 0,
        string scene = MainMenuScene.Name)
    {
        // A null panelAnswer is the default for tests that do not look at the publisher panels.
        var host = new HostRecorder { panelAnswer = panelAnswer };
        var game = new MenuSceneDriver(() =>
        {
            PlayerPrefs.SetInt("Currency", cash);
            // The host must be in place before the scene loads, because the panels put their
            // questions to it without any click.
            HostBridge.Current = host;
            // An answer names its target object and method; when no such object is found, the
            // message is dropped without an error.
            HostBridge.MessageSink = (obj, method, message) => GameObject.Find(obj)?.SendMessage(method, message);
        }, scene: scene);
        return (game, host);
    }

    /// <summary>Every ad the host was asked for: the six ad points and the game's own ad calls.</summary>
    private static IEnumerable<string> AdCalls(HostRecorder host) =>
        host.calls.Where(c => c.StartsWith("Show", StringComparison.Ordinal) && c.EndsWith("AD", StringComparison.Ordinal)
            || c.StartsWith("ShowAD", StringComparison.Ordinal));

    [Fact]
    public void The_menu_hooks_every_button_of_the_scene_except_the_listed_ones()
    {
        var (game, _) = WithHost();
        var ads = EngineObject.FindObjectsOfType<ADController>(includeInactive: true);
        // Single fails on none as well as on several, so the scene must hold exactly one
        // controller.
        var controller = Assert.Single(ads);
        var buttons = EngineObject.FindObjectsOfType<Button>(includeInactive: true);

        // Compared as sets, so order and repeats do not matter here; a button hooked twice is
        // caught by the count below.
        Assert.Equal(buttons.ToHashSet(), controller.btnList.ToHashSet());
        // All passes on an empty list, so this check keeps the next one from passing with nothing
        // to test.
        Assert.NotEmpty(controller.不弹广告的按钮);
        Assert.All(controller.不弹广告的按钮, b => Assert.Contains(b, controller.btnList));
        foreach (var b in controller.btnList)
        {
            // Counts how often the one shared delegate is attached. An ordinary button must have
            // it once, as two would ask for two ads per click, and a listed button must not have
            // it.
            int hooks = b.onClick.Handlers.Count(h => h == ADController.SharedClickAction);
            Assert.True(hooks == (controller.不弹广告的按钮.Contains(b) ? 0 : 1), $"{MenuSceneDriver.PathOf(b.gameObject)} hooked {hooks} times");
        }
        string[] kept = ["Velk_LogOutButton", "LogOutYesButton", "Link3", "MoreGamePanel", "PolicyPanel", "VideoAdButton", "StaticAdButton"];
        // Matches by object name, so these buttons must keep their names in the scene for the test
        // to find them.
        Assert.All(kept, name => Assert.Contains(controller.不弹广告的按钮, b => b.gameObject.name == name));
        Assert.Equal(0, game.rt.exceptionCount);
    }

    /// <summary>
    /// Each row is a full click path from the main screen and the ad point its last click must ask
    /// for. The two drawer rows buy something before Done, and the two play rows end on the choice
    /// of traffic way.
    /// </summary>
    public static TheoryData<string[], string> AdPointClicks => new()
    {
        { ["MainMenuPanel/GarageButton", "GarageCanvas/Back"], "ShowADOnBack" },
        { ["MainMenuPanel/GarageButton", "GarageMain/SelectButton"], "ShowADOnShopSelect" },
        { ["MainMenuPanel/GarageButton", "GarageMain/SelectButton", "GameTypePanel/Back"], "ShowADOnBack" },
        { ["MainMenuPanel/GarageButton", "GarageMain/CustomizeButton", "CustomizePanel/Tab2", "CustomizePanel/Page2/Item3",
            "CustomizePanel/BuyCustomizeButton", "CustomizePanel/Done"], "ShowADOngSettingCar" },
        { ["MainMenuPanel/GarageButton", "GarageMain/UpgradeButton", "UpgradePanel/Page1/Level2", "UpgradePanel/UpgradeBuyButton",
            "UpgradePanel/Done"], "ShowADOngSettingCar" },
        { ["MainMenuPanel/GarageButton", "GarageMain/SelectButton", "GameTypePanel/FreeRide", "EnvoPanel/Env1", "TrafficwayPanel/TwoWay"],
            "ShowADOnPlay" },
        { ["MainMenuPanel/GarageButton", "GarageMain/SelectButton", "GameTypePanel/Challenges", "LadderChoicePanel/SpeedChallenges",
            "SpeedPanel/Level1", "ChallengeWayPanel/OneWayLevels"], "ShowADOnPlay" },
        { ["MainCanvas/CashPill/Plus", "CashCanvas/Back"], "ShowADOnBack" },
    };

    [Theory]
    [MemberData(nameof(AdPointClicks))]
    public void The_last_click_of_each_path_asks_for_its_ad_point_once(string[] clicks, string adPoint)
    {
        // Cash of 1000 covers the dearest purchase in the rows, the spoiler at 200.
        var (game, host) = WithHost(cash: 1000);
        foreach (var path in clicks[..^1]) game.Click(path);
        // Count runs at once and fixes the number of earlier requests, while the later AdCalls
        // reads the recorder again and so sees the new ones.
        int before = AdCalls(host).Count();

        game.Click(clicks[^1]);

        // Comparing the whole remainder with one entry rejects a missing request, a second one and
        // a different ad alike.
        Assert.Equal([adPoint], AdCalls(host).Skip(before));
        Assert.Equal(0, game.rt.exceptionCount);
    }

    /// <summary>
    /// Both paths start inside the garage, since the test opens it first, and end on the buy
    /// button.
    /// </summary>
    public static TheoryData<string[]> BuysShortOfCash => new()
    {
        { ["GarageMain/CustomizeButton", "CustomizePanel/Tab2", "CustomizePanel/Page2/Item3", "CustomizePanel/BuyCustomizeButton"] },
        { ["GarageMain/UpgradeButton", "UpgradePanel/Page1/Level2", "UpgradePanel/UpgradeBuyButton"] },
    };

    [Theory]
    [MemberData(nameof(BuysShortOfCash))]
    public void Buying_short_of_cash_asks_only_for_the_cash_screens_ad(string[] clicks)
    {
        // Cash of 10 is below both prices, 200 for the spoiler and 100 for the engine step.
        var (game, host) = WithHost(cash: 10);
        game.Click("MainMenuPanel/GarageButton");
        foreach (var path in clicks[..^1]) game.Click(path);
        int before = AdCalls(host).Count();

        game.Click(clicks[^1]);

        // The refused purchase opens the cash screen, and its ShowLeftAD must be the only request,
        // with no ad point added by the buy button.
        Assert.Equal(["ShowLeftAD"], AdCalls(host).Skip(before));
        Assert.True(Shown(game.Object("CashCanvas")));
        Assert.Equal(10, PlayerPrefs.GetInt("Currency"));
    }

    [Fact]
    public void Play_asks_for_the_left_ad_and_the_shop_ad_of_the_garage_it_opens_and_no_more()
    {
        var (game, host) = WithHost();

        game.Click("MainMenuPanel/PlayButton");

        // Nothing is skipped here, so the list also proves that loading the menu asks for no ad,
        // and the order of the two requests counts.
        Assert.Equal(["ShowLeftAD", "ShowShopAD"], AdCalls(host));
        Assert.True(Shown(game.Object("GarageMain")));
    }

    [Fact]
    public void Pausing_a_race_asks_for_the_interstitial_once_and_the_race_still_pauses()
    {
        var (game, host) = WithHost(scene: "01-HighwaySunny");
        // Lets the race run for five seconds of game time before the pause button is clicked.
        game.Run(5f);
        var controller = Assert.Single(EngineObject.FindObjectsOfType<ADController>(includeInactive: true));

        game.Click("PauseButton");

        // The full list is compared, so five seconds of racing must not have asked for an ad
        // either.
        Assert.Equal(["ShowChaPingAD"], AdCalls(host));
        Assert.True(Shown(game.Object("PauseMenu")));
        Assert.Contains(controller.btnList, b => b.gameObject.name == "ResumeButton");
    }

    [Theory]
    [InlineData("PlayAgainButton", "ShowADOnPlayingSence")]
    [InlineData("ResultsMainMenuButton", "ShowADOnMenu")]
    public void Each_results_button_asks_for_its_ad_point_once(string button, string adPoint)
    {
        var (game, host) = WithHost(scene: "01-HighwaySunny");
        game.Run(3f);
        // Ends the race by calling the handler directly, which spares the test from steering into
        // a crash.
        EngineObject.FindObjectOfType<Quor_PlayerHandler>()!.OnGameOver(0f);
        // Gives the results screen time to appear, since Click fails on a button that is not yet
        // on screen.
        game.Run(3f);
        // Taken after the game is over, so any ad requested on the way to the results is left out
        // of the comparison.
        int before = AdCalls(host).Count();

        game.Click(button);

        Assert.Equal([adPoint], AdCalls(host).Skip(before));
        Assert.Equal(0, game.rt.exceptionCount);
    }

    [Fact]
    public void The_log_out_button_in_the_settings_asks_first_and_only_a_yes_reaches_the_host()
    {
        var (game, host) = WithHost();
        game.Click("MainMenuPanel/SettingsButton");
        // Opening the settings may ask for ads of its own; the baseline is taken after it so that
        // only the log-out clicks are judged.
        int adsBefore = AdCalls(host).Count();
        var button = game.Object("SettingsPanel/Card/Velk_LogOutButton");
        Assert.Equal("注销账号", button.GetComponentInChildren<Text>(true)!.text);
        var confirm = game.Object(LogOutButton.ConfirmPanelName);

        game.Click("SettingsPanel/Card/Velk_LogOutButton");
        Assert.True(Shown(confirm));
        // The first click may only open the question; the host call has to wait for a yes.
        Assert.DoesNotContain("CleanPackageData", host.calls);

        game.Click(LogOutButton.ConfirmPanelName + "/LogOutConfirmCard/" + LogOutButton.NoName);
        Assert.False(Shown(confirm));
        Assert.True(Shown(game.Object("SettingsPanel")));

        game.Click("SettingsPanel/Card/Velk_LogOutButton");
        // Escape must close only the question and leave the settings behind it open, just as the
        // no button does.
        game.Key(KeyCode.Escape);
        Assert.False(Shown(confirm));
        Assert.True(Shown(game.Object("SettingsPanel")));
        Assert.DoesNotContain("CleanPackageData", host.calls);

        game.Click("SettingsPanel/Card/Velk_LogOutButton");
        game.Click(LogOutButton.ConfirmPanelName + "/LogOutConfirmCard/" + LogOutButton.YesName);
        // Filtering before comparing leaves other host calls out of it and still demands exactly
        // one CleanPackageData.
        Assert.Equal(["CleanPackageData"], host.calls.Where(c => c == "CleanPackageData"));
        Assert.False(Shown(confirm));
        // Covers the whole exchange: three openings, a no, an Escape and a yes add no ad request.
        Assert.Equal(adsBefore, AdCalls(host).Count());
    }

    [Fact]
    public void The_more_games_link_asks_the_host_for_its_page_and_still_shows_the_note()
    {
        var (game, host) = WithHost();
        game.Click("MainMenuPanel/Link3");

        // The host call does not replace the game's own reaction, so both the call and the toast
        // are checked.
        Assert.Equal(["More"], host.calls.Where(c => c == "More"));
        Assert.True(Shown(game.Object("ToastCanvas/Toast")));
    }

    [Theory]
    [InlineData("-1", false)]
    [InlineData("service", true)]
    public void The_publisher_panels_ask_the_host_and_only_its_no_hides_them(string answer, bool shown)
    {
        var (game, host) = WithHost(panelAnswer: answer);

        // The recorder writes a call as its name and arguments: the object to answer, the method
        // to call on it and a default of -1. Renaming a panel object or its callback breaks this
        // text and the route of the answer.
        Assert.Contains("SetEmail(EmailPanel, setEmail, -1)", host.calls);
        Assert.Contains("SetMoreGame(MoreGamePanel, setMoreGame, -1)", host.calls);
        Assert.Contains("SetPolicy(PolicyPanel, setPolicy, -1)", host.calls);
        foreach (var panel in new[] { "EmailPanel", "MoreGamePanel", "PolicyPanel" })
            Assert.Equal(shown, Shown(game.Object("MainMenuPanel/" + panel)));
        // The answer becomes the part before the mail domain, so "service" shows as the label,
        // then service, then MailDomain.
        if (shown) Assert.Equal("客服邮箱：service" + EmailPanel.MailDomain, game.Object("EmailPanel/Text").GetComponent<Text>()!.text);

        // The desktop's own privacy and account dialogs stay whatever the host says.
        game.Click("MainMenuPanel/Link4");
        Assert.True(Shown(game.Object("PrivacyPanel")));
        game.Click("PrivacyPanel/Card/Back");
        game.Click("MainMenuPanel/LeaderboardButton");
        Assert.True(Shown(game.Object("AccountPanel")));
    }

    [Fact]
    public void The_desktop_host_hides_the_publisher_panels()
    {
        var game = new MenuSceneDriver(() =>
        {
            // Uses the real desktop host in place of the recorder, with the same message route, so
            // its own answers decide what is shown.
            HostBridge.Current = new Host.DesktopHostActivity();
            HostBridge.MessageSink = (obj, method, message) => GameObject.Find(obj)?.SendMessage(method, message);
        });

        foreach (var panel in new[] { "EmailPanel", "MoreGamePanel", "PolicyPanel" })
            Assert.False(Shown(game.Object("MainMenuPanel/" + panel)));
        Assert.Equal(0, game.rt.exceptionCount);
    }
}
