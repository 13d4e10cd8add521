namespace NearMiss.Game.Tests;

/// <summary>Measurements of built meshes that show real modelling faults.</summary>
internal static class MeshChecks
{
    /// <summary>
    /// Volume enclosed by the triangles, by the divergence theorem: positive when the faces wind outward
    /// (front faces wind so that Cross(b - a, c - a) points out), negative when a solid is inside out.
    /// </summary>
    public static float SignedVolume(Mesh mesh)
    {
        var v = mesh.vertices;
        var t = mesh.triangles;
        var sum = 0.0;
        for (var i = 0; i < t.Length; i += 3)
            sum += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]));
        return (float)(sum / 6.0);
    }

    /// <summary>
    /// Surface area facing along <paramref name="direction"/> less the area facing away: closed parts add
    /// nothing, so what is left is the open faces, which should look out of the wheel.
    /// </summary>
    public static float AreaTowards(Mesh mesh, Vector3 direction)
    {
        var v = mesh.vertices;
        var t = mesh.triangles;
        var sum = 0f;
        for (var i = 0; i < t.Length; i += 3)
            sum += Vector3.Dot(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]), direction) * 0.5f;
        return sum;
    }

    /// <summary>A fingerprint of a mesh's shape and colours, equal only for meshes that look the same.</summary>
    public static string Signature(Mesh mesh)
    {
        var hash = new HashCode();
        foreach (var p in mesh.vertices)
            hash.Add((MathF.Round(p.X, 3), MathF.Round(p.Y, 3), MathF.Round(p.Z, 3)));
        foreach (var c in mesh.colors)
            hash.Add(c.ToHex());
        return $"{mesh.vertexCount}:{mesh.triangleCount}:{hash.ToHashCode()}";
    }

    public static void AssertValid(Mesh? mesh, string what)
    {
        Assert.NotNull(mesh);
        Assert.True(mesh.IsValid(out var problem), $"{what}: {problem}");
        Assert.True(mesh.triangleCount > 0, $"{what} has no triangles");
        Assert.True(mesh.vertices.All(p => float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)), $"{what} has a vertex that is not a number");
        Assert.True(mesh.normals.All(n => MathF.Abs(n.Length() - 1f) < 1e-3f), $"{what} has a normal that is not of unit length");
    }
}
