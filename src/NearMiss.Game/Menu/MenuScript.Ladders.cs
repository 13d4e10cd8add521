namespace NearMiss.Game;

// Challenges: the four ladders, their lock display, and the hand-off of the open ladder.
public partial class MenuScript
{
    public const int SpeedMode = 1, DistanceMode = 2, OvertakeMode = 3, ScoreMode = 4;

    // The level number a ladder's level 1 stands for, less one: distance 1-10, speed 11-20, score 21-30,
    // overtake 31-40.
    private const int DistanceBase = 0, SpeedBase = 10, ScoreBase = 20, OvertakeBase = 30;

    public void SelectSpeedChallanges()
    {
        CheckSpeedLevelsLocks();
        SetModesValue(SpeedMode);
    }

    public void SelectDistanceChallanges()
    {
        CheckDistanceLevelsLocks();
        SetModesValue(DistanceMode);
    }

    public void SelectOvertakeChallanges()
    {
        CheckOvertakeLevelsLocks();
        SetModesValue(OvertakeMode);
    }

    public void SelectScoreChallanges()
    {
        CheckScoreLevelsLocks();
        SetModesValue(ScoreMode);
    }

    public void SetModesValue(int mode) => modeNum = mode;

    /// <summary>The ladder whose button leads to a challenge level (what <see cref="modeNum"/> holds for it); 0 for none.</summary>
    public static int LadderOf(int levelNumber) => levelNumber switch
    {
        > DistanceBase and <= SpeedBase => DistanceMode,
        > SpeedBase and <= ScoreBase => SpeedMode,
        > ScoreBase and <= OvertakeBase => ScoreMode,
        > OvertakeBase and <= OvertakeBase + 10 => OvertakeMode,
        _ => 0,
    };

    public void BackFromTrafficWayToLevels()
    {
        switch (modeNum)
        {
            case SpeedMode: Show(speedPanel, true); break;
            case DistanceMode: Show(distancePanel, true); break;
            case OvertakeMode: Show(overTakePanel, true); break;
            case ScoreMode: Show(scorePanel, true); break;
        }
    }

    public void CheckSpeedLevelsLocks() => RefreshLadder(UnlockKeys.SpeedLevel, speedLevel, speedLocks);

    public void CheckDistanceLevelsLocks() => RefreshLadder(UnlockKeys.DistanceLevel, distanceLevel, distanceLocks);

    public void CheckOvertakeLevelsLocks() => RefreshLadder(UnlockKeys.OvertakeLevel, overTakeLevel, overtakedLocks);

    public void CheckScoreLevelsLocks() => RefreshLadder(UnlockKeys.ScoreLevel, scoreLevel, scoreLocks);

    /// <summary>Unlocks the display of every unlocked level; the locked look is the scene's own.</summary>
    private static void RefreshLadder(string ladder, Button?[] levels, Image?[] locks)
    {
        for (int level = UnlockKeys.FirstLocked; level <= UnlockKeys.Last; level++)
        {
            if (!ProgressFlags.IsSet(UnlockKeys.Level(ladder, level))) continue;
            Show(At(locks, level - 2), false);
            Interactable(At(levels, level - 2), true);
        }
    }

    /// <summary>Level 1 is always open; a locked level keeps the level chosen before.</summary>
    private static void SelectLevel(string ladder, int levelBase, int level)
    {
        if (level == 1 || ProgressFlags.IsSet(UnlockKeys.Level(ladder, level)))
            LevelManager.levelNumber = levelBase + level;
    }
}
