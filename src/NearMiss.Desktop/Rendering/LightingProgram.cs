/*
 * Compiles one shader build and sends its uniforms in groups that change at different rates:
 * environment, camera, lights and material. Values stay in the GL program until overwritten, which
 * is what lets an unchanged environment be skipped. LightingShader owns the builds and decides
 * which of them get each group, while GpuMeshCache uses the three matrix locations to send a
 * draw's transforms itself.
 */
using System.Numerics;
using NearMiss.Engine;
using Raylib_cs;
using EngineMaterial = NearMiss.Engine.Material;

namespace NearMiss.Desktop.Rendering;

/// <summary>
/// One compiled build of the world shader with its uniform locations, looked up once. The environment is
/// only re-sent when its version moves.
/// </summary>
public sealed class LightingProgram : IDisposable
{
    /// <summary>
    /// A uniform that a build does not use, such as the spot arrays in a build without spots, has
    /// location -1, and sending to it does nothing.
    /// </summary>
    private readonly int _colDiffuse, _uvTransform, _matFlags, _emission, _specParams;
    private readonly int _toSun, _sunColor, _ambientSky, _ambientGround, _fogColor, _fogParams, _viewPos;
    private readonly int _spotPos, _spotDir, _spotColor, _spotParams;
    private RenderSettings? _environment;
    private int _environmentVersion = -1;

    public LightingProgram(string fragment)
    {
        shader = Raylib.LoadShaderFromMemory(LightingShaderSource.Vertex, fragment);
        // On a failed compile raylib can hand back its default shader instead of id 0, so both are
        // tested.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the lighting shader did not compile; see the GL log above");
        _colDiffuse = Location("colDiffuse");
        _uvTransform = Location("uvTransform");
        _matFlags = Location("matFlags");
        _emission = Location("emission");
        _specParams = Location("specParams");
        _toSun = Location("toSun");
        _sunColor = Location("sunColor");
        _ambientSky = Location("ambientSky");
        _ambientGround = Location("ambientGround");
        _fogColor = Location("fogColor");
        _fogParams = Location("fogParams");
        _viewPos = Location("viewPos");
        _spotPos = Location("spotPos");
        _spotDir = Location("spotDir");
        _spotColor = Location("spotColor");
        _spotParams = Location("spotParams");
        unsafe
        {
            // Raylib fills these slots on loading by looking up its standard names (mvp, matModel,
            // matNormal); renaming those uniforms in the vertex shader would break the lookup.
            mvp = shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
            model = shader.Locs[(int)ShaderLocationIndex.MatrixModel];
            normal = shader.Locs[(int)ShaderLocationIndex.MatrixNormal];
        }
    }

    public Shader shader { get; }

    /// <summary>Locations of the three matrices a mesh draw sends.</summary>
    public int mvp { get; }
    public int model { get; }
    public int normal { get; }

    public void ApplyEnvironment(RenderSettings env)
    {
        // The object is compared as well as the version, since a different settings object may
        // carry the same number.
        if (ReferenceEquals(env, _environment) && env.version == _environmentVersion)
            return;
        _environment = env;
        _environmentVersion = env.version;
        // The shader wants the direction from the surface toward the sun. Its lambert term does
        // not normalise it, so sunDirection must have unit length.
        Set(_toSun, -env.sunDirection);
        Set(_sunColor, LightingShader.Linear(env.sunColor, env.sunIntensity));
        Set(_ambientSky, LightingShader.Linear(env.ambientSkyColor, env.ambientIntensity));
        Set(_ambientGround, LightingShader.Linear(env.ambientGroundColor, env.ambientIntensity));
        Set(_fogColor, LightingShader.Linear(env.fogColor, 1f));
        var mode = !env.fog ? 0f : env.fogMode switch { FogMode.Linear => 1f, FogMode.Exponential => 2f, _ => 3f };
        // The floor keeps the reciprocal finite when end is not beyond start. With start 50 and
        // end 250 the factor is 0.005, so linear fog at distance 150 is (150 - 50) * 0.005 = 0.5.
        var span = MathF.Max(env.fogEndDistance - env.fogStartDistance, 1e-3f);
        Set(_fogParams, new Vector4(env.fogStartDistance, 1f / span, env.fogDensity, mode));
    }

    public void ApplyCamera(Vector3 position) => Set(_viewPos, position);

    /// <summary>Sends the lights; a build for n lights reads the first n.</summary>
    public void ApplyLights(ReadOnlySpan<RenderLight> lights)
    {
        const int max = LightingShaderSource.MaxSpotLights;
        Span<Vector3> pos = stackalloc Vector3[max];
        Span<Vector3> dir = stackalloc Vector3[max];
        Span<Vector3> color = stackalloc Vector3[max];
        Span<Vector4> param = stackalloc Vector4[max];
        var count = Math.Min(lights.Length, max);
        for (var i = 0; i < count; i++)
        {
            ref readonly var l = ref lights[i];
            pos[i] = l.position;
            // Normalising a zero vector would give NaN, hence the fixed fallback.
            dir[i] = l.direction.LengthSquared() > 0f ? Vector3.Normalize(l.direction) : Vector3.UnitZ;
            color[i] = LightingShader.Linear(l.color, l.intensity);
            // spotAngle is the full cone in degrees, so dividing by 360 gives the half angle in
            // radians. For 60 degrees, light is full within 24 degrees of the axis and fades to
            // nothing at 30. A point light gets -2 and -1, so the shader's cone term is at least 1
            // before clamping in every direction.
            var outer = l.kind == LightKind.Point ? -2f : MathF.Cos(l.spotAngle * MathF.PI / 360f);
            var inner = l.kind == LightKind.Point ? -1f : MathF.Cos(l.spotAngle * 0.8f * MathF.PI / 360f);
            param[i] = new Vector4(1f / MathF.Max(l.range, 1e-3f), outer, 1f / MathF.Max(inner - outer, 1e-4f), 0f);
        }
        if (count == 0)
            return;
        Raylib.SetShaderValueV(shader, _spotPos, pos, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(shader, _spotDir, dir, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(shader, _spotColor, color, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(shader, _spotParams, param, ShaderUniformDataType.Vec4, count);
    }

    /// <summary>
    /// Specular is passed apart from the material because the caller sends 0 when highlights are
    /// switched off.
    /// </summary>
    public void ApplyMaterial(EngineMaterial material, bool textured, float specular)
    {
        var c = material.color;
        // Sent without squaring: the shader multiplies in tint and texture first and squares the
        // product. Emission is added after that step, so it goes through Linear here.
        Set(_colDiffuse, new Vector4(c.r, c.g, c.b, c.a));
        Set(_matFlags, new Vector4(
            material.unlit ? 1f : 0f,
            material.vertexColors ? 1f : 0f,
            textured ? 1f : 0f,
            material.doubleSided ? 1f : 0f));
        Set(_emission, LightingShader.Linear(material.emissionColor, material.emissionIntensity));
        // The floor keeps the shader's pow exponent positive; GLSL leaves pow(0, 0) undefined.
        Set(_specParams, new Vector2(specular, MathF.Max(material.shininess, 1f)));
        Set(_uvTransform, new Vector4(material.mainTextureScale, material.mainTextureOffset.X, material.mainTextureOffset.Y));
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private int Location(string name) => Raylib.GetShaderLocation(shader, name);

    /// <summary>
    /// Sending a value also makes this program the current one and leaves it bound.
    /// </summary>
    private void Set(int location, Vector2 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec2);
    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
    private void Set(int location, Vector4 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec4);
}
