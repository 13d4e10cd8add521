using System.Diagnostics;

namespace NearMiss.Desktop.Tests;

/// <summary>The built game as a process of its own, its output read as it comes so that it never blocks on a full pipe.</summary>
internal sealed class GameProcess : IDisposable
{
    public readonly Process process;
    public readonly Task<string> stdout, stderr;

    private GameProcess(ProcessStartInfo start)
    {
        process = Process.Start(start)!;
        stdout = process.StandardOutput.ReadToEndAsync();
        stderr = process.StandardError.ReadToEndAsync();
    }

    /// <param name="environment">Changes to the environment: a null value removes the variable.</param>
    public static GameProcess Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "NearMiss.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return new GameProcess(start);
    }

    /// <summary>Waits for the game to end by itself; a game still running after <paramref name="limit"/> fails the test.</summary>
    public int WaitForExitCode(TimeSpan limit)
    {
        Assert.True(process.WaitForExit(limit), "the game did not end by itself");
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }
}
