namespace NearMiss.Game.Tests;

/// <summary>
/// A headless runtime for the host bridge: a recording host, the host's answers delivered to named scene
/// objects as the game session wires them, and the developer log kept.
/// </summary>
internal sealed class HostWorld : IDisposable
{
    private readonly Action<LogType, string> previousSink = Debug.Sink;

    public readonly EngineRuntime runtime;
    public readonly List<string> log = [];
    public readonly List<string> warnings = [];

    public HostWorld(HostActivity? host)
    {
        GameState.Reset();
        Debug.Sink = (type, line) => (type == LogType.Log ? log : warnings).Add(line);
        runtime = new EngineRuntime(new ManualClock(new DateTime(2026, 3, 10, 10, 0, 0))) { rethrowExceptions = true };
        HostBridge.Current = host;
        HostBridge.MessageSink = (obj, method, message) => GameObject.Find(obj)?.SendMessage(method, message);
    }

    /// <summary>Builds the scene, loads it and runs its first frame.</summary>
    public void Load(string name, Action build)
    {
        if (runtime.BuildList.All(d => d.Name != name))
            runtime.SetBuildList([.. runtime.BuildList, new SceneDefinition(name, _ => build())]);
        runtime.LoadSceneNow(name);
        Tick();
    }

    public void Load(Action build) => Load("Host", build);

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) runtime.Tick(1f / 60f);
    }

    public void Dispose()
    {
        HostBridge.Current = null;
        HostBridge.MessageSink = null;
        Debug.Sink = previousSink;
    }
}

/// <summary>A host that writes down every call, arguments included, and answers the panels with a set value.</summary>
internal sealed class HostRecorder : HostActivity
{
    public readonly List<string> calls = [];

    /// <summary>What the panels hear back; null sends no answer.</summary>
    public string? panelAnswer;

    public void ShowADOnMenu() => calls.Add(nameof(ShowADOnMenu));
    public void ShowADOnBack() => calls.Add(nameof(ShowADOnBack));
    public void ShowADOnShopSelect() => calls.Add(nameof(ShowADOnShopSelect));
    public void ShowADOngSettingCar() => calls.Add(nameof(ShowADOngSettingCar));
    public void ShowADOnPlay() => calls.Add(nameof(ShowADOnPlay));
    public void ShowADOnPlayingSence() => calls.Add(nameof(ShowADOnPlayingSence));
    public void ShowADOnMenu(string value) => calls.Add($"{nameof(ShowADOnMenu)}({value})");
    public void ShowChaPingAD() => calls.Add(nameof(ShowChaPingAD));
    public void ShowShopAD() => calls.Add(nameof(ShowShopAD));
    public void ShowLeftAD() => calls.Add(nameof(ShowLeftAD));
    public void ShowVideoAD() => calls.Add(nameof(ShowVideoAD));
    public void CleanPackageData() => calls.Add(nameof(CleanPackageData));
    public void More() => calls.Add(nameof(More));
    public void MoreGame() => calls.Add(nameof(MoreGame));
    public void Policy() => calls.Add(nameof(Policy));

    public void SetEmail(string objectName, string callback, string testValue) => Panel(nameof(SetEmail), objectName, callback, testValue);
    public void SetMoreGame(string objectName, string callback, string testValue) => Panel(nameof(SetMoreGame), objectName, callback, testValue);
    public void SetPolicy(string objectName, string callback, string testValue) => Panel(nameof(SetPolicy), objectName, callback, testValue);

    private void Panel(string method, string objectName, string callback, string testValue)
    {
        calls.Add($"{method}({objectName}, {callback}, {testValue})");
        if (panelAnswer != null) HostBridge.SendMessage(objectName, callback, panelAnswer);
    }
}
