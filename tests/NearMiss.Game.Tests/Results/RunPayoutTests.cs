namespace NearMiss.Game.Tests;

public sealed class RunPayoutTests
{
    [Theory]
    // distance, near misses, high speed s, opposite s, rates D N H O -> lines, shown total, credited
    [InlineData(12.345f, 0, 0f, 0f, 100, 10, 2, 3, 1234, 0, 0, 0, 1234, 1234)]
    [InlineData(0f, 11, 0f, 15.5f, 40, 10, 2, 10, 0, 110, 0, 155, 265, 265)]
    // Single precision: 0.29f x 100, 4.35f x 100 and 8.2f x 10 round up to whole numbers before the floor
    // (in double they would floor to 28, 434 and 81).
    [InlineData(0.29f, 0, 4.35f, 8.2f, 100, 10, 100, 10, 29, 0, 435, 82, 546, 546)]
    [InlineData(3.999f, 7, 31.24f, 0.09f, 40, 10, 2, 3, 159, 70, 62, 0, 291, 291)]
    [InlineData(50f, 30, 120f, 60f, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)]
    public void Each_line_is_a_floored_single_precision_product_and_the_balance_gets_the_shown_total(
        float distance, int nearMisses, float highSpeed, float opposite, int d, int n, int h, int o,
        int distanceMoney, int nearMissMoney, int overspeedMoney, int oppositeMoney, int shown, int credited)
    {
        var pay = RunPayout.Of(distance, nearMisses, highSpeed, opposite, d, n, h, o);

        Assert.Equal(new RunPayout(distanceMoney, nearMissMoney, overspeedMoney, oppositeMoney), pay);
        Assert.Equal(shown, pay.shownTotal);
        Assert.Equal(credited, pay.credited);
    }
}
