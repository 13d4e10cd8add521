/*
 * Feeds speeds and throttle to Gearbox.Rpm, which returns the revs and also moves the box's gear
 * field. Because the gear carries over from call to call, the sweep test keeps one box and creeps
 * through the speeds, while the table test sets a gear and makes a single call. Gears count from
 * zero in the code and from one in the failure messages.
 */
namespace NearMiss.Game.Tests;

/// <summary>The gears the engine's note is heard through.</summary>
public class GearboxTests
{
    private const float Top = 220f;

    public static TheoryData<string, float, float, float> Sweeps => new()
    {
        { "flat out from a standstill to the top speed", 0f, Top, 1f },
        { "coasting down from the top speed to a standstill", Top, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Sweeps))]
    public void A_sweep_runs_through_every_gear_in_turn_with_the_revs_following_the_speed_in_each(
        string what, float from, float to, float throttle)
    {
        // A falling sweep has to start in the last gear, since the box would otherwise begin at
        // the top speed in first.
        var box = new Gearbox { gear = from > to ? Gearbox.GearReach.Length - 1 : 0 };
        var gears = new List<int>();
        float lastRpm = box.Rpm(from, Top, throttle);
        int lastGear = box.gear;
        gears.Add(lastGear);
        bool rising = to > from;
        // With a top speed of 220, 2000 steps move the speed by 0.11 at a time, fine enough to
        // meet each gear in turn.
        for (int i = 1; i <= 2000; i++)
        {
            float rpm = box.Rpm(from + (to - from) * i / 2000f, Top, throttle);
            // Equal revs pass within a gear, which leaves room for a stretch held at a limit; a
            // gear change must move them strictly the other way.
            if (box.gear == lastGear)
                Assert.True(rising ? rpm >= lastRpm : rpm <= lastRpm, $"{what}: in gear {box.gear + 1} the revs went from {lastRpm:0} to {rpm:0}");
            else
            {
                Assert.True(rising ? rpm < lastRpm : rpm > lastRpm, $"{what}: changing to gear {box.gear + 1} took the revs from {lastRpm:0} to {rpm:0}");
                gears.Add(box.gear);
            }
            Assert.InRange(rpm, Gearbox.IdleRpm, Gearbox.RedlineRpm);
            (lastRpm, lastGear) = (rpm, box.gear);
        }
        var every = Enumerable.Range(0, Gearbox.GearReach.Length);
        // The list gains an entry at each change, so equality rules out both skipped gears and
        // hunting back and forth.
        Assert.Equal(rising ? every : every.Reverse(), gears);
    }

    /// <summary>
    /// The columns are starting gear, speed, throttle and expected gear. The first two rows share
    /// gear 5 and speed 110 and differ only in throttle: full throttle drops to 4, none stays in 5.
    /// </summary>
    public static TheoryData<string, int, float, float, int> Moments => new()
    {
        { "flat out low in the revs, it kicks down", 5, 0.5f * Top, 1f, 4 },
        { "coasting at that speed, it holds the gear", 5, 0.5f * Top, 0f, 5 },
        { "below the shift point, it holds the gear", 2, 0.45f * Top, 1f, 2 },
        { "one gear at a time, however slow", 5, 0f, 0f, 4 },
        { "reversing counts as first", 0, -20f, 1f, 0 },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_box_changes_gear_as_a_driver_would(string what, int gear, float speed, float throttle, int expected)
    {
        var box = new Gearbox { gear = gear };
        box.Rpm(speed, Top, throttle);
        Assert.True(expected == box.gear, $"{what}: gear {box.gear + 1}, not {expected + 1}");
    }

    [Theory]
    [InlineData(0f, Gearbox.IdleRpm)]
    [InlineData(1f, Gearbox.IdleRpm + Gearbox.LaunchRpm)]
    public void At_a_standstill_it_idles_and_the_throttle_revs_it_against_the_clutch(float throttle, float rpm)
    {
        var box = new Gearbox();
        // At zero speed only the throttle's share is added to idle, so the two ends give exactly
        // IdleRpm and IdleRpm + LaunchRpm.
        Assert.Equal(rpm, box.Rpm(0f, Top, throttle));
    }
}
