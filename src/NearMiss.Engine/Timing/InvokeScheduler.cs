/*
 * Keeps a flat list of delayed calls and fires those that have come due on each Run. Add turns the
 * method name into a delegate once, so Run only compares times and calls. Cancel and Kill mark
 * entries instead of removing them, which keeps indexes valid when a callback cancels during the
 * walk. Marked entries are swept at the end of Run, or by KeepOnly along with those whose target
 * is outside the kept scene.
 */
namespace NearMiss.Engine;

/// <summary>
/// Timed calls of a named method on scaled game time. They keep running while their behaviour is disabled
/// and end with it when it is destroyed.
/// </summary>
internal sealed class InvokeScheduler
{
    private struct Entry
    {
        public Behaviour target;
        public string name;
        public Action call;
        public double due;
        public float repeat;
        public bool cancelled;
    }

    // Frame times are floats; without a little slack a 0.1 s delay made of 0.02 s frames would miss by one frame.
    internal const double TimeTolerance = 1e-5;

    private readonly List<Entry> _entries = new();
    private bool _holes;

    public int Count => _entries.Count;

    public void Add(Behaviour target, string methodName, float delay, float repeat)
    {
        var call = Messages.InvokeTarget(target, methodName);
        if (call == null)
        {
            Debug.LogWarning($"{target.GetType().Name} has no method '{methodName}' to invoke.");
            return;
        }
        _entries.Add(new Entry
        {
            target = target,
            name = methodName,
            call = call,
            due = Time.timeD + Math.Max(0f, delay),
            repeat = repeat,
        });
    }

    public void Cancel(Behaviour target, string? methodName)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries);
        for (int i = 0; i < span.Length; i++)
        {
            ref var e = ref span[i];
            if (e.target == target && (methodName == null || e.name == methodName))
            {
                e.cancelled = true;
                _holes = true;
            }
        }
    }

    public bool IsInvoking(Behaviour target, string? methodName)
    {
        foreach (var e in _entries)
            if (!e.cancelled && e.target == target && (methodName == null || e.name == methodName)) return true;
        return false;
    }

    public void Run()
    {
        // Calls added by a callback land past this count and wait for the next Run, even with zero
        // delay.
        int count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.cancelled || e.due > Time.timeD + TimeTolerance) continue;
            if (e.target.destroyed) { Kill(i); continue; }
            // The list is updated before the call, so a Cancel made inside the callback is not
            // overwritten by this copy.
            if (e.repeat > 0f)
            {
                // Counts from the old due time, so lateness does not add up. With due 1.0 and
                // repeat 0.5 at time 2.1, it fires once and moves to 1.5, so the next Run fires it
                // again.
                e.due += e.repeat;
                _entries[i] = e;
            }
            else Kill(i);
            try { e.call(); }
            catch (Exception ex) { Guard.Report(e.target, ex); }
        }
        if (_holes) _entries.RemoveAll(static e => e.cancelled);
        _holes = false;
    }

    private void Kill(int i)
    {
        var e = _entries[i];
        e.cancelled = true;
        _entries[i] = e;
        _holes = true;
    }

    public void KeepOnly(Scene kept)
    {
        _entries.RemoveAll(e => e.cancelled || !e.target.LivesIn(kept));
        _holes = false;
    }
}
