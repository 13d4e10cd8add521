using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>The road grows only forward; a car reversing down it meets a wall where it begins, not empty space.</summary>
public sealed class RoadRearEdgeTests
{
    [Theory]
    [InlineData("01-HighwaySunny", 0f)]
    [InlineData("04-Bridge", 0f)]
    [InlineData("11-Levels", 0f)]
    [InlineData("02-City", 6f)] // after driving on, when the segments behind have moved ahead
    public void Reversing_stops_short_of_where_the_road_begins(string scene, float forwardSeconds)
    {
        var game = new MenuSceneDriver(scene: scene);
        game.Run(4.5f);
        var road = EngineObject.FindObjectOfType<Quor_RoadPooling>()!;
        var car = EngineObject.FindObjectOfType<CarController>()!;
        if (forwardSeconds > 0f)
        {
            InputFeed.SetKey(KeyCode.UpArrow, true);
            game.Run(forwardSeconds);
            InputFeed.SetKey(KeyCode.UpArrow, false);
        }

        InputFeed.SetKey(KeyCode.DownArrow, true);
        float closest = float.PositiveInfinity;
        for (int i = 0; i < 60 * 60; i++)
        {
            game.Tick();
            float room = car.transform.position.Z - road.RearEdge;
            Assert.True(room >= CarController.RearEdgeRoom - 0.01f, $"{i} frames back the car is {room} m from where the road begins");
            closest = MathF.Min(closest, room);
        }
        InputFeed.SetKey(KeyCode.DownArrow, false);

        Assert.Equal(CarController.RearEdgeRoom, closest, 1);
        Assert.Equal(0, game.rt.exceptionCount);
    }
}
