using System.Diagnostics;

namespace NearMiss.Desktop;

/// <summary>
/// The soak run's player: whenever a run is over and its results are up, it presses the results' play-again
/// button, as a player would, and keeps count. Memory is sampled after a full collection at each restart.
/// </summary>
public sealed class SoakDriver
{
    public const string PlayAgainLabel = "再玩一次";
    private const double ResultsSeconds = 3.0;

    private double _overFor;
    private long _firstMemory = -1, _lastMemory;

    public int restarts { get; private set; }

    /// <summary>Called after each frame with the frame's loop time.</summary>
    public void AfterFrame(double dt)
    {
        var run = RunSnapshot.Take();
        if (run is not { gameOver: true }) { _overFor = 0; return; }
        _overFor += dt;
        if (_overFor < ResultsSeconds) return;
        var again = UIQuery.FindButton(PlayAgainLabel);
        if (again == null) return;
        again.Click();
        restarts++;
        _overFor = 0;
        long memory = GC.GetTotalMemory(forceFullCollection: true);
        if (_firstMemory < 0) _firstMemory = memory;
        _lastMemory = memory;
    }

    public void AddTo(Dictionary<string, double> measures)
    {
        measures["soakRestarts"] = restarts;
        measures["managedMBAtFirstRestart"] = Math.Round(Math.Max(_firstMemory, 0) / 1048576.0, 1);
        measures["managedMBAtLastRestart"] = Math.Round(_lastMemory / 1048576.0, 1);
        measures["managedGrowthMB"] = Math.Round((_lastMemory - Math.Max(_firstMemory, 0)) / 1048576.0, 1);
        measures["peakMemoryMB"] = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0, 1);
    }
}
