/*
 * Runs a real session over a temporary save folder, ends a run with a one-second game-over delay
 * and disposes the session either before or after that delay is up. The live balance is read
 * first, then the folder is opened again as a plain store, so the last checks see only what was
 * saved. The store and the session must both be closed before the folder is deleted.
 */
namespace NearMiss.Game.Tests;

/// <summary>The window closed in the moment between a crash and its results: the run still pays, and only once.</summary>
public sealed class ClosingDuringGameOverTests
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(3f)]
    public void A_run_that_ended_pays_and_counts_once_whenever_the_game_closes(float secondsAfterCrash)
    {
        var folder = Directory.CreateTempSubdirectory("nearmiss-close-");
        try
        {
            using (var session = GameSession.Start(new GameOptions { SaveDir = folder.FullName, Scene = "01-HighwaySunny", Seed = 2 }))
            {
                Run(session, 5f);
                var stats = EngineObject.FindObjectOfType<Quor_PlayerHandler>()!;
                stats.distance = 2f;
                stats.nearMisses = 3;
                stats.highSpeedTotal = 0f;
                int before = PlayerPrefs.GetInt("Currency");
                int pay = 2 * RaceSettings.Instance.totalDistanceMoneyMP + 3 * RaceSettings.Instance.totalNearMissMoneyMP;
                stats.OnGameOver(1f);
                Run(session, secondsAfterCrash);
                // At 0.5 s the delay is still running and nothing is credited yet; closing the
                // session has to make up the payment.
                Assert.Equal(secondsAfterCrash > 1f ? before + pay : before, PlayerPrefs.GetInt("Currency"));
            }

            using var reopened = PrefsStore.Open(folder.FullName);
            Assert.Equal(2 * RaceSettings.Instance.totalDistanceMoneyMP + 3 * RaceSettings.Instance.totalNearMissMoneyMP, reopened.GetInt("Currency"));
            Assert.Equal(1, reopened.GetInt("TotalPlayedCount"));
        }
        finally
        {
            GameState.Reset();
            folder.Delete(recursive: true);
        }
    }

    private static void Run(GameSession session, float seconds)
    {
        for (int i = 0; i < (int)MathF.Ceiling(seconds * 60f); i++) session.Runtime.Tick(1f / 60f);
    }
}
