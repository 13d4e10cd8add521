namespace NearMiss.Game;

/// <summary>Where a world point appears on the canvas (reference pixels, y down), seen through a camera filling the window.</summary>
public static class CanvasProjection
{
    /// <summary>False when the point lies behind the camera.</summary>
    public static bool TryProject(Camera camera, Vector3 world, out Vector2 canvasPoint)
    {
        var p = Vector3.Transform(world, camera.worldToCameraMatrix);
        canvasPoint = default;
        if (p.Z <= 0.01f) return false;
        // The canvas covers the window exactly, so it has the 3D view's aspect.
        var canvas = Screen.canvasRect;
        float aspect = canvas.Width / canvas.Height;
        float tanHalf = MathF.Tan(FieldOfView.VerticalFor(camera.fieldOfView, aspect) * 0.5f * Mathf.Deg2Rad);
        float x = p.X / (p.Z * tanHalf * aspect);
        float y = p.Y / (p.Z * tanHalf);
        canvasPoint = new Vector2((x * 0.5f + 0.5f) * canvas.Width, (0.5f - y * 0.5f) * canvas.Height);
        return true;
    }
}
