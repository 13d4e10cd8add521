using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>The race's own keys: C for the camera while driving, Escape and Enter on the results.</summary>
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

        game.Key(KeyCode.C);
        game.Key(KeyCode.C);

        Assert.Equal(0, camera.cameraSwitchCount);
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
        game.loadedScenes.Clear();

        game.Key(key);

        Assert.Equal([next], game.loadedScenes);
        Assert.Equal(0, game.rt.exceptionCount);
    }
}
