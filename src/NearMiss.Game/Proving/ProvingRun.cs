namespace NearMiss.Game;

/// <summary>
/// One headless race on the proving ground: its own runtime with the game's systems, a fixed clock and a
/// seed, the stored mode as the menu would leave it. Tests, trials and benchmarks step it frame by frame.
/// </summary>
public sealed class ProvingRun
{
    public const float Frame = 1f / 60f;

    public EngineRuntime runtime = null!;
    public ProvingGround ground = null!;

    public static ProvingRun Start(ProvingGroundOptions options, int seed)
    {
        var run = new ProvingRun();
        Quor_GamePlayHandler.ClearListeners();
        General.gameOver = false;
        General.levelComplete = false;
        PlayerPrefs.SetInt("SelectedModeIndex", (int)options.mode);
        run.runtime = new EngineRuntime(new ManualClock(new DateTime(2026, 3, 1, 12, 0, 0)), seed);
        GameSystems.AddTo(run.runtime);
        run.runtime.SetBuildList([new SceneDefinition(options.sceneName, _ => run.ground = ProvingGround.Build(options))]);
        run.runtime.LoadSceneNow(options.sceneName);
        return run;
    }

    public GameObject? player => ground.handler.player;
    public Quor_PlayerHandler? stats => player?.GetComponent<Quor_PlayerHandler>();

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) runtime.Tick(Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 1e-3f));
}
