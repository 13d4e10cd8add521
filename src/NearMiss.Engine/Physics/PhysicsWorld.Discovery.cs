namespace NearMiss.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// A world added after its scene was built, or one that has just forgotten an unloaded scene, picks up
    /// the enabled bodies and colliders that are already there (those kept across loads included).
    /// </summary>
    private void EnsureDiscovered()
    {
        if (!_discoverPending) return;
        _discoverPending = false;
        var rt = EngineRuntime.Current;
        if (rt == null) return;
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (var go in rt.scenes.AllObjects())
            {
                if (!go.activeInHierarchy) continue;
                var list = go.components;
                for (int i = 0; i < list.Count; i++)
                {
                    if (list[i] is not Behaviour { isActiveAndEnabled: true } b) continue;
                    if (pass == 0 && b is Rigidbody rb) Register(rb);
                    else if (pass == 1 && b is Collider c) Register(c);
                    else if (pass == 1) _flat.Discover(b, this);
                }
            }
        }
    }

    public override void SceneUnloaded()
    {
        foreach (var c in colliders)
        {
            c.world = null;
            c.worldIndex = -1;
            c.body = null;
        }
        foreach (var rb in bodies)
        {
            rb.world = null;
            rb.worldIndex = -1;
            rb.colliders.Clear();
        }
        colliders.Clear();
        bodies.Clear();
        _pairs.Clear();
        _solver.Clear();
        _grid.Forget();
        _sweep.dirty = true;
        _flat.Clear();
        _discoverPending = true;
    }
}
