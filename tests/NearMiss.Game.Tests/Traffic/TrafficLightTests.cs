/*
 * Covers the lamps and wheels of a traffic car, which follow its state: the scene's lighting, the
 * measured distance, the signals and the wanted speed. The tests write distance, signalTimer or
 * signalsOn by hand and read light intensities or wheel rotations some frames later. This works
 * because a written distance stays until the car's next four-second speed-up, and each test ends
 * before that.
 */
namespace NearMiss.Game.Tests;

using Lighting = Quor_GamePlayHandler.DayOrNight;
using Signals = Quor_TrafficCar.SignalsOn;

public sealed class TrafficLightTests : RaceStatics
{
    [Theory]
    [InlineData(Lighting.Day, 0f, 0f)]
    [InlineData(Lighting.Night, 0.5f, 0.3f)]
    [InlineData(Lighting.Rainy, 0.5f, 0.3f)]
    [InlineData(Lighting.Snowy, 0f, 0f)]
    public void Head_lights_burn_at_night_and_in_rain_and_tail_lights_glow_with_them(Lighting lighting, float head, float tail)
    {
        var stand = TrafficStand.Load(new TrafficStandOptions { dayOrNight = lighting });
        var car = stand.Place(0, 2, 100f);
        stand.Seconds(1.5f);

        Assert.Equal(head > 0f, car.headlightsOn);
        Assert.All(car.headLights, l => Assert.Equal(head, l.intensity, 2));
        Assert.All(car.brakeLights, l => Assert.Equal(tail, l.intensity, 2));

        // Anything below ClearRoad makes the car brake. Brake lights then go to full whatever the
        // tail light level was, so 0 by day and 0.3 at night both end at 1.
        car.distance = 30f;
        stand.Seconds(1f);
        Assert.All(car.brakeLights, l => Assert.Equal(1f, l.intensity, 2));
    }

    [Theory]
    [InlineData(Signals.Left, true, false)]
    [InlineData(Signals.Right, false, true)]
    [InlineData(Signals.All, true, true)]
    public void Signals_blink_once_a_second_on_the_side_their_lamps_sit(Signals signals, bool left, bool right)
    {
        var stand = TrafficStand.Load();
        var car = stand.Place(0, 2, 100f);
        stand.Frames(2);
        // Restarting the timer puts the blink at the start of its lit half. The samples at 0.2,
        // 0.7 and 1.2 s then fall into a lit, a dark and another lit half.
        car.signalTimer = 0f;
        car.signalsOn = signals;
        var leftLamps = car.signalLights.Where(l => l.transform.localPosition.X < 0f).ToArray();
        var rightLamps = car.signalLights.Where(l => l.transform.localPosition.X > 0f).ToArray();
        Assert.Equal(2, leftLamps.Length);
        Assert.Equal(2, rightLamps.Length);

        stand.Seconds(0.2f);
        Assert.All(leftLamps, l => Assert.Equal(left ? 1f : 0f, l.intensity));
        Assert.All(rightLamps, l => Assert.Equal(right ? 1f : 0f, l.intensity));
        stand.Seconds(0.5f);
        Assert.All(car.signalLights, l => Assert.Equal(0f, l.intensity));
        stand.Seconds(0.5f);
        Assert.All(leftLamps, l => Assert.Equal(left ? 1f : 0f, l.intensity));
        Assert.All(rightLamps, l => Assert.Equal(right ? 1f : 0f, l.intensity));

        // The lamps are in a lit half here, so going dark within one frame comes from Off and not
        // from the blink.
        car.signalsOn = Signals.Off;
        stand.Frames(1);
        Assert.All(car.signalLights, l => Assert.Equal(0f, l.intensity));
    }

    [Fact]
    public void The_wheels_turn_with_the_speed_the_car_wants()
    {
        var stand = TrafficStand.Load();
        var car = stand.Place(0, 2, 100f);
        stand.Seconds(1f);
        var before = car.wheelModels.Select(w => w.localRotation).ToArray();
        stand.Seconds(0.25f);
        Assert.Equal(2, car.wheelModels.Length);
        Assert.All(car.wheelModels.Zip(before), p => Assert.NotEqual(p.Second, p.First.localRotation));

        // At 10 m the wanted speed is 0. After a short settling time the wheels must hold exactly
        // the same rotation.
        car.distance = 10f;
        stand.Seconds(0.2f);
        var stopped = car.wheelModels.Select(w => w.localRotation).ToArray();
        stand.Seconds(0.5f);
        Assert.All(car.wheelModels.Zip(stopped), p => Assert.Equal(p.Second, p.First.localRotation));
    }
}
