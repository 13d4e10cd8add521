/*
 * Gives TrafficBody and the designs' details callbacks one shared palette, so a change to an entry
 * recolours every part that uses it.
 */
namespace NearMiss.Game;

/// <summary>The colours of everything on a traffic car that is not paint.</summary>
internal static class TrafficColors
{
    public static readonly Color Glass = new(0.11f, 0.14f, 0.19f);
    public static readonly Color Trim = new(0.11f, 0.11f, 0.12f);
    public static readonly Color Grille = new(0.05f, 0.05f, 0.06f);
    public static readonly Color Chrome = new(0.78f, 0.8f, 0.83f);
    /// <summary>
    /// Also the taxi's sign and light squares, the lorry's cargo box and the bus's side stripe.
    /// </summary>
    public static readonly Color Plate = new(0.93f, 0.93f, 0.88f);
    public static readonly Color HeadLens = new(0.97f, 0.96f, 0.88f);
    public static readonly Color TailLens = new(0.72f, 0.05f, 0.05f);
    /// <summary>
    /// Also the bus's destination board, so it changes along with the signal lenses.
    /// </summary>
    public static readonly Color SignalLens = new(1f, 0.55f, 0.08f);
    public static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);
    public static readonly Color Rim = new(0.62f, 0.64f, 0.68f);
    public static readonly Color Hub = new(0.3f, 0.31f, 0.33f);

    public static readonly Color HeadGlow = new(1f, 0.95f, 0.8f);
    public static readonly Color BrakeGlow = new(1f, 0.1f, 0.06f);
    public static readonly Color SignalGlow = new(1f, 0.6f, 0.1f);

    public static Color Hex(string hex) => Color.FromHex(hex);
}
