namespace NearMiss.Game;

/// <summary>
/// The menu's small pictures, painted once in code as white shapes on clear (an image's colour tints
/// them): lock, tick, coin, arrows, play. Edges are smoothed over about one texel.
/// </summary>
internal static class UiIcons
{
    private const int Size = 64;

    private static readonly Lazy<Sprite> LockSprite = new(() => Paint("Lock", LockShape));
    private static readonly Lazy<Sprite> TickSprite = new(() => Paint("Tick", TickShape));
    private static readonly Lazy<Sprite> CoinSprite = new(() => Paint("Coin", CoinShape));
    private static readonly Lazy<Sprite> LeftSprite = new(() => Paint("ArrowLeft", p => Chevron(p, -1f)));
    private static readonly Lazy<Sprite> RightSprite = new(() => Paint("ArrowRight", p => Chevron(p, 1f)));
    private static readonly Lazy<Sprite> PlaySprite = new(() => Paint("Play", PlayShape));

    public static Sprite Lock => LockSprite.Value;
    public static Sprite Tick => TickSprite.Value;
    public static Sprite Coin => CoinSprite.Value;
    public static Sprite ArrowLeft => LeftSprite.Value;
    public static Sprite ArrowRight => RightSprite.Value;
    public static Sprite Play => PlaySprite.Value;

    /// <summary>A picture's locked look: a dark veil with a lock in the middle, shaped for a 194 x 118 picture.</summary>
    public static Sprite LockedPicture => LockedSprite.Value;

    private static readonly Lazy<Sprite> LockedSprite = new(PaintLockedPicture);

    private static Sprite PaintLockedPicture()
    {
        const int w = 194, h = 118;
        var tex = new Texture2D(w, h) { name = "LockedPicture", wrapMode = TextureWrapMode.Clamp, filterMode = FilterMode.Bilinear };
        var veil = new Color(0.02f, 0.02f, 0.05f, 0.55f);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // The lock's 64-texel field, centred and drawn at 0.8 scale.
                var p = new Vector2((x - w * 0.5f) / 0.8f + 32f, (y - h * 0.5f) / 0.8f + 32f);
                float a = Mathf.Clamp01(0.5f - LockShape(p) * 0.8f);
                tex.SetPixel(x, y, Color.Lerp(veil, Color.white, a));
            }
        tex.Apply();
        return Sprite.FromTexture(tex);
    }

    /// <summary>Paints a shape given as a signed distance (texels, negative inside) over a 64 x 64 field, y up.</summary>
    private static Sprite Paint(string name, Func<Vector2, float> distance)
    {
        var tex = new Texture2D(Size, Size) { name = name, wrapMode = TextureWrapMode.Clamp, filterMode = FilterMode.Bilinear };
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float d = distance(new Vector2(x + 0.5f, y + 0.5f));
                tex.SetPixel(x, y, new Color(1f, 1f, 1f, Mathf.Clamp01(0.5f - d)));
            }
        tex.Apply();
        return Sprite.FromTexture(tex);
    }

    private static float LockShape(Vector2 p)
    {
        float body = Box(p - new Vector2(32f, 22f), new Vector2(19f, 15f), 4f);
        float ring = MathF.Abs((p - new Vector2(32f, 38f)).Length() - 11f) - 4f;
        float shackle = p.Y < 36f ? MathF.Max(ring, 36f - p.Y) : ring;
        float keyhole = (p - new Vector2(32f, 24f)).Length() - 4f;
        return MathF.Max(MathF.Min(body, shackle), -keyhole);
    }

    private static float TickShape(Vector2 p) =>
        MathF.Min(Segment(p, new Vector2(14f, 33f), new Vector2(27f, 19f)), Segment(p, new Vector2(27f, 19f), new Vector2(51f, 46f))) - 5.5f;

    private static float CoinShape(Vector2 p)
    {
        float r = (p - new Vector2(32f, 32f)).Length();
        float disc = r - 28f;
        float groove = MathF.Abs(r - 21f) - 1.6f;
        return MathF.Max(disc, -groove);
    }

    private static float Chevron(Vector2 p, float dir)
    {
        var tip = new Vector2(32f + dir * 11f, 32f);
        return MathF.Min(Segment(p, new Vector2(32f - dir * 9f, 52f), tip), Segment(p, new Vector2(32f - dir * 9f, 12f), tip)) - 5f;
    }

    private static float PlayShape(Vector2 p)
    {
        // Corners listed clockwise, so each side's outward normal is its left one.
        Vector2 a = new(20f, 12f), b = new(20f, 52f), c = new(52f, 32f);
        return MathF.Max(MathF.Max(Side(p, a, b), Side(p, b, c)), Side(p, c, a));
    }

    private static float Side(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = b - a;
        var n = Vector2.Normalize(new Vector2(-e.Y, e.X));
        return Vector2.Dot(p - a, n);
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Mathf.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared());
        return (p - (a + ab * t)).Length();
    }

    private static float Box(Vector2 p, Vector2 half, float corner)
    {
        var q = Vector2.Abs(p) - half + new Vector2(corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }
}
