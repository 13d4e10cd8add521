/*
 * Checks the figures a run gathers frame by frame: distance, score, timed stretches and the
 * time-attack clock, and what stops them. Tests set the speed with Hold or HeldSpeed and place the
 * car themselves, then run a known number of frames, 60 to a second, so each expected figure can
 * be worked out. Static settings and flags are set before the frames that should read them.
 */
namespace NearMiss.Game.Tests;

using Mode = Quor_GamePlayHandler.Mode;

public sealed class RunFiguresTests : RaceStatics
{
    [Fact]
    public void Without_a_race_hud_the_car_never_counts()
    {
        var race = RaceScene.Load(new RaceSceneOptions { dashboard = false });
        race.Frames(1);
        race.Hold(150f);
        race.PastStartWait();
        race.Roll(60);

        // With the component disabled, none of its per-frame counting runs, and no label is made
        // either.
        Assert.False(race.stats.enabled);
        Assert.Equal(0f, race.stats.score);
        Assert.Equal(0f, race.stats.distance);
        Assert.Null(race.stats.nearMissText);
    }

    [Fact]
    public void The_near_miss_label_waits_hidden_first_under_the_race_hud()
    {
        var race = RaceScene.Load();
        race.Frames(1);

        var label = race.stats.nearMissText!;
        Assert.Same(race.dashboard!.transform, label.transform.parent);
        // First among its siblings, the label is drawn before the rest of the HUD and so lies
        // beneath it.
        Assert.Equal(0, label.transform.GetSiblingIndex());
        Assert.False(label.activeSelf);
        Assert.NotNull(label.GetComponent<NearMissLabel>());
        Assert.Same(race.car, race.stats.carController);
    }

