/*
 * Checks the lookups that find, click and read UI elements by the words on them. The tests build
 * canvases with UiWorld, then switch objects, components and whole canvases on and off between
 * queries. No frame is run in between, so the answers must come from the scene as it stands at the
 * call.
 */
namespace NearMiss.Engine.Tests;

public class UIQueryTests
{
    [Fact]
    public void Buttons_are_found_by_name_or_label_on_shown_canvases_topmost_first()
    {
        new UiWorld();
        var menu = UiWorld.Canvas("menu", 0);
        var start = UiWorld.Button(menu, "StartBtn", 100f, 100f, 200f, 50f, "开始");
        var hidden = UiWorld.Button(menu, "Hidden", 100f, 200f, 200f, 50f, "商店");
        hidden.gameObject.SetActive(false);
        var popup = UiWorld.Canvas("popup", 3);
        var ok = UiWorld.Button(popup, "OkBtn", 500f, 300f, 200f, 50f, "开始");
        var off = UiWorld.Canvas("off", 9);
        UiWorld.Button(off, "Shop", 0f, 0f, 10f, 10f, "商店");
        // The highest sorting order of the three, but switched off, so its button must not be
        // found by name or by label.
        off.enabled = false;

        Assert.Same(start, UIQuery.FindButton("StartBtn"));
        Assert.Same(ok, UIQuery.FindButton("开始")); // the popup lies over the menu
        // Two buttons carry this label, one inactive and one on the disabled canvas. Null needs
        // both to be passed over.
        Assert.Null(UIQuery.FindButton("商店"));
        Assert.Null(UIQuery.FindButton("Shop"));
        Assert.Same(ok.GetComponentInChildren<Text>(), ok.label);

        // A card: an empty first label, its title in a text further down.
        var card = UiWorld.Button(menu, "FreeRide", 100f, 400f, 300f, 200f, "");
        // The helper still adds a label for "", as only null skips it. The search therefore has to
        // go past an empty first text to reach this one.
        var title = new GameObject("Title", card.transform).AddComponent<Text>();
        title.text = "自由驾驶";
        Assert.Same(card, UIQuery.FindButton("自由驾驶"));
        title.enabled = false;
        Assert.Null(UIQuery.FindButton("自由驾驶"));

        popup.enabled = false;
        Assert.Same(start, UIQuery.FindButton("开始"));
        // Top-left corner plus half the size: 100 + 200 / 2 = 200 and 100 + 50 / 2 = 125.
        Assert.Equal(new Vector2(200f, 125f), UIQuery.CanvasCenter(start));
    }

    [Fact]
    public void Click_by_label_runs_the_handlers_only_when_the_button_takes_clicks()
    {
        new UiWorld();
        var b = UiWorld.Button(UiWorld.Canvas("menu"), "Garage", 0f, 0f, 100f, 40f, "车库");
        var clicks = UiWorld.CountClicks(b);
        Assert.True(UIQuery.Click("车库"));
        b.interactable = false;
        // False covers a button that refuses clicks as well as one that does not exist. The single
        // counted click shows that the refused one ran no handler.
        Assert.False(UIQuery.Click("车库"));
        Assert.False(UIQuery.Click("no such button"));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Visible_texts_leave_out_hidden_empty_clear_and_off_screen_labels()
    {
        new UiWorld();
        var canvas = UiWorld.Canvas("hud");
        Text Label(string s, float x = 10f)
        {
            var t = new GameObject(s, canvas.transform).AddComponent<Text>();
            t.rectTransform.Place(Vector2.Zero, new(x, 10f), new(200f, 40f));
            t.text = s;
            return t;
        }
        Label("得分");
        Label("inactive").gameObject.SetActive(false);
        Label("disabled").enabled = false;
        Label("clear").color = Color.clear;
        // x = 2000 is past the right edge of the 1280-wide canvas.
        Label("offscreen", 2000f);
        Label("");
        var off = UiWorld.Canvas("pause");
        new GameObject("p", off.transform).AddComponent<Text>().text = "暂停";
        off.enabled = false;

        Assert.Equal(["得分"], UIQuery.VisibleTexts());
        // Switching the canvas back on is enough to bring its text into the result, after the one
        // from the canvas made first.
        off.enabled = true;
        Assert.Equal(["得分", "暂停"], UIQuery.VisibleTexts());
    }
}
