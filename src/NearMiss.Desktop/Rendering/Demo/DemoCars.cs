/*
 * Builds two car models from simple solids, with separate meshes for paint, trim and lights. In
 * both, x runs across the car, y up from the ground and +z towards the front. Saloon and Van fill
 * a MeshBuilder for each mesh and share AddWheels and AddLamps, which add to the builder they are
 * given and so must run before its ToMesh.
 */
using System.Numerics;
using NearMiss.Engine;

namespace NearMiss.Desktop.Rendering.Demo;

/// <summary>A car model as the renderer wants it: one mesh per material.</summary>
internal sealed record CarModel(Mesh paint, Mesh trim, Mesh lights, float length);

/// <summary>Low-poly stand-in cars for the render demo: a sports saloon and a box van.</summary>
internal static class DemoCars
{
    private static readonly Color Glass = Color.FromHex("#26323F");
    private static readonly Color Tyre = Color.FromHex("#1C1C1E");
    private static readonly Color Rim = Color.FromHex("#B8BEC6");
    private static readonly Color Plastic = Color.FromHex("#2B2D31");
    private static readonly Color HeadLamp = Color.FromHex("#FFF6DA");
    private static readonly Color TailLamp = Color.FromHex("#FF2A1E");

    public static CarModel Saloon()
    {
        // Side outline as (z, y) points, extruded across the car's width.
        Vector2[] body =
        [
            new(-2.2f, 0.24f), new(2.15f, 0.24f), new(2.27f, 0.5f), new(2.05f, 0.7f),
            new(0.85f, 0.84f), new(-1.85f, 0.88f), new(-2.22f, 0.8f),
        ];
        // The lower corners sit about 0.01 below the body's top edge, so no gap shows between
        // them. The painted roof panel is 1.1 long and centred at z -0.45 to match this outline's
        // top, from -1.0 to 0.1.
        Vector2[] cabin = [new(0.9f, 0.82f), new(0.1f, 1.28f), new(-1.0f, 1.3f), new(-1.9f, 0.86f)];
        var paint = new MeshBuilder()
            .AddExtrusion(body, 1.84f, Vector3.Zero, Color.white, topWidth: 1.72f)
            .AddTaperedBox(new Vector2(1.32f, 1.1f), new Vector2(1.26f, 1.02f), 0.05f, new Vector3(0f, 1.31f, -0.45f), Color.white)
            .ToMesh("saloon paint");
        var trim = new MeshBuilder()
            .AddExtrusion(cabin, 1.62f, Vector3.Zero, Glass, topWidth: 1.28f)
            .AddBox(new Vector3(1.7f, 0.16f, 0.12f), new Vector3(0f, 0.32f, 2.2f), Plastic)
            .AddBox(new Vector3(1.7f, 0.16f, 0.12f), new Vector3(0f, 0.32f, -2.18f), Plastic);
        AddWheels(trim, 0.86f, 1.38f, -1.36f);
        var lights = new MeshBuilder();
        AddLamps(lights, 0.62f, 0.62f, 2.22f, -2.2f, 0.64f);
        // The length is typed in, not measured: the outline spans -2.22 to 2.27, about 4.5. Change
        // it along with the outline.
        return new CarModel(paint, trim.ToMesh("saloon trim"), lights.ToMesh("saloon lights"), 4.5f);
    }

    public static CarModel Van()
    {
        var paint = new MeshBuilder()
            .AddBox(new Vector3(2.0f, 2.05f, 3.9f), new Vector3(0f, 1.38f, -0.75f), Color.white)
            .AddTaperedBox(new Vector2(2.0f, 1.55f), new Vector2(1.9f, 1.0f), 1.45f, new Vector3(0f, 1.08f, 1.95f), Color.white, topOffsetZ: -0.22f)
            .ToMesh("van paint");
        // System.Numerics applies the left matrix first, so the windscreen is tilted and then
        // shifted.
        var trim = new MeshBuilder()
            .AddBox(new Vector3(1.7f, 0.55f, 0.06f), new Vector3(0f, 1.5f, 2.5f), Glass, Matrix4x4.CreateRotationX(-0.16f) * Matrix4x4.CreateTranslation(0f, 0.1f, -0.22f))
            .AddBox(new Vector3(2.04f, 0.3f, 5.5f), new Vector3(0f, 0.42f, 0.0f), Plastic);
        AddWheels(trim, 0.92f, 1.75f, -1.75f, 0.4f);
        var lights = new MeshBuilder();
        AddLamps(lights, 0.78f, 0.75f, 2.73f, -2.71f, 0.72f);
        return new CarModel(paint, trim.ToMesh("van trim"), lights.ToMesh("van lights"), 5.5f);
    }

    private static void AddWheels(MeshBuilder b, float x, float front, float rear, float radius = 0.34f)
    {
        foreach (var z in new[] { front, rear })
        {
            // The radius doubles as the centre height, so the tyre just touches y = 0 whatever its
            // size.
            foreach (var side in new[] { -1f, 1f })
                b.AddCylinder(radius, 0.26f, 10, Axis.X, new Vector3(side * x, radius, z), Tyre, capColor: Rim);
        }
    }

    private static void AddLamps(MeshBuilder b, float x, float y, float front, float rear, float width)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The front and rear positions must put the lamp's outer face beyond the bodywork, or
            // it is hidden inside. The van's cab ends at 2.725 and its headlamp, 0.06 deep at
            // 2.73, reaches 2.76.
            b.AddBox(new Vector3(width * 0.55f, 0.13f, 0.06f), new Vector3(side * x, y, front), HeadLamp);
            b.AddBox(new Vector3(width * 0.5f, 0.12f, 0.06f), new Vector3(side * x, y + 0.05f, rear), TailLamp);
        }
    }
}
