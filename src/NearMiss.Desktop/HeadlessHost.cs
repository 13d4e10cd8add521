using System.Diagnostics;

namespace NearMiss.Desktop;

/// <summary>The game without a window: fixed 1/60 s frames, as fast as the machine goes.</summary>
public static class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    public static HostOutcome Run(GameSession session, double? seconds, bool soak = false)
    {
        var soakDriver = soak ? new SoakDriver() : null;
        var wall = Stopwatch.StartNew();
        int frames = 0;
        double loopClock = 0;
        double limit = seconds ?? double.PositiveInfinity;
        while (loopClock < limit - 1e-9 && !Application.quitRequested)
        {
            session.Runtime.Tick(FrameTime);
            loopClock += FrameTime;
            frames++;
            soakDriver?.AfterFrame(FrameTime);
        }
        var measures = new Dictionary<string, double> { ["loopSeconds"] = Math.Round(loopClock, 2) };
        soakDriver?.AddTo(measures);
        return new HostOutcome(frames, Time.time, wall.Elapsed.TotalSeconds, 0) { measures = measures };
    }
}
