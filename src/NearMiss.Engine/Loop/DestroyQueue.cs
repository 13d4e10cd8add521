namespace NearMiss.Engine;

/// <summary>Destruction happens at the end of the frame (or after a delay), never in the middle of a pass.</summary>
internal sealed class DestroyQueue
{
    private readonly List<(EngineObject target, double due)> _items = new();

    public void Schedule(EngineObject target, float delay) => _items.Add((target, Time.timeD + Math.Max(0f, delay)));

    public void Run()
    {
        if (_items.Count == 0) return;
        for (int i = 0; i < _items.Count; i++)
        {
            var (target, due) = _items[i];
            if (due > Time.timeD + InvokeScheduler.TimeTolerance) continue;
            Lifecycle.DestroyNow(target);
            _items.RemoveAt(i--);
        }
    }

    public void KeepOnly(Scene kept) => _items.RemoveAll(item => !item.target.LivesIn(kept));
}
