namespace NearMiss.Game;

/// <summary>
/// Closes a car's upper profile into the full side outline: along the sill from the tail to the nose,
/// biting a wheel arch round each axle so the tyres show from the side.
/// </summary>
internal static class BodyOutline
{
    private const int ArchPoints = 9;

    public static Vector2[] Build(CarDesign d)
    {
        var points = new List<Vector2>(d.upper);
        AddArch(points, d, d.rearAxle, d.rearWheelRadius);
        AddArch(points, d, d.frontAxle, d.frontWheelRadius);
        return [.. points];
    }

    /// <summary>The circle of an arch round a wheel, for the wheel wells.</summary>
    public static float ArchRadius(CarDesign d, float wheelRadius) => wheelRadius + d.archClearance;

    private static void AddArch(List<Vector2> points, CarDesign d, float axle, float wheelRadius)
    {
        var r = ArchRadius(d, wheelRadius);
        var dy = d.sill - wheelRadius;
        if (MathF.Abs(dy) >= r)
            return;
        var start = MathF.Asin(dy / r);
        // From the rear foot of the arch over the top to its front foot, as the outline runs tail to nose.
        for (var i = 0; i <= ArchPoints; i++)
        {
            var a = MathF.PI - start - (MathF.PI - 2f * start) * i / ArchPoints;
            points.Add(new Vector2(axle + r * MathF.Cos(a), wheelRadius + r * MathF.Sin(a)));
        }
    }
}
