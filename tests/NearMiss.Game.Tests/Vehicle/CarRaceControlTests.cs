/*
 * Runs the car through a loaded race scene and checks how the start wait, a crash, a stall, the
 * high beam key and the autopilot act on it. Each test gets its scene from Race, lets simulated
 * time pass with Seconds or Frames, and then reads the controller and the player's transform. Keys
 * and axes go in through the static InputFeed and keep their value until the test changes it, so
 * the order of setting input and running frames matters.
 */
namespace NearMiss.Game.Tests;

public sealed class CarRaceControlTests : RaceStatics
{
    private static RaceScene Race(bool autopilot = false)
    {
        // Written on each call, before Load, so a true left by another test cannot put a pilot in
        // this race.
        RaceHandoff.Autopilot = autopilot;
        return RaceScene.Load(new RaceSceneOptions { road = true });
    }

    [Fact]
    public void The_car_rolls_untouched_through_the_start_wait_and_answers_the_throttle_after_it()
    {
        var race = Race();
        InputFeed.SetAxis("Vertical", 1f);
        InputFeed.SetAxis("Horizontal", 1f);
        race.Seconds(3.9f);

        // The factor 3.6 turns m/s into km/h: 20 / 1.75 is about 11.43 m/s, so the ceiling is
        // about 41.1 km/h.
        Assert.InRange(race.car.speed, 36f, 20f / 1.75f * 3.6f);
        Assert.Equal(2f, race.player.transform.position.X, 3);
        Assert.True(race.car.engineRunning);

        race.Seconds(0.4f);
        // Steering was held across the end of the wait and is let go soon after, at 4.3 s, which
        // is enough to carry the car sideways past 2.5.
        InputFeed.SetAxis("Horizontal", 0f);
        race.Seconds(1.6f);
        Assert.True(race.car.speed > 60f, $"speed {race.car.speed}");
        Assert.True(race.player.transform.position.X > 2.5f);
    }

    [Fact]
    public void A_crash_takes_the_car_away_from_the_player_and_stops_its_engine()
    {
        var race = Race();
        race.PastStartWait();
        race.stats.OnGameOver(1f);
        // Full throttle is fed in after the crash, so a throttleInput of zero shows that the
        // controller ignores it.
        InputFeed.SetAxis("Vertical", 1f);
        race.Frames(1);

        Assert.False(race.car.canControl);
        Assert.False(race.car.engineRunning);
        Assert.Equal(0f, race.car.throttleInput);
    }

    [Fact]
    public void The_car_finds_the_road_width_of_its_scene()
    {
        var race = Race();
        race.PastStartWait();
        Assert.Same(race.road, race.car.road);
        Assert.Equal(13.5f, race.car.roadHalfWidth);
    }

    [Fact]
    public void Once_the_race_runs_a_car_turned_across_the_road_is_put_back_straight()
    {
        var race = Race();
        race.Seconds(1f);
        race.player.transform.rotation = Rotations.Euler(0f, 90f, 0f);
        // This stops at 3.9 s, still inside the start wait, where the sideways car must be left as
        // it is.
        race.Seconds(2.9f);
        Assert.Equal(90f, Rotations.ToEuler(race.player.transform.rotation).Y, 1);

        // At 6.8 s the car is still turned and at 7.1 s it is straight, so the time spent crooked
        // during the wait did not count.
        race.Seconds(2.9f);
        Assert.NotEqual(Quaternion.Identity, race.player.transform.rotation);
        race.Seconds(0.3f);
        Assert.Equal(Quaternion.Identity, race.player.transform.rotation);
        Assert.InRange(race.player.transform.position.X, -12f, 12f);
    }

    [Fact]
    public void A_stalled_car_is_straightened_in_its_lane_after_a_few_seconds()
    {
        var race = Race();
        race.PastStartWait();
        // X 13.5 is the road's half width, the very edge; the reset pulls it in to 12 and leaves Z
        // at 200.
        race.player.transform.SetPositionAndRotation(new Vector3(13.5f, 0f, 200f), Rotations.Euler(0f, 30f, 0f));
        race.body.velocity = Vector3.Zero;
        race.Seconds(3.1f);

        Assert.Equal(Quaternion.Identity, race.player.transform.rotation);
        Assert.Equal(12f, race.player.transform.position.X, 3);
        Assert.Equal(200f, race.player.transform.position.Z, 3);
    }

    [Fact]
    public void H_flashes_the_high_beams_and_holding_it_keeps_them_on()
    {
        var race = Race();
        race.PastStartWait();
        var beams = race.player.transform.Find("HighBeams")!.gameObject;

        InputFeed.SetKey(KeyCode.H, true);
        race.Frames(1);
        // A new input frame separates the release from the press, so the short tap is not lost.
        InputFeed.BeginFrame();
        InputFeed.SetKey(KeyCode.H, false);
        Assert.True(race.car.highBeamOn);
        race.Frames(1);
        Assert.True(beams.activeSelf);
        race.Seconds(0.85f);
        Assert.False(race.car.highBeamOn);
        Assert.False(beams.activeSelf);

        InputFeed.BeginFrame();
        InputFeed.SetKey(KeyCode.H, true);
        race.Frames(1);
        InputFeed.BeginFrame();
        // Two seconds outlasts the timed flash checked above, so only the held key can still be
        // keeping the beams on.
        race.Seconds(2f);
        Assert.True(race.car.highBeamOn);
    }

    [Fact]
    public void The_autopilot_takes_a_spawned_car_holds_the_throttle_and_keeps_its_lane()
    {
        var race = Race(autopilot: true);
        race.PastStartWait();
        var pilot = race.player.GetComponent<Autopilot>();
        Assert.NotNull(pilot);

        float drift = 0f;
        // Twenty seconds at 60 frames each, keeping the worst offset from X 2 so that a passing
        // swerve counts too.
        for (int i = 0; i < 20 * 60; i++)
        {
            race.Frames(1);
            drift = MathF.Max(drift, MathF.Abs(race.player.transform.position.X - 2f));
        }
        Assert.True(drift < 0.3f, $"wandered {drift} m");
        Assert.True(race.car.speed > 220f);
    }

    [Fact]
    public void The_autopilot_brings_a_knocked_car_back_to_its_lane()
    {
        var race = Race(autopilot: true);
        race.PastStartWait();
        race.Seconds(2f);
        race.player.transform.rotation = Rotations.Euler(0f, 12f, 0f);
        // The velocity is turned with the car at unchanged speed; otherwise the car would point
        // aside but keep travelling down its lane.
        race.body.velocity = race.player.transform.forward * race.body.velocity.Length();
        race.Seconds(6f);

        Assert.Equal(2f, race.player.transform.position.X, 0);
        // A yaw just left of straight may read as 359, so angles above 180 are folded to negative
        // ones, here -1, before the range check.
        Assert.InRange(race.player.transform.eulerAngles.Y is var y && y > 180f ? y - 360f : y, -1f, 1f);
    }
}
