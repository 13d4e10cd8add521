namespace NearMiss.Game;

/// <summary>
/// The run's figures on the player's car: distance, score, high-speed and oncoming-side time, near misses and
/// their combo, the time-attack clock and the bomb gauge; it also decides when the car's run is over.
/// </summary>
public partial class Quor_PlayerHandler : MonoBehaviour
{
    [NotCopied] public CarController? carController;
    [NotCopied] public bool gameOver;
    [NotCopied] public float score;
    [NotCopied] public float timeLeft = 100f;
    [NotCopied] public int combo;
    [NotCopied] public int maxCombo;
    [NotCopied] public float speed;
    [NotCopied] public float distance;
    [NotCopied] public float highSpeedCurrent;
    [NotCopied] public float highSpeedTotal;
    [NotCopied] public float opposideDirectionCurrent;
    [NotCopied] public float opposideDirectionTotal;
    [NotCopied] public Vector3 previousPosition;
    [NotCopied] public string? currentTrafficCarNameLeft;
    [NotCopied] public string? currentTrafficCarNameRight;
    [NotCopied] public GameObject? nearMissText;
    [NotCopied] public int nearMisses;
    [NotCopied] public float comboTime;
    [NotCopied] public bool bombTriggered;
    [NotCopied] public float bombHealth = 100f;

    /// <summary>Resource name of the floating near-miss label.</summary>
    public const string NearMissLabelResource = "Quor_Near Miss";

    public bool gameStarted => Quor_GamePlayHandler.Instance is { gameStarted: true };

    public int minimumSpeedForGainScore => RaceSettings.Instance.minimumSpeedForGainScore;

    public int minimumSpeedForHighSpeed => RaceSettings.Instance.minimumSpeedForHighSpeed;

    private static Quor_GamePlayHandler.Mode mode =>
        Quor_GamePlayHandler.Instance?.mode ?? Quor_GamePlayHandler.Mode.OneWay;

    protected override void Awake()
    {
        Application.targetFrameRate = 60;
        var dashboard = FindObjectOfType<RaceDashboard>();
        if (dashboard == null)
        {
            // Without a race HUD this is not a race (a showroom, a test stand): the car never counts.
            enabled = false;
            return;
        }
        carController = GetComponentInParent<CarController>();
        CreateNearMissLabel(dashboard.transform);
        if (mode == Quor_GamePlayHandler.Mode.Bomb) PrepareExplosion();
        // The near-miss sound is synthesized the first time it is asked for: asked here, while the race
        // loads, rather than at the first near miss, which would stop the race for it (milliseconds of
        // synthesis and over half a megabyte allocated mid-run).
        RaceAudio.ClipByName(RaceSettings.Instance.nearMissSound);
        RunSnapshot.Source = Snapshot;
    }

    protected override void OnDestroy()
    {
        if (RunSnapshot.Source == Snapshot) RunSnapshot.Source = () => null;
    }

    private void CreateNearMissLabel(Transform hud)
    {
        // The game registers its content at start-up; a race started some other way (a tool, a test) still gets its label.
        if (!Resources.Has(NearMissLabelResource)) NearMissLabelContent.Register();
        var template = Resources.Load(NearMissLabelResource);
        if (template == null) return;
        nearMissText = Instantiate(template, Vector3.Zero, Quaternion.Identity);
        nearMissText.transform.SetParent(hud, false);
        nearMissText.transform.SetSiblingIndex(0);
        nearMissText.SetActive(false);
    }

    /// <summary>Sets <see cref="gameOver"/> and hands the end of the run to the gameplay handler.</summary>
    public void OnGameOver(float delayTime)
    {
        bool first = !gameOver;
        gameOver = true;
        if (!first) return;
        var handler = Quor_GamePlayHandler.Instance;
        handler?.StartCoroutine(handler.OnGameOver(delayTime));
    }

    private RunSnapshot? Snapshot() => destroyed ? null : new RunSnapshot
    {
        mode = (int)mode,
        score = score,
        distance = distance,
        highSpeedTotal = highSpeedTotal,
        opposideDirectionTotal = opposideDirectionTotal,
        timeLeft = timeLeft,
        bombHealth = bombHealth,
        nearMisses = nearMisses,
        maxCombo = maxCombo,
        gameOver = gameOver,
    };
}
