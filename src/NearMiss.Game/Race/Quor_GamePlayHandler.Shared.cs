namespace NearMiss.Game;

/// <summary>The race's shared vocabulary: its modes, its lighting and the six moments of a run.</summary>
public partial class Quor_GamePlayHandler
{
    public enum Mode
    {
        OneWay = 0,
        TwoWay = 1,
        TimeAttack = 2,
        Bomb = 3,
    }

    public enum DayOrNight
    {
        Day = 0,
        Night = 1,
        Rainy = 2,
        Snowy = 3,
    }

    public static event Action<GameObject>? OnPlayerSpawned;
    public static event Action? OnPlayerEnabled;
    public static event Action? OnPlayerDisabled;
    public static event Action? OnPlayerCrashed;
    public static event Action? OnPaused;
    public static event Action? OnResumed;

    public static void RaisePlayerSpawned(GameObject car) => OnPlayerSpawned?.Invoke(car);
    public static void RaisePlayerEnabled() => OnPlayerEnabled?.Invoke();
    public static void RaisePlayerDisabled() => OnPlayerDisabled?.Invoke();
    public static void RaisePlayerCrashed() => OnPlayerCrashed?.Invoke();
    public static void RaisePaused() => OnPaused?.Invoke();
    public static void RaiseResumed() => OnResumed?.Invoke();

    /// <summary>Listeners outlive a handler; tests and a fresh game start clear them.</summary>
    public static void ClearListeners()
    {
        OnPlayerSpawned = null;
        OnPlayerEnabled = null;
        OnPlayerDisabled = null;
        OnPlayerCrashed = null;
        OnPaused = null;
        OnResumed = null;
    }
}
