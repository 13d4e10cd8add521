/*
 * Feeds the mixer clips whose shape is known in advance, steady levels and straight ramps, so that
 * a fault in the mix shows as a step or a change of slope. Most tests mix one buffer, change the
 * source or the listener, mix again and look at the left channel. A change is expected to glide
 * across the buffer that follows it and to be complete at that buffer's last frame.
 */
namespace NearMiss.Engine.Tests;

/// <summary>What the mix must never do to the waveform: jump where the sounds themselves do not.</summary>
public class MixSmoothnessTests
{
    private static AudioSource Play(AudioClip clip, Vector3 at, float blend = 0f, float min = 1f, float max = 500f)
    {
        var go = new GameObject(clip.name);
        go.transform.position = at;
        var s = go.AddComponent<AudioSource>();
        s.playOnAwake = false;
        s.clip = clip;
        s.loop = true;
        s.spatialBlend = blend;
        s.minDistance = min;
        s.maxDistance = max;
        s.Play();
        return s;
    }

    /// <summary>
    /// The clip loops without a seam, because its last sample equals its first.
    /// </summary>
    private static AudioClip Steady(float level) => new("steady", Enumerable.Repeat(level, 4410).ToArray());

    /// <summary>
    /// Largest difference between neighbouring samples. It needs at least two samples, since Max
    /// throws on an empty sequence.
    /// </summary>
    private static float LargestStep(float[] left) =>
        Enumerable.Range(1, left.Length - 1).Max(i => MathF.Abs(left[i] - left[i - 1]));

    private static float[] Left(float[] stereo) => [.. stereo.Where((_, i) => i % 2 == 0)];

    [Fact]
    public void Loud_sums_squash_smoothly_and_never_reach_full_scale()
    {
        TestWorld.Create();
        // Two sounds each sweeping to 1.5: their sum runs from -3 to 3.
        const int frames = 6000;
        // Exactly one pass of the clip is mixed. A wrap from 1.5 back to -1.5 would break the
        // check that the output keeps rising.
        var sweep = new AudioClip("sweep", [.. Enumerable.Range(0, frames).Select(i => -1.5f + 3f * i / (frames - 1))]);
        Play(sweep, Vector3.Zero);
        Play(sweep, Vector3.Zero);
        var stereo = new float[2 * frames];
        new AudioMixer().Mix(stereo);
        var left = Left(stereo);

        for (var i = 0; i < frames; i++)
        {
            var sum = 2f * sweep.samples[i];
            Assert.True(MathF.Abs(left[i]) < 1f, $"a sum of {sum:0.000} reached full scale");
            // Up to 0.8 the sum must pass through unchanged. Beyond that it is bent, so that even
            // a sum of 3 stays below 1.
            if (MathF.Abs(sum) <= 0.8f) Assert.Equal(sum, left[i], 5);
            if (i > 0) Assert.True(left[i] >= left[i - 1], $"the mix fell back from {left[i - 1]:0.000} to {left[i]:0.000} as the sum rose to {sum:0.000}");
        }
        // The sum climbs by 2 * 3 / 5999, about 0.001 a frame, and the output may not climb
        // faster. The factor 1.001 leaves room for float rounding.
        Assert.True(LargestStep(left) <= 2f * 3f / (frames - 1) * 1.001f, "the bend steps faster than the sum itself");
    }

    [Theory]
    [InlineData(2f, 5f)]
    [InlineData(15f, 500f)]
    public void A_source_fades_to_nothing_as_it_reaches_its_max_distance(float min, float max)
    {
        TestWorld.Create();
        new GameObject("ears").AddComponent<AudioListener>();
        var source = Play(Steady(0.5f), new Vector3(0f, 0f, min), blend: 1f, min: min, max: max);
        var mixer = new AudioMixer();
        var stereo = new float[2 * 64];

        // Mixes twice because the first buffer still glides from the previous distance. The result
        // is the left sample of the last frame.
        float LevelAt(float distance)
        {
            source.transform.position = new Vector3(0f, 0f, distance);
            mixer.Mix(stereo);
            mixer.Mix(stereo);
            return stereo[^2];
        }

        Assert.Equal(0.5f, LevelAt(min), 4);
        // The message is built even when the check passes, so LevelAt runs a second time at the
        // same distance.
        Assert.True(LevelAt(max * 0.999f) < 0.005f, $"still {LevelAt(max * 0.999f):0.000} just inside {max} m");
        Assert.Equal(0f, LevelAt(max * 1.001f));
    }

