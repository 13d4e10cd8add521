/*
 * Follows a spin of the reward wheel from the button to the claim. SpinButton() starts the hinge
 * motor, which drives for three seconds and then winds down; once the wheel rests, its angle picks
 * the reward, and ClaimReward() pays it and starts the cooldown. With MotorStandIn the wheel turns
 * with the motor, and the seed varies the spin. With no turning system the motor runs but the
 * angle stays where the test puts it.
 */
namespace NearMiss.Game.Tests;

public sealed class SpinTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(11)]
    [InlineData(40)]
    public void A_spin_drives_three_seconds_winds_down_and_pays_where_the_wheel_rests(int seed)
    {
        using var world = new WheelWorld(new MotorStandIn(), seed);
        var wheel = world.Open();
        var hinge = wheel.pivotPoint!.GetComponent<HingeJoint2D>()!;

        wheel.SpinButton();
        // Read before any tick, as the speed the motor must hold through the whole drive: a whole
        // number from 300 to 499.
        float drive = hinge.motor.motorSpeed;
        Assert.InRange(drive, 300f, 499f);
        Assert.Equal(drive, MathF.Round(drive));
        Assert.Equal(1000f, hinge.motor.maxMotorTorque);
        Assert.False(wheel.spinButton!.activeSelf);

        // Full drive for three seconds of frame time.
        world.Tick(179);
        Assert.True(wheel.spin);
        Assert.Equal(drive, hinge.motor.motorSpeed);
        // 179 frames stop just short of the three seconds and 181 are just past, which leaves room
        // for rounding at the boundary.
        world.Tick(2);
        Assert.False(wheel.spin);
        Assert.True(wheel.stopSpin);
        Assert.Equal(SpinningWheel.DriveSeconds, wheel.timer);

        // Then the motor winds down by 20 to 79 degrees per second, every second, until it stands.
        float last = hinge.motor.motorSpeed;
        while (wheel.stopSpin)
        {
            world.Tick();
            float now = hinge.motor.motorSpeed;
            float drop = (last - now) / WheelWorld.Frame;
            // The last step is cut off at 0 and may be smaller than the usual drop, so the lower
            // bound holds only while the motor still runs. The extra 0.01 takes up float error.
            if (now > 0f) Assert.InRange(drop, 19.99f, 79.01f);
            else Assert.InRange(drop, 0f, 79.01f);
            last = now;
        }
        Assert.Equal(0f, hinge.motor.motorSpeed);
        Assert.Equal(0f, wheel.value);

        Assert.True(world.RunUntilResult());
        float rest = world.WheelAngle;
        int paid = WheelSectors.RewardAt(rest)!.Value;
        Assert.Equal(paid, wheel.reward);
        Assert.Equal(WheelSectors.ResultText(paid), wheel.rewardLabel!.text);
        Assert.False(wheel.giveinaam);

        world.Tick(30);
        // The wheel must not drift after the result, or it could show another sector than the one
        // paid.
        Assert.Equal(rest, world.WheelAngle);
        Assert.True(wheel.claimRewardButton!.activeSelf);
    }

    [Fact]
    public void Different_spins_come_to_rest_in_different_places()
    {
        var rests = new HashSet<int>();
        foreach (int seed in new[] { 1, 2, 3, 4, 5, 6 })
        {
            using var world = new WheelWorld(new MotorStandIn(), seed);
            world.Open().SpinButton();
            Assert.True(world.RunUntilResult());
            // Cut to whole degrees, so rests within the same degree count as one place.
            rests.Add((int)world.WheelAngle);
        }
        Assert.True(rests.Count >= 4, $"rests: {string.Join(", ", rests)}");
    }

    [Fact]
    public void The_claim_pays_the_result_once_and_starts_the_cooldown()
    {
        using var world = new WheelWorld(new MotorStandIn(), seed: 2);
        var wheel = world.Open();
        PlayerPrefs.SetInt("Currency", 1000);
        wheel.SpinButton();
        Assert.True(world.RunUntilResult());
        int paid = wheel.reward;

        // Puts the claim three minutes after the result, so the stored moment can only match if it
        // is taken at the claim.
        world.clock.Advance(TimeSpan.FromMinutes(3));
        wheel.ClaimReward();
        wheel.ClaimReward();
        world.Tick();

        Assert.Equal(1000 + paid, WheelWorld.Cash);
        Assert.False(wheel.claimRewardButton!.activeSelf);
        Assert.False(wheel.freeGiftButton!.interactable);
        Assert.Equal(0, PlayerPrefs.GetInt("CLICKABLE", -1));
        Assert.True(DateText.TryRead(PlayerPrefs.GetString("HELLO"), out var claimed));
        Assert.Equal(world.clock.Now, claimed);
        Assert.Equal("11 : 59 : 59", wheel.timerLabel!.text);
    }

    [Fact]
    public void A_wheel_that_never_turned_shows_only_the_claim_and_keeps_the_last_result()
    {
        // No physics: the motor runs and stops, but the body stays at exactly 0 degrees.
        using var world = new WheelWorld(turning: null);
        var wheel = world.Open();
        // Stands for the result of an earlier spin; at exactly 0 degrees no sector is chosen, so
        // amount and label both stay.
        wheel.reward = 50;
        wheel.rewardLabel!.text = "Earned $ 50";
        PlayerPrefs.SetInt("Currency", 200);

        wheel.SpinButton();
        Assert.True(world.RunUntilResult());
        Assert.Equal(0f, world.WheelAngle);
        Assert.Equal(50, wheel.reward);
        Assert.Equal("Earned $ 50", wheel.rewardLabel.text);

        wheel.ClaimReward();
        // The 50 still shown is not paid again, but the claim starts the cooldown all the same.
        Assert.Equal(200, WheelWorld.Cash);
        Assert.True(PlayerPrefs.HasKey("HELLO"));
    }

    [Theory]
    [InlineData(100f, 20, "Earned $ 20")]
    [InlineData(180f, 0, "NO REWARD")]
    [InlineData(250f, 100, "Earned $ 100")]
    public void A_stop_at_a_given_angle_shows_and_pays_its_sector(float angle, int paid, string label)
    {
        using var world = new WheelWorld(turning: null);
        var wheel = world.Open();
        PlayerPrefs.SetInt("Currency", 10);
        wheel.SpinButton();
        // Holds until the stop, since nothing turns the body here. 180 degrees lies in a sector
        // that pays 0 and says so, unlike a rest at 0 degrees.
        wheel.wheel!.transform.localEulerAngles = new Vector3(0f, 0f, angle);

        Assert.True(world.RunUntilResult());
        Assert.Equal(label, wheel.rewardLabel!.text);
        wheel.ClaimReward();

        Assert.Equal(10 + paid, WheelWorld.Cash);
    }

    [Fact]
    public void The_first_start_marks_the_free_spin_once()
    {
        using (var fresh = new WheelWorld(turning: null))
        {
            var wheel = fresh.Open();
            Assert.Same(wheel, SpinningWheel.Instance);
            Assert.Equal(1, PlayerPrefs.GetInt("PEHLIDAFA"));
            Assert.Equal(1, PlayerPrefs.GetInt("CLICKABLE"));
        }

        // With PEHLIDAFA already stored, opening must leave the stored CLICKABLE of 0 as it is.
        using var again = new WheelWorld(turning: null, beforeOpen: () =>
        {
            PlayerPrefs.SetInt("PEHLIDAFA", 1);
            PlayerPrefs.SetInt("CLICKABLE", 0);
        });
        again.Open();
        Assert.Equal(0, PlayerPrefs.GetInt("CLICKABLE"));
    }
}
