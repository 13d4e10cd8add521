/*
 * Checks the mixer by the numbers it writes into an interleaved stereo buffer, left sample first.
 * Each test creates a fresh world, starts a source through a helper, calls Mix by hand and
 * compares single samples with the clip's own. Playback position carries over from one Mix to the
 * next, so the order and length of the calls decide which samples are expected.
 */
namespace NearMiss.Engine.Tests;

public class AudioMixerTests
{
    /// <summary>
    /// Each sample has its own value, so reading from a wrong position shows up. Ramp(100) climbs
    /// from 0 to 0.495 in steps of 0.005.
    /// </summary>
    private static AudioClip Ramp(int frames) =>
        new("ramp", Enumerable.Range(0, frames).Select(i => i / (float)frames * 0.5f).ToArray());

    private static AudioSource Source(AudioClip clip, Vector3 at, float blend = 0f, bool loop = false)
    {
        var go = new GameObject("src");
        go.transform.position = at;
        var s = go.AddComponent<AudioSource>();
        s.playOnAwake = false;
        s.clip = clip;
        s.loop = loop;
        s.spatialBlend = blend;
        s.Play();
        return s;
    }

    [Fact]
    public void A_looping_clip_wraps_sample_exact_and_a_one_shot_ends_by_itself()
    {
        TestWorld.Create();
        var clip = Ramp(100);
        var src = Source(clip, Vector3.Zero, loop: true);
        var mixer = new AudioMixer();
        var buffer = new float[2 * 150];
        mixer.Mix(buffer);
        // Frame f has its left sample at f * 2. Frame 120 lies past the end of the 100-frame clip
        // and must equal sample 20.
        for (int f = 0; f < 150; f++) Assert.Equal(clip.samples[f % 100], buffer[f * 2], 5);
        Assert.True(src.isPlaying);

        // The first buffer stopped at sample 50 of the second round, so only 50 of the next 150
        // frames have sound left.
        src.loop = false;
        mixer.Mix(buffer); // runs past the end
        Assert.False(src.isPlaying);
        mixer.Mix(buffer);
        Assert.All(buffer, v => Assert.Equal(0f, v));
    }

    [Fact]
    public void Pitch_resamples_and_pause_and_master_volume_apply()
    {
        TestWorld.Create();
        var clip = Ramp(400);
        var src = Source(clip, Vector3.Zero);
        src.pitch = 2f;
        var mixer = new AudioMixer();
        var buffer = new float[2 * 10];
        mixer.Mix(buffer);
        // At pitch 2, output frame f reads sample 2f, so frame 9 reads sample 18.
        Assert.Equal(clip.samples[18], buffer[9 * 2], 5);

        AudioListener.volume = 0.5f;
        mixer.Mix(buffer);
        // Ten frames at pitch 2 used up 20 samples, so frame 9 now reads 20 + 18 = 38. It is the
        // buffer's last frame, where the glide to the new volume has ended.
        Assert.Equal(clip.samples[38] * 0.5f, buffer[9 * 2], 5);

        AudioListener.pause = true;
        mixer.Mix(buffer);
        Assert.All(buffer, v => Assert.Equal(0f, v));
        AudioListener.pause = false;
    }

    [Fact]
    public void A_3d_source_fades_with_distance_and_pans_to_its_side()
    {
        TestWorld.Create();
        var ears = new GameObject("cam").AddComponent<AudioListener>();
        var constant = new AudioClip("dc", Enumerable.Repeat(0.5f, 1000).ToArray());
        var near = Source(constant, new Vector3(3, 0, 0), blend: 1f);
        near.minDistance = 5f;
        near.maxDistance = 100f;
        var mixer = new AudioMixer();
        var buffer = new float[2 * 4];
        mixer.Mix(buffer);
        float nearLevel = buffer[1];
        Assert.True(buffer[1] > buffer[0], "a source on the right is louder in the right ear");

        near.transform.position = new Vector3(50, 0, 0);
        mixer.Mix(buffer); // the gain glides to the new distance over one buffer
        mixer.Mix(buffer);
        Assert.True(buffer[1] < nearLevel * 0.3f);

        near.transform.position = new Vector3(150, 0, 0);
        mixer.Mix(buffer);
        mixer.Mix(buffer);
        // At 150 the source is beyond its maxDistance of 100.
        Assert.Equal(0f, buffer[1], 5);
        Assert.NotNull(ears);
    }

    /// <summary>
    /// The clip is a steady 0.5, so half the master volume gives 0.25. The test searches the
    /// description for "paused" and "nothing", so rewording a row can change its setup.
    /// </summary>
    public static TheoryData<string, bool, bool, float> ListenerRules => new()
    {
        { "a game sound, paused", false, false, 0f },
        { "a game sound at half the master volume", false, false, 0.25f },
        { "a screen's click, paused at half the master volume", true, false, 0.25f },
        { "a screen's click at its own volume, paused at nothing", true, true, 0.5f },
    };

    [Theory]
    [MemberData(nameof(ListenerRules))]
    public void Only_a_source_that_ignores_the_listener_sounds_through_its_pause_and_volume(
        string what, bool ignorePause, bool ignoreVolume, float expected)
    {
        TestWorld.Create();
        var src = Source(new AudioClip("dc", Enumerable.Repeat(0.5f, 1000).ToArray()), Vector3.Zero, loop: true);
        src.ignoreListenerPause = ignorePause;
        src.ignoreListenerVolume = ignoreVolume;
        AudioListener.volume = what.Contains("nothing") ? 0f : 0.5f;
        AudioListener.pause = what.Contains("paused");
        var buffer = new float[2 * 8];
        new AudioMixer().Mix(buffer);
        AudioListener.pause = false;

        // The first frame is checked too: a source that has just started must not glide up to its
        // level.
        Assert.All(buffer, v => Assert.Equal(expected, v, 5));
    }
}
