using NearMiss.Engine;

namespace NearMiss.Desktop.Rendering;

/// <summary>
/// Draws the loaded scene through the main camera: opaque meshes near to far, then transparent ones
/// far to near, particles and glows. Nothing here allocates once the lists have grown to the scene's size.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly WorldRenderer _world = new();
    private readonly RenderCamera _camera = new();
    private RenderLight[] _lights = new RenderLight[32];
    private readonly List<(float distance, MeshRenderer renderer)> _opaque = new(512);
    private readonly List<(float distance, MeshRenderer renderer)> _transparent = new(64);
    private static readonly Comparison<(float distance, MeshRenderer renderer)> NearFirst = (a, b) => a.distance.CompareTo(b.distance);
    private static readonly Comparison<(float distance, MeshRenderer renderer)> FarFirst = (a, b) => b.distance.CompareTo(a.distance);

    public int drawCalls => _world.drawCalls;
    public int meshTriangles => _world.meshTriangles;

    /// <summary>Draws the frame; returns false when the scene has no camera (the caller clears the screen).</summary>
    public bool Draw()
    {
        var cam = Camera.main;
        if (cam == null) return false;
        _camera.position = cam.transform.position;
        _camera.rotation = cam.transform.rotation;
        _camera.fieldOfView = cam.fieldOfView;
        _camera.nearClipPlane = cam.nearClipPlane;
        _camera.farClipPlane = cam.farClipPlane;

        var quality = Graphics.quality.current;
        _world.quality = quality;
        var env = Graphics.environment;
        _world.Begin(_camera, env, CollectLights());

        _opaque.Clear();
        _transparent.Clear();
        var view = _camera.viewMatrix;
        float tanV = MathF.Tan(_camera.verticalFieldOfView * 0.5f * MathF.PI / 180f);
        float tanH = tanV * _camera.aspect;
        var cone = new ViewSphere(tanH, tanV, _camera.nearClipPlane, _camera.farClipPlane);
        var renderers = MeshRenderer.allRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.mesh == null || r.sharedMaterial == null) continue;
            if (!Visible(r, view, cone)) continue;
            float distance = Vector3.DistanceSquared(r.transform.position, _camera.position);
            if (r.sharedMaterial.transparent) _transparent.Add((distance, r));
            else _opaque.Add((distance, r));
        }
        // Near to far: software GL skips shading pixels already hidden, which pays more than keeping a
        // material bound (measured 10-20% less work a frame than grouping by material).
        _opaque.Sort(NearFirst);
        foreach (var (_, r) in _opaque) _world.DrawMesh(r.mesh!, r.transform.localToWorldMatrix, r.sharedMaterial!);
        _transparent.Sort(FarFirst);
        foreach (var (_, r) in _transparent) _world.DrawMesh(r.mesh!, r.transform.localToWorldMatrix, r.sharedMaterial!);

        var emitters = ParticleEmitter.allEmitters;
        for (int i = 0; i < emitters.Count; i++)
        {
            var system = emitters[i].system;
            system.densityScale = quality.particleDensity;
            _world.DrawParticles(system);
        }

        var glows = GlowSprite.allGlows;
        bool wet = Graphics.wetRoad;
        var eye = _camera.position;
        for (int i = 0; i < glows.Count; i++)
        {
            var g = glows[i];
            var p = g.transform.position;
            // A lamp right at the lens (the car's own headlights seen from the hood) would fill the view with
            // a blot: glows fade out over the last few metres.
            float near = Math.Clamp((Vector3.Distance(p, eye) - GlowFadeStart) / GlowFadeLength, 0f, 1f);
            float seen = near * g.SeenFrom(eye);
            if (seen > 0f) _world.DrawGlow(p, g.size, g.color, g.intensity * seen);
            if (g.poolRadius > 0f) _world.DrawLightPool(new Vector3(p.X, 0.02f, p.Z), g.poolRadius, g.color, g.intensity * 0.5f);
            if (wet && g.intensity > 0.3f && g.GleamSeenFrom(eye) is > 0f and var gleam)
                _world.DrawReflection(p, 0.01f, g.size, g.color, g.intensity * 0.6f * gleam);
        }
        _world.End();
        return true;
    }

    private const float GlowFadeStart = 1.5f, GlowFadeLength = 2.5f;

    /// <summary>A bounding-sphere test against the view: software GL pays for every call, seen or not.</summary>
    private static bool Visible(MeshRenderer r, in Matrix4x4 view, in ViewSphere cone)
    {
        var b = r.mesh!.bounds;
        var world = r.transform.localToWorldMatrix;
        var centre = Vector3.Transform(b.center, world);
        var s = r.transform.lossyScale;
        float radius = b.extents.Length() * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        return cone.Reaches(Vector3.Transform(centre, view), radius);
    }

    private ReadOnlySpan<RenderLight> CollectLights()
    {
        var lights = Light.allLights;
        if (_lights.Length < lights.Count) _lights = new RenderLight[lights.Count * 2];
        int n = 0;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.intensity <= 0f) continue;
            var t = l.transform;
            if (l.type == LightType.Directional)
            {
                // The scene's sun follows its directional light.
                var env = Graphics.environment;
                env.sunDirection = t.forward;
                env.sunColor = l.color;
                env.sunIntensity = l.intensity;
                continue;
            }
            _lights[n++] = l.type == LightType.Spot
                ? RenderLight.Spot(t.position, t.forward, l.color, l.intensity, l.range, l.spotAngle)
                : RenderLight.Point(t.position, l.color, l.intensity, l.range);
        }
        return _lights.AsSpan(0, n);
    }

    public void Dispose() => _world.Dispose();
}
