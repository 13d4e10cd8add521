namespace NearMiss.Engine;

/// <summary>
/// The game's way into the saved progress: reads and writes at the moment of use. The host sets
/// <see cref="Current"/> to the store it opened; until then an in-memory store stands in.
/// </summary>
public static class PlayerPrefs
{
    private static PrefsStore current = PrefsStore.InMemory();

    public static PrefsStore Current
    {
        get => current;
        set => current = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static int GetInt(string key, int defaultValue = 0) => current.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => current.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => current.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => current.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => current.GetString(key, defaultValue);

    public static void SetString(string key, string value) => current.SetString(key, value);

    public static bool HasKey(string key) => current.HasKey(key);

    /// <summary>Writes pending changes now instead of at the end of the frame.</summary>
    public static void Save() => current.Flush();
}
