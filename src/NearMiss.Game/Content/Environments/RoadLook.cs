namespace NearMiss.Game;

/// <summary>
/// The painted road of a scene: asphalt, hard shoulders, solid edge lines at the asphalt's edges and dashed
/// lines between the six lanes. The texture spans the whole drivable width and one dash period along z.
/// </summary>
internal sealed record RoadLook(Color asphalt, Color shoulder, Color line, Color edge, float specular = 0f,
    float shininess = 24f, float wear = 0.08f, int seed = 3)
{
    public const float HalfWidth = 13.5f;
    public const float AsphaltHalfWidth = 10.8f;
    public const float LaneWidth = 3.6f;

    /// <summary>One dash and its gap; a 50 m segment holds four.</summary>
    public const float DashPeriod = 12.5f;

    private const int Width = 512;
    private const int Height = 128;
    private const float DashFraction = 0.3f;
    private static readonly Dictionary<RoadLook, Texture2D> Painted = new();

    public Texture2D Texture()
    {
        if (!Painted.TryGetValue(this, out var texture))
            Painted[this] = texture = Paint();
        return texture;
    }

    private Texture2D Paint()
    {
        var texture = new Texture2D(Width, Height) { name = "road", filterMode = FilterMode.Bilinear };
        const float metresPerPixel = 2f * HalfWidth / Width;
        for (var y = 0; y < Height; y++)
        {
            var v = (y + 0.5f) / Height;
            var dashed = v < DashFraction;
            for (var x = 0; x < Width; x++)
            {
                var m = -HalfWidth + (x + 0.5f) * metresPerPixel;
                var a = MathF.Abs(m);
                var grain = Noise(x, y) - 0.5f;
                var patch = Noise(x / 24 + 977, y / 12 + 313) - 0.5f;
                var baseColor = a > AsphaltHalfWidth ? shoulder : asphalt;
                var k = 1f + grain * 0.14f + patch * 0.07f - (a > AsphaltHalfWidth ? 0f : Tracks(m) * wear);
                // Rumble strips on the shoulders: a ridge every half metre, felt more than seen.
                if (a > AsphaltHalfWidth + 0.25f && a < AsphaltHalfWidth + 0.75f && (int)(v * DashPeriod * 2f) % 2 == 0)
                    k -= 0.1f;
                var color = new Color(baseColor.r * k, baseColor.g * k, baseColor.b * k);
                var paint = Stripe(a, AsphaltHalfWidth - 0.15f, 0.1f, metresPerPixel);
                var lanes = 0f;
                if (dashed)
                {
                    for (var lane = 0; lane <= 2; lane++)
                        lanes = MathF.Max(lanes, Stripe(a, lane * LaneWidth, 0.075f, metresPerPixel));
                }
                color = Color.Lerp(color, edge, paint * 0.95f);
                color = Color.Lerp(color, line, lanes * 0.9f);
                texture.pixels[y * Width + x] = color;
            }
        }
        texture.Apply();
        return texture;
    }

    // Darker bands where the wheels of each lane run, a metre either side of its centre.
    private static float Tracks(float m)
    {
        var inLane = (m + AsphaltHalfWidth) % LaneWidth - LaneWidth * 0.5f;
        var d = MathF.Abs(MathF.Abs(inLane) - 0.95f);
        return Math.Clamp(1f - d / 0.35f, 0f, 1f);
    }

    // Coverage of a line of half width w centred on c, softened over one pixel so it does not shimmer.
    private static float Stripe(float at, float centre, float halfWidth, float pixel) =>
        Math.Clamp((halfWidth - MathF.Abs(at - centre)) / pixel + 0.5f, 0f, 1f);

    private float Noise(int x, int y)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }
}
