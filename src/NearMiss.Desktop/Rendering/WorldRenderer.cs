using System.Numerics;
using NearMiss.Engine;
using Raylib_cs;
using EngineColor = NearMiss.Engine.Color;
using EngineMaterial = NearMiss.Engine.Material;
using EngineMesh = NearMiss.Engine.Mesh;

namespace NearMiss.Desktop.Rendering;

/// <summary>
/// Draws one camera's view of the world per frame, between the window's BeginDrawing and the UI:
/// <c>Begin</c>, meshes (opaque, then transparent), particles and glows, <c>End</c>.
/// </summary>
/// <remarks>
/// Handedness: the world is left-handed (+X right, +Y up, +Z forward) and GL is right-handed. We do not
/// mirror any axis; the camera's projection itself looks down +Z (<see cref="RenderCamera.projectionMatrix"/>),
/// so the picture comes out as the world stands. What changes is the on-screen winding: our front faces
/// wind clockwise from outside, which GL calls back-facing, so the world pass culls GL's "front" faces.
/// </remarks>
public sealed class WorldRenderer : IDisposable
{
    private readonly RenderLight[] _chosenLights = new RenderLight[LightingShaderSource.MaxSpotLights];
    private RenderCamera? _camera;
    private RenderSettings? _environment;

    public WorldRenderer()
    {
        shader = new LightingShader();
        textures = new GpuTextureCache();
        meshes = new GpuMeshCache(shader, textures);
        var disc = ProceduralTextures.SoftDisc(64);
        glows = new GlowQuadBatch(textures, disc);
        particles = new ParticleRenderer(textures, disc);
    }

    public LightingShader shader { get; }
    public GpuTextureCache textures { get; }
    public GpuMeshCache meshes { get; }
    public GlowQuadBatch glows { get; }
    public ParticleRenderer particles { get; }

    /// <summary>Caps the spot lights and switches highlights; null means everything on.</summary>
    public QualityLevel? quality { get; set; }

    /// <summary>Draw calls of the last frame: the sky, every mesh piece, each particle and glow batch.</summary>
    public int drawCalls { get; private set; }

    public int meshTriangles { get; private set; }

    public void Begin(RenderCamera camera, RenderSettings environment, ReadOnlySpan<RenderLight> lights)
    {
        _camera = camera;
        _environment = environment;
        camera.aspect = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetRenderHeight());
        SkyBackground.Draw(camera, environment);

        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, camera.fieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.projectionMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.viewMatrix));
        Rlgl.SetCullFace(0);

        shader.specularEnabled = quality?.specularHighlights ?? true;
        shader.ApplyEnvironment(environment);
        shader.ApplyCamera(camera.position);
        var max = Math.Min(quality?.maxSpotLights ?? LightingShaderSource.MaxSpotLights, _chosenLights.Length);
        var count = LightPicker.PickNearest(lights, camera.position, _chosenLights.AsSpan(0, max));
        shader.ApplyLights(_chosenLights.AsSpan(0, count));
        meshes.BeginFrame(camera.viewProjectionMatrix);
        glows.Clear();
        particles.BeginFrame();
    }

    public void DrawMesh(EngineMesh mesh, in Matrix4x4 world, EngineMaterial material) => meshes.Draw(mesh, world, material);

    /// <summary>Queues a camera-facing additive glow (lamp heads, tail lights, signal lights).</summary>
    public void DrawGlow(Vector3 position, float size, EngineColor color, float intensity = 1f) =>
        glows.Add(position, size, color, intensity);

    /// <summary>Queues a flat pool of light on the ground under a lamp; far cheaper than a real light.</summary>
    public void DrawLightPool(Vector3 position, float radius, EngineColor color, float intensity = 1f) =>
        glows.AddPool(position, radius, color, intensity);

    /// <summary>Queues a light's reflection smeared on a wet road (rain, night).</summary>
    public void DrawReflection(Vector3 light, float groundY, float width, EngineColor color, float intensity = 1f) =>
        glows.AddReflection(light, groundY, width, color, intensity, Current().position);

    public void DrawParticles(ParticleSystem system)
    {
        meshes.EndPass();
        particles.Draw(system, Current(), _environment!);
    }

    public void End()
    {
        meshes.EndPass();
        glows.Flush(Current(), _environment!);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        drawCalls = 1 + meshes.drawCalls + glows.drawCalls + particles.drawCalls;
        meshTriangles = meshes.triangles;
        _camera = null;
    }

    public void Dispose()
    {
        particles.Dispose();
        meshes.Dispose();
        textures.Dispose();
        shader.Dispose();
    }

    private RenderCamera Current() => _camera ?? throw new InvalidOperationException("draw between Begin and End");
}
