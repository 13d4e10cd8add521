/*
 * Moves a camera along a shoulder stand and checks where the broken-down cars appear, how far
 * apart they are and when they leave. The Drive helper turns each car's standing flag into a list
 * of placements, which the long run and the seed test then examine. Cars appear only after the
 * traffic stand's Started call, so tests that expect any make that call first.
 */
namespace NearMiss.Game.Tests;

using Mode = Quor_GamePlayHandler.Mode;

/// <summary>Where and when the broken-down cars stand: ahead of the camera, apart, on the shoulder, and round again.</summary>
public sealed class ShoulderPlacementTests : RaceStatics
{
    private const float Kmh = 200f;

    private readonly record struct Placement(int side, TrafficKind kind, float z, float ahead, float x, float halfWidth,
        Quaternion rotation, Mesh? paint);

    /// <summary>Drives the camera at 200 km/h and notes every car as it comes onto the road.</summary>
    private static List<Placement> Drive(ShoulderStand stand, float seconds, Action? afterFrame = null)
    {
        var placed = new List<Placement>();
        // Holds each car's standing flag from the frame before, so a car is noted only when it
        // changes from not standing to standing. All entries begin false, so a car already
        // standing after the first frame counts as new.
        var was = new bool[stand.cars.Length];
        stand.Drive(Kmh, seconds, () =>
        {
            for (int i = 0; i < stand.cars.Length; i++)
            {
                var c = stand.cars[i];
                if (c.standing && !was[i])
                    placed.Add(new Placement(c.side, c.kind, c.position.Z, c.position.Z - stand.camera.position.Z, c.position.X,
                        c.halfWidth, c.car.transform.rotation, c.body?.mesh));
                was[i] = c.standing;
            }
            afterFrame?.Invoke();
        });
        return placed;
    }

    [Fact]
    public void None_stands_before_the_race_starts_however_far_the_camera_goes()
    {
        var stand = ShoulderStand.Load();
        stand.Drive(Kmh, 20f);
        Assert.All(stand.cars, c => Assert.False(c.standing));
        // NaN is the answer for a side that has no next spot yet, as before the start.
        Assert.True(float.IsNaN(stand.breakdowns.NextSpot(-1)));
    }

    [Theory]
    [InlineData(Mode.OneWay, 1)]
    [InlineData(Mode.TwoWay, 2)]
    [InlineData(Mode.TimeAttack, 3)]
    [InlineData(Mode.Bomb, 4)]
    public void Over_ten_minutes_at_200_kmh_every_car_keeps_to_the_rules(Mode mode, int seed)
    {
        var stand = ShoulderStand.Load(new TrafficStandOptions { mode = mode }, seed);
        // Starting away from zero shows that the first car's distance is counted from the camera
        // and not from the world's origin.
        stand.camera.position = new Vector3(0f, 5f, 40f);
        stand.traffic.Started();
        float startZ = stand.camera.position.Z;
        // About 0.93 m, allowed on top of the limit because the camera moves before the cars are
        // updated in the same frame.
        float frameTravel = Kmh / 3.6f * RaceScene.Frame;
        var placed = Drive(stand, 600f, () =>
        {
            float cameraZ = stand.camera.position.Z;
            foreach (var c in stand.cars)
            {
                if (!c.standing) continue;
                Assert.True(c.position.Z >= cameraZ - ShoulderBreakdowns.BehindLimit - frameTravel, $"{c.kind} left behind at {c.position.Z}, camera at {cameraZ}");
                foreach (var o in stand.cars)
                    if (o != c && o.standing && o.side == c.side) Assert.True(MathF.Abs(o.position.Z - c.position.Z) >= 40f);
            }
        });

        foreach (int side in (int[])[-1, 1])
        {
            var line = placed.Where(p => p.side == side).ToList();
            // 33 km at 200 km/h: a car every 8 to 15 s makes 40 to 75 of them.
            Assert.InRange(line.Count, 40, 76);
            // The upper bound is 76 because 600 s holds at most 75 gaps of 8 s, and 75 gaps lie
            // between 76 cars.
            Assert.True(line[0].z >= startZ + ShoulderBreakdowns.PlaceFrom, $"first at {line[0].z}");
            for (int i = 1; i < line.Count; i++)
                Assert.InRange((line[i].z - line[i - 1].z) / (Kmh / 3.6f), 8f, 15f);
            // Both of the side's models take turns, in more than one paint each.
            Assert.Equal(2, line.Select(p => p.kind).Distinct().Count());
            Assert.All(line.GroupBy(p => p.kind), g => Assert.True(g.Select(p => p.paint).Distinct().Count() > 1));
        }
        foreach (var p in placed)
        {
            Assert.InRange(p.ahead, ShoulderBreakdowns.PlaceFrom, ShoulderBreakdowns.PlaceTo);
            Assert.Equal(p.side * RoadShoulders.Painted.middle, p.x);
            // The body stays off the lanes and on the drivable road.
            Assert.True(MathF.Abs(p.x) - p.halfWidth >= 10.8f);
            Assert.True(MathF.Abs(p.x) + p.halfWidth <= TrafficKit.RoadHalfWidth);
            // Only in two-way mode do the left side's cars turn 180 degrees towards the player; in
            // the other modes both sides face along the road.
            bool facesPlayer = mode == Mode.TwoWay && p.side < 0;
            Assert.Equal(facesPlayer ? 180f : 0f, Rotations.ToEuler(p.rotation).Y, 3);
        }
    }

    [Fact]
    public void The_same_seed_stands_the_same_cars_at_the_same_spots()
    {
        List<(int, TrafficKind, float, Mesh?)> Run(int seed)
        {
            var stand = ShoulderStand.Load(seed: seed);
            stand.traffic.Started();
            return [.. Drive(stand, 120f).Select(p => (p.side, p.kind, p.z, p.paint))];
        }

        // The tuples compare field by field, so two runs are equal only if the number, order,
        // side, model, spot and paint of their cars all agree.
        var first = Run(4);
        Assert.Equal(first, Run(4));
        Assert.NotEqual(first, Run(5));
    }

    /// <summary>
    /// The two distances lie 1 m either side of the 15 m limit.
    /// </summary>
    [Theory]
    [InlineData(14f, true)]
    [InlineData(16f, false)]
    public void A_car_stays_until_the_camera_has_left_it_15_m_behind(float behind, bool stays)
    {
        var stand = ShoulderStand.Load(kinds: [TrafficKind.Van, TrafficKind.Saloon]);
        stand.traffic.Started();
        stand.traffic.Frames(1);
        // Kinds are given left side first, so index 1 is the saloon on the right.
        var right = stand.cars[1];
        Assert.True(right.standing);

        stand.camera.position = new Vector3(0f, 5f, right.position.Z + behind);
        // The jump alone changes nothing on the car; it takes a frame for the breakdowns to
        // compare it with the camera's new place.
        stand.traffic.Frames(1);
        Assert.Equal(stays, right.standing);
    }
}
