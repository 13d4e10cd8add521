using System.Globalization;

namespace NearMiss.Game;

/// <summary>
/// What each stretch of the wheel pays. Sector k covers the angles above 45k up to and including 45(k+1),
/// measured as the wheel's counter-clockwise turn; a sector worth 0 pays nothing.
/// </summary>
public static class WheelSectors
{
    public const float SectorDegrees = 45f;
    public const string NoRewardText = "NO REWARD";
    public const string EarnedPrefix = "Earned $ ";

    /// <summary>Cash of each sector, in turning order.</summary>
    public static IReadOnlyList<int> Amounts { get; } = [10, 80, 20, 0, 50, 100, 30, 0];

    public static int Count => Amounts.Count;

    /// <summary>The sector a stop at this angle falls in, or -1 outside 0 &lt; angle ≤ 360 (a wheel that never turned).</summary>
    public static int SectorAt(float angle)
    {
        // Compared bound by bound rather than divided, so a stop exactly on a line lands where the table says.
        for (int k = 0; k < Amounts.Count; k++)
        {
            if (angle > k * SectorDegrees && angle <= (k + 1) * SectorDegrees) return k;
        }
        return -1;
    }

    /// <summary>What a stop at this angle pays, or null when it lies in no sector.</summary>
    public static int? RewardAt(float angle)
    {
        int k = SectorAt(angle);
        return k < 0 ? null : Amounts[k];
    }

    public static string ResultText(int reward) =>
        reward > 0 ? EarnedPrefix + reward.ToString(CultureInfo.InvariantCulture) : NoRewardText;
}
