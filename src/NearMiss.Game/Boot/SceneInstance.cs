namespace NearMiss.Game;

/// <summary>
/// The one component of a kind in the loaded scene, kept in a static field between look-ups. One left over
/// from an earlier scene or runtime (a restarted game, another test) is never served: it is looked up again.
/// </summary>
public static class SceneInstance
{
    public static T? Current<T>(ref T? cached) where T : Component
    {
        if (cached == null || cached.destroyed || !InActiveScene(cached)) cached = EngineObject.FindObjectOfType<T>();
        return cached;
    }

    private static bool InActiveScene(Component c) =>
        EngineRuntime.Current != null && c.gameObject.scene == SceneManager.GetActiveScene();
}
