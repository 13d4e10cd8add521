/*
 * Checks that dates are written in the current culture's general form and read back under that
 * culture, and that unreadable text gives false instead of an exception. CultureScope has to stay
 * open around both the write and the read, because the text carries no mark of the culture that
 * wrote it.
 */
namespace NearMiss.Engine.Tests;

public sealed class DateTextTests
{
    private static readonly DateTime Moment = new(2025, 1, 13, 15, 4, 5);

    [Theory]
    [InlineData("en-US")]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    [InlineData("zh-CN")]
    [InlineData("ja-JP")]
    [InlineData("fr-FR")]
    public void A_date_written_in_the_players_culture_reads_back_to_the_second(string culture)
    {
        using var scope = new CultureScope(culture);
        // The written form stops at whole seconds, so the extra 750 milliseconds must vanish and
        // the result equal Moment.
        var text = DateText.Write(Moment.AddMilliseconds(750));

        Assert.True(DateText.TryRead(text, out var read));
        Assert.Equal(Moment, read);
    }

    [Theory]
    [InlineData("en-US", null)]
    [InlineData("en-US", "")]
    [InlineData("en-US", "   ")]
    [InlineData("en-US", "not a date")]
    [InlineData("en-US", "13/01/2025 15:04:05")] // a British save read after switching to US settings
    [InlineData("de-DE", "1/13/2025 3:04:05 PM")] // and the other way round
    [InlineData("zh-CN", "2025-13-45 99:00:00")]
    public void Text_that_does_not_read_back_is_reported_not_thrown(string culture, string? text)
    {
        using var scope = new CultureScope(culture);

        Assert.False(DateText.TryRead(text, out var read));
        // A failed read must also leave the default date in the out value.
        Assert.Equal(default, read);
    }

    [Fact]
    public void Dates_are_written_in_the_current_cultures_general_form()
    {
        using (new CultureScope("zh-CN"))
            Assert.Equal("2025/1/13 15:04:05", DateText.Write(Moment));
        using (new CultureScope("de-DE"))
            Assert.Equal("13.01.2025 15:04:05", DateText.Write(Moment));
    }
}
