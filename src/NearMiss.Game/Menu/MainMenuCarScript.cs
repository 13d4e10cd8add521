namespace NearMiss.Game;

/// <summary>
/// The showroom car: wears the stored parts and paint, holds the figures of the garage's three upgrade
/// bars, and turns to present the part being shopped (a steady spin on the paint page).
/// </summary>
public sealed class MainMenuCarScript : CarOutfit, IShowroomCar
{
    public const float SpinPerFrame = 2f;
    public const float TurnPerFrame = 5f;

    public static readonly Vector3 SpoilerPose = new(0f, 280f, 0f);
    public static readonly Vector3 NeonPose = new(0f, 310f, 0f);
    public static readonly Vector3 RimPose = Vector3.Zero;
    public static readonly Vector3 HoodPose = new(0f, 90f, 0f);

    /// <summary>What the engine, handling and brake bars show.</summary>
    public float currentUpgradeSpeed, currentUpgradeHandling, currentUpgradeBrake;

    /// <summary>The bars' figures before any upgrade is stored.</summary>
    public float mintUpgradeSpeed, minUpgradeHandling, minUpgradeBrake;

    /// <summary>The fully upgraded figures (the garage adds a quarter of max - min per step).</summary>
    public float maxUpgradeSpeed, maxUpgradeHandling, maxUpgradeBrake;

    protected override void Awake()
    {
        currentUpgradeSpeed = StoredOr(CarKeys.Speed, mintUpgradeSpeed);
        currentUpgradeHandling = StoredOr(CarKeys.Handling, minUpgradeHandling);
        currentUpgradeBrake = StoredOr(CarKeys.Brakes, minUpgradeBrake);
    }

    protected override void Update()
    {
        if (MenuScript.color)
            transform.Rotate(new Vector3(0f, SpinPerFrame, 0f));
        if (MenuScript.spoiler)
            TurnTowards(SpoilerPose);
        if (MenuScript.neon)
            TurnTowards(NeonPose);
        if (MenuScript.rim)
            TurnTowards(RimPose);
        if (MenuScript.hood)
            TurnTowards(HoodPose);
    }

    // Degrees move straight toward the pose without wrapping: from 350 the car turns back through 300 to 280.
    private void TurnTowards(Vector3 pose) =>
        transform.localEulerAngles = Vectors.MoveTowards(transform.localEulerAngles, pose, TurnPerFrame);

    private float StoredOr(string suffix, float fallback) =>
        PlayerPrefs.HasKey(Key(suffix)) ? PlayerPrefs.GetFloat(Key(suffix), fallback) : fallback;

    float IShowroomCar.currentUpgradeSpeed { get => currentUpgradeSpeed; set => currentUpgradeSpeed = value; }
    float IShowroomCar.currentUpgradeHandling { get => currentUpgradeHandling; set => currentUpgradeHandling = value; }
    float IShowroomCar.currentUpgradeBrake { get => currentUpgradeBrake; set => currentUpgradeBrake = value; }
    float IShowroomCar.mintUpgradeSpeed => mintUpgradeSpeed;
    float IShowroomCar.maxUpgradeSpeed => maxUpgradeSpeed;
    float IShowroomCar.minUpgradeHandling => minUpgradeHandling;
    float IShowroomCar.maxUpgradeHandling => maxUpgradeHandling;
    float IShowroomCar.minUpgradeBrake => minUpgradeBrake;
    float IShowroomCar.maxUpgradeBrake => maxUpgradeBrake;
    GameObject?[] IShowroomCar.spoilers => spoilers;
    GameObject?[] IShowroomCar.hoods => hoods;
    GameObject?[] IShowroomCar.neons => neons;
    GameObject?[] IShowroomCar.tyresFL => tyresFL;
    GameObject?[] IShowroomCar.tyresFR => tyresFR;
    GameObject?[] IShowroomCar.tyresRL => tyresRL;
    GameObject?[] IShowroomCar.tyresRR => tyresRR;

    void IShowroomCar.PaintBody(int index) => Paint(index);
}
