namespace NearMiss.Engine;

/// <summary>What one graphics quality level switches on.</summary>
public sealed record QualityLevel(
    string name,
    int antiAliasing,
    int maxSpotLights,
    float particleDensity,
    bool specularHighlights);

/// <summary>
/// The graphics quality levels and the current one. The menu picks levels 1, 3 and 5 for its low, medium
/// and high buttons, so the default table has six levels with those three as the named steps.
/// </summary>
public sealed class QualitySettings
{
    private readonly QualityLevel[] _levels;
    private int _level;

    public QualitySettings()
        : this(DefaultLevels(), 1)
    {
    }

    public QualitySettings(IReadOnlyList<QualityLevel> levels, int initialLevel)
    {
        if (levels.Count == 0)
            throw new ArgumentException("at least one quality level is needed", nameof(levels));
        _levels = [.. levels];
        names = Array.ConvertAll(_levels, l => l.name);
        _level = Math.Clamp(initialLevel, 0, _levels.Length - 1);
    }

    public IReadOnlyList<QualityLevel> levels => _levels;
    public string[] names { get; }

    /// <summary>Bumped each time the level actually changes.</summary>
    public int version { get; private set; }

    public int GetQualityLevel() => _level;

    public QualityLevel current => _levels[_level];

    public void SetQualityLevel(int index)
    {
        if ((uint)index >= (uint)_levels.Length)
            throw new ArgumentOutOfRangeException(nameof(index), $"quality level {index} is not one of 0..{_levels.Length - 1}");
        if (index == _level)
            return;
        _level = index;
        version++;
    }

    /// <summary>
    /// Edge smoothing only at the top: antiAliasing above 0 has the window run its smoothing filter over the
    /// world picture (a filter, not multisampling, which would have to be chosen before the window opens).
    /// Software GL pays about a quarter more frame time for it.
    /// </summary>
    public static QualityLevel[] DefaultLevels() =>
    [
        new("very low", 0, 1, 0.25f, false),
        new("low", 0, 2, 0.4f, false),
        new("medium low", 0, 3, 0.55f, true),
        new("medium", 0, 4, 0.7f, true),
        new("medium high", 0, 4, 0.85f, true),
        new("high", 4, 4, 1f, true),
    ];
}
