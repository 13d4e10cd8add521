/*
 * Loads a race scene and inspects the screens it builds, without playing: each button must have at
 * least one click handler, and the canvases must stack as results over pause over HUD.
 */
namespace NearMiss.Game.Tests;

public sealed class RaceUiBuilderTests : RaceStatics
{
    [Theory]
    [InlineData("01-HighwaySunny")]
    [InlineData(General.ChallengeScene)]
    public void Every_button_the_race_screens_build_does_something(string scene)
    {
        LevelManager.levelNumber = 3;
        var race = BuiltRace.Load(scene);
        // Inactive objects are included because the pause menu and the quit panel start hidden,
        // and a plain search would miss their buttons.
        var unbound = EngineObject.FindObjectsOfType<Button>(includeInactive: true)
            .Where(b => b.onClick.Count == 0)
            .Select(b => b.gameObject.name);
        Assert.Empty(unbound);
        Assert.Equal(0, race.rt.exceptionCount);
    }

    [Fact]
    public void The_results_draw_over_the_pause_screen_which_draws_over_the_race_hud()
    {
        var race = BuiltRace.Load();
        Assert.False(race.gameOver.canvas.enabled);
        Assert.True(race.gameOver.canvas.sortingOrder > race.pause.canvas.sortingOrder);
        Assert.True(race.pause.canvas.sortingOrder > race.gameplayCanvas.sortingOrder);
        Assert.False(race.pause.pauseMenu.activeSelf);
        Assert.False(race.pause.quitPanel.activeSelf);
        Assert.Same(race.pause.quitPanel, race.general.quitPanel);
    }
}
