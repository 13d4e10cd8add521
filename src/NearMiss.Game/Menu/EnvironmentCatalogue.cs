/*
 * Holds the fixed table from which the menu's SelectEnv takes an environment's scene, cash price
 * and purchase flag.
 */
namespace NearMiss.Game;

/// <summary>One environment: its race scene, and its price (environment 1 is free and has no flag).</summary>
public sealed record EnvironmentEntry(int number, string sceneName, int price)
{
    /// <summary>
    /// Null makes SelectEnv open the environment without a purchase.
    /// </summary>
    public string? ownershipFlag => number == 1 ? null : UnlockKeys.EnvironmentOwned(number);
}

public static class EnvironmentCatalogue
{
    /// <summary>
    /// Must match the length of Entries, since Get checks against it before indexing.
    /// </summary>
    public const int Count = 10;

    /// <summary>
    /// Keep in number order without gaps: Get(4) reads Entries[3], priced 2000.
    /// </summary>
    private static readonly EnvironmentEntry[] Entries =
    [
        new(1, "01-HighwaySunny", 0),
        new(2, "02-City", 1000),
        new(3, "03-Forest", 1500),
        new(4, "04-Bridge", 2000),
        new(5, "05-Docks", 2500),
        new(6, "06-Desert", 3000),
        new(7, "07-Raining", 3500),
        new(8, "08-Cave", 4000),
        new(9, "09-Snow", 4500),
        new(10, "10-NightScene", 5000),
    ];

    public static EnvironmentEntry Get(int number) =>
        number is >= 1 and <= Count
            ? Entries[number - 1]
            : throw new ArgumentOutOfRangeException(nameof(number), number, "environments are numbered 1 to 10");
}
