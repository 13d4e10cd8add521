namespace NearMiss.Game;

/// <summary>How many cars of one kind a scene's traffic holds.</summary>
public readonly record struct TrafficShare(TrafficKind kind, int count);

/// <summary>
/// The traffic of each race scene. Every scene keeps 20 to 30 cars on the road: enough that a car to pass
/// close is always in sight, few enough that a driver who reads the lanes finds a gap. The city is the
/// busiest, with its cabs and buses; the docks run lorries, the desert and the forest pickups.
/// </summary>
public static class TrafficRecipes
{
    private static readonly Dictionary<string, TrafficShare[]> ByScene = new()
    {
        ["01-HighwaySunny"] = Mix(saloon: 6, hatchback: 4, taxi: 2, van: 3, pickup: 3, lorry: 3, bus: 1),
        ["02-City"] = Mix(saloon: 7, hatchback: 6, taxi: 7, van: 4, pickup: 2, lorry: 1, bus: 3),
        ["03-Forest"] = Mix(saloon: 4, hatchback: 3, taxi: 1, van: 2, pickup: 6, lorry: 3, bus: 1),
        ["04-Bridge"] = Mix(saloon: 7, hatchback: 4, taxi: 2, van: 3, pickup: 2, lorry: 4, bus: 2),
        ["05-Docks"] = Mix(saloon: 4, hatchback: 3, taxi: 1, van: 6, pickup: 3, lorry: 7, bus: 0),
        ["06-Desert"] = Mix(saloon: 5, hatchback: 2, taxi: 0, van: 2, pickup: 6, lorry: 4, bus: 1),
        ["07-Raining"] = Mix(saloon: 6, hatchback: 5, taxi: 3, van: 3, pickup: 2, lorry: 2, bus: 1),
        ["08-Cave"] = Mix(saloon: 5, hatchback: 4, taxi: 1, van: 3, pickup: 2, lorry: 4, bus: 1),
        ["09-Snow"] = Mix(saloon: 4, hatchback: 4, taxi: 1, van: 3, pickup: 5, lorry: 2, bus: 1),
        ["10-NightScene"] = Mix(saloon: 7, hatchback: 5, taxi: 4, van: 3, pickup: 2, lorry: 2, bus: 1),
        ["11-Levels"] = Mix(saloon: 6, hatchback: 5, taxi: 2, van: 3, pickup: 3, lorry: 3, bus: 2),
    };

    /// <summary>The scene with the most traffic.</summary>
    public const string Busiest = "02-City";

    /// <summary>Every scene with traffic of its own.</summary>
    public static IReadOnlyCollection<string> Scenes => ByScene.Keys;

    /// <summary>The scene's traffic; a scene without a recipe of its own gets the sunny highway's.</summary>
    public static IReadOnlyList<TrafficShare> For(string sceneName) =>
        ByScene.TryGetValue(sceneName, out var mix) ? mix : ByScene["01-HighwaySunny"];

    public static int CarCount(string sceneName) => For(sceneName).Sum(s => s.count);

    private static TrafficShare[] Mix(int saloon, int hatchback, int taxi, int van, int pickup, int lorry, int bus) =>
    [
        new(TrafficKind.Saloon, saloon), new(TrafficKind.Hatchback, hatchback), new(TrafficKind.Taxi, taxi),
        new(TrafficKind.Van, van), new(TrafficKind.Pickup, pickup), new(TrafficKind.Lorry, lorry), new(TrafficKind.Bus, bus),
    ];
}
