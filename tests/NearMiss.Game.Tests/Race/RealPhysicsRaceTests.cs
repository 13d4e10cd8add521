/*
 * Puts traffic into the physics world and lets the stepping race find it, with no observation or
 * contact passed in by hand. Traffic builds the obstacle, Roll or Frames advances the race, and
 * the results are read from the stats, the lane-change recorder and the results screen.
 */
namespace NearMiss.Game.Tests;

using Mode = Quor_GamePlayHandler.Mode;

/// <summary>The race's probes and contact rules against the physics world's own ray casts and contacts.</summary>
public sealed class RealPhysicsRaceTests : RaceStatics
{
    private static GameObject Traffic(Vector3 at, bool body = false)
    {
        var car = TrafficFixtures.Car(at);
        car.GetComponent<BoxCollider>()!.center = new Vector3(0f, 0.7f, 0f);
        if (body)
        {
            var rb = car.AddComponent<Rigidbody>();
            rb.useGravity = false;
            rb.mass = 1200f;
            // The body can slide and turn about the upright axis but can't rise, sink or tip over,
            // so with gravity off it needs no road beneath it.
            rb.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        }
        return car;
    }

    /// <summary>
    /// The gap is between the cars' centres: 2.5 m on either side is near enough to be seen, 3.5 m
    /// is not.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 1)]
    [InlineData(-2.5f, 1)]
    [InlineData(3.5f, 0)]
    public void Passing_a_traffic_car_close_beside_is_a_near_miss(float sideGap, int expected)
    {
        var race = HeldSpeed.Race(Mode.OneWay, 150f);
        var p = race.player.transform.position;
        Traffic(new Vector3(p.X + sideGap, 0f, p.Z + 30f));
        // At 150 km/h, 150 frames cover about 104 m, well past the car 30 m ahead, so the side is
        // empty again by the end.
        race.Roll(150);

        Assert.Equal(expected, race.stats.nearMisses);
        Assert.Null(race.stats.currentTrafficCarNameLeft);
        Assert.Null(race.stats.currentTrafficCarNameRight);
    }

    [Fact]
    public void The_high_beams_reach_a_car_forty_metres_ahead_in_the_lane()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 0f);
        var p = race.player.transform.position;
        var near = Traffic(new Vector3(p.X, 0f, p.Z + 30f));
        race.car.highBeamOn = true;
        race.Frames(6);
        // Requests repeat while the car stays in the beam; the count is a lower bound, not one per
        // frame.
        Assert.True(near.GetComponent<LaneChangeRecorder>()!.requests >= 4);

        // At 50 m the same car is out of reach, so its count must stop growing.
        near.transform.position = new Vector3(p.X, 0f, p.Z + 50f);
        int before = near.GetComponent<LaneChangeRecorder>()!.requests;
        race.Frames(6);
        Assert.Equal(before, near.GetComponent<LaneChangeRecorder>()!.requests);
    }

    [Fact]
    public void Running_into_slower_traffic_ends_the_run_through_the_physics_contact()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 150f);
        race.body.isKinematic = false;
        var p = race.player.transform.position;
        var slow = Traffic(new Vector3(p.X, 0f, p.Z + 25f), body: true);
        // 60 against 150 km/h closes the gap at 25 m/s, so the 25 m between the centres is used up
        // within one of the two seconds.
        slow.GetComponent<Rigidbody>()!.velocity = new Vector3(0f, 0f, 60f / 3.6f);
        race.Seconds(2f);

        Assert.True(race.stats.gameOver);
        Assert.True(General.gameOver);
        Assert.Equal(1, race.results.shown);
        Assert.Equal(1, PlayerPrefs.GetInt("TotalPlayedCount"));
    }
}
