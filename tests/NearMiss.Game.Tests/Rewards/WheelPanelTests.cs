/*
 * Opens the reward wheel's panel in a headless WheelWorld, works it mostly by clicking named
 * buttons and ticking frames, then reads the wheel's public fields, the stored cash and the log.
 * Tests that need a turning wheel pass a MotorStandIn and a seed; the others pass null, so the
 * wheel stands still. PlayerPrefs and HostBridge.Current are static and the world's constructor
 * calls GameState.Reset, so a test sets its values after building the world, or in beforeOpen when
 * the panel must find them as it is built.
 */
namespace NearMiss.Game.Tests;

/// <summary>The panel as the player uses it: through its buttons only.</summary>
public sealed class WheelPanelTests
{
    private sealed class VideoHost : HostActivity
    {
        public int videos;

        public void ShowVideoAD() => videos++;
    }

    /// <summary>
    /// Inactive children are searched too, because the claim button stays hidden until a result.
    /// Single throws when a name is missing or used twice.
    /// </summary>
    private static Button ButtonNamed(SpinningWheel wheel, string name) =>
        wheel.GetComponentsInChildren<Button>(true).Single(b => b.gameObject.name == name);

    [Fact]
    public void The_panel_is_built_closed_under_the_canvas_with_every_reference_set()
    {
        // Reads Wheel rather than calling Open, which would activate the panel and spoil the check
        // that it is built closed.
        using var world = new WheelWorld(turning: null);
        var wheel = world.Wheel;

        Assert.Equal(WheelPanel.RootName, wheel.gameObject.name);
        Assert.False(wheel.gameObject.activeSelf);
        Assert.Equal("Canvas", wheel.transform.parent!.gameObject.name);
        Assert.Same(wheel.pivotPoint, wheel.wheel);
        Assert.NotNull(wheel.pivotPoint!.GetComponent<Rigidbody2D>());
        Assert.True(wheel.pivotPoint.GetComponent<HingeJoint2D>()!.useMotor);
        Assert.All(new object?[] { wheel.rewardLabel, wheel.timerLabel, wheel.StaticTimerLabel, wheel.VideoTimerLabel,
            wheel.videoButton, wheel.staticButton, wheel.freeGiftButton, wheel.spinButton, wheel.claimRewardButton }, Assert.NotNull);
        Assert.False(wheel.claimRewardButton!.activeSelf);
        Assert.Equal("SPIN WHEEL", wheel.timerLabel!.text);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1.0, false)]
    [InlineData(11.99, false)]
    [InlineData(12.0, true)]
    [InlineData(25.0, true)]
    [InlineData(48.0, true)]
    [InlineData(171.0, true)]
    [InlineData(-3.0, false)]
    public void A_panel_built_again_keeps_the_cooldown_of_the_last_claim(double? hoursSinceClaim, bool offered)
    {
        // The menu builds the panel anew every time it loads, as after a race.
        using var world = new WheelWorld(turning: null, beforeOpen: () =>
        {
            // The clock starts at Start, 10:00, so 12.0 stores 22:00 of the day before and the
            // spin is offered. Null stores nothing, as if never claimed; -3 stores 13:00, still to
            // come, and the spin is refused.
            if (hoursSinceClaim is { } h) PlayerPrefs.SetString("HELLO", DateText.Write(WheelWorld.Start - TimeSpan.FromHours(h)));
        });
        var wheel = world.Open();
        var spin = ButtonNamed(wheel, WheelPanel.SpinButtonName);

        Assert.Equal(offered, spin.interactable);
        spin.Click();
        Assert.Equal(offered, wheel.spin);
    }

    [Fact]
    public void Spin_claim_and_the_cooldown_through_the_buttons()
    {
        using var world = new WheelWorld(new MotorStandIn(), seed: 9);
        var wheel = world.Open();
        var spin = ButtonNamed(wheel, WheelPanel.SpinButtonName);
        var claim = ButtonNamed(wheel, WheelPanel.ClaimButtonName);

        spin.Click();
        Assert.False(spin.gameObject.activeSelf);
        Assert.True(world.RunUntilResult());
        // The expected cash comes from the resting angle, not from the wheel's own reward field,
        // so the payment is checked independently.
        int paid = WheelSectors.RewardAt(MathF.Round(world.WheelAngle, 3))!.Value;

        claim.Click();
        world.Tick();
        Assert.Equal(paid, WheelWorld.Cash);
        Assert.False(claim.gameObject.activeSelf);
        Assert.True(spin.gameObject.activeSelf);
        Assert.False(spin.interactable);
        Assert.Equal("11 : 59 : 59", spin.label!.text);

        // A click during the cooldown does nothing; twelve hours later the wheel turns again.
        spin.Click();
        Assert.False(wheel.spin);
        // Moving the clock alone changes no button; the frame after it lets the panel notice that
        // the cooldown is over.
        world.clock.Advance(TimeSpan.FromHours(12));
        world.Tick();
        Assert.True(spin.interactable);
        spin.Click();
        Assert.True(wheel.spin);
    }

    [Fact]
    public void The_ad_buttons_ask_the_host_for_a_video_and_keep_offering_it()
    {
        using var world = new WheelWorld(turning: null);
        var host = new VideoHost();
        HostBridge.Current = host;
        var wheel = world.Open();

        ButtonNamed(wheel, WheelPanel.VideoAdButtonName).Click();
        Assert.Equal(1, host.videos);
        Assert.Contains("广告点：ShowVideoAD", world.log);
        Assert.True(wheel.videoButton!.interactable);

        // No time is stored for the static ad, so it is offered again on the next frame.
        ButtonNamed(wheel, WheelPanel.StaticAdButtonName).Click();
        Assert.False(wheel.staticButton!.interactable);
        world.Tick();
        Assert.True(wheel.staticButton.interactable);
    }

    [Fact]
    public void A_watched_video_pays_five_hundred_each_time()
    {
        using var world = new WheelWorld(turning: null);
        var wheel = world.Open();
        // Starting from 7 shows that the reward is added to the balance: 7 + 500 + 500 = 1007.
        PlayerPrefs.SetInt("Currency", 7);

        wheel.VideoReward();
        wheel.VideoReward();

        Assert.Equal(1007, WheelWorld.Cash);
    }

    [Fact]
    public void Closing_hides_the_panel_and_a_spin_left_running_goes_on_when_it_reopens()
    {
        using var world = new WheelWorld(new MotorStandIn(), seed: 4);
        var wheel = world.Open();
        wheel.SpinButton();
        // Thirty frames are half a second, so the panel is closed in mid-spin.
        world.Tick(30);

        ButtonNamed(wheel, WheelPanel.CloseButtonName).Click();
        Assert.False(wheel.gameObject.activeSelf);
        float timer = wheel.timer;
        world.Tick(30);
        // The timer must stand still while the panel is inactive; otherwise the spin would run on
        // unseen.
        Assert.Equal(timer, wheel.timer);

        wheel.gameObject.SetActive(true);
        Assert.True(world.RunUntilResult());
    }
}
