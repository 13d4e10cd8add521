/*
 * Counts FixedUpdate calls around single ticks, so the tests see in which frame a step falls and
 * not just the total. The scripts are added to a fresh TestWorld without a warm-up frame, which
 * means the first tick already counts.
 */
namespace NearMiss.Engine.Tests;

/// <summary>
/// The loop's catch-up rule: fixed steps follow scaled time, at most maximumDeltaTime (1/3 s) of it a frame,
/// and what is left over carries into the next frame.
/// </summary>
public class FixedStepCatchUpTests
{
    /// <summary>
    /// After 1.0 s, 16 steps use 0.32 of the allowed 0.333 s; the 0.013 left plus 0.01 gives one
    /// more, and the time beyond the clamp is dropped. At 1/60 s the first frame falls short of
    /// 0.02, and the carried rest then gives one step a frame.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f }, new[] { 0 })]
    [InlineData(new[] { 0.01f, 0.01f }, new[] { 0, 1 })]
    [InlineData(new[] { 0.02f }, new[] { 1 })]
    [InlineData(new[] { 0.05f, 0.01f }, new[] { 2, 1 })]
    [InlineData(new[] { 1.0f }, new[] { 16 })]
    [InlineData(new[] { 1.0f, 0.01f }, new[] { 16, 1 })]
    [InlineData(new[] { 0.02f, 0.02f, 0.02f, 0.02f, 0.02f }, new[] { 1, 1, 1, 1, 1 })]
    [InlineData(new[] { 1f / 60f, 1f / 60f, 1f / 60f, 1f / 60f, 1f / 60f, 1f / 60f }, new[] { 0, 1, 1, 1, 1, 1 })]
    public void Fixed_updates_per_frame_follow_the_catch_up_rule(float[] frameTimes, int[] expected)
    {
        var rt = TestWorld.Create();
        var counter = new GameObject("counter").AddComponent<FixedCounter>();
        var counts = new List<int>();
        foreach (var dt in frameTimes)
        {
            int before = counter.calls;
            rt.Tick(dt);
            counts.Add(counter.calls - before);
        }
        Assert.Equal(expected, counts);
    }

    [Fact]
    public void No_fixed_steps_while_time_is_scaled_to_zero_and_half_as_many_at_half_speed()
    {
        var rt = TestWorld.Create();
        var counter = new GameObject("counter").AddComponent<FixedCounter>();
        Time.timeScale = 0f;
        rt.Frames(30, 0.02f);
        Assert.Equal(0, counter.calls);
        Time.timeScale = 0.5f;
        rt.Frames(30, 0.02f);
        // Each frame adds 0.01 s of scaled time, so every second frame completes a step: 0.3 /
        // 0.02 = 15.
        Assert.Equal(15, counter.calls);
    }

    private sealed class FixedCounter : MonoBehaviour
    {
        public int calls;
        protected internal override void FixedUpdate() => calls++;
    }
}
