using System.Diagnostics;

namespace NearMiss.Benchmarks;

/// <summary>
/// A plain stopwatch run for quick profiling turns: warm up, then many batches of ticks; prints the median
/// batch time per tick and the bytes allocated per tick (on any thread).
/// </summary>
internal static class QuickRun
{
    public static void Physics(int raysPerBox, int batches = 41, int ticksPerBatch = 200)
    {
        var scene = new BenchScene(raysPerBox: raysPerBox);
        for (int i = 0; i < 2000; i++) scene.Tick();
        var times = new double[batches];
        long bytes = 0;
        for (int b = 0; b < batches; b++)
        {
            long before = GC.GetTotalAllocatedBytes(precise: true);
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < ticksPerBatch; i++) scene.Tick();
            var elapsed = Stopwatch.GetElapsedTime(start);
            bytes += GC.GetTotalAllocatedBytes(precise: true) - before;
            times[b] = elapsed.TotalMicroseconds / ticksPerBatch;
        }
        Array.Sort(times);
        Console.WriteLine($"physics tick: median {times[batches / 2]:F1} us (fastest batch {times[0]:F1}, slowest {times[^1]:F1}), " +
                          $"{(double)bytes / (batches * ticksPerBatch):F1} bytes allocated per tick");
    }
}
