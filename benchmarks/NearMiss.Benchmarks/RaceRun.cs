using System.Diagnostics;
using NearMiss.Game;

namespace NearMiss.Benchmarks;

/// <summary>
/// The race on the proving ground, headless at 1/60 s a frame with the autopilot driving.
/// <c>race</c>: ten minutes of the busiest traffic scene, then with twice its traffic: time and bytes
/// allocated per frame after a warm-up. <c>race --trial</c>: the autopilot's three-minute runs at ten seeds.
/// </summary>
internal static class RaceRun
{
    private const int WarmUpFrames = 1200;
    private const int MeasuredFrames = 36_000;

    public static int Run(string[] args)
    {
        RaceAudio.Current = new QuietRaceAudio();
        // The ad point's log lines would drown the figures.
        NearMiss.Engine.Debug.Sink = (_, _) => { };
        if (args.Contains("--trial")) return Trial(args);
        string scene = Option(args, "--scene") ?? TrafficRecipes.Busiest;
        var mode = (Quor_GamePlayHandler.Mode)int.Parse(Option(args, "--mode") ?? "0");
        foreach (float density in new[] { 1f, 2f })
            Measure(new ProvingGroundOptions { sceneName = scene, mode = mode, trafficDensity = density }, seed: 1);
        return 0;
    }

    private static void Measure(ProvingGroundOptions options, int seed)
    {
        var run = ProvingRun.Start(options, seed);
        run.Frames(WarmUpFrames);
        // Collections from the warm-up are not this run's doing.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        int gen0 = GC.CollectionCount(0);
        var clock = Stopwatch.StartNew();
        run.Frames(MeasuredFrames);
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var s = run.stats;
        Console.WriteLine($"race {options.sceneName} mode {(int)options.mode} x{options.trafficDensity:0.#}: " +
                          $"{run.ground.traffic._trafficCars.Count} traffic cars, {MeasuredFrames} frames, " +
                          $"{clock.Elapsed.TotalMicroseconds / MeasuredFrames:F1} us/frame, " +
                          $"{(double)bytes / MeasuredFrames:F1} bytes/frame, gen0 {GC.CollectionCount(0) - gen0}, " +
                          $"exceptions {run.runtime.exceptionCount}; run: {Figures(s)}");
    }

    private static int Trial(string[] args)
    {
        string scene = Option(args, "--scene") ?? TrafficRecipes.Busiest;
        int seconds = int.Parse(Option(args, "--seconds") ?? "180");
        int seeds = int.Parse(Option(args, "--seeds") ?? "10");
        bool quiet = args.Contains("--summary");
        var modes = Option(args, "--mode") is { } m ? new[] { int.Parse(m) } : new[] { 0, 1, 2, 3 };
        foreach (int mode in modes)
        {
            int survived = 0, nearMisses = 0;
            float distance = 0f;
            for (int seed = 1; seed <= seeds; seed++)
            {
                var options = new ProvingGroundOptions { sceneName = scene, mode = (Quor_GamePlayHandler.Mode)mode };
                var run = ProvingRun.Start(options, seed);
                float crashedAt = -1f;
                int frames = (int)(seconds / ProvingRun.Frame) + 240;
                for (int f = 0; f < frames && crashedAt < 0f; f++)
                {
                    run.Frames(1);
                    if (run.stats is { gameOver: true }) crashedAt = f * ProvingRun.Frame;
                }
                var s = run.stats;
                bool alive = crashedAt < 0f || (mode == 2 && s is { timeLeft: <= 0f });
                if (alive) survived++;
                nearMisses += s?.nearMisses ?? 0;
                distance += s?.distance ?? 0f;
                if (!quiet) Console.WriteLine($"  mode {mode} seed {seed,2}: {(alive ? "survived" : $"crashed at {crashedAt:F1} s")}, {Figures(s)}, exceptions {run.runtime.exceptionCount}");
            }
            Console.WriteLine($"mode {mode} {scene}: {survived}/{seeds} survived {seconds} s, {(double)nearMisses / seeds:F1} near misses a run, {distance / seeds:F2} km a run");
        }
        return 0;
    }

    private static string Figures(Quor_PlayerHandler? s) => s == null ? "no car" :
        $"score {s.score:F0}, {s.distance:F2} km, {s.nearMisses} near misses, max combo {s.maxCombo}, " +
        $"high speed {s.highSpeedTotal:F0} s, oncoming {s.opposideDirectionTotal:F0} s";

    private static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}

/// <summary>No sound device and nothing recorded: the race's sound requests cost what they cost in the game.</summary>
internal sealed class QuietRaceAudio : IRaceAudio
{
    public float masterVolume { get; set; } = 1f;
    public bool listenerPaused { get; set; }

    public void PlayLoop(GameObject host, string sourceName, string clipName, float volume) { }

    public void PlayOnce(GameObject host, string clipName, float volume) { }

    public void SetSourcesEnabled(GameObject target, bool enabled) { }

    public void MoveListener(GameObject from, GameObject to) { }
}
