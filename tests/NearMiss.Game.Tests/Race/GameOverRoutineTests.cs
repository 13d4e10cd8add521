/*
 * Follows a run from its end to the results screen and on to the menu or a restart. RunningRace
 * gives each test a race past its start wait with an empty event list; the test then ends the run
 * through the stats, a contact or the handler's own coroutine. The crash is announced at once, and
 * after the delay come the pause event, the results, the stored score and the play count. Several
 * tests start the ending twice to show that it takes effect once.
 */
namespace NearMiss.Game.Tests;

using Mode = Quor_GamePlayHandler.Mode;

public sealed class GameOverRoutineTests : RaceStatics
{
    /// <summary>
    /// The mode is stored before loading because the handler reads it as the scene is created.
    /// Clearing the events drops those of the spawn and the start, so the lists compared later hold
    /// only what the ending adds.
    /// </summary>
    private RaceScene RunningRace(Mode mode = Mode.OneWay)
    {
        PlayerPrefs.SetInt("SelectedModeIndex", (int)mode);
        var race = RaceScene.Load();
        race.PastStartWait();
        race.events.Clear();
        return race;
    }

    [Fact]
    public void The_routine_announces_the_crash_at_once_and_the_results_after_the_delay()
    {
        PlayerPrefs.SetInt("TotalPlayedCount", 4);
        var race = RunningRace();
        // The fraction shows how the score is stored: 1234.9 becomes 1234, cut off and not
        // rounded.
        race.stats.score = 1234.9f;

        race.stats.OnGameOver(1f);
        Assert.Equal(["crashed"], race.events);
        Assert.False(race.gameplayCanvas.enabled);
        Assert.False(race.car.canControl);
        Assert.False(race.car.engineRunning);

        race.Seconds(0.9f);
        Assert.Equal(["crashed"], race.events);
        Assert.False(race.gameoverCanvas.enabled);
        Assert.Equal(0, race.results.shown);

        // The total is now 1.05 s, just past the one-second delay; the step before stopped at 0.9
        // s.
        race.Seconds(0.15f);
        Assert.Equal(["crashed", "paused"], race.events);
        Assert.True(race.gameoverCanvas.enabled);
        Assert.Equal(1, race.results.shown);
        Assert.Equal(1234, PlayerPrefs.GetInt("bestScoreOneWay", -1));
        Assert.Equal(5, PlayerPrefs.GetInt("TotalPlayedCount"));
        Assert.Equal(5, race.handler.totalPlayedCount);
    }

    [Fact]
    public void The_game_over_screen_cuts_the_sound_and_reaches_the_ad_point()
    {
        var race = RunningRace();
        audio.masterVolume = 0.75f;
        race.stats.OnGameOver(0f);
        race.Frames(2);

        Assert.Equal(0f, audio.masterVolume);
        Assert.True(audio.listenerPaused);
        Assert.Contains(race.sound, audio.mutedObjects);
        Assert.True(race.handler.adShown);
        Assert.Equal(["ShowChaPingAD"], host.calls);
        Assert.Equal(["ShowChaPingAD---ShowChaPingAD", "广告点：ShowChaPingAD"], log);
    }

    [Theory]
    [InlineData(Mode.OneWay, "bestScoreOneWay")]
    [InlineData(Mode.TwoWay, "bestScoreTwoWay")]
    [InlineData(Mode.TimeAttack, "bestScoreTimeAttack")]
    [InlineData(Mode.Bomb, "bestScoreBomb")]
    public void Each_mode_keeps_its_last_score_even_when_it_is_lower(Mode mode, string key)
    {
        // The Bomb row needs a vehicle to spawn, and the other modes do not use it.
        PlayerCarCatalogue.Instance.bombModeVehicle = TestCars.Build("Bomb Car");
        // The higher score goes first. The key must end up at 120, so the second run overwrites
        // the 900 of the first.
        foreach (var score in new[] { 900.7f, 120.2f })
        {
            var race = RunningRace(mode);
            race.stats.score = score;
            race.stats.OnGameOver(0f);
            race.Frames(2);
        }
        Assert.Equal(120, PlayerPrefs.GetInt(key, -1));
        Assert.Equal(2, PlayerPrefs.GetInt("TotalPlayedCount"));
        // Each mode writes its own key only, so the other three must not even exist.
        foreach (var other in new[] { "bestScoreOneWay", "bestScoreTwoWay", "bestScoreTimeAttack", "bestScoreBomb" })
            if (other != key) Assert.False(PlayerPrefs.HasKey(other));
    }

