namespace NearMiss.Engine;

/// <summary>
/// The physics of the loaded scene: bodies and colliders registered while enabled, stepped at the fixed rate.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    internal static PhysicsWorld Require() =>
        EngineRuntime.Require().GetSystem<PhysicsWorld>() ?? throw new InvalidOperationException("No physics world in this runtime.");

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask,
        QueryTriggerInteraction query)
    {
        hit = default;
        return false;
    }
}
