/*
 * Checks how near misses are found, paid and shown. Most tests hold a race at a fixed speed and
 * feed ObserveSide by hand: a collider makes the car remembered on that side, and the null after
 * it turns that car into a pass, which moves the counters, score, sound and label together. The
 * combo depends on game time, so the frames run between two passes decide what the second one
 * earns. The last test lets the race's own physics steps make the observations instead.
 */
namespace NearMiss.Game.Tests;

using Mode = Quor_GamePlayHandler.Mode;

public sealed class NearMissTests : RaceStatics
{
    /// <summary>
    /// Plays one whole pass and returns the points it earned. No frame runs between the two score
    /// readings, so the points that driving itself earns stay out of the difference.
    /// </summary>
    private static float Pass(RaceScene race, NearMissSide side, GameObject traffic)
    {
        float before = race.stats.score;
        race.stats.ObserveSide(side, traffic.GetComponent<Collider>());
        race.stats.ObserveSide(side, null);
        return race.stats.score - before;
    }

    [Fact]
    public void A_car_that_was_beside_and_is_gone_is_a_near_miss_with_sound_label_and_points()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 120f);
        race.Frames(1);
        var traffic = TrafficFixtures.Car(new Vector3(0f, 0f, 20f), "Traffic 7");

        race.stats.ObserveSide(NearMissSide.Left, traffic.GetComponent<Collider>());
        // Seeing the car only stores its name. Nothing is counted until the side is reported
        // empty.
        Assert.Equal("Traffic 7", race.stats.currentTrafficCarNameLeft);
        Assert.Equal(0, race.stats.nearMisses);

        race.stats.ObserveSide(NearMissSide.Left, null);
        Assert.Null(race.stats.currentTrafficCarNameLeft);
        Assert.Equal(1, race.stats.nearMisses);
        Assert.Equal(1, race.stats.combo);
        Assert.Equal(1, race.stats.maxCombo);
        // A counted pass restarts the combo clock, so the time allowed for the next one runs from
        // here.
        Assert.Equal(0f, race.stats.comboTime);
        Assert.Contains("once NearMissWhoosh 1", audio.requests);

        var label = race.stats.nearMissText!;
        Assert.True(label.activeSelf);
        Assert.Equal("+ 100", label.GetComponent<Text>()!.text);
        Assert.Equal(NearMissSide.Left, label.GetComponent<NearMissLabel>()!.side);
        Assert.True(label.GetComponent<Animation>()!.isPlaying);
    }

    [Theory]
    [InlineData(NearMiss.Game.Content.SoundNames.NearMissWhoosh)]
    [InlineData("Another Whoosh")]
    public void The_near_miss_sound_is_fetched_while_the_race_loads_not_at_the_first_near_miss(string sound)
    {
        // Sounds are synthesized the first time they are fetched: at the first near miss that would stall the run.
        RaceSettings.Instance.nearMissSound = sound;
        // ClipByName is static, so the wrapper must be in place before the race loads and be taken
        // out in the finally block, or later tests would keep writing to this list. It still hands
        // each call to the real library, so the race gets its clips.
        var library = RaceAudio.ClipByName;
        var fetched = new List<string>();
        RaceAudio.ClipByName = name =>
        {
            fetched.Add(name);
            return library(name);
        };
        try
        {
            var race = HeldSpeed.Race(Mode.OneWay, 120f);

            // Zero near misses shows that the fetch below came from loading and not from a pass.
            Assert.Equal(0, race.stats.nearMisses);
            Assert.Contains(sound, fetched);
        }
        finally
        {
            RaceAudio.ClipByName = library;
        }
    }

    [Fact]
    public void The_label_sits_beside_the_car_on_the_side_of_the_pass_and_hides_when_its_pop_ends()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 120f);
        race.Seconds(3f);
        var traffic = TrafficFixtures.Car(new Vector3(0f, 0f, 20f));
        var rect = race.stats.nearMissText!.GetComponent<RectTransform>()!;

        Pass(race, NearMissSide.Left, traffic);
        // The position is read a frame after each pass, which gives the label an update in which
        // to move to the new side.
        race.Frames(1);
        float left = rect.anchoredPosition.X;
        Pass(race, NearMissSide.Right, traffic);
        race.Frames(1);
        float right = rect.anchoredPosition.X;
        Assert.True(right > left + 10f, $"right {right} should be right of left {left}");

        // Waiting for the clip's own length plus a tenth of a second keeps this right if the
        // animation is made longer or shorter.
        race.Seconds(race.stats.nearMissText!.GetComponent<Animation>()!.clip!.length + 0.1f);
        Assert.False(race.stats.nearMissText!.activeSelf);
    }

    [Theory]
    [InlineData(NearMissSide.Left)]
    [InlineData(NearMissSide.Right)]
    public void The_label_grows_outward_from_beside_the_car_and_never_covers_its_middle(NearMissSide side)
    {
        var race = HeldSpeed.Race(Mode.OneWay, 120f);
        race.Seconds(3f);
        var traffic = TrafficFixtures.Car(new Vector3(0f, 0f, 20f));
        var rect = race.stats.nearMissText!.GetComponent<RectTransform>()!;
        Pass(race, side, traffic);

        // Through the pop's overshoot and after it settles.
        foreach (int frames in new[] { 1, 8, 30 })
        {
            // The counts add up: the label is checked 1, 9 and 39 frames after the pass.
            race.Frames(frames);
            Assert.True(CanvasProjection.TryProject(Camera.main!, race.player.transform.position + Vector3.UnitY, out var car));
            // The whole box is compared, not its anchor: a right-hand label must have its left
            // edge past the car's middle, a left-hand one its right edge short of it. A label that
            // grew from its centre could pass an anchor check and still cover the car.
            var box = rect.CanvasRect;
            if (side == NearMissSide.Right) Assert.True(box.X > car.X, $"label from {box.X} should start right of the car at {car.X}");
            else Assert.True(box.XMax < car.X, $"label to {box.XMax} should end left of the car at {car.X}");
        }
    }

    /// <summary>
    /// The limit is strict: with a minimum of 90, a pass at exactly 90 km/h earns nothing and one
    /// at 90.5 counts.
    /// </summary>
    [Theory]
    [InlineData(89.9f, 0)]
    [InlineData(90f, 0)]
    [InlineData(90.5f, 1)]
    public void Passing_needs_more_than_the_score_minimum(float kmh, int expected)
    {
        RaceSettings.Instance.minimumSpeedForGainScore = 90;
        var race = HeldSpeed.Race(Mode.OneWay, kmh);
        race.Frames(1);
        Pass(race, NearMissSide.Right, TrafficFixtures.Car(new Vector3(3f, 0f, 20f)));

        Assert.Equal(expected, race.stats.nearMisses);
        // A pass too slow to count still clears the remembered name, so it can't be counted later
        // when the car speeds up.
        Assert.Null(race.stats.currentTrafficCarNameRight);
    }

    /// <summary>
    /// Frames last a sixtieth of a second, so 119 frames are about 1.98 s and keep the combo
    /// (133.333 is the gain at combo 2), while 120 frames are the full two seconds and drop it back
    /// to the 100 of a first pass.
    /// </summary>
    [Theory]
    [InlineData(114, 133.333f)]
    [InlineData(119, 133.333f)]
    [InlineData(120, 100f)]
    [InlineData(121, 100f)]
    public void A_second_pass_continues_the_combo_only_within_two_seconds(int framesBetween, float secondGain)
    {
        var race = HeldSpeed.Race(Mode.OneWay, 120f);
        race.Frames(1);
        var traffic = TrafficFixtures.Car(new Vector3(3f, 0f, 20f));

        Assert.Equal(100f, Pass(race, NearMissSide.Right, traffic), 3);
        race.Frames(framesBetween);
        // The second pass is on the other side, so both sides must feed one shared combo.
        Assert.Equal(secondGain, Pass(race, NearMissSide.Left, traffic), 3);
        Assert.Equal(2, race.stats.nearMisses);
    }

    /// <summary>
    /// From combo 2 on, the gains listed rise by 66.667 a step: 2 gives 133.333, 6 gives 400, 30
    /// gives 2000. A first pass gives 100 instead of 66.667, and 45 stays at 2000 where the step
    /// alone would give 3000.
    /// </summary>
    [Theory]
    [InlineData(1, 100f)]
    [InlineData(2, 133.333f)]
    [InlineData(3, 200f)]
    [InlineData(4, 266.667f)]
    [InlineData(6, 400f)]
    [InlineData(15, 1000f)]
    [InlineData(30, 2000f)]
    [InlineData(45, 2000f)]
    public void Gains_grow_with_the_combo_up_to_two_thousand(int combo, float gain) =>
        Assert.Equal(gain, Quor_PlayerHandler.NearMissGain(combo), 3);

    [Fact]
    public void A_long_combo_keeps_its_best_and_any_touch_breaks_it()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 120f);
        race.Frames(1);
        var traffic = TrafficFixtures.Car(new Vector3(3f, 0f, 20f));
        for (int i = 0; i < 4; i++) Pass(race, NearMissSide.Right, traffic);
        // No frames run between the four passes, so the combo can't time out. The label rounds the
        // gain of 266.667 to a whole number.
        Assert.Equal("+ 267", race.stats.nearMissText!.GetComponent<Text>()!.text);

        // The thing touched is a plain barrier, so the combo must break on contact with more than
        // traffic. The next pass pays 100 again, as combo 1, and leaves the best at 4.
        race.stats.OnContact(TrafficFixtures.Hit(new GameObject("Barrier").AddComponent<BoxCollider>().gameObject, 0.5f));
        Assert.Equal(0, race.stats.combo);
        Assert.Equal(4, race.stats.maxCombo);
        Assert.Equal(100f, Pass(race, NearMissSide.Right, traffic), 3);
        Assert.Equal(4, race.stats.maxCombo);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void High_beams_tell_the_car_ahead_to_change_lanes(bool beams, int requests)
    {
        var race = HeldSpeed.Race(Mode.OneWay, 120f);
        var traffic = TrafficFixtures.Car(new Vector3(2f, 0f, 40f));
        race.car.highBeamOn = beams;

        race.stats.ObserveAhead(traffic.GetComponent<Collider>());
        // An empty lane ahead must add no request, so the lit case ends with exactly one.
        race.stats.ObserveAhead(null);

        Assert.Equal(requests, traffic.GetComponent<LaneChangeRecorder>()!.requests);
    }

    [Fact]
    public void The_probes_run_every_physics_step_of_a_started_run_only()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 120f, started: false);
        // A name planted by hand stands in for an earlier sighting. It survives as long as no
        // probe runs, and the first probe of the started run finds the side empty and counts it as
        // a pass.
        race.stats.currentTrafficCarNameLeft = "Traffic 3";
        race.Seconds(1f);
        Assert.Equal("Traffic 3", race.stats.currentTrafficCarNameLeft);

        race.PastStartWait();
        // Nothing is beside the car any more: the remembered car was passed.
        Assert.Null(race.stats.currentTrafficCarNameLeft);
        Assert.Equal(1, race.stats.nearMisses);
    }
}
