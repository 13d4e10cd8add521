/*
 * Turns each particle of a system into one quad on the CPU, fogs its colour by distance from the
 * camera, and sends the system out as a single textured draw. BeginFrame must run once a frame
 * before the Draw calls, because drawCalls is both the reported count and the index of the next
 * free QuadBuffer. The buffers outlive the frame, so later frames refill the same arrays instead
 * of making new ones.
 */
using System.Numerics;
using NearMiss.Engine;
using Raylib_cs;
using EngineTexture = NearMiss.Engine.Texture2D;

namespace NearMiss.Desktop.Rendering;

/// <summary>
/// Draws a particle system as one batch of quads: soft camera-facing discs, or thin streaks along each
/// particle's motion. Fog fades them like the world behind.
/// </summary>
public sealed class ParticleRenderer : IDisposable
{
    private readonly GpuTextureCache _textures;
    private readonly EngineTexture _disc;
    // One for each system drawn in a frame, so no draw rewrites the vertices of one before it.
    private readonly List<QuadBuffer> _buffers = new();

    internal ParticleRenderer(GpuTextureCache textures, EngineTexture disc)
    {
        _textures = textures;
        _disc = disc;
    }

    public int drawCalls { get; private set; }

    internal void BeginFrame() => drawCalls = 0;

    internal void Draw(ParticleSystem system, RenderCamera camera, RenderSettings environment)
    {
        var particles = system.particles;
        if (particles.Length == 0)
            return;
        var s = system.settings;
        var additive = s.blend == ParticleBlend.Additive;
        var fog = environment.fogColor;
        var right = camera.right;
        var up = camera.up;
        // The index restarts at 0 each frame and rises by one per draw, so it is at most one past
        // the end and a single Add is enough. Empty systems returned earlier and take no buffer.
        if (drawCalls == _buffers.Count)
            _buffers.Add(new QuadBuffer());
        var quads = _buffers[drawCalls];
        quads.Clear();
        quads.Reserve(system.capacity);
        foreach (ref readonly var p in particles)
        {
            var position = system.WorldPosition(p);
            var toCamera = camera.position - position;
            var distance = toCamera.Length();
            var amount = environment.FogAmount(distance);
            var c = system.ColorOf(p);
            // Additive light fades towards nothing, since adding fog colour would brighten the fog
            // behind it. Alpha particles move towards the fog colour and keep their alpha: red 0.8
            // in fog 0.4 at amount 0.25 gives 0.7.
            if (additive)
                c *= 1f - amount;
            else
                c = new NearMiss.Engine.Color(c.r + (fog.r - c.r) * amount, c.g + (fog.g - c.g) * amount, c.b + (fog.b - c.b) * amount, c.a);
            var color = new Raylib_cs.Color(GlowQuadBatch.Channel(c.r), GlowQuadBatch.Channel(c.g), GlowQuadBatch.Channel(c.b), GlowQuadBatch.Channel(c.a));
            var half = system.SizeOf(p) * 0.5f;
            if (s.renderMode == ParticleRenderMode.Streak)
            {
                var along = p.velocity * (s.streakSeconds * 0.5f);
                // Perpendicular to both the motion and the line of sight, so the streak turns its
                // flat side to the camera. It vanishes for a particle at rest or flying straight
                // at the eye; the camera's right then stands in before Normalize would divide by
                // zero.
                var side = Vector3.Cross(along, toCamera);
                if (side.LengthSquared() < 1e-12f)
                    side = right;
                side = Vector3.Normalize(side) * half;
                // With along 0.2 long and half 0.05, the half-axis becomes 0.25 around a centre
                // 0.2 behind, so the quad runs from 0.05 ahead of the particle to 0.45 behind it.
                var length = along.Length();
                // The streak trails behind the particle; rounded ends come from the disc texture.
                var lengthwise = length > 1e-6f ? along * (1f + half / length) : up * half;
                quads.Add(position - along, side, lengthwise, color);
            }
            else
            {
                quads.Add(position, right * half, up * half, color);
            }
        }
        BatchState.Begin(additive ? BlendMode.Additive : BlendMode.Alpha);
        quads.Draw(_textures.Get(_disc).Id, camera.viewProjectionMatrix);
        BatchState.End();
        drawCalls++;
    }

    public void Dispose()
    {
        foreach (var buffer in _buffers)
            buffer.Dispose();
        _buffers.Clear();
    }
}
