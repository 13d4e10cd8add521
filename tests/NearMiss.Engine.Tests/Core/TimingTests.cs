/*
 * Checks when delayed calls, coroutines and fixed steps run relative to frames, scaled time and an
 * object's life. Make supplies a runtime and a Timers script whose first frame is already over,
 * and the tests step time in known amounts and compare logs or counters. Expected values follow
 * from a fixed step of 0.02 s and from waits ending on the first frame at or after their due time.
 * OneFrameWait.frame is shared static state that its test advances by hand.
 */
using System.Collections;

namespace NearMiss.Engine.Tests;

public class TimingTests
{
    private sealed class Timers : MonoBehaviour
    {
        public readonly List<string> log = new();
        public void Ping() => log.Add($"ping@{Time.time:0.00}");
        public void Tick() => log.Add("tick");

        /// <summary>
        /// The code up to the first yield runs inside StartCoroutine, so "begin" is logged before
        /// any further tick.
        /// </summary>
        public IEnumerator WaitThenMark(float seconds)
        {
            log.Add("begin");
            yield return new WaitForSeconds(seconds);
            log.Add("waited");
            yield return null;
            log.Add("next frame");
        }
    }

    private static (EngineRuntime rt, Timers t) Make()
    {
        var rt = TestWorld.Create();
        var t = new GameObject("t").AddComponent<Timers>();
        // Uses up the first frame without advancing time, so delays set by the tests count from
        // zero.
        rt.Tick(0f);
        return (rt, t);
    }

    [Fact]
    public void Invoke_fires_once_after_its_delay_and_repeating_keeps_its_rate_until_cancelled()
    {
        var (rt, t) = Make();
        t.Invoke("Ping", 0.5f);
        t.InvokeRepeating("Tick", 0.1f, 0.1f);
        rt.Frames(30, 0.02f); // 0.6 s
        Assert.Single(t.log, l => l.StartsWith("ping"));
        // Due at 0.1, 0.2 and so on up to 0.6 s, which makes six calls in 30 frames of 0.02 s.
        Assert.Equal(6, t.log.Count(l => l == "tick"));
        t.CancelInvoke("Tick");
        Assert.False(t.IsInvoking("Tick"));
        // Another 0.6 s would add six more calls if the cancelled repeat were still alive.
        rt.Frames(30, 0.02f);
        Assert.Equal(6, t.log.Count(l => l == "tick"));
    }

    [Fact]
    public void Time_scale_zero_freezes_waits_invocations_and_physics_steps_but_not_unscaled_time()
    {
        var (rt, t) = Make();
        var fixedCounter = t.gameObject.AddComponent<FixedCounter>();
        t.Invoke("Ping", 0.1f);
        t.StartCoroutine(t.WaitThenMark(0.1f));
        // Lets a little scaled time pass before the pause, so the waits are frozen part way
        // through.
        rt.Tick(0.01f);
        int stepsBefore = fixedCounter.steps;

        Time.timeScale = 0f;
        float unscaledBefore = Time.unscaledTime;
        rt.Frames(120, 0.02f);
        Assert.Equal(["begin"], t.log);
        Assert.Equal(stepsBefore, fixedCounter.steps);
        Assert.Equal(0f, Time.deltaTime);
        // 120 frames of 0.02 s make 2.4 s of unscaled time; the lower limit of 2.3 leaves room for
        // rounding.
        Assert.True(Time.unscaledTime - unscaledBefore > 2.3f);

        Time.timeScale = 1f;
        rt.Frames(10, 0.02f);
        // Scaled time goes on from 0.01 in steps of 0.02, so the first frame at or past the due
        // time of 0.1 is at 0.11. The wait ends in that same frame, after the invocation.
        Assert.Equal(["begin", "ping@0.11", "waited", "next frame"], t.log); // 0.01 s ran before the pause
    }

    private sealed class FixedCounter : MonoBehaviour
    {
        public int steps;
        protected internal override void FixedUpdate() => steps++;
    }

    /// <summary>
    /// With steps of 0.02 s, a frame of 0.05 gives two and leaves 0.01, which the next 0.01
    /// completes to a third. A frame of 1.0 is cut to a third of a second, and 0.333 / 0.02 gives
    /// 16 whole steps.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f }, 0)]
    [InlineData(new[] { 0.01f }, 0)]
    [InlineData(new[] { 0.01f, 0.01f }, 1)]
    [InlineData(new[] { 0.02f }, 1)]
    [InlineData(new[] { 0.05f }, 2)]
    [InlineData(new[] { 0.05f, 0.01f }, 3)] // the half step left over is carried
    [InlineData(new[] { 1.0f }, 16)] // clamped to maximumDeltaTime (1/3 s)
    public void Fixed_steps_catch_up_with_scaled_time_within_the_clamp(float[] frames, int expectedSteps)
    {
        var (rt, t) = Make();
        var counter = t.gameObject.AddComponent<FixedCounter>();
        rt.Tick(0f); // Start
        foreach (var dt in frames) rt.Tick(dt);
        Assert.Equal(expectedSteps, counter.steps);
    }

