/*
 * Checks which achievement flags RunAchievements.Award stores for a run's figures. Each test
 * awards one or more runs and reads the stored flags back through SetFlags.
 */
namespace NearMiss.Game.Tests;

public sealed class AchievementTests : IDisposable
{
    /// <summary>
    /// Stored flags outlast a test, so the state is reset both before and after each one.
    /// </summary>
    public AchievementTests() => GameState.Reset();

    public void Dispose() => GameState.Reset();

    private static int[] SetFlags() =>
        [.. Enumerable.Range(5, 13).Where(n => PlayerPrefs.GetInt("ACH" + n, 0) == 1)];

    /// <summary>
    /// Reaching a limit is not enough: 10 km sets nothing, 10.01 km sets flag 5. Distance drives
    /// flags 5 to 9, near misses 10 to 12, opposite time 13 to 15 and high speed 16 and 17.
    /// </summary>
    [Theory]
    // distance km, near misses, opposite s, high speed s -> flags set
    [InlineData(10f, 10, 10f, 30f, new int[0])]
    [InlineData(10.01f, 11, 10.1f, 30.1f, new[] { 5, 10, 13, 16 })]
    [InlineData(30f, 20, 20f, 60f, new[] { 5, 10, 13, 16 })]
    [InlineData(30.5f, 21, 20.5f, 60.5f, new[] { 5, 6, 10, 11, 13, 14, 16, 17 })]
    [InlineData(50.01f, 50, 60f, 0f, new[] { 5, 6, 7, 10, 11, 13, 14 })]
    [InlineData(200.5f, 51, 60.5f, 0f, new[] { 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15 })]
    [InlineData(100f, 0, 0f, 0f, new[] { 5, 6, 7 })]
    public void A_flag_needs_its_threshold_passed_not_just_reached(float distance, int nearMisses, float opposite,
        float highSpeed, int[] expected)
    {
        RunAchievements.Award(distance, nearMisses, opposite, highSpeed);
        Assert.Equal(expected, SetFlags());
    }

    [Fact]
    public void A_flag_once_earned_stays_after_a_poor_run()
    {
        RunAchievements.Award(250f, 0, 0f, 0f);
        RunAchievements.Award(0f, 0, 0f, 0f);
        Assert.Equal([5, 6, 7, 8, 9], SetFlags());
    }
}
