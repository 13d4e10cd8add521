/*
 * Builds plants from simple primitives appended to the caller's MeshBuilder, so many plants can
 * share one mesh. Each method takes foot as the plant's point on the ground and scales its main
 * parts from the height or radius passed in. Primitives are placed by their centres, which is why
 * offsets use half of a part's length. Neighbouring parts overlap, so no gap opens where a crown,
 * arm or tier meets the next piece.
 */
namespace NearMiss.Game;

/// <summary>Low-poly trees, bushes and cacti.</summary>
internal static class Flora
{
    public static readonly Color Bark = Color.FromHex("#6B4A32");

    /// <summary>A broadleaf tree: a trunk and a faceted round crown.</summary>
    public static void RoundTree(MeshBuilder b, Vector3 foot, float height, Color leaves, Color? trunk = null, float yaw = 0f)
    {
        var t = trunk ?? Bark;
        b.AddCylinder(height * 0.035f + 0.08f, height * 0.5f, 4, Axis.Y, foot + new Vector3(0f, height * 0.25f, 0f), t);
        // The crown is centred at 0.7 of the height with a vertical half-size of 0.27. At height
        // 10 the trunk ends at 5 and the crown spans 4.3 to 9.7, so the trunk's top is hidden
        // inside it.
        var r = height * 0.3f;
        b.AddSphere(1f, 6, 3, Vector3.Zero, leaves, Place.Scaled(foot + new Vector3(0f, height - r, 0f), new Vector3(r, r * 0.9f, r), yaw));
    }

    /// <summary>A tall, slim tree (poplar, cypress) that stands in rows along fields.</summary>
    public static void Poplar(MeshBuilder b, Vector3 foot, float height, Color leaves)
    {
        b.AddCylinder(0.14f, height * 0.2f, 4, Axis.Y, foot + new Vector3(0f, height * 0.1f, 0f), Bark);
        // The crown spans 0.16 to 1.0 of the height and the trunk ends at 0.2, just inside it.
        var r = height * 0.14f;
        b.AddSphere(1f, 5, 4, Vector3.Zero, leaves, Place.Scaled(foot + new Vector3(0f, height * 0.58f, 0f), new Vector3(r, height * 0.42f, r)));
    }

    /// <summary>A conifer of three stacked cones; <paramref name="snow"/> whitens the top of each tier.</summary>
    public static void Pine(MeshBuilder b, Vector3 foot, float height, Color needles, Color? snow = null)
    {
        b.AddCylinder(height * 0.03f + 0.06f, height * 0.3f, 4, Axis.Y, foot + new Vector3(0f, height * 0.15f, 0f), Bark);
        // Starts of the tiers as shares of the height. With tier heights of 0.4, 0.4 and 0.36 they
        // span 0.18 to 0.58, 0.42 to 0.82 and 0.64 to 1.0; a start above the previous tip would
        // leave a gap.
        ReadOnlySpan<float> bottoms = [0.18f, 0.42f, 0.64f];
        ReadOnlySpan<float> radii = [0.3f, 0.23f, 0.15f];
        for (var tier = 0; tier < 3; tier++)
        {
            var h = height * (tier == 2 ? 0.36f : 0.4f);
            var at = foot + new Vector3(0f, height * bottoms[tier] + h / 2f, 0f);
            var radius = height * radii[tier];
            b.AddCone(radius, h, 6, Axis.Y, at, needles);
            // Only the top tier gets a cap. Scaling radius and height by the same 0.55 keeps the
            // slope of the cone below, and the extra 0.02 lifts the white clear of the needles so
            // the surfaces do not coincide.
            if (snow is { } white && tier == 2)
                b.AddCone(radius * 0.55f, h * 0.55f, 6, Axis.Y, at + new Vector3(0f, h * 0.225f + 0.02f, 0f), white);
        }
    }

    public static void Bush(MeshBuilder b, Vector3 foot, float radius, Color color, float yaw = 0f)
    {
        // The centre is lower than the vertical half-size, so the bottom sinks into the ground:
        // radius 2 spans -0.5 to 2.3.
        b.AddSphere(1f, 5, 3, Vector3.Zero, color, Place.Scaled(foot + new Vector3(0f, radius * 0.45f, 0f), new Vector3(radius, radius * 0.7f, radius), yaw));
    }

    /// <summary>A saguaro: a column with one or two raised arms.</summary>
    public static void Cactus(MeshBuilder b, Vector3 foot, float height, Color green, bool twoArms)
    {
        var r = 0.22f + height * 0.03f;
        b.AddCylinder(r, height, 6, Axis.Y, foot + new Vector3(0f, height / 2f, 0f), green);
        Arm(b, foot, height, r, 1f, 0.45f, green);
        if (twoArms) Arm(b, foot, height, r, -1f, 0.6f, green);
    }

    private static void Arm(MeshBuilder b, Vector3 foot, float height, float r, float side, float at, Color green)
    {
        // The box starts on the column's axis and ends under the upright part, which rises from at
        // to at + 0.32 of the height. With 0.45 and 0.6 the arms end at 0.77 and 0.92, below the
        // column's top.
        var reach = r * 2.6f;
        b.AddBox(new Vector3(reach, r * 1.3f, r * 1.3f), foot + new Vector3(side * reach / 2f, height * at, 0f), green);
        b.AddCylinder(r * 0.8f, height * 0.32f, 6, Axis.Y, foot + new Vector3(side * reach, height * (at + 0.16f), 0f), green);
    }

    /// <summary>A palm: a leaning trunk and a star of drooping fronds.</summary>
    public static void Palm(MeshBuilder b, Vector3 foot, float height, Color fronds, float yaw)
    {
        var lean = Matrix4x4.CreateRotationZ(0.12f) * Place.At(foot, yaw);
        b.AddCylinder(0.22f, height, 6, Axis.Y, new Vector3(0f, height / 2f, 0f), Color.FromHex("#8A6E4B"), lean);
        for (var k = 0; k < 6; k++)
        {
            // Matrices apply left to right: droop, turn by k times 60 degrees, lift to the trunk's
            // top, then lean with the trunk. Drooping after the turn would tip the whole star one
            // way.
            var frond = Matrix4x4.CreateRotationZ(-0.35f) * Matrix4x4.CreateRotationY(k * MathF.Tau / 6f) * Matrix4x4.CreateTranslation(0f, height, 0f) * lean;
            b.AddBox(new Vector3(3.2f, 0.08f, 0.7f), new Vector3(1.6f, 0f, 0f), fronds, frond);
        }
    }
}
