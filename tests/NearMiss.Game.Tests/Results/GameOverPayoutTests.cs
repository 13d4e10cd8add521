/*
 * Loads a built race, ends it by a crash or by calling the game-over routine directly, and lets
 * frames pass before looking at the results. The constructor fixes the rates before each test so
 * that the expected money can be worked out by hand. The checks then compare the stored balance,
 * the panel's labels and the scene the buttons ask for.
 */
namespace NearMiss.Game.Tests;

using Mode = Quor_GamePlayHandler.Mode;

/// <summary>A whole race ending the ways a race ends, through the real game-over routine and results panel.</summary>
public sealed class GameOverPayoutTests : RaceStatics
{
    public GameOverPayoutTests()
    {
        RaceSettings.Instance.totalDistanceMoneyMP = 40;
        RaceSettings.Instance.totalNearMissMoneyMP = 10;
        RaceSettings.Instance.totalOverspeedMoneyMP = 2;
        RaceSettings.Instance.totalOppositeDirectionMP = 3;
    }

    [Fact]
    public void A_crash_with_traffic_piling_into_the_stopped_car_credits_the_balance_once()
    {
        PlayerPrefs.SetInt("Currency", 250);
        var race = BuiltRace.Load().Started();
        race.stats.distance = 3.5f;
        race.stats.nearMisses = 4;
        race.stats.highSpeedTotal = 20f;
        var traffic = TrafficFixtures.Car(new Vector3(2f, 0f, 14f));

        // The first hit ends the run; the second lands half a second later and the third after
        // another three seconds, and neither may start another payout.
        race.stats.OnContact(TrafficFixtures.Hit(traffic, 25f));
        race.Seconds(0.5f);
        race.stats.OnContact(TrafficFixtures.Hit(traffic, 30f));
        race.Seconds(3f);
        race.stats.OnContact(TrafficFixtures.Hit(traffic, 30f));
        race.Seconds(3f);

        // 3.5 km x 40 + 4 x 10 + 20 s x 2
        Assert.Equal(250 + 140 + 40 + 40, PlayerPrefs.GetInt("Currency"));
        Assert.Equal(220, PlayerPrefs.GetInt("TEMPSCORE"));
        Assert.Equal("220", race.board.totalMoney!.text);
        Assert.True(race.gameOver.canvas.enabled);
        Assert.False(race.pause.pauseMenu.activeSelf);
    }

    [Fact]
    public void Time_running_out_pays_on_the_next_frame_and_the_time_against_the_traffic_pays_too()
    {
        PlayerPrefs.SetInt("SelectedModeIndex", (int)Mode.TwoWay);
        var race = BuiltRace.Load().Started();
        race.stats.opposideDirectionTotal = 15.5f;
        race.stats.nearMisses = 2;
        race.stats.OnGameOver(0f);
        race.Seconds(2.5f);

        // 15.5 s x 3 is 46.5, floored to 46, and 2 near misses x 10 add 20, which makes 66.
        Assert.Equal(66, PlayerPrefs.GetInt("Currency"));
        Assert.Equal("46", race.board.totalOppositeDirectionMoney!.text);
        Assert.Equal("66", race.board.totalMoney!.text);
        Assert.Equal(1, PlayerPrefs.GetInt("TotalPlayedCount"));
    }

    [Fact]
    public void The_results_buttons_restart_the_race_or_go_to_the_menu()
    {
        var race = BuiltRace.Load().Started();
        race.stats.OnGameOver(0f);
        race.Frames(2);
        Assert.Null(race.gameOver.nextLevelButton);

        // No frame runs between the two clicks, so the scene asked for here is only pending and
        // the restart below replaces it.
        race.gameOver.mainMenuButton.Click();
        Assert.Equal("LoadingScreen", race.rt.PendingSceneName);
        Assert.Equal("MainMenuNew", LoadingScript.levelToLoadName);

        // Held for the comparison after the reload, which must bring a new handler with no game
        // over carried across.
        var ended = race.handler;
        race.gameOver.restartButton.Click();
        Assert.Equal("01-HighwaySunny", race.rt.PendingSceneName);
        race.Frames(1);
        Assert.Equal(1f, Time.timeScale);
        var fresh = Quor_GamePlayHandler.Instance!;
        Assert.NotSame(ended, fresh);
        Assert.False(fresh.gameOverStarted);
        Assert.False(fresh.gameoverCanvas!.enabled);
    }
}
