using System.Diagnostics;
using Xunit.Abstractions;

namespace NearMiss.Desktop.Tests;

/// <summary>
/// The built game killed outright (SIGKILL), round after round on one save folder, at moments spread over its
/// start-up, its racing and the inside of a flush. Each round starts from what the last kill left: that save
/// must load as it is, keep what every finished flush wrote, and the folder must not stay locked.
/// </summary>
public sealed class KilledGameSaveTests(ITestOutputHelper output) : IDisposable
{
    public enum After { Launch, LockTaken, FlushBegun }

    /// <summary>The kill comes <paramref name="milliseconds"/> after the moment (for a flush, the n-th of the run).</summary>
    public sealed record KillAt(After moment, double milliseconds, int flush = 0);

    // Start-up kills land in the runtime's start, the load of the big save, the first race; the others land
    // just after a flush began: in its write, its sync to disk, its rename, or just past it.
    private static readonly KillAt[] Rounds =
    [
        new(After.Launch, 150), new(After.LockTaken, 0), new(After.FlushBegun, 0, 1), new(After.FlushBegun, 0.5, 2),
        new(After.LockTaken, 20), new(After.FlushBegun, 1, 1), new(After.FlushBegun, 2, 2), new(After.Launch, 800),
        new(After.FlushBegun, 4, 1), new(After.FlushBegun, 8, 2), new(After.LockTaken, 60), new(After.FlushBegun, 15, 1),
        new(After.FlushBegun, 30, 2), new(After.FlushBegun, 60, 1),
    ];

    // A save this big keeps every flush writing for milliseconds, long enough for a kill to land inside one.
    private const int BallastLength = 8 << 20;
    private const string BallastKey = "KillTestBallast";
    private const string SaveFolderLockName = "prefs.lock";

    // Writes of one flush come within milliseconds; a race's game overs come hundreds of them apart.
    private static readonly TimeSpan FlushQuiet = TimeSpan.FromMilliseconds(150);
    private static readonly TimeSpan RoundLimit = TimeSpan.FromSeconds(30);

    private readonly string save = Directory.CreateTempSubdirectory("nearmiss-killed-").FullName;

    public void Dispose() => Directory.Delete(save, recursive: true);

    [Fact]
    public void A_game_killed_at_any_moment_leaves_a_save_that_loads_with_every_finished_flush_and_no_lock()
    {
        var ballast = string.Concat(Enumerable.Range(0, BallastLength / 16).Select(i => $"{i:x15};"));
        using (var seed = PrefsStore.Open(save))
        {
            seed.SetString(BallastKey, ballast);
            // As the menu leaves it for a time-attack player, so the start writes nothing and every flush of
            // a run is a game over, counted in the played runs.
            seed.SetInt(ProgressKeys.SelectedModeIndex, 2);
        }

        int played = 0, money = 0, finishedInAll = 0;
        for (int round = 0; round < Rounds.Length; round++)
        {
            int finished = KillOnce(Rounds[round], seed: 10 + round);
            finishedInAll += finished;

            using var store = PrefsStore.Open(save); // throws while a dead game still holds the folder
            Assert.True(store.LoadProblem == null, $"round {round}: {store.LoadProblem}");
            Assert.Null(store.MovedAsidePath);
            Assert.Empty(Directory.GetFiles(save, PrefsStore.FileName + ".unreadable*"));
            Assert.True(ballast == store.GetString(BallastKey), $"round {round}: the older progress was not kept");
            int nowPlayed = store.GetInt(ProgressKeys.TotalPlayedCount), nowMoney = store.GetInt(ProgressKeys.Currency);
            Assert.True(nowPlayed >= played + finished,
                $"round {round}: {finished} flushes finished, yet the played runs went from {played} to {nowPlayed}");
            Assert.True(nowMoney >= money, $"round {round}: the money went back from {money} to {nowMoney}");
            output.WriteLine($"  finished {finished}; played {nowPlayed}, money {nowMoney}");
            (played, money) = (nowPlayed, nowMoney);
        }
        Assert.True(finishedInAll > 0 && played > 0, "no flush ever finished, so nothing was tried");
    }

    /// <summary>Runs the game on the save and kills it as planned; returns how many flushes finished before.</summary>
    private int KillOnce(KillAt plan, int seed)
    {
        int finished = 0, begun = 0;
        bool lockSeen = false;
        long lastWrite = 0;
        var launched = Stopwatch.StartNew();
        var moments = new List<string>();
        var killed = new ManualResetEventSlim();
        var gate = new object();
        GameProcess? game = null;

        void Kill()
        {
            Wait(plan.milliseconds);
            lock (gate) game!.process.Kill();
            killed.Set();
        }

        // Called on the watcher's thread, so that a kill follows the sign of a write as closely as it can.
        void OnWrite(object _, FileSystemEventArgs e)
        {
            if (killed.IsSet || e.Name!.Contains(".unreadable")) return;
            if (e.Name == SaveFolderLockName)
            {
                if (lockSeen) return;
                lockSeen = true;
                moments.Add($"lock {launched.Elapsed.TotalSeconds:F2}s");
                if (plan.moment == After.LockTaken) Kill();
                return;
            }
            long now = Stopwatch.GetTimestamp();
            bool starts = Stopwatch.GetElapsedTime(lastWrite, now) > FlushQuiet;
            lastWrite = now;
            if (!starts) return;
            moments.Add($"flush {launched.Elapsed.TotalSeconds:F2}s");
            if (++begun == plan.flush && plan.moment == After.FlushBegun) Kill();
        }

        using var watcher = new FileSystemWatcher(save, "prefs.*")
        {
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size,
        };
        watcher.Created += OnWrite;
        watcher.Changed += OnWrite;
        // A rename seen at all came before the kill took the game: a dead game renames nothing more.
        watcher.Renamed += (_, e) =>
        {
            if (e.Name == PrefsStore.FileName) Interlocked.Increment(ref finished);
        };
        watcher.EnableRaisingEvents = true;

        lock (gate)
            game = GameProcess.Start(["--soak", "--autopilot", "--scene", "02-City", "--mode", "2", "--seed", $"{seed}",
                "--seconds", "3600", "--save-dir", save]);
        using (game)
        {
            if (plan.moment == After.Launch) Kill();
            while (!killed.Wait(50))
            {
                if (game.process.HasExited)
                    Assert.Fail($"the game ended by itself with code {game.process.ExitCode}: {game.stderr.Result}");
                Assert.True(launched.Elapsed < RoundLimit, $"{plan} never came: {string.Join(", ", moments)}");
            }
            game.process.WaitForExit();
        }
        watcher.EnableRaisingEvents = false;
        output.WriteLine($"{plan}: killed at {launched.Elapsed.TotalSeconds:F2}s after {string.Join(", ", moments)}");
        return Volatile.Read(ref finished);
    }

    private static void Wait(double milliseconds)
    {
        var until = Stopwatch.GetTimestamp() + (long)(milliseconds * Stopwatch.Frequency / 1000);
        if (milliseconds > 20) Thread.Sleep(TimeSpan.FromMilliseconds(milliseconds - 10));
        while (Stopwatch.GetTimestamp() < until) Thread.SpinWait(20);
    }
}
