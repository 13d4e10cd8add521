/*
 * Checks which addresses the menu's StaticAd hands on to be opened: absolute http and https ones
 * go through, and the rest are dropped with one warning. Both tests open a fresh menu, call
 * StaticAd and read the static Application.RecordedUrls.
 */
namespace NearMiss.Game.Tests;

public sealed class StaticAdTests
{
    [Theory]
    [InlineData("https://example.org/game")]
    [InlineData("http://example.org/a?b=c#d")]
    [InlineData("HTTPS://EXAMPLE.ORG")]
    [InlineData("https://例子.测试/路径")]
    public void Web_addresses_are_opened_as_given(string url)
    {
        var world = new MenuWorld();
        var menu = world.OpenMenu();

        menu.StaticAd(url);

        // The recorded text must equal the input, so upper case and non-Latin hosts are not
        // normalised on the way.
        Assert.Equal([url], Application.RecordedUrls);
    }

    [Theory]
    [InlineData("")]
    [InlineData("example.org")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\System32\\calc.exe")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/file")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("http://")]
    [InlineData(" https://example.org")]
    [InlineData("https://example.org/\nrm -rf")]
    [InlineData("https://example.org/a b")]
    public void Anything_else_is_refused_and_logged(string url)
    {
        var world = new MenuWorld();
        var menu = world.OpenMenu();
        var warnings = new List<string>();
        // Debug.Sink is static, so the previous sink is put back in the finally block even if
        // StaticAd throws; otherwise later tests would log into this list.
        var previous = Debug.Sink;
        Debug.Sink = (type, line) => { if (type == LogType.Warning) warnings.Add(line); };
        try
        {
            menu.StaticAd(url);
        }
        finally
        {
            Debug.Sink = previous;
        }

        Assert.Empty(Application.RecordedUrls);
        var warning = Assert.Single(warnings);
        Assert.Contains("StaticAd refused", warning, StringComparison.Ordinal);
    }
}
