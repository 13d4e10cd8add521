namespace NearMiss.Engine;

/// <summary>
/// The enabled canvases of the current runtime, in the order they were shown. A new runtime (a test, a
/// restart) starts from an empty list, so canvases of a runtime that was dropped never show.
/// </summary>
internal static class CanvasRegistry
{
    private static readonly List<Canvas> Enabled = new();
    private static EngineRuntime? _owner;

    public static void Add(Canvas canvas)
    {
        Sync();
        if (!Enabled.Contains(canvas)) Enabled.Add(canvas);
    }

    public static void Remove(Canvas canvas)
    {
        Sync();
        Enabled.Remove(canvas);
    }

    /// <summary>The root canvases (not inside another canvas) in draw order: sorting ascending, stable.</summary>
    public static void SortedRoots(List<Canvas> result)
    {
        result.Clear();
        Sync();
        foreach (var c in Enabled)
        {
            if (c.destroyed || !c.isActiveAndEnabled || UILayout.HasCanvasAbove(c.transform)) continue;
            int i = result.Count;
            result.Add(c);
            // Insertion sort: a handful of canvases, and equal orders keep the order they were shown in.
            while (i > 0 && result[i - 1].sortingOrder > c.sortingOrder)
            {
                result[i] = result[i - 1];
                i--;
            }
            result[i] = c;
        }
    }

    private static void Sync()
    {
        if (ReferenceEquals(_owner, EngineRuntime.Current)) return;
        _owner = EngineRuntime.Current;
        Enabled.Clear();
    }
}
