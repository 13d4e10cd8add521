using System.Numerics;

namespace NearMiss.Engine;

/// <summary>A mesh and where it sits inside a merged mesh.</summary>
public readonly record struct MeshPart(Mesh mesh, Matrix4x4 transform);

/// <summary>
/// Collects flat-shaded low-poly faces into one mesh. Every face gets its own vertices and a normal taken
/// from its placed corners, so shapes stay crisp and a mirroring transform cannot turn faces inside out.
/// Faces are given with their corners clockwise seen from outside (see <see cref="Mesh"/>).
/// </summary>
public sealed partial class MeshBuilder
{
    private Vector3[] _positions = new Vector3[64];
    private Vector3[] _normals = new Vector3[64];
    private Vector2[] _uvs = new Vector2[64];
    private Color[] _colors = new Color[64];
    private int[] _indices = new int[96];
    private int _vertexCount;
    private int _indexCount;

    public int vertexCount => _vertexCount;
    public int triangleCount => _indexCount / 3;

    public MeshBuilder Clear()
    {
        _vertexCount = 0;
        _indexCount = 0;
        return this;
    }

    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color, Matrix4x4? transform = null)
    {
        ReadOnlySpan<Vector3> points = [a, b, c];
        ReadOnlySpan<Vector2> uvs = [new(0, 0), new(1, 0), new(0, 1)];
        AddFace(points, uvs, color, transform ?? Matrix4x4.Identity);
        return this;
    }

    /// <summary>A flat quad; the corners run clockwise seen from its front.</summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Matrix4x4? transform = null)
    {
        ReadOnlySpan<Vector3> points = [a, b, c, d];
        AddFace(points, QuadUvs, color, transform ?? Matrix4x4.Identity);
        return this;
    }

    /// <summary>A flat convex polygon, corners clockwise seen from its front.</summary>
    public MeshBuilder AddPolygon(ReadOnlySpan<Vector3> points, Color color, Matrix4x4? transform = null)
    {
        AddFace(points, default, color, transform ?? Matrix4x4.Identity);
        return this;
    }

    public Mesh ToMesh(string name = "")
    {
        var mesh = new Mesh { name = name };
        mesh.vertices = _positions.AsSpan(0, _vertexCount).ToArray();
        mesh.normals = _normals.AsSpan(0, _vertexCount).ToArray();
        mesh.uv = _uvs.AsSpan(0, _vertexCount).ToArray();
        mesh.colors = _colors.AsSpan(0, _vertexCount).ToArray();
        mesh.triangles = _indices.AsSpan(0, _indexCount).ToArray();
        return mesh;
    }

    private static readonly Vector2[] QuadUvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    /// <summary>
    /// Adds one flat convex face as a fan. The normal comes from the placed corners (Newell's method),
    /// and a mirroring transform reverses the order so the face still winds clockwise from outside.
    /// </summary>
    private void AddFace(ReadOnlySpan<Vector3> local, ReadOnlySpan<Vector2> uvs, Color color, in Matrix4x4 transform)
    {
        var count = local.Length;
        if (count < 3)
            return;
        var mirrored = transform.GetDeterminant() < 0f;
        Span<Vector3> placed = count <= 64 ? stackalloc Vector3[count] : new Vector3[count];
        for (var i = 0; i < count; i++)
            placed[mirrored ? count - 1 - i : i] = Vector3.Transform(local[i], transform);
        var normal = Vector3.Zero;
        for (var i = 0; i < count; i++)
        {
            var p = placed[i];
            var q = placed[(i + 1) % count];
            normal += new Vector3((p.Z + q.Z) * (p.Y - q.Y), (p.X + q.X) * (p.Z - q.Z), (p.Y + q.Y) * (p.X - q.X));
        }
        // Newell's sum points along Cross(b - a, c - a): outward for our clockwise front faces.
        if (normal.LengthSquared() < 1e-12f)
            return;
        normal = Vector3.Normalize(normal);
        var first = _vertexCount;
        EnsureVertices(count);
        for (var i = 0; i < count; i++)
        {
            var source = mirrored ? count - 1 - i : i;
            _positions[_vertexCount] = placed[i];
            _normals[_vertexCount] = normal;
            _uvs[_vertexCount] = uvs.Length == count ? uvs[source] : Vector2.Zero;
            _colors[_vertexCount] = color;
            _vertexCount++;
        }
        EnsureIndices((count - 2) * 3);
        for (var i = 1; i < count - 1; i++)
        {
            _indices[_indexCount++] = first;
            _indices[_indexCount++] = first + i;
            _indices[_indexCount++] = first + i + 1;
        }
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 transform)
    {
        transform.Translation = Vector3.Zero;
        return Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.UnitY;

    private void EnsureVertices(int extra)
    {
        var needed = _vertexCount + extra;
        if (needed <= _positions.Length)
            return;
        var size = Math.Max(needed, _positions.Length * 2);
        Array.Resize(ref _positions, size);
        Array.Resize(ref _normals, size);
        Array.Resize(ref _uvs, size);
        Array.Resize(ref _colors, size);
    }

    private void EnsureIndices(int extra)
    {
        var needed = _indexCount + extra;
        if (needed > _indices.Length)
            Array.Resize(ref _indices, Math.Max(needed, _indices.Length * 2));
    }
}
