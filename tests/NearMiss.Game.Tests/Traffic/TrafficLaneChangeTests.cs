/*
 * Covers how a traffic car moves between lanes, and the cases in which it must not. Most tests
 * write the wish straight into changingLines instead of waiting for the car to choose, then run
 * frames and compare lane index, position, heading and signals. ChangeLines, the method that makes
 * the choice, is tested by itself at the end. Lanes are indexed from the left, 0 to 5 in the
 * default set.
 */
namespace NearMiss.Game.Tests;

using Lines = Quor_TrafficCar.ChangingLines;
using Signals = Quor_TrafficCar.SignalsOn;

public sealed class TrafficLaneChangeTests : RaceStatics
{
    /// <summary>
    /// The last two cases ask for a lane beyond the edge: the wish must fall back to Straight
    /// without a signal ever showing.
    /// </summary>
    [Theory]
    [InlineData(2, Lines.Right, 3, Signals.Right)]
    [InlineData(3, Lines.Left, 2, Signals.Left)]
    [InlineData(0, Lines.Right, 1, Signals.Right)]
    [InlineData(5, Lines.Left, 4, Signals.Left)]
    [InlineData(5, Lines.Right, 5, Signals.Off)]
    [InlineData(0, Lines.Left, 0, Signals.Off)]
    public void A_lane_change_ends_in_the_next_lane_and_an_edge_lane_has_none_outward(int from, Lines intent, int to, Signals shown)
    {
        var stand = TrafficStand.Load();
        var car = stand.Place(0, from, 100f);
        car.changingLines = intent;
        var seen = new HashSet<Signals>();
        // The signal is off again by the end, so it is sampled on each frame; a flash on the wrong
        // side would add an extra entry to the set.
        for (int i = 0; i < 360; i++)
        {
            stand.Frames(1);
            seen.Add(car.signalsOn);
        }

        Assert.Equal(to, car.currentLine);
        Assert.Equal(Lines.Straight, car.changingLines);
        Assert.Equal(Signals.Off, car.signalsOn);
        // The car may straighten up a little before or after the lane's centre, so x gets 0.8 m of
        // room either way.
        Assert.InRange(car.transform.position.X, TrafficKit.LaneX[to] - 0.8f, TrafficKit.LaneX[to] + 0.8f);
        // Order sorts by enum value, which puts Off before either side.
        Assert.Equal(shown == Signals.Off ? [Signals.Off] : [Signals.Off, shown], seen.Order());
        Assert.True(Rotations.Angle(car.transform.rotation, Quaternion.Identity) < 1f, "straight again");
    }

    [Fact]
    public void A_car_drifts_over_heading_five_degrees_to_the_side_it_signals()
    {
        var stand = TrafficStand.Load();
        var car = stand.Place(0, 2, 100f);
        car.changingLines = Lines.Right;
        // The car is caught in the middle of the change, still off to the side and not yet
        // straightened.
        stand.Seconds(1.2f);

        // Atan2 of x over z gives 0 when driving along +z and a positive angle to the right. The
        // upper limit of 5.01 leaves room for rounding at the full five degrees.
        float heading = MathF.Atan2(car.transform.forward.X, car.transform.forward.Z) * Mathf.Rad2Deg;
        Assert.InRange(heading, 2.5f, 5.01f);
        Assert.True(car.rigid!.velocity.X > 0.5f);
        Assert.Equal(Signals.Right, car.signalsOn);
    }

    /// <summary>
    /// The only lane is an edge on both sides, so either wish is dropped.
    /// </summary>
    [Fact]
    public void With_one_lane_marker_no_car_ever_changes_lane()
    {
        var stand = TrafficStand.Load(new TrafficStandOptions { lanes = [1.8f] });
        var car = stand.Place(0, 0, 100f);
        foreach (var intent in new[] { Lines.Left, Lines.Right })
        {
            car.changingLines = intent;
            stand.Seconds(2f);
            Assert.Equal(Lines.Straight, car.changingLines);
            Assert.Equal(0, car.currentLine);
            Assert.Equal(1.8f, car.transform.position.X, 3);
            Assert.Equal(Signals.Off, car.signalsOn);
        }
    }

    [Fact]
    public void In_two_way_traffic_the_intent_stays_and_the_car_keeps_facing_the_player()
    {
        var stand = TrafficStand.Load(new TrafficStandOptions { mode = Quor_GamePlayHandler.Mode.TwoWay });
        var car = stand.Place(0, 1, 100f, facingPlayer: true);
        // ChangeLines chooses a side here as in other modes. What differs is that the car never
        // acts on it, so the wish is neither carried out nor reset to Straight.
        car.ChangeLines();
        var intent = car.changingLines;
        stand.Seconds(4f);

        Assert.NotEqual(Lines.Straight, intent);
        Assert.Equal(intent, car.changingLines);
        Assert.Equal(1, car.currentLine);
        Assert.Equal(TrafficKit.LaneX[1], car.transform.position.X, 2);
        Assert.True(car.rigid!.velocity.Z < -15f, "drives toward the player");
        Assert.Equal(Signals.Off, car.signalsOn);
    }

    [Fact]
    public void A_lorry_never_leaves_its_lane()
    {
        var stand = TrafficStand.Load(new TrafficStandOptions
        {
            recipe = () => [new TrafficCars { trafficCar = TrafficModels.Build(TrafficKind.Lorry, 0, null), frequence = 1 }],
        });
        var lorry = stand.Place(0, 2, 100f);
        // The wish is forced past ChangeLines, so the lorry has to refuse the move itself.
        lorry.changingLines = Lines.Right;
        stand.Seconds(4f);

        Assert.False(lorry.laneChangeAllow);
        Assert.Equal(2, lorry.currentLine);
        Assert.Equal(TrafficKit.LaneX[2], lorry.transform.position.X, 2);
    }

    [Fact]
    public void ChangeLines_picks_a_side_only_when_driving_straight()
    {
        var stand = TrafficStand.Load();
        var car = stand.Place(0, 2, 100f);
        var picks = new HashSet<Lines>();
        for (int i = 0; i < 40; i++)
        {
            // Without this reset the first pick would block the later ones, because ChangeLines
            // leaves a car alone that already has a side.
            car.changingLines = Lines.Straight;
            car.ChangeLines();
            picks.Add(car.changingLines);
        }
        // Straight missing from the set shows that each call made a choice. With forty calls, both
        // sides should turn up.
        Assert.Equal([Lines.Right, Lines.Left], picks.Order());

        car.changingLines = Lines.Left;
        car.ChangeLines();
        Assert.Equal(Lines.Left, car.changingLines);
    }
}
