/*
 * Checks the desktop host through HostBridge, the way the game reaches it: by method name, with or
 * without arguments. The constructor swaps the static log sink, host and message sink for ones
 * that record, and Dispose undoes this after each test, since xUnit creates a new instance for
 * every case. Replies to the game are recorded as target, method and message instead of being
 * delivered to scene objects. The name lists at the top drive both the call tests and the check of
 * the host's public surface.
 */
using System.Reflection;
using NearMiss.Engine;
using NearMiss.Game.Host;

namespace NearMiss.Game.Tests;

public sealed class DesktopHostActivityTests : IDisposable
{
    /// <summary>
    /// A new parameterless host method has to be added here, or the test of the offered calls
    /// fails.
    /// </summary>
    private static readonly string[] Parameterless =
    [
        "ShowADOnMenu", "ShowADOnBack", "ShowADOnShopSelect", "ShowADOngSettingCar", "ShowADOnPlay",
        "ShowADOnPlayingSence", "ShowChaPingAD", "ShowShopAD", "ShowLeftAD", "ShowVideoAD", "CleanPackageData",
        "More", "MoreGame", "Policy",
    ];

    private static readonly string[] PanelRequests = ["SetEmail", "SetMoreGame", "SetPolicy"];

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the sink that was in place
    /// before the test replaced it.
    /// </summary>
    private readonly Action<LogType, string> previousSink = Debug.Sink;
    private readonly List<string> logLines = [];
    private readonly List<string> messages = [];

    public DesktopHostActivityTests()
    {
        Debug.Sink = (type, line) => logLines.Add($"{type}: {line}");
        HostBridge.Current = new DesktopHostActivity();
        HostBridge.MessageSink = (target, method, message) => messages.Add($"{target}.{method}({message})");
    }

    public void Dispose()
    {
        HostBridge.Current = null;
        HostBridge.MessageSink = null;
        Debug.Sink = previousSink;
        PlayerToast.Sink = null;
    }

    [Fact]
    public void Buttons_that_promise_an_ad_tell_the_player_there_is_none_and_only_on_the_desktop()
    {
        var shown = new List<string>();
        PlayerToast.Sink = shown.Add;

        HostBridge.Call("ShowVideoAD");
        DesktopHostActivity.TellNoAds();
        // With another host in place the second TellNoAds must stay silent, so just two texts are
        // expected: one from the video call and one from the first TellNoAds.
        HostBridge.Current = new HostRecorder();
        DesktopHostActivity.TellNoAds();

        Assert.Equal([DesktopHostActivity.NoVideoText, DesktopHostActivity.NoAdsText], shown);
    }

    public static TheoryData<string> ParameterlessCalls => [.. Parameterless];

    [Theory]
    [MemberData(nameof(ParameterlessCalls))]
    public void Every_call_without_arguments_is_accepted_and_logged(string method)
    {
        Assert.True(HostBridge.Call(method));

        // Single also fails on a second line, so a call may log only once.
        var line = Assert.Single(logLines);
        Assert.StartsWith($"Log: Desktop host: {method} (", line);
    }

    [Theory]
    [InlineData("SetEmail", "EmailPanel", "setEmail", "-1", "EmailPanel.setEmail(-1)")]
    [InlineData("SetEmail", "EmailPanel", "setEmail", "support", "EmailPanel.setEmail(support)")]
    [InlineData("SetMoreGame", "MoreGamesPanel", "setMoreGame", "-1", "MoreGamesPanel.setMoreGame(-1)")]
    [InlineData("SetPolicy", "PolicyPanel", "setPolicy", "", "PolicyPanel.setPolicy(-1)")]
    public void A_panel_hears_back_on_its_own_callback_with_the_value_it_offered(
        string method, string panel, string callback, string testValue, string expected)
    {
        // The offered value comes back unchanged, except that an empty one is answered with -1, as
        // the policy case shows.
        Assert.True(HostBridge.Call(method, panel, callback, testValue));

        Assert.Equal([expected], messages);
        Assert.Single(logLines, line => line.Contains(method, StringComparison.Ordinal));
    }

    [Fact]
    public void Logging_out_keeps_the_progress_and_answers_the_log_out_button()
    {
        Assert.True(HostBridge.Call("CleanPackageData"));

        Assert.Equal(["Velk_LogOutButton.CleanPackageCallBack()"], messages);
    }

    [Fact]
    public void The_host_offers_exactly_the_games_calls_and_nothing_else()
    {
        // DeclaredOnly leaves out inherited methods, and IsSpecialName drops property and event
        // accessors, leaving the methods that the class itself declares.
        var offered = typeof(DesktopHostActivity)
            .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => !m.IsSpecialName)
            .Select(m => $"{m.Name}/{m.GetParameters().Length}")
            .Order(StringComparer.Ordinal);

        // Name and parameter count form one key, such as Policy/0 or SetPolicy/3, so a changed
        // signature fails as well as a missing method. Both sides are sorted ordinally, which
        // makes declaration order irrelevant.
        var expected = Parameterless.Select(name => $"{name}/0")
            .Concat(PanelRequests.Select(name => $"{name}/3"))
            .Order(StringComparer.Ordinal);
        Assert.Equal(expected, offered);
    }
}
