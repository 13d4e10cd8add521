using NearMiss.Engine;

namespace NearMiss.Game.Content;

/// <summary>
/// Every synthesized sound by name, each built the first time it is asked for and kept from then on.
/// Safe to ask from several threads (a loading screen may build the music in the background).
/// </summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<string, Entry> entries;

    public SoundLibrary()
        : this(DefaultEntries())
    {
    }

    internal SoundLibrary(IEnumerable<(string name, bool loops, Func<AudioClip> build)> sounds)
    {
        entries = sounds.ToDictionary(s => s.name, s => new Entry(s.loops, new Lazy<AudioClip>(s.build)));
    }

    /// <summary>The game's one library.</summary>
    public static SoundLibrary Shared { get; } = new();

    public IReadOnlyCollection<string> Names => entries.Keys;

    /// <summary>Whether the sound is made to play on a loop (its end joins its start without a click).</summary>
    public bool IsLooping(string name) => Find(name).loops;

    public bool IsBuilt(string name) => Find(name).clip.IsValueCreated;

    public AudioClip Get(string name) => Find(name).clip.Value;

    public bool TryGet(string name, out AudioClip? clip)
    {
        clip = entries.TryGetValue(name, out var entry) ? entry.clip.Value : null;
        return clip is not null;
    }

    /// <summary>The gameplay soundtracks, built on first use.</summary>
    public IReadOnlyList<AudioClip> Soundtracks() => [.. SoundNames.Soundtracks.Select(Get)];

    private Entry Find(string name) =>
        entries.TryGetValue(name, out var entry) ? entry : throw new KeyNotFoundException($"No sound named \"{name}\".");

    private static IEnumerable<(string, bool, Func<AudioClip>)> DefaultEntries() =>
    [
        (SoundNames.EngineLoop, true, () => SoundClips.EngineLoop()),
        (SoundNames.PlayerEngine, true, () => SoundClips.PlayerEngine()),
        (SoundNames.TyreSkid, true, () => SoundClips.TyreSkid()),
        (SoundNames.NearMissWhoosh, false, () => SoundClips.NearMissWhoosh()),
        (SoundNames.Crash, false, () => SoundClips.Crash()),
        (SoundNames.Explosion, false, () => SoundClips.Explosion()),
        (SoundNames.UiClick, false, () => SoundClips.UiClick()),
        (SoundNames.BombBeep, false, SoundClips.BombBeep),
        (SoundNames.Horn, false, SoundClips.Horn),
        (SoundNames.Coin, false, SoundClips.Coin),
        (SoundNames.Rain, true, () => SoundClips.Rain()),
        (SoundNames.Wind, true, () => SoundClips.Wind()),
        (SoundNames.CityHum, true, () => SoundClips.CityHum()),
        (SoundNames.ForestAmbience, true, () => SoundClips.ForestAmbience()),
        (SoundNames.WaterWaves, true, () => SoundClips.WaterWaves()),
        (SoundNames.CaveDrip, true, () => SoundClips.CaveDrip()),
        (SoundNames.NeonHighway, true, () => SoundClips.NeonHighway()),
        (SoundNames.Overdrive, true, () => SoundClips.Overdrive()),
    ];

    private sealed record Entry(bool loops, Lazy<AudioClip> clip);
}
