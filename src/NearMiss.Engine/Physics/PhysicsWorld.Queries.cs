using System.Runtime.Intrinsics;

namespace NearMiss.Engine;

/// <summary>
/// Scene queries. They see colliders where their transforms are now: a query after game code moved
/// something first brings the moved boxes up to date (cheap when nothing moved since the last one).
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<RaycastHit> _hits = new(32);
    private readonly List<Collider> _overlaps = new(32);

    private void SyncForQuery()
    {
        // Checked here so that the hundreds of queries a step make no call for it.
        if (_discoverPending) EnsureDiscovered();
        if (Transform.changeCount != _syncedChangeCount || _shapesStale)
        {
            RefreshShapes();
            _syncedChangeCount = Transform.changeCount;
        }
        _grid.Update(colliders);
    }

    /// <summary>A collider's world box moved: the grid's copy of it must follow before the next query.</summary>
    internal void NoteBoxMoved(Collider c) => _grid.NoteMoved(c);

    private static bool HitsTriggers(QueryTriggerInteraction query) =>
        query == QueryTriggerInteraction.Collide || (query == QueryTriggerInteraction.UseGlobal && Physics.queriesHitTriggers);

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask,
        QueryTriggerInteraction query)
    {
        hit = default;
        float len = direction.Length();
        if (len < 1e-12f || !(maxDistance >= 0f)) return false;
        SyncForQuery();
        var dir = direction / len;
        var ray = new NearestHit(origin, dir, maxDistance, layerMask, HitsTriggers(query));
        _grid.QueryRay(origin, dir, Reciprocal(dir), maxDistance, ref ray);
        if (ray.collider == null) return false;
        hit = new RaycastHit { collider = ray.collider, distance = ray.best, normal = ray.normal, point = origin + ray.dir * ray.best };
        return true;
    }

    /// <summary>Every hit along the ray, nearest first, into a list the world reuses.</summary>
    internal List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask,
        QueryTriggerInteraction query)
    {
        _hits.Clear();
        float len = direction.Length();
        if (len < 1e-12f || !(maxDistance >= 0f)) return _hits;
        SyncForQuery();
        var dir = direction / len;
        var ray = new AllHits(origin, dir, maxDistance, layerMask, HitsTriggers(query), _hits);
        _grid.QueryRay(origin, dir, Reciprocal(dir), maxDistance, ref ray);
        // Few hits per ray: an insertion sort needs no comparer object.
        for (int i = 1; i < _hits.Count; i++)
        {
            var h = _hits[i];
            int j = i - 1;
            while (j >= 0 && _hits[j].distance > h.distance)
            {
                _hits[j + 1] = _hits[j];
                j--;
            }
            _hits[j + 1] = h;
        }
        return _hits;
    }

    /// <summary>Colliders overlapping a turned box, into a list the world reuses.</summary>
    internal List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask,
        QueryTriggerInteraction query)
    {
        _overlaps.Clear();
        SyncForQuery();
        var box = Obb.FromPose(center, Quaternion.Normalize(orientation), Vector3.One, Vector3.Zero, halfExtents);
        var visitor = new Overlaps(box, layerMask, HitsTriggers(query), _overlaps);
        var e = box.AabbExtents;
        _grid.QueryArea(center.X - e.X, center.Z - e.Z, center.X + e.X, center.Z + e.Z, ref visitor);
        return _overlaps;
    }

    private static bool Passes(Collider c, int mask, bool triggers) =>
        c.hasShape && ((1 << c.owner.layer) & mask) != 0 && (triggers || !c.isTrigger);

    /// <summary>Per axis, one over the ray's direction; a huge finite stand-in where it does not move, so no NaN.</summary>
    /// <remarks>
    /// Per lane exactly <c>|v| &gt; 1e-20 ? 1 / v : (v &lt; 0 ? -1e30 : 1e30)</c>, with one division for all three
    /// axes instead of one each.
    /// </remarks>
    private static Vector3 Reciprocal(Vector3 d)
    {
        var v = d.AsVector128();
        var quotient = Vector128<float>.One / v;
        var standIn = Vector128.ConditionalSelect(Vector128.LessThan(v, Vector128<float>.Zero), Vector128.Create(-1e30f), Vector128.Create(1e30f));
        return Vector128.ConditionalSelect(Vector128.GreaterThan(Vector128.Abs(v), Vector128.Create(1e-20f)), quotient, standIn).AsVector3();
    }

    private struct NearestHit(Vector3 origin, Vector3 dir, float maxDistance, int mask, bool triggers) : IRayVisitor
    {
        public readonly Vector3 dir = dir;
        public float best = maxDistance;
        public Collider? collider;
        public Vector3 normal;

        public readonly float Reach => best;

        public void Visit(Collider c)
        {
            // The grid offers only colliders whose world box the ray reaches.
            if (!Passes(c, mask, triggers)) return;
            if (!c.shape.Raycast(origin, dir, best, out float t, out var n)) return;
            if (collider != null && t >= best) return;
            best = t;
            normal = n;
            collider = c;
        }
    }

    private readonly struct AllHits(Vector3 origin, Vector3 dir, float maxDistance, int mask, bool triggers,
        List<RaycastHit> hits) : IRayVisitor
    {
        public float Reach => maxDistance;

        public void Visit(Collider c)
        {
            if (!Passes(c, mask, triggers)) return;
            if (!c.shape.Raycast(origin, dir, maxDistance, out float t, out var n)) return;
            hits.Add(new RaycastHit { collider = c, distance = t, normal = n, point = origin + dir * t });
        }
    }

    private readonly struct Overlaps(Obb box, int mask, bool triggers, List<Collider> found) : IColliderVisitor
    {
        public void Visit(Collider c)
        {
            if (!Passes(c, mask, triggers)) return;
            if (BoxOverlap.Test(box, c.shape, out _, out _)) found.Add(c);
        }
    }
}
