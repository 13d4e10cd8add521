namespace NearMiss.Engine;

/// <summary>What the physics world keeps on each registered collider, so its loops need no look-ups.</summary>
public abstract partial class Collider
{
    internal PhysicsWorld? world;
    internal int worldIndex = -1;

    /// <summary>Unique per registration: a collider that left and came back starts its contacts afresh.</summary>
    internal int serial;

    internal Rigidbody? body;
    internal GameObject owner = null!;
    internal Transform xf = null!;
    internal Transform? knownParent;

    internal Obb shape;
    internal Vector3 aabbMin, aabbMax;
    internal bool hasShape;
    internal int shapeVersion;
    internal Vector3 shapeLocalCenter, shapeLocalHalf;
    internal bool shapeWasCurrent;

    // Broad phase: the padded area this collider was filed under, and a mark against visiting it twice.
    internal float fatMinX, fatMinZ, fatMaxX, fatMaxZ;
    internal int cellX0, cellZ0, cellX1, cellZ1;
    internal bool large;
    internal int stamp;
    // Where the grid keeps copies of this box, and whether they are behind a move (see BroadphaseGrid.Boxes.cs).
    internal int gridSlot = -1;
    internal bool boxCopyBehind;

    internal bool ShapeIsCurrent(Vector3 localCenter, Vector3 localHalf) =>
        hasShape && shapeVersion == xf.version && shapeLocalCenter == localCenter && shapeLocalHalf == localHalf;

    /// <summary>Recomputes the world box from the transform; a top-level object needs no matrix.</summary>
    internal void RefreshShape(Vector3 localCenter, Vector3 localHalf)
    {
        var t = xf;
        Vector3 e;
        if (t.parent == null) Obb.SetFromPose(ref shape, t.localPosition, t.localRotation, t.localScale, localCenter, localHalf, out e);
        else Obb.SetFromMatrix(ref shape, t.localToWorldMatrix, localCenter, localHalf, out e);
        aabbMin = shape.center - e;
        aabbMax = shape.center + e;
        shapeLocalCenter = localCenter;
        shapeLocalHalf = localHalf;
        shapeVersion = t.version;
        hasShape = true;
        if (!boxCopyBehind) world?.NoteBoxMoved(this);
    }

    /// <summary>Moves the world box with its body after a push-out, without reading the transform again.</summary>
    internal void ShiftShape(Vector3 delta)
    {
        shape.center += delta;
        aabbMin += delta;
        aabbMax += delta;
        if (!boxCopyBehind) world?.NoteBoxMoved(this);
    }

    /// <summary>
    /// After the world moved this collider's body without changing the box's true place (interpolation, or a
    /// push-out the box was shifted by), the box still counts as current. A child's version only moves on when
    /// it was read since its last change, so it is read here before its version is taken.
    /// </summary>
    internal void KeepShapeCurrent()
    {
        if (xf.parent != null) _ = xf.localToWorldMatrix;
        shapeVersion = xf.version;
    }

    // The dispatch's note of HasListener, valid while listenStamp is the dispatch's current stamp.
    internal int listenStamp;
    internal bool listens;

    private int _listenCount = -1;
    private Component? _listenLast;
    private bool _listens;

    /// <summary>This collider's object, or its body's object, has a script that hears contacts.</summary>
    internal bool HasListener =>
        ContactListeners.Check(owner, ref _listenCount, ref _listenLast, ref _listens) || (body != null && body.owner != owner && body.HasListener);

    internal bool InsideFiledArea =>
        aabbMin.X >= fatMinX && aabbMin.Z >= fatMinZ && aabbMax.X <= fatMaxX && aabbMax.Z <= fatMaxZ;
}
