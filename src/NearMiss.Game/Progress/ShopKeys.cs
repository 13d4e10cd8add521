namespace NearMiss.Game;

/// <summary>
/// Ownership flags of the part shop, shared by every car: the item kind + the item number as the shop
/// counts it (1 to 10). Paint 1 and rim 1 are free and have no flag; no rim item carries the number 9.
/// </summary>
public static class ShopKeys
{
    public const string Spoiler = "SPOILER";
    public const string Color = "COLOR";
    public const string Rim = "RIM";
    public const string Hood = "HOOD";
    public const string Neon = "NEON";

    public static string Item(string kind, int number) => kind + ProgressKeys.Decimal(number);

    /// <summary>The item numbers of a kind that have a flag.</summary>
    public static IEnumerable<int> Numbers(string kind) => kind switch
    {
        Spoiler or Neon => Enumerable.Range(1, 10),
        Color => Enumerable.Range(2, 9),
        Rim => [2, 3, 4, 5, 6, 7, 8, 10],
        Hood => Enumerable.Range(1, 7),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a shop item kind"),
    };

    public static IEnumerable<string> All()
    {
        foreach (var kind in new[] { Spoiler, Color, Rim, Hood, Neon })
            foreach (var number in Numbers(kind))
                yield return Item(kind, number);
    }
}
