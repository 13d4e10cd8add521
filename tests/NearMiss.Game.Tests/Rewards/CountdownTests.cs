/*
 * Checks the three reward timers of the wheel panel: the free spin (HELLO), the static ad
 * (STATICTIME) and the video (VIDEOTIME). Tests store a moment as text before the panel opens,
 * move the fake clock relative to it, tick a frame and read the label and the button. The expected
 * labels take the elapsed hours, minutes and seconds each from the last value of its own unit, not
 * from one remaining time span. That is why elapsed days, and for the two ads elapsed hours, drop
 * out.
 */
namespace NearMiss.Game.Tests;

public sealed class CountdownTests
{
    private static readonly DateTime Stored = WheelWorld.Start;

    private static WheelWorld WorldWith(string key, DateTime? moment = null)
    {
        // The text has to be in the preferences before Open(), and DateText writes it in a form
        // the panel can read back.
        var world = new WheelWorld(turning: null, beforeOpen: () =>
            PlayerPrefs.SetString(key, DateText.Write(moment ?? Stored)));
        world.Open();
        return world;
    }

    private static TimeSpan T(int days, int hours, int minutes, int seconds) => new(days, hours, minutes, seconds);

    [Fact]
    public void The_free_spin_counts_down_twelve_hours_and_then_offers_the_wheel()
    {
        using var world = WorldWith("HELLO");
        var wheel = world.Wheel;
        var button = wheel.freeGiftButton!;
        // Disabled once and not again between the steps, so their order matters: after the row at
        // twelve hours the button stays on, even where the label counts again.
        button.interactable = false;

        // Time since the claim (the clock is stepped forward), the label, and the button afterwards.
        (TimeSpan since, string label, bool offered)[] steps =
        [
            (T(0, 0, 0, 0), "11 : 59 : 59", false),
            (T(0, 0, 0, 1), "11 : 59 : 58", false),
            (T(0, 1, 30, 15), "10 : 29 : 44", false),
            (T(0, 11, 59, 30), "0 : 0 : 29", false),
            (T(0, 11, 59, 59), "0 : 0 : 0", false),
            (T(0, 12, 0, 0), "SPIN WHEEL", true),
            (T(0, 23, 59, 59), "SPIN WHEEL", true),
            // Whole days drop out: a day and three hours later it counts down again, yet stays offered.
            (T(1, 3, 0, 0), "8 : 59 : 59", true),
            (T(1, 12, 0, 1), "SPIN WHEEL", true),
        ];
        foreach (var (since, label, offered) in steps)
        {
            world.clock.Now = Stored + since;
            world.Tick();
            Assert.Equal((since, label, offered), (since, wheel.timerLabel!.text, button.interactable));
        }
    }

    /// <summary>
    /// Each part is subtracted by itself with no borrowing: one hour back gives 11 - (-1) = 12
    /// hours, and thirty seconds back gives 59 - (-30) = 89 seconds.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, "12 : 59 : 59")]
    [InlineData(0, -30, "11 : 59 : 89")]
    public void A_clock_set_back_counts_beyond_the_usual_numbers(int hours, int seconds, string label)
    {
        using var world = WorldWith("HELLO");
        world.clock.Now = Stored + new TimeSpan(hours, 0, seconds);
        world.Tick();

        Assert.Equal(label, world.Wheel.timerLabel!.text);
    }

    /// <summary>
    /// Minutes count from 1 and seconds from 59, so 1 min 10 s leaves 0 and 49. At one hour and one
    /// minute only the minute counts, and the label runs again at 0 : 59.
    /// </summary>
    [Fact]
    public void The_static_ad_waits_two_minutes()
    {
        using var world = WorldWith("STATICTIME");
        var wheel = world.Wheel;
        var button = wheel.staticButton!;

        (TimeSpan since, string label)[] steps =
        [
            (T(0, 0, 0, 0), "00 : 1 : 59"),
            (T(0, 0, 1, 10), "00 : 0 : 49"),
            (T(0, 0, 1, 59), "00 : 0 : 0"),
            (T(0, 0, 2, 0), "WATCH AD"),
            (T(0, 1, 1, 0), "00 : 0 : 59"),
        ];
        foreach (var (since, label) in steps)
        {
            // Turned off before each step, so the check on the button shows what this one tick
            // did.
            wheel.DisableStAdBtn();
            world.clock.Now = Stored + since;
            world.Tick();
            Assert.Equal((since, label), (since, wheel.StaticTimerLabel!.text));
            Assert.Equal(label == "WATCH AD", button.interactable);
        }
    }

