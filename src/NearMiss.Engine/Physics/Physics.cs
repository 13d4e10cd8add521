namespace NearMiss.Engine;

/// <summary>
/// Scene queries and the layer collision matrix. The world itself lives in <see cref="PhysicsWorld"/>.
/// The matrix, gravity and the trigger setting are project-wide: they outlive runtimes and scenes.
/// </summary>
public static class Physics
{
    public const int DefaultRaycastLayers = ~(1 << 2);
    public const int AllLayers = ~0;

    public static Vector3 gravity = new(0f, -9.81f, 0f);
    public static bool queriesHitTriggers = true;

    // One row of bits per layer: bit b of row a set means a and b pass through each other.
    private static readonly uint[] Ignored = new uint[32];

    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if ((uint)a > 31 || (uint)b > 31) throw new ArgumentOutOfRangeException(nameof(a), "Layers are numbered 0 to 31.");
        if (ignore)
        {
            Ignored[a] |= 1u << b;
            Ignored[b] |= 1u << a;
        }
        else
        {
            Ignored[a] &= ~(1u << b);
            Ignored[b] &= ~(1u << a);
        }
    }

    public static bool GetIgnoreLayerCollision(int a, int b) => ((Ignored[a & 31] >> b) & 1u) != 0;

    public static void ResetLayerMatrix() => Array.Clear(Ignored);

    /// <summary>The nearest collider hit along the ray within the distance, among the layers of the mask.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Require().Raycast(origin, direction, out hit, maxDistance, layerMask, query);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Require().Raycast(origin, direction, out _, maxDistance, layerMask, query);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Require().Raycast(ray.origin, ray.direction, out hit, maxDistance, layerMask, query);

    /// <summary>Every collider hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Require().RaycastAll(origin, direction, maxDistance, layerMask, query).ToArray();

    /// <summary>The hits, nearest first, written into <paramref name="results"/>; returns how many were written.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal)
    {
        var hits = PhysicsWorld.Require().RaycastAll(origin, direction, maxDistance, layerMask, query);
        int n = Math.Min(hits.Count, results.Length);
        hits.CopyTo(0, results, 0, n);
        return n;
    }

    /// <summary>Colliders overlapping a box given by its centre, half sizes and turn.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation,
        int layerMask = AllLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Require().OverlapBox(center, halfExtents, orientation, layerMask, query).ToArray();

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) => OverlapBox(center, halfExtents, Quaternion.Identity);

    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation,
        int layerMask = AllLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal)
    {
        var found = PhysicsWorld.Require().OverlapBox(center, halfExtents, orientation, layerMask, query);
        int n = Math.Min(found.Count, results.Length);
        found.CopyTo(0, results, 0, n);
        return n;
    }

    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation,
        int layerMask = AllLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Require().OverlapBox(center, halfExtents, orientation, layerMask, query).Count > 0;
}
