using BenchmarkDotNet.Attributes;

namespace NearMiss.Benchmarks;

/// <summary>One headless frame of 1/50 s, that is one physics step, of the packed crowd with its probe rays.</summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class PhysicsTickBenchmark
{
    private BenchScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new BenchScene();
        // Let the crowd settle into its steady pushing before anything is measured.
        for (int i = 0; i < 500; i++) _scene.Tick();
    }

    [Benchmark]
    public void Tick() => _scene.Tick();
}
