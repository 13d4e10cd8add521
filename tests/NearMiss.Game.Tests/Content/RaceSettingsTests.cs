/*
 * Checks the default race settings against the sound library, the traffic layer number and the
 * car's starting speed.
 */
namespace NearMiss.Game.Tests;

public sealed class RaceSettingsTests
{
    [Fact]
    public void Every_sound_the_race_names_is_in_the_sound_library()
    {
        var settings = new RaceSettings();
        var names = NearMiss.Game.Content.SoundLibrary.Shared.Names;
        // Assert.All passes on an empty list, so emptiness has to be ruled out first.
        Assert.NotEmpty(settings.gameplaySoundtracks);
        Assert.All(settings.gameplaySoundtracks, track => Assert.Contains(track, names));
        Assert.Contains(settings.nearMissSound, names);
    }

    [Fact]
    public void The_traffic_mask_has_exactly_the_traffic_layer_set()
    {
        var mask = new RaceSettings().trafficCarsLayer.value;
        Assert.Equal(1 << RaceLayers.TrafficCar, mask);
    }

    [Fact]
    public void The_car_rolls_into_the_race_below_the_score_minimum_and_reaches_it_quickly()
    {
        // The start roll (20 / 1.75 m/s, about 41 km/h) earns nothing; the player has to drive for points.
        var s = new RaceSettings();
        // 20 / 1.75 * 3.6 is about 41.1 km/h, so the score minimum must be at least about 42.1 and
        // no higher than the high-speed threshold.
        Assert.InRange(s.minimumSpeedForGainScore, 20f / 1.75f * 3.6f + 1f, s.minimumSpeedForHighSpeed);
    }
}
