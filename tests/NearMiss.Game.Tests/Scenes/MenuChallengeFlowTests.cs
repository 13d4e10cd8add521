/*
 * Plays the way from the main screen to a ladder level and on into the race, and the return to the
 * menu after a win. The four ladders share LevelManager.levelNumber, which is the ladder's base
 * plus the level on the button, while saved flags such as SPEEDLV3 unlock single levels. The
 * return tests set MenuScript's static fields in the driver's setup callback, so they are in place
 * before the menu starts.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>The challenge ladders played with the mouse: locks, levels, the direction choice and the way back.</summary>
public sealed class MenuChallengeFlowTests
{
    /// <summary>
    /// A null object counts as not shown, so a missing reference fails a check for shown but passes
    /// a check for hidden.
    /// </summary>
    private static bool Shown(GameObject? go) => go != null && MenuSceneDriver.Shown(go);

    /// <summary>
    /// The last value is the ladder's base in the shared numbering: level 3 becomes 13 for speed, 3
    /// for distance, 33 for overtaking and 23 for score.
    /// </summary>
    public static TheoryData<string, string, string, int> Ladders() => new()
    {
        { "SpeedChallenges", "SpeedPanel", "SPEEDLV", 10 },
        { "DistanceChallenges", "DistancePanel", "DISTANCELV", 0 },
        { "OvertakeChallenges", "OverTakePanel", "OVERTAKELV", 30 },
        { "ScoreChallenges", "ScorePanel", "SCORELV", 20 },
    };

    [Theory]
    [MemberData(nameof(Ladders))]
    public void A_ladder_shows_its_locks_and_an_unlocked_level_races_in_the_challenge_scene(
        string card, string panel, string flag, int levelBase)
    {
        // Only level 3 gets its flag. Level 2 must stay locked, which shows that each level
        // follows its own flag and not the highest one reached.
        var game = new MenuSceneDriver(() => PlayerPrefs.SetInt(flag + "3", 1));
        game.Click("MainMenuPanel/PlayButton");
        game.Click("GarageMain/SelectButton");
        game.Click("GameTypePanel/Challenges");
        game.Click("LadderChoicePanel/" + card);

        var ladder = game.Object(panel);
        Assert.True(Shown(ladder));
        // Starts at 2 because level 1 needs no flag; another test clicks it on a save without any.
        for (int level = 2; level <= 10; level++)
        {
            var button = game.Button($"{panel}/Level{level}");
            bool open = level == 3;
            Assert.Equal(open, button.interactable);
            Assert.Equal(!open, button.transform.Find("Lock")!.gameObject.GetComponent<Image>()!.enabled);
        }

        game.Click($"{panel}/Level3");
        Assert.Equal(levelBase + 3, LevelManager.levelNumber);
        Assert.True(Shown(game.Object("ChallengeWayPanel")));
        Assert.False(Shown(ladder));

        game.Click("ChallengeWayPanel/TwoWayLevels");
        Assert.Equal("LoadingScreen", game.Scene);
        Assert.Equal(1, PlayerPrefs.GetInt("SelectedModeIndex"));
        // The loading screen comes first, and 3.5 seconds are enough for it to hand over to the
        // race scene.
        game.Run(3.5f);
        Assert.Equal("11-Levels", game.Scene);
    }

    [Fact]
    public void Back_from_the_direction_choice_reopens_the_ladder_that_was_open()
    {
        var game = new MenuSceneDriver();
        game.Click("MainMenuPanel/PlayButton");
        game.Click("GarageMain/SelectButton");
        game.Click("GameTypePanel/Challenges");
        game.Click("LadderChoicePanel/OvertakeChallenges");
        game.Click("OverTakePanel/Level1");
        Assert.Equal(31, LevelManager.levelNumber);

        game.Click("ChallengeWayPanel/Back");
        Assert.True(Shown(game.Menu.overTakePanel));
        Assert.False(Shown(game.Object("ChallengeWayPanel")));
    }

    [Fact]
    public void Winning_a_challenge_reopens_its_ladder_with_the_new_level_unlocked()
    {
        var game = new MenuSceneDriver(() =>
        {
            PlayerPrefs.SetInt("SCORELV2", 1);
            MenuScript.fromGamePlay = true;
            // Mode 4 stands for the score ladder; together with fromGamePlay it makes the menu
            // open there instead of on the main screen.
            MenuScript.modeNum = 4;
        });

        Assert.True(Shown(game.Menu.scorePanel));
        Assert.False(Shown(game.Menu.mainMenuPanel));
        Assert.True(game.Button("ScorePanel/Level2").interactable);
        game.Click("ScorePanel/Level2");
        Assert.Equal(22, LevelManager.levelNumber);
    }

    /// <summary>
    /// Levels 1 and 10 are the ends of the distance ladder, 11 is the first of speed and 40 the
    /// last of overtaking, so a bound off by one opens the wrong panel.
    /// </summary>
    [Theory]
    [InlineData(1, "DistancePanel")]
    [InlineData(10, "DistancePanel")]
    [InlineData(11, "SpeedPanel")]
    [InlineData(23, "ScorePanel")]
    [InlineData(40, "OverTakePanel")]
    public void A_challenge_won_from_the_command_line_comes_back_to_its_ladder(int level, string ladder)
    {
        var game = new MenuSceneDriver(() =>
        {
            // The mode is not set by hand here: the right ladder must follow from what Apply
            // leaves behind for this level.
            RaceHandoff.Apply(new GameOptions { Level = level });
            MenuScript.fromGamePlay = true;
        });

        Assert.True(Shown(game.Object(ladder)));
        Assert.False(Shown(game.Menu.mainMenuPanel));
    }
}
