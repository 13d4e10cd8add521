namespace NearMiss.Game;

/// <summary>
/// One running game: the engine runtime with its systems, the saved progress, the host activity and the
/// scene list. The window and the headless host both start the game through here.
/// </summary>
public sealed class GameSession : IDisposable
{
    public EngineRuntime Runtime { get; }
    public PrefsStore Store { get; }
    public GameOptions Options { get; }

    private GameSession(EngineRuntime runtime, PrefsStore store, GameOptions options)
    {
        Runtime = runtime;
        Store = store;
        Options = options;
    }

    /// <summary>Opens the save (throws <see cref="SaveFolderInUseException"/> when another game holds it) and loads the first scene.</summary>
    public static GameSession Start(GameOptions options)
    {
        var clock = options.Clock ?? new SystemClock();
        var store = options.SaveDir == null ? PrefsStore.InMemory() : PrefsStore.Open(options.SaveDir, clock);
        if (store.LoadProblem != null)
            Debug.LogWarning($"Saved progress could not be read ({store.LoadProblem}); it was kept at {store.MovedAsidePath} and the game starts fresh.");

        Application.Reset();
        Application.persistentDataPath = options.SaveDir ?? "";
        Analytics.Clock = clock;
        PlayerPrefs.Current = store;

        var runtime = new EngineRuntime(clock, options.Seed);
        GameSystems.AddTo(runtime);
        runtime.frameEnded += () => store.Flush();
        MenuEngineSettings.Current = new EngineMenuSettings();
        HostBridge.Current = new Host.DesktopHostActivity();
        HostBridge.MessageSink = (obj, method, message) => GameObject.Find(obj)?.SendMessage(method, message);

        var session = new GameSession(runtime, store, options);
        PlayerNotice.Leave(session.StartupNotice);
        RaceHandoff.Apply(options);
        runtime.SetBuildList(SceneCatalog.BuildList());
        var first = options.Scene ?? SceneCatalog.FirstScene;
        runtime.LoadSceneNow(first);
        return session;
    }

    /// <summary>Whether the store could not be read at start, to tell the player once.</summary>
    public string? StartupNotice => Store.LoadProblem == null ? null : "存档无法读取，已另存备份，游戏从头开始。";

    public void Dispose()
    {
        // Closing the window in the moment between a crash and its results must not lose the run's pay.
        if (EngineRuntime.Current == Runtime) Quor_GamePlayHandler.Instance?.FinishGameOver();
        Store.Flush();
        Store.Dispose();
    }
}
