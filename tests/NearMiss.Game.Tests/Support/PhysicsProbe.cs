namespace NearMiss.Game.Tests;

/// <summary>
/// Whether the engine's physics world moves bodies by their velocities. Until it does, driving tests move
/// the bodies with <see cref="FlatRoadMotion"/>; once it does, the real world drives them.
/// </summary>
public static class PhysicsProbe
{
    private static bool? _moves;

    public static bool WorldMovesBodies => _moves ??= Probe();

    /// <summary>A runtime with the physics world, and the stand-in motion when the world does not move bodies.</summary>
    public static EngineRuntime Runtime(int seed, bool moveBodies = true)
    {
        // Asked before the runtime exists: the probe runs in a runtime of its own.
        bool standIn = moveBodies && !WorldMovesBodies;
        var rt = new EngineRuntime(new ManualClock(new DateTime(2026, 3, 1, 12, 0, 0)), seed) { rethrowExceptions = true };
        rt.AddSystem(new PhysicsWorld());
        if (standIn) rt.AddSystem(new FlatRoadMotion());
        return rt;
    }

    private static bool Probe()
    {
        var rt = new EngineRuntime(new ManualClock(new DateTime(2026, 1, 1)));
        rt.AddSystem(new PhysicsWorld());
        Rigidbody body = null!;
        rt.SetBuildList([new SceneDefinition("Probe", _ =>
        {
            body = new GameObject("Body").AddComponent<Rigidbody>();
            body.useGravity = false;
        })]);
        rt.LoadSceneNow("Probe");
        body.velocity = new Vector3(0f, 0f, 10f);
        rt.Tick(0.05f);
        return body.transform.position.Z > 0f;
    }
}
