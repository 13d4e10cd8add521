using System.Numerics;
using NearMiss.Engine;
using Raylib_cs;
using EngineColor = NearMiss.Engine.Color;
using EngineMaterial = NearMiss.Engine.Material;

namespace NearMiss.Desktop.Rendering;

/// <summary>
/// Loads the world shader in builds with and without highlights and for each number of spot lights
/// (<see cref="LightingShaderSource.FragmentFor"/>), and feeds their uniforms. The environment and camera go
/// to all of them once a frame, the lights to the builds for this frame's number of them; each draw picks the
/// build it needs, so only a material that shines pays for highlights and only a mesh within reach of a spot
/// light pays for the lights.
/// </summary>
public sealed class LightingShader : IDisposable
{
    // By [highlights, spot lights].
    private readonly LightingProgram[,] _builds = new LightingProgram[2, LightingShaderSource.MaxSpotLights + 1];
    private readonly Vector4[] _spotReach = new Vector4[LightingShaderSource.MaxSpotLights];
    private int _spotCount;

    public LightingShader()
    {
        for (var h = 0; h < 2; h++)
            for (var s = 0; s <= LightingShaderSource.MaxSpotLights; s++)
                _builds[h, s] = new LightingProgram(LightingShaderSource.FragmentFor(highlights: h == 1, spots: s));
    }

    /// <summary>Whether highlights are drawn at all (the quality level may turn them off).</summary>
    public bool specularEnabled { get; set; } = true;

    public void ApplyEnvironment(RenderSettings env)
    {
        foreach (var build in _builds) build.ApplyEnvironment(env);
    }

    public void ApplyCamera(Vector3 position)
    {
        foreach (var build in _builds) build.ApplyCamera(position);
    }

    /// <summary>Sends up to <see cref="LightingShaderSource.MaxSpotLights"/> lights, already chosen by the caller.</summary>
    public void ApplyLights(ReadOnlySpan<RenderLight> lights)
    {
        _spotCount = Math.Min(lights.Length, LightingShaderSource.MaxSpotLights);
        for (var i = 0; i < _spotCount; i++)
            _spotReach[i] = new Vector4(lights[i].position, lights[i].range);
        if (_spotCount == 0)
            return;
        _builds[0, _spotCount].ApplyLights(lights[.._spotCount]);
        _builds[1, _spotCount].ApplyLights(lights[.._spotCount]);
    }

    /// <summary>
    /// The build a mesh needs: highlights for a lit material that shines, spot lights for a lit mesh within
    /// reach of one (by a sphere round its bounds), so at night only what the headlights reach pays for them.
    /// </summary>
    public LightingProgram ProgramFor(EngineMaterial material, in MeshBounds bounds, in Matrix4x4 world)
    {
        if (material.unlit)
            return _builds[0, 0];
        var highlights = specularEnabled && material.specular > 0f ? 1 : 0;
        var spots = _spotCount > 0 && SpotsReach(bounds, world) ? _spotCount : 0;
        return _builds[highlights, spots];
    }

    /// <summary>Sends the material to <paramref name="program"/>, which the caller then draws with.</summary>
    public void ApplyMaterial(LightingProgram program, EngineMaterial material, bool textured) =>
        program.ApplyMaterial(material, textured, specularEnabled ? material.specular : 0f);

    private bool SpotsReach(in MeshBounds bounds, in Matrix4x4 world)
    {
        var centre = Vector3.Transform(bounds.center, world);
        var scale = MathF.Sqrt(MathF.Max(
            MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(), new Vector3(world.M21, world.M22, world.M23).LengthSquared()),
            new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        var radius = bounds.extents.Length() * scale;
        for (var i = 0; i < _spotCount; i++)
        {
            var reach = _spotReach[i].W + radius;
            if (Vector3.DistanceSquared(centre, new Vector3(_spotReach[i].X, _spotReach[i].Y, _spotReach[i].Z)) < reach * reach)
                return true;
        }
        return false;
    }

    public void Dispose()
    {
        foreach (var build in _builds) build.Dispose();
    }

    internal static Vector3 Linear(EngineColor c, float intensity) =>
        new(c.r * c.r * intensity, c.g * c.g * intensity, c.b * c.b * intensity);
}
