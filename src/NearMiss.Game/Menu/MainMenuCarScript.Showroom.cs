namespace NearMiss.Game;

// What the garage reads and previews, and how the car presents the open shop page.
public partial class MainMenuCarScript : IShowroomCar
{
    public const float SpinDegreesPerFrame = 2f;
    public const float TurnDegreesPerFrame = 5f;

    // The pose that shows each part to the garage camera.
    public static readonly Vector3 SpoilerPose = new(0f, 280f, 0f);
    public static readonly Vector3 NeonPose = new(0f, 310f, 0f);
    public static readonly Vector3 RimPose = Vector3.Zero;
    public static readonly Vector3 HoodPose = new(0f, 90f, 0f);

    protected override void Update()
    {
        // Fixed steps per frame, as the garage has always turned.
        if (MenuScript.color) transform.Rotate(new Vector3(0f, SpinDegreesPerFrame, 0f), Space.Self);
        if (MenuScript.spoiler) TurnTo(SpoilerPose);
        if (MenuScript.neon) TurnTo(NeonPose);
        if (MenuScript.rim) TurnTo(RimPose);
        if (MenuScript.hood) TurnTo(HoodPose);
    }

    // The angles move as plain numbers, so a car at 350 degrees turns back through 300 to reach 280.
    private void TurnTo(Vector3 pose) =>
        transform.localEulerAngles = Vectors.MoveTowards(transform.localEulerAngles, pose, TurnDegreesPerFrame);

    public void PaintBody(int index) => Paint(index);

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
}
