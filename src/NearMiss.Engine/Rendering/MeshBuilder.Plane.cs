using System.Numerics;

namespace NearMiss.Engine;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A flat grid in the XZ plane facing +Y, centred on <paramref name="center"/>. The texture repeats
    /// <paramref name="uvRepeat"/> times across x and along z (v grows toward +Z), so a road texture
    /// can tile down a segment.
    /// </summary>
    public MeshBuilder AddPlane(Vector2 size, Vector3 center, Color color, Matrix4x4? transform = null,
        int subdivisionsX = 1, int subdivisionsZ = 1, Vector2? uvRepeat = null)
    {
        var m = transform ?? Matrix4x4.Identity;
        var nx = Math.Max(1, subdivisionsX);
        var nz = Math.Max(1, subdivisionsZ);
        var repeat = uvRepeat ?? Vector2.One;
        var mirrored = m.GetDeterminant() < 0f;
        var normal = SafeNormalize(Vector3.TransformNormal(Vector3.UnitY, NormalMatrix(m)));
        var first = _vertexCount;
        EnsureVertices((nx + 1) * (nz + 1));
        for (var j = 0; j <= nz; j++)
        {
            for (var i = 0; i <= nx; i++)
            {
                var fx = (float)i / nx;
                var fz = (float)j / nz;
                var local = center + new Vector3((fx - 0.5f) * size.X, 0f, (fz - 0.5f) * size.Y);
                _positions[_vertexCount] = Vector3.Transform(local, m);
                _normals[_vertexCount] = normal;
                _uvs[_vertexCount] = new Vector2(fx * repeat.X, fz * repeat.Y);
                _colors[_vertexCount] = color;
                _vertexCount++;
            }
        }
        EnsureIndices(nx * nz * 6);
        for (var j = 0; j < nz; j++)
        {
            for (var i = 0; i < nx; i++)
            {
                var a = first + j * (nx + 1) + i;
                var b = a + nx + 1;
                // Seen from above (+Y) with +Z up the screen, a -> b -> b+1 runs clockwise.
                AddIndexedTriangle(a, b, b + 1, mirrored);
                AddIndexedTriangle(a, b + 1, a + 1, mirrored);
            }
        }
        return this;
    }

    private void AddIndexedTriangle(int a, int b, int c, bool mirrored)
    {
        _indices[_indexCount++] = a;
        _indices[_indexCount++] = mirrored ? c : b;
        _indices[_indexCount++] = mirrored ? b : c;
    }
}
