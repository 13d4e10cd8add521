namespace NearMiss.Game;

/// <summary>
/// A traffic car: a rigid body whose velocity is set every physics step. It keeps its lane, now and then
/// changes lane with its signals blinking, slows for the traffic its look-ahead volume sees, and after a hit
/// coasts to a stop with its hazard lights on until the traffic pool moves it ahead again.
/// </summary>
public sealed partial class Quor_TrafficCar : MonoBehaviour
{
    public enum ChangingLines
    {
        Straight = 0,
        Right = 1,
        Left = 2,
    }

    public enum SignalsOn
    {
        Off = 0,
        Right = 1,
        Left = 2,
        All = 3,
    }

    [NotCopied] public Rigidbody? rigid;
    [NotCopied] public bool immobilized;
    public BoxCollider? bodyCollider;
    [NotCopied] public BoxCollider? triggerCollider;
    [NotCopied] public ChangingLines changingLines;
    [NotCopied] public int currentLine;
    public float maximumSpeed = 10f;
    public float _maximumSpeed = 10f;
    [NotCopied] public float desiredSpeed;
    [NotCopied] public float distance;
    [NotCopied] public Quaternion steeringAngle = Quaternion.Identity;
    public Transform[] wheelModels = [];
    [NotCopied] public float wheelRotation;
    public GlowSprite[] headLights = [];
    public GlowSprite[] brakeLights = [];
    public GlowSprite[] signalLights = [];
    [NotCopied] public bool headlightsOn;
    [NotCopied] public bool brakingOn;
    [NotCopied] public SignalsOn signalsOn;
    [NotCopied] public float signalTimer;
    [NotCopied] public float spawnProtection;
    public AudioClip? engineSound;
    [NotCopied] public AudioSource? engineSoundSource;
    public bool laneChangeAllow;

    /// <summary>The model's engine note against the common one: a lorry drones lower than a hatchback.</summary>
    public float enginePitchScale = 1f;

    /// <summary>The measured distance that stands for a clear road.</summary>
    public const float ClearRoad = 50f;

    /// <summary>Seconds after a realignment in which a hit does not stop the car.</summary>
    public const float SpawnProtectionSeconds = 0.5f;

    protected override void Awake() => SetUp();

    protected override void Start()
    {
        InvokeRepeating(nameof(SpeedUp), 4f, 4f);
        int first = Rng.Range(15, 45);
        int period = Rng.Range(15, 45);
        InvokeRepeating(nameof(ChangeLines), first, period);
    }

    protected override void Update()
    {
        spawnProtection += Time.deltaTime;
        Lights();
        Wheels();
    }

    protected override void FixedUpdate() => Drive(Time.deltaTime);

    /// <summary>Keeps the distance to the last traffic car seen in the look-ahead volume.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (1 << other.gameObject.layer != TrafficMask || other.isTrigger) return;
        distance = Vector3.Distance(transform.position, other.transform.position);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (immobilized || spawnProtection < SpawnProtectionSeconds) return;
        immobilized = true;
        signalsOn = SignalsOn.All;
    }

    /// <summary>Every few seconds the car forgets what it measured, so a cleared road lets it speed up again.</summary>
    public void SpeedUp() => distance = ClearRoad;

    /// <summary>Decides on a lane change to either side, unless one is under way.</summary>
    public void ChangeLines()
    {
        if (changingLines != ChangingLines.Straight) return;
        changingLines = Rng.Range(0, 2) == 0 ? ChangingLines.Left : ChangingLines.Right;
    }

    /// <summary>The pool has put the car in a new lane ahead: it starts afresh with a new cruising speed.</summary>
    public void OnReAligned()
    {
        spawnProtection = 0f;
        immobilized = false;
        if (rigid != null)
        {
            rigid.velocity = Vector3.Zero;
            rigid.angularVelocity = Vector3.Zero;
        }
        signalsOn = SignalsOn.Off;
        changingLines = ChangingLines.Straight;
        maximumSpeed = Rng.Range(_maximumSpeed, 1.5f * _maximumSpeed);
        distance = ClearRoad;
    }

    private static int TrafficMask => RaceSettings.Instance.trafficCarsLayer.value;

    private static Quor_GamePlayHandler.Mode Mode =>
        Quor_GamePlayHandler.Instance?.mode ?? Quor_GamePlayHandler.Mode.OneWay;
}
