namespace NearMiss.Game;

/// <summary>One broken-down car: the traffic car that stands there, its model and the shoulder it keeps to.</summary>
public sealed class BrokenDownCar(Quor_TrafficCar car, TrafficKind kind, int side)
{
    public readonly Quor_TrafficCar car = car;
    public readonly TrafficKind kind = kind;

    /// <summary>-1 the left shoulder, +1 the right.</summary>
    public readonly int side = side;

    public readonly float halfWidth = 0.5f * TrafficModels.Size(kind).X;

    public readonly MeshRenderer? body = car.GetComponent<MeshRenderer>();

    /// <summary>On the shoulder now; a car off the road is inactive.</summary>
    public bool standing => car.gameObject.activeSelf;

    public Vector3 position => car.transform.position;
}
