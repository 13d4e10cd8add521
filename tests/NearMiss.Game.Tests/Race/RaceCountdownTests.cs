/*
 * Runs a built race frame by frame and records when the countdown text changes, then compares
 * those frames with each other and with the start of the run. Race adds the countdown and its
 * label, and Watch does the stepping and recording for both tests.
 */
namespace NearMiss.Game.Tests;

public sealed class RaceCountdownTests : RaceStatics
{
    private static (BuiltRace race, Text label) Race()
    {
        var race = BuiltRace.Load();
        var countdown = race.gameplayCanvas.gameObject.AddComponent<RaceCountdown>();
        countdown.label = new GameObject("Countdown", race.gameplayCanvas.transform).AddComponent<Text>();
        return (race, countdown.label);
    }

    /// <summary>Runs frames until the race has started and a little beyond, noting each new text with the frame it came.</summary>
    private static List<(string text, int frame, bool started)> Watch(BuiltRace race, Text label, int frames, Action<int>? each = null)
    {
        var seen = new List<(string, int, bool)>();
        for (int f = 0; f < frames; f++)
        {
            // The callback runs before the frame, so a time scale set at f already governs frame
            // f.
            each?.Invoke(f);
            race.Frames(1);
            if (seen.Count == 0 || seen[^1].Item1 != label.text) seen.Add((label.text, f, race.handler.gameStarted));
        }
        return seen;
    }

    [Fact]
    public void The_wait_counts_down_three_two_one_and_go_comes_with_the_controls()
    {
        var (race, label) = Race();
        // At 60 frames a second this is six seconds, enough for the start wait and for "go" to
        // vanish again.
        var seen = Watch(race, label, 360);

        Assert.Equal(["", "3", "2", "1", RaceCountdown.GoText, ""], seen.Select(s => s.text));
        // One second a number, and "go" exactly on the frame the player gets the car.
        Assert.Equal([60, 120, 180], [seen[2].frame - seen[1].frame, seen[3].frame - seen[1].frame, seen[4].frame - seen[1].frame]);
        Assert.False(seen[3].started);
        Assert.True(seen[4].started);
        // One frame either way allows for rounding of the time "go" stays up.
        Assert.InRange(seen[5].frame - seen[4].frame, (int)(RaceCountdown.GoSeconds * 60) - 1, (int)(RaceCountdown.GoSeconds * 60) + 1);
    }

    [Fact]
    public void A_pause_in_the_wait_holds_the_count_and_the_start_alike()
    {
        var (race, label) = Race();
        string? held = null;
        var seen = Watch(race, label, 600, f =>
        {
            if (f == 150) Time.timeScale = 0f;
            // Read after frame 150 has run with time stopped, so this is the text the pause must
            // hold.
            if (f == 151) held = label.text;
            if (f == 200) Assert.Equal(held, label.text);
            if (f == 300) Time.timeScale = 1f;
        });

        Assert.Equal(["", "3", "2", "1", RaceCountdown.GoText, ""], seen.Select(s => s.text));
        Assert.Equal("2", held);
        // Time stands still for frames 150 to 299, so a start due near frame 240 moves by 150 to
        // about 390; the range allows two frames each way.
        Assert.InRange(seen[4].frame, 240 + 148, 240 + 152);
    }
}
