namespace NearMiss.Engine.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(1920, 1080, 0f, 0f, 0f, 0f)]
    [InlineData(1920, 1080, 960f, 540f, 640f, 360f)]
    [InlineData(1920, 1080, 1920f, 1080f, 1280f, 720f)]
    [InlineData(1920, 1080, 300f, 150f, 200f, 100f)]
    [InlineData(1000, 1000, 0f, 218.75f, 0f, 0f)]    // bars above and below: 1000 x 562.5 of picture
    [InlineData(1000, 1000, 500f, 500f, 640f, 360f)]
    [InlineData(1000, 1000, 1000f, 781.25f, 1280f, 720f)]
    [InlineData(1000, 1000, 500f, 100f, 640f, -152f)] // in the top bar: above the canvas
    [InlineData(1280, 1000, 640f, 500f, 640f, 360f)]
    [InlineData(2000, 720, 360f, 0f, 0f, 0f)]        // bars left and right
    public void Window_pixels_map_to_canvas_pixels_and_back(int width, int height, float sx, float sy, float cx, float cy)
    {
        Screen.width = width;
        Screen.height = height;
        try
        {
            var canvas = Screen.ToCanvas(new Vector2(sx, sy));
            Assert.Equal(cx, canvas.X, 3);
            Assert.Equal(cy, canvas.Y, 3);
            var back = Screen.FromCanvas(canvas);
            Assert.Equal(sx, back.X, 3);
            Assert.Equal(sy, back.Y, 3);
        }
        finally
        {
            Screen.width = 1280;
            Screen.height = 720;
        }
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1000, 1000)]
    public void A_button_is_hit_where_the_letterboxed_canvas_shows_it(int width, int height)
    {
        var w = new UiWorld(width, height);
        var button = UiWorld.Button(UiWorld.Canvas("menu"), "play", 1080f, 620f, 160f, 60f); // bottom-right corner
        var clicks = UiWorld.CountClicks(button);

        // The spot the button would have in an unscaled 1280 x 720 window is not on it here.
        InputFeed.BeginFrame();
        InputFeed.SetMouse(new Vector2(1160f, 650f), true);
        w.rt.Tick(UiWorld.Frame);
        InputFeed.BeginFrame();
        InputFeed.SetMouse(new Vector2(1160f, 650f), false);
        w.rt.Tick(UiWorld.Frame);
        Assert.Equal(0, clicks());

        w.Click(new Vector2(1160f, 650f)); // canvas point, mapped to the window by the fixture
        Assert.Equal(1, clicks());
    }
}
