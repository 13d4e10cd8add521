/*
 * Runs built races and checks the engine, crash and horn both by the state of their audio sources
 * and by the samples the mixer puts out. The constructor installs the shared audio and settings
 * first, then Race loads a car and Heard alternates one game frame with one frame's worth of
 * mixing, so sound and simulation stay in step. Speeds are mostly imposed through Hold instead of
 * being driven, which keeps the expected sound predictable. The mixer lives as long as the test
 * instance, so successive Heard calls continue the same sound.
 */
using NearMiss.Game.Content;

namespace NearMiss.Game.Tests;

/// <summary>
/// The player's car as it is heard: the race car the game builds, in a race with its pause and results
/// screens, mixed by the engine's mixer one frame's worth of sound per frame.
/// </summary>
public sealed class PlayerCarSoundTests : RaceStatics
{
    /// <summary>
    /// Sample pairs per frame at 60 frames a second: a rate of 44100 gives 735. Buffers are twice
    /// that long because left and right interleave.
    /// </summary>
    private const int FramesPerTick = AudioClip.DefaultSampleRate / 60;
    private readonly AudioMixer mixer = new();

    public PlayerCarSoundTests()
    {
        // Replaced before a race is built, because the cars' sources and the tests' ClipByName
        // lookups must share the same clips.
        RaceAudio.Current = new EngineRaceAudio();
        // Only the car is heard: no soundtrack under it.
        RaceSettings.Instance.gameplaySoundtracks = [];
        PlayerPrefs.SetFloat(ProgressKeys.Sound, 1f);
    }

    private static BuiltRace Race(int carNumber = 1)
    {
        // Number 0 stands for the bomb car: the mode and its vehicle must be stored before Load
        // reads them. Math.Max then still hands Load a valid car, number 1.
        if (carNumber == 0)
        {
            PlayerPrefs.SetInt("SelectedModeIndex", (int)Quor_GamePlayHandler.Mode.Bomb);
            PlayerCarCatalogue.Instance.bombModeVehicle = RaceCarFactory.BuildBombCar();
        }
        return BuiltRace.Load(car: RaceCarFactory.Build(Math.Max(carNumber, 1)));
    }

    /// <summary>Runs frames, mixing each one's sound; returns the interleaved stereo heard.</summary>
    private float[] Heard(BuiltRace race, int frames)
    {
        var heard = new float[frames * FramesPerTick * 2];
        for (int f = 0; f < frames; f++)
        {
            // The frame runs before its slice is mixed, so a change made in that frame is already
            // heard in it.
            race.Frames(1);
            mixer.Mix(heard.AsSpan(f * FramesPerTick * 2, FramesPerTick * 2));
        }
        return heard;
    }

    /// <summary>
    /// Average throws on an empty sequence, hence the early zero.
    /// </summary>
    private static float Rms(float[] x) => x.Length == 0 ? 0f : MathF.Sqrt(x.Average(v => v * v));

    /// <summary>
    /// Sets the whole velocity, so any sideways or vertical motion is dropped; 100 km/h becomes
    /// about 27.8 m/s along Z.
    /// </summary>
    private static void Hold(BuiltRace race, float kmh) =>
        race.player.GetComponent<Rigidbody>()!.velocity = new Vector3(0f, 0f, kmh / 3.6f);

