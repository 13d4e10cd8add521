namespace NearMiss.Game;

/// <summary>
/// Keeps the far backdrop (mountains, skyline, dunes) a fixed distance ahead of the camera along z, so it
/// never comes closer however far the player drives; its x and y never change.
/// </summary>
public class BackdropAhead : MonoBehaviour
{
    public const float DefaultDistance = 230f;

    /// <summary>The camera to keep ahead of; the main camera when empty.</summary>
    public GameObject? cameraMain;

    public float distanceAhead = DefaultDistance;

    protected override void LateUpdate()
    {
        var camera = cameraMain != null ? cameraMain.transform : Camera.main?.transform;
        if (camera == null) return;
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, camera.position.Z + distanceAhead);
    }
}
