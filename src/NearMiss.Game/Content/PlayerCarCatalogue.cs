namespace NearMiss.Game;

/// <summary>The player cars the race can spawn outside the garage's choice: bomb mode always drives its own car.</summary>
public sealed class PlayerCarCatalogue
{
    public static PlayerCarCatalogue Instance { get; set; } = new();

    /// <summary>Template of the car that carries the bomb; the car content registers it.</summary>
    public GameObject? bombModeVehicle;
}
