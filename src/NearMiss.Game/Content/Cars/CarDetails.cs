/*
 * Adds shared details to the mesh builders of a CarKit, as extension methods that a design's
 * details callback can call while CarBody.Build runs. They must run before the builders become
 * meshes, which happens right after that callback. Flat pieces go through OnEnd or OnFlank, which
 * lay them on the body surface; solid pieces ask Nose or Tail for the z at a height and add boxes
 * or cylinders there. Heights passed to those lookups must lie within the body outline, since a
 * miss returns an extreme float as z.
 */
namespace NearMiss.Game;

/// <summary>Pieces many cars share: flared arches, grilles, plates, exhausts, splitters, skirts.</summary>
internal static class CarDetails
{
    /// <summary>
    /// A band round a wheel arch standing proud of the flank: muscular haunches in paint on sports cars,
    /// plastic flares on trucks. <paramref name="overhang"/> pushes it past the body side.
    /// </summary>
    public static void Fender(this CarKit kit, MeshBuilder b, bool front, float rise, float band, float overhang = 0f,
        Color? color = null)
    {
        var d = kit.design;
        var axle = front ? d.frontAxle : d.rearAxle;
        var wheel = front ? d.frontWheelRadius : d.rearWheelRadius;
        var inner = BodyOutline.ArchRadius(d, wheel);
        var dy = d.sill - wheel;
        // The arch circle never crosses the sill line here, so there are no feet to draw between;
        // BodyOutline cuts no arch in this case either.
        if (MathF.Abs(dy) >= inner)
            return;
        var points = new List<Vector2>();
        // The outer arc runs tail to nose and the inner one back again, so together they close
        // into a ring without crossing.
        Arc(points, axle, wheel, inner + rise, dy, reverse: false);
        Arc(points, axle, wheel, inner, dy, reverse: true);
        var x = d.width * 0.5f - band * 0.5f + overhang;
        var profile = points.ToArray();
        b.AddExtrusion(profile, band, new Vector3(x, 0f, 0f), color ?? Color.white);
        b.AddExtrusion(profile, band, new Vector3(-x, 0f, 0f), color ?? Color.white);
    }

    public static void Grille(this CarKit kit, float y, float w, float h, Color frame, int bars = 0)
    {
        // Each layer is lifted a little further than the one below, so frame, mesh and bars do not
        // share a plane.
        kit.OnEnd(kit.trim, true, 0f, y, w + 0.05f, h + 0.05f, frame, lift: 0.006f);
        kit.OnEnd(kit.trim, true, 0f, y, w, h, TrimColors.Grille, lift: 0.009f);
        for (var i = 1; i <= bars; i++)
            kit.OnEnd(kit.trim, true, 0f, y - h * 0.5f + h * i / (bars + 1), w, 0.018f, frame, lift: 0.012f);
    }

    public static void Plate(this CarKit kit, bool front, float y)
    {
        kit.OnEnd(kit.trim, front, 0f, y, 0.52f, 0.13f, TrimColors.Plate, lift: 0.012f);
        kit.OnEnd(kit.trim, front, 0f, y, 0.44f, 0.025f, TrimColors.Black, lift: 0.014f);
    }

    /// <summary>Tail pipes poking out of the rear at (±x, y).</summary>
    public static void Exhausts(this CarKit kit, float x, float y, float radius, bool pair = true)
    {
        // A centred single pipe needs pair set to false, or two pipes land on the same spot.
        var z = kit.Tail(y).z - 0.02f;
        for (var side = -1; side <= 1; side += 2)
        {
            if (!pair && side < 0)
                continue;
            kit.trim.AddCylinder(radius, 0.16f, 8, Axis.Z, new Vector3(side * x, y, z), TrimColors.Chrome, capColor: TrimColors.Black);
        }
    }

    /// <summary>A black blade under the nose.</summary>
    public static void Splitter(this CarKit kit, float y, float reach, float widthFactor = 0.92f)
    {
        var z = kit.Nose(y + 0.04f).z;
        // A tenth of the reach shows ahead of the nose: with reach 0.3 the blade runs from z -
        // 0.27 to z + 0.03.
        kit.trim.AddBox(new Vector3(kit.design.width * widthFactor, 0.03f, reach), new Vector3(0f, y, z - reach * 0.4f), TrimColors.Carbon);
    }

    /// <summary>Fins under the tail.</summary>
    public static void Diffuser(this CarKit kit, float top, int fins)
    {
        var y0 = kit.design.sill;
        kit.OnEnd(kit.trim, false, 0f, (y0 + top) * 0.5f, kit.design.width * 0.72f, top - y0, TrimColors.Carbon, lift: 0.008f);
        var z = kit.Tail((y0 + top) * 0.5f).z;
        for (var i = 0; i < fins; i++)
        {
            // Spreads the fins evenly over 0.6 of the width: five on a 1.8 wide car stand 0.27
            // apart, from -0.54 to 0.54. The Max keeps a single fin at x = 0 instead of dividing
            // by zero.
            var x = (i - (fins - 1) * 0.5f) * kit.design.width * 0.6f / MathF.Max(fins - 1, 1);
            kit.trim.AddBox(new Vector3(0.03f, top - y0, 0.3f), new Vector3(x, (y0 + top) * 0.5f, z + 0.1f), TrimColors.Black);
        }
    }

    /// <summary>The dark strip along the sills between the arches.</summary>
    public static void Skirts(this CarKit kit, float height, Color color)
    {
        var d = kit.design;
        // The 0.9 starts the strip just inside each arch, and OnFlank then trims it to the
        // opening.
        var z0 = d.rearAxle + BodyOutline.ArchRadius(d, d.rearWheelRadius) * 0.9f;
        var z1 = d.frontAxle - BodyOutline.ArchRadius(d, d.frontWheelRadius) * 0.9f;
        kit.OnFlank(kit.trim, z0, z1, d.sill, d.sill + height, color);
    }

    private static void Arc(List<Vector2> points, float axle, float centerY, float radius, float dy, bool reverse)
    {
        // Angle at which the circle meets the sill, negative when the sill is below the axle: dy
        // -0.12 and radius 0.39 give about -18 degrees, so the arc sweeps from 198 down to -18.
        // The clamp keeps Asin from returning NaN.
        var foot = MathF.Asin(Math.Clamp(dy / radius, -1f, 1f));
        // Matches ArchPoints in BodyOutline, so a fender's inner edge follows the same corners as
        // the body's arch.
        const int steps = 9;
        for (var i = 0; i <= steps; i++)
        {
            var t = reverse ? 1f - (float)i / steps : (float)i / steps;
            var a = MathF.PI - foot - (MathF.PI - 2f * foot) * t;
            points.Add(new Vector2(axle + radius * MathF.Cos(a), centerY + radius * MathF.Sin(a)));
        }
    }
}
