namespace NearMiss.Game;

/// <summary>
/// Plays an explosion out on the game clock: the bursts the moment it is made, the flash dying within half
/// a second, then the fire on the wreck and the smoke column it feeds, which go on until the game stops
/// the clock for the results. Every particle pool is sized when the blast is made; the frames after
/// only move numbers, so the blast costs no garbage however long it burns.
/// </summary>
public sealed class BlastTimeline : MonoBehaviour
{
    public const float FlashSize = 9f, FlashRange = 45f, FireRange = 14f;

    /// <summary>The flash's peak: bright enough to light the scene by day, not only at night.</summary>
    public const float FlashIntensity = 1.6f, FlashLightIntensity = 7f;

    /// <summary>How long the flash takes to die down.</summary>
    public const float FlashSeconds = 0.5f;

    /// <summary>Particles thrown out the moment the charge goes off.</summary>
    public const int FireballBurst = 44, HeatBurst = 20, SparkBurst = 110, DebrisBurst = 36, SmokeBurst = 16;

    /// <summary>Puffs of smoke and tongues of flame a second once the wreck is burning.</summary>
    public const float SmokeRate = 26f, FlameRate = 50f;

    public ParticleEmitter? fireball, heat, sparks, debris, smoke, smokeInTheDark, flames;
    public GlowSprite? flashGlow, fireGlow;
    public Light? flashLight, fireLight;

    /// <summary>Game seconds since the charge went off.</summary>
    [NotCopied] public float age;

    [NotCopied] private ParticleEmitter? _column;

    /// <summary>The smoke column this scene shows: <see cref="smoke"/> by day, <see cref="smokeInTheDark"/> at night.</summary>
    public ParticleEmitter? column => _column;

    [NotCopied] private float _smokeDue, _flamesDue, _sparksDue;

    protected override void Awake()
    {
        // By day the sun drowns a fire's light, and software GL pays for every pixel a light reaches; in the
        // dark the wreck's beams die with it, so its fire costs what they did.
        bool dark = InTheDark;
        if (fireLight != null && !dark) fireLight.enabled = false;
        // One smoke column, black against the sky by day, fire-lit in the dark.
        _column = dark ? smokeInTheDark : smoke;
        (dark ? smoke : smokeInTheDark)?.gameObject.SetActive(false);
        Burst(fireball, FireballBurst);
        Burst(heat, HeatBurst);
        Burst(sparks, SparkBurst);
        Burst(debris, DebrisBurst);
        Burst(_column, SmokeBurst);
        // Built now, so the first frame that draws them allocates nothing.
        _ = flames?.system;
        Show(0f);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        age += dt;
        // A trickle of late sparks and the column's build-up keep the blast from stopping dead after its burst.
        Stream(sparks, 90f * MathF.Max(0f, 1f - age / 0.4f), dt, ref _sparksDue);
        Stream(_column, SmokeRate * Mathf.Clamp01((age - 0.1f) / 0.5f), dt, ref _smokeDue);
        Stream(flames, age >= 0.15f ? FlameRate : 0f, dt, ref _flamesDue);
        Show(age);
    }

    /// <summary>Scenes where the cars drive with their lights on.</summary>
    private static bool InTheDark => Quor_GamePlayHandler.Instance?.dayOrNight is Quor_GamePlayHandler.DayOrNight.Night or Quor_GamePlayHandler.DayOrNight.Rainy;

    /// <summary>The flash and the fire's light at <paramref name="t"/> seconds after the bang.</summary>
    private void Show(float t)
    {
        float flash = MathF.Max(0f, 1f - t / FlashSeconds);
        flash *= flash;
        if (flashGlow != null) flashGlow.intensity = FlashIntensity * flash;
        if (flashLight != null) flashLight.intensity = FlashLightIntensity * flash;
        // Spent, the flash goes: its pool of light would still cover the road in black quads.
        if (flash <= 0f && flashGlow != null && flashGlow.enabled) flashGlow.enabled = false;

        // The fire takes hold as the flash dies, then flickers on the wreck.
        float hold = Mathf.Clamp01((t - 0.1f) / 0.4f);
        float flicker = 1f + 0.22f * MathF.Sin(t * 23f) + 0.14f * MathF.Sin(t * 37f + 1.3f) + 0.08f * MathF.Sin(t * 61f + 0.4f);
        if (fireLight != null) fireLight.intensity = 1.8f * hold * flicker;
        if (fireGlow != null) fireGlow.intensity = 0.7f * hold * flicker;
    }

    private static void Burst(ParticleEmitter? emitter, int count)
    {
        if (emitter == null) return;
        var system = emitter.system;
        system.position = emitter.transform.position;
        system.Emit(count);
    }

    private static void Stream(ParticleEmitter? emitter, float rate, float dt, ref float due)
    {
        if (emitter == null || rate <= 0f) return;
        due += rate * dt;
        int count = (int)due;
        if (count == 0) return;
        due -= count;
        Burst(emitter, count);
    }
}
