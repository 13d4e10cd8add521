/*
 * Pins down the forty challenge levels: the text shown, the figure judged, the goal and the key a
 * win stores. The Levels table feeds the main theory, which judges every level just short of its
 * goal and then exactly on it. Other tests cover the distance limits, a goal met for one frame,
 * numbers outside the ladders and whether garage cars can reach the speed goals. Outcomes persist
 * in static General flags and PlayerPrefs from one Judge call to the next, so the order of calls
 * within a test matters.
 */
namespace NearMiss.Game.Tests;

public sealed class ChallengeTargetTests : RaceStatics
{
    /// <summary>
    /// Lies above every goal and distance limit in the table, the largest being 50000, and still
    /// converts exactly to an int for the near misses.
    /// </summary>
    private const float Plenty = 1e6f;

    // level, target line, judged figure, goal, key stored on a win (null: none), distance limit (km, 0: none)
    public static TheoryData<int, string, string, float, string?, float> Levels => new()
    {
        { 1, "行驶2.00公里", "distance", 2f, "DISTANCELV2", 0f },
        { 2, "行驶4.00公里", "distance", 4f, "DISTANCELV3", 0f },
        { 3, "行驶6.00公里", "distance", 6f, "DISTANCELV4", 0f },
        { 4, "行驶10.00公里", "distance", 10f, "DISTANCELV5", 0f },
        { 5, "行驶12.00公里", "distance", 12f, "DISTANCELV6", 0f },
        { 6, "行驶15.00公里", "distance", 15f, "DISTANCELV7", 0f },
        { 7, "行驶20.00公里", "distance", 20f, "DISTANCELV8", 0f },
        { 8, "行驶30.00公里", "distance", 30f, "DISTANCELV9", 0f },
        { 9, "行驶50.00公里", "distance", 50f, "DISTANCELV10", 0f },
        { 10, "行驶100.00公里", "distance", 100f, null, 0f },
        { 11, "达到100公里/小时", "speed", 100f, "SPEEDLV2", 0f },
        { 12, "达到105公里/小时", "speed", 105f, "SPEEDLV3", 0f },
        { 13, "达到110公里/小时", "speed", 110f, "SPEEDLV4", 0f },
        { 14, "达到120公里/小时", "speed", 120f, "SPEEDLV5", 0f },
        { 15, "达到130公里/小时", "speed", 130f, "SPEEDLV6", 0f },
        { 16, "达到150公里/小时", "speed", 150f, "SPEEDLV7", 0f },
        { 17, "达到200公里/小时", "speed", 200f, "SPEEDLV8", 0f },
        { 18, "达到210公里/小时", "speed", 210f, "SPEEDLV9", 0f },
        { 19, "达到220公里/小时", "speed", 220f, "SPEEDLV10", 0f },
        { 20, "达到250公里/小时", "speed", 250f, "LEVEL17", 0f },
        { 21, "得分200分", "score", 200f, "SCORELV2", 0f },
        { 22, "得分500分", "score", 500f, "SCORELV3", 0f },
        { 23, "得分1000分", "score", 1000f, "SCORELV4", 0f },
        { 24, "得分1500分", "score", 1500f, "SCORELV5", 0f },
        { 25, "得分2000分", "score", 2000f, "SCORELV6", 0f },
        { 26, "得分3000分", "score", 3000f, "SCORELV7", 0f },
        { 27, "得分7000分", "score", 7000f, "SCORELV8", 0f },
        { 28, "得分13000分", "score", 13000f, "SCORELV9", 0f },
        { 29, "得分20000分", "score", 20000f, "SCORELV10", 0f },
        { 30, "得分50000分", "score", 50000f, null, 0f },
        { 31, "达成5次超车惊险时刻", "nearMisses", 5f, "OVERTAKELV2", 0f },
        { 32, "达成8次超车惊险时刻", "nearMisses", 8f, "OVERTAKELV3", 0f },
        { 33, "达成12次超车惊险时刻", "nearMisses", 12f, "OVERTAKELV4", 0f },
        { 34, "达成15次超车惊险时刻", "nearMisses", 15f, "OVERTAKELV5", 0f },
        { 35, "达成20次超车惊险时刻", "nearMisses", 20f, "OVERTAKELV6", 0f },
        { 36, "达成30次超车惊险时刻", "nearMisses", 30f, "OVERTAKELV7", 0f },
        { 37, "达成50次超车惊险时刻", "nearMisses", 50f, "OVERTAKELV8", 0f },
        { 38, "在5公里内完成3次超车惊险时刻", "nearMisses", 3f, "OVERTAKELV9", 5f },
        { 39, "在10公里内完成5次超车惊险时刻", "nearMisses", 5f, "OVERTAKELV10", 10f },
        { 40, "在25公里内完成10次超车惊险时刻", "nearMisses", 10f, null, 25f },
    };

