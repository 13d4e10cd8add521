namespace NearMiss.Game;

/// <summary>One entry of the traffic recipe: a traffic car model and how many copies of it the pool holds.</summary>
[Serializable]
public sealed class TrafficCars
{
    public GameObject? trafficCar;
    public int frequence;
}
