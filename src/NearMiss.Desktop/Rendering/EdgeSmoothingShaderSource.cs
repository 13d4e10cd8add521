namespace NearMiss.Desktop.Rendering;

/// <summary>
/// The edge smoothing filter, run over the finished world picture in two passes. The marking pass copies
/// the picture to the screen and marks in the depth buffer the pixels that sit on a step in brightness.
/// The smoothing pass, drawn at mid depth, reaches only those: it works out which way the edge runs and how
/// far along it the pixel sits, and takes the colour from a point nudged across the edge, so a stair-stepped
/// line turns into a graded one. Flat areas and soft gradients are never marked and keep their exact colour.
/// </summary>
/// <remarks>
/// Software GL runs every branch of a shader for every pixel, taken or not, but it does skip shading pixels
/// that fail the depth test; the marks turn that into the branch (measured on a city frame at 1280x720,
/// over a plain copy: 6.0 ms for the filter in one pass, 2.7 ms in two).
/// </remarks>
internal static class EdgeSmoothingShaderSource
{
    // Both fragment stages read the picture through raylib's fragTexCoord: whole pixels straight from the
    // texture, points between them bilinear, both clamped at the border.
    private const string Common = """
        #version 330
        in vec2 fragTexCoord;

        uniform sampler2D texture0;

        out vec4 finalColor;

        // A pixel is on an edge when its neighbourhood spans more than this share of its brightest luma,
        // and more than the floor (steps in the dark are hard to see).
        const float ContrastShare = 0.125;
        const float ContrastFloor = 0.0312;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        float lumaAt(vec2 uv) { return luma(texture(texture0, uv).rgb); }

        // A neighbour at a whole-pixel offset, read without filtering: software GL pays for a bilinear read even
        // at a pixel's centre, and the marking pass makes five for every pixel on screen (measured on a night
        // frame at 1280x720, the same picture out: 5.1 ms for the filter with bilinear reads, 3.7 with these).
        vec3 pixelNear(int x, int y)
        {
            ivec2 size = textureSize(texture0, 0);
            ivec2 here = ivec2(fragTexCoord * vec2(size));
            return texelFetch(texture0, clamp(here + ivec2(x, y), ivec2(0), size - 1), 0).rgb;
        }
        #define LUMA_NEAR(x, y) luma(pixelNear(x, y))

        bool onEdge(float lo, float hi) { return hi - lo >= max(ContrastFloor, hi * ContrastShare); }

        // The pixel and its four neighbours: the lumas both passes start from, and their darkest and brightest.
        struct Cross { vec3 centre; float m, n, s, e, w, lo, hi; };

        Cross readCross()
        {
            Cross c;
            c.centre = pixelNear(0, 0);
            c.m = luma(c.centre);
            c.n = LUMA_NEAR(0, 1);
            c.s = LUMA_NEAR(0, -1);
            c.e = LUMA_NEAR(1, 0);
            c.w = LUMA_NEAR(-1, 0);
            c.lo = min(c.m, min(min(c.n, c.s), min(c.e, c.w)));
            c.hi = max(c.m, max(max(c.n, c.s), max(c.e, c.w)));
            return c;
        }
        """;

    /// <summary>Copies the picture and writes depth 1 on edge pixels, 0 elsewhere.</summary>
    public const string Marking = Common + """

        void main()
        {
            Cross c = readCross();
            finalColor = vec4(c.centre, 1.0);
            gl_FragDepth = onEdge(c.lo, c.hi) ? 1.0 : 0.0;
        }
        """;

    /// <summary>raylib's usual vertex stage, with the quad put at mid depth: in front of the edge marks only.</summary>
    public const string SmoothingVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;

        uniform mat4 mvp;

