/*
 * Checks the bomb van's build, its spawning by the game's own scene, and the BombBeeper that ties
 * sound and warning lights to the bomb's gauge. The beeper tests hold the van at a chosen speed
 * through HeldSpeed, step frames, and compare the beep count with the state of the lights. Speed
 * steers them: 70 leaves the bomb unarmed, 120 arms it and keeps the gauge full, and 40 drains it
 * once armed.
 */
namespace NearMiss.Game.Tests;

using Mode = Quor_GamePlayHandler.Mode;

/// <summary>The bomb van in a race: what bomb mode spawns, and its timer's beeps and warning lights.</summary>
public sealed class BombCarTests : RaceStatics
{
    public BombCarTests()
    {
        PlayerCarCatalogue.Instance.bombModeVehicle = RaceCarFactory.BuildBombCar();
        Resources.Register("Explosion", () => GameObject.CreateTemplate("Explosion"));
    }

    private static BombBeeper Beeper(RaceScene race) => race.player.GetComponent<BombBeeper>()!;

    /// <summary>
    /// Lit and Dark are not opposites: with one light on and one off, both are false. Both would
    /// also be true for an empty array, which the check for two lights on the built van rules out.
    /// </summary>
    private static bool Lit(RaceScene race) => Beeper(race).warningLights.All(l => l.enabled);

    private static bool Dark(RaceScene race) => Beeper(race).warningLights.All(l => !l.enabled);

    [Fact]
    public void The_race_scene_of_the_game_spawns_the_bomb_van_in_bomb_mode_not_the_garage_car()
    {
        // A fresh catalogue drops the van set by the constructor, so the one that spawns must have
        // been supplied while the game loaded its own scene.
        PlayerCarCatalogue.Instance = new PlayerCarCatalogue();
        // Stored mode 3 is Bomb.
        var game = new MenuSceneDriver(() => PlayerPrefs.SetInt("SelectedModeIndex", 3), scene: "06-Desert");
        game.Tick(2);

        var player = Quor_GamePlayHandler.Instance!.player!;
        Assert.Equal(BombCarModel.Name + "(Clone)", player.name);
        Assert.NotNull(player.GetComponent<BombBeeper>());
        Assert.Null(player.GetComponent<CarScript>());
        Assert.Equal(0, game.rt.exceptionCount);
    }

    [Fact]
    public void The_bomb_van_races_like_every_player_car_and_carries_its_beeper_and_lights()
    {
        var van = PlayerCarCatalogue.Instance.bombModeVehicle!;
        var size = BombCarModel.Dimensions;

        Assert.Equal(RaceLayers.PlayerCar, van.layer);
        var box = van.GetComponent<BoxCollider>()!;
        Assert.Equal((size.colliderSize, size.colliderCenter), (box.size, box.center));
        Assert.NotNull(van.GetComponent<Rigidbody>());
        Assert.NotNull(van.GetComponent<Quor_PlayerHandler>());
        var car = van.GetComponent<CarController>()!;
        Assert.Equal(CarPartNames.HoodCameraMount, car.hoodCameraMount!.gameObject.name);
        Assert.Equal(CarPartNames.ChaseCameraMount, car.chaseCameraMount!.gameObject.name);
        Assert.All(new[] { car.wheelFL, car.wheelFR, car.wheelRL, car.wheelRR }, Assert.NotNull);
        Assert.True(car.maxSpeed > Quor_PlayerHandler.BombSpeed * 2f, "the van cannot keep well clear of the bomb's speed");

        var beeper = van.GetComponent<BombBeeper>()!;
        Assert.Same(RaceAudio.ClipByName(NearMiss.Game.Content.SoundNames.BombBeep), beeper.beeper!.clip);
        Assert.False(beeper.beeper.playOnAwake);
        Assert.Equal(2, beeper.warningLights.Length);
        Assert.All(beeper.warningLights, light => Assert.False(light.enabled));
    }

    [Fact]
    public void Before_the_bomb_arms_the_van_is_silent_and_dark()
    {
        // 70 is under the arming speed, so even three seconds of racing must not start the timer.
        var race = HeldSpeed.Race(Mode.Bomb, 70f);
        race.Seconds(3f);

        Assert.False(race.stats.bombTriggered);
        Assert.Equal(0, Beeper(race).beeps);
        Assert.False(Beeper(race).beeper!.isPlaying);
        Assert.True(Dark(race));
    }

