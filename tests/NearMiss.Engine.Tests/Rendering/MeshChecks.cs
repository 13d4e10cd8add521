using System.Numerics;
using NearMiss.Engine;

namespace NearMiss.Engine.Tests.Rendering;

/// <summary>Geometry facts a well-made solid must satisfy, whatever shape it is.</summary>
internal static class MeshChecks
{
    /// <summary>
    /// Every edge is used exactly once in each direction: the surface has no holes and all its
    /// triangles wind the same way round.
    /// </summary>
    public static void AssertClosedAndConsistent(Mesh mesh)
    {
        var edges = new Dictionary<(Key, Key), int>();
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            for (var e = 0; e < 3; e++)
            {
                var edge = (Key.Of(v[t[i + e]]), Key.Of(v[t[i + (e + 1) % 3]]));
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }
        foreach (var ((from, to), count) in edges)
        {
            Assert.True(count == 1, $"edge {from}->{to} is used {count} times in the same direction");
            Assert.True(edges.ContainsKey((to, from)), $"edge {from}->{to} has no neighbour: the surface is open");
        }
    }

    /// <summary>The stored normals agree with the winding: Cross(b - a, c - a) points the same way.</summary>
    public static void AssertNormalsFollowWinding(Mesh mesh)
    {
        var v = mesh.vertices;
        var t = mesh.triangles;
        Assert.Equal(v.Length, mesh.normals.Length);
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Normalize(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]));
            for (var k = 0; k < 3; k++)
            {
                var n = mesh.normals[t[i + k]];
                Assert.InRange(n.Length(), 0.999f, 1.001f);
                Assert.True(Vector3.Dot(face, n) > 0.999f, $"triangle {i / 3}: normal {n} but winding says {face}");
            }
        }
    }

    /// <summary>Enclosed volume by the divergence theorem; positive only when the faces point outward.</summary>
    public static float SignedVolume(Mesh mesh)
    {
        var v = mesh.vertices;
        var t = mesh.triangles;
        double sum = 0;
        for (var i = 0; i < t.Length; i += 3)
            sum += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]], v[t[i + 2]]));
        return (float)(sum / 6.0);
    }

    /// <summary>For convex solids: each face looks away from the middle.</summary>
    public static void AssertFacesPointAwayFrom(Mesh mesh, Vector3 inside)
    {
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(centroid - inside, mesh.normals[t[i]]) > 0f, $"triangle {i / 3} faces inward");
        }
    }

    private readonly record struct Key(int x, int y, int z)
    {
        public static Key Of(Vector3 p) =>
            new((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
    }
}
