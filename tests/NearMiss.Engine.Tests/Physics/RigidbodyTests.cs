/*
 * Checks how a Rigidbody moves over fixed steps: drag, gravity, spin, frozen axes, forces and
 * parenting. Body makes the usual subject, a unit cube of mass 1 at the origin with gravity off,
 * and a test then changes the properties it is about. Steps advances the world by steps of
 * Time.fixedDeltaTime, and the expected numbers are worked out for a step of 0.02, so 50 steps
 * make one second. A world must exist before Body is called.
 */
namespace NearMiss.Engine.Tests;

public class RigidbodyTests
{
    private static Rigidbody Body(Vector3 velocity, Vector3 angularVelocity = default)
    {
        var rb = PhysicsTestWorld.Box("body", Vector3.Zero, Vector3.One, body: true, velocity: velocity).GetComponent<Rigidbody>()!;
        rb.angularVelocity = angularVelocity;
        return rb;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 4f)]
    [InlineData(3f, 0.5f)]
    public void Drag_slows_each_step_by_one_over_one_plus_drag_times_step(float drag, float angularDrag)
    {
        using var w = new PhysicsTestWorld();
        var rb = Body(new Vector3(10, 0, 0), new Vector3(0, 2, 0));
        rb.drag = drag;
        rb.angularDrag = angularDrag;
        // The loop repeats the step's arithmetic in its order: damp the speed first, then move by
        // the damped speed. With drag 1 the first step gives 10 / 1.02 = 9.804 and a move of
        // 0.196. Moving first would put the position off by more than the check allows. The
        // variable z holds the distance travelled along x.
        float z = 0f, v = 10f, spin = 2f;
        for (int i = 0; i < 50; i++)
        {
            v /= 1f + drag * 0.02f;
            spin /= 1f + angularDrag * 0.02f;
            z += v * 0.02f;
        }

        w.Steps(50);

        Assert.Equal(v, rb.velocity.X, 3);
        Assert.Equal(spin, rb.angularVelocity.Y, 3);
        Assert.Equal(z, rb.position.X, 2);
    }

    [Fact]
    public void Gravity_pulls_bodies_that_use_it_and_kinematic_bodies_ignore_velocity_and_forces()
    {
        using var w = new PhysicsTestWorld();
        var falling = Body(Vector3.Zero);
        falling.useGravity = true;
        var held = PhysicsTestWorld.Box("held", new Vector3(5, 0, 0), Vector3.One, body: true, kinematic: true, velocity: new Vector3(3, 0, 0))
            .GetComponent<Rigidbody>()!;
        held.useGravity = true;
        held.AddForce(new Vector3(100, 0, 0), ForceMode.Impulse);

        w.Steps(50);

        // Fifty steps of 9.81 * 0.02 add up to 9.81. Adding the speed before moving gives a fall
        // of about 5.00, while the exact curve gives 4.905, and the range below takes in both.
        Assert.Equal(-9.81f, falling.velocity.Y, 2);
        Assert.InRange(falling.position.Y, -5.1f, -4.8f);
        Assert.Equal(new Vector3(5, 0, 0), held.position);
    }

    [Fact]
    public void Spin_turns_the_body_the_way_positive_yaw_goes_and_is_capped_by_the_maximum()
    {
        using var w = new PhysicsTestWorld();
        var rb = Body(Vector3.Zero, new Vector3(0, MathF.PI / 2f, 0));
        // A quarter turn per second for one second should carry +z onto +x. Any angular drag would
        // leave the turn short.
        rb.angularDrag = 0f;
        w.Steps(50);
        var forward = Vector3.Transform(Vector3.UnitZ, rb.rotation);
        Assert.True(Vector3.Distance(Vector3.UnitX, forward) < 1e-3f, $"forward {forward}");

        // The speed is set while the old maximum still holds, and the new one comes after it, so
        // the length read after the step shows the cap reaching a spin that was already there.
        rb.angularVelocity = new Vector3(0, 100, 0);
        rb.maxAngularVelocity = 2.5f;
        w.Steps(1);
        Assert.Equal(2.5f, rb.angularVelocity.Length(), 4);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionY)]
    [InlineData(RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ)]
    [InlineData(RigidbodyConstraints.FreezePosition)]
    public void Frozen_position_axes_keep_their_coordinate_and_lose_their_speed(RigidbodyConstraints frozen)
    {
        using var w = new PhysicsTestWorld();
        var rb = Body(new Vector3(2, 3, 4));
        rb.useGravity = true;
        rb.constraints = frozen;

        // After 20 steps (0.4 s) a free y axis has speed 3 - 9.81 * 0.4 = -0.92 and a height of
        // about 0.4. Both are clear of zero, so the exact comparisons below can tell free axes
        // from frozen ones. Another step count could bring one of them close to zero.
        w.Steps(20);

        for (int axis = 0; axis < 3; axis++)
        {
            // The position flags are 2, 4 and 8 for x, y and z, so shifting 2 by the axis index
            // picks the right one.
            bool isFrozen = (frozen & (RigidbodyConstraints)(2 << axis)) != 0;
            Assert.Equal(isFrozen, rb.position[axis] == 0f);
            Assert.Equal(isFrozen, rb.velocity[axis] == 0f);
        }
    }

    [Theory]
    [InlineData(RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ, true, false)]
    [InlineData(RigidbodyConstraints.FreezeRotation, true, true)]
    [InlineData(RigidbodyConstraints.FreezeRotationY, false, false)]
    public void Frozen_rotation_axes_keep_a_spinning_body_upright_or_still(RigidbodyConstraints frozen, bool upright, bool still)
    {
        using var w = new PhysicsTestWorld();
        var rb = Body(Vector3.Zero, new Vector3(1, 1.5f, 0.7f));
        rb.constraints = frozen;

        w.Steps(20);

        // With x and z frozen the body may still turn about y, which leaves its up vector alone:
        // upright but not still. Freezing only y lets it tip over, so both are false.
        Assert.Equal(upright, Vector3.Transform(Vector3.UnitY, rb.rotation).Y > 0.99999f);
        Assert.Equal(still, rb.rotation == Quaternion.Identity);
        for (int axis = 0; axis < 3; axis++)
            Assert.Equal((frozen & (RigidbodyConstraints)(16 << axis)) != 0, rb.angularVelocity[axis] == 0f);
    }

    [Fact]
    public void Frozen_traffic_car_hit_off_centre_turns_only_about_the_vertical()
    {
        using var w = new PhysicsTestWorld();
        var traffic = PhysicsTestWorld.Box("traffic", new Vector3(0, 0.5f, 10), new Vector3(2, 1, 4), body: true).GetComponent<Rigidbody>()!;
        // 84 is 4 + 16 + 64: position y, rotation x and rotation z, by the same flag values the
        // tests above shift through. Movement in the plane and turning about y stay free.
        traffic.constraints = (RigidbodyConstraints)84;
        traffic.useGravity = true;
        // The player sits 1.2 to the side, so the boxes overlap by 0.8 in x, and 0.3 higher, which
        // would tip a body free to tilt. The gap of 6 closes at 0.5 a step, so contact comes after
        // about 12 of the 30 steps.
        var player = PhysicsTestWorld.Box("player", new Vector3(1.2f, 0.8f, 0), new Vector3(2, 1, 4), body: true, velocity: new Vector3(0, 0, 25));

        w.Steps(30);

        Assert.Equal(0.5f, traffic.position.Y, 4);
        var up = Vector3.Transform(Vector3.UnitY, traffic.rotation);
        Assert.True(up.Y > 0.99999f, $"up {up}");
        Assert.True(traffic.velocity.Z > 1f, "pushed forward");
        Assert.NotEqual(0f, traffic.angularVelocity.Y); // the off-centre hit spins it
        Assert.Equal(1, player.GetComponent<ContactLog>()!.enters);
    }

    [Fact]
    public void Nothing_moves_while_time_stands_still()
    {
        using var w = new PhysicsTestWorld();
        var rb = Body(new Vector3(5, 0, 0), new Vector3(0, 1, 0));
        rb.useGravity = true;
        var counter = rb.gameObject.AddComponent<StepCounter>();
        w.Steps(3);
        var pose = (rb.transform.position, rb.transform.rotation, counter.steps);

        Time.timeScale = 0f;
        // Frames still pass, but none may run a fixed step, so the step counter must stand still
        // along with the pose.
        w.rt.Frames(30);

        Assert.Equal(pose, (rb.transform.position, rb.transform.rotation, counter.steps));
        // The three steps before the stop added 3 * 0.02 = 0.06 s of gravity. That speed must be
        // kept, not cleared, while time is stopped.
        Assert.True(Vector3.Distance(new Vector3(5, -9.81f * 0.06f, 0), rb.velocity) < 1e-4f);
    }

    [Fact]
    public void Forces_follow_their_mode_and_torque_meets_the_boxs_resistance()
    {
        using var w = new PhysicsTestWorld();
        var rb = Body(Vector3.Zero);
        rb.mass = 2f;
        rb.AddForce(new Vector3(4, 0, 0), ForceMode.Impulse);
        rb.AddForce(new Vector3(0, 0, 1), ForceMode.VelocityChange);
        rb.AddForce(new Vector3(0, 100, 0));
        // Read without a step, so forces act on the velocity at once. The impulse gives 4 / 2 = 2
        // on x, the velocity change ignores mass and gives 1 on z, and the plain force gives 100 /
        // 2 * 0.02 = 1 on y.
        Assert.Equal(new Vector3(2, 1, 1), rb.velocity);
        // A unit cube of 2 kg resists turning with 2 * (0.25 + 0.25) / 3 about every axis.
        rb.AddTorque(new Vector3(0, 1, 0), ForceMode.Impulse);
        // The resistance is 1/3, so an impulse of 1 gives a spin of 3.
        Assert.Equal(3f, rb.angularVelocity.Y, 4);
    }

    private sealed class StepCounter : MonoBehaviour
    {
        public int steps;
        protected internal override void FixedUpdate() => steps++;
    }

    [Fact]
    public void A_body_below_a_moving_body_starts_its_step_from_where_the_parent_moved_it()
    {
        using var w = new PhysicsTestWorld();
        var parent = Body(new Vector3(10, 0, 0));
        var child = PhysicsTestWorld.Box("child", new Vector3(0, 5, 0), Vector3.One, body: true).GetComponent<Rigidbody>()!;
        // The child keeps its world position, 5 above the parent, so the two boxes never touch and
        // only the hierarchy can move it.
        child.transform.SetParent(parent.transform);
        // Transforms that show the true poses, not a blend towards them.
        parent.interpolate = false;
        child.interpolate = false;

        w.Steps(1);

        Assert.Equal(0.2f, parent.transform.position.X, 5);
        Assert.Equal(child.transform.position, child.truePosition);
        // The child has no speed of its own, so the 0.2 comes from the parent's single step of 10
        // * 0.02. Starting from its old pose would leave it at 0.
        Assert.Equal(0.2f, child.truePosition.X, 5);
    }
}
