using System.Diagnostics;
using NearMiss.Game;

namespace NearMiss.Benchmarks;

/// <summary>
/// A race scene of the game, headless at 1/60 s a frame with the autopilot driving, started the way the
/// game's own headless host starts it. <c>race</c>: ten minutes of the busiest traffic scene, then again with
/// twice its traffic, playing again after each game over: game seconds per wall second, and time and
/// bytes allocated per race frame after a warm-up. <c>race --trial</c>: the
/// autopilot's three-minute runs at ten seeds in each mode.
/// </summary>
internal static class RaceRun
{
    private const float Frame = 1f / 60f;
    private const int WarmUpFrames = 1200;
    private const int MeasuredFrames = 36_000;

    public static int Run(string[] args)
    {
        RaceAudio.Current = new QuietRaceAudio();
        // The ad point's log lines would drown the figures.
        NearMiss.Engine.Debug.Sink = (_, _) => { };
        string scene = Option(args, "--scene") ?? TrafficRecipes.Busiest;
        if (args.Contains("--trial")) return Trial(args, scene);
        int mode = int.Parse(Option(args, "--mode") ?? "0");
        using var sampler = args.Contains("--allocations") ? new AllocationSampler() : null;
        Console.WriteLine("race x traffic mode  cars game_s/wall_s  us/frame bytes/frame  frames  gen0 exc'n crashes     km  misses");
        foreach (float density in new[] { 1f, 2f })
        {
            Measure(scene, mode, density, seed: 1, sampler);
            sampler?.Print();
        }
        return 0;
    }

    private static GameSession Start(string scene, int mode, float density, int seed)
    {
        RaceHandoff.TrafficDensity = density;
        Quor_GamePlayHandler.ClearListeners();
        return GameSession.Start(new GameOptions
        {
            Scene = scene, Mode = mode, Autopilot = true, Seed = seed,
            Clock = new ManualClock(new DateTime(2026, 3, 1, 12, 0, 0)),
        });
    }

    private static void Measure(string scene, int mode, float density, int seed, AllocationSampler? sampler)
    {
        using var session = Start(scene, mode, density, seed);
        var rt = session.Runtime;
        for (int i = 0; i < WarmUpFrames; i++) rt.Tick(Frame);
        // Collections from the warm-up are not this run's doing.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        int gen0 = GC.CollectionCount(0);
        sampler?.Start();
        var tally = new RunTally();
        long liveTicks = 0, liveBytes = 0;
        int liveFrames = 0;
        var wall = Stopwatch.StartNew();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            bool live = IsLive();
            long bytes0 = GC.GetAllocatedBytesForCurrentThread(), time0 = Stopwatch.GetTimestamp();
            rt.Tick(Frame);
            long time1 = Stopwatch.GetTimestamp(), bytes1 = GC.GetAllocatedBytesForCurrentThread();
            // A race's own frames: the start wait, the results and the scene loads between runs are not.
            if (live && IsLive())
            {
                liveFrames++;
                liveTicks += time1 - time0;
                liveBytes += bytes1 - bytes0;
            }
            tally.AfterFrame();
        }
        wall.Stop();
        tally.AddLive();
        double simulated = MeasuredFrames * (double)Frame;
        Console.WriteLine($"{scene + " x" + density.ToString("0.#"),-14} {mode,4} {Quor_TrafficPooling.Instance?._trafficCars.Count,5} " +
                          $"{simulated / wall.Elapsed.TotalSeconds,13:F0} " +
                          $"{Stopwatch.GetElapsedTime(0, liveTicks).TotalMicroseconds / Math.Max(liveFrames, 1),9:F1} " +
                          $"{(double)liveBytes / Math.Max(liveFrames, 1),11:F1} {liveFrames,7} {GC.CollectionCount(0) - gen0,5} " +
                          $"{rt.exceptionCount,5} {tally.runs,7} {tally.distance,6:F1} {tally.nearMisses,7}");
    }

    private static bool IsLive() => Stats() is { gameStarted: true, gameOver: false };

    /// <summary>Plays again from the results as the soak does, so ten minutes stay ten minutes of racing.</summary>
    private sealed class RunTally
    {
        private const float ResultsSeconds = 3f;
        private float _overFor;
        public int runs, nearMisses;
        public float distance;

        public void AfterFrame()
        {
            if (Stats() is not { gameOver: true } s) { _overFor = 0f; return; }
            _overFor += Frame;
            if (_overFor < ResultsSeconds || UIQuery.FindButton("再玩一次") is not { } again) return;
            runs++;
            distance += s.distance;
            nearMisses += s.nearMisses;
            _overFor = 0f;
            again.Click();
        }

        /// <summary>The run still going when the clock stops counts too.</summary>
        public void AddLive()
        {
            if (Stats() is not { gameOver: false } s) return;
            distance += s.distance;
            nearMisses += s.nearMisses;
        }
    }

    private static int Trial(string[] args, string scene)
    {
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
                using var session = Start(scene, mode, 1f, seed);
                float? crashedAt = Drive(session.Runtime, seconds);
                var s = Stats();
                if (crashedAt == null) survived++;
                nearMisses += s?.nearMisses ?? 0;
                distance += s?.distance ?? 0f;
                if (!quiet)
                    Console.WriteLine($"  mode {mode} seed {seed,2}: {(crashedAt is { } t ? $"crashed at {t:F1} s" : "survived")}, " +
                                      $"{Figures(s)}, exceptions {session.Runtime.exceptionCount}");
            }
            Console.WriteLine($"mode {mode} {scene}: {survived}/{seeds} survived {seconds} s, " +
                              $"{(double)nearMisses / seeds:F1} near misses and {distance / seeds:F2} km a run");
        }
        return 0;
    }

    /// <summary>Drives the race for its start wait and the given seconds; the race time of a crash, if any.</summary>
    private static float? Drive(EngineRuntime rt, int seconds)
    {
        int frames = (int)((seconds + Quor_GamePlayHandler.StartWaitSeconds) / Frame);
        for (int f = 0; f < frames; f++)
        {
            rt.Tick(Frame);
            // Time attack ends with its clock: that is a run finished, not a crash.
            if (Stats() is { gameOver: true } s && s.timeLeft > 0f) return f * Frame - Quor_GamePlayHandler.StartWaitSeconds;
        }
        return null;
    }

    private static Quor_PlayerHandler? Stats() => Quor_GamePlayHandler.Instance?.player?.GetComponent<Quor_PlayerHandler>();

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
