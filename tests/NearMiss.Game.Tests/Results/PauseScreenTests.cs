/*
 * Drives the pause screen of a running race through its buttons, its keys and direct calls, and
 * checks the side effects: time scale, sound, camera range, the ad call to the host and the
 * pending scene. Running() builds the race for each test, and the inherited host, audio and log
 * show what the game asked for. Resuming has to undo what pausing did, while a race that is over
 * must ignore the pause keys.
 */
namespace NearMiss.Game.Tests;

public sealed class PauseScreenTests : RaceStatics
{
    /// <summary>
    /// Set by Running(), so they are null until a test has called it.
    /// </summary>
    private AudioSource music = null!, engine = null!;

    private BuiltRace Running()
    {
        var race = BuiltRace.Load().Started();
        // Named as the soundtrack, this source is only turned down by a pause, whereas the one on
        // the player is muted.
        music = race.handler.gameObject.AddComponent<AudioSource>();
        music.name = Quor_GamePlayHandler.SoundtrackSourceName;
        music.volume = 0.35f;
        engine = race.player.AddComponent<AudioSource>();
        // Loading and starting may already have left calls and log lines, so both are emptied to
        // let the tests count only their own.
        host.calls.Clear();
        log.Clear();
        return race;
    }

    [Fact]
    public void The_pause_button_stops_the_race_silences_it_and_opens_the_menu_at_an_ad_point()
    {
        var race = Running();
        audio.masterVolume = 0.9f;
        race.pause.pauseButton.Click();

        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(0f, audio.masterVolume);
        Assert.True(audio.listenerPaused);
        Assert.Contains(race.sound, audio.mutedObjects);
        Assert.True(race.pause.pauseMenu.activeSelf);
        Assert.True(race.handler.paused);
        Assert.Equal(0.1f, music.volume);
        Assert.False(music.mute);
        Assert.True(engine.mute);
        // The far plane is pulled in to 10 while paused; resuming has to put it back to 300.
        Assert.Equal(10f, race.camera.farClipPlane);
        Assert.Equal(["ShowChaPingAD"], host.calls);
        Assert.Equal(["广告点：ShowChaPingAD"], log);
    }

    [Fact]
    public void Resuming_brings_back_the_stored_volume_not_the_one_before_the_pause()
    {
        // The stored 0.6 differs from the live 0.9, so the check after resuming shows which of the
        // two was used.
        PlayerPrefs.SetFloat("SOUND", 0.6f);
        var race = Running();
        audio.masterVolume = 0.9f;
        race.pause.pauseButton.Click();
        race.Frames(3);
        race.pause.resumeButton.Click();

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.6f, audio.masterVolume);
        Assert.False(audio.listenerPaused);
        Assert.DoesNotContain(race.sound, audio.mutedObjects);
        Assert.False(race.pause.pauseMenu.activeSelf);
        Assert.False(race.handler.paused);
        Assert.Equal(0.35f, music.volume);
        Assert.False(engine.mute);
        Assert.Equal(300f, race.camera.farClipPlane);
    }

    [Fact]
    public void Each_pause_is_an_ad_point_of_its_own()
    {
        var race = Running();
        race.general.PauseGame();
        // The race is already paused here; the second call still counts, so the ad point doesn't
        // depend on the paused flag.
        race.general.PauseGame();
        Assert.Equal(["ShowChaPingAD", "ShowChaPingAD"], host.calls);
    }

    [Fact]
    public void Cancelling_the_quit_question_goes_back_to_the_race_and_confirming_quits()
    {
        var race = Running();
        race.pause.pauseButton.Click();
        race.pause.quitButton.Click();
        Assert.True(race.pause.quitPanel.activeSelf);
        Assert.False(Application.quitRequested);

        race.pause.quitNoButton.Click();
        Assert.False(race.pause.quitPanel.activeSelf);
        Assert.False(race.pause.pauseMenu.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(race.handler.paused);

        // Answering no has resumed the race and closed the menu, so the question has to be reached
        // from the start again.
        race.pause.pauseButton.Click();
        race.pause.quitButton.Click();
        race.pause.quitYesButton.Click();
        Assert.True(Application.quitRequested);
    }

    [Fact]
    public void The_pause_menu_leads_to_a_restart_or_to_the_menu()
    {
        var race = Running();
        race.pause.pauseButton.Click();
        race.pause.mainMenuButton.Click();
        Assert.Equal("LoadingScreen", race.rt.PendingSceneName);
        Assert.Equal("MainMenuNew", LoadingScript.levelToLoadName);

        // Still the same frame as the menu click, so the restart takes over the pending scene.
        race.pause.restartButton.Click();
        Assert.Equal("01-HighwaySunny", race.rt.PendingSceneName);
        race.Frames(1);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(race.pause.pauseMenu.activeSelf);
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.P)]
    public void A_key_pauses_and_the_same_key_resumes(KeyCode key)
    {
        var race = Running();
        race.Press(key);
        Assert.True(race.pause.pauseMenu.activeSelf);
        Assert.Equal(0f, Time.timeScale);

        race.Press(key);
        Assert.False(race.pause.pauseMenu.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        // Only the pause is an ad point; resuming adds no call.
        Assert.Single(host.calls);
    }

    [Fact]
    public void At_game_over_time_stops_without_the_pause_menu_and_the_keys_leave_the_results_alone()
    {
        var race = Running();
        race.stats.OnGameOver(0f);
        race.Frames(2);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(engine.mute);
        Assert.False(race.pause.pauseMenu.activeSelf);

        // Time is already stopped by the game over, so a key handler that looked at the time scale
        // alone would take this for a pause and resume.
        race.Press(KeyCode.Escape);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(race.pause.pauseMenu.activeSelf);
        Assert.False(race.handler.paused);
    }

    [Fact]
    public void Opening_the_help_pauses_a_driven_race_once_and_leaves_a_paused_or_ended_one_alone()
    {
        var race = Running();
        Assert.True(RacePauseKeys.PauseIfDriving());
        Assert.True(race.handler.paused);
        Assert.True(race.pause.pauseMenu.activeSelf);

        // A second look at the help must not resume the race behind it.
        Assert.False(RacePauseKeys.PauseIfDriving());
        Assert.True(race.handler.paused);

        race.pause.resumeButton.Click();
        race.stats.OnGameOver(0f);
        race.Seconds(2f);
        Assert.False(RacePauseKeys.PauseIfDriving());
        Assert.False(race.pause.pauseMenu.activeSelf);
    }
}
