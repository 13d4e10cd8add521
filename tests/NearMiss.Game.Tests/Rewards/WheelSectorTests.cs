/*
 * Checks how a resting angle maps to a sector and its cash, and how the result is worded, by
 * calling WheelSectors directly without a panel.
 */
namespace NearMiss.Game.Tests;

public sealed class WheelSectorTests
{
    /// <summary>
    /// The stops straddle the bounds: 45 still pays 10 while 45.01 pays 80. Zero and anything past
    /// 360 belong to no sector.
    /// </summary>
    public static TheoryData<float, int?> Stops => new()
    {
        // angle at rest, cash paid (null: no sector at all)
        { 0f, null }, { 0.01f, 10 }, { 45f, 10 }, { 45.01f, 80 }, { 90f, 80 }, { 100f, 20 }, { 135f, 20 },
        { 135.01f, 0 }, { 180f, 0 }, { 180.01f, 50 }, { 225f, 50 }, { 225.01f, 100 }, { 270f, 100 },
        { 270.01f, 30 }, { 315f, 30 }, { 315.01f, 0 }, { 359.99f, 0 }, { 360f, 0 }, { 360.01f, null }, { -1f, null },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void Each_stop_pays_the_sector_whose_upper_bound_it_reaches(float angle, int? paid)
    {
        Assert.Equal(paid, WheelSectors.RewardAt(angle));
    }

    [Theory]
    [InlineData(10, "Earned $ 10")]
    [InlineData(100, "Earned $ 100")]
    [InlineData(0, "NO REWARD")]
    public void The_result_reads_earned_or_no_reward(int reward, string text)
    {
        Assert.Equal(text, WheelSectors.ResultText(reward));
    }

    [Fact]
    public void Eight_sectors_of_45_degrees_cover_the_turn_without_gaps()
    {
        Assert.Equal(8, WheelSectors.Count);
        // Quarter degrees are exact in a float, so the bounds are hit precisely: 45 gives sector
        // 0, 45.25 gives 1 and 360 gives 7.
        for (float a = 0.25f; a <= 360f; a += 0.25f)
            Assert.Equal((int)MathF.Ceiling(a / 45f) - 1, WheelSectors.SectorAt(a));
    }
}
