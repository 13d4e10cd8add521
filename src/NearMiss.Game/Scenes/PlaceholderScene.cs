namespace NearMiss.Game;

/// <summary>An empty scene with a camera, until the scene's own builder exists.</summary>
internal static class PlaceholderScene
{
    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
    }
}
