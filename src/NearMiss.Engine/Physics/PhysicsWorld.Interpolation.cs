namespace NearMiss.Engine;

/// <summary>
/// Interpolated bodies: after the frame's steps their transforms show the pose between the last two steps,
/// so motion stays smooth when the frame rate and the 50 Hz step differ; before the next frame's steps the
/// true pose is put back. A transform that game code moved meanwhile (a teleport) is taken as the truth.
/// Collider boxes stay at the true pose throughout, as scene queries expect.
/// </summary>
public sealed partial class PhysicsWorld
{
    public override void EarlyUpdate()
    {
        bool synced = Transform.changeCount == _syncedChangeCount;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.showingLerp) continue;
            rb.showingLerp = false;
            if (rb.xf.version != rb.writtenVersion) rb.ResetPose();
            else WriteKeepingShapes(rb, rb.truePosition, rb.trueRotation);
        }
        if (synced) _syncedChangeCount = Transform.changeCount;
    }

    public override void AfterFixedSteps()
    {
        var rt = EngineRuntime.Current;
        if (rt == null) return;
        float f = rt.FixedStepFraction;
        bool synced = Transform.changeCount == _syncedChangeCount;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.interpolate) continue;
            if (rb.xf.version != rb.writtenVersion)
            {
                rb.ResetPose();
                continue;
            }
            if (rb.prevPosition == rb.truePosition && rb.prevRotation == rb.trueRotation) continue;
            var pos = Vector3.Lerp(rb.prevPosition, rb.truePosition, f);
            var rot = Quaternion.Slerp(rb.prevRotation, rb.trueRotation, f);
            WriteKeepingShapes(rb, pos, rot);
            rb.showingLerp = true;
        }
        if (synced) _syncedChangeCount = Transform.changeCount;
    }

    private static void WriteKeepingShapes(Rigidbody rb, Vector3 pos, Quaternion rot)
    {
        var cols = rb.colliders;
        for (int k = 0; k < cols.Count; k++) cols[k].shapeWasCurrent = cols[k].hasShape && cols[k].shapeVersion == cols[k].xf.version;
        rb.WritePose(pos, rot);
        for (int k = 0; k < cols.Count; k++)
            if (cols[k].shapeWasCurrent) cols[k].KeepShapeCurrent();
    }
}
