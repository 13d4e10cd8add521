namespace NearMiss.Game;

/// <summary>
/// The one controller of a race scene: reads the mode, spawns the chosen car, holds it for the start wait,
/// announces the run's moments and runs the game over.
/// </summary>
public partial class Quor_GamePlayHandler : MonoBehaviour
{
    public GameObject[] playerCars = [];
    public GameObject? playerCar;
    public bool adShown;
    public DayOrNight dayOrNight = DayOrNight.Day;
    public Mode mode = Mode.OneWay;
    public Canvas? gameplayCanvas;
    public Canvas? gameoverCanvas;
    public Transform? spawnLocation;
    [NotCopied] public GameObject? player;
    public int selectedCarIndex;
    public int selectedModeIndex;
    public float minimumSpeed = 20f;
    [NotCopied] public bool gameStarted;
    [NotCopied] public bool paused;
    public int totalPlayedCount;
    public GameObject? sound;

    /// <summary>Name of the music source created on this object.</summary>
    public const string SoundtrackSourceName = "GamePlay Soundtrack";

    private static Quor_GamePlayHandler? _instance;

    /// <summary>The handler of the loaded scene, looked up on first use and after a scene change.</summary>
    public static Quor_GamePlayHandler? Instance => SceneInstance.Current(ref _instance);

    protected override void Awake()
    {
        Application.targetFrameRate = 30;
        Time.timeScale = 1f;
        adShown = false;

        var tracks = RaceSettings.Instance.gameplaySoundtracks;
        if (tracks is { Length: > 0 })
            RaceAudio.Current.PlayLoop(gameObject, SoundtrackSourceName, tracks[Rng.Range(0, tracks.Length)], 0.35f);

        selectedCarIndex = PlayerPrefs.GetInt("SelectedPlayerCarIndex", 0);
        selectedModeIndex = PlayerPrefs.GetInt("SelectedModeIndex", 0);
        totalPlayedCount = PlayerPrefs.GetInt("TotalPlayedCount", 0);
        if (selectedModeIndex is >= 0 and <= 3) mode = (Mode)selectedModeIndex;
    }

    protected override void OnEnable() => SceneManager.sceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.sceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene, LoadSceneMode loadMode) => Time.timeScale = 1f;

    protected override void Start()
    {
        RaceAudio.Current.listenerPaused = false;
        Invoke(nameof(soundcheck), 0.5f);
        adShown = false;
        Application.sleepTimeout = SleepTimeout.NeverSleep;
        if (gameplayCanvas != null) gameplayCanvas.enabled = true;
        if (gameoverCanvas != null) gameoverCanvas.enabled = false;
        SpawnCar();
        StartCoroutine(WaitForGameStart());
        var cam = Camera.main;
        if (cam != null) cam.farClipPlane = 300f;
    }

    public void soundcheck() => RaceAudio.Current.masterVolume = PlayerPrefs.GetFloat("SOUND", 0f);

    /// <summary>Toggles the pause; the pause panel answers the events by stopping or restarting time.</summary>
    public void Paused()
    {
        paused = !paused;
        if (paused) RaisePaused();
        else RaiseResumed();
    }
}
