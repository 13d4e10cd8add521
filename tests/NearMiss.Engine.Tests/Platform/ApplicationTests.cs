/*
 * Checks that OpenURL records addresses while no opener is set, hands them to UrlOpener once there
 * is one, and turns an exception from it into a warning; Application is static, so it is reset
 * before and after.
 */
namespace NearMiss.Engine.Tests;

public sealed class ApplicationTests : IDisposable
{
    private readonly LogCapture log = new();

    public ApplicationTests() => Application.Reset();

    public void Dispose()
    {
        Application.Reset();
        log.Dispose();
    }

    [Fact]
    public void Web_addresses_go_to_the_hosts_opener_and_a_failing_one_is_only_logged()
    {
        Application.OpenURL("https://example.org/a");
        Assert.Equal(["https://example.org/a"], Application.RecordedUrls);

        var opened = new List<string>();
        Application.UrlOpener = opened.Add;
        Application.OpenURL("https://example.org/b");
        Assert.Equal(["https://example.org/b"], opened);

        // The exception must not escape OpenURL, and its message has to reach the log.
        Application.UrlOpener = _ => throw new InvalidOperationException("no browser");
        Application.OpenURL("https://example.org/c");
        Assert.True(log.Has(LogType.Warning, "no browser"));
    }

}
