/*
 * Covers the main screen's settings, quit dialog and credits through MenuSceneDriver. Settings are
 * read back from MenuEngineSettings.Current and PlayerPrefs, and quitting from
 * Application.quitRequested. The credits tests leave by key, by button or by waiting, and share
 * SceneAfterCredits, which looks up the next scene in the driver's load history.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>The main screen's settings, quit dialog and credits, played with the mouse.</summary>
public sealed class MenuMainScreenFlowTests
{
    private static bool Shown(GameObject? go) => go != null && MenuSceneDriver.Shown(go);

    [Fact]
    public void Settings_set_the_quality_and_keep_the_volume()
    {
        var game = new MenuSceneDriver();
        var menu = game.Menu;
        game.Click("MainMenuPanel/SettingsButton");
        Assert.True(Shown(game.Object("SettingsPanel")));

        game.Click("SettingsPanel/Card/Quality高");
        // The ticks work as a single choice: picking the third quality clears the other two and
        // sets engine level 5.
        Assert.Equal([false, false, true], menu.qualityTick.Select(t => t!.activeSelf));
        Assert.Equal(5, MenuEngineSettings.Current.qualityLevel);

        // Moving the slider must change the live volume at once; the stored SOUND value is checked
        // after the page is closed.
        menu.soundBar!.value = 0.3f;
        Assert.Equal(0.3f, MenuEngineSettings.Current.masterVolume);
        game.Click("SettingsPanel/Card/Back");
        Assert.Equal(0.3f, PlayerPrefs.GetFloat("SOUND"));
        Assert.False(Shown(game.Object("SettingsPanel")));
    }

    [Fact]
    public void The_quit_dialog_pops_up_and_its_no_closes_it()
    {
        var game = new MenuSceneDriver();
        game.Click("MainMenuPanel/QuitButton");
        var dialog = game.Object("QuitDialog");
        Assert.True(Shown(dialog));
        Assert.True(game.Menu.image2!.GetComponent<Animation>()!.isPlaying);

        game.Click("QuitDialog/Box/No");
        Assert.False(Shown(dialog));
        Assert.False(Application.quitRequested);

        // The dialog is opened a second time, so the no above must have left it usable.
        game.Click("MainMenuPanel/QuitButton");
        game.Click("QuitDialog/Box/Yes");
        Assert.True(Application.quitRequested);
    }

    [Fact]
    public void The_credits_open_through_the_loading_screen_and_back_returns_to_the_first_scene()
    {
        var game = new MenuSceneDriver();
        game.Click("MainMenuPanel/Link1");
        Assert.Equal("LoadingScreen", game.Scene);
        // Gives the loading screen enough game time to hand over to the credits.
        game.Run(3.5f);
        Assert.Equal(CreditsScene.Name, game.Scene);

        game.Key(KeyCode.Escape);
        Assert.Equal(SceneCatalog.FirstScene, SceneAfterCredits(game));
    }

    [Fact]
    public void The_credits_back_button_leaves_them_at_once()
    {
        var game = new MenuSceneDriver(scene: CreditsScene.Name);
        game.Run(1f);
        game.Click("CreditsCanvas/Back");
        Assert.Equal(SceneCatalog.FirstScene, SceneAfterCredits(game));
    }

    [Fact]
    public void The_credits_roll_to_their_end_and_start_the_game_over()
    {
        var game = new MenuSceneDriver(scene: CreditsScene.Name);
        game.Run(20f);
        // Still rolling after 20 seconds; 30 more must be enough to reach the end.
        Assert.Equal(CreditsScene.Name, game.Scene);

        game.Run(30f);
        Assert.Equal(SceneCatalog.FirstScene, SceneAfterCredits(game));
    }

    /// <summary>
    /// Reads the history because the active scene may have moved on by the time of the check. From
    /// menu, loading, credits, first scene it skips to the credits, steps over them and returns the
    /// first scene; it gives null when nothing was loaded after them.
    /// </summary>
    private static string? SceneAfterCredits(MenuSceneDriver game) =>
        game.loadedScenes.SkipWhile(s => s != CreditsScene.Name).Skip(1).FirstOrDefault();
}
