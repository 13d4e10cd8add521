namespace NearMiss.Engine;

public sealed partial class PhysicsWorld
{
    private readonly PairSweep _sweep = new();

    /// <summary>Static colliders never meet each other; everything else that overlaps is tested exactly.</summary>
    private void FindPairs()
    {
        var visitor = new PairVisitor(this);
        _sweep.Run(colliders, ref visitor);
    }

    private readonly struct PairVisitor(PhysicsWorld world) : IPairVisitor
    {
        public void Visit(in SweptCollider a, in SweptCollider b) => world.Consider(a, b);
    }

    private void Consider(in SweptCollider x, in SweptCollider y)
    {
        if (x.body == y.body) return;
        if (!x.wakes && !y.wakes) return;
        if (Physics.GetIgnoreLayerCollision(x.layer, y.layer)) return;
        bool trigger = x.trigger || y.trigger;
        // The pair is kept in a fixed order (older collider first) so that its key and normal stay put.
        ref readonly var a = ref x.serial < y.serial ? ref x : ref y;
        ref readonly var b = ref x.serial < y.serial ? ref y : ref x;
        bool flat = a.upright && b.upright;
        Vector3 normal;
        float depth;
        if (!(flat ? BoxOverlap.TestFlat(a.flat, b.flat, out normal, out depth)
                   : BoxOverlap.Test(a.collider.shape, b.collider.shape, out normal, out depth))) return;
        var pair = _pairs.Touch(a.collider, b.collider, trigger, _stepCount);
        if (trigger) return;
        var point = flat ? BoxOverlap.ContactPointFlat(a.flat, b.flat, depth) : BoxOverlap.ContactPoint(a.collider.shape, b.collider.shape, depth);
        _solver.Add(a.collider, b.collider, normal, depth, point, pair);
    }
}
