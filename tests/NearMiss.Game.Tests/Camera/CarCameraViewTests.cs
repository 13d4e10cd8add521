/*
 * Runs race scenes frame by frame and checks where the race camera ends up: its pose, field of
 * view and mode in the top, chase and hood views. Tests of a settled pose build the race with
 * HeldSpeed.Race, place the car sideways and roll 600 frames before they read the camera, because
 * the top and chase views ease towards their place. CornersOnCanvas and Corners serve the framing
 * tests by projecting the car's collider box through the live camera.
 */
namespace NearMiss.Game.Tests;

using Mode = Quor_GamePlayHandler.Mode;

/// <summary>The race camera's set-up, its three views and the switching between them.</summary>
public sealed class CarCameraViewTests : RaceStatics
{
    private static Vector3 CamAt(RaceScene race) => race.camera!.transform.position;

    [Fact]
    public void Set_up_places_the_camera_and_gives_the_ears_to_a_child()
    {
        var race = RaceScene.Load();
        var c = race.camera!;

        // The test runs no frame after Load, so these are the values that set-up leaves, before
        // any follow has moved the camera.
        Assert.Equal(new Vector3(2f, 1f, 55f), c.transform.position);
        Assert.Equal(Quaternion.Identity, c.transform.rotation);
        Assert.Equal(CameraMode.Top, c.cameraMode);
        Assert.Equal((3f, 5f, 70f), (c.distance, c.height, c.topFOV));
        Assert.Same(c.GetComponent<Camera>(), c.cam);
        Assert.Equal(CarCamera.AudioListenerName, c.audioListener!.name);
        Assert.Same(c.transform, c.audioListener.transform.parent);
        Assert.Same(c.audioListener, audio.listenerObject);
    }

