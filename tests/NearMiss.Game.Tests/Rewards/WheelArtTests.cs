/*
 * Turns the wheel to given angles without physics and compares what is drawn under the pointer
 * with what WheelSectors pays there. PointerTip() gives the tip in canvas units, which is either
 * mapped into the turned face to read a pixel of the texture or measured against the amount
 * labels. The sector table, the picture and the layout must therefore change together.
 */
namespace NearMiss.Game.Tests;

/// <summary>The picture agrees with the payout: what the pointer shows is what the stop pays.</summary>
public sealed class WheelArtTests : IDisposable
{
    private readonly WheelWorld world = new(turning: null);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each of the eight 45-degree sectors is tried near both edges and in the middle, for k = 2 at
    /// 94, 112.5 and 131 degrees; the 4 degrees of margin keep clear of the borders.
    /// </summary>
    public static TheoryData<float> Angles()
    {
        var data = new TheoryData<float>();
        for (int k = 0; k < 8; k++)
        {
            data.Add(k * 45f + 4f);
            data.Add(k * 45f + 22.5f);
            data.Add(k * 45f + 41f);
        }
        return data;
    }

    private Vector2 PointerTip()
    {
        var pointer = world.Wheel.transform.Find("WheelCard")!.Find(WheelPanel.PointerName)!.GetComponent<RectTransform>()!;
        var rect = pointer.CanvasRect;
        // Canvas y runs down, so YMax is the lower end; one unit back keeps the point within the
        // pointer.
        return new Vector2(rect.Center.X, rect.YMax - 1f);
    }

    private void TurnTo(float angle) => world.Wheel.wheel!.transform.localEulerAngles = new Vector3(0f, 0f, angle);

    [Theory]
    [MemberData(nameof(Angles))]
    public void The_colour_under_the_pointer_is_the_sector_that_pays(float angle)
    {
        world.Open();
        TurnTo(angle);
        var face = world.Wheel.wheel!.GetComponent<RectTransform>()!;

        Assert.True(face.CanvasToNormalized(PointerTip(), out var at));
        // Inside the rim, near the edge: the tip reaches into the sectors.
        Assert.InRange(Vector2.Distance(at, new Vector2(0.5f, 0.5f)), 0.4f, 0.48f);
        var tex = WheelArt.Wheel;
        // The layout counts y down, the picture's rows up.
        var shown = tex.GetPixel((int)(at.X * tex.width), (int)((1f - at.Y) * tex.height));

        Assert.Equal(WheelArt.SectorColors[WheelSectors.SectorAt(angle)], shown);
    }

    [Theory]
    [InlineData(22.5f)]
    [InlineData(112.5f)]
    [InlineData(247.5f)]
    [InlineData(337.5f)]
    public void The_amount_nearest_the_pointer_names_what_the_stop_pays(float angle)
    {
        world.Open();
        TurnTo(angle);
        var tip = PointerTip();

        var nearest = world.Wheel.wheel!.GetComponentsInChildren<Text>()
            .OrderBy(t => Vector2.Distance(UIQuery.CanvasCenter(t), tip)).First();

        int paid = WheelSectors.RewardAt(angle)!.Value;
        Assert.Equal(paid > 0 ? $"${paid}" : "×", nearest.text);
    }

    [Fact]
    public void The_wheel_is_round_on_a_clear_square()
    {
        var tex = WheelArt.Wheel;
        Assert.Equal(0f, tex.GetPixel(0, 0).a);
        Assert.Equal(0f, tex.GetPixel(tex.width - 1, tex.height - 1).a);
        // Texture rows run up, so this is near the top edge, halfway across.
        Assert.Equal(WheelArt.Rim, tex.GetPixel(tex.width / 2, tex.height - 8));
    }
}
