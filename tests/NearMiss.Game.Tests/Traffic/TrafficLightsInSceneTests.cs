/*
 * Loads whole race scenes through GameSession and checks the headlight flag of their traffic after
 * half a second of ticks.
 */
namespace NearMiss.Game.Tests;

/// <summary>The game's own race scenes, loaded as the player meets them: traffic lights follow the scene's hour.</summary>
public sealed class TrafficLightsInSceneTests
{
    [Theory]
    [InlineData("01-HighwaySunny", false)]
    [InlineData("07-Raining", true)]
    [InlineData("09-Snow", false)]
    [InlineData("10-NightScene", true)]
    public void Traffic_drives_with_its_lights_on_at_night_and_in_the_rain(string scene, bool lit)
    {
        // The game state is static, so it is reset before and after the session.
        GameState.Reset();
        var folder = Directory.CreateTempSubdirectory("nearmiss-lights-");
        try
        {
            using var session = GameSession.Start(new GameOptions { SaveDir = folder.FullName, Scene = scene, Seed = 5 });
            for (int i = 0; i < 30; i++) session.Runtime.Tick(1f / 60f);

            // Pooled cars may still be disabled, so inactive ones are included. NotEmpty matters
            // because Assert.All passes on an empty list.
            var traffic = EngineObject.FindObjectsOfType<Quor_TrafficCar>(includeInactive: true);
            Assert.NotEmpty(traffic);
            Assert.All(traffic, car => Assert.Equal(lit, car.headlightsOn));
        }
        finally
        {
            GameState.Reset();
            folder.Delete(recursive: true);
        }
    }
}
