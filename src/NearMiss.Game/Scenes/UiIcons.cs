namespace NearMiss.Game;

/// <summary>
/// The menu's small pictures, painted once in code as white shapes on clear (an image's colour tints
/// them): lock, tick, coin, arrows, play. Edges are smoothed over about one texel.
/// </summary>
internal static partial class UiIcons
{
    private const int Size = 64;

    private static readonly Lazy<Sprite> LockSprite = new(() => Paint("Lock", LockShape));
    private static readonly Lazy<Sprite> TickSprite = new(() => Paint("Tick", TickShape));
    private static readonly Lazy<Sprite> CoinSprite = new(() => Paint("Coin", CoinShape));
    private static readonly Lazy<Sprite> LeftSprite = new(() => Paint("ArrowLeft", p => Chevron(p, -1f)));
    private static readonly Lazy<Sprite> RightSprite = new(() => Paint("ArrowRight", p => Chevron(p, 1f)));
    private static readonly Lazy<Sprite> PlaySprite = new(() => Paint("Play", PlayShape));

    private static readonly Lazy<Sprite> GaugeSprite = new(() => Paint("Gauge", GaugeShape));
    private static readonly Lazy<Sprite> FlagSprite = new(() => Paint("Flag", FlagShape));
    private static readonly Lazy<Sprite> OvertakeSprite = new(() => Paint("Overtake", OvertakeShape));
    private static readonly Lazy<Sprite> StarSprite = new(() => Paint("Star", p => Star(p - new Vector2(32f, 30f), 27f, 0.45f)));
    private static readonly Lazy<Sprite> ClockSprite = new(() => Paint("Clock", ClockShape));
    private static readonly Lazy<Sprite> OneWaySprite = new(() => Paint("OneWay", p => MathF.Min(Arrow(p, 22f, 1f), Arrow(p, 42f, 1f))));
    private static readonly Lazy<Sprite> TwoWaySprite = new(() => Paint("TwoWay", p => MathF.Min(Arrow(p, 22f, 1f), Arrow(p, 42f, -1f))));
    private static readonly Lazy<Sprite> FadeSprite = new(PaintFade);

    public static Sprite Lock => LockSprite.Value;
    public static Sprite Gauge => GaugeSprite.Value;
    public static Sprite Flag => FlagSprite.Value;
    public static Sprite Overtake => OvertakeSprite.Value;
    public static Sprite Star5 => StarSprite.Value;
    public static Sprite Clock => ClockSprite.Value;
    public static Sprite OneWay => OneWaySprite.Value;
    public static Sprite TwoWay => TwoWaySprite.Value;

    /// <summary>White fading from opaque on the left to clear on the right: a shade behind left-hand menus.</summary>
    public static Sprite FadeRight => FadeSprite.Value;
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

    private static Sprite PaintFade()
    {
        var tex = new Texture2D(128, 4) { name = "FadeRight", wrapMode = TextureWrapMode.Clamp, filterMode = FilterMode.Bilinear };
        for (int x = 0; x < tex.width; x++)
        {
            float u = x / (tex.width - 1f);
            float a = u < 0.45f ? 1f : 1f - Mathf.Clamp01((u - 0.45f) / 0.55f);
            for (int y = 0; y < tex.height; y++) tex.SetPixel(x, y, new Color(1f, 1f, 1f, a * a * (3f - 2f * a)));
        }
        tex.Apply();
        return Sprite.FromTexture(tex);
    }
}
