namespace NearMiss.Game.Tests;

/// <summary>
/// The challenge judge and the flow panel on their own: a scene with the level manager and its labels, the
/// flow panel with its result label and buttons, and run figures that only the test writes (the figures'
/// component switches itself off in a scene without a race HUD, so it keeps what it is given).
/// </summary>
public sealed class ChallengeStand
{
    public EngineRuntime rt = null!;
    public LevelManager manager = null!;
    public General general = null!;
    public Quor_PlayerHandler? run;
    public Text label = null!, label2 = null!, label3 = null!, result = null!;
    public GameObject panel = null!, playAgain = null!, next = null!;
    public List<(string name, IReadOnlyDictionary<string, object> parameters)> events => RecordedEvents.All;

    public const string SceneText = "目标";

    public static ChallengeStand Load(int levelNumber, string sceneName = General.ChallengeScene, bool withRun = true)
    {
        LevelManager.levelNumber = levelNumber;
        var s = new ChallengeStand();
        RecordedEvents.All.Clear();
        s.rt = new EngineRuntime(new ManualClock(new DateTime(2026, 3, 1, 12, 0, 0))) { rethrowExceptions = true };
        s.rt.SetBuildList([new SceneDefinition(sceneName, _ => s.Build(withRun))]);
        s.rt.LoadSceneNow(sceneName);
        return s;
    }

    private void Build(bool withRun)
    {
        var root = new GameObject("UI").transform;
        label = Label("TargetLabel", root);
        label2 = Label("TargetLabel2", root);
        panel = new GameObject("TargetPanel", root);
        label3 = Label("TargetLabel3", panel.transform);
        panel.SetActive(false);
        manager = new GameObject("Level Manager").AddComponent<LevelManager>();
        manager.targetLabel = label;
        manager.targetLabel2 = label2;
        manager.targetLabel3 = label3;
        manager.targetPanel = panel;

        result = Label("ResultLabel", root);
        playAgain = new GameObject("PlayAgain", root);
        next = new GameObject("NextLevel", root);
        general = new GameObject("General").AddComponent<General>();
        general.levelcompleteLabel = result;
        general.playAgainBtn = playAgain;
        general.nextLvlBtn = next;
        if (withRun) AddRun();
    }

    private static Text Label(string name, Transform parent)
    {
        var t = new GameObject(name, parent).AddComponent<Text>();
        t.text = SceneText;
        return t;
    }

    /// <summary>The run's figures appear, as when the car is spawned.</summary>
    public Quor_PlayerHandler AddRun() => run = new GameObject("Player").AddComponent<Quor_PlayerHandler>();

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++) rt.Tick(1f / 60f);
    }

    /// <summary>Sets the run's figures and lets one frame judge them.</summary>
    public void Judge(float distance = 0f, float speed = 0f, float score = 0f, int nearMisses = 0)
    {
        run!.distance = distance;
        run.speed = speed;
        run.score = score;
        run.nearMisses = nearMisses;
        Frames();
    }
}

/// <summary>Every analytics event raised in this test process, cleared by each stand.</summary>
public static class RecordedEvents
{
    public static readonly List<(string name, IReadOnlyDictionary<string, object> parameters)> All = [];

    static RecordedEvents() => Analytics.EventRecorded += (name, parameters) => All.Add((name, parameters));
}
