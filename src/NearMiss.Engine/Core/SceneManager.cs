namespace NearMiss.Engine;

/// <summary>
/// The build list and the one loaded scene. A load replaces the scene at the end of the frame in which it
/// was asked for, so the rest of that frame still runs in the old scene.
/// </summary>
public static class SceneManager
{
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;

    internal static void ClearEvents() => sceneLoaded = null;

    internal static void RaiseLoaded(Scene scene)
    {
        var handlers = sceneLoaded;
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action<Scene, LoadSceneMode>)d)(scene, LoadSceneMode.Single); }
            catch (Exception e) { Guard.Report("sceneLoaded", e); }
        }
    }

    public static Scene GetActiveScene() => EngineRuntime.Require().scenes.active;

    public static int sceneCountInBuildSettings => EngineRuntime.Require().scenes.buildList.Count;

    public static void LoadScene(string sceneName) => EngineRuntime.Require().scenes.Request(sceneName);

    public static void LoadScene(int buildIndex) => EngineRuntime.Require().scenes.Request(buildIndex);

    public static string? NameOfBuildIndex(int index)
    {
        var list = EngineRuntime.Require().scenes.buildList;
        return index >= 0 && index < list.Count ? list[index].Name : null;
    }
}
