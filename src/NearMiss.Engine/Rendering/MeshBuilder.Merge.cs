/*
 * Appends finished meshes to the builder's vertex and index arrays, keeping their own normals and
 * vertex sharing instead of going through AddFace. Merge passes each part, untinted, through
 * AddMesh on one fresh builder and returns the combined mesh.
 */
using System.Numerics;

namespace NearMiss.Engine;

public sealed partial class MeshBuilder
{
    /// <summary>Copies a finished mesh in, placed by <paramref name="transform"/> and tinted.</summary>
    public MeshBuilder AddMesh(Mesh mesh, Matrix4x4 transform, Color? tint = null)
    {
        // The inverse transpose keeps normals perpendicular to their surface under uneven scaling.
        var normalMatrix = NormalMatrix(transform);
        var mirrored = transform.GetDeterminant() < 0f;
        var first = _vertexCount;
        var source = mesh.vertices;
        EnsureVertices(source.Length);
        for (var i = 0; i < source.Length; i++)
        {
            // An attribute array whose length differs from the vertex count is ignored as a whole:
            // normals become up, colours white, UVs zero.
            var n = mesh.normals.Length == source.Length ? mesh.normals[i] : Vector3.UnitY;
            var c = mesh.colors.Length == source.Length ? mesh.colors[i] : Color.white;
            _positions[_vertexCount] = Vector3.Transform(source[i], transform);
            _normals[_vertexCount] = SafeNormalize(Vector3.TransformNormal(n, normalMatrix));
            _uvs[_vertexCount] = mesh.uv.Length == source.Length ? mesh.uv[i] : Vector2.Zero;
            _colors[_vertexCount] = tint is { } t ? c * t : c;
            _vertexCount++;
        }
        var tris = mesh.triangles;
        EnsureIndices(tris.Length);
        for (var i = 0; i < tris.Length; i += 3)
        {
            // Mirroring flips the winding, so the last two indices swap to restore it: with first
            // = 10, triangle 0, 1, 2 becomes 10, 12, 11.
            _indices[_indexCount++] = first + tris[i];
            _indices[_indexCount++] = first + tris[i + (mirrored ? 2 : 1)];
            _indices[_indexCount++] = first + tris[i + (mirrored ? 1 : 2)];
        }
        return this;
    }

    /// <summary>Many parts in one mesh, so a car or a road segment costs one draw call per material.</summary>
    public static Mesh Merge(ReadOnlySpan<MeshPart> parts, string name = "")
    {
        var builder = new MeshBuilder();
        foreach (var part in parts)
            builder.AddMesh(part.mesh, part.transform);
        return builder.ToMesh(name);
    }
}
