namespace NearMiss.Game;

/// <summary>Build index 0: nothing to see, it only sends the player on to the menu through the loading screen.</summary>
internal static class StartScene
{
    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = new Color(0.05f, 0.06f, 0.1f);
        new GameObject("Boot").AddComponent<BootScript>();
    }
}
