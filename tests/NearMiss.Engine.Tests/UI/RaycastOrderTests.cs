/*
 * Checks which graphic gets the pointer when several overlap, and the draw order behind that. The
 * click tests lay out a button with something over, under or inside it, click one canvas point
 * through w.Click, and read the button's click counter. The order test uses Names to turn a
 * freshly built UIDrawList into object names and compares the whole sequence. Graphics later in
 * that list lie on top, so the order in which the tests create objects is part of their setup.
 */
namespace NearMiss.Engine.Tests;

public class RaycastOrderTests
{
    /// <summary>
    /// The centre of the button used below, and also inside the 400 x 400 cover that most rows add.
    /// </summary>
    private static readonly Vector2 Point = new(200f, 125f);

    [Theory]
    [InlineData("later sibling", false)]
    [InlineData("earlier sibling", true)]
    [InlineData("later sibling, no raycast", true)]
    [InlineData("later sibling, inactive", true)]
    [InlineData("later sibling, graphic disabled", true)]
    [InlineData("later sibling, transparent", false)]
    [InlineData("higher canvas made first", false)]
    [InlineData("lower canvas made later", true)]
    [InlineData("same order, shown later", false)]
    [InlineData("higher canvas, disabled", true)]
    [InlineData("icon inside the button", true)]
    [InlineData("text over the button", true)]
    public void The_topmost_raycast_target_takes_the_click(string cover, bool buttonClicked)
    {
        var w = new UiWorld();
        // Has to be made before the menu canvas, so that creation order and sorting order
        // disagree: sorting 5 must beat the menu's 1 although the menu is newer.
        Canvas? early = cover == "higher canvas made first" ? UiWorld.Canvas("overlay", 5) : null;
        var canvas = UiWorld.Canvas("menu", 1);
        // Siblings draw in the order they are made, so this cover must come before the button to
        // lie beneath it.
        if (cover == "earlier sibling") UiWorld.Box(canvas, "cover", 0f, 0f, 400f, 400f);
        var button = UiWorld.Button(canvas, "play", 100f, 100f, 200f, 50f);
        var clicks = UiWorld.CountClicks(button);
        // Stays null in the rows whose cover needs no further change, which skips the block of
        // EndsWith checks.
        Graphic? g = null;
        switch (cover)
        {
            case "later sibling":
            case "later sibling, no raycast":
            case "later sibling, inactive":
            case "later sibling, graphic disabled":
            case "later sibling, transparent":
                g = UiWorld.Box(canvas, "cover", 0f, 0f, 400f, 400f);
                break;
            case "higher canvas made first":
                g = UiWorld.Box(early!, "cover", 0f, 0f, 400f, 400f);
                break;
            case "lower canvas made later":
                g = UiWorld.Box(UiWorld.Canvas("under", 0), "cover", 0f, 0f, 400f, 400f);
                break;
            case "same order, shown later":
                // Shares sorting order 1 with the menu, so being made later is what puts it on
                // top.
                g = UiWorld.Box(UiWorld.Canvas("popup", 1), "cover", 0f, 0f, 400f, 400f);
                break;
            case "higher canvas, disabled":
                var top = UiWorld.Canvas("overlay", 5);
                UiWorld.Box(top, "cover", 0f, 0f, 400f, 400f);
                top.enabled = false;
                break;
            case "icon inside the button":
                // Spans 150 to 250 across the canvas and so covers the click point. The hit lands
                // on the child, and the button it sits in still gets the click.
                UiWorld.Box(button, "icon", 50f, 0f, 100f, 50f);
                break;
            case "text over the button":
                var t = new GameObject("caption", canvas.transform).AddComponent<Text>();
                // Fills the whole canvas above the button, yet the click goes through: text added
                // this way does not catch the pointer.
                t.rectTransform.Stretch();
                t.text = "caption";
                break;
        }
        if (g != null)
        {
            if (cover.EndsWith("no raycast")) g.raycastTarget = false;
            if (cover.EndsWith("inactive")) g.gameObject.SetActive(false);
            if (cover.EndsWith("graphic disabled")) g.enabled = false;
            if (cover.EndsWith("transparent")) g.color = Color.clear; // still catches the pointer, as an invisible blocker
        }
        w.Click(Point);
        Assert.Equal(buttonClicked ? 1 : 0, clicks());
    }

    [Fact]
    public void Draw_order_is_canvas_sorting_then_depth_first_and_a_disabled_inner_canvas_hides_its_branch()
    {
        // Built for its setup only; the canvases below come from static helpers.
        new UiWorld();
        // The canvases are made with sorting 2, -1 and 0 in turn, so a list in creation order
        // would fail.
        var top = UiWorld.Canvas("top", 2);
        UiWorld.Box(top, "top.a", 0f, 0f, 10f, 10f);
        var bottom = UiWorld.Canvas("bottom", -1);
        var panel = UiWorld.Box(bottom, "bottom.panel", 0f, 0f, 10f, 10f);
        UiWorld.Box(panel, "bottom.panel.child", 0f, 0f, 10f, 10f);
        UiWorld.Box(bottom, "bottom.second", 0f, 0f, 10f, 10f);
        // A canvas nested in a panel keeps its place in the depth-first walk, after panel.child
        // and before bottom.second, and is not sorted among the root canvases.
        var inner = new GameObject("inner", panel.transform).AddComponent<Canvas>();
        UiWorld.Box(inner, "inner.box", 0f, 0f, 10f, 10f);
        UiWorld.Box(UiWorld.Canvas("middle", 0), "middle.a", 0f, 0f, 10f, 10f);

        Assert.Equal(["bottom.panel", "bottom.panel.child", "inner.box", "bottom.second", "middle.a", "top.a"], Names());
        inner.enabled = false;
        Assert.Equal(["bottom.panel", "bottom.panel.child", "bottom.second", "middle.a", "top.a"], Names());
    }

    [Fact]
    public void A_turned_button_is_hit_where_it_shows()
    {
        var w = new UiWorld();
        var canvas = UiWorld.Canvas("wheel");
        var hub = new GameObject("hub", canvas.transform);
        hub.AddComponent<RectTransform>().Place(new(.5f, .5f), Vector2.Zero, new(10f, 10f));
        var button = UiWorld.Button(hub.GetComponent<RectTransform>()!, "spoke", 0f, 0f, 0f, 0f);
        // Replaces the empty rect given above: a 40 x 40 box anchored to the hub's centre, 100 px
        // to its right.
        button.GetComponent<RectTransform>()!.Place(new(.5f, .5f), new(100f, 0f), new(40f, 40f));
        hub.transform.localRotation = Rotations.Euler(0f, 0f, 90f);
        var clicks = UiWorld.CountClicks(button);
        w.Click(new Vector2(740f, 360f)); // where it was before the turn
        Assert.Equal(0, clicks());
        // The hub sits at (640, 360). A quarter turn counter-clockwise carries the offset (100, 0)
        // to (0, -100), with y pointing down, so the button is now centred on (640, 260).
        w.Click(new Vector2(640f, 260f));
        Assert.Equal(1, clicks());
    }

    /// <summary>
    /// Lists the object behind each drawn graphic, first drawn first. A canvas without a graphic of
    /// its own adds no name.
    /// </summary>
    private static List<string> Names()
    {
        var list = new UIDrawList().Build();
        var names = new List<string>();
        foreach (ref readonly var item in list.Items) names.Add(item.graphic.gameObject.name);
        return names;
    }
}
