/*
 * Checks the placement of scenery for every pair of scene and variant, working on world-space
 * triangles collected by SceneryGeometry. The road clearance test looks at the variant's own
 * faces, while the others include the asphalt and roadside that it is shown with. Support is
 * judged on the bounding boxes of connected pieces, and ground cover by sampling a grid on both
 * sides of the road. Each test gathers its offenders first, so a failure message can give their
 * number and a few examples.
 */
namespace NearMiss.Game.Tests;

/// <summary>Where the scenery of every variant stands: on the ground, off the road, with no holes beside it.</summary>
public sealed class SceneryPlacementTests
{
    public static IEnumerable<object[]> Variants => SceneryGeometry.Variants();

    // The tallest traffic, a box truck, is 3.65 m high: whatever spans the road passes over it with room to spare.
    private const float Headroom = 4f;

    [Theory]
    [MemberData(nameof(Variants))]
    public void Nothing_of_the_variant_stands_on_the_road_below_truck_height(string scene, int variant)
    {
        var stage = new EnvironmentStage(scene);
        var geometry = SceneryGeometry.Variant(stage.parts.SceneryVariants[variant]);
        // The box starts 1 cm up because Overlaps counts mere touching: a flat face at Y 0 would
        // otherwise be reported as standing on the road.
        var road = (min: new Vector3(-RoadLook.HalfWidth, 0.01f, 0f), max: new Vector3(RoadLook.HalfWidth, Headroom, EnvironmentKit.SegmentLength));

        var onRoad = geometry.faces.Where(t => SceneryGeometry.Overlaps(t, road.min, road.max)).ToList();

        Assert.True(onRoad.Count == 0, $"{onRoad.Count} faces on the road, the first at {onRoad.FirstOrDefault()}");
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void Every_piece_stands_on_the_ground_or_on_another_piece(string scene, int variant)
    {
        var stage = new EnvironmentStage(scene);
        const float touch = 0.05f;
        var pieces = SceneryGeometry.Shown(stage.segment, stage.parts.SceneryVariants[variant]).Pieces();
        var standing = pieces.Where(p => p.min.Y <= touch).ToList();
        var rest = pieces.Where(p => p.min.Y > touch).ToList();
        // Two boxes touch when they overlap or come within 5 cm on all three axes. Only the boxes
        // are compared, not the faces inside them.
        bool Touches(MeshBounds a, MeshBounds b) =>
            a.min.X <= b.max.X + touch && b.min.X <= a.max.X + touch &&
            a.min.Y <= b.max.Y + touch && b.min.Y <= a.max.Y + touch &&
            a.min.Z <= b.max.Z + touch && b.min.Z <= a.max.Z + touch;
        // Support spreads upward in rounds until one adds nothing. With a post on the ground, a
        // sign on the post and a lamp on the sign, the first round adds the sign and the second
        // the lamp; whatever remains hangs in the air.
        for (var found = true; found;)
        {
            // ToList settles this round's finds before the two lists that the query reads are
            // changed below.
            var held = rest.Where(p => standing.Any(s => Touches(p, s))).ToList();
            found = held.Count > 0;
            standing.AddRange(held);
            rest.RemoveAll(held.Contains);
        }

        Assert.True(rest.Count == 0, $"{rest.Count} pieces hang in the air: {string.Join(", ", rest.Take(4).Select(p => $"{p.center.Round()} size {p.size}"))}");
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void Ground_lies_under_every_point_seen_beside_the_road(string scene, int variant)
    {
        var stage = new EnvironmentStage(scene);
        var geometry = SceneryGeometry.Shown(stage.segment, stage.parts.SceneryVariants[variant]);
        // The tunnel's walls close the view a few metres from the road; elsewhere the ground runs out into the fog.
        var openTo = scene == "08-Cave" ? RoadLook.HalfWidth + 2f : 400f;
        const float step = 0.5f;
        var across = (int)((openTo - RoadBed.KerbOuter) / step);
        var along = (int)(EnvironmentKit.SegmentLength / step);
        var covered = new bool[2, across, along];
        // Samples sit at cell centres, side 0 being negative X: cell 0 lies 0.25 m beyond the kerb
        // and cell 3 lies 1.75 m beyond it.
        float X(int side, int i) => (side == 0 ? -1f : 1f) * (RoadBed.KerbOuter + (i + 0.5f) * step);
        float Z(int k) => (k + 0.5f) * step;
        foreach (var t in geometry.faces)
        {
            var lo = t.min;
            var hi = t.max;
            for (var side = 0; side < 2; side++)
            {
                for (var i = 0; i < across; i++)
                {
                    var x = X(side, i);
                    if (x < lo.X || x > hi.X) continue;
                    // Only cells near the face are tried, with a margin for truncation. A face
                    // from Z 10 to 12 visits cells 19 to 24, centred at 9.75 to 12.25, and Covers
                    // decides each one. The clamps keep the index within the segment.
                    for (var k = Math.Max(0, (int)(lo.Z / step) - 1); k < Math.Min(along, (int)(hi.Z / step) + 1); k++)
                        covered[side, i, k] |= SceneryGeometry.Covers(t, x, Z(k));
                }
            }
        }

        var holes = new List<Vector2>();
        for (var side = 0; side < 2; side++)
            for (var i = 0; i < across; i++)
                for (var k = 0; k < along; k++)
                    if (!covered[side, i, k]) holes.Add(new Vector2(X(side, i), Z(k)));
        Assert.True(holes.Count == 0, $"{holes.Count} half-metre cells with nothing under them, e.g. {string.Join(" ", holes.Take(5))}");
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void No_two_faces_share_a_plane_where_they_overlap(string scene, int variant)
    {
        var stage = new EnvironmentStage(scene);
        var geometry = SceneryGeometry.Shown(stage.segment, stage.parts.SceneryVariants[variant]);

        // Faces lying in one plane have no stable depth order, so which one is drawn can change
        // from pixel to pixel.
        var fighting = CoplanarFaces.Find(geometry.faces);

        Assert.True(fighting.Count == 0, $"{fighting.Count} pairs of faces flicker through each other, e.g. {string.Join("; ", fighting.Take(3))}");
    }
}
