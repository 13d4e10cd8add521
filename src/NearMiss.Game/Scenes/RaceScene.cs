namespace NearMiss.Game;

/// <summary>
/// One builder for every race scene: the environment, the endless road, the player's cars, the race camera,
/// the dashboard and the game-over screen, the traffic, and the handler that runs the race.
/// </summary>
internal static partial class RaceScene
{
    public static SceneDefinition For(string sceneName) => new(sceneName, _ => Build(sceneName));

    /// <summary>
    /// The race's ad points sit on the results' buttons, after their own work: playing again asks for the
    /// in-race ad, going to the menu for the menu's. The pause already asks for the interstitial itself and
    /// leaving the game asks for none, so every press asks the host for one ad at most.
    /// </summary>
    private static void BuildAdPoints(RacePauseUi pause, RaceGameOverUi gameOver)
    {
        var ads = new GameObject("ADController").AddComponent<ADController>();
        gameOver.restartButton.onClick.AddListener(ads.ShowADOnPlayingSence);
        gameOver.mainMenuButton.onClick.AddListener(ads.ShowADOnMenu);
        ads.不弹广告的按钮.AddRange([pause.pauseButton, pause.quitYesButton, gameOver.restartButton, gameOver.mainMenuButton]);
    }

    private static void Build(string sceneName)
    {
        RaceLayers.Define();
        NearMissLabelContent.Register();
        ExplosionContent.Register();
        // The car rides on the road surface by its frozen height; the road's colliders are for measuring only.
        Physics.IgnoreLayerCollision(RaceLayers.Asphalt, RaceLayers.PlayerCar);
        Physics.IgnoreLayerCollision(RaceLayers.Asphalt, RaceLayers.TrafficCar);

        // The arrows drive here; they move the keyboard focus only while the race stands still.
        if (EngineRuntime.Current?.GetSystem<UIFocus>() is { } focus) focus.arrowsSteer = true;

        var env = EnvironmentKit.Build(sceneName);
        // The scenery picker wakes before the road pool copies the segment, so every copy carries the choice.
        new GameObject("Scenery").AddComponent<EnvoirnmentSpawningLevels>().envoirnment = env.SceneryVariants;

        var camObject = new GameObject("Main Camera") { tag = "MainCamera" };
        camObject.transform.position = new Vector3(0f, 5f, -8f);
        var camera = camObject.AddComponent<Camera>();
        camera.farClipPlane = 480f;
        camObject.AddComponent<AudioListener>();
        var carCamera = camObject.AddComponent<CarCamera>();
        env.FollowCamera(camObject);

        var road = new GameObject("Road Pool").AddComponent<Quor_RoadPooling>();
        road.mainCamera = camera;
        road.asphaltLayer = 1 << RaceLayers.Asphalt;
        road.roadObjects = Array.ConvertAll(env.RoadSegments, s => new RoadObjects { roadObject = s });

        TrafficKit.Build(sceneName, camera, density: RaceHandoff.TrafficDensity);

        var spawn = new GameObject("Spawn Point").transform;
        // Just ahead of where the race camera starts (z 55, looking down the road), so the car rolls away
        // in view during the camera's drift and the camera then closes in behind it.
        spawn.position = new Vector3(1.8f, 0f, 62f);

        var sound = new GameObject("Sound");
        sound.AddComponent<AudioSource>().playOnAwake = false;

        var handlerObject = new GameObject("Gameplay Handler");
        var handler = handlerObject.AddComponent<Quor_GamePlayHandler>();
        bool challenge = sceneName == General.ChallengeScene;
        var hud = BuildHud(carCamera);
        var pause = RaceUi.BuildPausePanel(handler, hud);
        var gameOver = RaceUi.BuildGameOverCanvas(handler, challenge);
        if (challenge) RaceUi.BuildChallengePanels(pause.general, hud, gameOver);
        BuildAdPoints(pause, gameOver);
        handler.playerCars = RaceCarFactory.BuildAll();
        PlayerCarCatalogue.Instance.bombModeVehicle ??= RaceCarFactory.BuildBombCar();
        handler.dayOrNight = (Quor_GamePlayHandler.DayOrNight)env.DayOrNight;
        handler.gameplayCanvas = hud;
        handler.gameoverCanvas = gameOver.canvas;
        handler.spawnLocation = spawn;
        handler.sound = sound;
        handlerObject.AddComponent<AutopilotHandoff>();
    }
}
