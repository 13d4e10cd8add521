namespace NearMiss.Game;

/// <summary>One car of the garage: its name on screen, the flag that owns it, its price tag and price.</summary>
public sealed record CarEntry(int number, string name, string ownershipFlag, string priceText, int price);

/// <summary>The garage's fixed fifteen cars, by car number; car 1 is free and always owned.</summary>
public static class CarCatalogue
{
    public const int Count = 15;

    private static readonly CarEntry[] Entries =
    [
        Car(1, "雪佛兰科尔维特", "", 0),
        Car(2, "道奇皇冠", "$ 3,000", 3000),
        Car(3, "道奇挑战者", "$ 3,500", 3500),
        Car(4, "保时捷JX7", "$ 4,000", 4000),
        Car(5, "阿斯顿·马丁G6", "$ 4,600", 4600),
        Car(6, "雷诺LPF", "$ 6,000", 6000),
        Car(7, "宾利JXR", "$ 8,000", 8000),
        Car(8, "捷豹J-SE", "$ 10,000", 10000),
        Car(9, "雪佛兰ghy", "$ 12,000", 12000),
        Car(10, "克莱斯勒DNE", "$ 13,000", 13000),
        Car(11, "宝马G90", "$ 13,500", 13500),
        Car(12, "欧宝MX2500", "$ 14,000", 14000),
        Car(13, "MINI", "$ 14,200", 14200),
        Car(14, "丰田JLF", "$ 14,600", 14600),
        Car(15, "英帕拉B10", "$ 18,000", 18000),
    ];

    /// <summary>The car of number 1 to 15, or null for any other number.</summary>
    public static CarEntry? Find(int number) => number is >= 1 and <= Count ? Entries[number - 1] : null;

    private static CarEntry Car(int number, string name, string priceText, int price) =>
        new(number, name, CarKeys.OwnershipFlag(number), priceText, price);
}
