/*
 * Starts the built game as a separate process and judges it from outside, by exit code, error
 * output, save folder, report and screenshot. One test lets a run end by itself and then reads
 * what it left behind. The others provoke a refusal, by a second copy on a held save folder or by
 * a missing display, and expect a distinct exit code with an explanation on stderr.
 */
using System.Diagnostics;
using System.Text.Json;
using Raylib_cs;

namespace NearMiss.Desktop.Tests;

public class StartUpTests
{
    [WindowFact]
    public async Task From_the_first_scene_the_window_reaches_the_menu_and_draws_a_picture()
    {
        var save = Directory.CreateTempSubdirectory("nearmiss-start-").FullName;
        var dir = Environment.GetEnvironmentVariable("NEARMISS_SCREENSHOT_DIR") ?? save;
        Directory.CreateDirectory(dir);
        var shot = Path.Combine(dir, "start-to-menu.png");
        var report = Path.Combine(save, "report.json");
        // The game has to end before the report and the screenshot are read, so the process is
        // confined to this block.
        using (var game = GameProcess.Start(["--save-dir", save, "--seconds", "6", "--screenshot", shot, "--report", report]))
        {
            int code = game.WaitForExitCode(TimeSpan.FromMinutes(2));
            Assert.True(code == 0, await game.stderr);
        }

        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("MainMenuNew", json.RootElement.GetProperty("scene").GetString());
        Assert.Equal(0, json.RootElement.GetProperty("exceptions").GetInt32());
        // A six-second run that draws 60 frames or fewer fails, so a window that opens but hardly
        // advances is not accepted.
        Assert.True(json.RootElement.GetProperty("frames").GetInt32() > 60);

        // Raylib is single-threaded: the picture is read on the thread the other window tests use.
        RaylibThread.Run(() => AssertNotBlank(shot));
    }

    [WindowFact]
    public async Task A_second_copy_on_the_same_save_shows_why_it_stops_and_ends_with_code_three()
    {
        var save = Directory.CreateTempSubdirectory("nearmiss-second-").FullName;
        // Thirty seconds keeps this copy alive while the second one starts; if it ended sooner,
        // the folder would be free again.
        using var first = GameProcess.Start(["--save-dir", save, "--seconds", "30"]);
        // The first copy holds the folder once its window is up.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!File.Exists(Path.Combine(save, "prefs.json")) && DateTime.UtcNow < deadline) Thread.Sleep(200);

        using var second = GameProcess.Start(["--save-dir", save, "--seconds", "2"]);

        Assert.Equal(3, second.WaitForExitCode(TimeSpan.FromSeconds(60)));
        Assert.Contains("in use by another running copy", await second.stderr);
    }

    [Fact]
    public async Task Without_a_display_the_game_says_so_and_ends_with_code_five()
    {
        var save = Directory.CreateTempSubdirectory("nearmiss-nodisplay-").FullName;
        // Both variables are passed as null because either one alone could still lead the game to
        // a display, under X11 or Wayland.
        using var game = GameProcess.Start(["--save-dir", save, "--seconds", "2"],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(WindowHost.NoWindowExitCode, game.WaitForExitCode(TimeSpan.FromMinutes(1)));
        Assert.Contains("--headless", await game.stderr);
    }

    /// <summary>
    /// Samples every 16th pixel both ways, 80 x 45 = 3600 points, and counts the distinct coarse
    /// colours. The size check comes first and also catches a file that did not load, for which
    /// Raylib returns an empty image instead of throwing.
    /// </summary>
    private static void AssertNotBlank(string shot)
    {
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            var distinct = new HashSet<int>();
            for (int y = 0; y < image.Height; y += 16)
                for (int x = 0; x < image.Width; x += 16)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // Keeps the top four bits of each channel, so slight shading does not count as
                    // a new colour: (240, 190, 40) gives 15, 11 and 2, packed as 0xFB2.
                    distinct.Add(c.R / 16 << 8 | c.G / 16 << 4 | c.B / 16);
                }
            Assert.True(distinct.Count > 40, $"the picture looks blank: only {distinct.Count} colours");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
