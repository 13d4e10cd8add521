namespace NearMiss.Game;

/// <summary>
/// The race camera. It follows the player's car in one of three views, never turning sideways: it always
/// looks down the road toward +z and only its pitch changes. It drifts forward on its own for the first
/// moments of a scene and after the crash, and carries the scene's ears beside the player's car.
/// </summary>
public sealed partial class CarCamera : MonoBehaviour
{
    [NotCopied] public GameObject? audioListener;
    [NotCopied] public CameraMode cameraMode = CameraMode.Top;
    [NotCopied] public int cameraSwitchCount;
    [NotCopied] public Transform? hoodCam;
    [NotCopied] public Transform? tpsCam;
    public float targetFieldOfView = 50f;
    public float topFOV = 70f;
    public float tpsFOV = 60f;
    public float fpsFOV = 65f;
    [NotCopied] public Transform? playerCar;
    [NotCopied] public Rigidbody? playerRigid;
    [NotCopied] public bool gameover;
    [NotCopied] public Camera? cam;
    [NotCopied] public Vector3 targetPosition = new(0f, 0f, 50f);
    [NotCopied] public Vector3 pastFollowerPosition;
    [NotCopied] public Vector3 pastTargetPosition;
    public float distance = 3f;
    public float height = 5f;
    public float rotation = 30f;
    [NotCopied] public float currentT;
    [NotCopied] public float oldT;
    /// <summary>How fast the camera went forward, in metres a second, until the crash; the glide keeps it.</summary>
    [NotCopied] public float glideSpeed;
    [NotCopied] public float speed;
    [NotCopied] public GameObject? mirrors;

    /// <summary>The player car's body box in its own space, for keeping all of it in the top view.</summary>
    [NotCopied] public Bounds carBody = new(new Vector3(0f, 0.65f, 0f), new Vector3(2.4f, 1.3f, 4.8f));

    /// <summary>The field of view now, in degrees; written into the camera component when there is one.</summary>
    [NotCopied] public float fieldOfView = 60f;

    /// <summary>Seconds after a scene loads during which the camera only drifts ahead.</summary>
    public const float IntroSeconds = 1.5f;

    public const string AudioListenerName = "Audio Listener";
    public const string MirrorsName = "Mirrors";

    private bool _setUp;
    private float _shakeTime;
    private Vector3 _shakeOffset;

    protected override void OnEnable()
    {
        if (!_setUp) SetUp();
        Quor_GamePlayHandler.OnPlayerSpawned += OnPlayerSpawned;
        Quor_GamePlayHandler.OnPlayerCrashed += OnPlayerCrashed;
    }

    protected override void OnDisable()
    {
        Quor_GamePlayHandler.OnPlayerSpawned -= OnPlayerSpawned;
        Quor_GamePlayHandler.OnPlayerCrashed -= OnPlayerCrashed;
    }

    private void SetUp()
    {
        _setUp = true;
        cameraMode = CameraMode.Top;
        cam = GetComponent<Camera>();
        if (cam != null) fieldOfView = cam.fieldOfView;
        topFOV = 70f;
        distance = 3f;
        height = 5f;
        transform.SetPositionAndRotation(new Vector3(2f, 1f, 55f), Quaternion.Identity);

        audioListener = new GameObject(AudioListenerName, transform);
        RaceAudio.Current.MoveListener(gameObject, audioListener);
        ApplyBombDistance();
    }

    // The handler may not have read the stored mode yet while the scene is still waking up; Start asks again.
    protected override void Start() => ApplyBombDistance();

    private void ApplyBombDistance()
    {
        if (Quor_GamePlayHandler.Instance is { mode: Quor_GamePlayHandler.Mode.Bomb }) distance = 10f;
    }

    /// <summary>The camera button: Top, then TPS, then FPS, then Top again.</summary>
    public void ChangeCamera()
    {
        cameraSwitchCount++;
        if (cameraSwitchCount > 2) cameraSwitchCount = 0;
    }

    public void OnPlayerSpawned(GameObject car)
    {
        playerCar = car.transform;
        playerRigid = car.GetComponent<Rigidbody>();
        var controller = car.GetComponentInChildren<CarController>(true);
        hoodCam = controller?.hoodCameraMount;
        tpsCam = controller?.chaseCameraMount;
        if (car.GetComponent<BoxCollider>() is { } box) carBody = new Bounds(box.center, box.size);
        var found = GameObject.Find(MirrorsName);
        if (found != null) mirrors = found;
    }

    public void OnPlayerCrashed() => gameover = true;

    protected override void FixedUpdate()
    {
        if (playerRigid != null)
            speed = Mathf.Lerp(speed, playerRigid.velocity.Length() * 3.6f, 1.5f * Time.deltaTime);
    }
}
