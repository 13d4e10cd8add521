/*
 * Works as a small state machine advanced by BeforeTick, which handles at most one step per call.
 * _index picks the step, _elapsed holds the time spent on it and _phase tells multi-frame gestures
 * how far they have got. Next moves on and clears the last two, while Fail records a message that
 * makes Done true and stops further input. Keys and pointer go out through InputFeed; buttons and
 * texts are looked up through the given screen, and stored values through PlayerPrefs.
 */
namespace NearMiss.Desktop;

/// <summary>
/// Plays a script one step at a time, feeding input before each engine frame. Steps that look for something
/// on screen keep looking for a while (scenes load, panels slide in) before the script fails.
/// </summary>
public sealed class ScriptRunner(IReadOnlyList<PlayStep> steps, IScriptScreen screen)
{
    public const float LookTimeout = 10f;

    /// <summary>What expect-key reads for a key the store does not hold, so a script can expect that too.</summary>
    public const string AbsentKey = "(absent)";

    private int _index;
    private float _elapsed;
    /// <summary>
    /// Zero on the first frame of a step; Press, Hold, Click and Drag raise it to remember what
    /// they have already sent.
    /// </summary>
    private int _phase;

    public bool Done => _index >= steps.Count || Failure != null;
    public string? Failure { get; private set; }
    public int StepIndex => _index;

    /// <summary>Called once a frame before the engine ticks, with the frame's loop time.</summary>
    public void BeforeTick(float dt)
    {
        if (Done) return;
        var step = steps[_index];
        // The current frame's time counts at once: at 0.25 s a frame, "wait 1" ends on its fourth
        // call.
        _elapsed += dt;
        switch (step.Verb)
        {
            case PlayVerb.Wait:
                if (_elapsed >= step.Seconds) Next();
                break;
            case PlayVerb.Press:
                // Down and up go out in separate calls, so an engine tick runs in between with the
                // key down.
                if (_phase == 0) { InputFeed.SetKey(step.Key, true); _phase = 1; }
                else { InputFeed.SetKey(step.Key, false); Next(); }
                break;
            case PlayVerb.Hold:
                // The first call presses whatever the duration, so even "hold X 0" lasts one tick.
                // Release comes on a later call, once _elapsed reaches Seconds.
                if (_phase == 0) { InputFeed.SetKey(step.Key, true); _phase = 1; }
                else if (_elapsed >= step.Seconds) { InputFeed.SetKey(step.Key, false); Next(); }
                else InputFeed.SetKey(step.Key, true);
                break;
            case PlayVerb.KeyDown:
                // The step ends at once, so the following steps run while the key stays down.
                InputFeed.Pin(step.Key, true);
                Next();
                break;
            case PlayVerb.KeyUp:
                InputFeed.Pin(step.Key, false);
                Next();
                break;
            case PlayVerb.Click:
                Click(step);
                break;
            case PlayVerb.Drag:
                Drag(step);
                break;
            case PlayVerb.Expect:
                // The text is checked before the clock, so one that appears on the last frame
                // still passes.
                if (screen.ShowsText(step.Text)) Next();
                else if (_elapsed > (step.Seconds > 0f ? step.Seconds : LookTimeout)) Fail(step, $"the text is not on screen; it shows: {screen.Describe()}");
                break;
            case PlayVerb.ExpectKey:
                // Compared as exact text and polled up to LookTimeout, which gives the game time
                // to write the value.
                var actual = StoredText(step.Text) ?? AbsentKey;
                if (actual == step.Value) Next();
                else if (_elapsed > LookTimeout) Fail(step, $"the store holds {step.Text} = {actual}");
                break;
            case PlayVerb.Screenshot:
                screen.SaveScreenshot(step.Text);
                Next();
                break;
        }
    }

    /// <summary>
    /// Takes three calls once the button is found: hover, press, release. Until then _phase stays 0
    /// and the search repeats each frame.
    /// </summary>
    private void Click(PlayStep step)
    {
        if (_phase == 0)
        {
            var target = screen.FindButton(step.Text);
            if (target == null)
            {
                if (_elapsed > LookTimeout) Fail(step, $"no such button on screen; it shows: {screen.Describe()}");
                return;
            }
            var p = ToScreen(target.Value);
            InputFeed.SetMouse(p, false); // hover first, as a hand would
            _pointer = p;
            _phase = 1;
        }
        else if (_phase == 1) { InputFeed.SetMouse(_pointer, true); _phase = 2; }
        else { InputFeed.SetMouse(_pointer, false); Next(); }
    }

    /// <summary>
    /// Screen position found in phase 0 and reused for press and release, so both land on the same
    /// point even if the button moves.
    /// </summary>
    private Vector2 _pointer;

    private void Drag(PlayStep step)
    {
        // Press at From, twelve moves, then release at To, 14 calls in all. From (0,0) to (120,0),
        // phase 3 is at x = 30; phase 12 already reaches To with the button still down.
        const int moves = 12;
        if (_phase == 0) InputFeed.SetMouse(ToScreen(step.From), true);
        else if (_phase <= moves) InputFeed.SetMouse(ToScreen(Vector2.Lerp(step.From, step.To, _phase / (float)moves)), true);
        else { InputFeed.SetMouse(ToScreen(step.To), false); Next(); return; }
        // Not reached after the release, which returns early: Next has reset _phase to 0, and
        // raising it here would start the next step in phase 1.
        _phase++;
    }

    private static Vector2 ToScreen(Vector2 canvas) => Screen.FromCanvas(canvas);

    private static string? StoredText(string key)
    {
        if (!PlayerPrefs.HasKey(key)) return null;
        var store = PlayerPrefs.Current;
        // Floats are written with the invariant culture, so a script can expect "0.5" under any
        // locale.
        foreach (var (k, v) in store.Entries())
            if (k == key) return v is float f ? f.ToString(System.Globalization.CultureInfo.InvariantCulture) : v.ToString();
        return null;
    }

    private void Next()
    {
        _index++;
        _elapsed = 0f;
        _phase = 0;
    }

    /// <summary>
    /// _index is left on the failed step, so StepIndex still points at it.
    /// </summary>
    private void Fail(PlayStep step, string why) => Failure = $"{step} failed: {why}";
}