    /// <summary>Every key a win could store: the ladders' unlock flags and the last speed level's own.</summary>
    private static string[] StoredKeys() => [.. UnlockKeys.All().Append("LEVEL17").Where(ProgressFlags.IsSet)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_shows_its_target_and_is_won_when_its_own_figure_reaches_the_goal(
        int level, string text, string figure, float goal, string? key, float limit)
    {
        var stand = ChallengeStand.Load(level);

        // Just short of the goal while every other figure is far past its own: not won.
        float shy = figure == "nearMisses" ? goal - 1f : MathF.BitDecrement(goal);
        // BitDecrement gives the next lower float, so the goal is tested without tolerance: for 2
        // km the run stands at about 1.9999999 and must not win. Near misses are whole numbers, so
        // a goal of 5 is tested with 4. The huge values elsewhere would win at once if the level
        // judged the wrong figure.
        stand.Judge(
            distance: figure == "distance" ? shy : Plenty,
            speed: figure == "speed" ? shy : Plenty,
            score: figure == "score" ? shy : Plenty,
            nearMisses: figure == "nearMisses" ? (int)shy : (int)Plenty);
        Assert.Equal(text, stand.label.text);
        Assert.False(General.levelComplete);
        Assert.Empty(StoredKeys());
        // Only the limited overtake levels are lost by driving far.
        Assert.Equal(limit > 0f, General.gameOver);

        // The other figures drop to 0, so the win can only come from the level's own. On levels 38
        // to 40 the loss from the first judgement still stands, and the win must register all the
        // same.
        stand.Judge(
            distance: figure == "distance" ? goal : 0f,
            speed: figure == "speed" ? goal : 0f,
            score: figure == "score" ? goal : 0f,
            nearMisses: figure == "nearMisses" ? (int)goal : 0);
        Assert.True(General.levelComplete);
        // Comparing the whole list also proves that no second key was stored. Levels 10, 30 and 40
        // store nothing, while level 20 stores LEVEL17.
        Assert.Equal(key == null ? [] : [key], StoredKeys());
    }

    /// <summary>
    /// The limit itself already loses: level 38 is still open one float step below 5 km and lost at
    /// exactly 5. Near misses stay one short of the goal in both steps, so no win can interfere.
    /// </summary>
    [Theory]
    [InlineData(38, 5f, 3, "OVERTAKELV9")]
    [InlineData(39, 10f, 5, "OVERTAKELV10")]
    [InlineData(40, 25f, 10, null)]
    public void A_limited_level_is_lost_at_its_distance_and_can_still_be_won_after(int level, float limit, int needed,
        string? key)
    {
        var stand = ChallengeStand.Load(level);
        stand.Judge(distance: MathF.BitDecrement(limit), nearMisses: needed - 1);
        Assert.False(General.gameOver);

        stand.Judge(distance: limit, nearMisses: needed - 1);
        Assert.True(General.gameOver);
        Assert.False(General.levelComplete);

        // Judging goes on after the loss. For level 38 this is 8 km with the third near miss,
        // which raises levelComplete and stores the key although the distance is past the limit.
        stand.Judge(distance: limit + 3f, nearMisses: needed);
        Assert.True(General.levelComplete);
        if (key != null) Assert.Equal(1, PlayerPrefs.GetInt(key));
    }

    [Fact]
    public void A_speed_reached_for_one_frame_wins_for_good()
    {
        var stand = ChallengeStand.Load(11);
        stand.Judge(speed: 100f);
        // Falling back to 40 km/h would undo the win if it were worked out afresh each frame; the
        // flag and the key must both stay.
        stand.Judge(speed: 40f);
        Assert.True(General.levelComplete);
        Assert.Equal(1, PlayerPrefs.GetInt("SPEEDLV2"));
    }

    /// <summary>
    /// Takes the numbers on either side of the range 1 to 40, plus a negative one. With every
    /// figure far past the goals, nothing may be won, lost or stored.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(41)]
    [InlineData(-3)]
    public void A_level_number_outside_the_ladders_is_neither_won_nor_lost(int level)
    {
        var stand = ChallengeStand.Load(level);
        stand.Judge(distance: Plenty, speed: Plenty, score: Plenty, nearMisses: 1000);

        Assert.False(General.levelComplete);
        Assert.False(General.gameOver);
        Assert.Empty(StoredKeys());
        Assert.Equal(ChallengeStand.SceneText, stand.label.text);
        // The stand builds this panel hidden, so finding it active shows that it is opened even
        // when no target exists; only the label texts stay as the scene set them.
        Assert.True(stand.panel.activeSelf);
        Assert.Equal(ChallengeStand.SceneText, stand.label3.text);
    }

    // The car reaches its own top speed (the driving tests show that); here the speed ladder's goals must lie
    // within what the garage's cars reach fully upgraded, the first car taking the ladder up to level 19.
    [Fact]
    public void Every_speed_goal_is_within_reach_of_a_fully_upgraded_garage_car()
    {
        var speedGoals = ChallengeTargets.All.Where(t => t.measure == ChallengeMeasure.Speed).ToList();
        // Takes the fastest fully upgraded car, so one car is enough to satisfy a goal. The
        // highest speed goal is 250 at level 20, so this must be at least 250.
        float best = Enumerable.Range(1, 15).Max(n => PlayerCarTuning.For(n).maxUpgradeSpeed);
        Assert.All(speedGoals, t => Assert.True(t.goal <= best, $"level {t.levelNumber} asks {t.goal} km/h, the best car does {best}"));
        // The first car's maximum and the goal of level 19 meet at exactly 220. Lowering the car's
        // figure or raising that goal alone would put level 19 out of its reach, so both numbers
        // are held here.
        Assert.Equal(220f, PlayerCarTuning.For(1).maxUpgradeSpeed);
        Assert.Equal(220f, ChallengeTargets.Of(19)!.goal);
    }
}
