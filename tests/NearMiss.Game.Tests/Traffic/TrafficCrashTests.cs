/*
 * Covers what a collision does to a traffic car: when it counts, how the car comes to rest and
 * what revives it. The tests drop a block onto a placed car, run a few physics frames and read the
 * crash flag and the hazard signals. The last test checks the opposite, that the road surface
 * itself never counts as a hit.
 */
namespace NearMiss.Game.Tests;

using Signals = Quor_TrafficCar.SignalsOn;

public sealed class TrafficCrashTests : RaceStatics
{
    /// <summary>A static block on the default layer dropped onto the car's nose.</summary>
    private static GameObject Block(Quor_TrafficCar car)
    {
        var block = new GameObject("Block");
        block.transform.position = car.transform.position + new Vector3(0f, 0.7f, 2.5f);
        block.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 1f);
        return block;
    }

    /// <summary>
    /// Place restarts the car and with it the protection, so hitAfter counts from there. The three
    /// frames after the block appears must still fit inside the half second for the 0.4 s case.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.4f, false)]
    [InlineData(0.6f, true)]
    [InlineData(2f, true)]
    public void A_hit_stops_the_car_only_after_half_a_second_of_protection(float hitAfter, bool stops)
    {
        var stand = TrafficStand.Load();
        var car = stand.Place(0, 2, 100f);
        stand.Seconds(hitAfter);
        Block(car);
        stand.Frames(3);

        Assert.Equal(stops, car.immobilized);
        Assert.Equal(stops ? Signals.All : Signals.Off, car.signalsOn);
    }

    [Fact]
    public void A_stopped_car_coasts_to_rest_with_hazards_and_a_realignment_restarts_it()
    {
        var stand = TrafficStand.Load();
        var car = stand.Place(0, 2, 100f);
        // Two seconds take the car well past its protection, so the hit counts.
        stand.Seconds(2f);
        var block = Block(car);
        stand.Frames(3);
        float speedAtHit = car.desiredSpeed;
        EngineObject.DestroyImmediate(block);
        // A lane change asked for after the crash must have no effect: lane, x position and
        // hazards are all checked below.
        car.changingLines = Quor_TrafficCar.ChangingLines.Right;
        stand.Seconds(3f);

        Assert.True(car.immobilized);
        Assert.True(car.desiredSpeed < speedAtHit * 0.1f, $"{car.desiredSpeed} after {speedAtHit}");
        Assert.Equal(2, car.currentLine);
        Assert.Equal(TrafficKit.LaneX[2], car.transform.position.X, 1);
        Assert.Equal(Signals.All, car.signalsOn);

        // A second hit changes nothing; a realignment clears the crash.
        Block(car);
        stand.Frames(3);
        Assert.Equal(Signals.All, car.signalsOn);
        // Place moves the car off the block before it sends the realignment message. No frame runs
        // before the checks, so the message alone must clear the crash and the velocity.
        stand.Place(0, 4, 200f);
        Assert.False(car.immobilized);
        Assert.Equal(Signals.Off, car.signalsOn);
        Assert.Equal(Quor_TrafficCar.ChangingLines.Straight, car.changingLines);
        Assert.Equal(Vector3.Zero, car.rigid!.velocity);
    }

    [Fact]
    public void Traffic_drives_over_the_asphalt_without_touching_it()
    {
        var stand = TrafficStand.Load();
        var asphalt = new GameObject("Asphalt") { layer = RaceLayers.Asphalt };
        var slab = asphalt.AddComponent<BoxCollider>();
        // Thick enough to bite into every wheel: the layers must keep them apart.
        slab.size = new Vector3(27f, 0.6f, 1000f);
        // The slab is centred on y 0, so its top stands at 0.3 m. The two seconds outlast the
        // protection, so a contact would immobilize the car, and a push upwards would show in Y.
        var car = stand.Place(0, 2, 100f);
        stand.Seconds(2f);

        Assert.False(car.immobilized);
        Assert.Equal(0f, car.transform.position.Y, 3);
    }
}