    [Theory]
    [InlineData(Mode.OneWay, 3f)]
    [InlineData(Mode.TimeAttack, 3f)]
    [InlineData(Mode.Bomb, 10f)]
    public void Bomb_mode_watches_from_further_back(Mode mode, float distance)
    {
        // The bomb vehicle and the mode index are stored before Load, so that whatever the scene
        // reads while it is built already sees them.
        PlayerCarCatalogue.Instance.bombModeVehicle = TestCars.Build("Bomb Car");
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
            race.camera!.ChangeCamera();
            seen.Add(race.camera.cameraSwitchCount);
        }
        // The count wraps at three: 0 goes to 1, 2 and back to 0. No frame runs between the
        // presses, so this is the button's count alone, not the mode a later frame makes of it.
        Assert.Equal([1, 2, 0], seen);
    }

    /// <summary>
    /// Each row gives the car's sideways position and whether the camera may stay over x = 0. The
    /// mode matters because of its distance: at 5.4 m off centre the one-way camera, 3 m back, has
    /// to move, while the bomb camera, 10 m back, still holds the car from the centre line.
    /// </summary>
    [Theory]
    [InlineData(Mode.OneWay, 0f, true)]
    [InlineData(Mode.OneWay, 1.8f, true)]
    [InlineData(Mode.OneWay, -1.8f, true)]
    [InlineData(Mode.OneWay, 5.4f, false)]
    [InlineData(Mode.OneWay, -5.4f, false)]
    [InlineData(Mode.OneWay, 9f, false)]
    [InlineData(Mode.OneWay, -9f, false)]
    [InlineData(Mode.OneWay, -12.15f, false)]
    [InlineData(Mode.OneWay, 12.15f, false)]
    [InlineData(Mode.OneWay, 13.5f, false)]
    [InlineData(Mode.OneWay, -13.5f, false)]
    [InlineData(Mode.Bomb, 5.4f, true)]
    [InlineData(Mode.Bomb, 13.5f, false)]
    [InlineData(Mode.Bomb, -5.4f, true)]
    [InlineData(Mode.Bomb, -9f, false)]
    [InlineData(Mode.Bomb, -12.15f, false)]
    [InlineData(Mode.TwoWay, -9f, false)]
    [InlineData(Mode.TwoWay, -12.15f, false)]
    public void The_top_view_keeps_the_whole_car_in_the_frame_clear_of_the_hud_cards_and_leaves_the_centre_line_only_for_that(Mode mode, float x, bool overCentre)
    {
        PlayerCarCatalogue.Instance.bombModeVehicle = TestCars.Build("Bomb Car");
        var race = HeldSpeed.Race(mode, 100f);
        race.Roll(1);
        // Only the sideways place changes; Z is kept so that the car does not leap along the road
        // away from the camera that follows it.
        race.player.transform.position = new Vector3(x, 0f, race.player.transform.position.Z);
        race.Roll(600);

        // This binds both ways: a true row fails if the camera strays 1 cm from the centre line,
        // and a false row fails if it stays there.
        Assert.Equal(overCentre, MathF.Abs(CamAt(race).X) < 0.01f);
        var cardSize = NearMiss.Game.RaceScene.SpeedCardSize;
        // Canvas size plus offset is the card's far corner, so taking the card's size off gives
        // the near corner that the rectangle starts from.
        var speedCard = new UIRect(Screen.canvasRect.Size + NearMiss.Game.RaceScene.SpeedCardOffset - cardSize, cardSize);
        UIRect[] cards = [speedCard, NearMiss.Game.RaceScene.ScoreCardRect, NearMiss.Game.RaceScene.FiguresColumnRect];
        foreach (var (corner, seen) in CornersOnCanvas(race))
            foreach (var card in cards)
                Assert.False(card.Contains(seen), $"corner {corner} under the HUD card at {card} at {seen}");
    }

    [Theory]
    [InlineData(-5f)]
    [InlineData(-25f)]
    public void Backing_up_in_the_top_view_keeps_the_car_in_the_frame(float kmh)
    {
        var race = HeldSpeed.Race(Mode.OneWay, 60f);
        // The camera first settles behind a car going forwards; the reversing car then closes in
        // on it, which is the case under test.
        race.Roll(300);
        race.Hold(kmh);
        race.Roll(300);

        // CornersOnCanvas asserts on each corner as it goes and throws at the first one out of
        // frame, so reaching a count of 8 means the whole box was seen.
        Assert.Equal(8, CornersOnCanvas(race).Count);
    }

    /// <summary>Where the corners of the car's body box land on the canvas; each one must be in the frame.</summary>
    private static List<(Vector3 corner, Vector2 seen)> CornersOnCanvas(RaceScene race)
    {
        var canvas = Screen.canvasRect;
        var box = race.player.GetComponent<BoxCollider>()!;
        var seenAt = new List<(Vector3, Vector2)>();
        foreach (var corner in Corners(box.center, box.size))
        {
            // The box is given in the car's own space, so its corners go through the car's
            // transform to include its place and heading.
            var world = race.player.transform.TransformPoint(corner);
            Assert.True(CanvasProjection.TryProject(race.camera!.cam!, world, out var seen), "behind the camera");
            Assert.InRange(seen.X, 0f, canvas.Width);
            Assert.InRange(seen.Y, 0f, canvas.Height);
            seenAt.Add((corner, seen));
        }
        return seenAt;
    }

    private static IEnumerable<Vector3> Corners(Vector3 center, Vector3 size)
    {
        // Half the size is added with each mix of signs, component by component, giving 2 x 2 x 2
        // = 8 corners. A box of size (2, 1, 4) about the origin starts at (-1, -0.5, -2).
        foreach (float x in (float[])[-0.5f, 0.5f])
            foreach (float y in (float[])[-0.5f, 0.5f])
                foreach (float z in (float[])[-0.5f, 0.5f])
                    yield return center + new Vector3(x, y, z) * size;
    }

    [Theory]
    [InlineData(Mode.OneWay, 3f)]
    [InlineData(Mode.Bomb, 10f)]
    public void The_top_view_settles_five_metres_up_over_the_centre_line(Mode mode, float distance)
    {
        PlayerCarCatalogue.Instance.bombModeVehicle = TestCars.Build("Bomb Car");
        var race = HeldSpeed.Race(mode, 100f);
        race.player.transform.position = new Vector3(1.5f, 0f, race.player.transform.position.Z);
        race.Roll(600);

        var cam = CamAt(race);
        // Behind the car the camera has the flat part of its distance at a 30 degree pitch plus
        // the trailing gap: 2.60 + 2.78 = 5.38 m for a distance of 3, and 8.66 + 2.78 = 11.44 m
        // for 10.
        float carZ = race.player.transform.position.Z;
        Assert.Equal(0f, cam.X, 2);
        Assert.Equal(5f, cam.Y, 2);
        // The follow trails a steady target by its speed over its rate: (v / 3.6) / (v / 10) = 2.78 m at any speed.
        Assert.Equal(carZ - MathF.Cos(30f * Mathf.Deg2Rad) * distance - 10f / 3.6f, cam.Z, 1);
        Assert.Equal(30f, race.camera!.transform.eulerAngles.X, 1);
        Assert.Equal(0f, Rotations.ToEuler(race.camera.transform.rotation).Y, 3);
        Assert.Equal(70f, race.camera.fieldOfView, 1);
        Assert.Equal(race.camera.fieldOfView, race.camera.cam!.fieldOfView);
    }

    [Fact]
    public void The_chase_view_sits_at_the_cars_mount_in_its_lane()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 120f);
        race.player.transform.position = new Vector3(-4f, 0f, race.player.transform.position.Z);
        race.camera!.ChangeCamera();
        race.Roll(600);

        // The mount moves with the car, so it is read after the roll, when it matches the camera's
        // last frame.
        var mount = race.car.chaseCameraMount!.position;
        Assert.Equal(CameraMode.TPS, race.camera.cameraMode);
        Assert.Equal(new Vector3(-4f, mount.Y, mount.Z).X, CamAt(race).X, 2);
        Assert.Equal(mount.Y, CamAt(race).Y, 2);
        // The camera trails the moving mount by 3 / 3.6 = 0.83 m, so it is compared with a point
        // behind the mount, not the mount itself.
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
        race.PastStartWait();
        race.camera!.ChangeCamera();
        // The second change takes the count from 1 to 2, the hood view.
        race.camera.ChangeCamera();
        race.Roll(2);

        Assert.Equal(CameraMode.FPS, race.camera.cameraMode);
        // Exact equality after two frames shows that this view is not eased, unlike the other two.
        Assert.Equal(race.car.hoodCameraMount!.position, CamAt(race));
        Assert.True(race.mirrors!.activeSelf);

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
        race.camera!.hoodCam = null;
        race.camera.tpsCam = null;
        for (int i = 0; i < presses; i++) race.camera.ChangeCamera();
        race.Roll(1);
        race.Roll(1);

        // The count has to fall back along with the mode; otherwise the next press would go on
        // from the missing view instead of from top.
        Assert.Equal(0, race.camera.cameraSwitchCount);
        Assert.Equal(CameraMode.Top, race.camera.cameraMode);
    }
}
