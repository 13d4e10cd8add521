using System.Diagnostics.Tracing;

namespace NearMiss.Benchmarks;

/// <summary>
/// The runtime's sampled allocation events (one about every 100 KB), counted by type: where the bytes of a
/// frame come from when a figure is not zero. <c>race --allocations</c>.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private readonly Dictionary<string, int> _byType = new();
    private bool _on;

    public void Start()
    {
        lock (_byType) _byType.Clear();
        _on = true;
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1); // GC keyword
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_on || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        int i = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        var type = i >= 0 ? e.Payload?[i] as string ?? "?" : "?";
        lock (_byType) _byType[type] = _byType.GetValueOrDefault(type) + 1;
    }

    public void Print()
    {
        _on = false;
        lock (_byType)
            foreach (var (type, n) in _byType.OrderByDescending(p => p.Value))
                Console.WriteLine($"  {n,4} samples  {type}");
    }
}
