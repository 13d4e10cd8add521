namespace NearMiss.Desktop.Tests.UI;

public sealed class PictureCropTests
{
    // area aspect, picture aspect, upward -> uv x, y, width, height
    [Theory]
    [InlineData(16f / 9f, 16f / 9f, false, 0f, 0f, 1f, 1f)]
    [InlineData(16f / 9f, 16f / 9f, true, 0f, 1f, 1f, -1f)]
    // An ultrawide window shows the whole width and cuts a band off the top and the bottom.
    [InlineData(21f / 9f, 16f / 9f, false, 0f, 0.119048f, 1f, 0.761905f)]
    [InlineData(21f / 9f, 16f / 9f, true, 0f, 0.880952f, 1f, -0.761905f)]
    // A portrait window shows the middle of the picture, full height.
    [InlineData(9f / 16f, 16f / 9f, true, 0.341797f, 1f, 0.316406f, -1f)]
    [InlineData(4f / 3f, 16f / 9f, false, 0.125f, 0f, 0.75f, 1f)]
    public void The_picture_covers_the_area_in_its_own_proportions_cut_evenly(
        float area, float picture, bool upward, float x, float y, float width, float height)
    {
        var uv = PictureCrop.Cover(area, picture, upward);
        Assert.Equal([x, y, width, height], [uv.X, uv.Y, uv.Width, uv.Height], (a, b) => MathF.Abs(a - b) < 1e-5f);
        // What is shown has the area's shape.
        Assert.Equal(area, MathF.Abs(uv.Width) * picture / MathF.Abs(uv.Height), 4);
    }
}
