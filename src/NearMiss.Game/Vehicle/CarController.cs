namespace NearMiss.Game;

/// <summary>
/// The player's car: an arcade drivetrain and tyre model on a rigid body that stays flat on the road. It
/// answers the race's events (control off for the start wait and after a crash), keeps to the road's width,
/// drives its lights, and shows body roll and turning wheels.
/// </summary>
public partial class CarController : MonoBehaviour
{
    [NotCopied] public bool canControl = true;
    [NotCopied] public bool engineRunning;
    public bool runEngineAtAwake = true;

    /// <summary>Top speed, km/h; the engine's pull fades to nothing there.</summary>
    public float maxSpeed = 240f;

    /// <summary>Pull of the engine from standstill, m/s².</summary>
    public float engineAcceleration = 9f;

    /// <summary>Brake strength; <see cref="BrakeTorquePerDeceleration"/> turns it into m/s² of braking.</summary>
    public float brakeTorque = 4000f;
    public float reverseSpeed = 30f;

    /// <summary>Steering lock at low speed, narrowing to <see cref="highSpeedSteerAngle"/> by <see cref="highSpeedSteerAngleAtSpeed"/> km/h.</summary>
    public float steerAngle = 30f;
    public float highSpeedSteerAngle = 8f;
    public float highSpeedSteerAngleAtSpeed = 140f;

    /// <summary>How fast the wheel turns in and back, in full locks per second.</summary>
    public float steerSpeed = 3.5f, steerReturnSpeed = 6f;

    public float wheelBase = 2.6f;

    /// <summary>Side grip, m/s², at standstill and at top speed: less grip at speed lets the tail step out a little.</summary>
    public float lateralGrip = 26f, highSpeedGrip = 11f;

    /// <summary>Sideways acceleration the steering asks of the tyres at most, m/s²; above the grip the car slides.</summary>
    public float corneringLimit = 15f;

    /// <summary>How quickly the car's turn follows the wheel, per second.</summary>
    public float yawResponse = 9f;

    /// <summary>
    /// With the wheel let go, how fast (per second) the car turns back to run straight down the road: a tap
    /// changes lanes instead of sending the car across the road.
    /// </summary>
    public float straightLineAssist = 2.5f;

    /// <summary>Coasting losses: a constant m/s² plus air drag in m/s² per (m/s)².</summary>
    public float rollingResistance = 0.25f, aeroDrag = 0.00035f;

    /// <summary>Centre of mass in the car's own space; the near-miss probes start from it.</summary>
    public Vector3 centerOfMass = new(0f, 0.45f, 0f);

    public const float BrakeTorquePerDeceleration = 400f;

    [NotCopied] public float throttleInput, brakeInput, steerInput;

    /// <summary>Current front-wheel angle in degrees, positive to the right.</summary>
    [NotCopied] public float steerAngleNow;

    [NotCopied] public Rigidbody? rigid;

    /// <summary>Speed over the ground, km/h.</summary>
    public float speed => rigid != null ? (float)(rigid.velocity.Length() * 3.6) : 0f;

    public Vector3 worldCenterOfMass => transform.TransformPoint(centerOfMass);

    protected override void Awake()
    {
        rigid = GetComponent<Rigidbody>() ?? gameObject.AddComponent<Rigidbody>();
        rigid.useGravity = false;
        rigid.drag = 0f;
        rigid.angularDrag = 0f;
        rigid.centerOfMass = centerOfMass;
        // The road is flat: the car keeps its height and never pitches or rolls as a body (the visible roll is the body child's).
        rigid.constraints |= RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        CaptureVisualRest();
        if (runEngineAtAwake) StartEngine();
    }

    protected override void OnEnable()
    {
        Quor_GamePlayHandler.OnPlayerSpawned += OnSpawned;
        Quor_GamePlayHandler.OnPlayerDisabled += OnPlayerDisabled;
        Quor_GamePlayHandler.OnPlayerEnabled += OnPlayerEnabled;
        Quor_GamePlayHandler.OnPlayerCrashed += OnPlayerCrashed;
    }

    protected override void OnDisable()
    {
        Quor_GamePlayHandler.OnPlayerSpawned -= OnSpawned;
        Quor_GamePlayHandler.OnPlayerDisabled -= OnPlayerDisabled;
        Quor_GamePlayHandler.OnPlayerEnabled -= OnPlayerEnabled;
        Quor_GamePlayHandler.OnPlayerCrashed -= OnPlayerCrashed;
    }

    private void OnSpawned(GameObject car)
    {
        if (car != gameObject) return;
        if (!engineRunning) StartEngine();
    }

    private void OnPlayerDisabled() => canControl = false;

    protected override void Start() => FindRoad();

    private void OnPlayerEnabled()
    {
        FindRoad();
        canControl = true;
        engineRunning = true;
    }

    private void OnPlayerCrashed()
    {
        canControl = false;
        KillEngine();
    }

    public void StartEngine() => engineRunning = true;

    public void KillEngine() => engineRunning = false;
}
