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
        public void Visit(Collider a, Collider b) => world.Consider(a, b);
    }

    private void Consider(Collider x, Collider y)
    {
        var xb = x.body;
        var yb = y.body;
        if (xb == yb) return;
        bool trigger = x.isTrigger || y.isTrigger;
        if (!trigger && (xb == null || xb.isKinematic) && (yb == null || yb.isKinematic)) return;
        if (Physics.GetIgnoreLayerCollision(x.owner.layer, y.owner.layer)) return;
        // The pair is kept in a fixed order (older collider first) so that its key and normal stay put.
        var a = x.serial < y.serial ? x : y;
        var b = a == x ? y : x;
        if (!BoxOverlap.Test(a.shape, b.shape, out var normal, out float depth)) return;
        var pair = _pairs.Touch(a, b, trigger, _stepCount);
        if (trigger) return;
        _solver.Add(a, b, normal, depth, BoxOverlap.ContactPoint(a.shape, b.shape, depth), pair);
    }
}
