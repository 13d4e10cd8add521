/*
 * Checks the two directions of HostBridge: Call finds a method on the current host by name and
 * string arguments, and SendMessage passes a host's message to MessageSink. Failures in either
 * direction come back as false with a log entry, not as exceptions. Current and MessageSink are
 * static, so the constructor installs a recording host and Dispose clears both.
 */
namespace NearMiss.Engine.Tests;

public sealed class HostBridgeTests : IDisposable
{
    private readonly LogCapture log = new();
    private readonly RecordingHostActivity host = new();

    public HostBridgeTests()
    {
        HostBridge.Current = host;
        // This list is static and outlives a test instance, so entries from an earlier test must
        // go first.
        RecordingHostActivity.StaticCalls.Clear();
    }

    public void Dispose()
    {
        HostBridge.Current = null;
        HostBridge.MessageSink = null;
        log.Dispose();
    }

    [Fact]
    public void A_call_reaches_the_hosts_method_with_its_arguments_in_order()
    {
        Assert.True(HostBridge.Call("ShowChaPingAD"));
        Assert.True(HostBridge.Call("SetEmail", "EmailPanel", "setEmail", "-1"));
        Assert.True(HostBridge.Call("More", "games"));
        Assert.True(HostBridge.Call("More"));

        // The two overloads of More are told apart by the number of arguments.
        Assert.Equal(["ShowChaPingAD", "SetEmail(EmailPanel, setEmail, -1)", "More(games)", "More()"], host.Calls);
        Assert.DoesNotContain(log.Lines, entry => entry.Type != LogType.Log);
    }

    /// <summary>
    /// The cases cover an unknown name, wrong letter case, wrong argument counts, parameters that
    /// are not plain strings, methods that come from object (even where the host overrides them),
    /// property accessors, and static or non-public methods. An entry point is thus a public
    /// instance method that takes only strings by value, matched by exact name and count.
    /// </summary>
    [Theory]
    [InlineData("Missing", new string[0])]
    [InlineData("showchapingad", new string[0])]
    [InlineData("SetEmail", new[] { "EmailPanel", "setEmail" })]
    [InlineData("ShowChaPingAD", new[] { "extra" })]
    [InlineData("TakesNumber", new[] { "1" })]
    [InlineData("TakesRef", new[] { "x" })]
    [InlineData("GetType", new string[0])]
    [InlineData("ToString", new string[0])]
    [InlineData("GetHashCode", new string[0])]
    [InlineData("MemberwiseClone", new string[0])]
    [InlineData("Finalize", new string[0])]
    [InlineData("get_Label", new string[0])]
    [InlineData("set_Label", new[] { "changed" })]
    [InlineData("Shared", new string[0])]
    [InlineData("Secret", new string[0])]
    [InlineData("Guarded", new string[0])]
    [InlineData("Inner", new string[0])]
    public void A_call_the_host_does_not_offer_is_logged_and_ignored(string method, string[] args)
    {
        Assert.False(HostBridge.Call(method, args));

        Assert.Empty(host.Calls);
        Assert.Empty(RecordingHostActivity.StaticCalls);
        // A call that got through to set_Label would leave no entry in Calls, only a changed
        // label.
        Assert.Equal("unchanged", host.Label);
        Assert.True(log.Has(LogType.Warning, method));
    }

    [Fact]
    public void Without_a_host_a_call_is_logged_and_ignored()
    {
        HostBridge.Current = null;

        Assert.False(HostBridge.Call("ShowChaPingAD"));
        Assert.True(log.Has(LogType.Warning, "ShowChaPingAD"));
    }

    [Fact]
    public void A_host_that_throws_is_logged_and_the_next_call_still_works()
    {
        Assert.False(HostBridge.Call("Boom"));
        // The log must carry the host's own message, and as an error, where a call that finds no
        // method gives only a warning.
        Assert.True(log.Has(LogType.Error, "host broke"));

        Assert.True(HostBridge.Call("ShowChaPingAD"));
        Assert.Equal(["ShowChaPingAD"], host.Calls);
    }

    [Fact]
    public void Inherited_entry_points_are_reached_and_a_hiding_method_wins()
    {
        var derived = new DerivedHostActivity();
        HostBridge.Current = derived;

        Assert.True(HostBridge.Call("ShowChaPingAD"));
        Assert.True(HostBridge.Call("More"));
        // Both methods write to the inherited Calls list, so it shows that the hiding More ran and
        // the base one did not.
        Assert.Equal(["ShowChaPingAD", "Derived.More()"], derived.Calls);
    }

    [Fact]
    public void Changing_the_host_finds_the_method_on_the_new_hosts_type()
    {
        // Calling once before the swap means that a method remembered by name alone would be
        // caught when the host's type changes.
        Assert.True(HostBridge.Call("ShowChaPingAD"));
        var other = new OtherHostActivity();
        HostBridge.Current = other;

        Assert.True(HostBridge.Call("ShowChaPingAD"));
        Assert.False(HostBridge.Call("More"));
        Assert.Equal(["Other.ShowChaPingAD"], other.Calls);
        Assert.Equal(["ShowChaPingAD"], host.Calls);
    }

    [Fact]
    public void Host_messages_go_to_the_sink_and_are_dropped_with_a_log_line_without_one()
    {
        var received = new List<string>();
        // No sink is set yet, so the message is dropped and the warning identifies it as
        // target.method.
        Assert.False(HostBridge.SendMessage("EmailPanel", "setEmail", "-1"));
        Assert.True(log.Has(LogType.Warning, "EmailPanel.setEmail"));

        HostBridge.MessageSink = (target, method, message) => received.Add($"{target}.{method}({message})");
        Assert.True(HostBridge.SendMessage("EmailPanel", "setEmail", "-1"));
        Assert.Equal(["EmailPanel.setEmail(-1)"], received);

        // A throwing sink counts as not delivered: the result is false and the exception ends up
        // in the log.
        HostBridge.MessageSink = (_, _, _) => throw new InvalidOperationException("no such object");
        Assert.False(HostBridge.SendMessage("Gone", "setPolicy", "-1"));
        Assert.True(log.Has(LogType.Error, "no such object"));
    }
}
