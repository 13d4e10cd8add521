/*
 * Measures the samples of the generated sounds to catch faults a listener would hear: silence,
 * offset, clicks, short loops and limiting. Most tests take a name from the shared library's
 * lists, fetch the clip and examine it, often channel by channel through ClipMeasure. The library
 * hands the same clip object to each test, so the samples must be read and not changed. The seed
 * test calls the builders directly instead, because it needs separate builds of one sound.
 */
using NearMiss.Engine;
using NearMiss.Game.Content;

namespace NearMiss.Game.Tests.Content;

public class SoundClipTests
{
    private static readonly SoundLibrary Library = SoundLibrary.Shared;

    /// <summary>
    /// The cases come from the library's names, so a newly registered sound is tested without an
    /// edit here.
    /// </summary>
    public static TheoryData<string> AllSounds => [.. Library.Names];

    public static TheoryData<string> LoopingSounds => [.. Library.Names.Where(Library.IsLooping)];

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Every_sound_is_audible_and_never_leaves_full_scale(string name)
    {
        var clip = Library.Get(name);

        Assert.Equal(name, clip.name);
        Assert.Equal(44100, clip.sampleRate);
        Assert.InRange(clip.channels, 1, 2);
        Assert.All(clip.samples, v => Assert.True(float.IsFinite(v) && v is >= -1f and <= 1f, $"sample {v}"));
        // Channels are judged one at a time, since a loud left side would hide a silent right one.
        // The RMS finds a clip that is mostly silence with one spike, the peak one that is steady
        // but too quiet.
        for (var c = 0; c < clip.channels; c++)
        {
            var x = ClipMeasure.Channel(clip, c);
            Assert.True(ClipMeasure.Rms(x) > 0.02f, $"{name} channel {c} is near silent");
            Assert.True(x.Max(MathF.Abs) > 0.25f, $"{name} channel {c} never gets loud");
        }
    }

    public static TheoryData<string> OneShotSounds => [.. Library.Names.Where(n => !Library.IsLooping(n))];

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void No_sound_sits_off_zero(string name)
    {
        var clip = Library.Get(name);
        for (var c = 0; c < clip.channels; c++)
        {
            // Summing in double keeps rounding from building up over the millions of samples in a
            // soundtrack, which could blur a mean compared with 0.01.
            var mean = ClipMeasure.Channel(clip, c).Average(v => (double)v);
            Assert.True(Math.Abs(mean) < 0.01, $"{name} channel {c} is offset by {mean:0.0000}");
        }
    }

    [Theory]
    [MemberData(nameof(OneShotSounds))]
    public void One_shots_start_and_end_on_silence(string name)
    {
        var clip = Library.Get(name);
        for (var c = 0; c < clip.channels; c++)
        {
            var x = ClipMeasure.Channel(clip, c);
            // A first or last sample away from zero is a jump from or to silence, heard as a
            // click.
            Assert.True(MathF.Abs(x[0]) < 0.01f && MathF.Abs(x[^1]) < 0.01f,
                $"{name} channel {c} starts at {x[0]:0.000} and ends at {x[^1]:0.000}");
        }
    }

    public static TheoryData<string> Ambiences => [.. SoundNames.Ambiences];

    [Theory]
    [MemberData(nameof(Ambiences))]
    public void An_ambience_starts_out_of_silence_without_a_step(string name)
    {
        var clip = Library.Get(name);
        // Samples are interleaved, so the first clip.channels values are the opening frame, one
        // value per channel.
        var first = clip.samples.Take(clip.channels).Max(MathF.Abs);

        Assert.True(first < 0.01f, $"{name} opens its scene with a step to {first:0.000}");
    }

    [Fact]
    public void A_bomb_beep_has_died_away_when_the_fastest_beat_restarts_it()
    {
        var beep = Library.Get(SoundNames.BombBeep);
        var restart = (int)(BombBeeper.FastInterval * beep.sampleRate);
        // The samples from the restart point on are the tail that the next beep cuts off. A beep
        // shorter than the interval leaves nothing, and DefaultIfEmpty then gives 0 where Max
        // would throw.
        var cut = beep.samples.Skip(restart).Select(MathF.Abs).DefaultIfEmpty(0f).Max();

        Assert.True(cut < 0.003f, $"the next beep cuts off a tail still at {cut:0.000}");
    }

    [Theory]
    [MemberData(nameof(LoopingSounds))]
    public void Looping_sounds_join_end_to_start_without_a_click(string name)
    {
        var clip = Library.Get(name);
        for (var c = 0; c < clip.channels; c++)
        {
            var (seam, nearby) = ClipMeasure.Seam(ClipMeasure.Channel(clip, c));
            // The limit is relative to the steps around the seam, so a bright, fast-moving sound
            // may have a larger seam step than a dull one.
            Assert.True(seam <= 1.5f * nearby, $"{name} channel {c}: seam step {seam:0.0000}, steps nearby up to {nearby:0.0000}");
        }
    }

