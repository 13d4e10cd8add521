/*
 * Measures the race camera's movement over time by loading a race, running a known number of
 * frames and comparing positions with values worked out by hand. Most tests take a car held at a
 * fixed speed from HeldSpeed.Race and let the camera settle before they disturb it. The crash
 * tests call OnGameOver and run one frame before they measure, so that the glide has begun. The
 * numbers rest on 60 frames a second.
 */
namespace NearMiss.Game.Tests;

using Mode = Quor_GamePlayHandler.Mode;

/// <summary>How the race camera moves: the intro drift, the smoothing, the glide after the crash, the ears.</summary>
public sealed class CarCameraMotionTests : RaceStatics
{
    private static Vector3 CamAt(RaceScene race) => race.camera!.transform.position;

    [Fact]
    public void The_first_one_and_a_half_seconds_the_camera_drifts_ahead_whatever_the_player_does()
    {
        var race = RaceScene.Load();
        InputFeed.SetKey(KeyCode.RightArrow, true);
        race.camera!.ChangeCamera();
        // 84 frames are 1.4 s, just inside the 1.5 s drift. At 3 m/s the camera gets from 55 to
        // 59.2, while the steering key and the camera button change nothing.
        race.Frames(84);

        Assert.Equal(2f, CamAt(race).X);
        Assert.Equal(1f, CamAt(race).Y);
        Assert.Equal(55f + 3f * 84f / 60f, CamAt(race).Z, 3);
        Assert.Equal(Quaternion.Identity, race.camera.transform.rotation);
        Assert.Equal(CameraMode.Top, race.camera.cameraMode);
    }

