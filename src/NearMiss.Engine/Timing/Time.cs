/*
 * Holds the game clock as static doubles and hands it out as floats. The schedulers compare
 * against the doubles, because a float total loses small frame steps as it grows. The state is
 * shared by the whole process, so Reset has to put back each value, matching the initializers
 * here.
 */
namespace NearMiss.Engine;

/// <summary>The game clock. Scaled time drives play; unscaled time keeps running while the game is paused.</summary>
public static class Time
{
    internal static double timeD, unscaledTimeD, fixedTimeD, levelLoadTimeD;

    public static float deltaTime { get; internal set; }
    public static float unscaledDeltaTime { get; internal set; }
    public static float fixedDeltaTime { get; set; } = 0.02f;
    public static float maximumDeltaTime { get; set; } = 1f / 3f;
    public static float timeScale
    {
        get => _timeScale;
        // A negative scale is stored as 0, which stands for a paused game.
        set => _timeScale = value < 0f ? 0f : value;
    }
    private static float _timeScale = 1f;

    public static float time => (float)timeD;
    public static float unscaledTime => (float)unscaledTimeD;
    public static float fixedTime => (float)fixedTimeD;
    /// <summary>
    /// Subtracts as doubles before narrowing, so a short time since loading stays precise late in a
    /// long session.
    /// </summary>
    public static float timeSinceLevelLoad => (float)(timeD - levelLoadTimeD);
    public static int frameCount { get; internal set; }
    public static bool inFixedTimeStep { get; internal set; }

    internal static void Reset()
    {
        timeD = unscaledTimeD = fixedTimeD = levelLoadTimeD = 0;
        deltaTime = unscaledDeltaTime = 0f;
        fixedDeltaTime = 0.02f;
        maximumDeltaTime = 1f / 3f;
        _timeScale = 1f;
        frameCount = 0;
        inFixedTimeStep = false;
    }

    internal static void OnLevelLoaded() => levelLoadTimeD = timeD;
}
