using System.Runtime.InteropServices;
using Raylib_cs;

namespace NearMiss.Desktop.Rendering;

/// <summary>
/// Quads for one see-through draw, written into a vertex array here and sent to GL in one upload and one
/// draw call, through raylib's own shader. raylib's immediate mode costs a native call per corner: a rain
/// shower's thousand streaks made that most of a millisecond a frame (measured 0.86 ms against 0.15 ms with
/// the calls left out).
/// </summary>
internal sealed unsafe class QuadBuffer : IDisposable
{
    [StructLayout(LayoutKind.Sequential)]
    private struct Corner
    {
        public Vector3 position;
        public Vector2 uv;
        public uint colour;
    }

    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    /// <summary>Indices are 16 bits: this many quads' corners can be told apart.</summary>
    public const int MaxQuads = (ushort.MaxValue + 1) / 4;

    private Corner[] _corners = new Corner[4 * 64];
    private int _quads;
    private uint _vao, _vertexBuffer, _indexBuffer;
    private int _gpuQuads;

    public int count => _quads;

    public void Clear() => _quads = 0;

    /// <summary>Makes room for this many quads at once, rather than growing step by step while they are added.</summary>
    public void Reserve(int quads)
    {
        quads = Math.Min(quads, MaxQuads);
        if (_corners.Length < quads * 4)
            Array.Resize(ref _corners, quads * 4);
    }

    /// <summary>A quad centred on <paramref name="center"/> spanned by half-axes <paramref name="u"/> and <paramref name="v"/>; past <see cref="MaxQuads"/> quads are dropped.</summary>
    public void Add(Vector3 center, Vector3 u, Vector3 v, Raylib_cs.Color color)
    {
        if (_quads == MaxQuads)
            return;
        if (_quads * 4 == _corners.Length)
            Array.Resize(ref _corners, Math.Min(_corners.Length * 2, MaxQuads * 4));
        // Little-endian: red is the first byte in memory, as GL reads four normalised bytes.
        var c = color.R | (uint)color.G << 8 | (uint)color.B << 16 | (uint)color.A << 24;
        var i = _quads * 4;
        _corners[i] = new Corner { position = center - u - v, uv = new Vector2(0f, 0f), colour = c };
        _corners[i + 1] = new Corner { position = center + u - v, uv = new Vector2(1f, 0f), colour = c };
        _corners[i + 2] = new Corner { position = center + u + v, uv = new Vector2(1f, 1f), colour = c };
        _corners[i + 3] = new Corner { position = center - u + v, uv = new Vector2(0f, 1f), colour = c };
        _quads++;
    }

    /// <summary>Draws the quads with the texture, in the GL state set for them (blending, depth).</summary>
    /// <param name="viewProjection">World to clip, System.Numerics style.</param>
    public void Draw(uint texture, in Matrix4x4 viewProjection)
    {
        if (_quads == 0)
            return;
        if (_gpuQuads < _quads)
            Allocate(_corners.Length / 4);
        var locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        // rlgl takes raymath matrices, the transpose of System.Numerics ones.
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Matrix4x4.Transpose(viewProjection));
        var white = Vector4.One;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        var slot = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        Rlgl.EnableVertexArray(_vao);
        fixed (Corner* corners = _corners)
            Rlgl.UpdateVertexBuffer(_vertexBuffer, corners, _quads * 4 * sizeof(Corner), 0);
        RlglNative.rlDrawVertexArrayElements(0, _quads * 6, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    private void Allocate(int quads)
    {
        Release();
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vertexBuffer = Rlgl.LoadVertexBuffer(null, quads * 4 * sizeof(Corner), true);
        var locs = Rlgl.GetShaderLocsDefault();
        Attribute((uint)locs[(int)ShaderLocationIndex.VertexPosition], 3, GlFloat, false, 0);
        Attribute((uint)locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false, 12);
        Attribute((uint)locs[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true, 20);
        var indices = new ushort[quads * 6];
        for (var q = 0; q < quads; q++)
        {
            var corner = (ushort)(q * 4);
            indices[q * 6] = corner;
            indices[q * 6 + 1] = (ushort)(corner + 1);
            indices[q * 6 + 2] = (ushort)(corner + 2);
            indices[q * 6 + 3] = corner;
            indices[q * 6 + 4] = (ushort)(corner + 2);
            indices[q * 6 + 5] = (ushort)(corner + 3);
        }
        fixed (ushort* p = indices)
            _indexBuffer = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        _gpuQuads = quads;
    }

    private static void Attribute(uint location, int components, int type, bool normalised, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, type, normalised, sizeof(Corner), offset);
        Rlgl.EnableVertexAttribute(location);
    }

    private void Release()
    {
        if (_vao == 0)
            return;
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
        _vao = _vertexBuffer = _indexBuffer = 0;
        _gpuQuads = 0;
    }

    public void Dispose() => Release();
}
