/*
 * Checks generated textures by sampling single pixels at places worked out from the layout
 * arguments, and checks the pixel access and version counter of the texture type they return. The
 * road, window, checker and disc tests are independent and share only the asphalt colour.
 */
using NearMiss.Engine;

namespace NearMiss.Engine.Tests.Rendering;

public class ProceduralTextureTests
{
    private static readonly Color Asphalt = new(0.3f, 0.3f, 0.32f);

    [Fact]
    public void Road_has_solid_edges_and_dashed_lane_lines_on_asphalt()
    {
        var road = ProceduralTextures.Road(256, 64, 3, Asphalt, Color.white, edgeInset: 0.05f, lineWidth: 0.015f, dashFraction: 0.5f);

        // Turns 0 to 1 coordinates into a pixel by truncation, so 0.35 across 256 pixels is column
        // 89. Asphalt is near 0.3 grey, well under the 0.8 that counts as paint.
        bool Painted(float u, float v) => road.GetPixel((int)(u * 256), (int)(v * 64)).grayscale > 0.8f;
        foreach (var v in new[] { 0.1f, 0.4f, 0.6f, 0.9f })
        {
            Assert.True(Painted(0.05f, v) && Painted(0.95f, v), $"edge lines are solid (v {v})");
            Assert.False(Painted(0.2f, v) || Painted(0.5f, v) || Painted(0.8f, v), $"lanes are asphalt (v {v})");
        }
        // Three lanes share the 0.9 left between the edge insets, which puts the first divider at
        // 0.35. With a dash fraction of 0.5 the lower half of the tile is painted and the upper
        // half is gap.
        var divider = 0.05f + 0.9f / 3f;
        Assert.True(Painted(divider, 0.25f));
        Assert.False(Painted(divider, 0.75f));
    }

    [Fact]
    public void Windows_are_lit_in_about_the_asked_share()
    {
        var lit = new Color(1f, 0.9f, 0.5f);
        var facade = ProceduralTextures.BuildingWindows(256, 16, 16, Color.gray, Color.black, lit, 0.3f, seed: 3);

        var litWindows = 0;
        for (var row = 0; row < 16; row++)
        {
            for (var col = 0; col < 16; col++)
            {
                // Each window cell is 256 / 16 = 16 pixels wide, so an offset of 8 lands in its
                // middle.
                var centre = facade.GetPixel(col * 16 + 8, row * 16 + 8);
                Assert.NotEqual(Color.gray, centre);
                litWindows += centre == lit ? 1 : 0;
            }
        }
        // A share of 0.3 of the 256 windows is about 77, and the range accepts 52 to 102. The
        // fixed seed repeats the same draw.
        Assert.InRange(litWindows, 256 * 0.2, 256 * 0.4);
        Assert.Equal(Color.gray, facade.GetPixel(0, 0));
    }

    [Fact]
    public void Texture_version_moves_on_apply_and_pixels_outside_are_refused()
    {
        var texture = ProceduralTextures.Checker(8, 2, Color.white, Color.black);
        var v0 = texture.version;

        // Two cells over 8 pixels make squares of 4, so x = 4 starts the next colour and moving 4
        // both ways returns to the first.
        Assert.Equal(Color.white, texture.GetPixel(0, 0));
        Assert.Equal(Color.black, texture.GetPixel(4, 0));
        Assert.Equal(Color.white, texture.GetPixel(4, 4));
        texture.SetPixel(1, 1, Color.red);
        texture.Apply();
        Assert.True(texture.version > v0);
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixel(8, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(0, -1, Color.red));
    }

    [Fact]
    public void Soft_disc_is_opaque_in_the_middle_and_clear_at_the_corners()
    {
        var disc = ProceduralTextures.SoftDisc(32);
        Assert.Equal(1f, disc.GetPixel(16, 16).a, 1e-3f);
        Assert.Equal(0f, disc.GetPixel(0, 0).a);
        // The alpha must already be lower halfway to the edge, which a hard-edged disc would not
        // satisfy.
        Assert.True(disc.GetPixel(16, 16).a > disc.GetPixel(24, 16).a);
    }
}
