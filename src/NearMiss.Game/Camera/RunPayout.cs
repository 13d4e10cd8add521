namespace NearMiss.Game;

/// <summary>
/// What a run earns, line by line. Each product is taken in single precision and floored, as the panel shows
/// it; the near-miss line is a whole-number product. The balance gets the total the panel shows: the
/// two-way card promises more money for driving against the traffic, so that line is paid like the rest.
/// </summary>
public readonly record struct RunPayout(int distanceMoney, int nearMissMoney, int overspeedMoney, int oppositeDirectionMoney)
{
    /// <summary>The total the panel shows: all four lines.</summary>
    public int shownTotal => distanceMoney + nearMissMoney + overspeedMoney + oppositeDirectionMoney;

    /// <summary>The money that reaches the balance: the shown total, to the coin.</summary>
    public int credited => shownTotal;

    public static RunPayout Of(float distance, int nearMisses, float highSpeedTotal, float opposideDirectionTotal,
        int distanceRate, int nearMissRate, int overspeedRate, int oppositeDirectionRate) =>
        new(FloorProduct(distance, distanceRate),
            nearMisses * nearMissRate,
            FloorProduct(highSpeedTotal, overspeedRate),
            FloorProduct(opposideDirectionTotal, oppositeDirectionRate));

    // The cast pins the product to single precision before the floor, whatever the JIT keeps in registers.
    private static int FloorProduct(float figure, int rate) => (int)MathF.Floor((float)(figure * rate));
}
