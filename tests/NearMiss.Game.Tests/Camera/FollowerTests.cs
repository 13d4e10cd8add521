/*
 * Drives the follow camera in a small scene holding a car and a follower, and checks its presets,
 * its resting place, its easing and how it picks up a target. The constructor clears the static
 * state and loads the first scene; every scene load runs Build, which points the shared car and
 * follower fields at the new objects. Tests then set a pose, tick with Run and compare transforms.
 */
namespace NearMiss.Game.Tests;

public sealed class FollowerTests
{
    private const float Frame = 1f / 60f;

    private readonly EngineRuntime runtime;
    private SmoothFollowCSharp? follower;
    private Transform? car;

    public FollowerTests()
    {
        GameState.Reset();
        Quor_GamePlayHandler.ClearListeners();
        // The preset index is static and outlives a scene, so a value left by an earlier test
        // would shift the presets expected here.
        SmoothFollowCSharp.camIdx = 0;
        runtime = new EngineRuntime(new ManualClock(new DateTime(2026, 3, 10)), seed: 1) { rethrowExceptions = true };
        runtime.SetBuildList([
            new SceneDefinition("Race", _ => Build()),
            new SceneDefinition("Race2", _ => Build()),
        ]);
        runtime.LoadSceneNow("Race");
    }

    private void Build()
    {
        car = new GameObject("Car").transform;
        follower = new GameObject("Follow Camera").AddComponent<SmoothFollowCSharp>();
        follower.target = car;
    }

    private SmoothFollowCSharp Follower => follower!;
    private Transform Car => car!;

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++) runtime.Tick(Frame);
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private void AssertLooksAtCar()
    {
        var toCar = Vector3.Normalize(Car.position - Follower.transform.position);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.9999
        // allows about 0.8 degrees off the car.
        Assert.True(Vector3.Dot(Follower.transform.forward, toCar) > 0.9999f, $"forward {Follower.transform.forward}, to car {toCar}");
    }

    [Fact]
    public void Three_changes_from_a_fresh_start_give_presets_one_two_and_zero()
    {
        Assert.Equal((10f, 5f), (Follower.distance, Follower.height));
        var seen = new List<(int, float, float)>();
        for (int i = 0; i < 3; i++)
        {
            Follower.changeCamera();
            seen.Add((SmoothFollowCSharp.camIdx, Follower.distance, Follower.height));
        }
        // The starting pair (10, 5) is not a preset: the third change comes round to index 0 with
        // height 3, not 5.
        Assert.Equal([(1, 5f, 2f), (2, 5f, 1f), (0, 10f, 3f)], seen);
    }

    [Fact]
    public void A_new_scenes_follower_starts_from_its_own_values_and_goes_on_from_the_last_preset()
    {
        Follower.changeCamera();
        runtime.LoadSceneNow("Race2");

        Assert.Same(follower, SmoothFollowCSharp.Instance);
        // The new follower has its own distance and height, but the static index is still 1, so
        // the next change gives preset 2.
        Assert.Equal((10f, 5f), (Follower.distance, Follower.height));
        Follower.changeCamera();
        Assert.Equal((2, 5f, 1f), (SmoothFollowCSharp.camIdx, Follower.distance, Follower.height));
    }

    /// <summary>
    /// The camera's yaw settles 30 degrees below the car's, and it stands 10 m back along that yaw.
    /// For a car yaw of 90 the camera's is 60, so the offset is -10 * (sin 60, cos 60) = (-8.66,
    /// -5).
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, -8.66f)]
    [InlineData(90f, -8.66f, -5f)]
    [InlineData(180f, -5f, 8.66f)]
    public void It_settles_ten_metres_behind_and_to_the_right_five_above_looking_at_the_car(float carYaw, float x, float z)
    {
        Car.position = new Vector3(3f, 1f, 40f);
        Car.rotation = Rotations.Euler(0f, carYaw, 0f);
        Run(600);

        var offset = Follower.transform.position - Car.position;
        Near(new Vector3(x, 5f, z), offset);
        Assert.Equal(10f, new Vector2(offset.X, offset.Z).Length(), 0.01f);
        AssertLooksAtCar();
    }

    [Fact]
    public void The_yaw_eases_the_short_way_round_and_the_height_eases_too()
    {
        // Wanted yaw 10 degrees, the camera at 340: the short way is up through 0, not back down.
        Car.rotation = Rotations.Euler(0f, 40f, 0f);
        Follower.transform.rotation = Rotations.Euler(0f, 340f, 0f);
        Follower.transform.position = new Vector3(0f, 0f, -10f);

        Run(1);
        float yaw = Follower.transform.eulerAngles.Y;
        // One frame closes 3 / 60 of the 30 degree gap, which is 1.5 degrees, so the yaw reads
        // 341.5. Going the long way round would take it below 340.
        Assert.Equal(340f + 30f * 3f * Frame, yaw, 0.05f);
        // The height closes 2 / 60 of its 5 m gap in the same frame, about 0.167 m.
        Assert.Equal(5f * 2f * Frame, Follower.transform.position.Y, 0.001f);

        Run(600);
        Assert.Equal(10f, Follower.transform.eulerAngles.Y, 0.05f);
        Assert.Equal(5f, Follower.transform.position.Y, 0.001f);
    }

    [Fact]
    public void Without_a_target_it_waits_and_then_follows_the_car_the_race_spawns()
    {
        Follower.target = null;
        var start = Follower.transform.position;
        Run(10);
        Assert.Equal(start, Follower.transform.position);

        var spawned = new GameObject("Player car");
        spawned.transform.position = new Vector3(0f, 0f, 100f);
        // The follower is given its target through this event alone; the test never assigns it.
        Quor_GamePlayHandler.RaisePlayerSpawned(spawned);
        Run(600);

        Assert.Same(spawned.transform, Follower.target);
        // The spawned car has yaw 0, so the resting offset (5, 5, -8.66) is added to (0, 0, 100).
        Near(new Vector3(5f, 5f, 91.34f), Follower.transform.position);
    }
}
