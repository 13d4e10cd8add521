/*
 * Paints a small picture for each environment's button and keeps it as a sprite. For looks up the
 * environment's row of colours and has Paint fill the texture pixel by pixel: sky or Ground first,
 * then the Landmark shape, then rain or stars over it. All shapes come from integer and float
 * arithmetic on the pixel position with no random numbers, so an environment looks the same each
 * time. Results are cached under a lock, which is held while painting.
 */
namespace NearMiss.Game;

/// <summary>A small painted picture of each environment for its button: sky, land, the road and one landmark.</summary>
internal static class EnvironmentThumbnails
{
    private const int W = 192, H = 108;

    /// <summary>
    /// The kind selects the shape in Landmark and also the rain (6) and stars (9) in Paint.
    /// </summary>
    private readonly record struct Look(Color skyTop, Color skyLow, Color land, Color road, Color mark, int kind);

    // Sunny highway, city, forest, bridge, docks, desert, rain, cave, snow, night.
    private static readonly Look[] Looks =
    [
        new(new(0.25f, 0.55f, 0.95f), new(0.7f, 0.85f, 1f), new(0.35f, 0.65f, 0.3f), new(0.3f, 0.3f, 0.33f), new(1f, 0.95f, 0.6f), 0),
        new(new(0.35f, 0.55f, 0.85f), new(0.8f, 0.85f, 0.9f), new(0.4f, 0.4f, 0.42f), new(0.25f, 0.25f, 0.28f), new(0.3f, 0.33f, 0.4f), 1),
        new(new(0.35f, 0.6f, 0.8f), new(0.75f, 0.9f, 0.85f), new(0.2f, 0.45f, 0.2f), new(0.28f, 0.28f, 0.3f), new(0.1f, 0.35f, 0.15f), 2),
        new(new(0.4f, 0.6f, 0.9f), new(0.85f, 0.9f, 0.95f), new(0.2f, 0.45f, 0.7f), new(0.35f, 0.35f, 0.38f), new(0.85f, 0.3f, 0.2f), 3),
        new(new(0.45f, 0.6f, 0.8f), new(0.85f, 0.85f, 0.85f), new(0.15f, 0.35f, 0.55f), new(0.3f, 0.3f, 0.3f), new(1f, 0.6f, 0.1f), 4),
        new(new(0.4f, 0.65f, 0.95f), new(1f, 0.9f, 0.7f), new(0.9f, 0.72f, 0.45f), new(0.45f, 0.4f, 0.35f), new(0.8f, 0.6f, 0.35f), 5),
        new(new(0.3f, 0.33f, 0.38f), new(0.55f, 0.58f, 0.62f), new(0.22f, 0.3f, 0.25f), new(0.18f, 0.19f, 0.21f), new(0.75f, 0.8f, 0.9f), 6),
        new(new(0.05f, 0.04f, 0.04f), new(0.2f, 0.15f, 0.12f), new(0.3f, 0.22f, 0.15f), new(0.2f, 0.19f, 0.2f), new(1f, 0.75f, 0.35f), 7),
        new(new(0.6f, 0.7f, 0.85f), new(0.92f, 0.95f, 1f), new(0.95f, 0.97f, 1f), new(0.4f, 0.42f, 0.46f), new(0.25f, 0.4f, 0.3f), 8),
        new(new(0.02f, 0.03f, 0.1f), new(0.12f, 0.1f, 0.3f), new(0.05f, 0.06f, 0.1f), new(0.12f, 0.12f, 0.15f), new(1f, 0.85f, 0.4f), 9),
    ];

    private static readonly Dictionary<int, Sprite> Cache = new();

