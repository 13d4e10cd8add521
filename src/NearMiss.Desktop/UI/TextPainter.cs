/*
 * Draw breaks the label once, then stamps it back to front: shadow, outline, fill. Each Stamp runs
 * one Pass, or two for bold, and Pass walks the lines left in the shared layout, so Break must run
 * first for the same label. Stamp offsets are in window pixels, added after the label's matrix and
 * the canvas scale.
 */
using System.Text;
using Raylib_cs;

namespace NearMiss.Desktop;

/// <summary>
/// Draws a label inside its rectangle: lines broken to the rectangle's width, aligned as the label asks,
/// each glyph placed through the label's matrix so scaled and turned labels draw as they lay out. An outline
/// is the text stamped eight ways in the outline colour; bold adds a second stamp a pixel to the right.
/// </summary>
internal sealed class TextPainter(GlyphTable glyphs)
{
    private const float LineHeight = 1.2f;
    private readonly TextLayout _layout = new();

    public void Draw(in UIDrawItem item, Text label, float scale, Shadow? shadow)
    {
        var color = item.finalColor;
        if (string.IsNullOrEmpty(label.text) || color.a <= 0f || label.fontSize <= 0) return;
        float size = label.fontSize;
        var rect = item.rect;
        // Without wrapping the width is infinite, so only line feeds end a line and long text runs
        // past the rectangle.
        _layout.Break(label.text, size, label.horizontalOverflow == HorizontalWrapMode.Wrap ? rect.Width : float.PositiveInfinity, glyphs);

        var m = item.toCanvas;
        // Height of the text in window pixels, from the length of the matrix's y axis. Stroke and
        // bold shift derive from it, never under one pixel: at 44 pixels the stroke is 2 and the
        // shift 1.
        float pixelSize = size * scale * new Vector2(m.M21, m.M22).Length();
        float stroke = MathF.Max(1f, MathF.Round(pixelSize / 22f));
        float boldShift = label.bold ? MathF.Max(1f, MathF.Round(pixelSize / 30f)) : 0f;

        if (shadow is { isActiveAndEnabled: true })
        {
            // Multiplied by the label's own alpha, so the shadow fades out together with the text;
            // the outline does the same.
            var shadowColor = UiColors.ToRaylib(UiColors.WithAlpha(shadow.effectColor, color.a));
            Stamp(item, label, scale, shadow.effectDistance * scale, shadowColor, boldShift);
        }
        if (label.outlineColor.a > 0f)
        {
            var outline = UiColors.ToRaylib(UiColors.WithAlpha(label.outlineColor, color.a));
            for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
                if (dx != 0 || dy != 0) Stamp(item, label, scale, new Vector2(dx, dy) * stroke, outline, boldShift);
        }
        Stamp(item, label, scale, Vector2.Zero, UiColors.ToRaylib(color), boldShift);
    }

    private void Stamp(in UIDrawItem item, Text label, float scale, Vector2 offset, Raylib_cs.Color color, float boldShift)
    {
        Pass(item, label, scale, offset, color);
        if (boldShift > 0f) Pass(item, label, scale, offset + new Vector2(boldShift, 0f), color);
    }

    private void Pass(in UIDrawItem item, Text label, float scale, Vector2 offset, Raylib_cs.Color color)
    {
        float size = label.fontSize;
        float lineH = size * LineHeight * MathF.Max(0.1f, label.lineSpacing);
        var rect = item.rect;
        var m = item.toCanvas;
        float total = lineH * _layout.Count;
        // The alignment value counts row by row through a 3 by 3 grid: 5 gives column 2 and row 1,
        // right-aligned at middle height.
        int column = (int)label.alignment % 3, row = (int)label.alignment / 3;
        float top = row switch { 0 => rect.Y, 1 => rect.Y + (rect.Height - total) * 0.5f, _ => rect.YMax - total };
        float k = size / glyphs.BaseSize, pad = glyphs.Padding;
        // Points transform as row vectors, so the matrix's first row is where the x axis lands and
        // its second row the y axis. Their lengths are the scales, and the first row's angle is
        // the rotation.
        float sx = new Vector2(m.M11, m.M12).Length() * scale, sy = new Vector2(m.M21, m.M22).Length() * scale;
        float rotation = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        bool straight = item.isAxisAligned;
        var texture = glyphs.Font.Texture;
        var lines = _layout.Lines;
        string text = label.text;

        for (int li = 0; li < lines.Length; li++)
        {
            var line = lines[li];
            float x = column switch { 0 => rect.X, 1 => rect.X + (rect.Width - line.Width) * 0.5f, _ => rect.XMax - line.Width };
            // Half of the line's spare height goes above the glyphs: size 20 at spacing 1 gives a
            // 24-high line and a shift of 2.
            float lineTop = top + li * lineH + (lineH - size) * 0.5f;
            // Whole pixels for upright text keep the glyphs crisp.
            var snap = Vector2.Zero;
            if (straight)
            {
                var origin = Vector2.Transform(new Vector2(x, lineTop), m) * scale + offset;
                // One shift for the whole line, taken from its start, so the gaps between glyphs
                // stay as laid out.
                snap = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y)) - origin;
            }
            int i = line.Start;
            while (i < line.End)
            {
                Rune.DecodeFromUtf16(text.AsSpan(i, line.End - i), out var rune, out int len);
                i += len;
                int cp = rune.Value;
                if (TextLayout.IsInvisible(cp)) continue;
                float advance = glyphs.Advance(cp, size);
                if (cp != ' ')
                {
                    int gi = glyphs.IndexOf(cp);
                    var g = glyphs.Glyph(gi);
                    var r = glyphs.Rect(gi);
                    // The source rectangle below is grown by pad on each side, so the corner moves
                    // back by the same amount, scaled by k, to keep the glyph in place.
                    var local = new Vector2(x + (g.OffsetX - pad) * k, lineTop + (g.OffsetY - pad) * k);
                    var at = Vector2.Transform(local, m) * scale + offset + snap;
                    var src = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2f * pad, r.Height + 2f * pad);
                    var dst = new Rectangle(at.X, at.Y, src.Width * k * sx, src.Height * k * sy);
                    // With a zero origin the quad turns about its top-left corner, which is the
                    // point already transformed.
                    Raylib.DrawTexturePro(texture, src, dst, Vector2.Zero, rotation, color);
                }
                // Spaces skip the drawing but still advance, using the same metrics as the layout
                // so drawn and measured widths agree.
                x += advance;
            }
        }
    }
}
