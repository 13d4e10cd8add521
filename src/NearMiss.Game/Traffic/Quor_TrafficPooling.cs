namespace NearMiss.Game;

/// <summary>
/// The traffic of a race scene. Every car is made at scene start, disabled; during the race the cars are
/// recycled: one that fell more than 15 m behind the camera, or lies more than 325 m ahead of it, is put in
/// a random lane 100 to 299 m ahead and restarted. The number of cars fixes the scene's traffic density.
/// </summary>
public sealed partial class Quor_TrafficPooling : MonoBehaviour
{
    public Camera? mainCamera;
    private static Quor_TrafficPooling? instance;
    [NotCopied] public Transform? reference;

    /// <summary>Lane markers by increasing x: the x of marker i is the centre of lane i.</summary>
    public Transform[] lines = [];

    public TrafficCars[] trafficCars = [];

    /// <summary>Every traffic car, in the order they were made.</summary>
    [NotCopied] public List<Quor_TrafficCar> _trafficCars = [];

    [NotCopied] private bool _created;

    /// <summary>Cars more than this far behind the camera come round again.</summary>
    public const float BehindLimit = 15f;

    /// <summary>Cars more than this far ahead of the camera come round again.</summary>
    public const float AheadLimit = 325f;

    /// <summary>A recycled car lands this many whole metres ahead of the camera, the upper bound excluded.</summary>
    public const int PlaceFrom = 100, PlaceTo = 300;

    /// <summary>Message sent to a car once it has been moved.</summary>
    public const string ReAlignedMessage = "OnReAligned";

    /// <summary>The pool of the loaded scene, looked up on first use and after a scene change.</summary>
    public static Quor_TrafficPooling? Instance => SceneInstance.Current(ref instance);

    /// <summary>Traffic moves once the race has started, and keeps moving after it is over.</summary>
    public bool animateNow => Quor_GamePlayHandler.Instance is { gameStarted: true };

    protected override void OnEnable()
    {
        if (_created) return;
        _created = true;
        reference = (mainCamera ?? Camera.main)?.transform;
        CreateTraffic();
    }

    // The scene's pool goes with the scene; holding it would hold every car of the last race.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (animateNow) AnimateTraffic();
    }

    /// <summary>Makes every car of the recipe, in recipe order, each disabled at once.</summary>
    public void CreateTraffic()
    {
        foreach (var entry in trafficCars)
        {
            var template = entry?.trafficCar;
            if (template == null) continue;
            for (int i = 0; i < entry!.frequence; i++)
            {
                var copy = Instantiate(template, template.transform.position, template.transform.rotation);
                var car = copy.GetComponent<Quor_TrafficCar>();
                if (car != null) _trafficCars.Add(car);
                copy.SetActive(false);
            }
        }
    }
}
