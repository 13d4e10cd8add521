using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>The near-miss label in each of the race's three views of a real scene.</summary>
public sealed class NearMissLabelViewTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)] // the hood view: the point beside the car lies behind the camera
    public void The_label_shows_on_screen_on_the_side_of_the_pass(int cameraPresses)
    {
        var game = new MenuSceneDriver(scene: "02-City");
        InputFeed.SetKey(KeyCode.UpArrow, true);
        game.Run(5f);
        for (int i = 0; i < cameraPresses; i++) game.Key(KeyCode.C);
        game.Run(1f);
        var stats = EngineObject.FindObjectOfType<Quor_PlayerHandler>()!;
        var traffic = EngineObject.FindObjectOfType<Quor_TrafficCar>()!.GetComponent<Collider>();
        var rect = stats.nearMissText!.GetComponent<RectTransform>()!;
        int before = stats.nearMisses;

        (float x, float y) SeenAt(NearMissSide side)
        {
            stats.ObserveSide(side, traffic);
            stats.ObserveSide(side, null);
            game.Tick();
            var p = rect.anchoredPosition;
            var canvas = Screen.canvasRect;
            Assert.True(p.X > 0f && p.X < canvas.Width && p.Y > 0f && p.Y < canvas.Height, $"{side} label off screen at {p}");
            return (p.X, p.Y);
        }

        var (left, leftY) = SeenAt(NearMissSide.Left);
        var (right, rightY) = SeenAt(NearMissSide.Right);
        InputFeed.SetKey(KeyCode.UpArrow, false);
        Assert.Equal(before + 2, stats.nearMisses);
        Assert.True(right > left + 10f, $"left {left}, right {right}");
        // From the hood the label sits low, clear of the traffic on the horizon.
        if (cameraPresses == 2)
            Assert.All(new[] { leftY, rightY }, y => Assert.True(y > Screen.canvasRect.Height * 0.6f, $"label at height {y}"));
        Assert.Equal(0, game.rt.exceptionCount);
    }
}
