/*
 * Drives the built menu with key presses and checks which button the UIFocus system holds.
 * FocusedPath turns that button into text for comparisons and messages, and TabTo moves the focus
 * to a wanted button so that Enter or Space can press it. The outcome is read from the dialogs,
 * MenuScript and PlayerPrefs.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>The keyboard focus on the real screens: it stays on what a click could reach, and Enter presses it.</summary>
public sealed class KeyboardFocusFlowTests
{
    private static Button? Focused(MenuSceneDriver game) => game.rt.GetSystem<UIFocus>()!.focused;

    /// <summary>
    /// No focus reads as "-", which matches none of the expected paths.
    /// </summary>
    private static string FocusedPath(MenuSceneDriver game) => Focused(game) is { } b ? MenuSceneDriver.PathOf(b.gameObject) : "-";

    /// <summary>Tabs until the button at the path has the focus; fails after a full round without it.</summary>
    private static void TabTo(MenuSceneDriver game, string path)
    {
        var target = game.Button(path);
        // Sends no key if the target already has the focus. The cap of 60 makes an unreachable
        // button fail the assertion below instead of looping forever.
        for (int i = 0; i < 60 && Focused(game) != target; i++) game.Key(KeyCode.Tab);
        Assert.True(Focused(game) == target, $"Tab never reached {path}; it rests on {FocusedPath(game)}");
    }

    [Fact]
    public void Tab_walks_the_main_screen_and_Enter_presses_what_it_rests_on()
    {
        var game = new MenuSceneDriver();
        var seen = new HashSet<string>();
        for (int i = 0; i < 20; i++)
        {
            game.Key(KeyCode.Tab);
            seen.Add(FocusedPath(game));
        }
        Assert.Contains(seen, p => p.EndsWith("MainMenuPanel/PlayButton", StringComparison.Ordinal));
        Assert.Contains(seen, p => p.EndsWith("MainMenuPanel/QuitButton", StringComparison.Ordinal));

        TabTo(game, "MainMenuPanel/QuitButton");
        game.Key(KeyCode.Return);
        Assert.True(MenuSceneDriver.Shown(game.Object("QuitDialog")));
        Assert.False(game.Menu.garageCanvas!.enabled);
    }

    [Fact]
    public void Under_the_quit_question_the_focus_only_finds_its_two_answers()
    {
        var game = new MenuSceneDriver();
        // Puts the focus on the main screen first, so the null after Escape shows that opening the
        // question drops it.
        game.Key(KeyCode.Tab);
        game.Key(KeyCode.Escape);
        Assert.Null(Focused(game));

        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // Alternates Tab and the down arrow, so both ways of moving are held inside the
            // dialog. Four moves over two answers must give exactly two distinct paths.
            game.Key(i % 2 == 0 ? KeyCode.Tab : KeyCode.DownArrow);
            seen.Add(FocusedPath(game));
        }
        Assert.All(seen, p => Assert.Contains("QuitDialog/Box/", p));
        Assert.Equal(2, seen.Distinct().Count());

        TabTo(game, "QuitDialog/Box/No");
        game.Key(KeyCode.Space);
        Assert.False(MenuSceneDriver.Shown(game.Object("QuitDialog")));
        Assert.False(Application.quitRequested);
        Assert.Null(Focused(game));
    }

    [Fact]
    public void A_car_is_bought_from_the_keyboard_only_with_the_focus_on_the_buy_button()
    {
        var game = new MenuSceneDriver(() => PlayerPrefs.SetInt("Currency", 5000));
        game.Click("MainMenuPanel/GarageButton");
        // Here the arrow browses the cars, taking carcounter from 1 to 2.
        game.Key(KeyCode.RightArrow);
        Assert.Equal(2, MenuScript.carcounter);

        TabTo(game, "GarageMain/UnlockButton");
        game.Key(KeyCode.Return);

        Assert.Equal(1, PlayerPrefs.GetInt("CAR2"));
        // The car costs 3000, so 5000 leaves 2000.
        Assert.Equal(2000, PlayerPrefs.GetInt("Currency"));
    }
}