    /// <summary>
    /// The source starts 1 m ahead, within its minimum distance of 2, and so at its full 0.5. Each
    /// change must lower that by more than 0.2: a volume of 0.1 leaves 0.05, and -12 is out of the
    /// range of 10.
    /// </summary>
    public static TheoryData<string, Action<AudioSource>> Changes => new()
    {
        { "a car flashing past, alongside and then out of range", s => s.transform.position = new Vector3(0f, 0f, -12f) },
        { "muted", s => s.mute = true },
        { "turned down", s => s.volume = 0.1f },
        { "the volume slider dropped to nothing", _ => AudioListener.volume = 0f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_between_buffers_glides_instead_of_stepping(string what, Action<AudioSource> change)
    {
        TestWorld.Create();
        new GameObject("ears").AddComponent<AudioListener>();
        // A steady level shows every step of gain as a step of the waveform.
        var source = Play(Steady(0.5f), new Vector3(0f, 0f, 1f), blend: 1f, min: 2f, max: 10f);
        var mixer = new AudioMixer();
        var before = new float[2 * 1024];
        var after = new float[2 * 1024];
        mixer.Mix(before);
        change(source);
        mixer.Mix(after);
        // The buffers are joined so that the step across their border is measured as well.
        var left = Left([.. before, .. after]);

        // A fall of 0.5 spread over 1024 frames is about 0.0005 a frame, while applying it at once
        // would step by 0.5.
        Assert.True(LargestStep(left) < 0.01f, $"{what}: the waveform steps by {LargestStep(left):0.000}");
        // Without this, a mixer that ignored the change would pass as perfectly smooth.
        Assert.True(MathF.Abs(left[^1] - left[0]) > 0.2f, $"{what}: the change was not heard at all");
    }

    [Fact]
    public void A_volume_of_nothing_is_silence_once_the_glide_is_over()
    {
        TestWorld.Create();
        Play(Steady(0.5f), Vector3.Zero);
        var mixer = new AudioMixer();
        var stereo = new float[2 * 256];
        mixer.Mix(stereo);

        AudioListener.volume = 0f;
        mixer.Mix(stereo);
        // Compared without tolerance: the glide has to land on zero, not merely near it.
        Assert.Equal(0f, stereo[^1]);
        mixer.Mix(stereo);
        Assert.All(stereo, v => Assert.Equal(0f, v));

        AudioListener.volume = 1f;
        mixer.Mix(stereo);
        // The looping source is still playing after the silence and is back at full level by the
        // end of one buffer.
        Assert.Equal(0.5f, stereo[^1], 5);
    }

    public static TheoryData<string, float, float, bool> PitchChanges => new()
    {
        { "an engine revving up", 1f, 2f, true },
        { "an engine dropping a gear's worth", 1.6f, 0.9f, true },
        { "a one-shot on a source whose pitch moves", 1f, 1.5f, false },
    };

    /// <summary>
    /// A straight ramp played back shows the playback rate as the slope of the waveform: a pitch applied
    /// once per buffer would show as a kink at the buffer's edge.
    /// </summary>
    [Theory]
    [MemberData(nameof(PitchChanges))]
    public void A_pitch_change_between_buffers_glides_across_the_next_buffer(string what, float from, float to, bool looping)
    {
        TestWorld.Create();
        const int frames = 1024;
        // The ramp ends just under 0.9, but the two buffers read fewer than 3000 of its samples.
        // The output therefore stays below 0.8, where the mix leaves the sum unbent.
        const float slope = 0.9f / 8000f;
        var ramp = new AudioClip("ramp", [.. Enumerable.Range(0, 8000).Select(i => i * slope)]);
        var source = Play(ramp, Vector3.Zero);
        if (!looping)
        {
            // Ends the looping playback, so the one-shot alone makes the slope that is measured.
            source.Stop();
            source.PlayOneShot(ramp);
        }
        source.pitch = from;
        var mixer = new AudioMixer();
        var before = new float[2 * frames];
        var after = new float[2 * frames];
        mixer.Mix(before);
        source.pitch = to;
        mixer.Mix(after);
        var left = Left([.. before, .. after]);
        // Clip samples passed per output frame, which is the pitch in effect at that frame.
        var rate = Enumerable.Range(1, left.Length - 1).Select(i => (left[i] - left[i - 1]) / slope).ToArray();
        // Going from 1 to 2 across 1024 frames changes the rate by about 0.001 a frame, against a
        // limit of 0.05. A jump at the buffer's edge would measure 1.
        var kink = Enumerable.Range(1, rate.Length - 1).Max(i => MathF.Abs(rate[i] - rate[i - 1]));

        Assert.True(kink < 0.05f * MathF.Abs(to - from), $"{what}: the rate jumps by {kink:0.000} between two frames");
        // The middle of the first buffer, where the old pitch must still hold.
        Assert.Equal(from, rate[frames / 2], 2);
        Assert.Equal(to, rate[^1], 2);
    }
}
