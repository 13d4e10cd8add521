namespace NearMiss.Game;

/// <summary>How the spokes of a rim are laid out.</summary>
internal enum SpokeLayout
{
    Straight,
    Split,
    Swirl,
    Lattice,
    Blades,
    Disc,
    Wire,
}

/// <summary>One rim design of the wheel shop: spoke layout, count, finish and how deep the face sits.</summary>
internal sealed record RimStyle(
    string name,
    SpokeLayout layout,
    int spokes,
    float spokeWidth,
    Color face,
    Color lip,
    Color hub,
    float dish = 0f,
    float lipWidth = 0.1f)
{
    /// <summary>The ten rims every wheel carries, stock first; the rim shop sells them by index.</summary>
    public static readonly RimStyle[] All =
    [
        new("Stock Five", SpokeLayout.Straight, 5, 0.2f, Hex("#C9CED6"), Hex("#DDE1E6"), Hex("#AEB4BC")),
        new("Black Star", SpokeLayout.Straight, 6, 0.13f, Hex("#1B1C1F"), Hex("#C8CCD2"), Hex("#2A2C30")),
        new("Gold Mesh", SpokeLayout.Lattice, 8, 0.06f, Hex("#D9A520"), Hex("#E6E8EB"), Hex("#C08E16"), 0.05f),
        new("Deep Dish", SpokeLayout.Straight, 8, 0.09f, Hex("#E8EBEF"), Hex("#F4F6F8"), Hex("#D0D4DA"), 0.24f, 0.24f),
        new("Turbine", SpokeLayout.Blades, 5, 0.55f, Hex("#F4F4F2"), Hex("#F4F4F2"), Hex("#D8212A")),
        new("Red Ten", SpokeLayout.Straight, 10, 0.075f, Hex("#D3202A"), Hex("#1E1F22"), Hex("#1E1F22")),
        new("Bronze Split", SpokeLayout.Split, 5, 0.085f, Hex("#A8702E"), Hex("#A8702E"), Hex("#8A5A22"), 0.08f),
        new("Aero Disc", SpokeLayout.Disc, 4, 0.1f, Hex("#4B5058"), Hex("#7C828B"), Hex("#F0B429")),
        new("Blue Swirl", SpokeLayout.Swirl, 7, 0.1f, Hex("#2B6BEA"), Hex("#D9DDE2"), Hex("#D9DDE2")),
        new("Wire Classic", SpokeLayout.Wire, 24, 0.028f, Hex("#E2E5E9"), Hex("#F2F4F6"), Hex("#F2C94C"), 0.12f, 0.14f),
    ];

    private static Color Hex(string hex) => Color.FromHex(hex);
}
