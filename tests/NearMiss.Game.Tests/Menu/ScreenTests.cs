/*
 * Presses the menu's handlers directly and checks which canvases, panels and buttons change, what
 * is stored, and what the host is asked for. xUnit creates the class anew for each test, so the
 * constructor opens a fresh menu every time. The host records calls by name, and the cash screen
 * remembers in a static value where its back button leads. Tests that care about a starting screen
 * or car set it before pressing anything.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

public sealed class ScreenTests
{
    private readonly MenuWorld world = new();
    private readonly MenuScript menu;
    private readonly RecordingHost host = new();

    public ScreenTests()
    {
        // The recording host goes in after the menu has run its first frame, so requests made
        // during start-up do not appear in its calls.
        menu = world.OpenMenu();
        HostBridge.Current = host;
    }

    /// <summary>
    /// Names come in the fixed order main, garage, cash. Comparing with a single name therefore
    /// also proves that the other two canvases are hidden.
    /// </summary>
    private string Screens() =>
        string.Join(",", new[] { menu.mainCanvas!, menu.garageCanvas!, menu.cashCanvas! }.Where(c => c.enabled).Select(c => c.name));

    /// <summary>
    /// Values 1, 3 and 5 each own a tick. With 2, 4 or 0, the tick and level of the preceding call
    /// with 3 remain.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { true, false, false }, 1)]
    [InlineData(3, new[] { false, true, false }, 3)]
    [InlineData(5, new[] { false, false, true }, 5)]
    [InlineData(2, new[] { false, true, false }, 3)]
    [InlineData(4, new[] { false, true, false }, 3)]
    [InlineData(0, new[] { false, true, false }, 3)]
    public void Graphics_quality_ticks_one_of_three_buttons_and_ignores_other_values(
        int quality, bool[] ticks, int level)
    {
        menu.SetGraphicsQuality(3);
        menu.SetGraphicsQuality(quality);

        Assert.Equal(ticks, menu.qualityTick.Select(t => t!.activeSelf));
        Assert.Equal(level, MenuEngineSettings.Current.qualityLevel);
    }

    [Fact]
    public void The_slider_sets_the_volume_and_closing_settings_stores_it_even_when_never_moved()
    {
        // The slider has not been touched, so the stored 0.5 is its value after start-up.
        menu.SettingsBackButton();
        Assert.Equal(0.5f, PlayerPrefs.GetFloat("SOUND"));
        Assert.False(menu.signInBtn!.interactable);

        // This setter raises no change event, so ChangeVolume is called by hand. It alters the
        // live volume at once, but the stored value stays at 0.5 until settings are closed.
        menu.soundBar!.SetValueWithoutNotify(0.2f);
        menu.ChangeVolume();
        Assert.Equal(0.2f, MenuEngineSettings.Current.masterVolume);
        Assert.Equal(0.5f, PlayerPrefs.GetFloat("SOUND"));
        menu.SettingsBackButton();
        Assert.Equal(0.2f, PlayerPrefs.GetFloat("SOUND"));
    }

    [Fact]
    public void The_garage_opens_on_the_shown_car_and_closes_back_to_the_main_screen()
    {
        MenuScript.carcounter = 6;
        menu.GarageButton();

        Assert.Equal("garage", Screens());
        Assert.True(menu.carSelectionCamera!.activeSelf);
        Assert.True(menu.cars[6]!.activeSelf);
        Assert.Equal("雷诺LPF", menu.carNameLabel!.text);
        Assert.Equal(["ShowShopAD"], host.calls);

        menu.GarageBacktoMainButton();
        Assert.Equal("main", Screens());
        Assert.False(menu.carSelectionCamera.activeSelf);
        Assert.False(menu.cars[6]!.activeSelf);
        Assert.False(menu.achvBtn!.interactable);
    }

    /// <summary>
    /// Values 1 to 3 open the cash screen, and back leads to the main canvas for 1 and 3 but to the
    /// garage for 2. With 4 or 0 the current screen stays, yet the value is still recorded, the
    /// purchase buttons are disabled and the host is asked.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "cash", "main")]
    [InlineData(true, 2, "cash", "garage")]
    [InlineData(false, 3, "cash", "main")]
    [InlineData(true, 4, "garage", "garage")]
    [InlineData(false, 0, "main", "main")]
    public void The_cash_screen_returns_to_the_screen_it_was_opened_from(
        bool fromGarage, int returnTo, string during, string after)
    {
        if (fromGarage) menu.GarageButton();
        // Opening the garage has already asked for its own ad, which would otherwise precede the
        // one asserted below.
        host.calls.Clear();

        menu.PurchaseCashBtn(returnTo);
        Assert.Equal(during, Screens());
        Assert.Equal(returnTo, MenuScript.cashBackBtnValue);
        Assert.All(menu.purchaseBtns, b => Assert.False(b!.interactable));
        Assert.Equal(["ShowLeftAD"], host.calls);

        menu.BackFromCashBtn();
        Assert.Equal(after, Screens());
    }

    [Fact]
    public void Short_of_cash_in_the_garage_hides_the_shown_car_until_the_player_comes_back()
    {
        MenuScript.carcounter = 3;
        menu.GarageButton();

        // The showroom car is an object apart from the garage canvas, so it has to be hidden and
        // shown again separately.
        menu.PurchaseCashBtn(2);
        Assert.False(menu.cars[3]!.activeSelf);
        menu.BackFromCashBtn();
        Assert.True(menu.cars[3]!.activeSelf);
    }

    [Fact]
    public void Back_from_the_cash_screen_opened_for_an_environment_shows_the_environment_panel()
    {
        // Value 3 returns to the same canvas as value 1, but with the environment panel open in
        // place of the main menu panel.
        menu.PurchaseCashBtn(3);
        menu.BackFromCashBtn();

        Assert.Equal("main", Screens());
        Assert.True(menu.envoPanel!.activeSelf);
        Assert.False(menu.mainMenuPanel!.activeSelf);
    }

    [Fact]
    public void The_quit_dialog_plays_and_stops_and_yes_quits()
    {
        var animations = new[] { menu.image!, menu.image2! }.Select(i => i.GetComponent<Animation>()!).ToArray();
        menu.QuitButton();
        Assert.All(animations, a => Assert.True(a.isPlaying));
        menu.QuitGameNoButton();
        Assert.All(animations, a => Assert.False(a.isPlaying));
        Assert.False(Application.quitRequested);

        menu.QuitGameYesButton();
        Assert.True(Application.quitRequested);
    }

    [Fact]
    public void Small_switches_show_and_hide_their_object()
    {
        menu.ShowGirl();
        menu.ShowMessageText();
        Assert.True(menu.girlPic!.activeSelf);
        Assert.True(menu.infoMessageText!.enabled);
        menu.HideGirl();
        menu.HideMessageText();
        Assert.False(menu.girlPic.activeSelf);
        Assert.False(menu.infoMessageText.enabled);

        menu.StaticAd("https://example.org/game");
        Assert.Equal(["https://example.org/game"], Application.RecordedUrls);

        menu.FreeCashButtonsInteractibility();
        Assert.True(menu.staticAdBtn!.interactable);
    }

    [Fact]
    public void Ad_points_log_before_asking_the_host_and_a_host_without_them_changes_nothing()
    {
        var lines = new List<string>();
        // The sink is static, so it is put back in the finally block; otherwise later tests would
        // go on logging into this list.
        var sink = Debug.Sink;
        Debug.Sink = (_, line) => lines.Add(line);
        try
        {
            menu.PlayGameButton();
            HostBridge.Current = null;
            menu.SettingsButton();
        }
        finally
        {
            Debug.Sink = sink;
        }

        // Two presses leave two log lines but one host call, because the second ran without a
        // host. Logging therefore does not depend on a host being there.
        Assert.Equal(["ShowLeftAD"], host.calls);
        Assert.Equal(2, lines.Count(l => l == "广告点：ShowLeftAD"));
    }
}
