/*
 * Checks that an interpolated body's transform trails its true pose smoothly, while physics,
 * FixedUpdate and ray casts use the true one. Mover makes a box going 10 m/s along z, and the
 * tests feed frame times to w.rt that do not match the 0.02 s step, so that some frames run no
 * step and leave time over. They then compare rb.transform with rb.position or rb.rotation.
 */
namespace NearMiss.Engine.Tests;

public class InterpolationTests
{
    private static Rigidbody Mover(bool interpolate)
    {
        var rb = PhysicsTestWorld.Box("mover", Vector3.Zero, Vector3.One, body: true, velocity: new Vector3(0, 0, 10)).GetComponent<Rigidbody>()!;
        rb.interpolate = interpolate;
        rb.angularDrag = 0f;
        return rb;
    }

    /// <summary>
    /// At half-step frames the transform shows the pose one step behind the newest, blended by how far time has
    /// run past that step: 10 m/s gives z = 10 * (t - 0.02) once the first step is done.
    /// </summary>
    [Fact]
    public void Transform_shows_the_pose_between_the_last_two_steps_while_the_body_keeps_the_newest()
    {
        using var w = new PhysicsTestWorld();
        var rb = Mover(interpolate: true);
        for (int frame = 1; frame <= 9; frame++)
        {
            w.rt.Tick(0.01f);
            float t = frame * 0.01f;
            // The small addition keeps a quotient that rounds to just under a whole number from
            // losing a step. At frame 3, t = 0.03 gives one step: the body is at 0.2 and the
            // transform at 0.1.
            int steps = (int)MathF.Floor(t / 0.02f + 1e-4f);
            Assert.Equal(10f * MathF.Max(t - 0.02f, 0f), rb.transform.position.Z, 4);
            Assert.Equal(10f * 0.02f * steps, rb.position.Z, 4);
        }
    }

    [Fact]
    public void Without_interpolation_the_transform_is_the_newest_pose()
    {
        using var w = new PhysicsTestWorld();
        var rb = Mover(interpolate: false);
        w.rt.Frames(5, 0.03f);
        Assert.Equal(rb.position, rb.transform.position);
        // Five frames of 0.03 s make 0.15 s, which holds 7 whole steps with 0.01 s left over, so z
        // is 1.4.
        Assert.Equal(10f * 0.02f * 7, rb.transform.position.Z, 4);
    }

    [Fact]
    public void Fixed_update_reads_the_true_pose_and_a_turning_body_blends_its_rotation_too()
    {
        using var w = new PhysicsTestWorld();
        var rb = Mover(interpolate: true);
        rb.angularVelocity = new Vector3(0, 1, 0);
        var reader = rb.gameObject.AddComponent<PoseReader>();
        for (int i = 0; i < 10; i++)
        {
            w.rt.Tick(0.013f);
            // The shown rotation may lag by one step at most: 1 rad/s * 0.02 s, about 1.15
            // degrees.
            Assert.True(Rotations.Angle(rb.rotation, rb.transform.rotation) <= 0.02f * Mathf.Rad2Deg + 1e-3f);
        }
        Assert.True(reader.seen.Count > 3);
        // Exact equality is meant: during FixedUpdate the transform must hold the true pose, not
        // the blend shown in the frame before.
        foreach (var (shown, body) in reader.seen) Assert.Equal(body, shown);
    }

    [Fact]
    public void Moving_the_transform_is_a_teleport_that_is_shown_at_once_and_then_moved_on_from()
    {
        using var w = new PhysicsTestWorld();
        var rb = Mover(interpolate: true);
        w.rt.Frames(4, 0.01f); // two steps, nothing left over

        rb.transform.position = new Vector3(100, 0, 0);
        w.rt.Tick(0.01f); // no step this frame: the new place is shown as it is
        Assert.Equal(new Vector3(100, 0, 0), rb.transform.position);
        Assert.Equal(new Vector3(100, 0, 0), rb.position);

        w.rt.Tick(0.01f); // one step from the new place, shown a step behind
        Assert.True(Vector3.Distance(new Vector3(100, 0, 0.2f), rb.position) < 1e-5f);
        Assert.Equal(new Vector3(100, 0, 0), rb.transform.position);
        w.rt.Tick(0.01f);
        // Half a step has passed since the last one, so the transform is halfway between z = 0 and
        // 0.2.
        Assert.True(Vector3.Distance(new Vector3(100, 0, 0.1f), rb.transform.position) < 1e-4f);
    }

    [Fact]
    public void Ray_casts_between_steps_see_the_true_pose_not_the_blended_one()
    {
        using var w = new PhysicsTestWorld();
        var rb = Mover(interpolate: true);
        w.rt.Frames(6, 0.01f);
        Assert.NotEqual(rb.position, rb.transform.position);
        Assert.True(Physics.Raycast(new Vector3(0, 0, 10), -Vector3.UnitZ, out var hit, 20f));
        // After three steps the body is at z = 0.6 and the transform at 0.4. The ray comes from
        // the front and must meet the face at 0.6 + 0.5 = 1.1, not at 0.9.
        Assert.Equal(rb.position.Z + 0.5f, hit.point.Z, 4);
    }

    private sealed class PoseReader : MonoBehaviour
    {
        public readonly List<(Vector3, Vector3)> seen = new();
        protected internal override void FixedUpdate() => seen.Add((transform.position, GetComponent<Rigidbody>()!.position));
    }
}
