/*
 * Covers the race camera from its set-up through its three views to the crash. ChangeCamera steps
 * a counter through top, chase and hood, and the frames run after it turn that choice into a
 * camera mode, a position and a field of view. Tests of a settled view therefore run hundreds of
 * frames before they compare, while the hood view is checked after two. The start-up drift ignores
 * the choice, so a test that loads a race directly has to get past it before it switches views.
 */
namespace NearMiss.Game.Tests;

using Mode = Quor_GamePlayHandler.Mode;

public sealed class CarCameraTests : RaceStatics
{
    private static Vector3 CamAt(RaceScene race) => race.camera!.transform.position;

    [Fact]
    public void Set_up_places_the_camera_and_gives_the_ears_to_a_child()
    {
        var race = RaceScene.Load();
        var c = race.camera!;

        Assert.Equal(new Vector3(2f, 1f, 55f), c.transform.position);
        Assert.Equal(Quaternion.Identity, c.transform.rotation);
        Assert.Equal(CameraMode.Top, c.cameraMode);
        // The starting values of the top view. The later tests lean on them: 3 m back, 5 m up and
        // a 70° field of view.
        Assert.Equal((3f, 5f, 70f), (c.distance, c.height, c.topFOV));
        Assert.Same(c.GetComponent<Camera>(), c.cam);
        Assert.Equal(CarCamera.AudioListenerName, c.audioListener!.name);
        // The listener is a child object rather than the camera itself, so it can sit at another x
        // than the view does.
        Assert.Same(c.transform, c.audioListener.transform.parent);
        Assert.Same(c.audioListener, audio.listenerObject);
    }

    [Theory]
    [InlineData(Mode.OneWay, 3f)]
    [InlineData(Mode.TimeAttack, 3f)]
    [InlineData(Mode.Bomb, 10f)]
    public void Bomb_mode_watches_from_further_back(Mode mode, float distance)
    {
        PlayerCarCatalogue.Instance.bombModeVehicle = TestCars.Build("Bomb Car");
        // The mode and the bomb car are both set before the race is loaded, because loading is
        // what reads them.
        PlayerPrefs.SetInt("SelectedModeIndex", (int)mode);
        var race = RaceScene.Load();
        race.Frames(1);
        Assert.Equal(distance, race.camera!.distance);
    }

