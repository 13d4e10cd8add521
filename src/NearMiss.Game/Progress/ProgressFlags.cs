namespace NearMiss.Game;

/// <summary>
/// An int flag counts as set only when it holds exactly 1; absent, 0, 2 or anything else is not set.
/// </summary>
public static class ProgressFlags
{
    public static bool IsSet(string key) => PlayerPrefs.GetInt(key, 0) == 1;

    public static void Set(string key) => PlayerPrefs.SetInt(key, 1);
}
