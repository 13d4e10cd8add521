namespace NearMiss.Engine;

public static class Debug
{
    public static Action<string>? sink;

    public static void Log(object? message) => Write("", message);
    public static void LogWarning(object? message) => Write("warning: ", message);
    public static void LogError(object? message) => Write("error: ", message);

    private static void Write(string prefix, object? message)
    {
        var line = prefix + message;
        if (sink != null) sink(line);
        else Console.Error.WriteLine(line);
    }
}
