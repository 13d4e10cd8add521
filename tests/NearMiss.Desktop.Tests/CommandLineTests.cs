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
        Assert.Contains(args[0], e.Message);
    }
}
