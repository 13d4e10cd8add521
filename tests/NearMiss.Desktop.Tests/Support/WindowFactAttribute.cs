namespace NearMiss.Desktop.Tests;

/// <summary>A test that needs a real window: skipped, with the reason, when there is no display to open it on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No DISPLAY: run under a display, e.g. xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet test";
    }
}