    [Fact]
    public void A_game_over_without_delay_shows_its_screen_by_the_next_frame()
    {
        var race = RunningRace(Mode.TimeAttack);
        // The 0.01 s left is shorter than a frame of about 0.017 s, so the time runs out in the
        // next step.
        race.stats.timeLeft = 0.01f;
        race.Frames(1);
        Assert.True(race.stats.gameOver);
        race.Frames(1);
        Assert.True(race.gameoverCanvas.enabled);
        Assert.Equal(["crashed", "paused"], race.events);
    }

    [Fact]
    public void Sound_is_cut_only_once_per_scene_and_comes_back_on_request()
    {
        var race = RunningRace();
        race.handler.ShowAds();
        // The first call has already cut the sound. Raising the volume again makes a second cut
        // visible, and 0.8 surviving shows there was none.
        audio.masterVolume = 0.8f;
        race.handler.ShowAds();
        Assert.Equal(0.8f, audio.masterVolume);

        race.handler.SoundOn();
        Assert.False(audio.listenerPaused);
        Assert.DoesNotContain(race.sound, audio.mutedObjects);

        // The flag belongs to the handler, so a newly loaded race starts with it cleared.
        var again = RaceScene.Load();
        Assert.False(again.handler.adShown);
    }

    [Fact]
    public void A_second_hard_hit_during_the_delay_neither_pays_nor_counts_again()
    {
        var race = RunningRace();
        race.stats.score = 500f;
        var traffic = TrafficFixtures.Car(new Vector3(2f, 0f, 20f));

        race.stats.OnContact(TrafficFixtures.Hit(traffic, 25f));
        // Half a second lies inside the one-second delay, so the second hit lands while the ending
        // is still waiting. The third comes after the results are up.
        race.Seconds(0.5f);
        race.stats.OnContact(TrafficFixtures.Hit(traffic, 30f));
        race.Seconds(3f);
        race.stats.OnContact(TrafficFixtures.Hit(traffic, 30f));
        race.Seconds(2f);

        Assert.Equal(1, race.results.shown);
        Assert.Equal(1, PlayerPrefs.GetInt("TotalPlayedCount"));
        Assert.Equal(["crashed", "paused"], race.events);
        Assert.True(General.gameOver);
    }

    [Fact]
    public void The_handler_runs_its_routine_once_however_often_it_is_started()
    {
        var race = RunningRace();
        race.handler.StartCoroutine(race.handler.OnGameOver(0.5f));
        // This call has no delay. If it were not ignored, it would bring up results of its own,
        // and the count below would be 2.
        race.handler.StartCoroutine(race.handler.OnGameOver(0f));
        race.Seconds(1f);

        Assert.Equal(1, race.results.shown);
        Assert.Equal(1, PlayerPrefs.GetInt("TotalPlayedCount"));
        Assert.Equal(["crashed", "paused"], race.events);
    }

    [Theory]
    [InlineData("MainMenu", false)]
    [InlineData("NextLevel", true)]
    public void Leaving_goes_to_the_menu_through_the_loading_screen(string button, bool fromGamePlay)
    {
        var race = RunningRace();
        // Starting from another level name proves that leaving sets it. The restart test uses the
        // same value to prove the opposite.
        LoadingScript.levelToLoadName = "02-City";
        race.handler.SendMessage(button);

        Assert.Equal("MainMenuNew", LoadingScript.levelToLoadName);
        Assert.Equal("LoadingScreen", race.rt.PendingSceneName);
        Assert.Equal(fromGamePlay, MenuScript.fromGamePlay);
    }

    [Fact]
    public void Restart_reloads_the_race_scene_itself()
    {
        var race = RunningRace();
        LoadingScript.levelToLoadName = "02-City";
        race.handler.RestartGame();

        // A restart loads the race directly, without the loading screen, and so leaves the level
        // name alone.
        Assert.Equal("Race", race.rt.PendingSceneName);
        Assert.Equal("02-City", LoadingScript.levelToLoadName);
    }
}
