/*
 * Carries a collider and relative velocity to collision callbacks.
 */
namespace NearMiss.Engine;

public sealed class Collision
{
    /// <summary>
    /// Must be set before gameObject or transform is read.
    /// </summary>
    public Collider collider = null!;
    public Vector3 relativeVelocity;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
}
