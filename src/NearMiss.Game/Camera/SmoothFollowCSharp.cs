namespace NearMiss.Game;

/// <summary>
/// A follow camera that trails its car from behind and to the right, looking forward and in at it. Its
/// yaw and height ease after the car's; the distance behind is kept exactly. Three presets of distance and
/// height take turns, and the last one chosen is remembered for the next scene's follower to continue from.
/// </summary>
public class SmoothFollowCSharp : MonoBehaviour
{
    public const float YawOffset = -30f;

    /// <summary>Distance and height of each preset, by <see cref="camIdx"/>.</summary>
    public static IReadOnlyList<(float distance, float height)> Presets { get; } = [(10f, 3f), (5f, 2f), (5f, 1f)];

    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;

    public static int camIdx;
    public static SmoothFollowCSharp? Instance;

    // The race's player car carries the car controller; the follower takes it when it spawns.
    private Transform? spawnedCar;

    protected override void Awake() => Instance = this;

    protected override void OnEnable() => Quor_GamePlayHandler.OnPlayerSpawned += OnPlayerSpawned;

    protected override void OnDisable() => Quor_GamePlayHandler.OnPlayerSpawned -= OnPlayerSpawned;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private void OnPlayerSpawned(GameObject car) => spawnedCar = car.transform;

    /// <summary>The options panel's change-camera button: the next preset, round the three.</summary>
    public void changeCamera()
    {
        camIdx = camIdx == Presets.Count - 1 ? 0 : camIdx + 1;
        (distance, height) = Presets[camIdx];
    }

    protected override void LateUpdate()
    {
        if (target == null && spawnedCar is { IsAlive: true }) target = spawnedCar;
        if (target == null) return;

        float dt = Time.deltaTime;
        float wantedYaw = target.eulerAngles.Y + YawOffset;
        float wantedHeight = target.position.Y + height;
        float yaw = Mathf.LerpAngle(transform.eulerAngles.Y, wantedYaw, rotationDamping * dt);
        float y = Mathf.Lerp(transform.position.Y, wantedHeight, heightDamping * dt);

        var back = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, yaw, 0f)) * distance;
        var at = target.position - back;
        transform.position = new Vector3(at.X, y, at.Z);
        transform.LookAt(target);
    }
}
