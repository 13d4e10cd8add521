namespace NearMiss.Game;

/// <summary>The kinds of traffic car on the game's roads.</summary>
public enum TrafficKind
{
    Saloon,
    Hatchback,
    Taxi,
    Van,
    Pickup,
    Lorry,
    Bus,
}
