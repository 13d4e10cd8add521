namespace NearMiss.Desktop.Rendering;

/// <summary>
/// The one lit shader of the world. Colours arrive as artists pick them (sRGB); lighting happens in
/// linear light, with squaring and square roots standing in for the exact curve, which is cheap on
/// software GL and close enough for flat low-poly colours.
/// </summary>
internal static class LightingShaderSource
{
    public const int MaxSpotLights = 4;

    /// <summary>
    /// The fragment shader with or without highlights and for a set number of spot lights (0 to
    /// <see cref="MaxSpotLights"/>). Software GL runs a branch on a uniform as if it could go either way, so a
    /// pixel that needs neither pays for both unless the program leaves them out (measured 40 against 28 ms a
    /// frame on the sunny highway). The light count is built in for the same reason: a loop to a uniform count
    /// reads the light arrays at an index it cannot know, while a loop to a constant unrolls into plain reads
    /// (measured at night with one headlight: 13 against 10 ms of drawing the world).
    /// </summary>
    public static string FragmentFor(bool highlights, int spots) =>
        Fragment.Replace("#version 330\n", $"#version 330\n#define HIGHLIGHTS {(highlights ? 1 : 0)}\n#define SPOTS {Math.Clamp(spots, 0, MaxSpotLights)}\n");

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;

        out vec3 worldPos;
        out vec3 worldNormal;
        out vec2 uv;
        out vec4 tint;

        void main()
        {
            worldPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            tint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 worldPos;
        in vec3 worldNormal;
        in vec2 uv;
        in vec4 tint;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 matFlags;      // unlit, vertex colours, textured, double sided
        uniform vec3 emission;      // linear, intensity included
        uniform vec2 specParams;    // strength, shininess

        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 fogColor;
        uniform vec4 fogParams;     // start, 1 / (end - start), density, mode (0 off, 1 linear, 2 exp, 3 exp2)
        uniform vec3 viewPos;

        uniform vec3 spotPos[4];
        uniform vec3 spotDir[4];
        uniform vec3 spotColor[4];
        uniform vec4 spotParams[4]; // 1 / range, cos outer, 1 / (cos inner - cos outer)

        out vec4 finalColor;

        const float wrap = 0.3;
        const float spotShine = 0.2;

        float lambert(vec3 n, vec3 l)
        {
            return max((dot(n, l) + wrap) / (1.0 + wrap), 0.0);
        }

        void main()
        {
            vec4 base = colDiffuse;
            if (matFlags.y > 0.5) base *= tint;
            if (matFlags.z > 0.5) base *= texture(texture0, uv);
            vec3 albedo = base.rgb * base.rgb;

            vec3 lit;
            if (matFlags.x > 0.5)
            {
                lit = albedo + emission;
            }
            else
            {
                vec3 n = normalize(worldNormal);
                // Our front faces wind clockwise on screen, which GL calls back faces.
                if (matFlags.w > 0.5 && gl_FrontFacing) n = -n;
                vec3 v = normalize(viewPos - worldPos);

                vec3 diffuse = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                diffuse += sunColor * lambert(n, toSun);
                vec3 shine = vec3(0.0);
        #if HIGHLIGHTS
                shine += sunColor * pow(max(dot(n, normalize(toSun + v)), 0.0), specParams.y);
        #endif
        #if SPOTS > 0
                for (int i = 0; i < SPOTS; i++)
                {
                    vec3 d = spotPos[i] - worldPos;
                    float dist = length(d);
                    vec3 l = d / max(dist, 1e-4);
                    float fade = clamp(1.0 - dist * spotParams[i].x, 0.0, 1.0);
                    float cone = clamp((dot(-l, spotDir[i]) - spotParams[i].y) * spotParams[i].z, 0.0, 1.0);
                    vec3 light = spotColor[i] * (fade * fade * cone);
                    diffuse += light * lambert(n, l);
        #if HIGHLIGHTS
                    // The beams shine from right beside the eye, so a flat panel facing it catches the whole
                    // highlight at once and turns white: their highlight stays faint and the paint shows.
                    shine += light * (spotShine * pow(max(dot(n, normalize(l + v)), 0.0), specParams.y));
        #endif
                }
        #endif
                lit = albedo * diffuse + shine * specParams.x + emission;
            }

            if (fogParams.w > 0.5)
            {
                float dist = length(viewPos - worldPos);
                float f;
                if (fogParams.w < 1.5) f = (dist - fogParams.x) * fogParams.y;
                else if (fogParams.w < 2.5) f = 1.0 - exp(-fogParams.z * dist);
                else f = 1.0 - exp(-(fogParams.z * dist) * (fogParams.z * dist));
                lit = mix(lit, fogColor, clamp(f, 0.0, 1.0));
            }

            finalColor = vec4(sqrt(max(lit, vec3(0.0))), base.a);
        }
        """;
}
