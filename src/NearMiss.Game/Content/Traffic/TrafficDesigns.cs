/*
 * Picks the design method for a traffic kind; TrafficModels calls it lazily, when a kind's assets
 * are first needed.
 */
namespace NearMiss.Game;

/// <summary>The traffic car designs by kind.</summary>
internal static partial class TrafficDesigns
{
    /// <summary>
    /// A new enum member without an arm here still compiles, then throws on first use.
    /// </summary>
    public static TrafficDesign For(TrafficKind kind) => kind switch
    {
        TrafficKind.Saloon => Saloon(),
        TrafficKind.Hatchback => Hatchback(),
        TrafficKind.Taxi => Taxi(),
        TrafficKind.Van => Van(),
        TrafficKind.Pickup => Pickup(),
        TrafficKind.Lorry => Lorry(),
        TrafficKind.Bus => Bus(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such traffic car"),
    };

    private static Color C(string hex) => TrafficColors.Hex(hex);
}
