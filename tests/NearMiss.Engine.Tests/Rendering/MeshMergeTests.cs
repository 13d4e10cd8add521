/*
 * Checks that meshes placed by a transform and combined through Merge or AddMesh keep their
 * vertices, colours, outward faces and bounds. Expected values are derived from the separate
 * parts, and MeshChecks measures the combined mesh.
 */
using System.Numerics;
using NearMiss.Engine;

namespace NearMiss.Engine.Tests.Rendering;

public class MeshMergeTests
{
    /// <summary>
    /// Both meshes are shared by the tests here, so a test must not change them.
    /// </summary>
    private static readonly Mesh Wheel = new MeshBuilder().AddCylinder(0.35f, 0.25f, 10, Axis.X, Vector3.Zero, Color.black).ToMesh("wheel");
    private static readonly Mesh Body = new MeshBuilder().AddBox(new Vector3(1.8f, 0.6f, 4.2f), new Vector3(0f, 0.6f, 0f), Color.red).ToMesh("body");

    [Fact]
    public void Merge_keeps_every_vertex_and_triangle_and_places_each_part()
    {
        var frontLeft = Matrix4x4.CreateTranslation(-0.85f, 0.35f, 1.4f);
        var turned = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(0f, 0f, 10f);
        MeshPart[] parts = [new(Body, Matrix4x4.Identity), new(Wheel, frontLeft), new(Body, turned)];

        var car = MeshBuilder.Merge(parts, "car");

        Assert.Equal(2 * Body.vertexCount + Wheel.vertexCount, car.vertexCount);
        Assert.Equal(2 * Body.triangleCount + Wheel.triangleCount, car.triangleCount);
        // Parts lie one after another in the order given, so offset marks where the current part's
        // vertices begin.
        var offset = 0;
        foreach (var part in parts)
        {
            for (var i = 0; i < part.mesh.vertexCount; i++)
            {
                Assert.Equal(Vector3.Transform(part.mesh.vertices[i], part.transform), car.vertices[offset + i], new Vector3Comparer(1e-4f));
                // Transforming normals directly is valid here because the placements only turn and
                // move; a squash would need more.
                Assert.Equal(Vector3.TransformNormal(part.mesh.normals[i], part.transform), car.normals[offset + i], new Vector3Comparer(1e-4f));
                Assert.Equal(part.mesh.colors[i], car.colors[offset + i]);
            }
            offset += part.mesh.vertexCount;
        }
        MeshChecks.AssertNormalsFollowWinding(car);
        var expected = Body.SignedVolume() * 2 + Wheel.SignedVolume();
        Assert.Equal(expected, MeshChecks.SignedVolume(car), 1e-3f);
    }

    [Fact]
    public void Merge_under_a_mirror_or_squash_keeps_faces_outward_with_unit_normals()
    {
        var mirror = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(3f, 0f, 0f);
        var squash = Matrix4x4.CreateScale(1f, 0.25f, 2f) * Matrix4x4.CreateRotationZ(0.4f);

        var mesh = MeshBuilder.Merge([new(Wheel, mirror), new(Body, squash)]);

        MeshChecks.AssertNormalsFollowWinding(mesh);
        // The mirror keeps the wheel's volume, while the squash scales the body's by 1 x 0.25 x 2
        // = 0.5. A part left inside out would count as negative.
        Assert.Equal(Wheel.SignedVolume() + Body.SignedVolume() * 0.5f, MeshChecks.SignedVolume(mesh), 1e-3f);
    }

    [Fact]
    public void Tint_multiplies_the_part_colours()
    {
        var mesh = new MeshBuilder().AddMesh(Body, Matrix4x4.Identity, new Color(0.5f, 1f, 1f, 0.5f)).ToMesh();
        // Red (1, 0, 0, 1) times the tint gives (0.5, 0, 0, 0.5), alpha included.
        Assert.All(mesh.colors, c => Assert.Equal(new Color(0.5f, 0f, 0f, 0.5f), c));
    }

    [Fact]
    public void Bounds_cover_the_placed_parts_exactly()
    {
        var box = new MeshBuilder().AddBox(new Vector3(2f, 1f, 4f), new Vector3(0f, 0.5f, 1f), Color.white).ToMesh();
        Assert.Equal(new MeshBounds(new Vector3(-1f, 0f, -1f), new Vector3(1f, 1f, 3f)), box.bounds);

        // The quarter turn maps z to x, so z -1..3 becomes x 9..13 after the move, and x -1..1
        // becomes z -1..1.
        var moved = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        var merged = MeshBuilder.Merge([new(box, Matrix4x4.Identity), new(box, moved)]);

        var expected = box.bounds.Transformed(moved);
        Assert.Equal(new Vector3(-1f, 0f, -1f), merged.bounds.min, new Vector3Comparer(1e-4f));
        // The merged maximum mixes both parts: x 13 from the moved box, z 3 from the unmoved one.
        Assert.Equal(Vector3.Max(new Vector3(1f, 1f, 3f), expected.max), merged.bounds.max, new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(13f, 1f, 1f), expected.max, new Vector3Comparer(1e-4f));
    }
}

/// <summary>
/// Lets the tests above read a part's volume as if it were a method of Mesh.
/// </summary>
internal static class MeshVolume
{
    public static float SignedVolume(this Mesh mesh) => MeshChecks.SignedVolume(mesh);
}
