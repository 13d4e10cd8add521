namespace NearMiss.Game;

/// <summary>
/// The reward wheel. A spin drives the hinge's motor at a random speed for three seconds, then winds the
/// motor down at a random rate; the physics turns the wheel, and the angle where it comes to rest picks
/// the sector that the claim pays. The free spin, the static ad and the video each count down from the
/// moment stored for them.
/// </summary>
public partial class SpinningWheel : MonoBehaviour
{
    public const float DriveSeconds = 3f;
    public const int MinDriveSpeed = 300, MaxDriveSpeed = 500;
    public const int MinWindDown = 20, MaxWindDown = 80;
    public const float MotorTorque = 1000f;

    public Text? rewardLabel, timerLabel, StaticTimerLabel, VideoTimerLabel;
    public Button? videoButton, staticButton, freeGiftButton;
    public GameObject? pivotPoint;
    public GameObject? spinButton, claimRewardButton;
    public GameObject? wheel;
    public JointMotor2D tempMotor;
    public int reward;
    public float timer = DriveSeconds;
    public bool spin, stopSpin, giveinaam;
    public float value;

    public static SpinningWheel? Instance { get; private set; }

    // Set when a stop shows a result and cleared by the claim, so one spin pays once however often the
    // claim is called.
    private bool unpaid;

    private HingeJoint2D? Joint => pivotPoint != null ? pivotPoint.GetComponent<HingeJoint2D>() : null;

    protected override void Start()
    {
        Instance = this;
        if (PlayerPrefs.GetInt(ProgressKeys.Pehlidafa, 0) != 1)
        {
            PlayerPrefs.SetInt(ProgressKeys.Clickable, 1);
            PlayerPrefs.SetInt(ProgressKeys.Pehlidafa, 1);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SpinButton()
    {
        spin = true;
        tempMotor.motorSpeed = Rng.Range(MinDriveSpeed, MaxDriveSpeed);
        tempMotor.maxMotorTorque = MotorTorque;
        ApplyMotor();
        if (spinButton != null) spinButton.SetActive(false);
    }

    protected override void Update()
    {
        RunCountdowns();
        float dt = Time.deltaTime;

        if (spin)
        {
            if (timer >= 0f) timer -= dt;
            if (timer <= 0f)
            {
                timer = DriveSeconds;
                spin = false;
                stopSpin = true;
            }
        }

        if (stopSpin)
        {
            if (CurrentMotorSpeed() != 0f)
            {
                tempMotor.motorSpeed = Mathf.MoveTowards(tempMotor.motorSpeed, 0f, dt * Rng.Range(MinWindDown, MaxWindDown));
                value = tempMotor.motorSpeed;
                ApplyMotor();
            }
            else
            {
                stopSpin = false;
                giveinaam = true;
            }
        }

        if (giveinaam && WheelAtRest()) ShowResult();
    }

    private void ShowResult()
    {
        // To a thousandth of a degree: the turn is kept as a quaternion, and a stop on a sector line
        // should land where the line says, not a hair either side of it.
        float angle = wheel != null ? MathF.Round(wheel.transform.localEulerAngles.Z, 3) : 0f;
        if (WheelSectors.RewardAt(angle) is { } amount)
        {
            reward = amount;
            if (rewardLabel != null) rewardLabel.text = WheelSectors.ResultText(amount);
            unpaid = true;
        }
        if (claimRewardButton != null) claimRewardButton.SetActive(true);
        giveinaam = false;
    }

    private float CurrentMotorSpeed() => Joint is { } joint ? joint.motor.motorSpeed : tempMotor.motorSpeed;

    private void ApplyMotor()
    {
        if (Joint is { } joint) joint.motor = tempMotor;
    }

    // The motor reaching zero stops the drive; the sector is read once the body has stopped turning too,
    // so the result is where the wheel really rests.
    private bool WheelAtRest() => Joint?.attachedRigidbody is not { } body || body.angularVelocity == 0f;
}