    private static AudioSource EngineOf(GameObject car) => car.GetComponent<CarEngineSound>()!.source!;

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(15)]
    [InlineData(0)] // the bomb van
    public void Every_race_car_is_heard_by_its_own_engine_centred_between_the_ears(int carNumber)
    {
        var race = Race(carNumber);
        race.Frames(2);
        // The race's ears ride beside and behind the car; the driver's engine must not swing to one side.
        var ears = new GameObject("Ears");
        ears.transform.position = race.player.transform.position + new Vector3(4f, 2f, -6f);
        ears.AddComponent<AudioListener>();
        var engine = EngineOf(race.player);

        Assert.Same(RaceAudio.ClipByName(SoundNames.PlayerEngine), engine.clip);
        Assert.True(engine.loop && engine.isPlaying, "the engine is not running its loop");
        var heard = Heard(race, 30);
        Assert.True(Rms(heard) > 0.01f, $"the engine is barely heard: {Rms(heard):0.0000}");
        // Even indexes are left and odd ones right. The pair must match exactly, so even slight
        // panning from the off-centre listener fails.
        for (int i = 0; i < heard.Length; i += 2)
            Assert.True(heard[i] == heard[i + 1], $"the engine leans to one side: {heard[i]:0.0000} left, {heard[i + 1]:0.0000} right");
    }

    [Fact]
    public void Through_a_run_up_the_engine_climbs_in_each_gear_and_drops_at_every_change_up()
    {
        var race = Race().Started();
        var car = race.player.GetComponent<CarController>()!;
        var sound = race.player.GetComponent<CarEngineSound>()!;
        var engine = EngineOf(race.player);
        var heard = new List<(int gear, float pitch)>();
        // Each speed is held for 0.6 s before its gear and pitch are noted, giving one settled
        // reading per 4 km/h.
        for (float kmh = 0f; kmh <= car.maxSpeed; kmh += 4f)
        {
            Hold(race, kmh);
            race.Seconds(0.6f); // long enough for the revs to settle
            heard.Add((sound.gearbox.gear, engine.pitch));
        }

        for (int i = 1; i < heard.Count; i++)
        {
            var (was, now) = (heard[i - 1], heard[i]);
            // Pitch is the revs divided by the revs the clip plays at, so it must climb with speed
            // within a gear. The one exception is the idle floor, where neighbouring low speeds
            // can share the same pitch.
            if (now.gear == was.gear) Assert.True(now.pitch > was.pitch || now.pitch == Gearbox.IdleRpm / SoundClips.PlayerEngineRpm,
                $"in gear {now.gear + 1} the engine fell from {was.pitch:0.000} to {now.pitch:0.000} as the car sped up");
            else
            {
                // Demanding exactly one gear more also means that a 4 km/h step may not jump over
                // a gear.
                Assert.Equal(was.gear + 1, now.gear);
                Assert.True(now.pitch < was.pitch, $"changing up to gear {now.gear + 1} the engine rose from {was.pitch:0.000} to {now.pitch:0.000}");
            }
        }
        Assert.Equal(Gearbox.GearReach.Length - 1, heard[^1].gear);
        Assert.True(Rms(Heard(race, 10)) > 0.01f, "the engine at top speed is not heard");
    }

    [Fact]
    public void The_pause_mutes_the_engine_resuming_brings_it_back_and_the_game_over_silences_it()
    {
        var race = Race().Started();
        race.player.GetComponent<CarController>()!.enabled = true; // it answers the crash; the held body keeps it from driving
        Hold(race, 100f);
        var engine = EngineOf(race.player);
        Assert.True(Rms(Heard(race, 20)) > 0.01f, "the engine is not heard while racing");

        race.pause.pauseButton.Click();
        Assert.True(engine.mute, "the pause left the engine unmuted");
        Assert.Equal(0f, Rms(Heard(race, 10)));

        race.pause.resumeButton.Click();
        Assert.False(engine.mute);
        Assert.True(Rms(Heard(race, 10)) > 0.01f, "the engine did not come back after the pause");

        var traffic = TrafficFixtures.Car(race.player.transform.position + new Vector3(0f, 0f, 4f));
        // The contact is handed straight to the stats at 30 m/s, so this test does not depend on
        // physics producing the collision.
        race.stats.OnContact(TrafficFixtures.Hit(traffic, 30f));
        // Seventy frames, about 1.17 s, give the game over time to follow the crash before the
        // engine is checked.
        Heard(race, 70);
        Assert.False(engine.isPlaying, "the engine runs on after the crash");
        Assert.Equal(0f, Rms(Heard(race, 30)));
    }

    /// <summary>A hit at a moment after the first (seconds) and its relative speed (m/s).</summary>
    public static TheoryData<string, float[], float[], bool[]> Hits => new()
    {
        { "one hard hit", [0f], [30f], [true] },
        { "a second hit right after the first", [0f, 0.1f], [30f, 30f], [true, false] },
        { "a pile-up of hits within the quiet spell", [0f, 0.15f, 0.3f, 0.45f], [12f, 30f, 20f, 25f], [true, false, false, false] },
        { "a second hit once the quiet spell is over", [0f, 0.6f], [20f, 30f], [true, true] },
        { "a touch too soft to hear, then a hard hit", [0f, 0.1f], [3f, 30f], [false, true] },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_hard_hit_bangs_once_and_hits_close_after_it_stay_silent(string what, float[] at, float[] speeds, bool[] heard)
    {
        var race = Race().Started();
        // Engine and tyres are switched off so that the mix holds nothing but the bangs, which the
        // sample-by-sample comparison relies on.
        race.player.GetComponent<CarEngineSound>()!.enabled = false;
        EngineOf(race.player).enabled = false;
        race.player.GetComponent<CarTyreSound>()!.source!.enabled = false;
        var impact = race.player.GetComponent<CarImpactSound>()!;
        AudioListener.volume = 0.5f; // two crashes together stay under the mixer's soft limit
        var crash = RaceAudio.ClipByName(SoundNames.Crash)!;

        // 1.5 s, well past the latest hit in the table at 0.6 s, which is tick 36.
        const int ticks = 90;
        var mix = new float[ticks * FramesPerTick * 2];
        var expected = new float[mix.Length];
        // Rounding to the nearest tick keeps a product a hair under a whole number from landing
        // one tick early; 0.45 s gives 27.
        var starts = at.Select(t => (int)MathF.Round(t * 60f)).ToArray();
        for (int tick = 0; tick < ticks; tick++)
        {
            for (int h = 0; h < at.Length; h++)
            {
                if (starts[h] != tick) continue;
                // Hit reports whether it made a sound. It is called before the frame is mixed, so
                // the bang's first sample falls at the start of this tick.
                Assert.True(heard[h] == impact.Hit(speeds[h]), $"{what}: hit {h + 1} at {speeds[h]} m/s");
                if (!heard[h]) continue;
                // The expected mix is built by hand: each audible bang adds the clip, scaled by
                // its own and the listener's volume, from its tick onwards. Overlapping bangs
                // therefore sum. Samples are copied one for one, so the clip must be interleaved
                // stereo at the mixer's rate, played at normal pitch.
                var gain = impact.VolumeFor(speeds[h]) * AudioListener.volume;
                int from = tick * FramesPerTick * 2;
                for (int i = 0; from + i < expected.Length && i < crash.samples.Length; i++) expected[from + i] += gain * crash.samples[i];
            }
            race.Frames(1);
            mixer.Mix(mix.AsSpan(tick * FramesPerTick * 2, FramesPerTick * 2));
        }

        // The integer division i / 2 turns the sample index into a pair index, which gives the
        // time in the message.
        for (int i = 0; i < mix.Length; i++)
            Assert.True(MathF.Abs(mix[i] - expected[i]) < 1e-4f, $"{what}: at {i / 2 / 44100f:0.000} s the mix is {mix[i]:0.0000}, not {expected[i]:0.0000}");
    }

    [Fact]
    public void A_harder_hit_is_a_louder_bang()
    {
        var impact = Race().Started().player.GetComponent<CarImpactSound>()!;
        // The order matters: hardHitSpeed must lie below 10 and fullHitSpeed above 18 for the
        // volumes to rise along the list.
        var speeds = new[] { impact.hardHitSpeed, 10f, 18f, impact.fullHitSpeed, 2f * impact.fullHitSpeed };
        var volumes = speeds.Select(impact.VolumeFor).ToArray();

        // Five volumes make four neighbouring pairs; the first three must rise, and the last, at
        // full speed and twice that, must be equal because the volume is capped.
        Assert.True(volumes.Zip(volumes.Skip(1)).Take(3).All(p => p.First < p.Second), string.Join(", ", volumes));
        Assert.Equal(volumes[3], volumes[4]);
    }

    [Fact]
    public void Running_into_traffic_is_heard_through_the_physics_contact_before_the_game_over_mutes_everything()
    {
        var race = Race().Started();
        var body = race.player.GetComponent<Rigidbody>()!;
        // The body has to be dynamic here, so that the physics step moves it and raises a real
        // contact.
        body.isKinematic = false;
        Hold(race, 120f);
        var p = race.player.transform.position;
        // Twelve metres ahead, a gap that 120 km/h, or 33.3 m/s, closes well within the 180 frames
        // below.
        var slow = TrafficFixtures.Car(new Vector3(p.X, 0f, p.Z + 12f));
        slow.GetComponent<BoxCollider>()!.center = new Vector3(0f, 0.7f, 0f);
        var rb = slow.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.mass = 1200f;

        var heard = new List<float>();
        var tick = new float[FramesPerTick * 2];
        int crashedAt = -1;
        for (int f = 0; f < 180; f++)
        {
            race.Frames(1);
            mixer.Mix(tick);
            // The loudest sample of the frame, whichever ear it is in.
            heard.Add(tick.Max(MathF.Abs));
            if (crashedAt < 0 && race.stats.gameOver) crashedAt = f;
        }

        Assert.True(crashedAt >= 0, "the car never hit the traffic");
        // The bang must come within 55 frames of the crash, and from frame 70 on there must be
        // complete silence. The frames between are left unchecked, since the mute falls somewhere
        // there.
        var beforeMute = heard.Skip(crashedAt).Take(55).Max();
        Assert.True(beforeMute > 0.3f, $"the crash was not heard before the game over: loudest {beforeMute:0.000}");
        Assert.All(heard.Skip(crashedAt + 70), level => Assert.Equal(0f, level));
    }

    /// <summary>
    /// The press gets an input frame of its own, and the release is recorded afterwards, so the
    /// next Tap counts as a fresh press and not a held key.
    /// </summary>
    private static void Tap(BuiltRace race, KeyCode key)
    {
        InputFeed.BeginFrame();
        InputFeed.SetKey(key, true);
        race.Frames(1);
        InputFeed.BeginFrame();
        InputFeed.SetKey(key, false);
    }

    [Fact]
    public void Space_honks_once_a_press_while_the_car_is_the_players()
    {
        var race = Race();
        race.Frames(1);
        var horn = race.player.GetComponent<CarHorn>()!.source!;
        Assert.Same(RaceAudio.ClipByName(SoundNames.Horn), horn.clip);

        // The start wait: the car is not the player's yet.
        Tap(race, CarHorn.Key);
        Assert.False(horn.isPlaying);

        race.Seconds(Quor_GamePlayHandler.StartWaitSeconds);
        Tap(race, CarHorn.Key);
        Assert.True(horn.isPlaying);
        Assert.True(Rms(Heard(race, 10)) > 0.01f);

        // A second press while it sounds does not start it over.
        float into = horn.time;
        Tap(race, CarHorn.Key);
        // Starting the clip again would put its time back near zero, below the value noted before
        // the press.
        Assert.True(horn.time >= into);

        // With no key held, the horn must run out by itself within this further second.
        Heard(race, 60);
        Assert.False(horn.isPlaying);
    }
}
