namespace NearMiss.Engine;

/// <summary>
/// Turns the flat bodies each physics step: a hinge's motor pulls its body's speed towards the motor speed,
/// as fast as its torque over the body's inertia allows; angular drag slows everything; the angle is
/// mirrored onto the object's Z rotation. If game code turns the object itself, that angle is taken over.
/// </summary>
internal sealed class Physics2DSolver
{
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<HingeJoint2D> _hinges = new();

    public void Register(Rigidbody2D body)
    {
        if (body.solver == this) return;
        body.solver?.Unregister(body);
        body.solver = this;
        _bodies.Add(body);
        // The object's own turn is where the body starts, unless the body's angle already says the same.
        float shown = body.transform.localEulerAngles.Z;
        if (MathF.Abs(Mathf.DeltaAngle(shown, body.rotation)) > 1e-3f) body.rotation = shown;
        body.writtenVersion = body.transform.version;
    }

    public void Unregister(Rigidbody2D body)
    {
        if (body.solver != this) return;
        body.solver = null;
        _bodies.Remove(body);
    }

    public void Register(HingeJoint2D hinge)
    {
        if (hinge.solver == this) return;
        hinge.solver?.Unregister(hinge);
        hinge.solver = this;
        _hinges.Add(hinge);
    }

    public void Unregister(HingeJoint2D hinge)
    {
        if (hinge.solver != this) return;
        hinge.solver = null;
        _hinges.Remove(hinge);
    }

    public void Discover(Behaviour b, PhysicsWorld world)
    {
        if (b is Rigidbody2D body) Register(body);
        else if (b is HingeJoint2D hinge) Register(hinge);
    }

    public void Clear()
    {
        foreach (var b in _bodies) b.solver = null;
        foreach (var h in _hinges) h.solver = null;
        _bodies.Clear();
        _hinges.Clear();
    }

    public void Step(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            var t = b.transform;
            if (t.version != b.writtenVersion)
            {
                float shown = t.localEulerAngles.Z;
                if (MathF.Abs(Mathf.DeltaAngle(shown, b.rotation)) > 1e-3f) b.rotation = shown;
                b.writtenVersion = t.version;
            }
            b.motorDriven = false;
            b.angularVelocity *= 1f / (1f + MathF.Max(b.angularDrag, 0f) * dt);
        }
        for (int i = 0; i < _hinges.Count; i++)
        {
            var h = _hinges[i];
            var b = h.attachedRigidbody;
            if (!h.useMotor || b == null || b.solver != this) continue;
            // Torque over inertia is an angular acceleration in radians per second squared.
            float maxChange = MathF.Max(h.motor.maxMotorTorque, 0f) / MathF.Max(b.inertia, 1e-6f) * Mathf.Rad2Deg * dt;
            b.angularVelocity = Mathf.MoveTowards(b.angularVelocity, h.motor.motorSpeed, maxChange);
            b.motorDriven = true;
        }
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.freezeRotation) b.angularVelocity = 0f;
            else if (!b.motorDriven && MathF.Abs(b.angularVelocity) < Physics2D.angularSleepTolerance) b.angularVelocity = 0f;
            if (b.angularVelocity == 0f && MathF.Abs(Mathf.DeltaAngle(b.transform.localEulerAngles.Z, b.rotation)) < 1e-4f)
                continue;
            b.rotation += b.angularVelocity * dt;
            b.transform.localEulerAngles = new Vector3(0f, 0f, b.rotation);
            b.writtenVersion = b.transform.version;
        }
    }
}
