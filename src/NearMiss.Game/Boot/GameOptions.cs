namespace NearMiss.Game;

/// <summary>How a game session starts: from the command line, a test or the benchmark.</summary>
public sealed record GameOptions
{
    /// <summary>Folder of the saved progress; null keeps the progress in memory only.</summary>
    public string? SaveDir { get; init; }
    public string? Scene { get; init; }
    public int? Mode { get; init; }
    public int? Car { get; init; }
    public int? Level { get; init; }
    public bool Autopilot { get; init; }
    public int Seed { get; init; }
    public IClock? Clock { get; init; }
}
