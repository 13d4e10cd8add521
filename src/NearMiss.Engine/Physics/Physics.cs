namespace NearMiss.Engine;

/// <summary>Scene queries and the layer collision matrix. The world itself lives in <see cref="PhysicsWorld"/>.</summary>
public static class Physics
{
    public const int DefaultRaycastLayers = ~(1 << 2);
    public const int AllLayers = ~0;

    public static Vector3 gravity = new(0f, -9.81f, 0f);
    public static bool queriesHitTriggers = true;

    private static readonly bool[,] Ignored = new bool[32, 32];

    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        Ignored[a, b] = ignore;
        Ignored[b, a] = ignore;
    }

    public static bool GetIgnoreLayerCollision(int a, int b) => Ignored[a, b];

    public static void ResetLayerMatrix() => Array.Clear(Ignored);

    /// <summary>The nearest collider hit along the ray within the distance, among the layers of the mask.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Require().Raycast(origin, direction, out hit, maxDistance, layerMask, query);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction query = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Require().Raycast(origin, direction, out _, maxDistance, layerMask, query);
}
