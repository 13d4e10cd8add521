/*
 * Drives the highway race by key presses and checks what each key does while driving, under the
 * pause menu, under its quit question and on the results. Each test runs the race for five seconds
 * first, then reaches its screen by a button click or by calling OnGameOver directly, so no
 * collision has to be staged. Outcomes are read from the camera's switch count, the time scale,
 * the focused object and the driver's list of loaded scenes.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>
/// The race's own keys: C for the camera while driving, Enter to resume from the pause menu, Escape and Enter on
/// the results, and the keyboard focus on the pause menu and the results.
/// </summary>
public sealed class RaceKeysTests
{
    [Fact]
    public void C_changes_the_camera_while_driving_and_not_after_the_crash()
    {
        var game = new MenuSceneDriver(scene: "01-HighwaySunny");
        game.Run(5f);
        var camera = EngineObject.FindObjectOfType<CarCamera>()!;

        game.Key(KeyCode.C);
        Assert.Equal(1, camera.cameraSwitchCount);
        game.Key(KeyCode.C);
        Assert.Equal(2, camera.cameraSwitchCount);

        EngineObject.FindObjectOfType<Quor_PlayerHandler>()!.OnGameOver(0f);
        game.Run(2f);
        // The count stays at 2, so the press after the crash was ignored.
        game.Key(KeyCode.C);
        Assert.Equal(2, camera.cameraSwitchCount);
    }

    [Fact]
    public void C_leaves_the_camera_alone_under_the_pause_menu()
    {
        var game = new MenuSceneDriver(scene: "01-HighwaySunny");
        game.Run(5f);
        var camera = EngineObject.FindObjectOfType<CarCamera>()!;
        game.Click("PauseButton");

        // The switch count would show both presses even if the second brought the camera back to
        // its first view.
        game.Key(KeyCode.C);
        game.Key(KeyCode.C);

        Assert.Equal(0, camera.cameraSwitchCount);
        // After resuming, the same key counts again, so it was the pause menu that held it back.
        game.Click("ResumeButton");
        game.Key(KeyCode.C);
        Assert.Equal(1, camera.cameraSwitchCount);
    }

    [Theory]
    [InlineData(KeyCode.Escape, "LoadingScreen")]
    [InlineData(KeyCode.Return, "01-HighwaySunny")]
    public void A_key_on_the_results_goes_to_the_menu_or_plays_again(KeyCode key, string next)
    {
        var game = new MenuSceneDriver(scene: "01-HighwaySunny");
        game.Run(5f);
        EngineObject.FindObjectOfType<Quor_PlayerHandler>()!.OnGameOver(0f);
        game.Run(2f);
        // Cleared so that the list holds only what the key itself loads.
        game.loadedScenes.Clear();

        game.Key(key);

        Assert.Equal([next], game.loadedScenes);
        Assert.Equal(0, game.rt.exceptionCount);
    }

    /// <summary>
    /// Gives the focused object's name, or "-" when nothing has the focus.
    /// </summary>
    private static string Focused(MenuSceneDriver game) => game.rt.GetSystem<UIFocus>()!.focused?.gameObject.name ?? "-";

    [Fact]
    public void Enter_resumes_from_the_pause_menu_but_not_from_under_its_quit_question()
    {
        var game = new MenuSceneDriver(scene: "01-HighwaySunny");
        game.Run(5f);
        game.Click("PauseButton");
        game.Click("QuitButton");

        // The question lies over the pause menu, so Enter must neither resume the race, which
        // would set the time scale back to 1, nor close the question.
        game.Key(KeyCode.Return);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(MenuSceneDriver.Shown(game.Object("QuitPanel")));

        game.Click("QuitNoButton");
        // Pause is pressed again after No, so that Enter now meets the pause menu with no question
        // over it.
        game.Click("PauseButton");
        game.Key(KeyCode.Return);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(MenuSceneDriver.Shown(game.Object("PauseMenu")));
    }

    [Fact]
    public void The_arrows_drive_and_move_the_focus_only_on_the_pause_menu_where_Enter_presses_it()
    {
        var game = new MenuSceneDriver(scene: "01-HighwaySunny");
        game.Run(5f);
        // While driving, the arrow belongs to the car and must leave the focus empty.
        game.Key(KeyCode.DownArrow);
        Assert.Equal("-", Focused(game));

        game.Click("PauseButton");
        var walk = new List<string>();
        // The first Down only lands on Resume, as nothing was focused; the second goes to Restart,
        // Tab goes on to Main Menu, and Up comes back to Restart.
        foreach (var key in new[] { KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.Tab, KeyCode.UpArrow })
        {
            game.Key(key);
            walk.Add(Focused(game));
        }
        Assert.Equal(["ResumeButton", "RestartButton", "MainMenuButton", "RestartButton"], walk);

        game.loadedScenes.Clear();
        // Enter presses the focused Restart, so the race scene loads again instead of the paused
        // run resuming.
        game.Key(KeyCode.Return);
        Assert.Equal(["01-HighwaySunny"], game.loadedScenes);
    }

    [Fact]
    public void On_the_results_Tab_reaches_the_main_menu_button_and_Enter_takes_it_instead_of_playing_again()
    {
        var game = new MenuSceneDriver(scene: "01-HighwaySunny");
        game.Run(5f);
        EngineObject.FindObjectOfType<Quor_PlayerHandler>()!.OnGameOver(0f);
        game.Run(2f);
        game.loadedScenes.Clear();

        // It takes two Tabs to reach the main menu button; with no focus, Enter would play again,
        // as the theory above shows.
        game.Key(KeyCode.Tab);
        game.Key(KeyCode.Tab);
        Assert.Equal("ResultsMainMenuButton", Focused(game));
        game.Key(KeyCode.Return);

        Assert.Equal(["LoadingScreen"], game.loadedScenes);
    }
}
