using System.Diagnostics;
using System.Reflection;
using NearMiss.Engine;
using NearMiss.Game.Content;

namespace NearMiss.Benchmarks;

/// <summary>
/// How long each synthesized sound takes to build: once cold (first build in the process, JIT included,
/// as the game pays it) and the median of a few warm rebuilds. Run in Release:
///     dotnet run --project benchmarks/NearMiss.Benchmarks -c Release -- sounds [name...]
/// </summary>
public static class SoundBuildTimes
{
    private const int WarmRuns = 5;

    public static int Run(string[] args)
    {
        var builders = typeof(SoundClips).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m.ReturnType == typeof(AudioClip) && m.GetParameters().All(p => p.HasDefaultValue))
            .Where(m => args.Length == 0 || args.Contains(m.Name))
            .OrderBy(m => m.Name, StringComparer.Ordinal)
            .ToList();
        Console.WriteLine($"{"sound",-16} {"length",8} {"ch",3} {"cold ms",9} {"warm ms",9} {"x realtime",11}");
        foreach (var method in builders)
        {
            var defaults = method.GetParameters().Select(p => p.DefaultValue).ToArray();
            AudioClip Build() => (AudioClip)method.Invoke(null, defaults)!;

            var watch = Stopwatch.StartNew();
            var clip = Build();
            var cold = watch.Elapsed.TotalMilliseconds;
            var warm = new List<double>();
            for (var i = 0; i < WarmRuns; i++)
            {
                watch.Restart();
                Build();
                warm.Add(watch.Elapsed.TotalMilliseconds);
            }
            var median = warm.Order().ElementAt(WarmRuns / 2);
            Console.WriteLine($"{method.Name,-16} {clip.length,7:0.00}s {clip.channels,3} {cold,9:0.0} {median,9:0.0} {clip.length * 1000 / median,11:0}");
        }
        return 0;
    }
}
