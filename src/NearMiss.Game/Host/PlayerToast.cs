namespace NearMiss.Game.Host;

/// <summary>
/// A short line the window shows the player for a moment, such as why a button brought nothing. The window
/// sets the sink; without one (headless, tests) the line goes nowhere.
/// </summary>
public static class PlayerToast
{
    public static Action<string>? Sink { get; set; }

    public static void Show(string text) => Sink?.Invoke(text);
}
