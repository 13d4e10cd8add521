namespace NearMiss.Game.Tests;

/// <summary>Stand-ins for traffic cars and the contacts they make with the player's car.</summary>
public static class TrafficFixtures
{
    public static GameObject Car(Vector3 at, string name = "Traffic 1", int? layer = null)
    {
        var go = new GameObject(name) { layer = layer ?? RaceLayers.TrafficCar };
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(1.9f, 1.4f, 4.2f);
        go.AddComponent<LaneChangeRecorder>();
        return go;
    }

    /// <summary>A contact with the object at the given relative speed (m/s).</summary>
    public static Collision Hit(GameObject other, float relativeSpeed) => new()
    {
        collider = other.GetComponent<Collider>()!,
        relativeVelocity = new Vector3(0f, 0f, relativeSpeed),
    };
}

/// <summary>Counts the traffic car's lane-change requests.</summary>
public sealed class LaneChangeRecorder : MonoBehaviour
{
    public int requests;

    public void ChangeLines() => requests++;
}
