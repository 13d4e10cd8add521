/*
 * Fixed RGB colours for car trim, split into body materials first and lamp lenses after. Channels
 * are fractions of 1, so a dark part such as Grille still keeps 0.04 to 0.05 rather than pure
 * black. The fields are readonly and set once, when the type is first used.
 */
namespace NearMiss.Game;

/// <summary>The vertex colours of the trim, lamp and part meshes.</summary>
internal static class TrimColors
{
    public static readonly Color Glass = new(0.13f, 0.17f, 0.23f);
    public static readonly Color Black = new(0.07f, 0.07f, 0.08f);
    public static readonly Color Grille = new(0.04f, 0.04f, 0.05f);
    public static readonly Color Rubber = new(0.1f, 0.1f, 0.11f);
    public static readonly Color Carbon = new(0.16f, 0.17f, 0.19f);
    public static readonly Color Chrome = new(0.86f, 0.88f, 0.91f);
    public static readonly Color Silver = new(0.66f, 0.69f, 0.73f);
    public static readonly Color Interior = new(0.2f, 0.18f, 0.17f);
    public static readonly Color Seat = new(0.45f, 0.12f, 0.1f);
    public static readonly Color Plate = new(0.93f, 0.93f, 0.9f);
    /// <summary>
    /// The darkest entry, just under Grille, with blue slightly raised.
    /// </summary>
    public static readonly Color Well = new(0.03f, 0.03f, 0.035f);

    public static readonly Color HeadLens = new(1f, 0.98f, 0.88f);
    public static readonly Color TailLens = new(0.95f, 0.05f, 0.07f);
    public static readonly Color Amber = new(1f, 0.58f, 0.08f);
    public static readonly Color Reverse = new(0.92f, 0.92f, 0.95f);
}
