namespace NearMiss.Game.Tests;

/// <summary>A headless engine runtime for race tests: fixed clock, seeded draws, the physics world, failing fast.</summary>
public static class RaceRuntime
{
    public static EngineRuntime Create(int seed)
    {
        var rt = new EngineRuntime(new ManualClock(new DateTime(2026, 3, 1, 12, 0, 0)), seed) { rethrowExceptions = true };
        rt.AddSystem(new PhysicsWorld());
        return rt;
    }
}
