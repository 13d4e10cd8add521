/*
 * Checks the log-out button from click to host answer, and the more-games button beside it. A
 * click only opens the confirmation panel; confirming calls CleanPackageData on the host, which
 * answers by sending a message to a scene object found by name. Most tests use HostRecorder to see
 * what reaches the host, one uses the desktop host for the full round trip, and one runs with no
 * host at all. The scene must be loaded through HostWorld before anything is clicked, because
 * loading also runs the first frame.
 */
using NearMiss.Game.Host;

namespace NearMiss.Game.Tests;

public sealed class LogOutTests
{
    private static CleanPackageData BuildLogOut()
    {
        var canvas = UiKit.Canvas("Canvas").transform;
        return LogOutButton.Build(canvas, canvas, UiKit.TopRight, UiKit.V(-20, 20), UiKit.V(200, 60));
    }

    /// <summary>
    /// Inactive buttons are included because Yes and No may sit in a closed panel. Single throws
    /// when the name is missing or used twice.
    /// </summary>
    private static Button Named(string name) =>
        EngineObject.FindObjectsOfType<Button>(includeInactive: true).Single(b => b.gameObject.name == name);

    [Theory]
    [InlineData("AccountButton")]
    [InlineData("Velk_LogOutButton")]
    public void Attached_to_a_button_it_takes_the_name_the_host_answers_and_says_what_it_does(string name)
    {
        using var world = new HostWorld(new HostRecorder());
        Text? label = null;
        world.Load(() =>
        {
            var button = UiKit.Button(name, UiKit.Canvas("Canvas").transform, "Log out", UiKit.Center, Vector2.Zero, UiKit.V(200, 60));
            label = button.GetComponentInChildren<Text>(true);
            button.gameObject.AddComponent<CleanPackageData>();
        });

        // Whatever name the button started with, it must be found under this one after the first
        // frame, because the host addresses its answer to it.
        Assert.NotNull(GameObject.Find("Velk_LogOutButton"));
        Assert.Equal("注销账号", label!.text);
    }

    [Fact]
    public void Nothing_reaches_the_host_until_the_player_confirms()
    {
        var host = new HostRecorder();
        using var world = new HostWorld(host);
        CleanPackageData? logOut = null;
        world.Load(() => logOut = BuildLogOut());
        var confirm = logOut!.confirmPanel!;
        Assert.False(confirm.activeSelf);

        Named("Velk_LogOutButton").Click();
        Assert.True(confirm.activeSelf);
        Assert.Empty(host.calls);

        // Declining closes the panel without a call, and the button must be able to open it again
        // afterwards.
        Named(LogOutButton.NoName).Click();
        Assert.False(confirm.activeSelf);
        Assert.Empty(host.calls);

        Named("Velk_LogOutButton").Click();
        Named(LogOutButton.YesName).Click();
        Assert.False(confirm.activeSelf);
        // The whole list is compared, so the two openings and the refusal must have added nothing.
        Assert.Equal(["CleanPackageData"], host.calls);
    }

    [Fact]
    public void The_desktop_hosts_answer_reaches_the_button_and_the_progress_stays()
    {
        using var world = new HostWorld(new DesktopHostActivity());
        PlayerPrefs.SetInt("Currency", 1234);
        PlayerPrefs.SetString("HELLO", "a moment");
        CleanPackageData? logOut = null;
        world.Load(() => logOut = BuildLogOut());
        var heard = new List<string>();
        // Replaces the sink that HostWorld installed, so the answer is both noted and delivered.
        // Unlike that one, it throws when the target object is not found.
        HostBridge.MessageSink = (obj, method, message) =>
        {
            heard.Add($"{obj}.{method}");
            GameObject.Find(obj)!.SendMessage(method, message);
        };

        logOut!.OnPointerClick();
        logOut.ConfirmLogOut();
        world.Tick();

        Assert.Equal(["Velk_LogOutButton.CleanPackageCallBack"], heard);
        // Both values were stored before the log-out, so finding them unchanged shows that neither
        // the host nor the callback cleared them.
        Assert.Equal(1234, PlayerPrefs.GetInt("Currency"));
        Assert.Equal("a moment", PlayerPrefs.GetString("HELLO"));
    }

    [Fact]
    public void Without_a_confirmation_panel_the_button_does_nothing()
    {
        var host = new HostRecorder();
        using var world = new HostWorld(host);
        CleanPackageData? logOut = null;
        // A bare component made without LogOutButton.Build has no confirmation panel to open.
        world.Load(() => logOut = new GameObject("x").AddComponent<CleanPackageData>());

        logOut!.OnPointerClick();

        Assert.Empty(host.calls);
        // The click is not silent: it leaves one warning in place of a host call.
        Assert.Single(world.warnings);
    }

    [Fact]
    public void A_failed_log_out_leaves_a_note_naming_the_callback_to_make()
    {
        // With no host the call cannot be delivered, which is the failure this test needs.
        using var world = new HostWorld(host: null);
        CleanPackageData? logOut = null;
        world.Load(() => logOut = BuildLogOut());

        logOut!.ConfirmLogOut();

        // HostWorld keeps plain log lines apart from warnings and errors, so the note must be
        // logged with LogType.Log.
        var note = Assert.Single(world.log);
        // The note is a single entry of two lines: the host method that failed, then the object
        // and callback names to answer with.
        Assert.Equal(
            ["CleanPackageData", "如果游戏内有需要因此清理的游戏数据，请回调(\"Velk_LogOutButton\",\"CleanPackageCallBack\",\"\")"],
            note.Split('\n'));
    }

    [Fact]
    public void The_more_games_button_asks_the_host_for_its_page()
    {
        var host = new HostRecorder();
        using var world = new HostWorld(host);
        Button? button = null;
        world.Load(() =>
        {
            button = UiKit.Button("MoreGames", UiKit.Canvas("Canvas").transform, "更多游戏", UiKit.Center, Vector2.Zero, UiKit.V(200, 60));
            button.gameObject.AddComponent<MoreGame>();
        });

        button!.Click();
        button.Click();

        // Two clicks give two calls, so the button neither disables itself nor remembers an
        // earlier request.
        Assert.Equal(["More", "More"], host.calls);
    }
}
