/*
 * Checks the canvas rectangle that RectTransform.CanvasRect works out from anchors, pivot,
 * offsets, scale, rotation and the parent chain. Each test creates a world for its 1280 x 720
 * screen, builds a small hierarchy under a canvas, and compares the outcome with figures worked
 * out by hand. AssertRect does the comparison where a whole rectangle is expected.
 */
namespace NearMiss.Engine.Tests;

public class RectLayoutTests
{
    /// <summary>
    /// The size is the anchor span times the parent size, plus sizeDelta. The position is the point
    /// the pivot picks between the anchors, plus anchoredPosition, less pivot times size. In the
    /// sixth row the width is 1280 - 100 = 1180 and x is 640 + 0 - 590 = 50.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta => x, y, w, h (y down, anchor 0,0 top-left)
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 200f, 100f, 540f, 310f, 200f, 100f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 20f, 30f, 100f, 50f, 20f, 30f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 50f, 1170f, 660f, 100f, 50f)]
    [InlineData(.5f, .5f, .5f, .5f, 0f, 1f, 0f, 0f, 100f, 100f, 640f, 260f, 100f, 100f)]
    [InlineData(0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, -40f, -40f, 20f, 20f, 1240f, 680f)]
    [InlineData(0f, 0f, 1f, 0f, .5f, 0f, 0f, 10f, -100f, 80f, 50f, 10f, 1180f, 80f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 30f, 0f, -40f, -40f, 30f, 0f, 1240f, 680f)]
    [InlineData(.25f, 0f, .75f, 1f, .5f, .5f, 0f, 0f, 0f, 0f, 320f, 0f, 640f, 720f)]
    public void Anchors_pivot_and_offsets_place_the_rect_on_the_canvas(float aMinX, float aMinY, float aMaxX, float aMaxY,
        float px, float py, float posX, float posY, float sx, float sy, float x, float y, float w, float h)
    {
        new UiWorld();
        var canvas = UiWorld.Canvas("c");
        var rt = new GameObject("r", canvas.transform).AddComponent<RectTransform>();
        rt.anchorMin = new(aMinX, aMinY);
        rt.anchorMax = new(aMaxX, aMaxY);
        rt.pivot = new(px, py);
        rt.anchoredPosition = new(posX, posY);
        rt.sizeDelta = new(sx, sy);
        AssertRect(new UIRect(new(x, y), new(w, h)), rt.CanvasRect);
    }

    /// <summary>
    /// Unscaled, the panel starts at (440, 260). At scale 0.5 it shrinks about its centre to start
    /// at (540, 310), and the child's insets shrink with it: 20 becomes 10, so "inset" starts at
    /// (550, 320) and measures 180 x 80.
    /// </summary>
    [Theory]
    // The parent is a 400 x 200 panel centred on the screen, scaled about its centre.
    [InlineData(1f, "corner", 1f, 450f, 270f, 100f, 50f)]
    [InlineData(1f, "inset", 1f, 460f, 280f, 360f, 160f)]
    [InlineData(.5f, "inset", 1f, 550f, 320f, 180f, 80f)]
    [InlineData(.5f, "corner", 1f, 545f, 315f, 50f, 25f)]
    [InlineData(1f, "centre", 2f, 540f, 310f, 200f, 100f)]
    [InlineData(2f, "centre", .5f, 590f, 335f, 100f, 50f)]
    [InlineData(0f, "inset", 1f, 640f, 360f, 0f, 0f)]
    public void Children_follow_the_parent_rect_and_its_scale(float parentScale, string child, float childScale,
        float x, float y, float w, float h)
    {
        new UiWorld();
        var canvas = UiWorld.Canvas("c");
        var panel = new GameObject("panel", canvas.transform);
        panel.AddComponent<RectTransform>().Place(new(.5f, .5f), Vector2.Zero, new(400f, 200f));
        // At scale 0 the panel collapses onto its centre, so the last row expects an empty rect at
        // (640, 360), with no invalid numbers.
        panel.transform.localScale = new Vector3(parentScale, parentScale, 1f);
        var go = new GameObject("child", panel.transform);
        var rt = go.AddComponent<RectTransform>();
        // A switch expression must yield a value, so the result is discarded; Place and Stretch do
        // their work on rt itself. "centre" is the default arm.
        _ = child switch
        {
            "corner" => rt.Place(Vector2.Zero, new(10f, 10f), new(100f, 50f)),
            "inset" => rt.Stretch(20f),
            _ => rt.Place(new(.5f, .5f), Vector2.Zero, new(100f, 50f)),
        };
        go.transform.localScale = new Vector3(childScale, childScale, 1f);
        AssertRect(new UIRect(new(x, y), new(w, h)), rt.CanvasRect);
    }

    [Fact]
    public void A_canvas_that_carries_a_rect_of_its_own_still_fills_the_screen()
    {
        new UiWorld();
        var canvas = UiWorld.Canvas("c");
        var background = canvas.gameObject.AddComponent<Image>(); // gives the canvas object a default 100 x 100 rect
        Assert.NotNull(background.rectTransform);
        // 1260 x 700 is the screen less 10 on each side; measured from the canvas object's own 100
        // x 100 rect, the bar would be 80 x 80.
        var child = new GameObject("bar", canvas.transform).AddComponent<RectTransform>().Stretch(10f);
        AssertRect(new UIRect(new(10f, 10f), new(1260f, 700f)), child.CanvasRect);
    }

    [Fact]
    public void An_object_without_a_rect_passes_its_parent_rect_down()
    {
        new UiWorld();
        var canvas = UiWorld.Canvas("c");
        var panel = UiWorld.Box(canvas, "panel", 100f, 100f, 300f, 200f);
        // Left without a RectTransform on purpose: the leaf must be inset from the panel's 300 x
        // 200 at (100, 100), as if the group were not there.
        var group = new GameObject("group", panel.transform);
        var leaf = new GameObject("leaf", group.transform).AddComponent<RectTransform>().Stretch(10f);
        AssertRect(new UIRect(new(110f, 110f), new(280f, 180f)), leaf.CanvasRect);
    }

    [Fact]
    public void A_turned_parent_carries_its_children_round_its_pivot()
    {
        new UiWorld();
        var canvas = UiWorld.Canvas("c");
        var wheel = new GameObject("wheel", canvas.transform);
        wheel.AddComponent<RectTransform>().Place(new(.5f, .5f), Vector2.Zero, new(300f, 300f));
        var marker = new GameObject("marker", wheel.transform).AddComponent<RectTransform>()
            .Place(new(.5f, .5f), new(100f, 0f), new(20f, 20f)); // right of the centre
        // Turned after the marker is placed, so CanvasRect has to reflect a later change to the
        // parent. The marker's centre moves from (740, 360) to (640, 260).
        wheel.transform.localRotation = Rotations.Euler(0f, 0f, 90f); // a quarter turn counter-clockwise
        var r = marker.CanvasRect;
        Assert.Equal(640f, r.Center.X, 3);
        Assert.Equal(260f, r.Center.Y, 3); // now above the centre
    }

    /// <summary>
    /// Compares to three decimals, since scaling and anchor fractions leave small float errors, and
    /// takes each field in turn so that a failure shows the value that is off.
    /// </summary>
    internal static void AssertRect(UIRect expected, UIRect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
