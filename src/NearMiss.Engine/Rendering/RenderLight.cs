using System.Numerics;

namespace NearMiss.Engine;

public enum LightKind
{
    Spot,
    Point,
}

/// <summary>One local light as the renderer takes it this frame: headlights, street lamps.</summary>
public struct RenderLight
{
    public LightKind kind;
    public Vector3 position;

    /// <summary>Where a spot light points; unused by point lights.</summary>
    public Vector3 direction;

    public Color color;
    public float intensity;

    /// <summary>Distance at which the light has faded to nothing.</summary>
    public float range;

    /// <summary>Full cone angle in degrees; the edge softens over the outer fifth.</summary>
    public float spotAngle;

    public static RenderLight Spot(Vector3 position, Vector3 direction, Color color, float intensity, float range, float spotAngle) =>
        new()
        {
            kind = LightKind.Spot,
            position = position,
            direction = direction,
            color = color,
            intensity = intensity,
            range = range,
            spotAngle = spotAngle,
        };

    public static RenderLight Point(Vector3 position, Color color, float intensity, float range) =>
        new() { kind = LightKind.Point, position = position, color = color, intensity = intensity, range = range, spotAngle = 360f };
}
