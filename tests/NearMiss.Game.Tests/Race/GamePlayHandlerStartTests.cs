/*
 * Pins down how the gameplay handler sets up a race: what it reads from the store when created,
 * what its first frame shows and spawns, and what happens later on timers. Tests put values in
 * PlayerPrefs, MenuScript or the catalogue before RaceScene.Load, because the handler takes them
 * from there. Checks right after loading see creation alone, one frame more brings the car, and
 * longer waits reach the volume at half a second and the start at four. The last tests cover
 * pausing and what outlives a scene.
 */
namespace NearMiss.Game.Tests;

using Mode = Quor_GamePlayHandler.Mode;
using Lighting = Quor_GamePlayHandler.DayOrNight;

public sealed class GamePlayHandlerStartTests : RaceStatics
{
    /// <summary>
    /// Indexes 0 to 3 name a mode and override the editor's. 7 and -1 name none, so the editor's
    /// mode stays, while a missing value reads as 0 and gives OneWay.
    /// </summary>
    [Theory]
    [InlineData(null, Mode.TwoWay, Mode.OneWay)]
    [InlineData(0, Mode.TwoWay, Mode.OneWay)]
    [InlineData(1, Mode.OneWay, Mode.TwoWay)]
    [InlineData(2, Mode.OneWay, Mode.TimeAttack)]
    [InlineData(3, Mode.OneWay, Mode.Bomb)]
    [InlineData(7, Mode.TwoWay, Mode.TwoWay)]
    [InlineData(-1, Mode.TimeAttack, Mode.TimeAttack)]
    public void The_mode_comes_from_the_store_when_it_names_one(int? stored, Mode editor, Mode expected)
    {
        if (stored is { } m) PlayerPrefs.SetInt("SelectedModeIndex", m);
        var race = RaceScene.Load(new RaceSceneOptions { editorMode = editor });

        Assert.Equal(expected, race.handler.mode);
        // The raw index is kept even when it names no mode, so selectedModeIndex can be 7 while
        // the mode is TwoWay.
        Assert.Equal(stored ?? 0, race.handler.selectedModeIndex);
    }

    [Fact]
    public void Creation_reads_the_car_index_and_play_count_and_sets_the_frame_rate_and_time_scale()
    {
        PlayerPrefs.SetInt("SelectedPlayerCarIndex", 5);
        PlayerPrefs.SetInt("TotalPlayedCount", 12);
        // Time is stopped beforehand so that the 1 checked below must come from loading the race.
        Time.timeScale = 0f;
        var race = RaceScene.Load(new RaceSceneOptions { dashboard = false });

        Assert.Equal(5, race.handler.selectedCarIndex);
        Assert.Equal(12, race.handler.totalPlayedCount);
        Assert.Equal(1f, Time.timeScale);
        // The car is not spawned before the first frame; until then the handler's 30 stands.
        Assert.Equal(30, Application.targetFrameRate);
    }

    [Fact]
    public void A_soundtrack_is_picked_from_the_settings_and_an_empty_list_gives_silence()
    {
        RaceScene.Load();
        var loop = Assert.Single(audio.requests, r => r.StartsWith("loop "));
        // Either track may be picked, so the pattern accepts both names but fixes the source name
        // and the volume.
        Assert.Matches(@"^loop GamePlay Soundtrack (NeonHighway|Overdrive) 0\.35$", loop);

        audio.requests.Clear();
        RaceSettings.Instance.gameplaySoundtracks = [];
        RaceScene.Load();
        Assert.DoesNotContain(audio.requests, r => r.StartsWith("loop "));
    }

