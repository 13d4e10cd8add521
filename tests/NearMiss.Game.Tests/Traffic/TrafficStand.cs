namespace NearMiss.Game.Tests;

using Mode = Quor_GamePlayHandler.Mode;
using Lighting = Quor_GamePlayHandler.DayOrNight;

/// <summary>What a traffic stand holds; each switch changes one part.</summary>
public sealed class TrafficStandOptions
{
    /// <summary>Null: no gameplay handler in the scene.</summary>
    public Mode? mode = Mode.OneWay;
    public Lighting dayOrNight = Lighting.Day;
    public float[] lanes = TrafficKit.LaneX;

    /// <summary>The pool's recipe; by default four saloons.</summary>
    public Func<TrafficCars[]>? recipe;
}

/// <summary>
/// A traffic pool on a road without a player: a camera the test moves by hand, the lane markers, a
/// gameplay handler whose start the test decides, and the physics world.
/// </summary>
public sealed class TrafficStand
{
    public EngineRuntime rt = null!;
    public Quor_TrafficPooling pool = null!;
    public Quor_GamePlayHandler? handler;
    public Transform camera = null!;

    public List<Quor_TrafficCar> cars => pool._trafficCars;

    public static TrafficStand Load(TrafficStandOptions? options = null, int seed = 3)
    {
        var o = options ?? new TrafficStandOptions();
        if (o.mode is { } m) PlayerPrefs.SetInt("SelectedModeIndex", (int)m);
        var s = new TrafficStand { rt = RaceRuntime.Create(seed) };
        s.rt.SetBuildList([new SceneDefinition("Traffic", _ => s.Build(o))]);
        s.rt.LoadSceneNow("Traffic");
        s.Frames(1);
        // The test decides when the race starts.
        s.handler?.StopAllCoroutines();
        return s;
    }

    public static TrafficCars[] Saloons(int count) =>
        [new TrafficCars { trafficCar = TrafficModels.Build(TrafficKind.Saloon, 0, null), frequence = count }];

    private void Build(TrafficStandOptions o)
    {
        RaceLayers.Define();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        camera = cam.transform;
        cam.AddComponent<Camera>();
        if (o.mode is { } mode)
        {
            handler = new GameObject("Gameplay Handler").AddComponent<Quor_GamePlayHandler>();
            handler.mode = mode;
            handler.dayOrNight = o.dayOrNight;
        }
        pool = new GameObject("Traffic Pool").AddComponent<Quor_TrafficPooling>();
        pool.mainCamera = cam.GetComponent<Camera>();
        var lanes = new GameObject("Lanes").transform;
        pool.lines = [.. o.lanes.Select((x, i) =>
        {
            var t = new GameObject($"Lane {i}", lanes).transform;
            t.position = new Vector3(x, 0f, 0f);
            return t;
        })];
        pool.trafficCars = o.recipe?.Invoke() ?? Saloons(4);
    }

    /// <summary>Lets the race start (or not) without waiting for the handler's start.</summary>
    public void Started(bool started = true)
    {
        if (handler != null) handler.gameStarted = started;
    }

    /// <summary>Puts a car on the road by hand as the pool would: active, in a lane, restarted.</summary>
    public Quor_TrafficCar Place(int index, int lane, float z, bool facingPlayer = false)
    {
        var car = cars[index];
        car.gameObject.SetActive(true);
        car.currentLine = lane;
        car.transform.SetPositionAndRotation(new Vector3(pool.lines[lane].position.X, 0f, z),
            facingPlayer ? Rotations.Euler(0f, 180f, 0f) : Quaternion.Identity);
        car.gameObject.SendMessage(Quor_TrafficPooling.ReAlignedMessage);
        return car;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) rt.Tick(RaceScene.Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / RaceScene.Frame - 1e-3f));
}
