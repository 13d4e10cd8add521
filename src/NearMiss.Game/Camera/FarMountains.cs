namespace NearMiss.Game;

/// <summary>
/// Keeps a distant backdrop (mountains on the horizon) a fixed way ahead of the camera, so it never comes
/// closer however far the player drives; only its depth follows, its side and height stay as placed.
/// </summary>
public class FarMountains : MonoBehaviour
{
    public const float AheadOfCamera = 230f;

    public GameObject? cameraMain;

    protected override void Update()
    {
        if (cameraMain == null) return;
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, cameraMain.transform.position.Z + AheadOfCamera);
    }
}
