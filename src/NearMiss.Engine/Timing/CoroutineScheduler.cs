using System.Collections;

namespace NearMiss.Engine;

/// <summary>Steps waiting routines once a frame after Update. A routine stops with its object.</summary>
internal sealed class CoroutineScheduler
{
    private readonly List<Coroutine> _running = new();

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

    private static bool Ready(Coroutine co) => co.waitingOn switch
    {
        null => true,
        WaitForSeconds => Time.timeD + InvokeScheduler.TimeTolerance >= co.resumeAt,
        WaitForSecondsRealtime => Time.unscaledTimeD + InvokeScheduler.TimeTolerance >= co.resumeAt,
        Coroutine other => other.isDone,
        WaitUntil w => w.predicate(),
        WaitWhile w => !w.predicate(),
        _ => true,
    };

    private static void Advance(Coroutine co)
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
