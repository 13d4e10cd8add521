/*
 * Checks where TextLayout breaks lines and how wide it says the text is. Mono gives fixed glyph
 * widths, so at the default size of 20 a Latin letter or space is 10 wide, a CJK character 20, and
 * each expected break can be counted by hand.
 */
namespace NearMiss.Desktop.Tests;

public class TextLayoutTests
{
    /// <summary>Every glyph half the font size wide, CJK ones the full size, as in most fonts.</summary>
    private sealed class Mono : IGlyphMetrics
    {
        public float Advance(int codepoint, float size) => TextLayout.IsCjk(codepoint) ? size : size * 0.5f;
    }

    /// <summary>
    /// Turns the layout's Start and End ranges back into strings; End is exclusive.
    /// </summary>
    private static List<string> Lines(string text, float maxWidth, out float width, float size = 20f)
    {
        var layout = new TextLayout();
        layout.Break(text, size, maxWidth, new Mono());
        width = layout.Width;
        var lines = new List<string>();
        foreach (var l in layout.Lines) lines.Add(text[l.Start..l.End]);
        return lines;
    }

    /// <summary>
    /// "TAP TO START" needs 120 of 115, so START moves down whole. In "得分 SCORE" the S would still
    /// fit at 60 of 65, yet the word is not split.
    /// </summary>
    [Theory]
    [InlineData("PLAY NOW", 1000f, new[] { "PLAY NOW" })]
    [InlineData("PLAY NOW", 60f, new[] { "PLAY", "NOW" })]          // 10 px a letter: "PLAY " fits, "NOW" goes down
    [InlineData("TAP TO START NOW", 115f, new[] { "TAP TO", "START NOW" })]
    [InlineData("SUPERCALIFRAGILISTIC", 100f, new[] { "SUPERCALIF", "RAGILISTIC" })] // no space: cut where it overflows
    [InlineData("开始游戏吧", 60f, new[] { "开始游", "戏吧" })]          // 20 px a character, breaks anywhere
    [InlineData("得分 SCORE", 65f, new[] { "得分", "SCORE" })]
    [InlineData("ONE\nTWO\n\nFOUR", 1000f, new[] { "ONE", "TWO", "", "FOUR" })]
    [InlineData("", 100f, new[] { "" })]
    public void Lines_break_at_line_feeds_and_where_the_width_runs_out(string text, float maxWidth, string[] expected)
    {
        Assert.Equal(expected, Lines(text, maxWidth, out _));
    }

    [Fact]
    public void Trailing_spaces_do_not_count_towards_a_line_width()
    {
        Lines("AB   \nC", 1000f, out float width);
        // Two letters at 10; the three spaces would have made it 50.
        Assert.Equal(20f, width);
    }

    [Fact]
    public void Without_wrapping_a_long_line_stays_one_line()
    {
        var lines = Lines("A LONG LINE OF TEXT", float.PositiveInfinity, out float width);
        Assert.Single(lines);
        // 19 characters at 10 each.
        Assert.Equal(190f, width);
    }
}
