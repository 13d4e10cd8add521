/*
 * Pins down the rotation convention and the arithmetic of the transform hierarchy. Angles are in
 * degrees and +Z is forward. The rotation tests call Rotations directly, while the others place
 * objects in a TestWorld and compare world positions and directions through AssertNear.
 */
namespace NearMiss.Engine.Tests;

public class TransformTests
{
    /// <summary>
    /// A yaw of 90 turns +Z to +X. A pitch of 30 gives Y = -sin 30 = -0.5 and Z = cos 30 = 0.866,
    /// so positive pitch looks down.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(30f, 0f, 0f, 0f, -0.5f, 0.8660254f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Euler_yaw_turns_forward_toward_right_and_pitch_tips_it_down(float x, float y, float z, float fx, float fy, float fz)
    {
        var f = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(x, y, z));
        Assert.Equal(fx, f.X, 4);
        Assert.Equal(fy, f.Y, 4);
        Assert.Equal(fz, f.Z, 4);
    }

    /// <summary>
    /// The second row expects 350 and 270 back, not -10 and -90, so the angles returned lie on the
    /// 0 to 360 scale.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 270f, 5f)]
    [InlineData(0f, 123f, 0f)]
    public void ToEuler_inverts_Euler(float x, float y, float z)
    {
        var back = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void World_placement_follows_parents_and_reparenting_keeps_world_pose()
    {
        TestWorld.Create();
        var parent = new GameObject("p");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.eulerAngles = new Vector3(0, 90, 0);
        var child = new GameObject("c", parent.transform);
        child.transform.localPosition = new Vector3(0, 0, 2); // 2 m ahead of a parent facing +X

        AssertNear(new Vector3(12, 0, 0), child.transform.position);
        AssertNear(Vector3.UnitX, child.transform.forward);

        // Only the parent moves; the child keeps its offset of 2 along +X and lands at (2, 5, 0).
        parent.transform.position = new Vector3(0, 5, 0);
        AssertNear(new Vector3(2, 5, 0), child.transform.position);

        // Detaching has to rewrite the child's local values, since the parent's position and yaw
        // no longer contribute.
        child.transform.SetParent(null);
        AssertNear(new Vector3(2, 5, 0), child.transform.position);
        AssertNear(Vector3.UnitX, child.transform.forward);
        Assert.Equal(0, parent.transform.childCount);
    }

    [Fact]
    public void Inverse_transform_round_trips_and_look_at_faces_the_target()
    {
        TestWorld.Create();
        var t = new GameObject("t").transform;
        t.position = new Vector3(1, 2, 3);
        t.localScale = new Vector3(2, 2, 2);
        t.eulerAngles = new Vector3(0, 45, 0);
        var p = new Vector3(-4, 7, 9);
        AssertNear(p, t.TransformPoint(t.InverseTransformPoint(p)));

        // The target is 10 units along +Z from the object's position, so the earlier yaw of 45 has
        // to be replaced and not added to.
        t.LookAt(new Vector3(1, 2, 13));
        AssertNear(Vector3.UnitZ, t.forward);
    }

    /// <summary>
    /// Compares by distance, because rotations leave small rounding errors that exact equality
    /// would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
