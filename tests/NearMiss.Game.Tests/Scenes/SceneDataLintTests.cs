/*
 * Builds every scene in the catalogue and asks MessageTargets whether each end message named by an
 * Animation or a ScrollingText has a receiver. A second test feeds the lookup a misspelt name to
 * prove that it can fail, and a third pins the credits roll to its script. Each test resets
 * GameState and makes its own runtime, and the build list must be set before a scene is loaded by
 * name.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>
/// Scene data that names a method (an animation's end message, a scroll's end message) fails silently
/// when the name is wrong, so every scene of the game is built and every such name is looked up.
/// </summary>
public sealed class SceneDataLintTests
{
    /// <summary>
    /// Taken from the build list, so a scene added there is linted with no change here.
    /// </summary>
    public static TheoryData<string> Scenes() => [.. SceneCatalog.BuildList().Select(s => s.Name)];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_message_named_in_a_scene_reaches_a_method(string scene)
    {
        GameState.Reset();
        var rt = new EngineRuntime(new ManualClock(MenuSceneDriver.FirstLaunch));
        GameSystems.AddTo(rt);
        rt.SetBuildList(SceneCatalog.BuildList());
        rt.LoadSceneNow(scene);

        // Gathered and asserted once at the end, so one run reports every bad name in the scene
        // with its path.
        var missing = new List<string>();
        foreach (var go in SceneManager.GetActiveScene().AllObjects)
        {
            // An animation's message is looked up on its own object; a missing clip or an empty
            // message is skipped.
            if (go.GetComponent<Animation>() is { clip.endMessage: { Length: > 0 } animationEnd } && !MessageTargets.Answers(go, animationEnd))
                missing.Add($"{MenuSceneDriver.PathOf(go)}: animation end '{animationEnd}'");
            // A scroll may name another object as its target; without one, the message goes to the
            // scroll's own object.
            if (go.GetComponent<ScrollingText>() is { endMessage.Length: > 0 } scroll &&
                !MessageTargets.Answers(scroll.messageTarget ?? go, scroll.endMessage))
                missing.Add($"{MenuSceneDriver.PathOf(go)}: scroll end '{scroll.endMessage}'");
        }
        Assert.Empty(missing);
        Assert.Equal(0, rt.exceptionCount);
    }

    [Fact]
    public void The_lint_sees_a_name_that_nothing_answers()
    {
        GameState.Reset();
        var rt = new EngineRuntime(new ManualClock(MenuSceneDriver.FirstLaunch));
        rt.SetBuildList([new SceneDefinition("Lint", _ => new GameObject("Credits").AddComponent<Credits>())]);
        rt.LoadSceneNow("Lint");
        var credits = GameObject.Find("Credits")!;

        Assert.True(MessageTargets.Answers(credits, nameof(Credits.OnTweenFinished)));
        // Two letters short of the real method name: if the lookup accepted this, the lint above
        // would pass whatever the scenes said.
        Assert.False(MessageTargets.Answers(credits, "OnTweenFinish"));
    }

    [Fact]
    public void The_credits_roll_ends_in_the_credits_script()
    {
        GameState.Reset();
        var rt = new EngineRuntime(new ManualClock(MenuSceneDriver.FirstLaunch));
        rt.SetBuildList(SceneCatalog.BuildList());
        rt.LoadSceneNow(CreditsScene.Name);

        var scroll = EngineObject.FindObjectOfType<ScrollingText>()!;
        Assert.Equal(nameof(Credits.OnTweenFinished), scroll.endMessage);
        // The target has to be set on the scroll itself; a null one throws here, without falling
        // back to the scroll's own object.
        Assert.NotNull(scroll.messageTarget!.GetComponent<Credits>());
    }
}
