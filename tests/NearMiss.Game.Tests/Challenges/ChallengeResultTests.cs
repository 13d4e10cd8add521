/*
 * Checks how an outcome reaches the player: the result label, the two buttons, one analytics event
 * and the flag for the loading screen. Tests either raise the static General flags directly or let
 * the level manager judge figures through stand.Judge. Further frames then show that the outcome
 * is handled once. The first outcome fixes the buttons and the event, while a later win can still
 * change the label and store its key.
 */
namespace NearMiss.Game.Tests;

public sealed class ChallengeResultTests : RaceStatics
{
    private static void AssertEvents(ChallengeStand stand, params (string name, string outcome)[] expected)
    {
        // Comparing the names first also fixes the number of events, so the indexing loop below
        // cannot run past the end of the list.
        Assert.Equal(expected.Select(e => e.name), stand.events.Select(e => e.name));
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(new Dictionary<string, object> { [expected[i].outcome] = 1 }, stand.events[i].parameters);
    }

    [Fact]
    public void A_lost_challenge_shows_the_failure_and_play_again_and_reports_it_once()
    {
        var stand = ChallengeStand.Load(12);
        // A starting race clears the outcome flags, so one frame passes before the loss is raised;
        // a flag set earlier could be wiped.
        stand.Frames();
        General.gameOver = true;
        stand.Frames(10);

        Assert.Equal("关卡失败", stand.result.text);
        Assert.True(stand.playAgain.activeSelf);
        Assert.False(stand.next.activeSelf);
        AssertEvents(stand, ("Level 12", "LevelFailed"));
        Assert.False(MenuScript.check);
        Assert.True(stand.general.once);
    }

    [Fact]
    public void A_won_challenge_shows_the_win_and_the_next_level_and_lets_the_loading_screen_hurry()
    {
        var stand = ChallengeStand.Load(31);
        stand.Judge(nearMisses: 5);
        stand.Frames(10);

        Assert.Equal("关卡胜利", stand.result.text);
        Assert.False(stand.playAgain.activeSelf);
        Assert.True(stand.next.activeSelf);
        AssertEvents(stand, ("Level 31", "LevelCompleted"));
        Assert.True(MenuScript.check);
    }

    [Fact]
    public void When_loss_and_win_meet_in_one_frame_the_loss_takes_the_buttons_and_the_event_and_the_win_the_label()
    {
        var stand = ChallengeStand.Load(38);
        stand.Frames();
        // Level 38 asks for 3 near misses and is lost at 5 km, so these figures raise both flags
        // in the same frame.
        stand.Judge(distance: 5f, nearMisses: 3);
        stand.Frames(5);

        Assert.True(General.gameOver);
        Assert.True(General.levelComplete);
        Assert.Equal("关卡胜利", stand.result.text);
        Assert.True(stand.playAgain.activeSelf);
        Assert.False(stand.next.activeSelf);
        AssertEvents(stand, ("Level 38", "LevelFailed"));
        Assert.Equal(1, PlayerPrefs.GetInt("OVERTAKELV9"));
    }

    [Fact]
    public void A_later_win_after_a_loss_keeps_the_first_decision_and_the_one_event_of_the_run()
    {
        var stand = ChallengeStand.Load(39);
        // At 10 km level 39 is lost with 1 of its 5 near misses. The 30 frames let that loss
        // settle before the fifth near miss brings the win.
        stand.Judge(distance: 10f, nearMisses: 1);
        stand.Frames(30);
        stand.Judge(distance: 14f, nearMisses: 5);
        stand.Frames(30);

        Assert.Equal("关卡胜利", stand.result.text);
        Assert.True(stand.playAgain.activeSelf);
        Assert.False(stand.next.activeSelf);
        AssertEvents(stand, ("Level 39", "LevelFailed"));
        Assert.Equal(1, PlayerPrefs.GetInt("OVERTAKELV10"));
    }

    [Fact]
    public void Every_run_reports_its_own_outcome_once()
    {
        var first = ChallengeStand.Load(7);
        first.Judge(distance: 1f);
        General.gameOver = true;
        first.Frames(5);
        // The copy is needed because events returns the one static list, which the next Load
        // clears.
        var firstRun = first.events.ToList();

        var second = ChallengeStand.Load(7);
        second.Judge(distance: 1f);
        // Confirms that the loss raised in the first run did not carry over; 1 km is also short of
        // the goal of 20, so this run is still open.
        Assert.False(General.gameOver);
        second.Judge(distance: 20f);
        second.Frames(5);

        Assert.Equal([("Level 7", "LevelFailed")], firstRun.Select(e => (e.name, e.parameters.Keys.Single())));
        AssertEvents(second, ("Level 7", "LevelCompleted"));
    }

    [Fact]
    public void In_an_environment_scene_the_outcome_changes_nothing_on_screen_and_reports_nothing()
    {
        var stand = ChallengeStand.Load(12, sceneName: "03-Forest");
        stand.Frames();
        General.gameOver = true;
        General.levelComplete = true;
        stand.Frames(5);

        Assert.Equal(ChallengeStand.SceneText, stand.result.text);
        Assert.True(stand.playAgain.activeSelf);
        Assert.True(stand.next.activeSelf);
        Assert.Empty(stand.events);
        Assert.False(MenuScript.check);
        // The flag goes up even in this scene, so it marks the outcome as handled and not as shown
        // or reported.
        Assert.True(stand.general.once);
    }

    [Fact]
    public void A_race_starts_with_the_last_run_outcome_cleared_and_the_stored_volume()
    {
        General.gameOver = true;
        General.levelComplete = true;
        General.nextlevel = true;
        audio.masterVolume = 1f;
        PlayerPrefs.SetFloat("SOUND", 0.4f);
        // Without run figures no target can be judged, so nothing raises the flags again before
        // they are checked.
        var stand = ChallengeStand.Load(12, withRun: false);
        stand.Frames(3);

        Assert.False(General.gameOver);
        Assert.False(General.levelComplete);
        Assert.False(General.nextlevel);
        Assert.Equal(ChallengeStand.SceneText, stand.result.text);
        Assert.Empty(stand.events);
        Assert.Equal(0.4f, audio.masterVolume);
    }

    [Fact]
    public void Without_a_stored_volume_the_race_is_silent()
    {
        // Starting from full volume shows that the missing key is applied as 0 and does not leave
        // the earlier value in place.
        audio.masterVolume = 1f;
        ChallengeStand.Load(12).Frames();
        Assert.Equal(0f, audio.masterVolume);
    }
}
