namespace NearMiss.Game.Tests;

/// <summary>
/// Puts every static the race hands around back to a fresh process's values, so each test starts clean
/// and leaves nothing behind for the next.
/// </summary>
public abstract class RaceStatics : IDisposable
{
    private readonly Action<LogType, string> _previousSink = Debug.Sink;

    protected readonly List<string> log = [];
    protected readonly SilentRaceAudio audio = new();
    protected readonly AdPointHost host = new();

    protected RaceStatics()
    {
        Reset();
        Debug.Sink = (_, line) => log.Add(line);
        RaceAudio.Current = audio;
        HostBridge.Current = host;
    }

    public void Dispose()
    {
        Reset();
        Debug.Sink = _previousSink;
        RaceAudio.Current = new EngineRaceAudio();
        HostBridge.Current = null;
    }

    private static void Reset()
    {
        GameState.Reset();
        Quor_GamePlayHandler.ClearListeners();
        General.gameOver = false;
        General.levelComplete = false;
        RaceSettings.Instance = new RaceSettings();
        PlayerCarCatalogue.Instance = new PlayerCarCatalogue();
        RaceHandoff.Autopilot = false;
        RunSnapshot.Source = () => null;
        LayerMask.ResetNames();
        RaceLayers.Define();
        NearMissLabelContent.Register();
    }
}

/// <summary>A host activity that only notes which of its ad points were called.</summary>
public sealed class AdPointHost : HostActivity
{
    public readonly List<string> calls = [];

    public void ShowChaPingAD() => calls.Add("ShowChaPingAD");
}
