using NearMiss.Game.Content;

namespace NearMiss.Game;

/// <summary>
/// The player's engine as the driver hears it: one loop on the car, not placed in the world (the race's ears
/// ride beside and behind the car, and the driver's own engine must not swing from side to side). Its pitch
/// is the revs through the simulated gears, its level rises with the throttle, and when the engine stops it
/// winds down to silence.
/// </summary>
public sealed class CarEngineSound : MonoBehaviour
{
    public AudioSource? source;

    /// <summary>Level off the throttle (coasting or idling) and flat out.</summary>
    public float coastVolume = 0.12f, fullThrottleVolume = 0.2f;

    /// <summary>How quickly (per second) the revs follow the gearbox and the level follows the foot.</summary>
    public float rpmResponse = 9f, throttleResponse = 6f;

    /// <summary>Seconds the engine takes to wind down to silence once it stops.</summary>
    public float stopSeconds = 0.6f;

    [NotCopied] public Gearbox gearbox;
    [NotCopied] public float rpm;

    /// <summary>0 silent to 1 running: falls when the engine stops, rises when it starts.</summary>
    [NotCopied] public float running;

    private float load;
    private CarController? car;

    public const string SourceName = "Player Engine Sound";

    protected override void Start()
    {
        car = GetComponent<CarController>();
        if (car == null) return;
        // The car is spawned already rolling: it starts at the revs of its speed, not at a standstill's.
        rpm = gearbox.Rpm(car.speed, car.maxSpeed, 0f);
        running = car.engineRunning ? 1f : 0f;
        Apply();
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (car == null || source == null || dt <= 0f) return;
        bool on = car.engineRunning;
        float throttle = on ? car.throttleInput : 0f;
        float target = on ? gearbox.Rpm(car.speed, car.maxSpeed, throttle) : Gearbox.IdleRpm * 0.5f;
        rpm = Mathf.Lerp(rpm, target, Mathf.Clamp01(rpmResponse * dt));
        load = Mathf.Lerp(load, throttle, Mathf.Clamp01(throttleResponse * dt));
        running = Mathf.MoveTowards(running, on ? 1f : 0f, dt / MathF.Max(stopSeconds, 0.01f));
        Apply();
    }

    private void Apply()
    {
        if (source == null) return;
        source.pitch = rpm / SoundClips.PlayerEngineRpm;
        source.volume = running * Mathf.Lerp(coastVolume, fullThrottleVolume, load);
        if (running > 0f && !source.isPlaying) source.Play();
        else if (running <= 0f && source.isPlaying) source.Stop();
    }
}
