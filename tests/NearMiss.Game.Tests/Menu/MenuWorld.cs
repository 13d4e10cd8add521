using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>
/// A headless game on a manual clock: the first scene, the loading screen, the menu, and empty race
/// scenes to load into. Each test gets fresh process-wide state.
/// </summary>
internal sealed class MenuWorld
{
    public const float Frame = 0.05f;
    public static readonly DateTime FirstLaunch = new(2026, 3, 10, 10, 0, 0);

    public readonly ManualClock clock = new(FirstLaunch);
    public readonly EngineRuntime runtime;
    public float loadingTimer = 2f;
    public MenuScript? menu;
    public LoadingScript? loading;

    public MenuWorld(Action? beforeStart = null)
    {
        GameState.Reset();
        beforeStart?.Invoke();
        runtime = new EngineRuntime(clock, seed: 7) { rethrowExceptions = true };
        var scenes = new List<SceneDefinition>
        {
            new("Boot", _ => new GameObject("boot").AddComponent<BootScript>()),
            new("LoadingScreen", _ =>
            {
                loading = new GameObject("loading").AddComponent<LoadingScript>();
                loading.loadingTimer = loadingTimer;
                loading.loadingBar = new GameObject("bar").AddComponent<Image>();
            }),
            new("MainMenuNew", _ => menu = MenuSceneRig.Build()),
            new("11-Levels", _ => { }),
        };
        for (int k = 1; k <= 10; k++) scenes.Add(new(EnvironmentCatalogue.Get(k).sceneName, _ => { }));
        runtime.SetBuildList(scenes);
    }

    public MenuScript Menu => menu ?? throw new InvalidOperationException("the menu scene is not loaded");

    public string Scene => SceneManager.GetActiveScene().name;

    /// <summary>Opens the menu directly and runs its first frame (start-up and the first daily check).</summary>
    public MenuScript OpenMenu()
    {
        runtime.LoadSceneNow("MainMenuNew");
        Tick();
        return Menu;
    }

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) runtime.Tick(Frame);
    }

    /// <summary>Runs frames until this much scaled game time has passed.</summary>
    public void Run(float seconds) => Tick((int)MathF.Round(seconds / Frame));

    public static int Cash => PlayerPrefs.GetInt("Currency");

    public static void SetCash(int amount) => PlayerPrefs.SetInt("Currency", amount);
}
