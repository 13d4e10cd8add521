/*
 * Makes and keeps the materials of the placeholder cars. For builds a car's ten paints on first
 * request and hands back the same array afterwards, while Neon builds the ten neon materials
 * together on first use. Both work under the one lock, so two threads cannot build the same set
 * twice. The materials are shared, so a change to one shows on everything that uses it.
 */
namespace NearMiss.Game;

/// <summary>The placeholder cars' materials: each car's own paint first, then the nine paints of the shop.</summary>
internal static class CarPaints
{
    private static readonly Color[] Stock =
    [
        new(0.85f, 0.1f, 0.12f), new(0.22f, 0.25f, 0.32f), new(1f, 0.55f, 0.05f), new(0.95f, 0.95f, 0.97f),
        new(0.1f, 0.35f, 0.25f), new(0.15f, 0.35f, 0.9f), new(0.55f, 0.55f, 0.6f), new(0.2f, 0.15f, 0.5f),
        new(1f, 0.85f, 0.1f), new(0.45f, 0.05f, 0.1f), new(0.1f, 0.6f, 0.85f), new(0.3f, 0.3f, 0.33f),
        new(0.2f, 0.7f, 0.3f), new(0.9f, 0.3f, 0.5f), new(0.35f, 0.2f, 0.1f),
    ];

    private static readonly Color[] Shop =
    [
        new(0.95f, 0.95f, 0.97f), new(0.08f, 0.08f, 0.1f), new(0.9f, 0.08f, 0.1f), new(0.1f, 0.3f, 0.95f),
        new(1f, 0.78f, 0.05f), new(0.15f, 0.75f, 0.3f), new(1f, 0.45f, 0.05f), new(0.55f, 0.15f, 0.75f),
        new(0.05f, 0.75f, 0.8f),
    ];

    private static readonly Color[] NeonColors =
    [
        new(0f, 0.9f, 1f), new(1f, 0.1f, 0.8f), new(0.3f, 1f, 0.2f), new(1f, 0.2f, 0.1f), new(0.4f, 0.3f, 1f),
        new(1f, 0.85f, 0.1f), new(1f, 1f, 1f), new(1f, 0.45f, 0f), new(0.1f, 1f, 0.7f), new(0.8f, 0.2f, 1f),
    ];

    /// <summary>What the shop's paint buttons show: paint 1 is each car's own, the rest as sold.</summary>
    public static Color[] SwatchColors => [new(0.62f, 0.63f, 0.68f), .. Shop];

    public static Color[] NeonSwatches => NeonColors;

    /// <summary>
    /// Keyed by the car number as passed in, before clamping.
    /// </summary>
    private static readonly Dictionary<int, Material[]> Cache = new();
    private static Material[]? _neons;

    /// <summary>Windows, lamps, tyres and parts take their colours from the mesh.</summary>
    public static readonly Material Trim = new("CarTrim") { specular = 0.25f, shininess = 24f };

    /// <summary>
    /// The returned array is the cached one, not a copy: replacing an element changes what later
    /// callers get for that car.
    /// </summary>
    public static Material[] For(int carNumber)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(carNumber, out var list)) return list;
            list = new Material[1 + Shop.Length];
            // Numbers outside 1 to 15 take the nearest stock colour, so 0 is painted like car 1
            // and 20 like car 15.
            list[0] = Paint($"Car{carNumber}Paint", Stock[(Math.Clamp(carNumber, 1, Stock.Length) - 1)]);
            // Shop colours start at index 1 and are named from 2, since index 0 is the stock
            // paint: Shop[0] becomes list[1], named Paint2.
            for (int i = 0; i < Shop.Length; i++) list[i + 1] = Paint($"Car{carNumber}Paint{i + 2}", Shop[i]);
            Cache[carNumber] = list;
            return list;
        }
    }

    /// <summary>
    /// The index is zero-based and unclamped, so it must be 0 to 9; the material at index 0 is
    /// named Neon1.
    /// </summary>
    public static Material Neon(int index)
    {
        lock (Cache)
        {
            _neons ??= [.. NeonColors.Select((c, i) => new Material($"Neon{i + 1}")
            {
                color = c.WithAlpha(0.85f), emissionColor = c, emissionIntensity = 1.6f, unlit = true, transparent = true,
            })];
            return _neons[index];
        }
    }

    private static Material Paint(string name, Color color) =>
        new(name) { color = color, specular = 0.6f, shininess = 48f };
}
