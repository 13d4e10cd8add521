namespace NearMiss.Game;

/// <summary>
/// A scene's building walls: a window grid that repeats every <see cref="TileWidth"/> by
/// <see cref="TileHeight"/> metres, with some windows lit. At night the walls glow on their own.
/// </summary>
internal sealed record FacadeLook(Color wall, Color glass, Color lit, float litFraction, bool glowsAtNight = false, int seed = 5)
{
    public const int Columns = 4;
    public const int Rows = 4;
    public const float TileWidth = Columns * 3.2f;
    public const float TileHeight = Rows * 3.5f;

    public static readonly FacadeLook Daylight = new(Color.FromHex("#C9C2B4"), Color.FromHex("#4E6A86"), Color.FromHex("#A9C6DE"), 0.25f);

    private static readonly Dictionary<FacadeLook, Texture2D> Painted = new();

    public Texture2D Texture()
    {
        if (!Painted.TryGetValue(this, out var texture))
        {
            texture = ProceduralTextures.BuildingWindows(128, Columns, Rows, wall, glass, lit, litFraction, seed);
            // Bilinear is plenty for flat window grids and costs software GL far less than trilinear.
            texture.filterMode = FilterMode.Bilinear;
            Painted[this] = texture;
        }
        return texture;
    }
}