    [Fact]
    public void The_camera_button_cycles_top_chase_hood_and_back()
    {
        var race = RaceScene.Load();
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // No frame runs here: the counter moves in the call itself and wraps from 2 to 0.
            race.camera!.ChangeCamera();
            seen.Add(race.camera.cameraSwitchCount);
        }
        Assert.Equal([1, 2, 0], seen);
    }

    [Fact]
    public void The_first_one_and_a_half_seconds_the_camera_drifts_ahead_whatever_the_player_does()
    {
        var race = RaceScene.Load();
        InputFeed.SetKey(KeyCode.RightArrow, true);
        race.camera!.ChangeCamera();
        // Stops 0.1 s short of the end of the drift. The key and the view change were both given
        // before it, so either would show up in the x, the rotation or the mode.
        race.Frames(84);

        Assert.Equal(2f, CamAt(race).X);
        Assert.Equal(1f, CamAt(race).Y);
        // 55 m at the start plus 3 m/s for 1.4 s is 59.2.
        Assert.Equal(55f + 3f * 84f / 60f, CamAt(race).Z, 3);
        Assert.Equal(Quaternion.Identity, race.camera.transform.rotation);
        Assert.Equal(CameraMode.Top, race.camera.cameraMode);
    }

    [Fact]
    public void A_car_standing_still_leaves_the_camera_where_it_is()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 0f);
        var before = CamAt(race);
        // Two seconds are well past any smoothing delay, and the exact comparison rules out even a
        // slow creep.
        race.Seconds(2f);
        Assert.Equal(before, CamAt(race));
    }

    [Theory]
    [InlineData(Mode.OneWay, 3f)]
    [InlineData(Mode.Bomb, 10f)]
    public void The_top_view_settles_five_metres_up_over_the_centre_line(Mode mode, float distance)
    {
        PlayerCarCatalogue.Instance.bombModeVehicle = TestCars.Build("Bomb Car");
        var race = HeldSpeed.Race(mode, 100f);
        // Four metres off the centre line, so the expected x of 0 shows that the top view does not
        // follow the car sideways.
        race.player.transform.position = new Vector3(4f, 0f, race.player.transform.position.Z);
        race.Roll(600);

        var cam = CamAt(race);
        float carZ = race.player.transform.position.Z;
        Assert.Equal(0f, cam.X, 2);
        Assert.Equal(5f, cam.Y, 2);
        // The follow trails a steady target by its speed over its rate: (v / 3.6) / (v / 10) = 2.78 m at any speed.
        Assert.Equal(carZ - MathF.Cos(30f * Mathf.Deg2Rad) * distance - 10f / 3.6f, cam.Z, 1);
        // The same 30° as in the cosine above: the camera looks down at the angle at which it is
        // set back.
        Assert.Equal(30f, race.camera!.transform.eulerAngles.X, 1);
        Assert.Equal(0f, Rotations.ToEuler(race.camera.transform.rotation).Y, 3);
        Assert.Equal(70f, race.camera.fieldOfView, 1);
        // The smoothed value is also written to the Camera component, which must hold exactly the
        // same number.
        Assert.Equal(race.camera.fieldOfView, race.camera.cam!.fieldOfView);
    }

    [Fact]
    public void The_smoothed_speed_follows_the_car_over_a_second_or_so()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 0f);
        // Held at 0 until now, so the smoothed speed starts from nothing and the gap to close is
        // the full 100.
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
            race.Roll(600);
            // Moves the car without changing its speed, so the follow rate stays the same and only
            // the offset is disturbed.
            race.player.transform.position += new Vector3(0f, 0f, 5f);
            race.Roll(6);
            // Taken from the car's position after the six frames, so its normal travel in that
            // time drops out of the result.
            float settled = race.player.transform.position.Z - MathF.Cos(30f * Mathf.Deg2Rad) * 3f - 10f / 3.6f;
            return settled - CamAt(race).Z;
        }
        // A jump of the target counts as one frame's motion, then the offset left dies away by e^-t a frame,
        // with t = frame time x rate and the rate a tenth of the speed in km/h.
        float t = RaceScene.Frame * kmh / 10f;
        float expected = 5f * (1f - MathF.Exp(-t)) / t * MathF.Exp(-5f * t);
        // The faster case must keep less of the 5 m: about 0.80 m at 200 km/h against 2.89 m at
        // 60.
        Assert.Equal(expected, lagAt(kmh), 2);
    }

    [Fact]
    public void The_chase_view_sits_at_the_cars_mount_in_its_lane()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 120f);
        // A lane left of the centre: unlike the top view, this one has to take over the car's x.
        race.player.transform.position = new Vector3(-4f, 0f, race.player.transform.position.Z);
        race.camera!.ChangeCamera();
        race.Roll(600);

        var mount = race.car.chaseCameraMount!.position;
        Assert.Equal(CameraMode.TPS, race.camera.cameraMode);
        Assert.Equal(new Vector3(-4f, mount.Y, mount.Z).X, CamAt(race).X, 2);
        Assert.Equal(mount.Y, CamAt(race).Y, 2);
        // The trailing is shorter than in the top view: 3 / 3.6 = 0.83 m, which fits a follow rate
        // of a third of the speed in km/h, again at any speed.
        Assert.Equal(mount.Z - 3f / 3.6f, CamAt(race).Z, 1);
        Assert.Equal(7.5f, race.camera.transform.eulerAngles.X, 1);
        Assert.Equal(60f, race.camera.fieldOfView, 1);
    }

    [Fact]
    public void The_hood_view_is_at_the_mount_at_once_and_only_it_shows_the_mirrors()
    {
        var race = RaceScene.Load(new RaceSceneOptions { mirrors = true });
        race.Frames(1);
        race.car.enabled = false;
        race.Hold(120f);
        // Needed before the view is switched, since the mode stays at Top during the drift.
        race.PastStartWait();
        race.camera!.ChangeCamera();
        race.camera.ChangeCamera();
        race.Roll(2);

        Assert.Equal(CameraMode.FPS, race.camera.cameraMode);
        // Compared exactly and after only two frames: this view is placed on the mount without
        // smoothing or trailing.
        Assert.Equal(race.car.hoodCameraMount!.position, CamAt(race));
        Assert.True(race.mirrors!.activeSelf);

        // The third press wraps round to the top view, which has to hide the mirrors again.
        race.camera.ChangeCamera();
        race.Roll(2);
        Assert.False(race.mirrors.activeSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_car_without_the_mount_drops_the_choice_back_to_top_in_the_same_frame(int presses)
    {
        var race = HeldSpeed.Race(Mode.OneWay, 120f);
        // Both mounts are taken away, so one press asks for a chase view and two for a hood view
        // that cannot be placed.
        race.camera!.hoodCam = null;
        race.camera.tpsCam = null;
        for (int i = 0; i < presses; i++) race.camera.ChangeCamera();
        race.Roll(1);
        race.Roll(1);

        // The counter goes back along with the mode. If it stayed at 1 or 2, the next press would
        // not lead on from the top view.
        Assert.Equal(0, race.camera.cameraSwitchCount);
        Assert.Equal(CameraMode.Top, race.camera.cameraMode);
    }

    [Fact]
    public void After_the_crash_the_camera_glides_on_stops_for_a_pause_and_goes_on_after_it()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 100f);
        race.Roll(300);
        race.stats.OnGameOver(5f);
        // One frame lets the camera notice the crash and fix its step. Before that, currentT is
        // not yet the glide's.
        race.Frames(1);
        float step = race.camera!.currentT;
        Assert.Equal(100f / 3.6f / 60f, step, 2);

        float z = CamAt(race).Z;
        race.Frames(30);
        // 30 steps of about 0.46 m carry the camera some 13.9 m on, with no slowing down.
        Assert.Equal(z + 30f * step, CamAt(race).Z, 2);

        Time.timeScale = 0f;
        z = CamAt(race).Z;
        race.Frames(30);
        // Exact equality: with the time scale at 0 the step must not be applied at all, though it
        // is a distance per frame.
        Assert.Equal(z, CamAt(race).Z);

        Time.timeScale = 1f;
        race.Frames(10);
        // Measured from the z read during the pause, so the glide resumes at the same step and
        // makes up nothing.
        Assert.Equal(z + 10f * step, CamAt(race).Z, 2);
        Assert.True(race.camera.gameover);
    }

    [Fact]
    public void The_ears_ride_at_the_players_x_at_the_cameras_height_and_distance()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 100f);
        // x = 5.5 differs from the camera's own x in the top view, which tells the two sources
        // apart: x from the player, height and distance from the camera.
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
        // Clears both references, as if the camera had never been told of the car. It has to look
        // up the transform and the body for itself.
        race.camera!.playerCar = null;
        race.camera.playerRigid = null;
        var before = CamAt(race);
        race.Frames(1);

        Assert.Same(race.player.transform, race.camera.playerCar);
        Assert.Same(race.body, race.camera.playerRigid);
        // The frame that finds the car leaves the camera in place, so following starts with the
        // next one.
        Assert.Equal(before, CamAt(race));
    }
}
