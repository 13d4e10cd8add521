using System.Numerics;
using NearMiss.Engine;
using Raylib_cs;
using EngineColor = NearMiss.Engine.Color;
using EngineTexture = NearMiss.Engine.Texture2D;

namespace NearMiss.Desktop.Rendering;

/// <summary>
/// Small lights drawn as additive soft discs in one batch: camera-facing glows for lamps and car lights,
/// flat pools on the ground under street lamps. Fog dims them with distance like everything else.
/// </summary>
public sealed class GlowQuadBatch
{
    private struct Glow
    {
        public Vector3 position;
        public float size;
        public EngineColor color;
        public GlowShape shape;
        public Vector3 along;
    }

    private enum GlowShape
    {
        Billboard,
        Pool,
        Streak,
    }

    private readonly GpuTextureCache _textures;
    private readonly EngineTexture _disc;
    private Glow[] _glows = new Glow[256];
    private int _count;

    internal GlowQuadBatch(GpuTextureCache textures, EngineTexture disc)
    {
        _textures = textures;
        _disc = disc;
    }

    public int drawCalls { get; private set; }

    public void Clear()
    {
        _count = 0;
        drawCalls = 0;
    }

    public void Add(Vector3 position, float size, EngineColor color, float intensity) =>
        Push(new Glow { position = position, size = size, color = color * intensity, shape = GlowShape.Billboard });

    public void AddPool(Vector3 position, float radius, EngineColor color, float intensity) =>
        Push(new Glow { position = position, size = radius * 2f, color = color * intensity, shape = GlowShape.Pool });

    /// <summary>
    /// A light's smeared reflection on a wet road: a flat streak on the ground at <paramref name="groundY"/>,
    /// where the light's mirror image would show, drawn out toward the camera.
    /// </summary>
    /// <summary>Metres from the eye to a reflection's mirror image: nothing nearer, full strength from the far mark on.</summary>
    public const float ReflectionFadeNear = 5f, ReflectionFadeFar = 15f;

    public void AddReflection(Vector3 light, float groundY, float width, EngineColor color, float intensity, Vector3 camera)
    {
        var height = light.Y - groundY;
        var toCamera = new Vector3(camera.X - light.X, 0f, camera.Z - light.Z);
        var distance = toCamera.Length();
        if (height <= 0f || distance < 1e-3f)
            return;
        var direction = toCamera / distance;
        var image = distance * height / (height + MathF.Max(camera.Y - groundY, 0.1f));
        // A mirror image right under the eye would smear a long streak over the whole bottom of the view
        // (the low camera at the start sees every nearby lamp there): near images fade out.
        var nearness = Math.Clamp((distance - image - ReflectionFadeNear) / (ReflectionFadeFar - ReflectionFadeNear), 0f, 1f);
        if (nearness <= 0f)
            return;
        intensity *= nearness;
        var length = 0.8f + height * 1.6f;
        var center = new Vector3(light.X, groundY + 0.03f, light.Z) + direction * (image + length * 0.25f);
        Push(new Glow { position = center, size = width, color = color * intensity, shape = GlowShape.Streak, along = direction * (length * 0.5f) });
    }

    internal void Flush(RenderCamera camera, RenderSettings environment)
    {
        if (_count == 0)
            return;
        var texture = _textures.Get(_disc);
        var right = camera.right;
        var up = camera.up;
        BatchState.Begin(BlendMode.Additive);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < _count; i++)
        {
            ref readonly var g = ref _glows[i];
            var clear = 1f - environment.FogAmount(Vector3.Distance(g.position, camera.position));
            if (clear <= 0.01f)
                continue;
            var half = g.size * 0.5f;
            var (u, v) = g.shape switch
            {
                GlowShape.Pool => (Vector3.UnitX * half, Vector3.UnitZ * half),
                GlowShape.Streak => (new Vector3(-g.along.Z, 0f, g.along.X) * (half / MathF.Max(g.along.Length(), 1e-4f)), g.along),
                _ => (right * half, up * half),
            };
            var c = g.color;
            Rlgl.Color4ub(Channel(c.r * clear), Channel(c.g * clear), Channel(c.b * clear), Channel(c.a));
            BatchState.Quad(g.position, u, v);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        BatchState.End();
        drawCalls++;
        _count = 0;
    }

    private void Push(in Glow glow)
    {
        if (_count == _glows.Length)
            Array.Resize(ref _glows, _glows.Length * 2);
        _glows[_count++] = glow;
    }

    internal static byte Channel(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
