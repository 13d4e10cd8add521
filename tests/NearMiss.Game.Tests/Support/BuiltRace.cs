namespace NearMiss.Game.Tests;

/// <summary>
/// A headless race scene with the game's own screens: the HUD, the pause screen, the game-over results and,
/// in the challenge scene, the target lines, all made by the race UI builders and wired as a scene would be.
/// </summary>
public sealed class BuiltRace
{
    public const float Frame = 1f / 60f;

    public EngineRuntime rt = null!;
    public Quor_GamePlayHandler handler = null!;
    public Canvas gameplayCanvas = null!;
    public RacePauseUi pause = null!;
    public RaceGameOverUi gameOver = null!;
    public ChallengeUi? challenge;
    public Camera camera = null!;
    public GameObject sound = null!;

    public General general => pause.general;
    public Quor_Scoreboard board => gameOver.scoreboard;
    public GameObject player => handler.player!;
    public Quor_PlayerHandler stats => player.GetComponent<Quor_PlayerHandler>()!;

    /// <summary>Loads a race scene of that name; "11-Levels" gets the challenge panels. The car is a test car unless given.</summary>
    public static BuiltRace Load(string sceneName = "01-HighwaySunny", int seed = 7, GameObject? car = null)
    {
        var s = new BuiltRace();
        var template = car ?? TestCars.Build("Car 0");
        s.rt = RaceRuntime.Create(seed);
        s.rt.SetBuildList([new SceneDefinition(sceneName, _ => s.Build(template, sceneName == General.ChallengeScene)),
            new SceneDefinition("LoadingScreen", _ => { })]);
        s.rt.LoadSceneNow(sceneName);
        return s;
    }

    private void Build(GameObject car, bool isChallenge)
    {
        var camObject = new GameObject("Main Camera") { tag = "MainCamera" };
        camera = camObject.AddComponent<Camera>();
        gameplayCanvas = UiKit.Canvas("Gameplay Canvas");
        new GameObject("Dashboard", gameplayCanvas.transform).AddComponent<RaceDashboard>();
        sound = new GameObject("Sound");
        var spawn = new GameObject("Spawn").transform;
        spawn.position = new Vector3(2f, 0f, 10f);

        handler = new GameObject("Gameplay Handler").AddComponent<Quor_GamePlayHandler>();
        handler.playerCars = [car];
        handler.spawnLocation = spawn;
        handler.sound = sound;

        pause = RaceUi.BuildPausePanel(handler, gameplayCanvas);
        gameOver = RaceUi.BuildGameOverCanvas(handler, challenge: isChallenge);
        if (isChallenge) challenge = RaceUi.BuildChallengePanels(pause.general, gameplayCanvas, gameOver);
        handler.gameplayCanvas = gameplayCanvas;
        handler.gameoverCanvas = gameOver.canvas;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) rt.Tick(Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>Runs through the start wait with the car held still, so the run's figures are the test's to set.</summary>
    public BuiltRace Started()
    {
        Frames(1);
        player.GetComponent<CarController>()!.enabled = false;
        var body = player.GetComponent<Rigidbody>()!;
        body.isKinematic = true;
        body.velocity = Vector3.Zero;
        Seconds(Quor_GamePlayHandler.StartWaitSeconds + Frame);
        return this;
    }

    /// <summary>One frame with a key pressed in it.</summary>
    public void Press(KeyCode key)
    {
        InputFeed.BeginFrame();
        InputFeed.SetKey(key, true);
        Frames(1);
        InputFeed.BeginFrame();
        InputFeed.SetKey(key, false);
    }
}
