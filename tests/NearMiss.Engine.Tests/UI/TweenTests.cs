/*
 * Checks the time-driven UI effects: slides that move a panel, labels that count up to a number,
 * and the easing curves. A test starts an effect from code, through a component or by a message
 * sent by name, then steps the runtime frame by frame and compares the state part-way and after
 * the end. Most of the cases set Time.timeScale to 0 first, to show which clock the effect runs
 * on.
 */
namespace NearMiss.Engine.Tests;

public class TweenTests
{
    [Fact]
    public void A_slide_in_runs_on_unscaled_time_while_paused_and_lands_on_its_target()
    {
        var w = new UiWorld();
        var panel = UiWorld.Box(UiWorld.Canvas("results"), "panel", 0f, 0f, 600f, 400f).rectTransform;
        Time.timeScale = 0f;
        var tween = Tweens.SlideIn(panel, new Vector2(0f, -800f), new Vector2(37.5f, 12.25f), 0.5f);
        // The start position is applied by the call itself, before any frame runs, so the panel is
        // not drawn at its old place first.
        Assert.Equal(new Vector2(0f, -800f), panel.anchoredPosition);

        var seen = new List<float>();
        // 20 frames of 1/60 s are 0.33 s of the 0.5 s slide, so it must still be playing
        // afterwards.
        for (int i = 0; i < 20; i++) { w.rt.Tick(UiWorld.Frame); seen.Add(panel.anchoredPosition.Y); }
        Assert.True(tween.isPlaying);
        Assert.All(seen.Zip(seen.Skip(1)), p => Assert.True(p.Second > p.First)); // moving every frame
        Assert.InRange(seen[^1], -800f, 12.25f);

        int done = 0;
        // Added while the tween is under way. The count of 1 then shows that completion is raised
        // once, although frames go on running after the end.
        tween.onComplete.AddListener(() => done++);
        w.rt.Frames(20);
        Assert.False(tween.isPlaying);
        Assert.Equal(new Vector2(37.5f, 12.25f), panel.anchoredPosition); // exact, no rounding left over
        Assert.Equal(1, done);
    }

    // The results card (660 high) slides up from 720 below the centre: that hides it in a 16:9 window, but a
    // taller one would show its top before the slide began.
    [Theory]
    [InlineData(1280, 720, 720f)]
    [InlineData(1920, 1080, 720f)]
    [InlineData(2560, 1080, 720f)]
    [InlineData(1280, 1024, 842f)]
    [InlineData(720, 1000, 1218.9f)]
    public void A_slide_from_below_starts_out_of_sight_in_any_window(int width, int height, float startY)
    {
        var w = new UiWorld();
        (Screen.width, Screen.height) = (width, height);
        try
        {
            var panel = UiWorld.Box(UiWorld.Canvas("results"), "panel", 0f, 0f, 860f, 660f).rectTransform;
            var slide = panel.gameObject.AddComponent<SlideIn>();
            (slide.target, slide.from, slide.to, slide.startsBelowWindow) = (panel, new Vector2(0f, 720f), Vector2.Zero, true);
            slide.Play();
            // The expected start is the larger of 720 and half the canvas height plus half the
            // panel. 1280 x 1024 has scale 1, so 512 + 330 = 842. 720 x 1000 has scale 0.5625 and
            // a canvas 1777.8 high, so 888.9 + 330 = 1218.9. At 16:9 the sum is only 360 + 330 =
            // 690, and 720 stands.
            Assert.Equal(startY, panel.anchoredPosition.Y, 1);
            w.rt.Frames(60);
            Assert.Equal(Vector2.Zero, panel.anchoredPosition);
        }
        finally
        {
            (Screen.width, Screen.height) = (1280, 720);
        }
    }

    [Fact]
    public void A_tween_on_scaled_time_stands_still_while_paused()
    {
        var w = new UiWorld();
        var panel = UiWorld.Box(UiWorld.Canvas("hud"), "panel", 0f, 0f, 100f, 100f).rectTransform;
        Time.timeScale = 0f;
        // The pause that leaves the default slide moving has to freeze this one at its start,
        // since it asks for scaled time.
        Tweens.SlideIn(panel, new Vector2(-300f, 0f), Vector2.Zero, 0.2f, unscaled: false);
        w.rt.Frames(30);
        Assert.Equal(new Vector2(-300f, 0f), panel.anchoredPosition);
    }

