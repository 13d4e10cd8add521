/*
 * Checks a command line in two stages. CommandLine.Parse turns the arguments into a value or
 * throws an ArgumentException; Program.Problem then takes a parsed line and returns a message, or
 * null when it can run. The last test writes small play scripts to a temporary folder for that
 * second stage to read.
 */
using NearMiss.Desktop;

namespace NearMiss.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var c = CommandLine.Parse(["--save-dir", "/tmp/s", "--scene", "02-City", "--mode", "1", "--car", "14", "--level", "40",
            "--autopilot", "--seconds", "2.5", "--headless", "--seed", "7", "--screenshot", "a.png", "--report", "r.json", "--play", "p.txt", "--uncapped",
            "--quality", "5"]);
        // Compares the whole value, so an option that is dropped or lands in the wrong property
        // fails the test.
        Assert.Equal(new CommandLine
        {
            SaveDir = "/tmp/s", Scene = "02-City", Mode = 1, Car = 14, Level = 40, Autopilot = true, Seconds = 2.5,
            Headless = true, Seed = 7, Screenshot = "a.png", Report = "r.json", Play = "p.txt", Uncapped = true,
            Quality = 5,
        }, c);
    }

    [Theory]
    [InlineData("--mode", "4")]
    [InlineData("--car", "15")]
    [InlineData("--level", "0")]
    [InlineData("--seconds", "-1")]
    [InlineData("--quality", "6")]
    [InlineData("--quality", "-1")]
    [InlineData("--seed", "x")]
    [InlineData("--scene")]
    [InlineData("--bogus")]
    public void Wrong_options_are_refused_with_a_message(params string[] args)
    {
        var e = Assert.Throws<ArgumentException>(() => CommandLine.Parse(args));
        // The message must name the option at fault, which is the first argument in every row.
        Assert.Contains(args[0], e.Message);
    }

    [Theory]
    [InlineData("--scene 02-city", "--scene")]
    [InlineData("--scene Nope", "MainMenuNew")]
    [InlineData("--headless --play {script}", "need the window")]
    [InlineData("--soak --screenshot x.png", "need the window")]
    [InlineData("--play {missing}", "--play")]
    [InlineData("--play {bad}", "unknown step")]
    [InlineData("--scene 02-City --play {script}", null)]
    public void A_line_that_parses_but_cannot_run_is_refused_before_the_game_starts(string line, string? message)
    {
        var dir = Directory.CreateTempSubdirectory("nearmiss-cl-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, "ok.play"), "wait 1\n");
            File.WriteAllText(Path.Combine(dir, "bad.play"), "bogus step\n");
            // The none.play file is never written, so {missing} points at nothing. The split comes
            // after the paths are filled in, so a temporary path containing a space would break
            // into extra arguments.
            var args = line.Replace("{script}", Path.Combine(dir, "ok.play")).Replace("{bad}", Path.Combine(dir, "bad.play"))
                .Replace("{missing}", Path.Combine(dir, "none.play")).Split(' ');

            // Parse has to succeed here: if it threw, the test would fail before Problem was
            // asked.
            var problem = Program.Problem(CommandLine.Parse(args));

            if (message == null) Assert.Null(problem);
            else Assert.Contains(message, problem);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