    [Fact]
    public void A_car_standing_still_leaves_the_camera_where_it_is()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 0f);
        var before = CamAt(race);
        // The follow rate is a tenth of the speed in km/h, so at 0 the camera closes none of its
        // distance to the car.
        race.Seconds(2f);
        Assert.Equal(before, CamAt(race));
    }

    [Fact]
    public void The_smoothed_speed_follows_the_car_over_a_second_or_so()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 0f);
        race.Hold(100f);
        race.Seconds(1f);
        // 1.5 per second of the gap closes each 0.02 s step: 1 - 0.97^50 of it after a second.
        Assert.Equal(100f * (1f - MathF.Pow(0.97f, 50f)), race.camera!.speed, 0);
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(200f)]
    public void Faster_driving_pulls_the_camera_in_tighter(float kmh)
    {
        float lagAt(float speed)
        {
            var race = HeldSpeed.Race(Mode.OneWay, speed);
            // Long enough to reach the steady trail first. Any offset left from the start would be
            // mistaken for lag from the jump.
            race.Roll(600);
            race.player.transform.position += new Vector3(0f, 0f, 5f);
            race.Roll(6);
            // The steady place behind the car: 3 x cos 30° = 2.60 m of view distance plus 2.78 m
            // of trailing. What the camera lacks from there is the lag due to the jump.
            float settled = race.player.transform.position.Z - MathF.Cos(30f * Mathf.Deg2Rad) * 3f - 10f / 3.6f;
            return settled - CamAt(race).Z;
        }
        // A jump of the target counts as one frame's motion, then the offset left dies away by e^-t a frame,
        // with t = frame time x rate and the rate a tenth of the speed in km/h.
        float t = RaceScene.Frame * kmh / 10f;
        // At 60 km/h t is 0.1 and about 2.89 m of the 5 remain. At 200 km/h t is 0.33 and about
        // 0.80 m remain. Of the six frames, the first gives the fraction and the other five the
        // last factor.
        float expected = 5f * (1f - MathF.Exp(-t)) / t * MathF.Exp(-5f * t);
        Assert.Equal(expected, lagAt(kmh), 2);
    }

    [Fact]
    public void After_the_crash_the_camera_glides_on_stops_for_a_pause_and_goes_on_after_it()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 100f);
        race.Roll(300);
        race.stats.OnGameOver(5f);
        race.Frames(1);
        float step = race.camera!.currentT;
        // The glide keeps the car's speed as a fixed step per frame: 27.8 m/s over 60 frames is
        // 0.46 m.
        Assert.Equal(100f / 3.6f / 60f, step, 2);

        float z = CamAt(race).Z;
        race.Frames(30);
        Assert.Equal(z + 30f * step, CamAt(race).Z, 2);

        Time.timeScale = 0f;
        z = CamAt(race).Z;
        race.Frames(30);
        Assert.Equal(z, CamAt(race).Z);

        // z was read again during the pause, so the ten steps must start from there, with no
        // catching up for the paused frames.
        Time.timeScale = 1f;
        race.Frames(10);
        Assert.Equal(z + 10f * step, CamAt(race).Z, 2);
        Assert.True(race.camera.gameover);
    }

    [Fact]
    public void A_frame_that_stalled_just_before_the_crash_does_not_speed_up_the_glide()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 100f);
        race.Roll(300);
        const float stall = 0.25f;
        // The car is moved by hand before the long tick, so the camera sees 6.9 m of motion in one
        // frame. Reusing that distance as the step of a normal frame would give a glide of over
        // 400 m/s.
        race.player.transform.position += race.body.velocity * stall;
        race.rt.Tick(stall);
        race.stats.OnGameOver(5f);
        race.Frames(1);

        float z = CamAt(race).Z;
        race.Frames(60);
        // 60 frames are one second, so the distance is the speed. It must stay between about 22
        // and 35 m/s, around the car's 27.8.
        float perSecond = CamAt(race).Z - z;
        Assert.InRange(perSecond, 100f / 3.6f * 0.8f, 100f / 3.6f * 1.25f);
    }

    [Fact]
    public void The_crash_jolts_the_view_for_a_moment_and_leaves_it_back_on_its_glide()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 100f);
        race.Roll(300);
        var atCrash = CamAt(race);
        race.stats.OnGameOver(5f);

        float widest = 0f;
        for (int i = 0; i < 16; i++)
        {
            race.Frames(1);
            var p = CamAt(race);
            // Only x and y are compared, since z moves on with the glide and would hide the jolt.
            widest = MathF.Max(widest, MathF.Max(MathF.Abs(p.X - atCrash.X), MathF.Abs(p.Y - atCrash.Y)));
        }
        // The lower bound shows that there was a jolt at all, the upper one that it stays within
        // its set size.
        Assert.InRange(widest, 0.08f, CarCamera.ShakeMetres);

        race.Frames(45);
        var settled = CamAt(race);
        Assert.Equal(atCrash.X, settled.X, 3);
        Assert.Equal(atCrash.Y, settled.Y, 3);
    }

    [Fact]
    public void The_ears_ride_at_the_players_x_at_the_cameras_height_and_distance()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 100f);
        // Off the centre line, where the top view stays, so ears that merely followed the camera
        // would fail.
        race.player.transform.position = new Vector3(5.5f, 0f, race.player.transform.position.Z);
        race.Roll(3);

        var ears = race.camera!.audioListener!.transform.position;
        Assert.Equal(5.5f, ears.X, 4);
        Assert.Equal(CamAt(race).Y, ears.Y, 4);
        Assert.Equal(CamAt(race).Z, ears.Z, 4);
    }

    [Fact]
    public void A_camera_that_missed_the_spawn_finds_the_car_and_waits_a_frame()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 100f);
        race.camera!.playerCar = null;
        race.camera.playerRigid = null;
        var before = CamAt(race);
        // This frame is spent on finding the car and its body again. The camera does not move
        // until a later one.
        race.Frames(1);

        Assert.Same(race.player.transform, race.camera.playerCar);
        Assert.Same(race.body, race.camera.playerRigid);
        Assert.Equal(before, CamAt(race));
    }
}
