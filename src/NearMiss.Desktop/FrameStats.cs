/*
 * Collects frame intervals, work times and tick times in fixed buffers, then reduces them to
 * rounded figures. FrameDone belongs at the end of a frame, because a frame's time is the gap
 * between two calls. The three buffers share one index, _count, which moves on only when an
 * interval is stored. Summary sorts copies, leaving the samples in frame order.
 */
using System.Diagnostics;

namespace NearMiss.Desktop;

/// <summary>Wall time of each frame, kept without allocating, summarised for the report.</summary>
public sealed class FrameStats
{
    /// <summary>
    /// Room for 65536 samples, about 18 minutes at 60 frames a second; once full, further frame
    /// times are not stored.
    /// </summary>
    private readonly float[] _ms = new float[1 << 16];
    private readonly float[] _work = new float[1 << 16];
    private readonly float[] _tick = new float[1 << 16];
    private int _count;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _last;

    public double firstFrameSeconds { get; private set; } = -1;

    /// <summary>The player's wait from launch to the menu, loading screen included.</summary>
    public double firstMenuFrameSeconds { get; private set; } = -1;

    private long _drawCalls, _triangles;

    // Counted from the second second on, when loading is over: what a running race costs.
    private const int WarmUpFrames = 60;
    /// <summary>
    /// Stays -1 until 60 intervals are stored, which is how Summary knows there is no baseline yet.
    /// </summary>
    private long _bytesAtWarmUp = -1;
    private int _gen0AtWarmUp, _gen1AtWarmUp, _gen2AtWarmUp;
    private int _slowFrames;

    public void FrameDone(int drawCalls, int triangles, double workMs, double tickMs)
    {
        _drawCalls += drawCalls;
        _triangles += triangles;
        if (_count < _work.Length)
        {
            _work[_count] = (float)workMs;
            _tick[_count] = (float)tickMs;
        }
        double now = _clock.Elapsed.TotalMilliseconds;
        // The first call has no earlier frame to measure from, so it leaves _count at 0 and the
        // second call overwrites its work and tick samples. That keeps index i of the three
        // buffers on the same frame.
        if (firstFrameSeconds < 0)
            firstFrameSeconds = SinceLaunch();
        else if (_count < _ms.Length)
        {
            float ms = (float)(now - _last);
            _ms[_count++] = ms;
            // A frame over a frame and a half at 60 a second is one the player sees as a stutter.
            if (_count > WarmUpFrames && ms > 25f) _slowFrames++;
        }
        _last = now;
        if (_count == WarmUpFrames)
        {
            // This counter is per thread, so Summary has to run on the thread that calls
            // FrameDone.
            _bytesAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
            _gen0AtWarmUp = GC.CollectionCount(0);
            _gen1AtWarmUp = GC.CollectionCount(1);
            _gen2AtWarmUp = GC.CollectionCount(2);
        }
    }

    public void MenuShown()
    {
        if (firstMenuFrameSeconds < 0) firstMenuFrameSeconds = SinceLaunch();
    }

    private double Median(float[] samples)
    {
        var sorted = samples.AsSpan(0, _count).ToArray();
        Array.Sort(sorted);
        // An even count takes the upper middle value: 1, 2, 3, 4 gives index 2, so 3.
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }

    /// <summary>
    /// Measured from the process start, not from _clock, so time spent before this object existed
    /// is included.
    /// </summary>
    private static double SinceLaunch() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    public Dictionary<string, double> Summary()
    {
        var sorted = _ms.AsSpan(0, _count).ToArray();
        Array.Sort(sorted);
        // With 50 samples, 0.99 gives index 49, the slowest frame.
        double Pick(double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        double median = Pick(0.5);
        double workMedian = Median(_work), tickMedian = Median(_tick);
        // The means divide by _count + 1 because the first call adds to the totals without storing
        // an interval: 99 intervals come from 100 calls.
        return new Dictionary<string, double>
        {
            ["frameMsMedian"] = Math.Round(median, 2),
            ["frameMsP99"] = Math.Round(Pick(0.99), 2),
            ["workMsMedian"] = Math.Round(workMedian, 2),
            ["tickMsMedian"] = Math.Round(tickMedian, 2),
            ["drawCallsMean"] = _count > 0 ? Math.Round(_drawCalls / (double)(_count + 1), 1) : 0,
            ["meshTrianglesMean"] = _count > 0 ? Math.Round(_triangles / (double)(_count + 1)) : 0,
            ["fpsMedian"] = median > 0 ? Math.Round(1000 / median, 1) : 0,
            ["firstFrameSeconds"] = Math.Round(firstFrameSeconds, 3),
            ["firstMenuFrameSeconds"] = Math.Round(firstMenuFrameSeconds, 3),
            ["slowFrames"] = _slowFrames,
            ["bytesPerFrame"] = _bytesAtWarmUp >= 0 && _count > WarmUpFrames
                ? Math.Round((GC.GetAllocatedBytesForCurrentThread() - _bytesAtWarmUp) / (double)(_count - WarmUpFrames), 1) : 0,
            ["gen0Collections"] = _bytesAtWarmUp >= 0 ? GC.CollectionCount(0) - _gen0AtWarmUp : 0,
            ["gen1Collections"] = _bytesAtWarmUp >= 0 ? GC.CollectionCount(1) - _gen1AtWarmUp : 0,
            ["gen2Collections"] = _bytesAtWarmUp >= 0 ? GC.CollectionCount(2) - _gen2AtWarmUp : 0,
            ["peakMemoryMB"] = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0, 1),
        };
    }
}
