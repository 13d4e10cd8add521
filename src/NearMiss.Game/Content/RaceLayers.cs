namespace NearMiss.Game;

/// <summary>
/// The physics layers a race scene uses, by number. Scene builders put objects on them; <see cref="Define"/>
/// gives them their names, so that masks can also be made by name, and sets which layers meet.
/// </summary>
public static class RaceLayers
{
    public const int TrafficCar = 8;
    public const int TrafficCarVolume = 9;
    public const int Asphalt = 10;
    public const int PlayerCar = 11;

    /// <summary>The cars broken down on the hard shoulders: traffic to the player's car, unseen by the traffic's look-ahead volumes.</summary>
    public const int BrokenDownCar = 12;

    public static void Define()
    {
        LayerMask.Define(TrafficCar, "TrafficCar");
        LayerMask.Define(TrafficCarVolume, "TrafficCarVolume");
        LayerMask.Define(Asphalt, "Asphalt");
        LayerMask.Define(PlayerCar, "PlayerCar");
        LayerMask.Define(BrokenDownCar, "BrokenDownCar");
        SetCollisions();
    }

    /// <summary>
    /// Traffic drives on the road without touching it: a traffic car hits only cars and whatever stands on the
    /// road, a broken-down car stands on it the same way. A car's look-ahead volume is there to see the traffic
    /// in front of it and nothing else (not the cars on the shoulder), which also spares the physics every pair
    /// of overlapping volumes.
    /// </summary>
    public static void SetCollisions()
    {
        Physics.IgnoreLayerCollision(TrafficCar, Asphalt);
        Physics.IgnoreLayerCollision(BrokenDownCar, Asphalt);
        for (int layer = 0; layer < 32; layer++)
            Physics.IgnoreLayerCollision(TrafficCarVolume, layer, layer != TrafficCar);
    }
}
