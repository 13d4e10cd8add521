using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>The barrier along the road's edge is a touch like a car's: scraping it ends the near-miss combo.</summary>
public sealed class BarrierComboTests
{
    [Theory]
    [InlineData(KeyCode.RightArrow, 0)]
    [InlineData(KeyCode.LeftArrow, 0)]
    [InlineData(KeyCode.None, 3)] // down its lane, touching nothing
    public void Scraping_the_barrier_ends_the_combo(KeyCode steer, int comboAfter)
    {
        // No traffic: a car touching it would end the combo for another reason.
        RaceHandoff.TrafficDensity = 0f;
        MenuSceneDriver game;
        try { game = new MenuSceneDriver(scene: "01-HighwaySunny"); }
        finally { RaceHandoff.TrafficDensity = 1f; }
        InputFeed.SetKey(KeyCode.UpArrow, true);
        game.Run(4.5f);
        var stats = EngineObject.FindObjectOfType<Quor_PlayerHandler>()!;
        var car = EngineObject.FindObjectOfType<CarController>()!;
        stats.combo = 3;

        bool touched = false;
        if (steer != KeyCode.None) InputFeed.SetKey(steer, true);
        for (int i = 0; i < 4 * 60; i++)
        {
            stats.comboTime = 0f; // as if passes kept coming, so the combo does not run out on its own
            game.Tick();
            touched |= car.touchingEdge;
        }
        InputFeed.SetKey(steer, false);
        InputFeed.SetKey(KeyCode.UpArrow, false);

        Assert.Equal(steer != KeyCode.None, touched);
        Assert.Equal(comboAfter, stats.combo);
        Assert.False(stats.gameOver);
    }
}
