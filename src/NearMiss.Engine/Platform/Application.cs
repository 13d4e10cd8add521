namespace NearMiss.Engine;

/// <summary>
/// What the game asks of the application around it. The game only sets wishes here; the host reads them
/// each frame (quit, frame rate, sync, screen sleep) and plugs in how web addresses are opened.
/// </summary>
public static class Application
{
    private static readonly List<string> recordedUrls = [];

    /// <summary>Set by <see cref="Quit"/>; the host ends the loop after the frame in which it turns true.</summary>
    public static bool quitRequested { get; private set; }

    /// <summary>Frames per second the host should aim for; -1 leaves it to the host.</summary>
    public static int targetFrameRate { get; set; } = -1;

    public static bool vSync { get; set; } = true;

    /// <summary>Seconds of idle before the screen may dim, or <see cref="SleepTimeout.NeverSleep"/>.</summary>
    public static int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    /// <summary>The folder of the saved progress and of the local analytics file; empty when none.</summary>
    public static string persistentDataPath { get; set; } = "";

    /// <summary>How the desktop opens a web address; the default only records and logs it.</summary>
    public static Action<string> UrlOpener { get; set; } = RecordUrl;

    /// <summary>Addresses that reached the default opener, in order.</summary>
    public static IReadOnlyList<string> RecordedUrls => recordedUrls;

    public static void Quit() => quitRequested = true;

    public static void OpenURL(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        try
        {
            UrlOpener(url);
        }
        catch (Exception ex)
        {
            // A browser that will not start is not the player's problem: the menu stays usable.
            Debug.LogWarning($"Could not open '{url}': {ex.Message}");
        }
    }

    /// <summary>Back to a fresh process's values; for hosts that start over and for tests.</summary>
    public static void Reset()
    {
        quitRequested = false;
        targetFrameRate = -1;
        vSync = true;
        sleepTimeout = SleepTimeout.SystemSetting;
        persistentDataPath = "";
        UrlOpener = RecordUrl;
        recordedUrls.Clear();
    }

    private static void RecordUrl(string url)
    {
        recordedUrls.Add(url);
        Debug.Log($"OpenURL: {url}");
    }
}
