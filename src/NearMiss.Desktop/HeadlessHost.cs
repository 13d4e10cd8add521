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
        double loopClock = 0, raceClock = 0;
        double limit = seconds ?? double.PositiveInfinity;
        // A soak counts game time, not the paused results in between; the loop's clock still caps it, so a
        // results screen that never lets go cannot hold the run for ever.
        while ((soak ? raceClock : loopClock) < limit - 1e-9 && loopClock < 2 * limit + 60 && !Application.quitRequested)
        {
            session.Runtime.Tick(FrameTime);
            loopClock += FrameTime;
            raceClock += FrameTime * Time.timeScale;
            frames++;
            soakDriver?.AfterFrame(FrameTime);
        }
        var measures = new Dictionary<string, double>
        {
            ["loopSeconds"] = Math.Round(loopClock, 2),
            ["gameTimeSeconds"] = Math.Round(raceClock, 2),
        };
        soakDriver?.AddTo(measures);
        return new HostOutcome(frames, Time.time, wall.Elapsed.TotalSeconds, 0) { measures = measures };
    }
}