    [Fact]
    public void Nothing_counts_in_the_start_wait_and_the_first_counted_frame_measures_from_the_origin()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 150f, started: false);
        race.player.transform.position = new Vector3(2f, 0f, 30f);
        race.Seconds(3.9f);
        Assert.Equal(0f, race.stats.distance);
        Assert.Equal(0f, race.stats.score);
        Assert.Equal(0f, race.stats.speed);

        // 3.9 s falls just inside the start wait and this step crosses its end.
        race.Seconds(0.2f);
        // The car stands at (2, 0, 30), so the first counted frame adds its distance from the
        // origin, about 30.07 m or 0.03007 km. Later frames measure from the last position: the
        // 100 m move below adds 0.1 km.
        Assert.Equal(MathF.Sqrt(4f + 900f) / 1000f, race.stats.distance, 6);

        race.player.transform.position += new Vector3(0f, 0f, 100f);
        race.Frames(1);
        Assert.Equal(MathF.Sqrt(904f) / 1000f + 0.1f, race.stats.distance, 5);
    }

    /// <summary>
    /// Points per second are a twentieth of the speed: 100 km/h gives 5. The minimum itself already
    /// scores here, unlike a near miss, which needs more than it.
    /// </summary>
    [Theory]
    [InlineData(89f, 0f)]
    [InlineData(90f, 4.5f)]
    [InlineData(100f, 5f)]
    [InlineData(240f, 12f)]
    public void Score_grows_with_speed_from_the_minimum_up(float kmh, float perSecond)
    {
        RaceSettings.Instance.minimumSpeedForGainScore = 90;
        var race = HeldSpeed.Race(Mode.OneWay, kmh);
        float before = race.stats.score;
        race.Frames(60);

        Assert.Equal(kmh, race.stats.speed, 3);
        Assert.Equal(perSecond, race.stats.score - before, 3);
    }

    [Fact]
    public void High_speed_time_counts_from_its_minimum_and_a_slower_frame_ends_the_stretch()
    {
        // Starting at 99, just under the limit, keeps the loading frames out of the count, so the
        // 60 frames at 100 give exactly one second.
        var race = HeldSpeed.Race(Mode.OneWay, 99f);
        race.Hold(100f);
        race.Frames(60);
        Assert.Equal(1f, race.stats.highSpeedCurrent, 3);

        race.Hold(99f);
        race.Frames(30);
        Assert.Equal(0f, race.stats.highSpeedCurrent);
        // The slower frames clear only the current stretch. The total is kept, and the next half
        // second is added to it.
        float total = race.stats.highSpeedTotal;

        race.Hold(180f);
        race.Frames(30);
        Assert.Equal(0.5f, race.stats.highSpeedCurrent, 3);
        Assert.Equal(total + 0.5f, race.stats.highSpeedTotal, 3);
    }

    /// <summary>
    /// Time counts only in two-way mode, with x at or below zero and a speed of at least 50 km/h;
    /// both limits are included.
    /// </summary>
    [Theory]
    [InlineData(Mode.TwoWay, -3f, 50f, true)]
    [InlineData(Mode.TwoWay, 0f, 120f, true)]
    [InlineData(Mode.TwoWay, 0.5f, 120f, false)]
    [InlineData(Mode.TwoWay, -3f, 49f, false)]
    [InlineData(Mode.OneWay, -3f, 120f, false)]
    [InlineData(Mode.TimeAttack, -3f, 120f, false)]
    public void Time_against_the_traffic_counts_on_the_oncoming_side_of_a_two_way_road(Mode mode, float x, float kmh, bool counts)
    {
        // Loaded at a standstill, the race counts nothing until the car has been placed and given
        // its speed.
        var race = HeldSpeed.Race(mode, 0f);
        var p = race.player.transform.position;
        race.player.transform.position = new Vector3(x, p.Y, p.Z);
        race.Hold(kmh);
        race.Frames(60);

        Assert.Equal(counts ? 1f : 0f, race.stats.opposideDirectionTotal, 3);
        Assert.Equal(counts ? 1f : 0f, race.stats.opposideDirectionCurrent, 3);
    }

    [Fact]
    public void Time_attack_counts_down_from_100_and_ends_the_run_at_exactly_zero()
    {
        var race = HeldSpeed.Race(Mode.TimeAttack, 120f);
        Assert.True(race.stats.timeLeft < 100f && race.stats.timeLeft > 99.9f);
        race.Seconds(10f);
        Assert.Equal(90f, race.stats.timeLeft, 1);

        // Two frames take about 0.033 s, more than the 0.03 s left, so the clock would go just
        // below zero if it weren't held there.
        race.stats.timeLeft = 0.03f;
        race.Frames(2);
        Assert.Equal(0f, race.stats.timeLeft);
        Assert.True(race.stats.gameOver);
        // Running out of time ends the run for the stats but does not set the global flag that a
        // crash sets.
        Assert.False(General.gameOver);

        float distance = race.stats.distance;
        // Rolling on after the end must change neither the distance nor the clock, nor show the
        // results again.
        race.Roll(30);
        Assert.Equal(distance, race.stats.distance);
        Assert.Equal(0f, race.stats.timeLeft);
        Assert.Equal(1, race.results.shown);
    }

    [Theory]
    [InlineData(Mode.OneWay)]
    [InlineData(Mode.TwoWay)]
    [InlineData(Mode.Bomb)]
    public void The_clock_runs_only_in_time_attack(Mode mode)
    {
        // Only the bomb case needs this car, but it is set for all three modes to keep one test
        // body.
        PlayerCarCatalogue.Instance.bombModeVehicle = TestCars.Build("Bomb Car");
        var race = HeldSpeed.Race(mode, 120f);
        race.Seconds(3f);
        Assert.Equal(100f, race.stats.timeLeft);
    }

    [Fact]
    public void A_won_challenge_ends_the_run_with_the_one_second_delay()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 120f);
        General.levelComplete = true;
        race.Frames(1);
        Assert.True(race.stats.gameOver);
        race.Seconds(0.9f);
        Assert.Equal(0, race.results.shown);
        // 0.9 s and 0.15 s lie on either side of the one-second delay.
        race.Seconds(0.15f);
        Assert.Equal(1, race.results.shown);
    }

    [Fact]
    public void The_run_report_reads_the_cars_figures()
    {
        var race = HeldSpeed.Race(Mode.TwoWay, 120f);
        race.stats.score = 321f;
        race.stats.nearMisses = 4;

        // No frame runs after the figures are written, so the report must match them exactly.
        var run = RunSnapshot.Take()!;
        Assert.Equal(1, run.mode);
        Assert.Equal(321f, run.score);
        Assert.Equal(4, run.nearMisses);
        Assert.False(run.gameOver);
    }

    [Fact]
    public void Vertical_sync_is_forced_off_every_frame_even_after_the_run()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 120f);
        race.stats.OnGameOver(0f);
        // Switched on by hand after the run has ended, so only a frame that still runs then can
        // turn it off.
        Application.vSync = true;
        race.Frames(1);
        Assert.False(Application.vSync);
    }
}
