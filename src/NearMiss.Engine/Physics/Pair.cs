namespace NearMiss.Engine;

/// <summary>
/// Two colliders in touch, kept from step to step so that scripts hear Enter once, Stay while it lasts and
/// Exit when it ends. Each side has its own reusable <see cref="Collision"/>.
/// </summary>
internal sealed class Pair
{
    public Collider a = null!, b = null!;
    public int serialA, serialB;
    public bool trigger;
    public bool isNew;
    public int stamp;
    public bool pooled;

    // What the solver found this step: from a towards b, the impulse as b received it.
    public Vector3 point, normal, relativeVelocity, impulse;

    public readonly Collision forA = new(), forB = new();

    public long Key => MakeKey(serialA, serialB);

    public static long MakeKey(int serialA, int serialB) => ((long)serialA << 32) | (uint)serialB;

    /// <summary>Both colliders are still the registrations that made this pair.</summary>
    public bool StillRegistered(PhysicsWorld world) =>
        a.world == world && b.world == world && a.serial == serialA && b.serial == serialB;
}
