/*
 * Checks the bookkeeping of Mesh: the version number that changes with its data, the refusal of
 * bad triangle lists, the report on mismatched channels and the rebuilding of normals.
 */
using System.Numerics;
using NearMiss.Engine;

namespace NearMiss.Engine.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void Every_change_bumps_the_version_so_the_gpu_copy_is_refreshed()
    {
        var mesh = new MeshBuilder().AddBox(Vector3.One, Vector3.Zero, Color.white).ToMesh();
        var seen = new HashSet<int> { mesh.version };

        // Assigning the same array back still counts as a change; Add returns false for a version
        // already seen.
        mesh.vertices = mesh.vertices;
        Assert.True(seen.Add(mesh.version));
        mesh.colors = mesh.colors;
        Assert.True(seen.Add(mesh.version));
        mesh.triangles = mesh.triangles;
        Assert.True(seen.Add(mesh.version));
        mesh.vertices[0] = new Vector3(5f, 0f, 0f);
        // Writing into the array bypasses the setter, so MarkModified is needed to raise the
        // version.
        mesh.MarkModified();
        Assert.True(seen.Add(mesh.version));
        Assert.Equal(5f, mesh.bounds.max.X);
    }

    [Theory]
    [InlineData(new[] { 0, 1 }, "whole triangles")]
    [InlineData(new[] { 0, 1, 3 }, "outside")]
    [InlineData(new[] { 0, -1, 2 }, "outside")]
    public void Triangles_must_name_existing_vertices(int[] triangles, string message)
    {
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        var before = mesh.version;

        var error = Assert.Throws<ArgumentException>(() => mesh.triangles = triangles);

        Assert.Contains(message, error.Message);
        // A refused list must leave the version as it was.
        Assert.Equal(before, mesh.version);
    }

    [Fact]
    public void Channels_that_do_not_match_the_vertices_are_reported()
    {
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], triangles = [0, 1, 2] };
        Assert.True(mesh.IsValid(out _));

        // The setter accepts one UV for three vertices; the mismatch surfaces only in IsValid.
        mesh.uv = [Vector2.Zero];
        Assert.False(mesh.IsValid(out var problem));
        Assert.Contains("uvs", problem);
    }

    [Fact]
    public void Recalculated_normals_follow_the_winding()
    {
        var built = new MeshBuilder().AddCone(1f, 2f, 6, Axis.Y, Vector3.Zero, Color.white).ToMesh();
        // Takes only positions and triangles, so the normals checked below must come from
        // RecalculateNormals.
        var bare = new Mesh { vertices = built.vertices, triangles = built.triangles };

        bare.RecalculateNormals();

        MeshChecks.AssertNormalsFollowWinding(bare);
    }
}
