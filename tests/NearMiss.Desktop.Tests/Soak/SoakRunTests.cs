using System.Diagnostics;
using System.Text.Json;

namespace NearMiss.Desktop.Tests;

/// <summary>
/// A short soak of the built game, headless: time attack ends every run on the clock, so the soak player
/// must press play-again more than once, and the report must show no exception caught and the game time asked for.
/// </summary>
public class SoakRunTests
{
    [Fact]
    public async Task A_soak_plays_again_after_each_game_over_without_an_exception()
    {
        var save = Directory.CreateTempSubdirectory("nearmiss-soak-").FullName;
        var report = Path.Combine(save, "report.json");
        using (var game = GameProcess.Start(["--soak", "--scene", "02-City", "--mode", "2", "--autopilot", "--seed", "3",
                   "--seconds", "400", "--save-dir", save, "--report", report]))
        {
            int code = game.WaitForExitCode(TimeSpan.FromMinutes(4));
            var errors = await game.stderr;
            Assert.True(code == 0, $"the soak failed ({code}): {errors}");
        }

        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        var measures = root.GetProperty("measures");
        Assert.Equal(0, root.GetProperty("exceptions").GetInt32());
        Assert.True(measures.GetProperty("soakRestarts").GetDouble() >= 2, $"restarts: {measures.GetProperty("soakRestarts")}");
        Assert.InRange(measures.GetProperty("gameTimeSeconds").GetDouble(), 399.9, 400.1);
        // The paused results between runs take loop time on top of the game time.
        Assert.True(measures.GetProperty("loopSeconds").GetDouble() > 400.5);
    }
}
