/*
 * Stores the pressed button's challenge number in LevelManager.levelNumber through SelectLevel,
 * which adds the level to the base of its ladder. Each handler takes no argument and supplies the
 * ladder's unlock key, its base and the level within the ladder. The key decides whether the press
 * counts and the base decides which number is stored, so both must belong to the same ladder. A
 * refused press leaves levelNumber as it was and reports nothing to the caller. modeNum is not
 * touched here; the four ladder-opening handlers set it.
 */
namespace NearMiss.Game;

// The forty level buttons; the scene leads on from each to the traffic-direction choice.
public partial class MenuScript
{
    /// <summary>
    /// With base 0 the stored number equals the level. Level 1 passes without its flag being read,
    /// so a new save can start this ladder.
    /// </summary>
    public void SelectDistanceChallange1() => SelectLevel(UnlockKeys.DistanceLevel, DistanceBase, 1);
    public void SelectDistanceChallange2() => SelectLevel(UnlockKeys.DistanceLevel, DistanceBase, 2);
    public void SelectDistanceChallange3() => SelectLevel(UnlockKeys.DistanceLevel, DistanceBase, 3);
    public void SelectDistanceChallange4() => SelectLevel(UnlockKeys.DistanceLevel, DistanceBase, 4);
    public void SelectDistanceChallange5() => SelectLevel(UnlockKeys.DistanceLevel, DistanceBase, 5);
    public void SelectDistanceChallange6() => SelectLevel(UnlockKeys.DistanceLevel, DistanceBase, 6);
    public void SelectDistanceChallange7() => SelectLevel(UnlockKeys.DistanceLevel, DistanceBase, 7);
    public void SelectDistanceChallange8() => SelectLevel(UnlockKeys.DistanceLevel, DistanceBase, 8);
    public void SelectDistanceChallange9() => SelectLevel(UnlockKeys.DistanceLevel, DistanceBase, 9);
    /// <summary>
    /// Stores 0 + 10 = 10. The upper bounds in LadderOf are inclusive, so 10 still maps to distance
    /// and 11 is the first speed number.
    /// </summary>
    public void SelectDistanceChallange10() => SelectLevel(UnlockKeys.DistanceLevel, DistanceBase, 10);

    /// <summary>
    /// Level 1 stores 10 + 1 = 11. A base moved without the bounds in LadderOf would send the
    /// number back to the wrong ladder.
    /// </summary>
    public void SelectSpeedChallange1() => SelectLevel(UnlockKeys.SpeedLevel, SpeedBase, 1);
    public void SelectSpeedChallange2() => SelectLevel(UnlockKeys.SpeedLevel, SpeedBase, 2);
    public void SelectSpeedChallange3() => SelectLevel(UnlockKeys.SpeedLevel, SpeedBase, 3);
    public void SelectSpeedChallange4() => SelectLevel(UnlockKeys.SpeedLevel, SpeedBase, 4);
    public void SelectSpeedChallange5() => SelectLevel(UnlockKeys.SpeedLevel, SpeedBase, 5);
    public void SelectSpeedChallange6() => SelectLevel(UnlockKeys.SpeedLevel, SpeedBase, 6);
    public void SelectSpeedChallange7() => SelectLevel(UnlockKeys.SpeedLevel, SpeedBase, 7);
    public void SelectSpeedChallange8() => SelectLevel(UnlockKeys.SpeedLevel, SpeedBase, 8);
    public void SelectSpeedChallange9() => SelectLevel(UnlockKeys.SpeedLevel, SpeedBase, 9);
    public void SelectSpeedChallange10() => SelectLevel(UnlockKeys.SpeedLevel, SpeedBase, 10);

    /// <summary>
    /// Score takes the third block of numbers although its mode is 4, so a base cannot be worked
    /// out from modeNum.
    /// </summary>
    public void SelectScoreChallange1() => SelectLevel(UnlockKeys.ScoreLevel, ScoreBase, 1);
    public void SelectScoreChallange2() => SelectLevel(UnlockKeys.ScoreLevel, ScoreBase, 2);
    public void SelectScoreChallange3() => SelectLevel(UnlockKeys.ScoreLevel, ScoreBase, 3);
    public void SelectScoreChallange4() => SelectLevel(UnlockKeys.ScoreLevel, ScoreBase, 4);
    public void SelectScoreChallange5() => SelectLevel(UnlockKeys.ScoreLevel, ScoreBase, 5);
    public void SelectScoreChallange6() => SelectLevel(UnlockKeys.ScoreLevel, ScoreBase, 6);
    public void SelectScoreChallange7() => SelectLevel(UnlockKeys.ScoreLevel, ScoreBase, 7);
    public void SelectScoreChallange8() => SelectLevel(UnlockKeys.ScoreLevel, ScoreBase, 8);
    public void SelectScoreChallange9() => SelectLevel(UnlockKeys.ScoreLevel, ScoreBase, 9);
    public void SelectScoreChallange10() => SelectLevel(UnlockKeys.ScoreLevel, ScoreBase, 10);

    /// <summary>
    /// Overtake has mode 3 but the last block: level 10 stores 30 + 10 = 40, and LadderOf returns 0
    /// from 41 on.
    /// </summary>
    public void SelectOvertakeChallange1() => SelectLevel(UnlockKeys.OvertakeLevel, OvertakeBase, 1);
    public void SelectOvertakeChallange2() => SelectLevel(UnlockKeys.OvertakeLevel, OvertakeBase, 2);
    public void SelectOvertakeChallange3() => SelectLevel(UnlockKeys.OvertakeLevel, OvertakeBase, 3);
    public void SelectOvertakeChallange4() => SelectLevel(UnlockKeys.OvertakeLevel, OvertakeBase, 4);
    public void SelectOvertakeChallange5() => SelectLevel(UnlockKeys.OvertakeLevel, OvertakeBase, 5);
    public void SelectOvertakeChallange6() => SelectLevel(UnlockKeys.OvertakeLevel, OvertakeBase, 6);
    public void SelectOvertakeChallange7() => SelectLevel(UnlockKeys.OvertakeLevel, OvertakeBase, 7);
    public void SelectOvertakeChallange8() => SelectLevel(UnlockKeys.OvertakeLevel, OvertakeBase, 8);
    public void SelectOvertakeChallange9() => SelectLevel(UnlockKeys.OvertakeLevel, OvertakeBase, 9);
    public void SelectOvertakeChallange10() => SelectLevel(UnlockKeys.OvertakeLevel, OvertakeBase, 10);
}