        out vec2 fragTexCoord;
        out vec4 fragColor;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            gl_Position.z = 0.0;
        }
        """;

    /// <summary>Smooths one edge pixel; a pixel it is given off an edge comes out unchanged.</summary>
    public const string Smoothing = Common + """

        // How strongly a lone bright or dark pixel is pulled toward its neighbours.
        const float SubpixelPull = 0.75;
        // Steps taken each way along an edge to find its ends, longer strides further out.
        const int SearchSteps = 8;
        const float Strides[SearchSteps] = float[](1.0, 1.0, 1.0, 1.5, 2.0, 2.0, 4.0, 8.0);

        void main()
        {
            Cross c = readCross();
            vec3 centre = c.centre;
            float m = c.m, n = c.n, s = c.s, e = c.e, w = c.w, lo = c.lo, hi = c.hi;
            float range = hi - lo;
            if (!onEdge(lo, hi))
            {
                finalColor = vec4(centre, 1.0);
                return;
            }

            vec2 texel = 1.0 / vec2(textureSize(texture0, 0));
            float ne = LUMA_NEAR(1, 1);
            float nw = LUMA_NEAR(-1, 1);
            float se = LUMA_NEAR(1, -1);
            float sw = LUMA_NEAR(-1, -1);

            // An edge running left to right changes most from row to row, and the other way round.
            float acrossRows = 2.0 * abs(n + s - 2.0 * m) + abs(ne + se - 2.0 * e) + abs(nw + sw - 2.0 * w);
            float acrossColumns = 2.0 * abs(e + w - 2.0 * m) + abs(ne + nw - 2.0 * n) + abs(se + sw - 2.0 * s);
            bool runsAlongRows = acrossRows >= acrossColumns;

            // The edge lies on the side with the bigger step; `across` points from this pixel toward it.
            float before = runsAlongRows ? s : w;
            float after = runsAlongRows ? n : e;
            vec2 across = runsAlongRows ? vec2(0.0, texel.y) : vec2(texel.x, 0.0);
            vec2 along = runsAlongRows ? vec2(texel.x, 0.0) : vec2(0.0, texel.y);
            float other = after;
            float edgeStep = abs(after - m);
            if (abs(before - m) > edgeStep)
            {
                across = -across;
                other = before;
                edgeStep = abs(before - m);
            }
            float edgeLuma = 0.5 * (m + other);

            // Walk both ways along the line between the two pixels; a bilinear read there is the mean of the
            // two sides, and where it drifts from the edge's own mean the edge has ended.
            vec2 onLine = fragTexCoord + 0.5 * across;
            float enough = 0.25 * edgeStep;
            vec2 back = onLine - along;
            vec2 ahead = onLine + along;
            float backDrift = lumaAt(back) - edgeLuma;
            float aheadDrift = lumaAt(ahead) - edgeLuma;
            bool backDone = abs(backDrift) >= enough;
            bool aheadDone = abs(aheadDrift) >= enough;
            for (int i = 1; i < SearchSteps && !(backDone && aheadDone); i++)
            {
                if (!backDone)
                {
                    back -= along * Strides[i];
                    backDrift = lumaAt(back) - edgeLuma;
                    backDone = abs(backDrift) >= enough;
                }
                if (!aheadDone)
                {
                    ahead += along * Strides[i];
                    aheadDrift = lumaAt(ahead) - edgeLuma;
                    aheadDone = abs(aheadDrift) >= enough;
                }
            }

            float toBack = dot(fragTexCoord - back, along) / dot(along, along);
            float toAhead = dot(ahead - fragTexCoord, along) / dot(along, along);
            bool backNearer = toBack < toAhead;
            float nearest = min(toBack, toAhead);
            // Only the half of the step nearer the end that turns toward this pixel's side is blended;
            // the other half keeps its colour, or the line would smear both ways.
            bool darkerThanEdge = m < edgeLuma;
            bool turnsOurWay = ((backNearer ? backDrift : aheadDrift) < 0.0) != darkerThanEdge;
            float edgeShift = turnsOurWay ? 0.5 - nearest / (toBack + toAhead) : 0.0;

            // A pixel unlike all its neighbours (a thin wire, a far lamp post) is pulled toward their mean.
            float around = (2.0 * (n + s + e + w) + ne + nw + se + sw) / 12.0;
            float lone = smoothstep(0.0, 1.0, clamp(abs(around - m) / range, 0.0, 1.0));
            float subpixelShift = lone * lone * SubpixelPull;

            float shift = max(edgeShift, subpixelShift);
            finalColor = vec4(texture(texture0, fragTexCoord + shift * across).rgb, 1.0);
        }
        """;
}
