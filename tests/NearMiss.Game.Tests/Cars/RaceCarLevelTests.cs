/*
 * Checks how stored upgrade levels change a race car's top speed, steering and brake force. The
 * rig tests store levels through the callback given to CarRig.Race, tick once so the car applies
 * them, then read the figures back from rig.tuning, which is the same object as the car's
 * carController. The last test builds its own scene without CarRig, because it needs a car that
 * has no controller.
 */
namespace NearMiss.Game.Tests;

public sealed class RaceCarLevelTests
{
    // Car 4's tuning: maxUpgradeHandling 10.6, maxUpgradeBrake 5900; the fake controller starts at 200 km/h, 6°, 3000.
    private const int Car = 4;

    /// <summary>
    /// Speed rises by a flat step, so level 3 gives 200 + 3 × 2 = 206. A level outside 1 to 5 adds
    /// nothing: 6 drops back to 200 instead of holding at 210, although _speedLevel still keeps the
    /// raw number.
    /// </summary>
    [Theory]
    [InlineData(0, 200f)]
    [InlineData(1, 202f)]
    [InlineData(2, 204f)]
    [InlineData(3, 206f)]
    [InlineData(4, 208f)]
    [InlineData(5, 210f)]
    [InlineData(6, 200f)]
    [InlineData(-1, 200f)]
    public void Engine_level_adds_two_kilometres_an_hour_per_level_from_one_to_five(int level, float topSpeed)
    {
        var rig = CarRig.Race(Car, () => CarRig.Store(Car, CarKeys.SpeedLevel, level));
        rig.Tick();

        Assert.Equal(topSpeed, rig.tuning.topSpeed, 3);
        Assert.Equal(level, rig.race._speedLevel);
    }

    /// <summary>
    /// The step is (maximum − start) / 5: 4.6 / 5 = 0.92 for steering and 2900 / 5 = 580 for the
    /// brake, so level 2 gives 7.84 and 4160. Unlike the speed level, these are clamped: 6 acts as
    /// 5 and −2 acts as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 6f, 3000f)]
    [InlineData(1, 6.92f, 3580f)]
    [InlineData(2, 7.84f, 4160f)]
    [InlineData(3, 8.76f, 4740f)]
    [InlineData(4, 9.68f, 5320f)]
    [InlineData(5, 10.6f, 5900f)]
    [InlineData(6, 10.6f, 5900f)]
    [InlineData(-2, 6f, 3000f)]
    public void Handling_and_brake_levels_move_a_fifth_of_the_way_to_the_maximum_per_level(int level, float steer, float brake)
    {
        var rig = CarRig.Race(Car, () =>
        {
            CarRig.Store(Car, CarKeys.HandlingLevel, level);
            CarRig.Store(Car, CarKeys.BrakeLevel, level);
        });
        rig.Tick();

        Assert.Equal(steer, rig.tuning.steer, 3);
        Assert.Equal(brake, rig.tuning.brake, 1);
    }

    [Fact]
    public void Missing_levels_leave_the_car_as_it_came_and_its_own_figures_are_remembered()
    {
        // The figures differ from the rig's usual 200, 6 and 3000, so the def fields can only
        // match if they were taken from this controller.
        var rig = CarRig.Race(Car, tune: t => (t.topSpeed, t.steer, t.brake) = (231f, 7.5f, 4100f));
        rig.Tick();

        Assert.Equal((231f, 7.5f, 4100f), (rig.tuning.topSpeed, rig.tuning.steer, rig.tuning.brake));
        Assert.Equal((231f, 7.5f, 4100f), (rig.race.defMaxSpeed, rig.race.defHandling, rig.race.defMaxBrake));
        Assert.Same(rig.tuning, rig.race.carController);
    }

    [Fact]
    public void Levels_are_read_under_the_cars_own_number_only()
    {
        var rig = CarRig.Race(Car, () =>
        {
            // The neighbouring car gets full levels, so a read under the wrong number would show
            // up as 210 or 5900.
            CarRig.Store(Car + 1, CarKeys.SpeedLevel, 5);
            CarRig.Store(Car + 1, CarKeys.BrakeLevel, 5);
            CarRig.Store(Car, CarKeys.HandlingLevel, 5);
        });
        rig.Tick();

        Assert.Equal(200f, rig.tuning.topSpeed);
        Assert.Equal(3000f, rig.tuning.brake);
        Assert.Equal(10.6f, rig.tuning.steer, 3);
    }

    [Fact]
    public void The_tuned_figures_are_in_place_after_the_first_frame_and_are_applied_once()
    {
        var rig = CarRig.Race(Car, () => CarRig.Store(Car, CarKeys.SpeedLevel, 3));
        rig.Tick();
        Assert.Equal(206f, rig.tuning.topSpeed);

        // Overwriting the applied speed exposes a second application: it would bring 206 back
        // during the ten ticks.
        rig.tuning.topSpeed = 150f;
        rig.Tick(10);

        Assert.Equal(150f, rig.tuning.topSpeed);
    }

    [Fact]
    public void A_race_car_without_a_controller_still_wears_its_parts()
    {
        GameState.Reset();
        CarRig.Store(2, CarKeys.Spoiler, 4);
        var template = PlayerCarModels.Build(2);
        PlayerCarOutfit.AddRaceOutfit(template, 2);
        var runtime = new EngineRuntime(new ManualClock(new DateTime(2026, 3, 10)), seed: 1) { rethrowExceptions = true };
        GameObject? car = null;
        runtime.SetBuildList([new SceneDefinition("Race", _ => car = EngineObject.Instantiate(template))]);
        runtime.LoadSceneNow("Race");
        runtime.Tick(1f / 60f);

        Assert.Null(car!.GetComponent<CarScript>()!.carController);
        Assert.True(car.transform.Find("Body/Spoilers/Spoiler4")!.gameObject.activeSelf);
    }
}
