/*
 * Covers FontLoader's reading of code points, the real font and the fallback when the file is
 * absent. The two window tests hand their bodies to RaylibThread.Run and open a TestWindow before
 * loading, because raylib needs a live graphics context to put glyphs into a texture.
 */
using NearMiss.Desktop.Tests;
using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace NearMiss.Desktop.Tests.Fonts;

public class FontLoaderTests
{
    private const string Sample = "关卡胜利 NEAR MISS 12345 金币";

    [Fact]
    public void Code_points_come_out_once_each_in_order_with_line_breaks_dropped()
    {
        // The car is a surrogate pair but comes out as one value, 0x1F697. The tab is dropped too.
        Assert.Equal([0x5173, 0x20, 0x41, 0x1F697], FontLoader.ReadCodepoints("关 A\n关\r\n🚗A\t"));
    }

    [WindowFact]
    public void The_font_draws_chinese_and_latin_from_its_own_glyphs() => RaylibThread.Run(DrawsChineseAndLatin);

    private static void DrawsChineseAndLatin()
    {
        using var window = new TestWindow(900, 120);
        using var font = FontLoader.Load(log: _ => { });

        Assert.False(font.IsFallback);
        Assert.Equal(FontLoader.BaseSize, font.Font.BaseSize);
        // raylib hands back a substitute glyph for a code point the font lacks, so the returned
        // Value has to be compared with the one asked for.
        foreach (var cp in FontLoader.ReadCodepoints(Sample))
            Assert.Equal(cp, Raylib.GetGlyphInfo(font.Font, cp).Value);

        var size = TextMeasure.Measure(font, Sample, 48);
        Assert.InRange(size.Y, 48f, 72f);
        Assert.True(size.X > TextMeasure.Measure(font, "关卡胜利", 48).X * 2f);

        var shot = window.Capture(() => TextMeasure.Draw(font, Sample, new Vector2(10, 10), 48, Color.White), "font-sample.png");
        // The window's background has a red of 16 and the text is white, so this threshold picks
        // out the ink.
        var lit = shot.Count(c => c.R > 128);
        var box = (int)(size.X * size.Y);
        Assert.InRange(lit, box / 20, box / 2); // ink on the page, but not solid blocks
    }

    [WindowFact]
    public void A_missing_font_falls_back_to_the_built_in_one_and_says_so_once() => RaylibThread.Run(FallsBack);

    private static void FallsBack()
    {
        using var window = new TestWindow(200, 100);
        var lines = new List<string>();

        using var font = FontLoader.Load(Path.Combine(Path.GetTempPath(), "no-such-font-dir"), log: lines.Add);

        Assert.True(font.IsFallback);
        Assert.Single(lines);
        Assert.Contains(FontLoader.FontFile, lines[0]);
        Assert.True(TextMeasure.Measure(font, "NEAR MISS", 20).X > 0f);
    }
}
