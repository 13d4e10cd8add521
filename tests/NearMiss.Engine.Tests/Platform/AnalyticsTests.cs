/*
 * Checks that Analytics writes each custom event as a line of JSON in the data folder, announces
 * it through EventRecorded and reports trouble as a result code. Analytics and Application hold
 * static state, so the constructor points them at a temporary folder and a fixed clock, and
 * Dispose puts them back.
 */
using System.Text.Json;

namespace NearMiss.Engine.Tests;

public sealed class AnalyticsTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the clock before it is
    /// replaced.
    /// </summary>
    private readonly IClock previousClock = Analytics.Clock;

    public AnalyticsTests()
    {
        Application.Reset();
        Application.persistentDataPath = folder.Path;
        Analytics.Clock = new ManualClock(new DateTime(2025, 3, 4, 5, 6, 7, 250));
    }

    public void Dispose()
    {
        Analytics.Clock = previousClock;
        Application.Reset();
        log.Dispose();
        folder.Dispose();
    }

    private string[] Lines() => File.ReadAllLines(folder.File(Analytics.FileName));

    [Fact]
    public void Each_event_is_one_json_line_with_its_name_parameters_and_clock_time()
    {
        // German writes 0,5 and puts the day first, so output that followed the current culture
        // would fail the checks on ratio and when.
        using var culture = new CultureScope("de-DE");
        Assert.Equal(AnalyticsResult.Ok,
            Analytics.CustomEvent("Level 3", new Dictionary<string, object> { ["LevelFailed"] = 1 }));
        Assert.Equal(AnalyticsResult.Ok, Analytics.CustomEvent("关卡胜利", new Dictionary<string, object>
        {
            ["ratio"] = 0.5f, ["won"] = true, ["car"] = "CAR3", ["when"] = new DateTime(2025, 1, 2),
        }));

        var lines = Lines();
        Assert.Equal(2, lines.Length);
        // Comparing the whole line also pins the order of the keys and the seven-digit fraction:
        // 250 ms becomes .2500000.
        Assert.Equal(
            "{\"name\":\"Level 3\",\"parameters\":{\"LevelFailed\":1},\"time\":\"2025-03-04T05:06:07.2500000\"}",
            lines[0]);
        // Parsing the line lets the test accept the Chinese name whether it is written raw or
        // escaped.
        using var second = JsonDocument.Parse(lines[1]);
        var root = second.RootElement;
        Assert.Equal("关卡胜利", root.GetProperty("name").GetString());
        var parameters = root.GetProperty("parameters");
        Assert.Equal("0.5", parameters.GetProperty("ratio").GetRawText());
        Assert.True(parameters.GetProperty("won").GetBoolean());
        Assert.Equal("CAR3", parameters.GetProperty("car").GetString());
        Assert.Equal("01/02/2025 00:00:00", parameters.GetProperty("when").GetString());
    }

    [Fact]
    public void Without_a_data_folder_the_event_is_only_announced()
    {
        Application.persistentDataPath = "";
        var seen = new List<string>();
        void Listen(string name, IReadOnlyDictionary<string, object> p) => seen.Add($"{name}:{p["LevelCompleted"]}");
        Analytics.EventRecorded += Listen;
        try
        {
            Assert.Equal(AnalyticsResult.NotInitialized,
                Analytics.CustomEvent("Level 4", new Dictionary<string, object> { ["LevelCompleted"] = 1 }));
        }
        finally
        {
            // The event is static, so a listener left behind would also hear later tests.
            Analytics.EventRecorded -= Listen;
        }

        Assert.Equal(["Level 4:1"], seen);
        Assert.False(File.Exists(folder.File(Analytics.FileName)));
    }

    [Fact]
    public void A_nameless_event_or_an_unwritable_folder_is_reported_not_thrown()
    {
        Assert.Equal(AnalyticsResult.InvalidData, Analytics.CustomEvent("", new Dictionary<string, object>()));

        // This subfolder is never created, so the write fails; the warning must name the event
        // that was lost.
        Application.persistentDataPath = Path.Combine(folder.Path, "missing");
        Assert.Equal(AnalyticsResult.WriteFailed, Analytics.CustomEvent("Level 1"));
        Assert.True(log.Has(LogType.Warning, "Level 1"));
    }
}
