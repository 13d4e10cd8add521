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
        _full.ApplyLights(lights);
    }

    /// <summary>Sends the material to the build it needs and returns that build, which the caller then draws with.</summary>
    public LightingProgram ApplyMaterial(EngineMaterial material, bool textured)
    {
        var highlights = specularEnabled && material.specular > 0f;
        var program = !material.unlit && (highlights || _spotCount > 0) ? _full : _plain;
        program.ApplyMaterial(material, textured, highlights ? material.specular : 0f);
        return program;
    }

    public void Dispose()
    {
        _full.Dispose();
        _plain.Dispose();
    }

    internal static Vector3 Linear(EngineColor c, float intensity) =>
        new(c.r * c.r * intensity, c.g * c.g * intensity, c.b * c.b * intensity);
}