    [Fact]
    public void The_video_counts_five_minutes_and_never_touches_its_button()
    {
        using var world = WorldWith("VIDEOTIME");
        var wheel = world.Wheel;
        // Starts off and must still be off at WATCH VIDEO AD, where the other two timers would
        // turn their buttons on.
        wheel.videoButton!.interactable = false;

        (TimeSpan since, string label)[] steps =
        [
            (T(0, 0, 1, 10), "00 : 3 : 49"),
            (T(0, 0, 4, 59), "00 : 0 : 0"),
            (T(0, 0, 5, 0), "WATCH VIDEO AD"),
            (T(0, 0, 59, 0), "WATCH VIDEO AD"),
            (T(0, 2, 0, 30), "00 : 4 : 29"),
        ];
        foreach (var (since, label) in steps)
        {
            world.clock.Now = Stored + since;
            world.Tick();
            Assert.Equal((since, label), (since, wheel.VideoTimerLabel!.text));
            Assert.False(wheel.videoButton.interactable);
        }
    }

    [Fact]
    public void Without_stored_moments_the_spin_and_static_ad_are_offered_and_the_video_label_is_left_alone()
    {
        using var world = new WheelWorld(turning: null);
        var wheel = world.Wheel;
        wheel.freeGiftButton!.interactable = false;
        wheel.staticButton!.interactable = false;
        // A marker text, so that an untouched label can be told from one written again.
        wheel.VideoTimerLabel!.text = "as the scene left it";
        wheel.videoButton!.interactable = false;
        world.Open();

        Assert.True(wheel.freeGiftButton.interactable);
        Assert.Equal("SPIN WHEEL", wheel.timerLabel!.text);
        Assert.True(wheel.staticButton.interactable);
        Assert.Equal("as the scene left it", wheel.VideoTimerLabel.text);
        Assert.False(wheel.videoButton.interactable);
    }

    [Theory]
    [InlineData("HELLO", "not a date")]
    [InlineData("HELLO", "31/31/2026 99:00:00")]
    [InlineData("STATICTIME", "yesterday")]
    [InlineData("VIDEOTIME", "")]
    public void A_stored_time_that_cannot_be_read_counts_as_absent_and_is_noted_once(string key, string text)
    {
        using var world = new WheelWorld(turning: null, beforeOpen: () => PlayerPrefs.SetString(key, text));
        var wheel = world.Wheel;
        wheel.freeGiftButton!.interactable = false;
        wheel.staticButton!.interactable = false;
        wheel.VideoTimerLabel!.text = "unchanged";
        world.Open();
        // Ten more frames over the same bad text must not repeat the warning.
        world.Tick(10);

        Assert.True(wheel.freeGiftButton.interactable);
        Assert.True(wheel.staticButton.interactable);
        Assert.Equal("unchanged", wheel.VideoTimerLabel.text);
        Assert.Equal(text, PlayerPrefs.GetString(key));
        var note = Assert.Single(world.warnings);
        Assert.Contains(key, note, StringComparison.Ordinal);
    }

    [Fact]
    public void A_claim_over_an_unreadable_time_starts_a_countdown_that_reads()
    {
        using var world = new WheelWorld(turning: null, beforeOpen: () => PlayerPrefs.SetString("HELLO", "garbage"));
        var wheel = world.Open();
        wheel.SpinButton();
        // Nothing turns the wheel in this world, and a rest at exactly 0 degrees gives no result,
        // so it is set to another angle.
        wheel.wheel!.transform.localEulerAngles = new Vector3(0f, 0f, 30f);
        Assert.True(world.RunUntilResult());

        wheel.ClaimReward();
        world.clock.Advance(TimeSpan.FromHours(2));
        world.Tick();

        // 11 - 2 hours since the claim, which shows that the claim's own time replaced the
        // garbage.
        Assert.Equal("9 : 59 : 59", wheel.timerLabel!.text);
        Assert.False(wheel.freeGiftButton!.interactable);
    }
}
