namespace NearMiss.Game;

/// <summary>
/// A player car's measurements in its own space (origin on the ground under the body's middle, +Z
/// forward): what a controller needs to spin the wheels and what a collider needs to fit the body.
/// </summary>
public sealed record CarDimensions(
    float length,
    float width,
    float height,
    float frontAxle,
    float rearAxle,
    float frontWheelRadius,
    float rearWheelRadius,
    float track,
    float centerZ)
{
    public float wheelbase => frontAxle - rearAxle;

    /// <summary>A box round the body from the ground up, for a <c>BoxCollider</c>.</summary>
    public Vector3 colliderSize => new(width, height, length);

    public Vector3 colliderCenter => new(0f, height * 0.5f, centerZ);
}