    /// <summary>
    /// Environments are numbered from 1 to 10; another number throws at the table lookup, before
    /// anything is cached.
    /// </summary>
    public static Sprite For(int environment)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(environment, out var sprite))
                Cache[environment] = sprite = Sprite.FromTexture(Paint(Looks[environment - 1], environment));
            return sprite;
        }
    }

    private static Texture2D Paint(Look look, int number)
    {
        var tex = new Texture2D(W, H) { name = $"Environment{number}", wrapMode = TextureWrapMode.Clamp };
        // 108 * 45 / 100 is 48 in whole numbers, so rows 0 to 47 are sky and 48 to 107 are ground.
        int horizon = H * 45 / 100;
        for (int y = 0; y < H; y++)
        {
            // The texture's row 0 is at the bottom, while the painting below counts from the top:
            // y = 0 becomes row 107.
            int row = H - 1 - y; // rows from the top of the picture
            for (int x = 0; x < W; x++)
            {
                Color c = row < horizon
                    ? Color.Lerp(look.skyTop, look.skyLow, row / (float)horizon)
                    : Ground(look, x, row, horizon);
                if (row < horizon && Landmark(look.kind, x, row, horizon)) c = look.mark;
                // Rain is blended after the ground and sky are chosen, so its slanted dots cross
                // the whole picture.
                if (look.kind == 6 && (x * 7 + row * 3) % 23 == 0) c = Color.Lerp(c, look.mark, 0.6f);
                // Stars stop ten rows above the horizon and are drawn last, so one can land on a
                // tall building.
                if (look.kind == 9 && row < horizon - 10 && (x * 131 + row * 71) % 197 == 0) c = Color.white;
                tex.SetPixel(x, y, c);
            }
        }
        tex.Apply();
        return tex;
    }

    private static Color Ground(Look look, int x, int row, int horizon)
    {
        // Runs from 0 at the horizon to just under 1 at the bottom row, and widens the road and
        // its line towards the viewer.
        float depth = (row - horizon) / (float)(H - horizon);
        float u = (x - W * 0.5f) / W;
        float half = 0.03f + depth * 0.45f;
        if (MathF.Abs(u) >= half) return Color.Lerp(look.land, look.land * 0.7f, depth);
        // The square root makes dashes longer as they come nearer. A dash is painted where the
        // band number is even: depth 0.25 gives 0.5 * 12 = 6, painted; depth 0.35 gives 7, a gap.
        bool line = MathF.Abs(u) < 0.004f + depth * 0.008f && (int)(MathF.Sqrt(depth) * 12f) % 2 == 0;
        return line ? new Color(0.95f, 0.9f, 0.7f) : look.road;
    }

    // One recognisable shape on the skyline per environment.
    private static bool Landmark(int kind, int x, int row, int horizon)
    {
        // Paint asks for sky rows only, so this is between 1 and 48.
        int up = horizon - row; // height above the horizon
        // Shapes repeat by taking x modulo their width. In kind 1, column 30 is in building 2: 14
        // + 8 * 2 + 2 * 6 = 42, so it fills heights 1 to 41, and the last two columns of every 14
        // stay open as a gap. Kind 7 works the other way round, marking what lies above an arch 46
        // high in the middle and 6 at the left edge.
        return kind switch
        {
            0 => (x - 150) * (x - 150) + (row - 18) * (row - 18) < 100,
            // One height per building (x / 14), so each has a flat roof.
            1 => up < 14 + (x / 14 * 37 % 11) * 2 + (x / 14 % 3) * 6 && x % 14 < 12,
            2 => up < 22 - MathF.Abs(x % 18 - 9) * 2.4f,
            3 => (up < 30 && (x == 40 || x == 41 || x == 150 || x == 151)) || MathF.Abs(up - (8 + MathF.Abs(x - 95) * 0.2f)) < 0.8f,
            4 => (up < 26 && x % 60 is 20 or 21) || (up is 24 or 25 && x % 60 is > 8 and < 40),
            5 => up < 8 + 6 * MathF.Sin(x * 0.05f),
            6 => false,
            7 => up > 6 + 40 * (1f - MathF.Pow(MathF.Abs(x - W * 0.5f) / (W * 0.5f), 2f)),
            8 => up < 16 - MathF.Abs(x % 24 - 12) * 1.2f,
            9 => up < 18 + (x / 12 % 4) * 5 && x % 12 < 10 && (x * 13 + up * 7) % 9 != 0,
            _ => false,
        };
    }
}
