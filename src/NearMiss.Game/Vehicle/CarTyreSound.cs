namespace NearMiss.Game;

/// <summary>
/// The tyres' screech: a loop on the car that swells as the car slides sideways and under hard braking at
/// speed, and falls silent when the tyres grip again.
/// </summary>
public sealed class CarTyreSound : MonoBehaviour
{
    public AudioSource? source;

    /// <summary>Sideways sliding (m/s) where the screech starts, and where it is at its loudest.</summary>
    public float slideFrom = 1f, slideFull = 4f;

    /// <summary>Speeds (km/h) between which a full brake goes from silent to screeching.</summary>
    public float brakeFrom = 50f, brakeFull = 140f;

    /// <summary>Braking screeches less than sliding: the tyres bite before they let go.</summary>
    public float brakeShare = 0.6f;

    public float maxVolume = 0.3f;

    /// <summary>How quickly (per second) the screech follows the tyres.</summary>
    public float response = 12f;

    /// <summary>0 quiet to 1 screeching.</summary>
    [NotCopied] public float level;

    private CarController? car;

    public const string SourceName = "Tyre Sound";

    protected override void Start() => car = GetComponent<CarController>();

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (car == null || source == null || dt <= 0f) return;
        float target = Screech(car);
        level = Mathf.Lerp(level, target, Mathf.Clamp01(response * dt));
        if (target <= 0f && level < 0.002f) level = 0f;
        source.volume = level * maxVolume;
        source.pitch = 0.9f + 0.25f * Mathf.Clamp01(car.speed / 200f);
        if (level > 0f && !source.isPlaying) source.Play();
        else if (level <= 0f && source.isPlaying) source.Stop();
    }

    /// <summary>How hard the tyres are working past their grip, 0 to 1.</summary>
    public float Screech(CarController c)
    {
        if (c.rigid == null || c.rigid.isKinematic) return 0f;
        float slide = Mathf.InverseLerp(slideFrom, slideFull, MathF.Abs(c.sideSlip));
        float brake = brakeShare * c.brakeInput * c.brakeInput * Mathf.InverseLerp(brakeFrom, brakeFull, c.speed);
        return MathF.Max(slide, brake);
    }
}
