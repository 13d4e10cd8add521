using System.Diagnostics;

namespace NearMiss.Desktop;

/// <summary>Opens a web address in the player's browser through the system's own opener.</summary>
public static class DesktopBrowser
{
    public static void Open(string url)
    {
        NearMiss.Engine.Debug.Log($"OpenURL: {url}");
        // The address goes as one argument, never through a shell, so it cannot become a command.
        var start = OperatingSystem.IsWindows() ? new ProcessStartInfo("rundll32") { ArgumentList = { "url.dll,FileProtocolHandler", url } }
            : OperatingSystem.IsMacOS() ? new ProcessStartInfo("open") { ArgumentList = { url } }
            : new ProcessStartInfo("xdg-open") { ArgumentList = { url } };
        start.UseShellExecute = false;
        using var _ = Process.Start(start);
    }
}
