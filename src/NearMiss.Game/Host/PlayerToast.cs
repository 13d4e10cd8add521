namespace NearMiss.Game.Host;

/// <summary>
/// A short line the window shows the player for a moment, such as why a button brought nothing. The window
/// sets the sink; without one (headless, tests) the line is only kept as the last one said.
/// </summary>
public static class PlayerToast
{
    public static Action<string>? Sink;

    public static string? Last { get; private set; }

    public static void Show(string text)
    {
        Last = text;
        Sink?.Invoke(text);
    }

    public static void Reset()
    {
        Sink = null;
        Last = null;
    }
}
