namespace NearMiss.Game;

/// <summary>
/// Broken-down cars standing on the hard shoulders, hazard lights blinking, so that the shoulder is a way
/// out of a jam but never a free lane. A few traffic cars per side stand in the shoulder's middle; once the
/// camera has left one 15 m behind it waits off the road until its side's next spot, a few hundred metres
/// on, comes within 150 to 299 m of the camera. They are traffic to the player's car (a hard hit is a traffic
/// hit, passing close a near miss), but not to the traffic: no pool knows them, so its checks, recycling and
/// counts see only its own cars, and they stand on a layer of their own that the look-ahead volumes do not
/// meet, for a car that has just moved into the outer lane runs close enough to the edge line for its volume
/// to reach onto the shoulder.
/// </summary>
public sealed partial class ShoulderBreakdowns : MonoBehaviour
{
    public Camera? mainCamera;
    [NotCopied] public Transform? reference;
    private static ShoulderBreakdowns? instance;

    public ShoulderSpan shoulder = RoadShoulders.Painted;

    /// <summary>The models that break down, one car each: the first half stand on the left, the rest on the right.</summary>
    public TrafficKind[] kinds = [];

    /// <summary>Every broken-down car, left side first; those standing on the road are active.</summary>
    [NotCopied] public BrokenDownCar[] cars = [];

    [NotCopied] private bool _created;

    /// <summary>The breakdowns of the loaded scene, looked up on first use and after a scene change.</summary>
    public static ShoulderBreakdowns? Instance => SceneInstance.Current(ref instance);

    /// <summary>They come onto the road with the traffic, once the race has started.</summary>
    public bool animateNow => Quor_GamePlayHandler.Instance is { gameStarted: true };

    protected override void OnEnable()
    {
        if (_created) return;
        _created = true;
        reference = (mainCamera ?? Camera.main)?.transform;
        CreateCars();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (animateNow && reference != null) Recycle(reference.position.Z);
        for (int i = 0; i < cars.Length; i++)
            if (cars[i].standing) cars[i].car.Lights();
    }

    protected override void FixedUpdate()
    {
        float dt = Time.deltaTime;
        for (int i = 0; i < cars.Length; i++)
            if (cars[i].standing) KeepOnShoulder(cars[i], dt);
    }

    /// <summary>
    /// Makes one car of every kind, waiting off the road. It is a traffic car whose own driving never starts
    /// (no drive, no lane changes, no draws on the race's random numbers); it loses the look-ahead volume
    /// and the engine note a moving car needs, and keeps its body and its lamps.
    /// </summary>
    private void CreateCars()
    {
        cars = new BrokenDownCar[kinds.Length];
        int perSide = kinds.Length / 2;
        for (int i = 0; i < kinds.Length; i++)
        {
            var template = TrafficModels.Build(kinds[i], 0, null);
            template.GetComponent<Quor_TrafficCar>()!.enabled = false;
            var copy = Instantiate(template, new Vector3(0f, 0f, TrafficKit.ParkedZ), Quaternion.Identity);
            copy.name = $"Broken Down {kinds[i]} {(i < perSide ? "L" : "R")}";
            var car = copy.GetComponent<Quor_TrafficCar>()!;
            if (car.triggerCollider != null) DestroyImmediate(car.triggerCollider.gameObject);
            if (car.engineSoundSource != null) DestroyImmediate(car.engineSoundSource.gameObject);
            foreach (var part in copy.GetComponentsInChildren<Transform>(true)) part.gameObject.layer = RaceLayers.BrokenDownCar;
            car.triggerCollider = null;
            car.engineSoundSource = null;
            car.immobilized = true;
            car.signalsOn = Quor_TrafficCar.SignalsOn.All;
            if (car.rigid != null) car.rigid.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
            cars[i] = new BrokenDownCar(car, kinds[i], i < perSide ? -1 : 1);
            // Every paint is made now, so that repainting a car on the road costs a race frame nothing.
            for (int paint = 0; paint < TrafficModels.PaintCount(kinds[i]); paint++) TrafficModels.BodyMesh(kinds[i], paint);
            copy.SetActive(false);
        }
    }
}
