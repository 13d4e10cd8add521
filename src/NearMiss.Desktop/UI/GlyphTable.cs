using Raylib_cs;

namespace NearMiss.Desktop;

/// <summary>Advances of a codepoint at a font size, in the units the text is laid out in.</summary>
internal interface IGlyphMetrics
{
    float Advance(int codepoint, float size);
}

/// <summary>
/// A font's glyphs by codepoint, read once: Raylib's own look-up walks the whole glyph list on every call,
/// which a CJK font makes slow. Missing glyphs fall back to '?' as Raylib does.
/// </summary>
internal sealed unsafe class GlyphTable : IGlyphMetrics
{
    private readonly Dictionary<int, int> _index = new();
    private readonly int _fallback;
    private readonly float _spacingPerSize;

    public Font Font { get; }

    /// <param name="bitmapSpacing">The built-in bitmap font has no spacing in its advances; Raylib adds a tenth of the size.</param>
    public GlyphTable(Font font, bool bitmapSpacing)
    {
        Font = font;
        for (int i = 0; i < font.GlyphCount; i++) _index.TryAdd(font.Glyphs[i].Value, i);
        _fallback = _index.TryGetValue('?', out var q) ? q : 0;
        _spacingPerSize = bitmapSpacing ? 0.1f : 0f;
    }

    public int BaseSize => Font.BaseSize > 0 ? Font.BaseSize : 10;

    public float Padding => Font.GlyphPadding;

    public int IndexOf(int codepoint) => _index.TryGetValue(codepoint, out var i) ? i : _fallback;

    public bool Has(int codepoint) => _index.ContainsKey(codepoint);

    public GlyphInfo Glyph(int index) => Font.Glyphs[index];

    public Rectangle Rect(int index) => Font.Recs[index];

    public float Advance(int codepoint, float size)
    {
        int i = IndexOf(codepoint);
        int adv = Font.Glyphs[i].AdvanceX;
        float units = adv != 0 ? adv : Font.Recs[i].Width;
        return units * size / BaseSize + _spacingPerSize * size;
    }
}
