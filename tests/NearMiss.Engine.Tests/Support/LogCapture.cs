namespace NearMiss.Engine.Tests;

/// <summary>Collects the developer log for the life of a test and puts the previous sink back.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogType, string> previous;

    public LogCapture()
    {
        previous = Debug.Sink;
        Debug.Sink = (type, line) => Lines.Add((type, line));
    }

    public List<(LogType Type, string Line)> Lines { get; } = [];

    public bool Has(LogType type, string fragment) =>
        Lines.Any(entry => entry.Type == type && entry.Line.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => Debug.Sink = previous;
}
