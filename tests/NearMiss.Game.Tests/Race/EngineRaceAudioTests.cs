/*
 * Checks that EngineRaceAudio turns the race's sound requests into real engine audio sources and
 * listener settings. The constructor starts a small runtime with an empty scene and swaps the
 * static clip lookup for one that knows only "Beep". Tests then call the audio object and look at
 * the components on the host objects, ticking the runtime where a change takes time to show.
 */
namespace NearMiss.Game.Tests;

public sealed class EngineRaceAudioTests : IDisposable
{
    private readonly EngineRuntime _rt;
    private readonly EngineRaceAudio _audio = new();
    /// <summary>
    /// The clip is short enough to finish within the eight ticks of the cue test.
    /// </summary>
    private readonly AudioClip _beep = new("Beep", new float[4410]);

    public EngineRaceAudioTests()
    {
        _rt = new EngineRuntime(new ManualClock(new DateTime(2026, 3, 1)), 1) { rethrowExceptions = true };
        _rt.SetBuildList([new SceneDefinition("Sound", _ => { })]);
        _rt.LoadSceneNow("Sound");
        RaceAudio.ClipByName = name => name == "Beep" ? _beep : null;
    }

    /// <summary>
    /// The lookup is static, so it goes back to the library for the tests that follow.
    /// </summary>
    public void Dispose() => RaceAudio.ClipByName = RaceAudio.FromLibrary;

    [Fact]
    public void A_loop_is_a_named_flat_looping_source_that_plays_at_once()
    {
        var host = new GameObject("Handler");
        _audio.PlayLoop(host, "GamePlay Soundtrack", "Beep", 0.35f);

        var source = Assert.Single(host.GetComponents<AudioSource>());
        Assert.Equal("GamePlay Soundtrack", source.name);
        Assert.Same(_beep, source.clip);
        Assert.True(source.loop);
        Assert.True(source.isPlaying);
        Assert.Equal((0.35f, 0f, 0f, 0f), (source.volume, source.spatialBlend, source.minDistance, source.maxDistance));
    }

    [Fact]
    public void A_cue_plays_once_from_its_own_source_that_leaves_when_done()
    {
        var car = new GameObject("Car");
        _audio.PlayOnce(car, "Beep", 1f);
        var source = Assert.Single(car.GetComponents<AudioSource>());
        Assert.True(source.isPlaying);
        Assert.False(source.loop);

        // Eight ticks make about 0.13 s, enough for the clip to end and its source to be removed.
        for (int i = 0; i < 8; i++) _rt.Tick(1f / 60f);
        Assert.Empty(car.GetComponents<AudioSource>());

        // The lookup returns null for this name, and no source may be left on the car a tick
        // later.
        _audio.PlayOnce(car, "Unknown", 1f);
        _rt.Tick(1f / 60f);
        Assert.Empty(car.GetComponents<AudioSource>());
    }

    [Fact]
    public void Volume_pause_switches_and_the_ears_reach_the_engine()
    {
        _audio.masterVolume = 0.4f;
        _audio.listenerPaused = true;
        Assert.Equal((0.4f, true), (AudioListener.volume, AudioListener.pause));

        var sound = new GameObject("Sound");
        var music = sound.AddComponent<AudioSource>();
        _audio.SetSourcesEnabled(sound, false);
        Assert.False(music.enabled);
        _audio.SetSourcesEnabled(sound, true);
        Assert.True(music.enabled);

        var cam = new GameObject("Camera");
        cam.AddComponent<AudioListener>();
        var ears = new GameObject("Audio Listener", cam.transform);
        _audio.MoveListener(cam, ears);
        // The tick comes before the checks, so the camera's listener has to be gone and the new
        // one active by the next frame.
        _rt.Tick(1f / 60f);
        Assert.Null(cam.GetComponent<AudioListener>());
        Assert.Same(ears.GetComponent<AudioListener>(), AudioListener.active);
    }
}
