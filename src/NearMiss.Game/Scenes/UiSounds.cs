using NearMiss.Game.Content;

namespace NearMiss.Game;

/// <summary>
/// The screens' own sounds: a click for every button pressed anywhere, and a chime when cash changes hands.
/// They come from one source kept across scene loads, so a button that leaves its scene is still heard, and
/// they sound through the race's pause and results, where the race has silenced its own sounds.
/// </summary>
public sealed class UiSounds : EngineSystem
{
    public const string SourceName = "UI Sounds";
    public const float ClickVolume = 0.6f;
    public const float CoinVolume = 0.7f;

    private AudioSource? source;

    // One listener for every runtime: each click goes to the sounds of the runtime it happened in.
    static UiSounds() => Button.anyClicked += _ => EngineRuntime.Current?.GetSystem<UiSounds>()?.Play(SoundNames.UiClick, ClickVolume);

    /// <summary>Plays a screen sound at the player's volume, if the runtime has the screens' sounds.</summary>
    public static void PlayInCurrent(string clipName, float level) => EngineRuntime.Current?.GetSystem<UiSounds>()?.Play(clipName, level);

    public void Play(string clipName, float level)
    {
        var clip = RaceAudio.ClipByName(clipName);
        if (clip == null) return;
        var s = Source();
        // The race's pause mutes every source it finds, this one too; a screen sound belongs to the screen.
        s.mute = false;
        s.PlayOneShot(clip, level * PlayerVolume());
    }

    /// <summary>
    /// The volume the player set: outside a race the master volume (the menu's slider moves it as it is
    /// dragged). A race turns the master volume down to nothing for its pause and its results, so there
    /// the stored setting is what the race itself plays at.
    /// </summary>
    public static float PlayerVolume() =>
        Quor_GamePlayHandler.Instance != null
            ? PlayerPrefs.GetFloat(ProgressKeys.Sound, ProgressKeys.SoundRaceDefault)
            : MenuEngineSettings.Current.masterVolume;

    private AudioSource Source()
    {
        if (source != null && !source.destroyed) return source;
        var go = new GameObject(SourceName);
        EngineObject.DontDestroyOnLoad(go);
        source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.spatialBlend = 0f;
        source.ignoreListenerPause = true;
        source.ignoreListenerVolume = true;
        return source;
    }
}
