namespace NearMiss.Game.Tests;

/// <summary>The broken-down cars stand beside the traffic without the traffic or its pool ever taking them in.</summary>
public sealed class ShoulderTrafficTests : RaceStatics
{
    public static TheoryData<TrafficKind, TrafficKind> Pairs()
    {
        var data = new TheoryData<TrafficKind, TrafficKind>();
        foreach (var traffic in TrafficModels.Kinds)
            foreach (var standing in ShoulderBreakdowns.Models)
                data.Add(traffic, standing);
        return data;
    }

    /// <summary>
    /// A car that has just moved into an outer lane settles nearly a metre beyond the lane's centre (9.83 m
    /// in a race), so its look-ahead volume reaches over the edge line onto the shoulder.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void Traffic_far_out_in_the_outer_lanes_drives_past_a_broken_down_car_without_seeing_it(TrafficKind kind, TrafficKind model)
    {
        var stand = ShoulderStand.Load(new TrafficStandOptions
        {
            recipe = () => [new TrafficCars { trafficCar = TrafficModels.Build(kind, 0, null), frequence = 2 }],
        }, kinds: [model, model]);
        stand.traffic.Started();
        var lanes = new[] { stand.traffic.Place(0, 0, 40f), stand.traffic.Place(1, 5, 40f) };
        // Lorries and buses never change lanes: they keep to the lane's centre.
        float outX = TrafficModels.ChangesLanes(kind) ? 9.9f : TrafficKit.LaneX[^1];
        foreach (var car in lanes) car.transform.position = car.transform.position with { X = MathF.Sign(car.transform.position.X) * outX };
        foreach (var c in stand.cars) stand.breakdowns.Stand(c, 90f);

        for (int i = 0; i < 5 * 60 && lanes.Any(c => c.transform.position.Z < 100f); i++)
        {
            stand.camera.position = new Vector3(0f, 5f, lanes.Min(c => c.transform.position.Z) - 10f);
            stand.traffic.Frames(1);
            Assert.All(lanes, c => Assert.Equal(Quor_TrafficCar.ClearRoad, c.distance));
            Assert.All(lanes, c => Assert.False(c.immobilized));
        }
        Assert.All(lanes, c => Assert.True(c.transform.position.Z >= 100f, $"held up at {c.transform.position.Z}"));
        Assert.All(stand.cars, c => Assert.Equal(new Vector3(c.side * RoadShoulders.Painted.middle, 0f, 90f), c.position));
    }

    [Fact]
    public void The_pool_counts_recycles_and_checks_for_overlaps_only_its_own_cars()
    {
        var stand = ShoulderStand.Load(new TrafficStandOptions { recipe = () => TrafficStand.Saloons(3) });
        var pool = stand.traffic.pool;
        Assert.Equal(3, pool._trafficCars.Count);
        Assert.DoesNotContain(pool._trafficCars, c => stand.cars.Any(b => b.car == c));

        stand.traffic.Started();
        stand.traffic.Frames(1);
        // One beside a lane car's spot does not make the pool think it landed on another car.
        var right = stand.cars.First(c => c.side > 0);
        var car = stand.traffic.Place(0, 5, right.position.Z);
        Assert.False(pool.CheckIfClipping(car.triggerCollider!));

        // Far outside the pool's window, it is still not the pool's to move.
        stand.breakdowns.Stand(right, stand.camera.position.Z + 400f);
        stand.traffic.Frames(1);
        Assert.Equal(stand.camera.position.Z + 400f, right.position.Z, 3);
        Assert.Equal(3, pool._trafficCars.Count);
    }
}
