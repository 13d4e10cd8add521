/*
 * Covers the chain from measured distance to driven speed: the look-ahead volume sets distance,
 * distance sets desiredSpeed as a share of maximumSpeed, and the body follows. The tests enter the
 * chain at different points, either writing distance by hand or placing a second car in front.
 */
namespace NearMiss.Game.Tests;

public sealed class TrafficSpeedTests : RaceStatics
{
    /// <summary>
    /// The share is (distance - 10) / 50, held between 0 and 1: 35 m gives 25 / 50 = 0.5, while 60
    /// m and beyond give 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(10f, 0f)]
    [InlineData(20f, 0.2f)]
    [InlineData(35f, 0.5f)]
    [InlineData(50f, 0.8f)]
    [InlineData(60f, 1f)]
    [InlineData(90f, 1f)]
    public void The_wanted_speed_follows_the_measured_distance(float measured, float share)
    {
        var stand = TrafficStand.Load();
        var car = stand.Place(0, 2, 100f);
        car.distance = measured;
        stand.Frames(2);

        Assert.Equal(measured, car.distance);
        Assert.Equal(share * car.maximumSpeed, car.desiredSpeed, 3);
        Assert.Equal(measured < Quor_TrafficCar.ClearRoad, car.brakingOn);
    }

    [Fact]
    public void A_realigned_car_on_a_clear_road_cruises_at_four_fifths_of_a_new_top_speed()
    {
        var stand = TrafficStand.Load();
        var car = stand.Place(0, 2, 100f);
        Assert.InRange(car.maximumSpeed, 25f, 37.5f);
        stand.Seconds(3f);

        Assert.Equal(0.8f * car.maximumSpeed, car.desiredSpeed, 3);
        // The body's drag takes its share between the steps, so the car settles a little below what it wants.
        Assert.InRange(car.rigid!.velocity.Z, 0.7f * car.desiredSpeed, car.desiredSpeed);
        Assert.Equal(0f, car.rigid.velocity.X, 3);
        Assert.False(car.brakingOn);
    }

    /// <summary>
    /// The distance runs from car position to car position. At a gap of 25 m the leader is beyond
    /// the volume, and in lane 3 it is beside it, so both cases read as a clear road with a share
    /// of 0.8.
    /// </summary>
    [Theory]
    [InlineData(2, 8f, 8f, 0f)]
    [InlineData(2, 15f, 15f, 0.1f)]
    [InlineData(2, 25f, 50f, 0.8f)]
    [InlineData(3, 8f, 50f, 0.8f)]
    public void The_look_ahead_volume_measures_the_car_ahead_in_the_same_lane_only(int leaderLane, float gap, float measured, float share)
    {
        var stand = TrafficStand.Load();
        var follower = stand.Place(0, 2, 100f);
        var leader = stand.Place(1, leaderLane, 100f + gap);
        stand.Frames(3);

        Assert.Equal(measured, follower.distance, 0);
        Assert.Equal(share * follower.maximumSpeed, follower.desiredSpeed, 0);
        // The leader must not react to the car behind it.
        Assert.Equal(Quor_TrafficCar.ClearRoad, leader.distance);
    }

    [Fact]
    public void A_follower_keeps_what_it_measured_until_the_next_speed_up()
    {
        var stand = TrafficStand.Load();
        var follower = stand.Place(0, 2, 100f);
        var leader = stand.Place(1, 2, 112f);
        stand.Frames(3);
        Assert.InRange(follower.distance, 11.5f, 12.5f);

        // The leader leaves the volume: the follower does not know until its four-second speed-up.
        leader.transform.position = new Vector3(leader.transform.position.X, 0f, 400f);
        stand.Seconds(3f);
        Assert.InRange(follower.distance, 11.5f, 12.5f);
        Assert.True(follower.brakingOn);
        // This takes the time since Place just past four seconds, when the speed-up sets the
        // distance back to ClearRoad.
        stand.Seconds(1.1f);
        Assert.Equal(Quor_TrafficCar.ClearRoad, follower.distance);
    }
}
