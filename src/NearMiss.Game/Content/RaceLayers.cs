namespace NearMiss.Game;

/// <summary>
/// The physics layers a race scene uses, by number. Scene builders put objects on them; <see cref="Define"/>
/// gives them their names so that masks can also be made by name.
/// </summary>
public static class RaceLayers
{
    public const int TrafficCar = 8;
    public const int TrafficCarVolume = 9;
    public const int Asphalt = 10;
    public const int PlayerCar = 11;

    public static void Define()
    {
        LayerMask.Define(TrafficCar, "TrafficCar");
        LayerMask.Define(TrafficCarVolume, "TrafficCarVolume");
        LayerMask.Define(Asphalt, "Asphalt");
        LayerMask.Define(PlayerCar, "PlayerCar");
    }
}
