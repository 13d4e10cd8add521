using System.Numerics;
using Raylib_cs;
using EngineMaterial = NearMiss.Engine.Material;
using EngineMesh = NearMiss.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace NearMiss.Desktop.Rendering;

/// <summary>
/// Keeps one GPU copy per engine mesh (re-made only when the mesh's version moves) and draws it with a
/// world matrix and a material. Draw opaque materials first, transparent ones after.
/// </summary>
/// <remarks>
/// Meshes are uploaded with raylib's UploadMesh but drawn with rlgl directly: raylib's DrawMesh switches
/// the program, textures and vertex array on and off around every call, and on software GL that doubled
/// the cost of a draw call (measured 36-42 ms against 19-22 ms a frame at 360 calls). Here the program
/// changes only with a material that needs the other build, and a draw costs three matrix uniforms and
/// one indexed draw.
/// </remarks>
public sealed unsafe class GpuMeshCache : IDisposable
{
    private readonly Dictionary<EngineMesh, (int version, RlMesh[] pieces)> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly LightingShader _shader;
    private readonly GpuTextureCache _textures;
    private readonly uint _whiteTexture;
    private LightingProgram? _program;
    private Matrix4x4 _viewProjection = Matrix4x4.Identity;
    private EngineMaterial? _current;
    private bool _passActive;
    private bool _depthWrites = true;
    private bool _culling = true;

    public GpuMeshCache(LightingShader shader, GpuTextureCache textures)
    {
        _shader = shader;
        _textures = textures;
        _whiteTexture = Rlgl.GetTextureIdDefault();
    }

    /// <summary>Mesh draw calls since <see cref="BeginFrame"/>.</summary>
    public int drawCalls { get; private set; }

    /// <summary>Mesh triangles sent since <see cref="BeginFrame"/>: software GL pays for each one.</summary>
    public int triangles { get; private set; }

    public int meshCount => _uploaded.Count;

    /// <summary>GPU uploads so far, first ones and re-uploads after a change alike.</summary>
    public int uploads { get; private set; }

    /// <summary>Starts a frame seen through <paramref name="viewProjection"/> (System.Numerics, world to clip).</summary>
    public void BeginFrame(in Matrix4x4 viewProjection)
    {
        drawCalls = 0;
        triangles = 0;
        _current = null;
        _viewProjection = viewProjection;
    }

    /// <summary>Uploads now (e.g. while loading a scene) rather than on first draw.</summary>
    public void Prepare(EngineMesh mesh) => Pieces(mesh);

    /// <param name="world">The object's local-to-world matrix, System.Numerics style.</param>
    public void Draw(EngineMesh mesh, in Matrix4x4 world, EngineMaterial material)
    {
        var pieces = Pieces(mesh);
        if (!_passActive)
        {
            Rlgl.DrawRenderBatchActive();
            _passActive = true;
        }
        var program = _shader.ProgramFor(material, mesh.bounds, world);
        if (!ReferenceEquals(material, _current) || !ReferenceEquals(program, _program))
            Bind(material, program);
        // rlgl takes raymath matrices, the transpose of System.Numerics ones. The normal matrix is the
        // inverse transpose of the model matrix, so in raymath terms it is just the plain inverse.
        Rlgl.SetUniformMatrix(program.mvp, Matrix4x4.Transpose(world * _viewProjection));
        Rlgl.SetUniformMatrix(program.model, Matrix4x4.Transpose(world));
        Rlgl.SetUniformMatrix(program.normal, Matrix4x4.Invert(world, out var inverse) ? inverse : Matrix4x4.Identity);
        foreach (var piece in pieces)
        {
            Rlgl.EnableVertexArray(piece.VaoId);
            RlglNative.rlDrawVertexArrayElements(0, piece.TriangleCount * 3, null);
            drawCalls++;
            triangles += piece.TriangleCount;
        }
    }

    /// <summary>Ends a run of mesh draws and puts back the GL state raylib's own drawing expects.</summary>
    public void EndPass()
    {
        if (_passActive)
        {
            Rlgl.DisableVertexArray();
            Rlgl.DisableShader();
            _passActive = false;
            _program = null;
        }
        SetDepthWrites(true);
        SetCulling(true);
        _current = null;
    }

    public void Release(EngineMesh mesh)
    {
        if (_uploaded.Remove(mesh, out var entry))
            Unload(entry.pieces);
    }

    public void Dispose()
    {
        foreach (var (_, entry) in _uploaded)
            Unload(entry.pieces);
        _uploaded.Clear();
    }

    private RlMesh[] Pieces(EngineMesh mesh)
    {
        if (_uploaded.TryGetValue(mesh, out var entry))
        {
            if (entry.version == mesh.version)
                return entry.pieces;
            Unload(entry.pieces);
        }
        var pieces = GpuMeshUpload.Upload(mesh);
        uploads++;
        _uploaded[mesh] = (mesh.version, pieces);
        return pieces;
    }

    private void Bind(EngineMaterial material, LightingProgram program)
    {
        _current = material;
        _program = program;
        var textured = material.mainTexture is not null;
        var texture = textured ? _textures.Get(material.mainTexture!).Id : _whiteTexture;
        // Setting a material's uniforms binds its program; the matrices that follow go to the same one.
        _shader.ApplyMaterial(program, material, textured);
        Rlgl.EnableShader(program.shader.Id);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        SetDepthWrites(!material.transparent);
        SetCulling(!material.doubleSided);
    }

    private void SetDepthWrites(bool on)
    {
        if (on == _depthWrites)
            return;
        if (on)
            Rlgl.EnableDepthMask();
        else
            Rlgl.DisableDepthMask();
        _depthWrites = on;
    }

    private void SetCulling(bool on)
    {
        if (on == _culling)
            return;
        if (on)
            Rlgl.EnableBackfaceCulling();
        else
            Rlgl.DisableBackfaceCulling();
        _culling = on;
    }

    private static void Unload(RlMesh[] pieces)
    {
        foreach (var piece in pieces)
            Raylib.UnloadMesh(piece);
    }
}