    [Fact]
    public void The_seam_measure_catches_a_loop_cut_in_mid_wave()
    {
        // Thirty whole cycles end one ordinary step, about 0.043, before the start value. With
        // 30.25 cycles the end is near the crest at 1, so the seam jumps by about 1 against a
        // limit of about 0.064.
        static float[] Sine(float cycles) =>
            [.. Enumerable.Range(0, 4410).Select(i => MathF.Sin(2f * MathF.PI * cycles * i / 4410f))];

        var whole = ClipMeasure.Seam(Sine(30f));
        var cut = ClipMeasure.Seam(Sine(30.25f));

        Assert.True(whole.seam <= 1.5f * whole.nearby);
        Assert.True(cut.seam > 1.5f * cut.nearby);
    }

    [Theory]
    [MemberData(nameof(LoopingSounds))]
    public void Loops_are_long_enough_not_to_be_heard_repeating(string name)
    {
        var clip = Library.Get(name);
        // A soundtrack must last a minute. Ambiences need at least 4 s, while engine and skid
        // loops may be as short as 1 s.
        if (SoundNames.Soundtracks.Contains(name))
            Assert.True(clip.length >= 60f, $"{name} lasts {clip.length:0.0} s");
        else if (SoundNames.Ambiences.Contains(name))
            Assert.InRange(clip.length, 4f, 10f);
        else
            Assert.InRange(clip.length, 1f, 10f);
    }

    [Theory]
    [InlineData(SoundNames.NeonHighway, NeonHighway.Bpm, NeonHighway.Bars)]
    [InlineData(SoundNames.Overdrive, Overdrive.Bpm, Overdrive.Bars)]
    public void Soundtracks_are_stereo_and_a_whole_number_of_bars_long(string name, int bpm, int bars)
    {
        var clip = Library.Get(name);
        // Four beats a bar at 60 / bpm seconds each: at 120 bpm that would be 88,200 frames.
        var samplesPerBar = 44100 * 60 * 4 / bpm;

        Assert.Equal(2, clip.channels);
        // The division above drops any remainder, so a tempo that does not divide evenly has to be
        // refused here or the bar length would be slightly short.
        Assert.Equal(0, 44100 * 60 * 4 % bpm);
        Assert.Equal(bars * samplesPerBar, clip.frameCount);
    }

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void The_mix_leaves_the_limiter_alone_almost_everywhere(string name)
    {
        var clip = Library.Get(name);
        // Samples beyond 0.8 count as bent by the limiter. One in 500 is allowed, so 100,000
        // samples may hold 200.
        var bent = clip.samples.Count(v => MathF.Abs(v) > 0.8f);

        Assert.True(bent <= clip.samples.Length / 500, $"{name}: {bent} of {clip.samples.Length} samples in the limiter");
    }

    /// <summary>
    /// The entries are functions, so listing the cases builds no sound.
    /// </summary>
    public static TheoryData<string, Func<int, AudioClip>> SeededBuilders => new()
    {
        { "engine", s => SoundClips.EngineLoop(s) },
        { "player engine", s => SoundClips.PlayerEngine(s) },
        { "tyre skid", s => SoundClips.TyreSkid(s) },
        { "whoosh", s => SoundClips.NearMissWhoosh(s) },
        { "crash", s => SoundClips.Crash(s) },
        { "explosion", s => SoundClips.Explosion(s) },
        { "click", s => SoundClips.UiClick(s) },
        { "rain", s => SoundClips.Rain(s) },
        { "wind", s => SoundClips.Wind(s) },
        { "city", s => SoundClips.CityHum(s) },
        { "forest", s => SoundClips.ForestAmbience(s) },
        { "waves", s => SoundClips.WaterWaves(s) },
        { "cave", s => SoundClips.CaveDrip(s) },
        { "neon", s => SoundClips.NeonHighway(s) },
        { "overdrive", s => SoundClips.Overdrive(s) },
    };

    [Theory]
    [MemberData(nameof(SeededBuilders))]
    public void The_same_seed_builds_the_same_samples_and_another_seed_others(string what, Func<int, AudioClip> build)
    {
        var a = build(7);
        var b = build(7);
        var c = build(8);

        // Contents are compared, not references. The second check catches a builder that ignores
        // its seed, which would pass the first.
        Assert.True(a.samples.AsSpan().SequenceEqual(b.samples), $"{what}: seed 7 built two different sounds");
        Assert.False(a.samples.AsSpan().SequenceEqual(c.samples), $"{what}: seeds 7 and 8 built the same sound");
    }
}