    [Fact]
    public void Destroyed_behaviour_stops_its_invocations_and_routines()
    {
        var (rt, t) = Make();
        t.InvokeRepeating("Tick", 0f, 0.02f);
        t.StartCoroutine(t.WaitThenMark(0.05f));
        EngineObject.Destroy(t.gameObject);
        rt.Frames(10, 0.02f);
        Assert.DoesNotContain("waited", t.log);
        // The first repeat is due at once, so one call may still get in before the destruction
        // takes effect; ten frames would otherwise give about ten.
        Assert.True(t.log.Count(l => l == "tick") <= 1);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_but_not_its_invocations()
    {
        var (rt, t) = Make();
        t.Invoke("Ping", 0.1f);
        t.StartCoroutine(t.WaitThenMark(0.05f));
        // The routine is due at 0.05 s and the call at 0.1 s, so both are still pending when the
        // object is switched off.
        t.gameObject.SetActive(false);
        rt.Frames(10, 0.02f);
        Assert.Equal(["begin", "ping@0.10"], t.log);
    }

    /// <summary>Starts a routine that waits one frame from the callback it is told to, noting the frames.</summary>
    private sealed class OneFrameWait : MonoBehaviour
    {
        /// <summary>
        /// Frame number written by the test's loop; the probe copies it to record when it started
        /// and resumed.
        /// </summary>
        public static int frame;
        public string from = "";
        /// <summary>
        /// Here -1 means not yet, which Begin also uses to tell whether the routine was started.
        /// </summary>
        public int startedOn = -1, resumedOn = -1;

        protected internal override void Awake() => Begin("Awake");
        protected internal override void OnEnable() => Begin("OnEnable");
        protected internal override void Start() => Begin("Start");
        protected internal override void FixedUpdate() => Begin("FixedUpdate");
        protected internal override void Update() => Begin("Update");

        private void Begin(string callback)
        {
            // Update and FixedUpdate come again on later frames; without the second check they
            // would restart the routine and overwrite startedOn.
            if (callback != from || startedOn >= 0) return;
            startedOn = frame;
            StartCoroutine(WaitOneFrame());
        }

        private IEnumerator WaitOneFrame()
        {
            yield return null;
            resumedOn = frame;
        }
    }

    /// <summary>Wakes a probe in the middle of its first frame, as a spawner's Update would.</summary>
    private sealed class WakesProbe : MonoBehaviour
    {
        public string from = "";
        public OneFrameWait? probe;

        protected internal override void Update()
        {
            if (probe != null) return;
            var go = new GameObject("probe");
            // Adding the script to an active object would run Awake before "from" is set. Built
            // inactive and then switched on, the probe gets Awake and OnEnable inside this Update
            // with the right value.
            go.SetActive(false);
            probe = go.AddComponent<OneFrameWait>();
            probe.from = from;
            go.SetActive(true);
        }
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    public void Yielding_null_resumes_on_the_next_frame_whichever_callback_started_the_routine(string from)
    {
        var rt = TestWorld.Create();
        OneFrameWait probe;
        WakesProbe? waker = null;
        // Awake and OnEnable run on activation, which would fall before frame 1 if the probe were
        // made here, so a waker creates it during the first tick. The other callbacks wait for
        // that tick by themselves.
        if (from is "Awake" or "OnEnable") (waker = new GameObject("waker").AddComponent<WakesProbe>()).from = from;
        else
        {
            probe = new GameObject("probe").AddComponent<OneFrameWait>();
            probe.from = from;
        }
        // The loop variable is the static field the probe reads. A tick of 0.02 s holds one fixed
        // step, so the FixedUpdate case also starts on frame 1.
        for (OneFrameWait.frame = 1; OneFrameWait.frame <= 3; OneFrameWait.frame++) rt.Tick(0.02f);

        probe = waker?.probe ?? EngineObject.FindObjectOfType<OneFrameWait>()!;
        Assert.Equal((1, 2), (probe.startedOn, probe.resumedOn));
    }

    private sealed class StepWatcher : MonoBehaviour
    {
        public readonly List<string> log = new();
        public int steps, stepResumes;
        protected internal override void FixedUpdate() => steps++;
        protected internal override void Update() => log.Add("Update");
        protected internal override void LateUpdate() => log.Add("LateUpdate");

        /// <summary>
        /// Resumes are counted apart from FixedUpdate calls, so the two totals can be compared
        /// after frames that hold several steps.
        /// </summary>
        public IEnumerator AfterEveryStep()
        {
            while (true)
            {
                yield return new WaitForFixedUpdate();
                stepResumes++;
            }
        }

        public IEnumerator AtEndOfFrame()
        {
            yield return new WaitForEndOfFrame();
            log.Add("end of frame");
        }
    }

    [Fact]
    public void Waiting_for_a_fixed_update_stands_still_while_paused_and_resumes_once_per_physics_step()
    {
        var (rt, t) = Make();
        var w = t.gameObject.AddComponent<StepWatcher>();
        rt.Tick(0f);
        w.StartCoroutine(w.AfterEveryStep());

        Time.timeScale = 0f;
        rt.Frames(20, 0.02f);
        Assert.Equal((0, 0), (w.steps, w.stepResumes));

        Time.timeScale = 1f;
        rt.Frames(6, 0.05f);
        // Six frames of 0.05 s make 0.3 s, nominally 15 steps. The lower limit is loose because
        // the equality below is the real check, and it should not pass on two zeros.
        Assert.True(w.steps >= 12, $"{w.steps} steps");
        Assert.Equal(w.steps, w.stepResumes);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Waiting_for_the_end_of_the_frame_resumes_after_late_update_of_the_same_frame(float timeScale)
    {
        var (rt, t) = Make();
        var w = t.gameObject.AddComponent<StepWatcher>();
        rt.Tick(0f);
        // Drops the entries of the warm-up frame, so the log holds only the frame under test.
        w.log.Clear();
        // The zero case shows that this wait hangs on the frame's order and not on scaled time.
        Time.timeScale = timeScale;

        w.StartCoroutine(w.AtEndOfFrame());
        rt.Tick(0.02f);
        Assert.Equal(["Update", "LateUpdate", "end of frame"], w.log);
    }
}
