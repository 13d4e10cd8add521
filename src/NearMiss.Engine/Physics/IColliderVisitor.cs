namespace NearMiss.Engine;

/// <summary>Receives each candidate of a broad-phase query once. Structs, so queries neither box nor allocate.</summary>
internal interface IColliderVisitor
{
    void Visit(Collider candidate);
}

/// <summary>
/// A ray's visitor also says how far the ray still needs to look (its nearest hit so far); it is offered only
/// colliders whose world box the ray reaches within that distance.
/// </summary>
internal interface IRayVisitor : IColliderVisitor
{
    float Reach { get; }
}
