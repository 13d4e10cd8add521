namespace NearMiss.Game;

/// <summary>
/// Keeps the sound state without a device: volumes and switches hold their values and every request is kept
/// in order, so headless runs and tests can see what the race asked for.
/// </summary>
public sealed class SilentRaceAudio : IRaceAudio
{
    public float masterVolume { get; set; } = 1f;
    public bool listenerPaused { get; set; }

    /// <summary>Requests in order, e.g. "loop GamePlay Soundtrack NeonHighway 0.35".</summary>
    public readonly List<string> requests = [];

    /// <summary>Objects whose sources are switched off.</summary>
    public readonly HashSet<GameObject> mutedObjects = new(ReferenceEqualityComparer.Instance);

    public GameObject? listenerObject;

    public void PlayLoop(GameObject host, string sourceName, string clipName, float volume) =>
        requests.Add(FormattableString.Invariant($"loop {sourceName} {clipName} {volume}"));

    public void PlayOnce(GameObject host, string clipName, float volume) =>
        requests.Add(FormattableString.Invariant($"once {clipName} {volume}"));

    public void SetSourcesEnabled(GameObject target, bool enabled)
    {
        if (enabled) mutedObjects.Remove(target);
        else mutedObjects.Add(target);
    }

    public void MoveListener(GameObject from, GameObject to) => listenerObject = to;
}
