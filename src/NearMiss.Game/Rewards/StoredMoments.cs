namespace NearMiss.Game;

/// <summary>
/// Reads the wheel's stored moments. A text that no longer parses (the player's date format changed since
/// it was written) counts as no moment at all, so the button it guards is offered rather than locked
/// forever; the key is left as it is, and the problem is logged once per text, not every frame.
/// </summary>
internal sealed class StoredMoments
{
    private readonly Dictionary<string, string> reported = [];

    public bool TryRead(string key, out DateTime moment)
    {
        moment = default;
        if (!PlayerPrefs.HasKey(key)) return false;
        var text = PlayerPrefs.GetString(key);
        if (DateText.TryRead(text, out moment)) return true;

        if (!reported.TryGetValue(key, out var last) || last != text)
        {
            reported[key] = text;
            Debug.LogWarning($"Reward wheel: stored time {key} = \"{text}\" cannot be read; treated as not set.");
        }
        return false;
    }
}
