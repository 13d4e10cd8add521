namespace NearMiss.Game;

/// <summary>
/// The paint shop's colours: each car's own factory paint first (free, so a player who tries colours can
/// always go back to it), then nine colours shared by every car; and the finishes of the parts that are
/// not paint. Paint is strong on specular so the low-poly panels catch the sun like metal flake.
/// </summary>
public static class CarPaints
{
    public const int PaintCount = 10;

    private static readonly Lazy<Material[]> ShopMaterials = new(() =>
    [
        Paint("Sunset Orange", "#F26A11", 0.9f),
        Paint("Canary Yellow", "#F7CF12", 0.85f),
        Paint("Acid Lime", "#7CD31C", 0.85f),
        Paint("Lagoon Teal", "#10B7B0", 0.9f),
        Paint("Royal Blue", "#1D4FD8", 1f),
        Paint("Midnight Purple", "#5B2A9E", 1f),
        Paint("Hot Pink", "#F0308F", 0.9f),
        Paint("Pearl White", "#EEF0F2", 0.7f),
        Paint("Gunmetal", "#3A3F47", 1.1f),
    ]);

    private static readonly Lazy<Material> TrimMaterial = new(() =>
        new Material("Car Trim") { color = Color.white, specular = 0.45f, shininess = 40f });

    private static readonly Lazy<Material> LampMaterial = new(() =>
        new Material("Car Lamps") { color = Color.white, unlit = true });

    private static readonly Lazy<Material> WheelMaterial = new(() =>
        new Material("Car Wheels") { color = Color.white, specular = 0.6f, shininess = 48f });

    private static readonly Lazy<Material> NeonMaterial = new(() =>
        new Material("Car Neon") { color = Color.white, unlit = true, transparent = true, doubleSided = true });

    /// <summary>The colours bought in the shop: paint items 2 to 10, stored paint values 1 to 9.</summary>
    public static IReadOnlyList<Material> shopColours => ShopMaterials.Value;

    /// <summary>Glass, grilles, bumpers, interior: one vertex-coloured material so a car's trim is one draw call.</summary>
    public static Material trim => TrimMaterial.Value;

    /// <summary>Head and tail lenses, lit by themselves so they read by day and glow at night.</summary>
    public static Material lamps => LampMaterial.Value;

    /// <summary>Tyres and rims, coloured per vertex.</summary>
    public static Material wheels => WheelMaterial.Value;

    /// <summary>Underglow: self-lit and blended so it fades out on the road.</summary>
    public static Material neon => NeonMaterial.Value;

    /// <summary>A car's paint list, indexed by the stored paint value: its factory paint, then the shop's colours (the array belongs to the car).</summary>
    public static Material[] NewPaintList(Material factory) => [factory, .. ShopMaterials.Value];

    /// <summary>The paint a car wears before the garage stores a choice for it.</summary>
    public static Material Stock(string name, Color color) => Paint(name, color, 0.9f);

    private static Material Paint(string name, string hex, float specular) => Paint(name, Color.FromHex(hex), specular);

    private static Material Paint(string name, Color color, float specular) =>
        new(name) { color = color, specular = specular, shininess = 56f };
}
