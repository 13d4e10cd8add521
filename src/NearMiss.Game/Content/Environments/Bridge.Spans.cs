/*
 * Builds what carries the bridge deck, in five alternative styles that Recipe lists as variants.
 * Each method adds its meshes to the canvas it is given and returns nothing, working in segment
 * space: z runs from 0 to Length, y is 0 near the road surface and WaterLevel marks the sea. The
 * styles add to the deck that Roadside builds and place their side members outward from Edge.
 * CableHeight and ArchHeight give the curves, so beams and hangers that use the same function
 * meet.
 */
namespace NearMiss.Game;

/// <summary>The five ways the bridge is carried: suspension cables, stays, arches, a truss and stone arches.</summary>
internal static partial class Bridge
{
    /// <summary>
    /// The cable is back at its full height of 27 at both z = 0 and z = Length, but a tower is
    /// built only near z = 0. The far end therefore meets the tower of a like segment placed next.
    /// </summary>
    private static void Suspension(SceneryCanvas c)
    {
        // A tower at each segment end and a cable sagging between them, hangers every five metres.
        foreach (var side in RoadBed.Sides)
        {
            var x = side * (Edge + 1.2f);
            c.props.AddBox(new Vector3(1.6f, 30f, 2f), new Vector3(x, 13f, 1.2f), Steel);
            // The concrete shaft is 60 high and centred 30 above the water, so its foot is exactly
            // at WaterLevel and its top at 32.
            c.props.AddBox(new Vector3(1.4f, 60f, 3f), new Vector3(x, WaterLevel + 30f, 1.2f), Concrete);
            Catenary(c, x, 27f, 4f);
            // Stopping 2 short of Length leaves out a hanger at the join, where the next tower
            // would stand.
            for (var z = 5f; z < Length - 2f; z += 5f)
            {
                // The hanger runs from y = 1 up to the cable, hence height y - 1 and centre (y +
                // 1) / 2. The cable's low point must stay above 1 or the box height turns
                // negative; at the lowest, 4, the hanger is 3 long.
                var y = CableHeight(z, 27f, 4f);
                c.props.AddBox(new Vector3(0.06f, y - 1f, 0.06f), new Vector3(x, (y + 1f) / 2f, z), Cable);
            }
        }
        c.props.AddBox(new Vector3(2f * Edge + 3.2f, 1.6f, 2f), new Vector3(0f, 27f, 1.2f), Steel);
    }

    /// <summary>
    /// A parabola in t, which goes from -1 at z = 0 through 0 at mid-span to 1 at z = Length. With
    /// top 27 and low 4, a quarter of the way along t is -0.5 and the height is 4 + 23 * 0.25 =
    /// 9.75.
    /// </summary>
    private static float CableHeight(float z, float top, float low)
    {
        var t = (z - Length / 2f) / (Length / 2f);
        return low + (top - low) * t * t;
    }

    private static void Catenary(SceneryCanvas c, float x, float top, float low)
    {
        // Straight beams of 2.5 metres approximate the curve, each starting where the last ended.
        // Length must be a multiple of 2.5 for the last one to finish exactly at the segment end.
        for (var z = 0f; z < Length; z += 2.5f)
        {
            var a = new Vector3(x, CableHeight(z, top, low), z);
            var b = new Vector3(x, CableHeight(z + 2.5f, top, low), z + 2.5f);
            Place.Beam(c.props, a, b, 0.35f, Cable);
        }
    }

    private static void CableStayed(SceneryCanvas c)
    {
        var white = Color.FromHex("#EEF0F2");
        foreach (var side in RoadBed.Sides)
        {
            var x = side * (Edge + 1.4f);
            c.props.AddTaperedBox(new Vector2(2.4f, 3f), new Vector2(1.2f, 1.6f), 42f, new Vector3(x, 21f, 25f), white);
            c.props.AddBox(new Vector3(2.4f, 40f, 3f), new Vector3(x, WaterLevel + 20f, 25f), Concrete);
            // Five pairs of stays fan out from the pylon at z = 25. For k = 1 they leave it at
            // 37.8 and land at z 20.4 and 29.6; for k = 5 they leave at 29 and land at 2 and 48.
            // More stays or a wider step would push the feet past the segment ends.
            for (var k = 1; k <= 5; k++)
            {
                var top = new Vector3(x, 40f - k * 2.2f, 25f);
                Place.Beam(c.props, top, new Vector3(side * Edge, 0.5f, 25f - k * 4.6f), 0.14f, Cable);
                Place.Beam(c.props, top, new Vector3(side * Edge, 0.5f, 25f + k * 4.6f), 0.14f, Cable);
            }
        }
    }

