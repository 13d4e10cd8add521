/*
 * Checks the outlines ShapeBuilder makes by measuring them: each test builds a shape in the same
 * square, may cut it with a linear or radial fill, then looks at the area and position of the
 * points. Build has to come first, since the fills rework the points already held and Points then
 * gives the cut shape.
 */
namespace NearMiss.Desktop.Tests;

public class ShapeBuilderTests
{
    /// <summary>
    /// Position and size, so it spans 100 to 300 on both axes: area 40000, centre (200, 200).
    /// </summary>
    private static readonly UIRect Square = new(new(100f, 100f), new(200f, 200f));

    /// <summary>
    /// Sums the triangles that share point 0, each half the absolute cross product of two edges, so
    /// winding does not matter. Fewer than three points give 0. Triangles that overlapped would be
    /// counted twice.
    /// </summary>
    private static float Area(ReadOnlySpan<Vector2> fan)
    {
        float a = 0f;
        for (int i = 1; i < fan.Length - 1; i++)
        {
            var u = fan[i] - fan[0];
            var v = fan[i + 1] - fan[0];
            a += MathF.Abs(u.X * v.Y - u.Y * v.X) * 0.5f;
        }
        return a;
    }

    /// <summary>
    /// A rounded corner loses r² - πr²/4, so four lose (4 - π)r²; with r = 30 that is about 773 of
    /// the 40000.
    /// </summary>
    [Theory]
    [InlineData(SpriteShape.Rectangle, 0f, 40000f)]
    [InlineData(SpriteShape.RoundedRectangle, 30f, 40000f - (4f - MathF.PI) * 900f)]
    [InlineData(SpriteShape.RoundedRectangle, 500f, MathF.PI * 10000f)] // radius capped at half the side: a circle
    [InlineData(SpriteShape.Circle, 0f, MathF.PI * 10000f)]
    public void Whole_shapes_cover_their_area(SpriteShape shape, float radius, float area)
    {
        var b = new ShapeBuilder();
        b.Build(shape, Square, radius, false, 2f);
        // Curves are made of straight segments and fall slightly short of the true area, hence the
        // 1 % margin.
        Assert.Equal(area, Area(b.Points), area * 0.01f);
        foreach (var p in b.Points) Assert.True(Square.Contains(p), $"{p} outside");
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 100f, 150f)] // from the left: x 100..150
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 250f, 300f)] // from the right
    [InlineData(FillMethod.Vertical, 0, 0.4f, 220f, 300f)]    // from the bottom (y down): y 220..300
    [InlineData(FillMethod.Vertical, 1, 0.4f, 100f, 180f)]    // from the top
    public void Linear_fills_keep_the_slice_by_the_origin(FillMethod method, int origin, float amount, float from, float to)
    {
        var b = new ShapeBuilder();
        b.Build(SpriteShape.Rectangle, Square, 0f, false, 1f);
        b.FillLinear(Square, method, amount, origin);
        Assert.Equal(40000f * amount, Area(b.Points), 1f);
        foreach (var p in b.Points)
        {
            // The area alone would also fit a slice cut from the wrong side, so each point is
            // checked along the fill's axis.
            float v = method == FillMethod.Horizontal ? p.X : p.Y;
            Assert.InRange(v, from - 0.01f, to + 0.01f);
        }
    }

    [Theory]
    [InlineData(SpriteShape.Rectangle, 0.25f)]
    [InlineData(SpriteShape.Rectangle, 0.6f)]
    [InlineData(SpriteShape.Circle, 0.125f)]
    [InlineData(SpriteShape.Circle, 0.9f)]
    [InlineData(SpriteShape.RoundedRectangle, 0.5f)]
    public void A_radial_fill_covers_its_share_of_a_symmetric_shape(SpriteShape shape, float amount)
    {
        var b = new ShapeBuilder();
        b.Build(shape, Square, 40f, false, 2f);
        // Measured before the fill, which replaces the points. It is the built outline's own area,
        // so segment error does not disturb the comparison.
        float whole = Area(b.Points);
        b.FillRadial(Square, amount, 2, true);
        // Exact for quarter and half turns of any symmetric shape; for the circle, for every amount.
        if (shape == SpriteShape.Circle || amount is 0.25f or 0.5f) Assert.Equal(whole * amount, Area(b.Points), whole * 0.01f);
        Assert.True(Area(b.Points) < whole);
    }

    [Theory]
    [InlineData(2, true, 1f, -1f)]   // from the top, clockwise: the first quarter is the top-right
    [InlineData(2, false, -1f, -1f)] // counter-clockwise: top-left
    [InlineData(0, true, -1f, 1f)]   // from the bottom, clockwise on screen: bottom-left
    [InlineData(1, true, 1f, 1f)]    // from the right: bottom-right
    public void A_quarter_radial_fill_lands_in_the_quadrant_its_origin_and_direction_give(int origin, bool clockwise, float qx, float qy)
    {
        var b = new ShapeBuilder();
        b.Build(SpriteShape.Rectangle, Square, 0f, false, 1f);
        b.FillRadial(Square, 0.25f, origin, clockwise);
        var c = Square.Center;
        foreach (var p in b.Points)
        {
            // qx and qy are the signs of the expected quadrant, with y down, so -1 means up. The
            // product is negative for a point on the wrong side; the margin admits points on the
            // axes and the centre.
            Assert.True((p.X - c.X) * qx >= -0.01f, $"{p}");
            Assert.True((p.Y - c.Y) * qy >= -0.01f, $"{p}");
        }
    }

    [Fact]
    public void Empty_fill_draws_nothing_and_full_fill_the_whole_shape()
    {
        var b = new ShapeBuilder();
        b.Build(SpriteShape.Circle, Square, 0f, false, 1f);
        int whole = b.Count;
        b.FillRadial(Square, 1f, 2, true);
        Assert.Equal(whole, b.Count);
        b.FillRadial(Square, 0f, 2, true);
        // Fewer than three points make no triangle.
        Assert.True(b.Count < 3);
    }
}
