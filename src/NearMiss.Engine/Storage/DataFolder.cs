namespace NearMiss.Engine;

/// <summary>Where a player's saved progress lives when no folder is given.</summary>
public static class DataFolder
{
    public const string AppName = "NearMiss";

    public static string Default() => Default(
        OperatingSystem.IsWindows(),
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    internal static string Default(bool windows, Func<string, string?> environment, string home, string appData)
    {
        if (windows)
            return Path.Combine(appData, AppName);
        // The base-directory convention ignores a relative XDG_DATA_HOME, so do we.
        var xdg = environment("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? Path.Combine(xdg, AppName)
            : Path.Combine(home, ".local", "share", AppName);
    }
}
