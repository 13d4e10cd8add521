/*
 * Describes the four looks a demo can run with and turns a name into one of them. Each preset
 * pairs render settings with three switches that other code reads: DemoMaterials picks surfaces
 * from them, DemoScene decides on lamps, glows and reflections, and DemoRoad gets its snowy flag
 * from the weather. Precipitation derives the particle settings from the weather alone, so a scene
 * asks for it once while it is being built.
 */
using System.Numerics;
using NearMiss.Engine;

namespace NearMiss.Desktop.Rendering.Demo;

/// <summary>
/// Clear covers both day and night; darkness is expressed by the light settings and lightsOn, not
/// by the weather.
/// </summary>
internal enum DemoWeather
{
    Clear,
    Rain,
    Snow,
}

/// <summary>The look of one demo run: light and air, whether lamps burn, what falls from the sky.</summary>
internal sealed record DemoPreset(string name, RenderSettings environment, bool lightsOn, DemoWeather weather, float roadShine)
{
    /// <summary>
    /// Matching is case-sensitive. "rain" has no arm of its own: it reaches the default, as does
    /// any unknown name, so a mistyped name gives rain rather than an error.
    /// </summary>
    public static DemoPreset Named(string name) => name switch
    {
        "day" => Day(),
        "night" => Night(),
        "snow" => Snow(),
        _ => Rain(),
    };

    /// <summary>
    /// As in the other presets, fogColor equals skyHorizonColor, so distant geometry fades into the
    /// sky without a visible line. Change the two together.
    /// </summary>
    private static DemoPreset Day() => new("day", new RenderSettings
    {
        sunDirection = new Vector3(-0.45f, -1f, 0.35f),
        sunColor = Color.FromHex("#FFF3DE"),
        sunIntensity = 1.05f,
        ambientSkyColor = Color.FromHex("#A9C4E4"),
        ambientGroundColor = Color.FromHex("#6E6A5E"),
        ambientIntensity = 0.95f,
        fogColor = Color.FromHex("#CFE0F0"),
        fogStartDistance = 90f,
        fogEndDistance = 520f,
        skyTopColor = Color.FromHex("#4F8FE0"),
        skyHorizonColor = Color.FromHex("#CFE0F0"),
    }, false, DemoWeather.Clear, 0.15f);

    /// <summary>
    /// The shine of 0.7 passes the 0.5 threshold in AddGlows, so this is the preset whose lamps and
    /// cars are mirrored in the road.
    /// </summary>
    private static DemoPreset Rain() => new("rain", new RenderSettings
    {
        sunDirection = new Vector3(0.3f, -1f, 0.6f),
        sunColor = Color.FromHex("#B8C4D8"),
        sunIntensity = 0.45f,
        ambientSkyColor = Color.FromHex("#8C98AE"),
        ambientGroundColor = Color.FromHex("#4A4C55"),
        ambientIntensity = 0.8f,
        fogColor = Color.FromHex("#6F7A8C"),
        fogStartDistance = 25f,
        fogEndDistance = 300f,
        skyTopColor = Color.FromHex("#2E3848"),
        skyHorizonColor = Color.FromHex("#6F7A8C"),
    }, true, DemoWeather.Rain, 0.7f);

    /// <summary>
    /// Lamps burn here too, but a shine of 0.35 stays under that threshold: glows and light pools
    /// appear, reflections do not.
    /// </summary>
    private static DemoPreset Night() => new("night", new RenderSettings
    {
        sunDirection = new Vector3(0.2f, -1f, 0.3f),
        sunColor = Color.FromHex("#5A6A9A"),
        sunIntensity = 0.35f,
        ambientSkyColor = Color.FromHex("#3A4466"),
        ambientGroundColor = Color.FromHex("#1C1C24"),
        ambientIntensity = 0.7f,
        fogColor = Color.FromHex("#141B2E"),
        fogStartDistance = 40f,
        fogEndDistance = 340f,
        skyTopColor = Color.FromHex("#05070F"),
        skyHorizonColor = Color.FromHex("#141B2E"),
    }, true, DemoWeather.Clear, 0.35f);

    private static DemoPreset Snow() => new("snow", new RenderSettings
    {
        sunDirection = new Vector3(-0.3f, -1f, 0.5f),
        sunColor = Color.FromHex("#F2F4FA"),
        sunIntensity = 0.7f,
        ambientSkyColor = Color.FromHex("#D6DEEA"),
        ambientGroundColor = Color.FromHex("#9EA4AE"),
        ambientIntensity = 0.9f,
        fogColor = Color.FromHex("#DCE2EA"),
        fogStartDistance = 20f,
        fogEndDistance = 240f,
        skyTopColor = Color.FromHex("#AEB9C8"),
        skyHorizonColor = Color.FromHex("#DCE2EA"),
    }, false, DemoWeather.Snow, 0.1f);

    /// <summary>
    /// Returns null for clear weather, and the scene then creates no particle system. Keep
    /// maxParticles in step with emissionRate times lifetime: rain averages 1400 × 1.5 = 2100 live
    /// drops under a cap of 2500, snow 500 × 4 = 2000, right at its cap.
    /// </summary>
    public ParticleEmitterSettings? Precipitation() => weather switch
    {
        DemoWeather.Rain => new ParticleEmitterSettings
        {
            maxParticles = 2500,
            emissionRate = 1400f,
            lifetimeMin = 1.3f,
            lifetimeMax = 1.7f,
            shapeSize = new Vector3(36f, 2f, 50f),
            startVelocity = new Vector3(0.8f, -17f, -7f),
            velocityRandomness = new Vector3(0.3f, 2f, 0.3f),
            startSize = 0.03f,
            endSize = 0.03f,
            startColor = new Color(0.78f, 0.84f, 0.94f, 0.42f),
            endColor = new Color(0.78f, 0.84f, 0.94f, 0.3f),
            renderMode = ParticleRenderMode.Streak,
            streakSeconds = 0.045f,
            localSpace = true,
        },
        DemoWeather.Snow => new ParticleEmitterSettings
        {
            maxParticles = 2000,
            emissionRate = 500f,
            lifetimeMin = 3.5f,
            lifetimeMax = 4.5f,
            shapeSize = new Vector3(36f, 2f, 50f),
            startVelocity = new Vector3(0.4f, -3.2f, -4f),
            velocityRandomness = new Vector3(0.8f, 0.6f, 0.8f),
            startSize = 0.12f,
            endSize = 0.1f,
            startColor = new Color(1f, 1f, 1f, 0.95f),
            endColor = new Color(1f, 1f, 1f, 0.8f),
            localSpace = true,
        },
        _ => null,
    };
}
