namespace NearMiss.Game;

/// <summary>Where a world point appears on the 1280 x 720 reference canvas (y down), seen through a camera.</summary>
public static class CanvasProjection
{
    public const float Width = 1280f, Height = 720f;

    /// <summary>False when the point lies behind the camera.</summary>
    public static bool TryProject(Camera camera, Vector3 world, out Vector2 canvasPoint)
    {
        var p = Vector3.Transform(world, camera.worldToCameraMatrix);
        canvasPoint = default;
        if (p.Z <= 0.01f) return false;
        float tanHalf = MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad);
        float x = p.X / (p.Z * tanHalf * (Width / Height));
        float y = p.Y / (p.Z * tanHalf);
        canvasPoint = new Vector2((x * 0.5f + 0.5f) * Width, (0.5f - y * 0.5f) * Height);
        return true;
    }
}
