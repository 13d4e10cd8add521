namespace NearMiss.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Each collider that moves with a body asks the grid for its neighbours. Static colliders never meet each
    /// other, and a pair of two bodies is taken by the side registered first.
    /// </summary>
    private void FindPairs()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.body == null || !c.hasShape) continue;
            var visitor = new PairVisitor(this, c);
            _grid.QueryArea(c.aabbMin.X, c.aabbMin.Z, c.aabbMax.X, c.aabbMax.Z, ref visitor);
        }
    }

    private readonly struct PairVisitor(PhysicsWorld world, Collider self) : IColliderVisitor
    {
        public void Visit(Collider other) => world.Consider(self, other);
    }

    private void Consider(Collider c, Collider o)
    {
        if (o == c || !o.hasShape) return;
        var cb = c.body!;
        var ob = o.body;
        if (ob == cb) return;
        if (ob != null && o.worldIndex < c.worldIndex) return;
        bool trigger = c.isTrigger || o.isTrigger;
        if (!trigger && cb.isKinematic && (ob == null || ob.isKinematic)) return;
        if (c.aabbMin.X > o.aabbMax.X || o.aabbMin.X > c.aabbMax.X ||
            c.aabbMin.Y > o.aabbMax.Y || o.aabbMin.Y > c.aabbMax.Y ||
            c.aabbMin.Z > o.aabbMax.Z || o.aabbMin.Z > c.aabbMax.Z) return;
        if (Physics.GetIgnoreLayerCollision(c.owner.layer, o.owner.layer)) return;
        // The pair is kept in a fixed order (older collider first) so that its key and normal stay put.
        var a = c.serial < o.serial ? c : o;
        var b = a == c ? o : c;
        if (!BoxOverlap.Test(a.shape, b.shape, out var normal, out float depth)) return;
        var pair = _pairs.Touch(a, b, trigger, _stepCount);
        if (trigger) return;
        _solver.Add(a, b, normal, depth, BoxOverlap.ContactPoint(a.shape, b.shape, depth), pair);
    }
}