    private static void Arches(SceneryCanvas c)
    {
        foreach (var side in RoadBed.Sides)
        {
            var x = side * (Edge + 0.8f);
            for (var z = 0f; z < Length; z += 2.5f)
            {
                Place.Beam(c.props, new Vector3(x, ArchHeight(z), z), new Vector3(x, ArchHeight(z + 2.5f), z + 2.5f), 1.1f, Steel);
                // Only every second joint carries a hanger: z = 5 gives index 2 and gets one, z =
                // 7.5 gives 3 and does not. The joint at z = 0 is skipped because the arch is only
                // 1 high there.
                if (z > 0f && (int)(z / 2.5f) % 2 == 0)
                    c.props.AddBox(new Vector3(0.1f, ArchHeight(z), 0.1f), new Vector3(x, ArchHeight(z) / 2f, z), Cable);
            }
        }
        // Cross beams at z 15, 25 and 35 tie the two arches together near the crown, clear of
        // traffic.
        for (var z = 15f; z < 36f; z += 10f)
            c.props.AddBox(new Vector3(2f * Edge + 1.6f, 0.6f, 0.6f), new Vector3(0f, ArchHeight(z) - 0.3f, z), Steel);
    }

    /// <summary>
    /// An upturned parabola: 1 at both segment ends, 18 at the middle, and 1 + 17 * 0.75 = 13.75 a
    /// quarter of the way along.
    /// </summary>
    private static float ArchHeight(float z)
    {
        var t = (z - Length / 2f) / (Length / 2f);
        return 1f + 17f * (1f - t * t);
    }

    private static void Truss(SceneryCanvas c)
    {
        var green = Color.FromHex("#3E7A5E");
        const float h = 10f;
        foreach (var side in RoadBed.Sides)
        {
            var x = side * (Edge + 0.6f);
            c.props.AddBox(new Vector3(0.7f, 0.8f, Length), new Vector3(x, h, Length / 2f), green);
            for (var z = 0f; z < Length; z += 10f)
            {
                // The 0.3 shift is half the post's thickness, so the first post starts flush with
                // z = 0 instead of sticking out of the segment. Each diagonal then climbs from its
                // post's foot to the top chord one 10 metre bay further on.
                c.props.AddBox(new Vector3(0.6f, h, 0.6f), new Vector3(x, h / 2f, z + 0.3f), green);
                Place.Beam(c.props, new Vector3(x, 0.4f, z + 0.3f), new Vector3(x, h, z + 10f), 0.45f, green);
            }
        }
        for (var z = 0.3f; z < Length; z += 10f)
            c.props.AddBox(new Vector3(2f * Edge + 1.8f, 0.6f, 0.6f), new Vector3(0f, h, z), green);
    }

    private static void Viaduct(SceneryCanvas c)
    {
        var stone = Color.FromHex("#B8A888");
        var lamp = LampStyle.Daylight(Color.FromHex("#2E3236")) with { height = 6f, reach = 1.2f, spacing = 25f };
        foreach (var side in RoadBed.Sides)
        {
            var x = side * (Edge + 0.3f);
            c.props.AddFacingBox(new Vector3(0.6f, 1.1f, Length), new Vector3(x, 0.55f, Length / 2f), stone);
            for (var z = 2.5f; z < Length; z += 5f)
                c.props.AddFacingBox(new Vector3(0.8f, 1.5f, 0.8f), new Vector3(x, 0.75f, z), Color.FromHex("#A89878"));
            // Lamps stand on the parapet posts, whose tops are at y = 1.5. Both 2.5 and 27.5 are
            // post positions, and using one per side staggers the lamps.
            RoadBed.Lamp(c, new Vector3(x, 1.5f, side < 0 ? 2.5f : 27.5f), -side, lamp);
        }
        // Stone piers and round arches carry the deck down to the sea.
        c.props.AddBox(new Vector3(2f * Edge, 26f, 5f), new Vector3(0f, WaterLevel + 13f, 25f), stone);
        // Twelve chords of 15 degrees trace half an ellipse: it springs from y = -23 at z = 50,
        // peaks at -3 at z = 25 and returns to -23 at z = 0.
        for (var k = 0; k < 12; k++)
        {
            float a = MathF.PI * k / 12f, b = MathF.PI * (k + 1) / 12f;
            foreach (var side in RoadBed.Sides)
            {
                Place.Beam(c.props, new Vector3(side * Edge, -3f - 20f * (1f - MathF.Sin(a)), 25f + MathF.Cos(a) * 25f),
                    new Vector3(side * Edge, -3f - 20f * (1f - MathF.Sin(b)), 25f + MathF.Cos(b) * 25f), 2f, stone);
            }
        }
        // A lighthouse on a rock offshore.
        Terrain.Rock(c, new Vector3(-120f, WaterLevel, 30f), 14f, Color.FromHex("#6E6A62"));
        // The tower covers 5 to 27 above the water, the lamp room 27 to 29 and the roof 29 to 31,
        // so changing one height means moving the parts above it.
        c.props.AddCylinder(2.4f, 22f, 8, Axis.Y, new Vector3(-120f, WaterLevel + 16f, 30f), Color.FromHex("#F2F0EA"));
        // The red band is 0.1 wider in radius than the tower, which keeps its surface outside the
        // white one.
        c.props.AddCylinder(2.5f, 4f, 8, Axis.Y, new Vector3(-120f, WaterLevel + 12f, 30f), Color.FromHex("#C8342A"));
        c.glow.AddCylinder(1.6f, 2f, 8, Axis.Y, new Vector3(-120f, WaterLevel + 28f, 30f), Color.FromHex("#FFF2C0"));
        c.props.AddCone(2.2f, 2f, 8, Axis.Y, new Vector3(-120f, WaterLevel + 30f, 30f), Color.FromHex("#2E3236"));
    }
}
