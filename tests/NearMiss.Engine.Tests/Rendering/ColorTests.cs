/*
 * Checks how Color converts between hex text, bytes and float channels, and how Lerp blends.
 * Parsing is tested both through FromHex, which throws, and TryParseHex, which returns false.
 */
using NearMiss.Engine;

namespace NearMiss.Engine.Tests.Rendering;

public class ColorTests
{
    /// <summary>
    /// Short forms double each digit, so a becomes 0xaa; without alpha digits, alpha is 255. The #
    /// is optional and outer spaces are ignored.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 255, 0, 0, 255)]
    [InlineData("00ff7f", 0, 255, 127, 255)]
    [InlineData("#abc", 0xaa, 0xbb, 0xcc, 255)]
    [InlineData("#1234", 0x11, 0x22, 0x33, 0x44)]
    [InlineData("#11223344", 0x11, 0x22, 0x33, 0x44)]
    [InlineData("  #808080 ", 128, 128, 128, 255)]
    public void Hex_parses_to_the_same_bytes(string hex, int r, int g, int b, int a)
    {
        var c = Color.FromHex(hex);
        Assert.Equal((r, g, b, a), (c.r8, c.g8, c.b8, c.a8));
        Assert.Equal(c, Color.FromHex(c.ToHex()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#12345")]
    [InlineData("#1234567")]
    [InlineData("#GG0000")]
    [InlineData("#+F0000")]
    [InlineData(null)]
    public void Malformed_hex_is_refused(string? hex)
    {
        Assert.False(Color.TryParseHex(hex, out _));
        // Null is checked only against TryParseHex.
        if (hex is not null)
            Assert.Throws<FormatException>(() => Color.FromHex(hex));
    }

    /// <summary>
    /// A channel is limited to 0..1 and then scaled by 255: 0.2 gives 51, and 1.7 gives 255.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, 0)]
    [InlineData(0f, 0)]
    [InlineData(0.2f, 51)]
    [InlineData(1f, 255)]
    [InlineData(1.7f, 255)]
    public void Bytes_clamp_and_round(float channel, int expected)
    {
        Assert.Equal(expected, new Color(channel, channel, channel, channel).r8);
        Assert.Equal(expected, new Color(0, 0, 0, channel).a8);
    }

    [Fact]
    public void Lerp_clamps_its_factor_and_blends_every_channel()
    {
        var from = new Color(0f, 0.2f, 1f, 0f);
        var to = new Color(1f, 0.4f, 0f, 1f);
        Assert.Equal(new Color(0.5f, 0.3f, 0.5f, 0.5f), Color.Lerp(from, to, 0.5f));
        // Factors beyond 0..1 give an end colour, not an extrapolated one.
        Assert.Equal(to, Color.Lerp(from, to, 3f));
        Assert.Equal(from, Color.Lerp(from, to, -1f));
    }
}
