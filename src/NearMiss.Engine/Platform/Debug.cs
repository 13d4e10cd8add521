namespace NearMiss.Engine;

public enum LogType
{
    Log,
    Warning,
    Error,
}

/// <summary>The developer log. Hosts and tests swap the sink; the game only writes lines.</summary>
public static class Debug
{
    public static readonly Action<LogType, string> ConsoleSink = (type, line) =>
        Console.Error.WriteLine(type == LogType.Log ? line : $"[{type}] {line}");

    private static Action<LogType, string> sink = ConsoleSink;

    public static Action<LogType, string> Sink
    {
        get => sink;
        set => sink = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Log(object? message) => Write(LogType.Log, message);

    public static void LogWarning(object? message) => Write(LogType.Warning, message);

    public static void LogError(object? message) => Write(LogType.Error, message);

    private static void Write(LogType type, object? message)
    {
        // A broken sink must never take the game down with it; the log is a convenience.
        try
        {
            sink(type, message?.ToString() ?? "Null");
        }
        catch (Exception)
        {
        }
    }
}
