namespace NearMiss.Game.Tests;

/// <summary>
/// Turns hinged 2D bodies the way a motor with ample torque does: the body takes the motor's speed at
/// each step and turns by it. Used where a test is about the wheel's rules rather than the physics.
/// </summary>
internal sealed class MotorStandIn : EngineSystem
{
    public override void FixedStep(float dt)
    {
        foreach (var hinge in EngineObject.FindObjectsOfType<HingeJoint2D>())
        {
            if (!hinge.useMotor || hinge.attachedRigidbody is not { } body) continue;
            body.angularVelocity = hinge.motor.motorSpeed;
            body.rotation += body.angularVelocity * dt;
            hinge.transform.localEulerAngles = new Vector3(0f, 0f, body.rotation);
        }
    }
}
