namespace NearMiss.Engine;

public sealed partial class PhysicsWorld
{
    private readonly ContactSolver _solver = new();
    private readonly PairTable _pairs = new();
    private int _stepCount;
    private int _syncedChangeCount = -1;
    private bool _shapesStale = true;
    private Rigidbody[] _poseWrites = new Rigidbody[16];

    /// <summary>
    /// One step: move the bodies, find what overlaps, push solid contacts apart with a bounce and friction,
    /// then tell the scripts. The transforms hold the new true poses afterwards.
    /// </summary>
    public override void FixedStep(float dt)
    {
        EnsureDiscovered();
        _stepCount++;
        Integrate(dt);
        RefreshShapes();
        _solver.Clear();
        _solver.Begin(bodies, defaultFriction, defaultBounciness);
        FindPairs();
        _solver.Solve(this, bodies);
        ApplyPushOut();
        _syncedChangeCount = Transform.changeCount;
        _flat.Step(dt);
        _pairs.Finish(_stepCount);
        _pairs.Dispatch(this);
    }

    /// <summary>
    /// Moves the bodies by their speeds. The new poses of top-level bodies are written to their transforms
    /// in a second, short loop: writing one only touches that transform and the ones below it, and reading a
    /// top-level body's pose only reads its own, so the order does not change a thing, while the short loops
    /// let the processor work on several bodies at once. A body below another transform, or one whose
    /// transform still waits for a write, has the waiting writes done first.
    /// </summary>
    private void Integrate(float dt)
    {
        var g = Physics.gravity;
        if (_poseWrites.Length < bodies.Count) _poseWrites = new Rigidbody[Math.Max(bodies.Count, _poseWrites.Length * 2)];
        int waiting = 0;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var t = rb.xf;
            if (t.parent != null || t.poseWriteWaits) waiting = WriteWaitingPoses(waiting);
            rb.ReadPose(out var pos, out var rot);
            rb.prevPosition = rb.moved ? rb.moveFromPosition : pos;
            rb.prevRotation = rb.moved ? rb.moveFromRotation : rot;
            if (rb.isKinematic)
            {
                // Only its own moves give a kinematic body a speed; a teleport pushes nothing along.
                rb.kinematicVelocity = rb.moved ? (pos - rb.moveFromPosition) / dt : Vector3.Zero;
                rb.kinematicAngularVelocity = rb.moved ? AngularDelta(rb.moveFromRotation, rot) / dt : Vector3.Zero;
                rb.moved = false;
                rb.truePosition = pos;
                rb.trueRotation = rot;
                rb.writtenVersion = rb.xf.version;
                continue;
            }
            rb.moved = false;
            var oldPos = pos;
            var oldRot = rot;
            ref var v = ref rb.VelocityRef;
            ref var w = ref rb.AngularVelocityRef;
            if (rb.useGravity) v += g * dt;
            v *= 1f / (1f + MathF.Max(rb.drag, 0f) * dt);
            w *= 1f / (1f + MathF.Max(rb.angularDrag, 0f) * dt);
            float maxW = MathF.Max(rb.maxAngularVelocity, 0f);
            if (w.LengthSquared() > maxW * maxW) w = Vector3.Normalize(w) * maxW;
            var c = rb.constraints;
            v *= LinearFactor(c);
            w *= AngularFactor(c);
            pos += v * dt;
            float speed = w.Length();
            if (speed > 1e-9f) rot = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / speed, speed * dt) * rot);
            rb.truePosition = pos;
            rb.trueRotation = rot;
            if (pos != oldPos || rot != oldRot)
            {
                t.poseWriteWaits = true;
                _poseWrites[waiting++] = rb;
            }
            else rb.writtenVersion = rb.xf.version;
        }
        WriteWaitingPoses(waiting);
    }

    /// <summary>Writes the poses Integrate held back, in the order the bodies come; returns how many wait now: none.</summary>
    private int WriteWaitingPoses(int count)
    {
        var writes = _poseWrites;
        for (int i = 0; i < count; i++)
        {
            var rb = writes[i];
            rb.xf.poseWriteWaits = false;
            rb.WritePose(rb.truePosition, rb.trueRotation);
            writes[i] = null!;
        }
        return 0;
    }

    internal static Vector3 LinearFactor(RigidbodyConstraints c) => new(
        (c & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : 1f,
        (c & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : 1f,
        (c & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : 1f);

    internal static Vector3 AngularFactor(RigidbodyConstraints c) => new(
        (c & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : 1f,
        (c & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : 1f,
        (c & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : 1f);

    private static Vector3 AngularDelta(Quaternion from, Quaternion to)
    {
        var d = to * Quaternion.Inverse(from);
        if (d.W < 0f) d = -d;
        var axis = new Vector3(d.X, d.Y, d.Z);
        float s = axis.Length();
        return s < 1e-9f ? Vector3.Zero : axis / s * (2f * MathF.Atan2(s, d.W));
    }

    /// <summary>Brings every collider's world box up to date with its transform; only moved ones are recomputed.</summary>
    private void RefreshShapes()
    {
        _shapesStale = false;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.xf.parent != c.knownParent)
            {
                c.knownParent = c.xf.parent;
                Attach(c, FindBody(c));
            }
            if (!c.GetLocalBox(out var lc, out var lh))
            {
                if (c.hasShape) _grid.dirty = true;
                c.hasShape = false;
                continue;
            }
            if (c.ShapeIsCurrent(lc, lh)) continue;
            bool wasFiled = c.hasShape;
            c.RefreshShape(lc, lh);
            if (!wasFiled || !c.InsideFiledArea) _grid.dirty = true;
        }
    }

    /// <summary>Moves bodies by the push-out the solver worked out; their boxes move along without a recompute.</summary>
    private void ApplyPushOut()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var d = rb.correction;
            if (d == Vector3.Zero) continue;
            rb.truePosition += d;
            var cols = rb.colliders;
            for (int k = 0; k < cols.Count; k++) cols[k].shapeWasCurrent = cols[k].hasShape && cols[k].shapeVersion == cols[k].xf.version;
            rb.WritePose(rb.truePosition, rb.trueRotation);
            for (int k = 0; k < cols.Count; k++)
            {
                var c = cols[k];
                if (!c.shapeWasCurrent) continue;
                c.ShiftShape(d);
                c.KeepShapeCurrent();
                if (!c.InsideFiledArea) _grid.dirty = true;
            }
        }
    }
}
