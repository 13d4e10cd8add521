using System.Numerics;

namespace NearMiss.Engine;

/// <summary>
/// Triangle geometry built in code. Winding: for a front face (a, b, c), Cross(b - a, c - a) points out of
/// the surface, which reads as clockwise seen from outside in our left-handed world. Every change bumps
/// <see cref="version"/>, so the renderer knows to upload it again.
/// </summary>
public sealed class Mesh
{
    public const int MaxShortIndexVertices = 65536;

    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[] _triangles = [];

    public string name = "";

    public int version { get; private set; }
    public MeshBounds bounds { get; private set; }

    public Vector3[] vertices
    {
        get => _vertices;
        set
        {
            _vertices = value ?? [];
            bounds = MeshBounds.FromPoints(_vertices);
            version++;
        }
    }

    /// <summary>One per vertex, or empty when the mesh has none.</summary>
    public Vector3[] normals { get => _normals; set { _normals = value ?? []; version++; } }

    public Vector2[] uv { get => _uv; set { _uv = value ?? []; version++; } }

    /// <summary>Vertex colours, multiplied with the material colour when the material asks for them.</summary>
    public Color[] colors { get => _colors; set { _colors = value ?? []; version++; } }

    /// <summary>Three vertex indices per triangle; all must name existing vertices.</summary>
    public int[] triangles
    {
        get => _triangles;
        set
        {
            value ??= [];
            if (value.Length % 3 != 0)
                throw new ArgumentException($"{value.Length} indices do not make whole triangles", nameof(value));
            foreach (var index in value)
            {
                if ((uint)index >= (uint)_vertices.Length)
                    throw new ArgumentException($"index {index} is outside the {_vertices.Length} vertices", nameof(value));
            }
            _triangles = value;
            version++;
        }
    }

    public int vertexCount => _vertices.Length;
    public int triangleCount => _triangles.Length / 3;

    /// <summary>A GPU index buffer of 16-bit indices cannot hold this mesh in one piece.</summary>
    public bool needsWideIndices => _vertices.Length > MaxShortIndexVertices;

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkModified()
    {
        bounds = MeshBounds.FromPoints(_vertices);
        version++;
    }

    public void RecalculateBounds() => bounds = MeshBounds.FromPoints(_vertices);

    /// <summary>Area-weighted vertex normals from the triangles; flat where vertices are not shared.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[_vertices.Length];
        for (var t = 0; t < _triangles.Length; t += 3)
        {
            int i0 = _triangles[t], i1 = _triangles[t + 1], i2 = _triangles[t + 2];
            var n = Vector3.Cross(_vertices[i1] - _vertices[i0], _vertices[i2] - _vertices[i0]);
            result[i0] += n;
            result[i1] += n;
            result[i2] += n;
        }
        for (var i = 0; i < result.Length; i++)
            result[i] = result[i] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(result[i]);
        normals = result;
    }

    /// <summary>Checks that the optional channels match the vertex count, as upload requires.</summary>
    public bool IsValid(out string problem)
    {
        problem = "";
        var n = _vertices.Length;
        if (_normals.Length != 0 && _normals.Length != n)
            problem = $"{_normals.Length} normals for {n} vertices";
        else if (_uv.Length != 0 && _uv.Length != n)
            problem = $"{_uv.Length} uvs for {n} vertices";
        else if (_colors.Length != 0 && _colors.Length != n)
            problem = $"{_colors.Length} colours for {n} vertices";
        else
        {
            foreach (var index in _triangles)
            {
                if ((uint)index >= (uint)n)
                {
                    problem = $"index {index} is outside the {n} vertices";
                    break;
                }
            }
        }
        return problem.Length == 0;
    }
}