    [Fact]
    public void The_animate_message_starts_every_slide_in_below_the_panel()
    {
        var w = new UiWorld();
        var panel = UiWorld.Box(UiWorld.Canvas("results"), "panel", 0f, 0f, 600f, 400f);
        var row = UiWorld.Box(panel, "row", 0f, 0f, 600f, 40f);
        // No target is assigned here, yet the row is expected to move: the slide falls back to the
        // object it sits on.
        var slide = row.gameObject.AddComponent<SlideIn>();
        slide.from = new Vector2(-700f, 0f);
        slide.to = new Vector2(20f, 60f);
        slide.delay = 0.1f;
        Time.timeScale = 0f;
        // Sent to the panel although the component is on its child, so the message has to travel
        // down the hierarchy.
        panel.gameObject.BroadcastMessage("Animate");
        // The start position is taken at once, not when the delay has run out.
        Assert.Equal(new Vector2(-700f, 0f), row.rectTransform.anchoredPosition);
        w.rt.Frames(3);
        Assert.Equal(new Vector2(-700f, 0f), row.rectTransform.anchoredPosition); // still in its delay
        w.rt.Frames(60);
        Assert.Equal(new Vector2(20f, 60f), row.rectTransform.anchoredPosition);
    }

    [Theory]
    [InlineData("1234", "F0")]
    [InlineData("12.35", "F2")]
    [InlineData("155.5", "F1")]
    public void Get_number_counts_the_label_up_from_zero_to_the_very_text_it_held(string final, string format)
    {
        var w = new UiWorld();
        var label = new GameObject("total", UiWorld.Canvas("results").transform).AddComponent<Text>();
        // The text has to be in place before GetNumber is sent: the goal and the number of
        // decimals are both read from it, so "12.35" gives F2 and "1234" gives F0.
        label.text = final;
        var count = label.gameObject.AddComponent<CountUp>();
        count.duration = 1f;
        Time.timeScale = 0f;
        label.gameObject.SendMessage("GetNumber");
        Assert.Equal("0", label.text);

        var shown = new List<double>();
        // 40 frames are 0.67 s of the 1 s count, so the last value seen must lie strictly between
        // zero and the goal.
        for (int i = 0; i < 40; i++)
        {
            w.rt.Tick(UiWorld.Frame);
            // Parsed with the invariant culture, so a machine that writes decimals with a comma
            // reads the same number.
            shown.Add(double.Parse(label.text, System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.True(count.isPlaying);
        Assert.Equal(format, count.format);
        Assert.True(shown[^1] > 0 && shown[^1] < double.Parse(final, System.Globalization.CultureInfo.InvariantCulture));
        // Compared with its own sorted copy: equal neighbours are allowed, a drop is not.
        Assert.Equal(shown.OrderBy(v => v), shown); // never counts backwards

        w.rt.Frames(30);
        Assert.Equal(final, label.text);
        Assert.False(count.isPlaying);
    }

    [Fact]
    public void Count_up_from_code_formats_each_step_and_ends_on_the_target()
    {
        var w = new UiWorld();
        var label = new GameObject("money", UiWorld.Canvas("results").transform).AddComponent<Text>();
        Tweens.CountUp(label, 0, 250, 0.25f, "F0");
        Assert.Equal("0", label.text);
        w.rt.Frames(8);
        // int.Parse throws on a decimal part, so this line checks the F0 format of a part-way step
        // as well as its range.
        Assert.InRange(int.Parse(label.text), 1, 249);
        w.rt.Frames(20);
        Assert.Equal("250", label.text);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutSine)]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Only a low floor, as the curves differ widely half-way. There is no ceiling because
        // OutBack overshoots 1 before it settles.
        Assert.True(Easing.Evaluate(ease, 0.5f) > 0.1f);
    }
}
