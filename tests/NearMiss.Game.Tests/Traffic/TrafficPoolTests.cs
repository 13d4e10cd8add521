/*
 * Covers the life of the traffic pool: how it fills from its recipe, when it starts recycling and
 * where it puts a car. The usual path is to load a stand, start the race, move the camera and run
 * one frame, since the pool compares each car with the camera's z. Cars begin at z 0, so moving
 * the camera forward is enough to leave them behind. Several tests use a pool of one car, so that
 * no other car can block its new spot.
 */
namespace NearMiss.Game.Tests;

using Mode = Quor_GamePlayHandler.Mode;

public sealed class TrafficPoolTests : RaceStatics
{
    private static TrafficCars Entry(TrafficKind kind, int frequence) =>
        new() { trafficCar = TrafficModels.Build(kind, 0, null), frequence = frequence };

    /// <summary>
    /// The pool only reacts during a tick, so each move includes one frame.
    /// </summary>
    private static void MoveCamera(TrafficStand stand, float z)
    {
        stand.camera.position = new Vector3(0f, 5f, z);
        stand.Frames(1);
    }

    /// <summary>
    /// The van's frequence of 0 must leave no car behind, so the lorries follow straight after the
    /// four saloons.
    /// </summary>
    [Fact]
    public void The_pool_holds_every_copy_of_the_recipe_in_its_order_all_disabled()
    {
        var stand = TrafficStand.Load(new TrafficStandOptions
        {
            recipe = () => [Entry(TrafficKind.Saloon, 4), Entry(TrafficKind.Van, 0), Entry(TrafficKind.Lorry, 2)],
        });

        var saloon = TrafficModels.BodyMesh(TrafficKind.Saloon, 0);
        var lorry = TrafficModels.BodyMesh(TrafficKind.Lorry, 0);
        Assert.Equal([saloon, saloon, saloon, saloon, lorry, lorry], stand.cars.Select(c => c.GetComponent<MeshRenderer>()!.mesh));
        Assert.All(stand.cars, c => Assert.False(c.gameObject.activeSelf));
        // Set up at creation: the look-ahead volume is there before a car first drives.
        Assert.All(stand.cars, c => Assert.NotNull(c.triggerCollider));
    }

    /// <summary>
    /// At camera z 500 the cars are far outside the window, so only the missing start keeps them in
    /// place.
    /// </summary>
    [Fact]
    public void Nothing_is_recycled_before_the_race_starts_even_when_the_camera_moves()
    {
        var stand = TrafficStand.Load();
        MoveCamera(stand, 500f);
        stand.Frames(10);

        Assert.All(stand.cars, c => Assert.False(c.gameObject.activeSelf));
        Assert.All(stand.cars, c => Assert.Equal(0f, c.transform.position.Z));
    }

    [Fact]
    public void Once_started_a_car_fallen_behind_comes_round_into_a_lane_ahead_with_a_new_speed()
    {
        var stand = TrafficStand.Load(new TrafficStandOptions { recipe = () => TrafficStand.Saloons(1) });
        stand.Started();
        // The car is exactly 15 m behind, which still counts as inside the window; half a metre
        // more recycles it.
        MoveCamera(stand, 15f);
        var car = stand.cars[0];
        Assert.False(car.gameObject.activeSelf);

        MoveCamera(stand, 15.5f);
        Assert.True(car.gameObject.activeSelf);
        var p = car.transform.position;
        // The new spot lies 100 to 299 m ahead of the camera, here 15.5 + 100 to 15.5 + 299.
        Assert.InRange(p.Z, 115.5f, 314.5f);
        Assert.Equal(0f, p.Y);
        Assert.Equal(TrafficKit.LaneX[car.currentLine], p.X);
        Assert.InRange(car.maximumSpeed, 25f, 37.5f);
        Assert.Equal(Quor_TrafficCar.ClearRoad, car.distance);
        // A protection time near zero shows that the car was restarted along with the move.
        Assert.True(car.spawnProtection < 0.05f);
    }

    [Theory]
    [InlineData(324f, false)]
    [InlineData(326f, true)]
    [InlineData(-14f, false)]
    [InlineData(-16f, true)]
    public void Only_cars_outside_the_window_from_15_m_behind_to_325_m_ahead_are_moved(float ahead, bool moved)
    {
        var stand = TrafficStand.Load(new TrafficStandOptions { recipe = () => TrafficStand.Saloons(1) });
        var car = stand.Place(0, 2, 1000f + ahead);
        // The camera must be in place before the race starts. With the camera still at 0, a car at
        // 1324 would be more than 325 m ahead and be recycled in every case.
        MoveCamera(stand, 1000f);
        stand.Started();
        stand.Frames(1);

        float z = car.transform.position.Z;
        // The starting spots, from 984 to 1326, all lie outside 1100 to 1300, so a z inside that
        // range can only come from a move.
        Assert.Equal(moved, z is >= 1100f and < 1300f);
    }

    [Fact]
    public void A_crashed_car_is_recycled_like_any_other()
    {
        var stand = TrafficStand.Load(new TrafficStandOptions { recipe = () => TrafficStand.Saloons(1) });
        var car = stand.Place(0, 2, 100f);
        // The crash state is written by hand, with no collision. At camera z 120 the car is 20 m
        // behind and due for recycling.
        car.immobilized = true;
        car.signalsOn = Quor_TrafficCar.SignalsOn.All;
        stand.Started();
        MoveCamera(stand, 120f);

        Assert.False(car.immobilized);
        Assert.Equal(Quor_TrafficCar.SignalsOn.Off, car.signalsOn);
        Assert.True(car.transform.position.Z >= 220f);
    }

    /// <summary>
    /// The centre line itself counts as left: x 0 faces the player and 0.1 does not. In the other
    /// modes the lane's side makes no difference.
    /// </summary>
    [Theory]
    [InlineData(Mode.TwoWay, 0f, -1f)]
    [InlineData(Mode.TwoWay, 0.1f, 1f)]
    [InlineData(Mode.TwoWay, -9f, -1f)]
    [InlineData(Mode.TwoWay, 9f, 1f)]
    [InlineData(Mode.OneWay, -9f, 1f)]
    [InlineData(Mode.TimeAttack, -9f, 1f)]
    [InlineData(Mode.Bomb, -9f, 1f)]
    public void Two_way_traffic_on_the_left_of_the_centre_line_faces_the_player(Mode mode, float laneX, float facing)
    {
        var stand = TrafficStand.Load(new TrafficStandOptions { mode = mode, lanes = [laneX], recipe = () => TrafficStand.Saloons(1) });
        stand.handler!.mode = mode;
        stand.Started();
        MoveCamera(stand, 20f);
        var car = stand.cars[0];

        Assert.Equal(laneX, car.transform.position.X);
        Assert.Equal(facing, car.transform.forward.Z, 4);
        stand.Seconds(2f);
        // Sign gives 0 for a car at rest, so this also requires that the car really drives the way
        // it faces.
        Assert.Equal(MathF.Sign(facing), MathF.Sign(car.rigid!.velocity.Z));
    }

    [Fact]
    public void With_one_lane_marker_every_car_lands_in_lane_zero()
    {
        var stand = TrafficStand.Load(new TrafficStandOptions { lanes = [3f], recipe = () => TrafficStand.Saloons(6) });
        stand.Started();
        MoveCamera(stand, 20f);

        // Six cars share one lane and some may be waiting disabled, yet they too must have been
        // given lane 0.
        Assert.All(stand.cars, c => Assert.Equal(0, c.currentLine));
        Assert.All(stand.cars, c => Assert.Equal(3f, c.transform.position.X));
    }
}
