/*
 * Holds the challenges as fixed data and finds one by its level number. Once a car is present,
 * LevelManager.Update passes its static levelNumber to Of and judges the run against the record it
 * gets. A null result, as for level 0 before a pick, leaves the run unjudged. Unlock keys are only
 * carried here; LevelManager stores them on a win.
 */
namespace NearMiss.Game;

using static ChallengeMeasure;

/// <summary>
/// The forty challenges: levels 1-10 drive a distance, 11-20 reach a speed, 21-30 reach a score, 31-40 make
/// near misses. Winning a level unlocks the next one of its ladder; the last speed level keeps a key of its own.
/// </summary>
public static class ChallengeTargets
{
    /// <summary>
    /// Also the offset from level number to array index: level 38 reads Table[37].
    /// </summary>
    public const int First = 1;
    /// <summary>
    /// Must match the table's end, since a higher value would let Of index past the array and
    /// throw.
    /// </summary>
    public const int Last = 40;

    /// <summary>
    /// Order matters: Of picks by position and does not check the record's own levelNumber, so a
    /// gap or swap would serve the wrong challenge. The text is typed apart from the goal and
    /// limit, so change them together. Level 38 needs 3 near misses and is lost once distance
    /// reaches 5 km.
    /// </summary>
    private static readonly ChallengeTarget[] Table =
    [
        new(1, "行驶2.00公里", Distance, 2f, "DISTANCELV2"),
        new(2, "行驶4.00公里", Distance, 4f, "DISTANCELV3"),
        new(3, "行驶6.00公里", Distance, 6f, "DISTANCELV4"),
        new(4, "行驶10.00公里", Distance, 10f, "DISTANCELV5"),
        new(5, "行驶12.00公里", Distance, 12f, "DISTANCELV6"),
        new(6, "行驶15.00公里", Distance, 15f, "DISTANCELV7"),
        new(7, "行驶20.00公里", Distance, 20f, "DISTANCELV8"),
        new(8, "行驶30.00公里", Distance, 30f, "DISTANCELV9"),
        new(9, "行驶50.00公里", Distance, 50f, "DISTANCELV10"),
        new(10, "行驶100.00公里", Distance, 100f, null),
        new(11, "达到100公里/小时", Speed, 100f, "SPEEDLV2"),
        new(12, "达到105公里/小时", Speed, 105f, "SPEEDLV3"),
        new(13, "达到110公里/小时", Speed, 110f, "SPEEDLV4"),
        new(14, "达到120公里/小时", Speed, 120f, "SPEEDLV5"),
        new(15, "达到130公里/小时", Speed, 130f, "SPEEDLV6"),
        new(16, "达到150公里/小时", Speed, 150f, "SPEEDLV7"),
        new(17, "达到200公里/小时", Speed, 200f, "SPEEDLV8"),
        new(18, "达到210公里/小时", Speed, 210f, "SPEEDLV9"),
        new(19, "达到220公里/小时", Speed, 220f, "SPEEDLV10"),
        new(20, "达到250公里/小时", Speed, 250f, ProgressKeys.Level17),
        new(21, "得分200分", Score, 200f, "SCORELV2"),
        new(22, "得分500分", Score, 500f, "SCORELV3"),
        new(23, "得分1000分", Score, 1000f, "SCORELV4"),
        new(24, "得分1500分", Score, 1500f, "SCORELV5"),
        new(25, "得分2000分", Score, 2000f, "SCORELV6"),
        new(26, "得分3000分", Score, 3000f, "SCORELV7"),
        new(27, "得分7000分", Score, 7000f, "SCORELV8"),
        new(28, "得分13000分", Score, 13000f, "SCORELV9"),
        new(29, "得分20000分", Score, 20000f, "SCORELV10"),
        new(30, "得分50000分", Score, 50000f, null),
        new(31, "达成5次超车惊险时刻", NearMisses, 5f, "OVERTAKELV2"),
        new(32, "达成8次超车惊险时刻", NearMisses, 8f, "OVERTAKELV3"),
        new(33, "达成12次超车惊险时刻", NearMisses, 12f, "OVERTAKELV4"),
        new(34, "达成15次超车惊险时刻", NearMisses, 15f, "OVERTAKELV5"),
        new(35, "达成20次超车惊险时刻", NearMisses, 20f, "OVERTAKELV6"),
        new(36, "达成30次超车惊险时刻", NearMisses, 30f, "OVERTAKELV7"),
        new(37, "达成50次超车惊险时刻", NearMisses, 50f, "OVERTAKELV8"),
        new(38, "在5公里内完成3次超车惊险时刻", NearMisses, 3f, "OVERTAKELV9", distanceLimit: 5f),
        new(39, "在10公里内完成5次超车惊险时刻", NearMisses, 5f, "OVERTAKELV10", distanceLimit: 10f),
        new(40, "在25公里内完成10次超车惊险时刻", NearMisses, 10f, null, distanceLimit: 25f),
    ];

    /// <summary>
    /// The array itself, not a copy, indexed from zero: All[0] is level 1.
    /// </summary>
    public static IReadOnlyList<ChallengeTarget> All => Table;

    /// <summary>The challenge of a level number, or null outside 1 to 40.</summary>
    public static ChallengeTarget? Of(int levelNumber) =>
        levelNumber is >= First and <= Last ? Table[levelNumber - First] : null;
}