    [Fact]
    public void Start_shows_the_race_hud_hides_the_game_over_screen_and_spawns_the_selected_car()
    {
        MenuScript.selectedCar = 1;
        var race = RaceScene.Load();
        // The screen is switched on before the first frame, so finding it off shows that the start
        // hides it.
        race.gameoverCanvas.enabled = true;
        race.Frames(1);

        Assert.True(race.gameplayCanvas.enabled);
        Assert.False(race.gameoverCanvas.enabled);
        Assert.Equal("Car 1(Clone)", race.player.name);
        Assert.Equal(new Vector3(2f, 0f, 10f), race.player.transform.position);
        Assert.Equal(Quaternion.Identity, race.player.transform.rotation);
        // The car already rolls forward when it appears, at 20 / 1.75, about 11.43 along Z.
        Assert.Equal(20f / 1.75f, race.body.velocity.Z, 4);
        Assert.Equal(["spawned Car 1(Clone)", "disabled"], race.events);
        Assert.Equal(300f, Camera.main!.farClipPlane);
        Assert.Equal(SleepTimeout.NeverSleep, Application.sleepTimeout);
        // Spawning the car raises the rate from the handler's 30 to 60.
        Assert.Equal(60, Application.targetFrameRate);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Bomb_mode_spawns_the_bomb_car_whatever_the_garage_chose(int garageChoice)
    {
        var bombCar = TestCars.Build("Bomb Car");
        PlayerCarCatalogue.Instance.bombModeVehicle = bombCar;
        PlayerPrefs.SetInt("SelectedModeIndex", 3);
        // Both garage choices are tried, because one alone could not show that the choice is
        // ignored.
        MenuScript.selectedCar = garageChoice;

        var race = RaceScene.Load();
        race.Frames(1);

        Assert.Equal("Bomb Car(Clone)", race.player.name);
    }

    [Theory]
    [InlineData(Lighting.Day, false)]
    [InlineData(Lighting.Night, true)]
    [InlineData(Lighting.Rainy, true)]
    [InlineData(Lighting.Snowy, false)]
    public void Night_and_rain_spawn_the_car_with_low_beams_on(Lighting lighting, bool beams)
    {
        var race = RaceScene.Load(new RaceSceneOptions { dayOrNight = lighting });
        // The beams are checked after a second frame, one later than the spawn.
        race.Frames(2);

        Assert.Equal(beams, race.car.lowBeamOn);
        Assert.Equal(beams, race.player.transform.Find("LowBeams")!.gameObject.activeSelf);
    }

    [Fact]
    public void The_car_is_the_players_only_after_four_seconds_and_the_race_starts_in_the_same_frame()
    {
        var race = RaceScene.Load();
        // The key is held from the beginning, so a throttle of 0 before the start shows that input
        // is being ignored.
        InputFeed.SetKey(KeyCode.UpArrow, true);
        race.Seconds(3.95f);

        Assert.False(race.handler.gameStarted);
        Assert.False(race.car.canControl);
        Assert.Equal(0f, race.car.throttleInput);
        Assert.DoesNotContain("enabled", race.events);

        // This crosses the four-second mark, from 3.95 to 4.05 s. Control and the started flag
        // must both have switched by then.
        race.Seconds(0.1f);
        Assert.True(race.handler.gameStarted);
        Assert.True(race.car.canControl);
        Assert.Equal(["spawned Car 0(Clone)", "disabled", "enabled"], race.events);
        // The throttle is read one frame after control is handed over.
        race.Frames(1);
        Assert.Equal(1f, race.car.throttleInput);
    }

    [Fact]
    public void The_stored_volume_applies_half_a_second_after_start_and_defaults_to_silence()
    {
        PlayerPrefs.SetFloat("SOUND", 0.6f);
        var race = RaceScene.Load();
        // The volume is set to 1 after loading, so the later change to 0.6 can only come from the
        // handler's timer. The checks stand at 0.45 and 0.55 s, around the half second.
        audio.masterVolume = 1f;
        race.Seconds(0.45f);
        Assert.Equal(1f, audio.masterVolume);
        race.Seconds(0.1f);
        Assert.Equal(0.6f, audio.masterVolume);

        // An empty store has no SOUND value, so the second race falls back to 0.
        PlayerPrefs.Current = PrefsStore.InMemory();
        race = RaceScene.Load();
        race.Seconds(0.6f);
        Assert.Equal(0f, audio.masterVolume);
    }

    [Fact]
    public void Paused_toggles_and_announces_pause_then_resume_without_touching_time()
    {
        var race = RaceScene.Load();
        race.Frames(1);
        race.events.Clear();

        race.handler.Paused();
        Assert.True(race.handler.paused);
        race.handler.Paused();

        Assert.False(race.handler.paused);
        Assert.Equal(["paused", "resumed"], race.events);
        // Pausing only flips the flag and raises events; whoever needs time stopped has to set the
        // time scale as well.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Instance_finds_the_scenes_handler_and_forgets_it_with_the_scene()
    {
        var first = RaceScene.Load();
        Assert.Same(first.handler, Quor_GamePlayHandler.Instance);

        // Loading a second race must replace the instance found before, not return the handler of
        // the scene that is gone.
        var second = RaceScene.Load();
        Assert.Same(second.handler, Quor_GamePlayHandler.Instance);

        second.rt.LoadSceneNow("LoadingScreen");
        Assert.Null(Quor_GamePlayHandler.Instance);
    }

    [Fact]
    public void A_handler_that_outlives_its_scene_restarts_time_when_the_next_one_loads()
    {
        var race = RaceScene.Load();
        // Kept across loads, the handler is still there when the next scene arrives and can react
        // to it.
        EngineObject.DontDestroyOnLoad(race.handler);
        Time.timeScale = 0f;
        race.rt.LoadSceneNow("LoadingScreen");
        Assert.Equal(1f, Time.timeScale);

        // A disabled handler no longer reacts to scene loads, so the stopped time stays at 0.
        race.handler.enabled = false;
        Time.timeScale = 0f;
        race.rt.LoadSceneNow("LoadingScreen");
        Assert.Equal(0f, Time.timeScale);
    }
}
