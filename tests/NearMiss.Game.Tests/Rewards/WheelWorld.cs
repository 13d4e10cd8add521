namespace NearMiss.Game.Tests;

/// <summary>
/// The reward wheel's panel on a canvas, headless, on a manual clock. The panel is open and has run its
/// first frame once <see cref="Open"/> returns.
/// </summary>
internal sealed class WheelWorld : IDisposable
{
    public const float Frame = 1f / 60f;
    public static readonly DateTime Start = new(2026, 3, 10, 10, 0, 0);

    private readonly Action<LogType, string> previousSink = Debug.Sink;

    public readonly ManualClock clock = new(Start);
    public readonly EngineRuntime runtime;
    public readonly List<string> warnings = [];
    public readonly List<string> log = [];
    public SpinningWheel? wheel;

    /// <param name="turning">The system that turns the wheel's body; null leaves it standing still.</param>
    public WheelWorld(EngineSystem? turning, int seed = 3, Action? beforeOpen = null)
    {
        GameState.Reset();
        Debug.Sink = (type, line) => (type == LogType.Log ? log : warnings).Add(line);
        beforeOpen?.Invoke();
        runtime = new EngineRuntime(clock, seed) { rethrowExceptions = true };
        if (turning != null) runtime.AddSystem(turning);
        runtime.SetBuildList([new SceneDefinition("Wheel", _ => wheel = WheelPanel.Build(UiKit.Canvas("Canvas").transform, null))]);
        runtime.LoadSceneNow("Wheel");
    }

    public SpinningWheel Wheel => wheel ?? throw new InvalidOperationException("the panel was not built");

    public SpinningWheel Open()
    {
        Wheel.gameObject.SetActive(true);
        Tick();
        return Wheel;
    }

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) runtime.Tick(Frame);
    }

    /// <summary>Runs frames until the claim button shows; false if it has not after a minute of play.</summary>
    public bool RunUntilResult()
    {
        for (int i = 0; i < 60 * 60; i++)
        {
            if (Wheel.claimRewardButton!.activeSelf) return true;
            Tick();
        }
        return false;
    }

    public float WheelAngle => Wheel.wheel!.transform.localEulerAngles.Z;

    public static int Cash => PlayerPrefs.GetInt("Currency");

    public void Dispose() => Debug.Sink = previousSink;
}
