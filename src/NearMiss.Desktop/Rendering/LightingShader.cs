using System.Numerics;
using NearMiss.Engine;
using Raylib_cs;
using EngineColor = NearMiss.Engine.Color;
using EngineMaterial = NearMiss.Engine.Material;

namespace NearMiss.Desktop.Rendering;

/// <summary>
/// Loads the world shader, in a full and a plain build (<see cref="LightingShaderSource.FragmentFor"/>), and
/// feeds their uniforms. The environment, camera and lights go to both once a frame; each material picks
/// the build it needs, and only a material that shines or is lit by spot lights pays for the full one.
/// </summary>
public sealed class LightingShader : IDisposable
{
    private readonly LightingProgram _full, _plain;
    private readonly Vector4[] _spotReach = new Vector4[LightingShaderSource.MaxSpotLights];
    private int _spotCount;

    public LightingShader()
    {
        _full = new LightingProgram(LightingShaderSource.FragmentFor(highlightsAndSpots: true));
        _plain = new LightingProgram(LightingShaderSource.FragmentFor(highlightsAndSpots: false));
    }

    /// <summary>Whether highlights are drawn at all (the quality level may turn them off).</summary>
    public bool specularEnabled { get; set; } = true;

    public void ApplyEnvironment(RenderSettings env)
    {
        _full.ApplyEnvironment(env);
        _plain.ApplyEnvironment(env);
    }

    public void ApplyCamera(Vector3 position)
    {
        _full.ApplyCamera(position);
        _plain.ApplyCamera(position);
    }

    /// <summary>Sends up to <see cref="LightingShaderSource.MaxSpotLights"/> lights, already chosen by the caller.</summary>
    public void ApplyLights(ReadOnlySpan<RenderLight> lights)
    {
        _spotCount = Math.Min(lights.Length, LightingShaderSource.MaxSpotLights);
        for (var i = 0; i < _spotCount; i++)
            _spotReach[i] = new Vector4(lights[i].position, lights[i].range);
        _full.ApplyLights(lights);
    }

    /// <summary>
    /// The build a mesh needs: the full one only for a lit material that shines, or one within reach of a
    /// spot light (by a sphere round the mesh's bounds), so at night only what the headlights reach pays for them.
    /// </summary>
    public LightingProgram ProgramFor(EngineMaterial material, in MeshBounds bounds, in Matrix4x4 world)
    {
        if (material.unlit)
            return _plain;
        if (specularEnabled && material.specular > 0f)
            return _full;
        return _spotCount > 0 && SpotsReach(bounds, world) ? _full : _plain;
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
        _full.Dispose();
        _plain.Dispose();
    }

    internal static Vector3 Linear(EngineColor c, float intensity) =>
        new(c.r * c.r * intensity, c.g * c.g * intensity, c.b * c.b * intensity);
}
