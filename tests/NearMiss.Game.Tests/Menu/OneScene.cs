using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>A runtime holding one scene built by the test, stepped at a fixed frame time.</summary>
internal sealed class OneScene
{
    public const float Frame = 1f / 60f;
    public readonly EngineRuntime rt;

    /// <param name="before">Scenes ahead of the test's own in the build list (build index 0 first).</param>
    public OneScene(Action build, params SceneDefinition[] before)
    {
        GameState.Reset();
        rt = new EngineRuntime(new ManualClock(new DateTime(2026, 3, 10, 10, 0, 0))) { rethrowExceptions = true };
        rt.SetBuildList([.. before, new SceneDefinition("Test", _ => build())]);
        rt.LoadSceneNow("Test");
    }

    public string Scene => SceneManager.GetActiveScene().name;

    public void Tick(int frames = 1, float frame = Frame)
    {
        for (int i = 0; i < frames; i++)
        {
            InputFeed.BeginFrame();
            rt.Tick(frame);
        }
    }

    /// <summary>One frame with these touches (finger id, position, phase) on the screen.</summary>
    public void Touches(params (int id, Vector2 at, TouchPhase phase)[] touches)
    {
        InputFeed.BeginFrame();
        foreach (var (id, at, phase) in touches) InputFeed.SetTouch(id, at, phase);
        rt.Tick(Frame);
    }
}
