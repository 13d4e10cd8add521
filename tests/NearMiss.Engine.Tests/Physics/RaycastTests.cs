/*
 * Checks ray casts and box overlaps in the physics world against layouts whose answers can be
 * worked out by hand, then against a brute-force search. A test first builds a PhysicsTestWorld,
 * because the static Physics calls query the world it sets up, and its constructor resets the
 * project-wide settings. Boxes are then placed, often by Row, and queried with no physics step in
 * between. Disposing the world resets the settings again, so a changed trigger setting does not
 * leak into the next test.
 */
namespace NearMiss.Engine.Tests;

public class RaycastTests
{
    /// <summary>
    /// Along +z from the origin the boxes span: zone 1.5 to 2.5 (a trigger), near 4 to 6 (on layer
    /// 8), middle 9 to 11, far 14 to 16. The expected names and distances below follow from these
    /// spans, so moving a box here changes several tests. The zone is added third though it lies
    /// first, so the order of creation can't pass for the order along the ray.
    /// </summary>
    private static PhysicsTestWorld Row()
    {
        var w = new PhysicsTestWorld();
        PhysicsTestWorld.Box("near", new Vector3(0, 0, 5), new Vector3(2, 2, 2), layer: 8);
        PhysicsTestWorld.Box("middle", new Vector3(0, 0, 10), new Vector3(2, 2, 2));
        PhysicsTestWorld.Box("zone", new Vector3(0, 0, 2), new Vector3(2, 2, 1), trigger: true);
        PhysicsTestWorld.Box("far", new Vector3(0, 0, 15), new Vector3(2, 2, 2));
        return w;
    }

    [Fact]
    public void Nearest_solid_hit_gives_collider_point_normal_and_distance()
    {
        using var w = Row();
        // The direction has length 3, yet the distance must come out as 4 world units, so it can't
        // be measured in multiples of the vector given. The trigger zone lies in front and is
        // passed over because of Ignore.
        Assert.True(Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 3), out var hit, 100f, Physics.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal("near", hit.gameObject.name);
        Assert.Equal(4f, hit.distance, 4);
        Assert.Equal(new Vector3(0, 0, 4), hit.point);
        Assert.Equal(-Vector3.UnitZ, hit.normal);
        Assert.Same(hit.collider.transform, hit.transform);
        Assert.Null(hit.rigidbody);
    }

