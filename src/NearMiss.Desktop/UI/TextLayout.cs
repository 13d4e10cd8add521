/*
 * Walks the text once, rune by rune, keeping a running width and the latest place where the line
 * may break. When a glyph would overflow, the line ends there and the width past that place
 * carries over to the next line. Each finished line goes through Emit, which trims and measures
 * it. Results stay in shared storage until the next Break, so read them before calling it again.
 */
using System.Text;

namespace NearMiss.Desktop;

internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>
/// Breaks a label into lines: at line feeds, and when wrapping, at the last space or before a CJK character
/// that still fits. Spaces at a break hang off the end of the line. Reuses its storage between calls.
/// </summary>
internal sealed class TextLayout
{
    private TextLine[] _lines = new TextLine[16];

    public int Count { get; private set; }

    public ReadOnlySpan<TextLine> Lines => new(_lines, 0, Count);

    public float Width { get; private set; }

    public void Break(string text, float size, float maxWidth, IGlyphMetrics metrics)
    {
        Count = 0;
        Width = 0f;
        int lineStart = 0, breakAt = -1;
        float width = 0f, widthAtBreak = 0f;
        int i = 0;
        while (i < text.Length)
        {
            // An unpaired surrogate decodes to the replacement character with a length of 1, so
            // the loop still moves on.
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int len);
            int cp = rune.Value;
            if (cp == '\n')
            {
                Emit(text, lineStart, i, size, metrics);
                lineStart = i + len;
                width = 0f;
                breakAt = -1;
                i += len;
                continue;
            }
            float adv = IsInvisible(cp) ? 0f : metrics.Advance(cp, size);
            bool space = cp == ' ';
            if (IsCjk(cp) && i > lineStart)
            {
                breakAt = i;
                widthAtBreak = width;
            }
            // Requiring i > lineStart gives each wrapped line at least one character, even when
            // maxWidth is narrower than a glyph. An infinite maxWidth never gets in here, leaving
            // only line feeds to break.
            if (!space && i > lineStart && width + adv > maxWidth)
            {
                if (breakAt > lineStart)
                {
                    Emit(text, lineStart, breakAt, size, metrics);
                    lineStart = breakAt;
                    // With advances of 10 and maxWidth 45, "ab cd" overflows at d: width 40 less
                    // 30 at the break leaves 10 for c.
                    width -= widthAtBreak;
                }
                else
                {
                    Emit(text, lineStart, i, size, metrics);
                    lineStart = i;
                    width = 0f;
                }
                breakAt = -1;
            }
            width += adv;
            if (space)
            {
                breakAt = i + len;
                widthAtBreak = width;
            }
            i += len;
        }
        Emit(text, lineStart, text.Length, size, metrics);
    }

    public static bool IsInvisible(int cp) => cp is '\r' or '\t' or 0x200B or 0xFEFF;

    public static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;

    /// <summary>
    /// Measures afresh, since the running width in Break includes the spaces trimmed here. An empty
    /// range still adds a line, so blank lines keep their height.
    /// </summary>
    private void Emit(string text, int start, int end, float size, IGlyphMetrics metrics)
    {
        int trimmed = end;
        while (trimmed > start && text[trimmed - 1] == ' ') trimmed--;
        float w = 0f;
        int i = start;
        while (i < trimmed)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i, trimmed - i), out var rune, out int len);
            if (!IsInvisible(rune.Value)) w += metrics.Advance(rune.Value, size);
            i += len;
        }
        if (Count == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[Count++] = new TextLine(start, trimmed, w);
        if (w > Width) Width = w;
    }
}
