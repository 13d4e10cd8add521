/*
 * Keeps an object's place in the parent-child tree and converts between local and world values.
 * Only local position, rotation and scale are really stored; setting a world value converts it to
 * local through the parent. Writes mark the transform and its descendants dirty, and the world
 * matrix and rotation are rebuilt on the next read, pulling the parents up to date first. Code
 * that writes the local fields directly must call MarkDirty afterwards, or readers keep seeing the
 * old pose.
 */
using System.Runtime.CompilerServices;

namespace NearMiss.Engine;

/// <summary>Placement of an object: local values relative to the parent, world values derived and cached.</summary>
public sealed class Transform : Component
{
    private Vector3 _localPosition;
    /// <summary>
    /// Kept at unit length: writers normalize the value or take over a world rotation that is
    /// already normalized.
    /// </summary>
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private Matrix4x4 _world = Matrix4x4.Identity;
    /// <summary>
    /// Held apart from _world because that matrix also carries scale, so a rotation cannot be read
    /// straight from it.
    /// </summary>
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;

    /// <summary>
    /// List order is sibling order. It must agree with the children's _parent: invalidation walks
    /// down this list, while Recompute reads up through _parent.
    /// </summary>
    internal readonly List<Transform> children = new();

    /// <summary>The physics step has worked out a new pose for this transform and writes it shortly.</summary>
    internal bool poseWriteWaits;

    /// <summary>Bumped whenever this transform or one of its parents moves; renderers and physics compare it.</summary>
    public int version { get; private set; }

    /// <summary>Bumped by every move of any transform: lets scene queries skip their sync while nothing moved.</summary>
    internal static int changeCount;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => localRotation = Rotations.Euler(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_dirty) Recompute();
            return _world;
        }
    }

    /// <summary>
    /// Inverted anew on each read, not cached; a loop over many points should hold on to the
    /// result.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(localToWorldMatrix, out var inv);
            return inv;
        }
    }

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set => localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>
    /// The parent's turn is taken off on the way in: under a parent yawed 90 degrees, setting a
    /// world yaw of 120 stores a local yaw of 30.
    /// </summary>
    public Quaternion rotation
    {
        get
        {
            if (_dirty) Recompute();
            return _worldRotation;
        }
        set => localRotation = _parent == null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => Rotations.ToEuler(rotation);
        set => rotation = Rotations.Euler(value);
    }

    /// <summary>
    /// Multiplies scales axis by axis up the chain and ignores rotation: 2 under a parent of 3
    /// gives 6. With unevenly scaled, rotated parents it only approximates the real world scale.
    /// </summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p != null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Rotations.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    // Inlined: the physics writes every body's pose each step, and a pose handed over by value goes through
    // the stack in pieces that are then read back whole, which stalls.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        // Without a parent, local and world values coincide, so both fields are written with a
        // single version bump; the child path goes through two setters and bumps twice.
        if (_parent == null)
        {
            _localPosition = worldPosition;
            _localRotation = Quaternion.Normalize(worldRotation);
            MarkDirty();
            return;
        }
        SetChildPositionAndRotation(worldPosition, worldRotation);
    }

    private void SetChildPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    public void SetLocalPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        _localPosition = pos;
        _localRotation = Quaternion.Normalize(rot);
        MarkDirty();
    }

    /// <summary>
    /// Points take scale, rotation and translation; directions only rotation; vectors scale and
    /// rotation. At (10,0,0), unrotated with scale 2, (1,0,0) becomes (12,0,0) as a point, (1,0,0)
    /// as a direction and (2,0,0) as a vector.
    /// </summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, worldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) =>
        Vector3.Transform(direction, Quaternion.Inverse(rotation));

    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, localToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, worldToLocalMatrix);

    /// <summary>
    /// A Self translation is rotated but not scaled, so its length is in world units either way.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;
    }

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var delta = Rotations.Euler(eulers);
        // The right-hand factor of a quaternion product acts first: delta on the right turns about
        // the transform's own axes, on the left about the world's.
        if (relativeTo == Space.Self) localRotation = _localRotation * delta;
        else rotation = delta * rotation;
    }

    /// <summary>
    /// The axis may have any length except zero, since it is normalized here.
    /// </summary>
    public void Rotate(Vector3 axis, float angleDegrees, Space relativeTo = Space.Self)
    {
        var delta = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angleDegrees * Mathf.Deg2Rad);
        if (relativeTo == Space.Self) localRotation = _localRotation * delta;
        else rotation = delta * rotation;
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var dir = worldPosition - position;
        // Closer than about 1e-6 units there is no usable direction, so the current rotation
        // stays.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = Rotations.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        // A cycle would make the upward walks, such as root, run forever, so it is refused before
        // any link changes.
        for (var p = newParent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be parented to its own child.");

        // Read before relinking, while the old parent still defines them. The read also leaves
        // this transform clean, so the MarkDirty below reaches the children.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;

        _parent?.children.Remove(this);
        _parent = newParent;
        newParent?.children.Add(this);

        if (worldPositionStays)
        {
            _localPosition = newParent == null ? worldPos : newParent.InverseTransformPoint(worldPos);
            _localRotation = newParent == null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRot);
            var ps = newParent?.lossyScale ?? Vector3.One;
            // Dividing by the new parent's scale keeps the overall product: world scale 6 under a
            // parent of 2 stores 3.
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        MarkDirty();
        Lifecycle.OnReparented(gameObject);
    }

    /// <summary>First parenting of a new object: keeps the local values, no callbacks (the object is not live yet).</summary>
    internal void AttachToParent(Transform newParent)
    {
        // Expects a transform without a parent: no old child list is updated and no cycle is
        // checked.
        _parent = newParent;
        newParent.children.Add(this);
        MarkDirty();
    }

    /// <summary>
    /// A scale near zero cannot be divided out, so the world value is kept instead of becoming
    /// infinite.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>A descendant by name; "a/b" walks one level per segment.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            // Takes the first direct child with the name and does not backtrack: if two children
            // are called "a" and only the second holds "b", "a/b" gives null.
            Transform? next = null;
            foreach (var c in t.children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public int GetSiblingIndex() => _parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        _parent.children.Remove(this);
        // Clamped after the removal, so Count means the end: among three siblings two remain, and
        // int.MaxValue becomes 2, an append.
        _parent.children.Insert(Math.Clamp(index, 0, _parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Also true for the transform itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// The version rises even when already dirty, since the value changed again. Three writes
    /// without a read bump it by three but walk the children once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void MarkDirty()
    {
        version++;
        changeCount++;
        if (_dirty) return;
        _dirty = true;
        InvalidateChildren();
    }

    private void InvalidateChildren()
    {
        var list = children;
        for (int i = 0; i < list.Count; i++) list[i].InvalidateWorld();
    }

    // A dirty transform always has dirty descendants, so the walk can stop at the first dirty one. A descendant
    // that was clean has been read since its last change, so bumping it here is enough for anyone comparing.
    private void InvalidateWorld()
    {
        if (_dirty) return;
        _dirty = true;
        version++;
        var list = children;
        for (int i = 0; i < list.Count; i++) list[i].InvalidateWorld();
    }

    private void Recompute()
    {
        // Vectors multiply from the left, so scale applies first, then rotation, then translation,
        // and the parent's matrix last. Another order would let scale or rotation distort the
        // offset.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                    Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _world = local * _parent.localToWorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent.rotation * _localRotation);
        }
        _dirty = false;
    }
}