    /// <summary>
    /// The mask picks layers by bit: ~(1 &lt;&lt; 8) drops near, so the ray goes on to middle, and
    /// 0 leaves nothing to hit. Collide and Ignore override the global switch, while UseGlobal
    /// follows it, which is why that pair appears with both values.
    /// </summary>
    [Theory]
    [InlineData(Physics.AllLayers, QueryTriggerInteraction.Ignore, true, "near")]
    [InlineData(~(1 << 8), QueryTriggerInteraction.Ignore, true, "middle")]
    [InlineData(1 << 8, QueryTriggerInteraction.Ignore, true, "near")]
    [InlineData(Physics.AllLayers, QueryTriggerInteraction.Collide, false, "zone")]
    [InlineData(Physics.AllLayers, QueryTriggerInteraction.UseGlobal, true, "zone")]
    [InlineData(Physics.AllLayers, QueryTriggerInteraction.UseGlobal, false, "near")]
    [InlineData(0, QueryTriggerInteraction.Collide, true, null)]
    public void Mask_and_trigger_setting_decide_what_the_ray_stops_at(int mask, QueryTriggerInteraction query, bool global, string? expected)
    {
        using var w = Row();
        // This has to come after Row, since building the world sets the switch back to true.
        Physics.queriesHitTriggers = global;
        bool any = Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, mask, query);
        Assert.Equal(expected != null, any);
        if (expected != null) Assert.Equal(expected, hit.gameObject.name);
    }

    /// <summary>
    /// The front face is at z = 4, so a reach of 3.9 falls short and a reach of exactly 4 counts.
    /// At 4.9 the ray ends before the box's centre at 5, which shows that the reach is held against
    /// the face and not the centre.
    /// </summary>
    [Theory]
    [InlineData(3.9f, false)]
    [InlineData(4f, true)]
    [InlineData(4.9f, true)]
    public void Hits_beyond_the_distance_do_not_count(float maxDistance, bool hits)
    {
        using var w = new PhysicsTestWorld();
        PhysicsTestWorld.Box("box", new Vector3(0, 0, 5), new Vector3(2, 2, 2));
        Assert.Equal(hits, Physics.Raycast(new Vector3(0, 0, 0), Vector3.UnitZ, maxDistance));
    }

    [Fact]
    public void Ray_from_inside_a_box_ignores_that_box()
    {
        using var w = Row();
        // The origin is the centre of middle, so the ray only leaves that box through its far
        // side. The next box entered from outside is far, at z = 14.
        Assert.True(Physics.Raycast(new Vector3(0, 0, 10), Vector3.UnitZ, out var hit, 100f));
        Assert.Equal("far", hit.gameObject.name);
    }

    [Theory]
    [InlineData(0f, 45f, 0f)]
    [InlineData(0f, -30f, 0f)]
    [InlineData(25f, 40f, 10f)]
    public void Ray_meets_a_turned_box_on_the_face_it_crosses(float pitch, float yaw, float roll)
    {
        using var w = new PhysicsTestWorld();
        var go = PhysicsTestWorld.Box("turned", new Vector3(0.2f, 0.1f, 10), new Vector3(2, 1.5f, 3));
        go.transform.rotation = Rotations.Euler(pitch, yaw, roll);
        var origin = new Vector3(0.5f, 0.2f, 0);

        Assert.True(Physics.Raycast(origin, Vector3.UnitZ, out var hit, 100f));

        // The point lies on the box's surface, on the face whose normal was reported, and the ray came from outside.
        var local = go.transform.InverseTransformPoint(hit.point);
        // Only the rotation is undone here, as a normal has no position. The box has unit scale,
        // so the local point above is in the same units as the half size below.
        var localNormal = Vector3.Transform(hit.normal, Quaternion.Inverse(go.transform.rotation));
        var half = new Vector3(1, 0.75f, 1.5f);
        // For a normal along one local axis this keeps just that axis's half size: (0, 0, -1)
        // gives (0, 0, 1.5), length 1.5. The hit point must lie that far from the centre along the
        // normal. A normal of the wrong face would pair the point with another half size.
        var onFace = Vector3.Abs(localNormal) * half;
        Assert.Equal(onFace.Length(), MathF.Abs(Vector3.Dot(local, localNormal)), 3);
        Assert.True(Vector3.Dot(hit.normal, Vector3.UnitZ) < 0f);
        Assert.Equal(origin + Vector3.UnitZ * hit.distance, hit.point);
        // Just before the hit the ray is still outside the box, just after it is inside.
        var box = go.GetComponent<BoxCollider>()!;
        // ClosestPoint gives back a point inside the box unchanged, so a distance near zero means
        // inside. Stepping back 0.01 along a slanted ray moves less than 0.01 away from the face,
        // about 0.007 at 45 degrees, so the outside limit is a lower 1e-3.
        var before = origin + Vector3.UnitZ * (hit.distance - 0.01f);
        var after = origin + Vector3.UnitZ * (hit.distance + 0.01f);
        Assert.True(Vector3.Distance(box.ClosestPoint(before), before) > 1e-3f);
        Assert.True(Vector3.Distance(box.ClosestPoint(after), after) < 1e-5f);
    }

    [Fact]
    public void Ray_sees_a_box_moved_this_frame_without_waiting_for_a_step()
    {
        using var w = new PhysicsTestWorld();
        var box = PhysicsTestWorld.Box("box", new Vector3(0, 0, 5), new Vector3(2, 2, 2));
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        // No step runs between the move and the next ray, so the query itself has to notice the
        // changed transform. The same goes for the box created after it, which must be found
        // before any step has seen it.
        box.transform.position = new Vector3(20, 0, 5);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        var late = PhysicsTestWorld.Box("late", new Vector3(0, 0, 7), new Vector3(2, 2, 2));
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 10f));
        Assert.Same(late, hit.gameObject);
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first_and_the_non_allocating_form_fills_a_buffer()
    {
        using var w = Row();
        // Starting at z = -1 puts the whole row ahead of the ray. With no trigger setting given,
        // the global one applies, and it is true after the reset, so zone is listed too.
        var all = Physics.RaycastAll(new Vector3(0, 0, -1), Vector3.UnitZ, 100f);
        Assert.Equal(["zone", "near", "middle", "far"], all.Select(h => h.gameObject.name));
        var buffer = new RaycastHit[2];
        // Three solid boxes are on the ray but the buffer holds two. The return value is the
        // number written, and the entries kept must be the nearest ones, in order.
        Assert.Equal(2, Physics.RaycastNonAlloc(new Vector3(0, 0, -1), Vector3.UnitZ, buffer, 100f, Physics.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal(["near", "middle"], buffer.Select(h => h.gameObject.name));
    }

    [Fact]
    public void OverlapBox_finds_turned_boxes_it_touches_by_mask_and_trigger_setting()
    {
        using var w = Row();
        // A long thin box turned 90 degrees lies across x, so it reaches only the middle box.
        var across = Physics.OverlapBox(new Vector3(0, 0, 10), new Vector3(0.1f, 0.1f, 3f), Rotations.Euler(0, 90, 0));
        Assert.Equal(["middle"], across.Select(c => c.gameObject.name));
        // This box spans z from 1.5 to 13.5, so it reaches zone and middle, stops short of far at
        // 14, and has near masked out. The names are sorted because the overlap's own order is not
        // under test.
        var along = Physics.OverlapBox(new Vector3(0, 0, 7.5f), new Vector3(0.1f, 0.1f, 6f), Quaternion.Identity, ~(1 << 8));
        Assert.Equal(["middle", "zone"], along.Select(c => c.gameObject.name).Order());
        // The small cube lies wholly inside the zone, so ignoring triggers leaves nothing, while
        // the check below uses the global setting and finds it.
        Assert.Empty(Physics.OverlapBox(new Vector3(0, 0, 2), new Vector3(0.2f), Quaternion.Identity, Physics.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.True(Physics.CheckBox(new Vector3(0, 0, 2), new Vector3(0.2f), Quaternion.Identity));
    }

    /// <summary>The grid must find exactly what testing every box would find, whatever the ray.</summary>
    [Fact]
    public void Grid_ray_cast_agrees_with_testing_every_box()
    {
        using var w = new PhysicsTestWorld();
        var boxes = new List<BoxCollider>();
        for (int i = 0; i < 300; i++)
        {
            var pos = new Vector3(Rng.Range(-60f, 60f), Rng.Range(-1f, 3f), Rng.Range(-60f, 60f));
            var size = new Vector3(Rng.Range(0.3f, 3f), Rng.Range(0.3f, 2f), Rng.Range(0.3f, 6f));
            boxes.Add(PhysicsTestWorld.Box("b" + i, pos, size, yaw: Rng.Range(0f, 360f)).GetComponent<BoxCollider>()!);
        }
        // One box 400 long among small ones covers a far larger area than the rest, so a grid has
        // to find it from wherever a ray comes down on it.
        boxes.Add(PhysicsTestWorld.Box("road", new Vector3(0, -2, 0), new Vector3(30, 0.5f, 400)).GetComponent<BoxCollider>()!);

        for (int r = 0; r < 400; r++)
        {
            var origin = new Vector3(Rng.Range(-80f, 80f), Rng.Range(-1f, 4f), Rng.Range(-80f, 80f));
            var dir = Vector3.Normalize(new Vector3(Rng.Range(-1f, 1f), Rng.Range(-0.3f, 0.3f), Rng.Range(-1f, 1f)));
            // One ray in three has no end, so the search must also stop when there is nothing left
            // to meet. The others often end before the nearest box, which tests the limit.
            float reach = r % 3 == 0 ? float.PositiveInfinity : Rng.Range(1f, 90f);
            var expected = PhysicsTestWorld.NearestByTestingEvery(boxes, origin, dir, reach, out float best);
            bool any = Physics.Raycast(origin, dir, out var hit, reach, Physics.AllLayers);
            Assert.Equal(expected != null, any);
            if (expected != null)
            {
                Assert.Equal(best, hit.distance, 3);
                // Names are unique here, b0 to b299 and road, so equal names mean the same
                // collider.
                Assert.Equal(expected.name, hit.collider.name);
            }
        }
    }
}
