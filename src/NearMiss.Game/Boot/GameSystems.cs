namespace NearMiss.Game;

/// <summary>The engine systems every game runtime carries.</summary>
public static class GameSystems
{
    public static void AddTo(EngineRuntime runtime)
    {
        var ui = runtime.AddSystem(new UISystem());
        runtime.AddSystem(new UIFocus(ui));
        runtime.AddSystem(new PhysicsWorld());
        runtime.AddSystem(new UiSounds());
    }
}
