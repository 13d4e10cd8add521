namespace NearMiss.Game;

/// <summary>
/// Pinch zoom of the camera on this object: spreading two fingers narrows the view. On the desktop the
/// mouse wheel pinches too, each notch standing for <see cref="wheelPinchPixels"/> of spread.
/// </summary>
public class MainMenuCameraControl : MonoBehaviour
{
    public float perspectiveZoomSpeed = 0.1f;

    /// <summary>Kept for the scene data; the camera is never orthographic.</summary>
    public float orthoZoomSpeed = 0.1f;

    public float wheelPinchPixels = 20f;

    public const float MinFieldOfView = 15f, MaxFieldOfView = 30f;

    private Camera? _camera;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void Update()
    {
        if (_camera == null) return;
        float spread = 0f;
        if (Input.touchCount == 2)
        {
            var zero = Input.GetTouch(0);
            var one = Input.GetTouch(1);
            var zeroBefore = zero.position - zero.deltaPosition;
            var oneBefore = one.position - one.deltaPosition;
            float before = (zeroBefore - oneBefore).Length();
            float now = (zero.position - one.position).Length();
            spread = now - before;
        }
        else if (Input.mouseScrollDelta.Y != 0f)
        {
            spread = Input.mouseScrollDelta.Y * wheelPinchPixels;
        }
        else
        {
            return;
        }
        _camera.fieldOfView = Mathf.Clamp(_camera.fieldOfView - spread * perspectiveZoomSpeed, MinFieldOfView, MaxFieldOfView);
    }
}
