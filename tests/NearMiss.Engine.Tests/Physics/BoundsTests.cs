/*
 * Checks the world bounds and closest points of turned box colliders, and the plain Bounds
 * arithmetic. The collider tests work out the expected points through the object's transform, so
 * the collider's answer is compared with an independent route.
 */
namespace NearMiss.Engine.Tests;

public class BoundsTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    [InlineData(135f)]
    public void Bounds_of_a_turned_box_enclose_its_corners_exactly(float yaw)
    {
        using var w = new PhysicsTestWorld();
        var go = PhysicsTestWorld.Box("car", new Vector3(3, 1, -2), new Vector3(2, 1, 4), yaw: yaw);
        var box = go.GetComponent<BoxCollider>()!;
        box.center = new Vector3(0, 0.5f, 1);
        // Centre, scale and yaw all differ from their defaults, so bounds that leave one of them
        // out will not match.
        go.transform.localScale = new Vector3(1, 2, 1);

        var b = box.bounds;

        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i choose the sign on X, Y and Z, which covers all eight
            // corners; 1, 0.5 and 2 are half the box's size.
            var corner = box.center + new Vector3((i & 1) != 0 ? 1 : -1, (i & 2) != 0 ? 0.5f : -0.5f, (i & 4) != 0 ? 2 : -2);
            var p = go.transform.TransformPoint(corner);
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
            // The corner is pulled slightly towards the centre, so rounding on the face itself
            // cannot fail the check.
            Assert.True(b.Contains(p + (p - b.center) * -1e-4f));
        }
        // Containing the corners would also hold for bounds that are too large; matching both
        // extremes shows they are tight.
        Assert.True(Vector3.Distance(lo, b.min) < 1e-4f && Vector3.Distance(hi, b.max) < 1e-4f, $"{b} vs {lo}..{hi}");
    }

    [Fact]
    public void Closest_point_on_a_turned_box_is_a_face_edge_or_the_point_itself()
    {
        using var w = new PhysicsTestWorld();
        var go = PhysicsTestWorld.Box("car", new Vector3(10, 0, 0), new Vector3(2, 2, 4), yaw: 90f);
        var box = go.GetComponent<BoxCollider>()!;
        var t = go.transform;

        // The yaw of 90 lays the long side along X, so the box spans X 8 to 12 and Z -1 to 1, and
        // this point comes back unchanged.
        var inside = new Vector3(10.5f, 0.2f, -0.3f);
        Assert.Equal(inside, box.ClosestPoint(inside));
        // Straight out from the local front face: the middle of that face.
        var ahead = t.TransformPoint(new Vector3(0, 0, 7));
        Assert.True(Vector3.Distance(t.TransformPoint(new Vector3(0, 0, 2)), box.ClosestPoint(ahead)) < 1e-4f);
        // Off a corner: the corner.
        var offCorner = t.TransformPoint(new Vector3(3, 4, -5));
        Assert.True(Vector3.Distance(t.TransformPoint(new Vector3(1, 1, -2)), box.ClosestPoint(offCorner)) < 1e-4f);
        Assert.False(box.bounds.Contains(offCorner));
    }

    /// <summary>
    /// A size of (2, 4, 6) reaches 1, 2 and 3 from the centre. The second row is exactly a corner
    /// and counts as inside, while 1.01 is just out.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(1f, 2f, 3f, true)]
    [InlineData(1.01f, 0f, 0f, false)]
    [InlineData(0f, -2.5f, 0f, false)]
    public void Axis_aligned_bounds_contain_clamp_and_intersect(float x, float y, float z, bool inside)
    {
        var b = new Bounds(Vector3.Zero, new Vector3(2, 4, 6));
        var p = new Vector3(x, y, z);
        Assert.Equal(inside, b.Contains(p));
        Assert.Equal(inside, b.ClosestPoint(p) == p);
        Assert.True(b.Contains(b.ClosestPoint(p)));
        // Bounds of zero size act as a single point, so intersecting agrees with containing,
        // touching included.
        Assert.Equal(inside, b.Intersects(new Bounds(p, Vector3.Zero)));
    }
}
