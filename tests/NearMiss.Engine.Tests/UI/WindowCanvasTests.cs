namespace NearMiss.Engine.Tests;

/// <summary>The 1280 x 720 layout in windows of other shapes: scaled to the tighter side, grown along the looser one.</summary>
public class WindowCanvasTests
{
    [Theory]
    [InlineData(1920, 1080, 0f, 0f, 0f, 0f)]
    [InlineData(1920, 1080, 960f, 540f, 640f, 360f)]
    [InlineData(1920, 1080, 1920f, 1080f, 1280f, 720f)]
    [InlineData(1920, 1080, 300f, 150f, 200f, 100f)]
    [InlineData(1000, 1000, 0f, 0f, 0f, 0f)]         // square: the canvas is 1280 wide and as tall
    [InlineData(1000, 1000, 500f, 500f, 640f, 640f)]
    [InlineData(1000, 1000, 1000f, 1000f, 1280f, 1280f)]
    [InlineData(1280, 1000, 640f, 500f, 640f, 500f)]
    [InlineData(2000, 720, 360f, 0f, 360f, 0f)]      // ultrawide: the canvas is 720 tall and 2000 wide
    [InlineData(2000, 720, 2000f, 720f, 2000f, 720f)]
    public void Window_pixels_map_to_canvas_pixels_and_back(int width, int height, float sx, float sy, float cx, float cy)
    {
        using var _ = new WindowSize(width, height);
        var canvas = Screen.ToCanvas(new Vector2(sx, sy));
        Assert.Equal(cx, canvas.X, 3);
        Assert.Equal(cy, canvas.Y, 3);
        var back = Screen.FromCanvas(canvas);
        Assert.Equal(sx, back.X, 3);
        Assert.Equal(sy, back.Y, 3);
    }

    // The window sizes players use: 16:9, 4:3, 5:4, 21:9 and an upright one.
    public static TheoryData<int, int> Windows => new()
    {
        { 1280, 720 }, { 1920, 1080 }, { 1366, 768 }, { 800, 600 }, { 1024, 768 }, { 1280, 1024 }, { 2560, 1080 }, { 720, 1000 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Full_screen_panels_cover_the_window_and_corner_panels_keep_to_their_corner(int width, int height)
    {
        using var _ = new WindowSize(width, height);
        new UiWorld(width, height);
        var canvas = UiWorld.Canvas("hud");
        var cover = new GameObject("cover", canvas.transform).AddComponent<RectTransform>().Stretch();
        const float margin = 24f;
        var corners = new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(.5f, 0f) };
        var panels = corners.Select(a => new GameObject("panel", canvas.transform).AddComponent<RectTransform>()
            .Place(a, (Vector2.One - 2f * a) * margin, new Vector2(300f, 100f))).ToArray();
        float scale = MathF.Min(width / 1280f, height / 720f);

        var covered = WindowBox(cover.CanvasRect);
        Assert.Equal(0f, covered.X, 2);
        Assert.Equal(0f, covered.Y, 2);
        Assert.Equal(width, covered.Z, 2);
        Assert.Equal(height, covered.W, 2);
        for (int i = 0; i < corners.Length; i++)
        {
            var box = WindowBox(panels[i].CanvasRect);
            var a = corners[i];
            // The panel's own corner, a margin in from the window's corner at that anchor, in window pixels.
            var expected = new Vector2(a.X * width, a.Y * height) + (Vector2.One - 2f * a) * margin * scale;
            var actual = new Vector2(box.X + a.X * (box.Z - box.X), box.Y + a.Y * (box.W - box.Y));
            Assert.Equal(expected.X, actual.X, 2);
            Assert.Equal(expected.Y, actual.Y, 2);
            Assert.True(box.X >= 0f && box.Y >= 0f && box.Z <= width && box.W <= height, $"panel {a} at {box} leaves the {width} x {height} window");
            // Never squeezed: the layout keeps its shape, drawn at one scale on both axes.
            Assert.Equal(300f * scale, box.Z - box.X, 2);
            Assert.Equal(100f * scale, box.W - box.Y, 2);
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_corner_button_is_hit_where_the_window_shows_it_after_a_resize(int width, int height)
    {
        var w = new UiWorld();
        var button = UiWorld.Button(UiWorld.Canvas("menu"), "select", 0f, 0f, 160f, 60f);
        button.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(-36f, -36f), new Vector2(160f, 60f));
        var clicks = UiWorld.CountClicks(button);
        w.rt.Tick(UiWorld.Frame);

        using var _ = new WindowSize(width, height);
        float scale = MathF.Min(width / 1280f, height / 720f);
        // The middle of the drawn button: 36 + 80 and 36 + 30 reference pixels in from the bottom-right corner.
        var drawnAt = new Vector2(width - 116f * scale, height - 66f * scale);
        for (int frame = 0; frame < 4; frame++)
        {
            InputFeed.BeginFrame();
            InputFeed.SetMouse(drawnAt, frame is 1 or 2);
            w.rt.Tick(UiWorld.Frame);
        }
        Assert.Equal(1, clicks());
    }

    private static Vector4 WindowBox(UIRect canvasRect)
    {
        var min = Screen.FromCanvas(canvasRect.Position);
        var max = Screen.FromCanvas(new Vector2(canvasRect.XMax, canvasRect.YMax));
        return new Vector4(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Sets the window's size and puts the 1280 x 720 one back afterwards.</summary>
    private readonly struct WindowSize : IDisposable
    {
        public WindowSize(int width, int height) => (Screen.width, Screen.height) = (width, height);

        public void Dispose() => (Screen.width, Screen.height) = (1280, 720);
    }
}
