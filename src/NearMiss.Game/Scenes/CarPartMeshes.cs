/*
 * Builds the spoiler, hood and wheel meshes, one for each variant number, and a flat pad for the
 * neon. Each kind sits behind a Lazy, so the first request for one spoiler builds the whole
 * spoiler set and later requests just index into it. Make runs a builder over the zero-based
 * numbers, and each builder derives sizes, shape and colour from that number alone. The meshes are
 * shared, so editing one alters every car that shows it.
 */
namespace NearMiss.Game;

/// <summary>The ten variants of each exchangeable part, shared by every placeholder car.</summary>
internal static class CarPartMeshes
{
    public const float WheelRadius = 0.36f;
    private const float TyreWidth = 0.26f;

    private static readonly Lazy<Mesh[]> Spoilers = new(() => Make(SpoilerMesh));
    private static readonly Lazy<Mesh[]> Hoods = new(() => Make(HoodMesh));
    private static readonly Lazy<Mesh[]> Wheels = new(() => Make(WheelMesh));
    private static readonly Lazy<Mesh> Neon = new(() => new MeshBuilder().AddPlane(Vector2.One, Vector3.Zero, Color.white).ToMesh("NeonPad"));

    /// <summary>
    /// SpoilerMesh indexes this directly, so it needs at least as many colours as there are
    /// variants; the hood and wheel builders wrap round instead.
    /// </summary>
    private static readonly Color[] PartColors =
    [
        new(0.08f, 0.08f, 0.09f), new(0.75f, 0.76f, 0.8f), new(0.85f, 0.1f, 0.1f), new(1f, 0.75f, 0.1f),
        new(0.15f, 0.15f, 0.17f), new(0.1f, 0.4f, 0.9f), new(0.95f, 0.95f, 0.95f), new(0.2f, 0.75f, 0.35f),
        new(1f, 0.45f, 0.05f), new(0.55f, 0.2f, 0.8f),
    ];

    /// <summary>
    /// The index is zero-based while mesh names count from 1: Spoiler(0) returns the mesh named
    /// Spoiler1.
    /// </summary>
    public static Mesh Spoiler(int i) => Spoilers.Value[i];
    public static Mesh Hood(int i) => Hoods.Value[i];
    public static Mesh Wheel(int i) => Wheels.Value[i];
    public static Mesh NeonPad => Neon.Value;

    private static Mesh[] Make(Func<int, Mesh> make) => [.. Enumerable.Range(0, PlaceholderCarModel.Variants).Select(make)];

    // A wing on two posts; higher, wider and deeper as the number grows.
    private static Mesh SpoilerMesh(int i)
    {
        var c = PartColors[i];
        // From i = 0 to i = 9 the lift goes from 0.12 to 0.435, the span from 1.3 to 1.66 and the
        // chord from 0.22 to 0.355.
        float lift = 0.12f + 0.035f * i, span = 1.3f + 0.04f * i, chord = 0.22f + 0.015f * i;
        var b = new MeshBuilder();
        foreach (float side in new[] { -1f, 1f })
            b.AddBox(new Vector3(0.05f, lift, 0.08f), new Vector3(side * span * 0.32f, lift * 0.5f, 0f), c);
        // The wing is 0.06 thick and centred 0.03 above lift, so it rests on the tops of the
        // posts.
        b.AddWedge(new Vector3(span, 0.06f, chord), new Vector3(0f, lift + 0.03f, -0.02f), c);
        // Variants 2, 5 and 8 also get upright plates at the wing's two ends.
        if (i % 3 == 2)
            foreach (float side in new[] { -1f, 1f })
                b.AddBox(new Vector3(0.03f, 0.16f, chord + 0.05f), new Vector3(side * span * 0.5f, lift + 0.02f, -0.02f), c);
        return b.ToMesh($"Spoiler{i + 1}");
    }

    // Scoops, vents and bulges on the bonnet.
    private static Mesh HoodMesh(int i)
    {
        // Shifted by four so a hood and a spoiler of the same number differ in colour: hood 0
        // takes colour 4, hood 6 wraps to colour 0.
        var c = PartColors[(i + 4) % PartColors.Length];
        var b = new MeshBuilder();
        // Four basic shapes repeat through the numbers; the wedge and the tapered box also grow
        // taller with i, so hood 2 is 0.12 high and hood 6 is 0.16.
        switch (i % 4)
        {
            case 0: b.AddWedge(new Vector3(0.5f, 0.12f + 0.01f * i, 0.6f), new Vector3(0f, 0.06f, 0f), c); break;
            case 1:
                foreach (float side in new[] { -1f, 1f })
                    b.AddBox(new Vector3(0.28f, 0.04f, 0.5f), new Vector3(side * 0.32f, 0.02f, 0f), c);
                break;
            case 2: b.AddTaperedBox(new Vector2(0.7f, 0.9f), new Vector2(0.45f, 0.6f), 0.1f + 0.01f * i, new Vector3(0f, 0.05f, 0f), c); break;
            default: b.AddBox(new Vector3(0.12f, 0.03f, 1.1f), new Vector3(0f, 0.015f, 0f), c); break;
        }
        return b.ToMesh($"Hood{i + 1}");
    }

    // Tyre and rim in one piece, so each wheel costs one draw; rims differ in colour, hub and spokes.
    private static Mesh WheelMesh(int i)
    {
        var rim = PartColors[(i + 1) % PartColors.Length];
        var tyre = new Color(0.07f, 0.07f, 0.08f);
        var b = new MeshBuilder();
        b.AddCylinder(WheelRadius, TyreWidth, 16, Axis.X, Vector3.Zero, tyre, capColor: tyre);
        // Each inner layer is wider than the tyre, the rim by 0.02 and the hub by 0.05, so it
        // shows on both faces instead of being hidden inside.
        b.AddCylinder(WheelRadius * 0.68f, TyreWidth + 0.02f, 16, Axis.X, Vector3.Zero, rim, capColor: rim);
        b.AddCylinder(WheelRadius * 0.18f, TyreWidth + 0.05f, 8, Axis.X, Vector3.Zero, tyre);
        // Gives 3 to 7 bars: i = 0 has 3, i = 4 has 7, and i = 5 starts again at 3.
        int spokes = 3 + i % 5;
        for (int k = 0; k < spokes; k++)
        {
            var turn = Matrix4x4.CreateRotationX(MathF.Tau * k / spokes);
            // A bar runs through the hub to both sides; its half length of 0.65 radius keeps the
            // middle of its ends inside the rim's 0.68.
            b.AddBox(new Vector3(TyreWidth + 0.04f, WheelRadius * 1.3f, 0.05f), Vector3.Zero, tyre, turn);
        }
        return b.ToMesh($"Wheel{i + 1}");
    }
}
