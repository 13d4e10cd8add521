using System.Diagnostics;
using NearMiss.Desktop.Tests.Fonts;

namespace NearMiss.Desktop.Tests;

/// <summary>
/// The scripted player runs each flow of tests/e2e in the real window on a fresh save; the game exits 1 with
/// the failed step when an expectation is not met. Screenshots go to NEARMISS_SCREENSHOT_DIR. A flow's first
/// lines may carry "# args:" and "# save:" headers (<see cref="FlowHeader"/>).
/// </summary>
public class EndToEndFlowTests
{
    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(RepoFiles.Root, "tests", "e2e"), "*.play").Order())
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [WindowTheory]
    [MemberData(nameof(Scripts))]
    public void Flow_plays_to_its_end_in_the_window(string script)
    {
        var save = Directory.CreateTempSubdirectory("nearmiss-e2e-").FullName;
        var shots = Environment.GetEnvironmentVariable("NEARMISS_SCREENSHOT_DIR") ?? Path.Combine(save, "shots");
        Directory.CreateDirectory(shots);
        var game = Path.Combine(AppContext.BaseDirectory, "NearMiss.dll");
        var file = Path.Combine(RepoFiles.Root, "tests", "e2e", script + ".play");
        // The flow's header may start the game elsewhere and with a save already made (see FlowHeader).
        var header = FlowHeader.Read(File.ReadLines(file));
        header.WriteSave(save);
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { game, "--save-dir", save, "--seed", "3", "--play", file },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in header.Args) start.ArgumentList.Add(a);
        start.Environment["NEARMISS_SCREENSHOT_DIR"] = shots;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        bool exited = process.WaitForExit(TimeSpan.FromMinutes(4));
        if (!exited) process.Kill(true);
        Assert.True(exited, $"{script} did not finish");
        Assert.True(process.ExitCode == 0, $"{script} failed ({process.ExitCode}):\n{stderr.Result}\n{stdout.Result}");
        Assert.Contains("script passed", stdout.Result);
    }
}
