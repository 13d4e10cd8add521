namespace NearMiss.Desktop;

/// <summary>How a host's loop ended: what it ran, how it ran, and the process exit code.</summary>
public readonly record struct HostOutcome(int frames, double gameSeconds, double wallSeconds, int exitCode)
{
    /// <summary>Measurements for the report: frame times, start-up, memory.</summary>
    public IReadOnlyDictionary<string, double>? measures { get; init; }
}
