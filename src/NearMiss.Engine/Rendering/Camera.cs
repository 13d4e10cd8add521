namespace NearMiss.Engine;

/// <summary>A view into the scene. The enabled camera with the highest depth draws the frame.</summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> Enabled = new();

    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public float depth;
    public Color backgroundColor = new(0.45f, 0.65f, 0.9f);

    /// <summary>The camera that draws: the enabled one of highest depth, tagged "MainCamera" first among equals.</summary>
    public static Camera? main
    {
        get
        {
            Camera? best = null;
            foreach (var c in Enabled)
            {
                if (c.destroyed) continue;
                if (best == null || c.depth > best.depth ||
                    (c.depth == best.depth && c.CompareTag("MainCamera") && !best.CompareTag("MainCamera")))
                    best = c;
            }
            return best;
        }
    }

    public static IReadOnlyList<Camera> allCameras => Enabled;

    internal static void ResetAll() => Enabled.Clear();

    protected internal override void OnEnable() => Enabled.Add(this);

    protected internal override void OnDisable() => Enabled.Remove(this);

    /// <summary>View matrix of this camera (world to camera space, camera looking along +Z).</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position), out var view);
            return view;
        }
    }
}
