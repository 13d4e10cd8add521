using System.Collections;

namespace NearMiss.Engine;

/// <summary>
/// Steps waiting routines once a frame after Update; those waiting for a fixed update resume after each
/// physics step, those waiting for the end of the frame after LateUpdate. A routine stops with its object.
/// </summary>
internal sealed class CoroutineScheduler
{
    private readonly List<Coroutine> _running = new();
    private int _frame, _fixedSteps;

    public int Count => _running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Coroutine not started: '{owner.name}' is inactive.");
            co.isDone = true;
            return co;
        }
        _running.Add(co);
        Advance(co); // the first step runs at once, up to the first yield
        return co;
    }

    public void Stop(Coroutine co) => co.isDone = true;

    public void StopAll(Behaviour owner)
    {
        foreach (var co in _running)
            if (co.owner == owner) co.isDone = true;
    }

    public void StopAllOf(GameObject go)
    {
        foreach (var co in _running)
            if (co.owner.gameObject == go) co.isDone = true;
    }

    public void KeepOnly(Scene kept) => _running.RemoveAll(c => c.isDone || !c.owner.LivesIn(kept));

    /// <summary>A new frame begins: what yielded a frame wait before now may go on in this one.</summary>
    public void BeginFrame() => _frame++;

    public void Run()
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = _running[i];
            if (co.isDone || !Ready(co)) continue;
            Advance(co);
        }
        _running.RemoveAll(static c => c.isDone);
    }

    /// <summary>A physics step has run; with time scaled to zero none does, and these routines stand still.</summary>
    public void RunAfterFixedStep()
    {
        _fixedSteps++;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = _running[i];
            if (!co.isDone && co.waitingOn is WaitForFixedUpdate && co.yieldedAt < _fixedSteps) Advance(co);
        }
    }

    public void RunEndOfFrame()
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = _running[i];
            if (!co.isDone && co.waitingOn is WaitForEndOfFrame) Advance(co);
        }
    }

    private bool Ready(Coroutine co) => co.waitingOn switch
    {
        WaitForSeconds => Time.timeD + InvokeScheduler.TimeTolerance >= co.resumeAt,
        WaitForSecondsRealtime => Time.unscaledTimeD + InvokeScheduler.TimeTolerance >= co.resumeAt,
        Coroutine other => other.isDone,
        WaitUntil w => w.predicate(),
        WaitWhile w => !w.predicate(),
        WaitForFixedUpdate or WaitForEndOfFrame => false, // their own passes resume them
        _ => co.yieldedAt < _frame, // null or anything else: the next frame, even when yielded earlier in this one
    };

    private void Advance(Coroutine co)
    {
        try
        {
            while (co.stack.Count > 0)
            {
                var top = co.stack.Peek();
                if (!top.MoveNext())
                {
                    co.stack.Pop();
                    continue;
                }
                var yielded = top.Current;
                if (yielded is IEnumerator nested)
                {
                    co.stack.Push(nested);
                    continue;
                }
                co.waitingOn = yielded;
                co.resumeAt = yielded switch
                {
                    WaitForSeconds w => Time.timeD + w.seconds,
                    WaitForSecondsRealtime w => Time.unscaledTimeD + w.seconds,
                    _ => 0,
                };
                co.yieldedAt = yielded is WaitForFixedUpdate ? _fixedSteps : _frame;
                return;
            }
            co.isDone = true;
        }
        catch (Exception e)
        {
            co.isDone = true;
            Guard.Report(co.owner, e);
        }
    }
}
