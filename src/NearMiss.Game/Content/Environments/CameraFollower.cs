namespace NearMiss.Game;

/// <summary>
/// Keeps its object at the main camera, shifted by <see cref="offset"/>: rain and snow fall only where the
/// player can see them, however far the car has driven.
/// </summary>
public class CameraFollower : MonoBehaviour
{
    public Vector3 offset;

    /// <summary>Keep <see cref="offset"/>.y as a height above the road instead of above the camera: ground haze and dust.</summary>
    public bool keepHeight;

    protected override void LateUpdate()
    {
        var camera = Camera.main;
        if (camera == null) return;
        var p = camera.transform.position + offset;
        transform.position = keepHeight ? p with { Y = offset.Y } : p;
    }
}
