/*
 * Holds a colour as four floats and converts it to and from bytes, vectors and hex text.
 * Arithmetic leaves channels unclamped, so sums and products may pass 1 until ToByte limits them
 * on the way to r8 and its siblings or ToHex. Parsing runs the other way: FromHex wraps
 * TryParseHex, which normalises the text and leaves the digits to ParseDigits and FromBytes.
 */
using System.Globalization;
using System.Numerics;

namespace NearMiss.Engine;

/// <summary>An RGBA colour with float channels in 0..1, as artists pick them (sRGB, not linear).</summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    /// <summary>
    /// Alpha defaults to opaque only through this constructor; default(Color) is all zeros and
    /// therefore transparent.
    /// </summary>
    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static Color white => new(1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f);
    public static Color clear => new(0f, 0f, 0f, 0f);
    public static Color red => new(1f, 0f, 0f);
    public static Color green => new(0f, 1f, 0f);
    public static Color blue => new(0f, 0f, 1f);
    public static Color yellow => new(1f, 0.92f, 0.016f);
    public static Color cyan => new(0f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f);
    public static Color orange => new(1f, 0.5f, 0f);

    /// <summary>Channels clamped to 0..1 and rounded to bytes, for vertex colours and texture upload.</summary>
    public readonly byte r8 => ToByte(r);
    public readonly byte g8 => ToByte(g);
    public readonly byte b8 => ToByte(b);
    public readonly byte a8 => ToByte(a);

    public readonly Vector3 rgb => new(r, g, b);
    public readonly Vector4 ToVector4() => new(r, g, b, a);

    /// <summary>Perceived brightness, used to keep headlight and glow colours from washing out.</summary>
    public readonly float grayscale => 0.299f * r + 0.587f * g + 0.114f * b;

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA"; the leading '#' is optional.</summary>
    public static Color FromHex(string hex)
    {
        // Null also ends up here as a FormatException, since TryParseHex reports it as a plain
        // failure.
        if (!TryParseHex(hex, out var color))
            throw new FormatException($"'{hex}' is not a hex colour");
        return color;
    }

    public static bool TryParseHex(string? hex, out Color color)
    {
        color = default;
        if (hex is null)
            return false;
        var s = hex.AsSpan().Trim();
        if (s.Length > 0 && s[0] == '#')
            s = s[1..];
        if (s.Length is 3 or 4)
        {
            // Short forms repeat each digit, so "#F80" becomes "FF8800", which is 255, 136, 0.
            // Doubling maps F to FF, keeping full brightness at 255.
            Span<char> wide = stackalloc char[s.Length * 2];
            for (var i = 0; i < s.Length; i++)
                wide[2 * i] = wide[2 * i + 1] = s[i];
            return ParseDigits(wide, out color);
        }
        return ParseDigits(s, out color);
    }

    /// <summary>
    /// Eight digits with alpha last, which TryParseHex reads back. Channels are rounded to bytes
    /// and clamped, so the round trip can lose precision.
    /// </summary>
    public readonly string ToHex() => $"#{r8:X2}{g8:X2}{b8:X2}{a8:X2}";

    public static Color Lerp(Color from, Color to, float t)
    {
        // Keeps the result between the two ends: t = 1.5 gives the same colour as t = 1.
        // LerpUnclamped would continue past the end instead.
        t = Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(from, to, t);
    }

    public static Color LerpUnclamped(Color from, Color to, float t) => new(
        from.r + (to.r - from.r) * t,
        from.g + (to.g - from.g) * t,
        from.b + (to.b - from.b) * t,
        from.a + (to.a - from.a) * t);

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    /// <summary>
    /// Alpha is scaled along with the colour, so white times 0.5 is half-transparent grey; follow
    /// with WithAlpha to keep a chosen opacity.
    /// </summary>
    public static Color operator *(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a * k);
    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// <summary>
    /// Exact comparison without tolerance, so colours reached by different arithmetic can differ
    /// even when their bytes match.
    /// </summary>
    public readonly bool Equals(Color other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})");

    /// <summary>
    /// Clamping comes before the cast so that 1.2 gives 255 rather than a value outside the byte
    /// range. Rounding picks the nearest step: 0.5 becomes 127.5 and then 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    private static bool ParseDigits(ReadOnlySpan<char> s, out Color color)
    {
        color = default;
        if (s.Length is not (6 or 8))
            return false;
        Span<byte> bytes = stackalloc byte[4];
        // Six digits fill only the first three bytes, so alpha has to be opaque beforehand; eight
        // digits overwrite it.
        bytes[3] = 255;
        for (var i = 0; i < s.Length / 2; i++)
        {
            // AllowHexSpecifier alone admits no sign or inner space, so a pair such as "+F" is
            // refused. The output colour is still default at that point, because it is assigned
            // only once all pairs have parsed.
            if (!byte.TryParse(s.Slice(2 * i, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out bytes[i]))
                return false;
        }
        color = FromBytes(bytes[0], bytes[1], bytes[2], bytes[3]);
        return true;
    }
}
