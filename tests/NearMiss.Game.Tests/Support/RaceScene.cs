/*
 * Builds a small race in code and lets a test step it by frames or seconds. Load creates the
 * runtime and the cars, subscribes to the handler's events, then loads a scene whose callback,
 * Build, wires the objects into the handler's fields. The events are static, so the subscriptions
 * outlive a RaceScene until ClearListeners runs, which RaceStatics does before and after a test.
 * Seconds and PastStartWait both advance time through Frames.
 */
namespace NearMiss.Game.Tests;

/// <summary>What a test race scene holds; each switch leaves out or changes one part.</summary>
public sealed class RaceSceneOptions
{
    /// <summary>
    /// Goes straight into the handler's mode field, whereas HeldSpeed.Race picks its mode through
    /// the SelectedModeIndex preference.
    /// </summary>
    public Quor_GamePlayHandler.Mode editorMode = Quor_GamePlayHandler.Mode.OneWay;
    public Quor_GamePlayHandler.DayOrNight dayOrNight = Quor_GamePlayHandler.DayOrNight.Day;
    public bool dashboard = true;
    public bool camera = true;
    public bool road;
    public bool mirrors;
    public int carCount = 2;
    public Vector3 spawnAt = new(2f, 0f, 10f);
}

/// <summary>A headless race scene on a fixed clock: handler, HUD, canvases, camera, results screen and optionally the road.</summary>
public sealed class RaceScene
{
    /// <summary>
    /// The step Frames ticks with. Helpers that move objects by hand multiply by it too, so
    /// distance and time agree: HeldSpeed.Roll at 108 km/h, or 30 m/s, moves the car 0.5 m a frame.
    /// </summary>
    public const float Frame = 1f / 60f;

    public EngineRuntime rt = null!;
    public Quor_GamePlayHandler handler = null!;
    public RaceDashboard? dashboard;
    public CarCamera? camera;
    public Quor_RoadPooling? road;
    public Canvas gameplayCanvas = null!, gameoverCanvas = null!;
    public GameObject sound = null!;
    public GameObject? mirrors;
    public CountingResults results = null!;
    public GameObject[] cars = [];
    public readonly List<string> events = [];

    /// <summary>
    /// Read from the handler on each use, so this and the three shortcuts below work only once the
    /// handler has a player.
    /// </summary>
    public GameObject player => handler.player!;
    public Quor_PlayerHandler stats => player.GetComponent<Quor_PlayerHandler>()!;
    public CarController car => player.GetComponent<CarController>()!;
    public Rigidbody body => player.GetComponent<Rigidbody>()!;

    public static RaceScene Load(RaceSceneOptions? options = null, int seed = 7)
    {
        var o = options ?? new RaceSceneOptions();
        var s = new RaceScene();
        s.rt = RaceRuntime.Create(seed);
        s.cars = [.. Enumerable.Range(0, o.carCount).Select(i => TestCars.Build("Car " + i))];
        // Subscribed before the scene loads, so events raised during loading are recorded as well.
        s.Listen();
        // The empty LoadingScreen entry gives the race a scene of that name to switch to without
        // building anything.
        s.rt.SetBuildList([new SceneDefinition("Race", _ => s.Build(o)), new SceneDefinition("LoadingScreen", _ => { })]);
        s.rt.LoadSceneNow("Race");
        return s;
    }

    private void Build(RaceSceneOptions o)
    {
        if (o.camera)
        {
            var camObject = new GameObject("Main Camera") { tag = "MainCamera" };
            camObject.AddComponent<Camera>();
            camera = camObject.AddComponent<CarCamera>();
        }
        // Comes after the camera block because the pool takes the camera's component; with the
        // camera switched off it gets null.
        if (o.road) road = RoadFixtures.AddPool(camera?.GetComponent<Camera>(), length: 50f);
        if (o.mirrors) mirrors = new GameObject("Mirrors");

        gameplayCanvas = new GameObject("Gameplay Canvas").AddComponent<Canvas>();
        gameoverCanvas = new GameObject("Game Over Canvas").AddComponent<Canvas>();
        if (o.dashboard)
        {
            dashboard = new GameObject("Dashboard", gameplayCanvas.transform).AddComponent<RaceDashboard>();
            new GameObject("Speed Caption", dashboard.transform);
        }
        // Sits on the game over canvas object itself, so it can be found from the canvas the
        // handler is given.
        results = gameoverCanvas.gameObject.AddComponent<CountingResults>();
        sound = new GameObject("Sound");
        var spawn = new GameObject("Spawn").transform;
        spawn.position = o.spawnAt;

        var go = new GameObject("Gameplay Handler");
        handler = go.AddComponent<Quor_GamePlayHandler>();
        handler.playerCars = cars;
        handler.mode = o.editorMode;
        handler.dayOrNight = o.dayOrNight;
        handler.gameplayCanvas = gameplayCanvas;
        handler.gameoverCanvas = gameoverCanvas;
        handler.spawnLocation = spawn;
        handler.sound = sound;
    }

    private void Listen()
    {
        Quor_GamePlayHandler.OnPlayerSpawned += car => events.Add("spawned " + car.name);
        Quor_GamePlayHandler.OnPlayerEnabled += () => events.Add("enabled");
        Quor_GamePlayHandler.OnPlayerDisabled += () => events.Add("disabled");
        Quor_GamePlayHandler.OnPlayerCrashed += () => events.Add("crashed");
        Quor_GamePlayHandler.OnPaused += () => events.Add("paused");
        Quor_GamePlayHandler.OnResumed += () => events.Add("resumed");
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) rt.Tick(Frame);
    }

    /// <summary>Runs whole frames until at least the given game seconds have passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>Runs through the start wait: the player has the car afterwards.</summary>
    public void PastStartWait() => Seconds(Quor_GamePlayHandler.StartWaitSeconds + Frame);
}

/// <summary>A results screen that counts how often it was asked to show a run.</summary>
public sealed class CountingResults : MonoBehaviour, IRaceResults
{
    public int shown;

    public void DisplayResults() => shown++;
}