    /// <summary>
    /// The expected gap follows 0.15 + 0.0085 * gauge seconds. A gauge of 50 gives 0.15 + 0.425 =
    /// 0.575, and a full one gives exactly 1.
    /// </summary>
    public static TheoryData<float, float> Beats => new()
    {
        { 100f, 1f },
        { 75f, 0.7875f },
        { 50f, 0.575f },
        { 20f, 0.32f },
        { 1f, 0.1585f },
    };

    [Theory]
    [MemberData(nameof(Beats))]
    public void Once_armed_the_timer_beeps_faster_the_emptier_the_gauge(float health, float seconds)
    {
        var race = HeldSpeed.Race(Mode.Bomb, 120f);
        var beeper = Beeper(race);
        var beepFrames = new List<int>();
        for (int frame = 0; frame < 200 && beepFrames.Count < 3; frame++)
        {
            // At 120 the armed gauge recharges, so it is set again before each frame to keep the
            // beat under test constant.
            race.stats.bombHealth = health;
            int before = beeper.beeps;
            race.Frames(1);
            if (beeper.beeps > before) beepFrames.Add(frame);
        }

        Assert.True(race.stats.bombTriggered);
        Assert.Equal(3, beepFrames.Count);
        Assert.True(beeper.beeper!.isPlaying);
        float gap = (beepFrames[2] - beepFrames[1]) * RaceScene.Frame;
        // A beep can only fall on a frame, so the gap may run up to one frame long. For a gauge of
        // 1, 0.1585 s is 9.5 frames and the beep comes on the tenth, after 0.1667 s.
        Assert.InRange(gap, seconds - 1e-4f, seconds + RaceScene.Frame + 1e-4f);
    }

    [Fact]
    public void The_warning_lights_flash_with_each_beep_and_go_dark_between()
    {
        var race = HeldSpeed.Race(Mode.Bomb, 120f);
        // The first beep comes in the very frame the bomb arms, without waiting out a beat.
        race.Frames(1);
        Assert.Equal(1, Beeper(race).beeps);
        Assert.True(Lit(race));

        race.Seconds(0.6f);
        Assert.Equal(1, Beeper(race).beeps);
        Assert.True(Dark(race));

        // Together with the earlier steps this makes a little over 1.05 s, just past the
        // one-second beat of a full gauge and still inside the second flash.
        race.Seconds(0.45f);
        Assert.Equal(2, Beeper(race).beeps);
        Assert.True(Lit(race));
    }

    [Fact]
    public void After_the_bomb_goes_off_the_timer_is_silent_and_dark()
    {
        var race = HeldSpeed.Race(Mode.Bomb, 120f);
        race.Seconds(1f);
        Assert.True(Beeper(race).beeps > 0);

        race.Hold(40f);
        race.stats.bombHealth = 0.1f;
        race.Frames(1);
        Assert.True(race.stats.gameOver);
        // The count is taken after the frame of the explosion, so a beep earlier in the run does
        // not matter and any later one fails the test.
        int beeps = Beeper(race).beeps;
        race.Seconds(3f);

        Assert.Equal(beeps, Beeper(race).beeps);
        Assert.False(Beeper(race).beeper!.isPlaying);
        Assert.True(Dark(race));
    }

    [Fact]
    public void While_the_game_is_paused_the_timer_holds_its_beat_and_resumes_after()
    {
        var race = HeldSpeed.Race(Mode.Bomb, 120f);
        race.Seconds(0.1f);
        int beeps = Beeper(race).beeps;
        try
        {
            Time.timeScale = 0f;
            // Frames still run while time stands still, so the beeper gets its updates and must
            // fall silent and dark by itself.
            race.Seconds(3f);
            Assert.Equal(beeps, Beeper(race).beeps);
            Assert.False(Beeper(race).beeper!.isPlaying);
            Assert.True(Dark(race));
        }
        finally
        {
            // The time scale is static, so it is restored even when an assertion fails, or later
            // tests would run with time stopped.
            Time.timeScale = 1f;
        }
        // Only about 0.1 s of the one-second beat had passed before the pause, yet the first frame
        // after it beeps at once.
        race.Frames(1);
        Assert.Equal(beeps + 1, Beeper(race).beeps);
        Assert.True(Lit(race));
    }
}
