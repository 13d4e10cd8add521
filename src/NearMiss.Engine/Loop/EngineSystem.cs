namespace NearMiss.Engine;

/// <summary>
/// A subsystem that the loop drives beside the behaviours: physics, UI input, audio. Each phase is optional.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Before Start and Update: read input, place interpolated bodies.</summary>
    public virtual void EarlyUpdate() { }

    /// <summary>After each round of FixedUpdate calls: the physics step and its callbacks.</summary>
    public virtual void FixedStep(float dt) { }

    /// <summary>
    /// After the frame's fixed steps (also when there were none), before Update: show interpolated bodies.
    /// </summary>
    public virtual void AfterFixedSteps() { }

    /// <summary>After LateUpdate: anything that reads the frame's final state.</summary>
    public virtual void EndOfFrame() { }

    /// <summary>The old scene has gone; forget everything that belonged to it.</summary>
    public virtual void SceneUnloaded() { }
}
