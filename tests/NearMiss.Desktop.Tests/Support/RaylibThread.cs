using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Raylib_cs;

namespace NearMiss.Desktop.Tests;

/// <summary>
/// One hidden window for the whole test run, and the one thread that owns its GL context: every Raylib call
/// of a test goes through <see cref="Run"/>, whichever thread the test runner picked.
/// </summary>
internal static class RaylibThread
{
    private static readonly BlockingCollection<Action> Queue = new();
    private static readonly Lazy<Thread> Owner = new(Start);

    public static void Run(Action action)
    {
        _ = Owner.Value;
        using var done = new ManualResetEventSlim();
        ExceptionDispatchInfo? failure = null;
        Queue.Add(() =>
        {
            try { action(); }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
            finally { done.Set(); }
        });
        done.Wait();
        failure?.Throw();
    }

    private static Thread Start()
    {
        var t = new Thread(() =>
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(1280, 720, "NearMiss tests");
            foreach (var action in Queue.GetConsumingEnumerable()) action();
        }) { IsBackground = true, Name = "Raylib" };
        t.Start();
        return t;
    }
}
