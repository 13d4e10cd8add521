/*
 * Plays challenge levels in the fully built race scene. Challenge picks the level, loads the scene
 * and passes the start; a test then ends the run by writing a figure or reporting a contact, lets
 * time pass, and reads the result screen, the stored preferences and the recorded events. Level
 * number, events and menu flags are static, so they carry over between scenes.
 */
namespace NearMiss.Game.Tests;

/// <summary>The challenge scene as built by the race UI builders, from the start line to the result screen.</summary>
public sealed class ChallengeRaceTests : RaceStatics
{
    /// <summary>
    /// Fixes the money rate so the payout is predictable: 2 km × 40 = 80 in the winning test.
    /// </summary>
    public ChallengeRaceTests() => RaceSettings.Instance.totalDistanceMoneyMP = 40;

    private static BuiltRace Challenge(int level)
    {
        LevelManager.levelNumber = level;
        // The event list is shared by the whole test process, so it is emptied before loading to
        // leave only this run's events.
        RecordedEvents.All.Clear();
        return BuiltRace.Load(General.ChallengeScene).Started();
    }

    [Fact]
    public void Reaching_the_target_ends_the_run_with_the_win_the_next_level_button_and_one_payout()
    {
        var race = Challenge(1);
        var ui = race.challenge!;
        Assert.True(ui.targetLabel.gameObject.activeSelf);
        Assert.False(ui.targetLabel2.gameObject.activeSelf);
        Assert.Equal("行驶2.00公里", ui.targetLabel.text);

        // Writing the distance stands in for driving: level 1 asks for 2 km, so the figure exactly
        // meets its goal.
        race.stats.distance = 2f;
        race.Seconds(1.2f);

        Assert.True(race.gameOver.canvas.enabled);
        Assert.Equal("关卡胜利", ui.resultLabel.text);
        Assert.True(race.gameOver.nextLevelButton!.gameObject.activeSelf);
        Assert.False(race.gameOver.restartButton.gameObject.activeSelf);
        Assert.True(ui.targetPanel.activeInHierarchy);
        Assert.Equal("行驶2.00公里", ui.targetLabel3.text);
        // A win stores the key of the following level, so level 1 sets DISTANCELV2.
        Assert.Equal(1, PlayerPrefs.GetInt("DISTANCELV2"));
        Assert.Equal([("Level 1", "LevelCompleted")], RecordedEvents.All.Select(e => (e.name, e.parameters.Keys.Single())));

        // The extra time gives a repeated payout the chance to show, as 160 in currency or a
        // played count of 2.
        race.Seconds(2f);
        Assert.Equal(80, PlayerPrefs.GetInt("Currency"));
        Assert.Equal(1, PlayerPrefs.GetInt("TotalPlayedCount"));

        race.gameOver.nextLevelButton.Click();
        Assert.True(MenuScript.fromGamePlay);
        Assert.True(MenuScript.check);
        Assert.Equal("LoadingScreen", race.rt.PendingSceneName);
        Assert.Equal("MainMenuNew", LoadingScript.levelToLoadName);
    }

    [Fact]
    public void A_crash_in_a_challenge_shows_the_failure_with_play_again()
    {
        var race = Challenge(12);
        var traffic = TrafficFixtures.Car(new Vector3(2f, 0f, 14f));
        race.stats.OnContact(TrafficFixtures.Hit(traffic, 25f));
        race.Seconds(1.2f);

        Assert.Equal("关卡失败", race.challenge!.resultLabel.text);
        Assert.True(race.gameOver.restartButton.gameObject.activeSelf);
        Assert.False(race.gameOver.nextLevelButton!.gameObject.activeSelf);
        Assert.Equal([("Level 12", "LevelFailed")], RecordedEvents.All.Select(e => (e.name, e.parameters.Keys.Single())));
        // SPEEDLV3 is what winning level 12 would store, so its absence shows that the loss
        // unlocked nothing.
        Assert.False(PlayerPrefs.HasKey("SPEEDLV3"));
    }

    [Fact]
    public void The_large_target_line_opens_the_race_over_the_start_wait()
    {
        // Challenge is not used here because it runs past the start, after which the large line is
        // hidden and the small one shown.
        LevelManager.levelNumber = 21;
        var race = BuiltRace.Load(General.ChallengeScene);
        race.Frames(2);
        var ui = race.challenge!;
        Assert.True(ui.targetLabel2.gameObject.activeSelf);
        Assert.Equal("得分200分", ui.targetLabel2.text);
        Assert.False(ui.targetLabel.gameObject.activeSelf);
        Assert.Same(race.general.levelcompleteLabel, ui.resultLabel);
    }

    [Fact]
    public void The_challenge_panels_need_the_next_level_button()
    {
        var race = BuiltRace.Load();
        Assert.Throws<ArgumentException>(() =>
            RaceUi.BuildChallengePanels(race.general, race.gameplayCanvas, race.gameOver));
    }
}
