/*
 * Builds the spokes of one rim into a shared mesh builder, facing +X, with radii measured against
 * a wheel radius of 1. Add steps evenly round the hub and lets the style's layout choose between
 * straight beams, bent Curve spokes and flat Blade vanes. Disc and wire rims then get one centre
 * piece after the loop, since it belongs to the whole rim and not to a spoke.
 */
namespace NearMiss.Game;

/// <summary>The spoke patterns of the rims, laid in the wheel plane just behind the lip.</summary>
internal static class RimSpokes
{
    private const float Hub = 0.14f;

    public static void Add(MeshBuilder b, RimStyle style, float faceX)
    {
        // Spokes run 0.03 past the inner edge of the lip so no gap shows: a lip of 0.1 gives 0.93,
        // the deep 0.24 lip gives 0.79.
        var outer = 1f - style.lipWidth + 0.03f;
        float x0 = faceX - 0.07f, x1 = faceX + 0.02f;
        var step = MathF.Tau / style.spokes;
        for (var k = 0; k < style.spokes; k++)
        {
            var a = step * k;
            switch (style.layout)
            {
                case SpokeLayout.Straight:
                    b.Beam(MeshKit.Polar(Hub, a), MeshKit.Polar(outer, a), style.spokeWidth, x0, x1, style.face);
                    break;
                case SpokeLayout.Split:
                    var fork = MeshKit.Polar(0.5f, a);
                    b.Beam(MeshKit.Polar(Hub, a), fork, style.spokeWidth * 1.5f, x0, x1, style.face);
                    b.Beam(fork, MeshKit.Polar(outer, a - 0.2f), style.spokeWidth, x0, x1, style.face);
                    b.Beam(fork, MeshKit.Polar(outer, a + 0.2f), style.spokeWidth, x0, x1, style.face);
                    break;
                case SpokeLayout.Swirl:
                    Curve(b, a, 0.55f, outer, style.spokeWidth, x0, x1, style.face);
                    break;
                case SpokeLayout.Lattice:
                    Curve(b, a, 0.45f, outer, style.spokeWidth, x0, x1, style.face);
                    // The opposite bend sits 0.01 further out, so the faces of crossing spokes
                    // don't lie in the same plane and flicker.
                    Curve(b, a, -0.45f, outer, style.spokeWidth, x0 + 0.01f, x1 + 0.01f, style.face);
                    break;
                case SpokeLayout.Blades:
                    // Here spokeWidth is a share of the step, not a length: 5 blades at 0.55 span
                    // about 0.69 of each 1.26 radians.
                    Blade(b, a, step * style.spokeWidth, outer, faceX + 0.02f, style.face);
                    break;
                case SpokeLayout.Disc:
                    // The vane fills its step but for a 0.35 radian slot at the rim and ignores
                    // spokeWidth. The step must stay above 0.35, which allows at most 17 spokes.
                    Blade(b, a + 0.2f, step - 0.35f, outer, faceX + 0.02f, style.face);
                    break;
                case SpokeLayout.Wire:
                    // Laced spokes cross from one side of the hub to the other, as on old roadsters.
                    var lean = (k % 2 == 0 ? 1f : -1f) * 0.35f;
                    // Even spokes lean forward and odd ones back, so an even count is needed for
                    // the lacing to close evenly where the last spoke meets the first.
                    b.Beam(MeshKit.Polar(Hub + 0.06f, a), MeshKit.Polar(outer, a + lean), style.spokeWidth, x0 + 0.04f * (k % 2), x1, style.face);
                    break;
            }
        }
        if (style.layout == SpokeLayout.Disc)
            b.Disc(0.3f, faceX + 0.025f, 10, Vector3.UnitX, style.face);
        if (style.layout == SpokeLayout.Wire)
            Spinner(b, faceX + 0.1f, style.hub);
    }

    /// <summary>A spoke that bends as it runs out, in three straight pieces.</summary>
    private static void Curve(MeshBuilder b, float angle, float bend, float outer, float width, float x0, float x1, Color color)
    {
        var previous = MeshKit.Polar(Hub, angle);
        for (var i = 1; i <= 3; i++)
        {
            var t = i / 3f;
            // The turn grows with the square of t, so the spoke leaves the hub nearly straight: a
            // bend of 0.55 gives about 0.06, 0.24 and 0.55 radians at the three joints.
            var next = MeshKit.Polar(Hub + (outer - Hub) * t, angle + bend * t * t);
            b.Beam(previous, next, width, x0, x1, color);
            previous = next;
        }
    }

    /// <summary>A flat vane, wider at the rim and swept round, for turbine and disc rims.</summary>
    private static void Blade(MeshBuilder b, float angle, float span, float outer, float x, Color color)
    {
        const float sweep = 0.35f;
        var inner = 0.2f;
        b.Facing(
        [
            MeshKit.At(inner, angle - span * 0.25f, x), MeshKit.At(outer, angle + sweep - span * 0.5f, x),
            MeshKit.At(outer, angle + sweep + span * 0.5f, x), MeshKit.At(inner, angle + span * 0.25f, x),
        ], Vector3.UnitX, color);
    }

    /// <summary>The eared knock-off nut of a wire wheel.</summary>
    private static void Spinner(MeshBuilder b, float x, Color color)
    {
        for (var k = 0; k < 2; k++)
        {
            // Angles 0 and pi give two ears from the centre, together one bar 0.6 long.
            var a = MathF.PI * k;
            b.Beam(MeshKit.Polar(0f, a), MeshKit.Polar(0.3f, a), 0.09f, x - 0.04f, x, color);
        }
    }
}
