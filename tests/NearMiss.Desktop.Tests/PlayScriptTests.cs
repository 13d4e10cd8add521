/*
 * Covers play scripts from text to effect. PlayScript.Parse turns lines into steps or throws with
 * the line number, and ScriptRunner carries the steps out, one BeforeTick per frame. The runner
 * tests replace the window with a fake screen and step time by hand at 1/60 s. Input and
 * PlayerPrefs are static, so a runner's effects are read back from there.
 */
using NearMiss.Desktop;

namespace NearMiss.Desktop.Tests;

public class PlayScriptTests
{
    [Fact]
    public void Parses_every_step_and_skips_comments()
    {
        var steps = PlayScript.Parse("""
            # first start
            wait 2
            click 开始游戏
            hold Up 3
            press H
            keydown Up
            keyup Up
            drag 100 200 300 200
            expect 金币 500
            expect-key Currency 500
            screenshot menu
            """);
        Assert.Equal([PlayVerb.Wait, PlayVerb.Click, PlayVerb.Hold, PlayVerb.Press, PlayVerb.KeyDown, PlayVerb.KeyUp, PlayVerb.Drag, PlayVerb.Expect,
            PlayVerb.ExpectKey, PlayVerb.Screenshot], steps.Select(s => s.Verb));
        Assert.Equal("开始游戏", steps[1].Text);
        Assert.Equal((KeyCode.UpArrow, 3f), (steps[2].Key, steps[2].Seconds));
        Assert.Equal(KeyCode.H, steps[3].Key);
        Assert.Equal((KeyCode.UpArrow, KeyCode.UpArrow), (steps[4].Key, steps[5].Key));
        Assert.Equal((new Vector2(100, 200), new Vector2(300, 200)), (steps[6].From, steps[6].To));
        // The text of an expect step runs to the end of the line, spaces included.
        Assert.Equal("金币 500", steps[7].Text);
        Assert.Equal(("Currency", "500"), (steps[8].Text, steps[8].Value));
        Assert.Equal(3, steps[1].Line);
    }

    [Theory]
    [InlineData("fly 3", "unknown step")]
    [InlineData("wait soon", "must be a number")]
    [InlineData("press Banana", "unknown key")]
    [InlineData("click", "needs an argument")]
    [InlineData("expect-key Currency", "needs a key and a value")]
    [InlineData("expect-within 比赛结束", "needs seconds and a text")]
    public void Bad_lines_name_their_line_and_fault(string line, string message)
    {
        var e = Assert.Throws<FormatException>(() => PlayScript.Parse("wait 1\n" + line));
        Assert.Contains("line 2", e.Message);
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// Stands in for the window: only the text "visible" is ever shown, so any other expectation
    /// runs into the timeout, and Describe supplies the text looked for in the failure message.
    /// </summary>
    private sealed class FakeScreen : IScriptScreen
    {
        public Vector2? button;
        public readonly List<string> shots = new();
        public Vector2? FindButton(string nameOrLabel) => button;
        public bool ShowsText(string text) => text == "visible";
        public string Describe() => "[visible]";
        public void SaveScreenshot(string name) => shots.Add(name);
    }

    [Fact]
    public void A_click_hovers_presses_and_releases_over_the_button_and_a_missing_text_fails_after_the_timeout()
    {
        // The instance is not kept; it is built for what its constructor sets up.
        new EngineRuntime();
        var screen = new FakeScreen { button = new Vector2(640, 360) };
        var runner = new ScriptRunner(PlayScript.Parse("click Go\nexpect visible\nscreenshot a\nexpect hidden"), screen);
        var phases = new List<TouchPhase>();
        // Three frames yield just two touch phases, because one frame of the click has no touch:
        // the pointer hovers first, then presses, then releases.
        for (int i = 0; i < 3; i++)
        {
            InputFeed.BeginFrame();
            runner.BeforeTick(1 / 60f);
            if (Input.touchCount > 0) phases.Add(Input.GetTouch(0).phase);
        }
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], phases);
        Assert.Equal(new Vector2(640, 360), Input.mousePosition); // 1280x720 window: reference pixels are window pixels

        // Allows 660 ticks, 11 simulated seconds, so the runner's timeout for a missing text must
        // expire within that. No real time is waited for.
        for (int i = 0; i < 60 * 11 && !runner.Done; i++) runner.BeforeTick(1 / 60f);
        Assert.Equal(["a"], screen.shots);
        Assert.NotNull(runner.Failure);
        Assert.Contains("line 4", runner.Failure);
        Assert.Contains("[visible]", runner.Failure);
    }

    [Fact]
    public void A_key_put_down_stays_down_over_the_window_keyboard_until_the_script_lifts_it()
    {
        new EngineRuntime();
        var runner = new ScriptRunner(PlayScript.Parse("keydown Up\nwait 0.5\nkeyup Up\nwait 0.5"), new FakeScreen());
        var held = new List<bool>();
        int pressEdges = 0;
        for (int i = 0; i < 120 && !runner.Done; i++)
        {
            InputFeed.BeginFrame();
            // The order matters: the window reports the key as up first, then the runner's tick
            // must put it down again. Swapped, the window's state would overwrite the script's.
            InputFeed.SetKey(KeyCode.UpArrow, false); // what the window's keyboard says: nobody touches it
            runner.BeforeTick(1 / 60f);
            held.Add(Input.GetKey(KeyCode.UpArrow));
            if (Input.GetKeyDown(KeyCode.UpArrow)) pressEdges++;
        }
        Assert.True(runner.Done);
        Assert.Null(runner.Failure);
        int downFrames = held.TakeWhile(h => h).Count();
        // Half a second at 60 ticks is 30 frames, plus the keydown frame; the rest of the range
        // leaves room for rounding in the summed time.
        Assert.InRange(downFrames, 30, 33); // the keydown frame and the half-second wait
        Assert.All(held.Skip(downFrames), Assert.False);
        // The window lifts the key each frame and the script restores it, yet that must not look
        // like a new press.
        Assert.Equal(1, pressEdges);
    }

    [Fact]
    public void Expect_key_reads_the_store_and_takes_absent_for_a_key_it_does_not_hold()
    {
        new EngineRuntime();
        // PlayerPrefs.Current is shared by the whole process, so the previous store is put back in
        // the finally block.
        var saved = PlayerPrefs.Current;
        try
        {
            PlayerPrefs.Current = PrefsStore.InMemory();
            PlayerPrefs.SetInt("Currency", 2000);
            PlayerPrefs.SetFloat("SOUND", 0.75f);
            // The first three lines must pass: a key not in the store matches (absent), and
            // numbers are compared with their written form. The fourth must fail, because Currency
            // is held, and the message has to show the value found.
            var runner = new ScriptRunner(PlayScript.Parse(
                "expect-key CAR2 (absent)\nexpect-key Currency 2000\nexpect-key SOUND 0.75\nexpect-key Currency (absent)"), new FakeScreen());
            for (int i = 0; i < 60 * 11 && !runner.Done; i++) runner.BeforeTick(1 / 60f);
            Assert.NotNull(runner.Failure);
            Assert.Contains("line 4", runner.Failure);
            Assert.Contains("Currency = 2000", runner.Failure);
        }
        finally
        {
            PlayerPrefs.Current = saved;
        }
    }
}
