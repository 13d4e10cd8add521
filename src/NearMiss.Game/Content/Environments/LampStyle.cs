/*
 * Holds the colours, sizes and brightness of street lamps; the three factories choose the light
 * and keep the default height, reach and spacing.
 */
namespace NearMiss.Game;

/// <summary>How a scene's street lamps look and how brightly they burn.</summary>
internal sealed record LampStyle(Color pole, Color light, float height = 9f, float reach = 2.6f, float spacing = 25f,
    float intensity = 1f, float pool = 0f, float glowSize = 1.3f)
{
    /// <summary>
    /// Leaves pool at 0, where the other two default to 8.
    /// </summary>
    public static LampStyle Daylight(Color pole) => new(pole, Color.FromHex("#FFF4D6"), intensity: 0.25f, glowSize: 0.6f);

    public static LampStyle Sodium(Color pole, float pool = 8f) => new(pole, Color.FromHex("#FFBE6E"), intensity: 1f, pool: pool);

    public static LampStyle Led(Color pole, float pool = 8f) => new(pole, Color.FromHex("#DDE8FF"), intensity: 0.95f, pool: pool);
}
