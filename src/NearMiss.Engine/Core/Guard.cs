namespace NearMiss.Engine;

/// <summary>
/// One failing script must not stop the game: every callback runs under this guard, which logs and counts.
/// </summary>
internal static class Guard
{
    public static void Run(Behaviour target, Action<Behaviour> callback)
    {
        try
        {
            callback(target);
        }
        catch (Exception e)
        {
            Report(target, e);
        }
    }

    public static void Report(object? context, Exception e)
    {
        var rt = EngineRuntime.Current;
        if (rt != null) rt.exceptionCount++;
        var inner = e is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : e;
        Debug.LogError($"{inner.GetType().Name} in {context}: {inner.Message}\n{inner.StackTrace}");
        if (rt?.rethrowExceptions == true) throw new ScriptException(inner);
    }
}

/// <summary>Thrown instead of swallowing when a test asks the runtime to fail fast.</summary>
public sealed class ScriptException(Exception inner) : Exception(inner.Message, inner);
