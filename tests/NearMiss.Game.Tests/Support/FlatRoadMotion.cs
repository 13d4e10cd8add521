namespace NearMiss.Game.Tests;

/// <summary>
/// Moves the scene's bodies by their velocities on a flat road, each physics step: position by velocity
/// (frozen axes kept), heading by the yaw rate. Enough to drive a car in a test without contacts.
/// </summary>
public sealed class FlatRoadMotion : EngineSystem
{
    public override void FixedStep(float dt)
    {
        foreach (var body in EngineObject.FindObjectsOfType<Rigidbody>())
        {
            if (body.isKinematic || !body.enabled) continue;
            var v = body.velocity;
            if (body.constraints.HasFlag(RigidbodyConstraints.FreezePositionY)) v.Y = 0f;
            var t = body.transform;
            t.position += v * dt;
            float yaw = body.angularVelocity.Y * dt;
            if (yaw != 0f) t.rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * t.rotation);
        }
    }
}
