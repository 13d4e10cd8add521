namespace NearMiss.Game;

/// <summary>What the proving ground holds.</summary>
public sealed class ProvingGroundOptions
{
    /// <summary>The race scene whose traffic recipe is driven; also the scene's name.</summary>
    public string sceneName = TrafficRecipes.Busiest;

    public Quor_GamePlayHandler.Mode mode = Quor_GamePlayHandler.Mode.OneWay;
    public Quor_GamePlayHandler.DayOrNight dayOrNight = Quor_GamePlayHandler.DayOrNight.Day;

    /// <summary>Scales the recipe's car counts.</summary>
    public float trafficDensity = 1f;

    /// <summary>Traffic to drive instead of the scene's own recipe.</summary>
    public IReadOnlyList<TrafficShare>? recipe;

    public bool autopilot = true;
    public float roadSegmentLength = 50f;
    public int roadSegments = 12;
}

/// <summary>
/// A race scene without scenery: the road, the gameplay handler with a plain car, the race camera, the HUD
/// and the scene's traffic from <see cref="TrafficKit"/>. Headless runs drive it: the traffic tests, the
/// autopilot's trials and the race benchmark.
/// </summary>
public sealed class ProvingGround
{
    public Quor_GamePlayHandler handler = null!;
    public Quor_TrafficPooling traffic = null!;
    public Quor_RoadPooling road = null!;
    public Camera camera = null!;
    public RaceDashboard dashboard = null!;

    /// <summary>Builds the scene's objects; call it inside a scene's builder.</summary>
    public static ProvingGround Build(ProvingGroundOptions o)
    {
        RaceLayers.Define();
        var g = new ProvingGround();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        g.camera = cam.AddComponent<Camera>();
        cam.AddComponent<CarCamera>();
        g.road = ProvingRoad.Build(g.camera, o.roadSegmentLength, o.roadSegments);
        g.dashboard = Hud(out var gameplay, out var gameover);
        g.traffic = TrafficKit.Build(o.sceneName, g.camera, density: o.trafficDensity, recipe: o.recipe);

        var spawn = new GameObject("Spawn Point").transform;
        spawn.position = new Vector3(TrafficKit.LaneX[3], 0f, 0f);
        var car = ProvingCar.Build(o.autopilot);
        var handler = new GameObject("Gameplay Handler").AddComponent<Quor_GamePlayHandler>();
        // Whatever the garage holds, this ground has only its own car.
        handler.playerCars = [.. Enumerable.Repeat(car, PlayerCarModels.CarCount)];
        handler.playerCar = car;
        handler.mode = o.mode;
        handler.dayOrNight = o.dayOrNight;
        handler.gameplayCanvas = gameplay;
        handler.gameoverCanvas = gameover;
        handler.spawnLocation = spawn;
        handler.sound = new GameObject("Sound");
        g.handler = handler;
        return g;
    }

    private static RaceDashboard Hud(out Canvas gameplay, out Canvas gameover)
    {
        gameplay = new GameObject("Gameplay Canvas").AddComponent<Canvas>();
        gameover = new GameObject("Game Over Canvas").AddComponent<Canvas>();
        var hud = new GameObject("Dashboard", gameplay.transform).AddComponent<RaceDashboard>();
        Text Label(string name) => new GameObject(name, hud.transform).AddComponent<Text>();
        hud.scoreText = Label("Score");
        hud.timeLeftText = Label("Time Left");
        hud.comboText = Label("Combo");
        hud.speedText = Label("Speed");
        hud.distanceText = Label("Distance");
        hud.highSpeedText = Label("High Speed");
        hud.oppositeDirectionText = Label("Opposite Direction");
        hud.bombGauge = new GameObject("Bomb Gauge", hud.transform).AddComponent<Image>();
        return hud;
    }
}
