/*
 * Checks how a hinge motor, angular drag and turns made by hand change the angle and speed of a
 * single wheel. Wheel puts a Rigidbody2D and a HingeJoint2D on one object, and each test sets the
 * motor or the speed, runs steps of 0.02 s, and compares the joint's readings with those of the
 * body and its transform. Speeds are in degrees per second, while torque over inertia gives
 * radians per second squared.
 */
namespace NearMiss.Engine.Tests;

public class HingeMotorTests
{
    private static (HingeJoint2D hinge, Rigidbody2D body) Wheel(float inertia, float angularDrag)
    {
        var go = new GameObject("wheel");
        var body = go.AddComponent<Rigidbody2D>();
        body.inertia = inertia;
        body.angularDrag = angularDrag;
        return (go.AddComponent<HingeJoint2D>(), body);
    }

    [Theory]
    [InlineData(1000f, 1f, 400f, 400f)]   // strong motor: at its speed within the first step
    [InlineData(1f, 2f, 400f, 28.6479f)] // weak motor: 0.5 rad/s^2 for one second
    [InlineData(3f, 1f, 100f, 100f)]     // 172 deg/s^2 reaches 100 deg/s within the second
    [InlineData(10f, 1f, -200f, -200f)]  // backwards
    public void Motor_pulls_the_wheel_towards_its_speed_as_fast_as_torque_over_inertia_allows(
        float torque, float inertia, float motorSpeed, float speedAfterOneSecond)
    {
        using var w = new PhysicsTestWorld();
        var (hinge, body) = Wheel(inertia, angularDrag: 0f);
        hinge.useMotor = true;
        hinge.motor = new JointMotor2D { motorSpeed = motorSpeed, maxMotorTorque = torque };

        // Fifty steps make one second. In the first row 1000 rad/s^2 allows 20 rad/s, about 1146
        // deg/s, in a single step, so 400 is reached at once. The torque limit stays positive for
        // the backwards row too.
        w.Steps(50);

        Assert.Equal(speedAfterOneSecond, hinge.jointSpeed, 2);
        Assert.Equal(speedAfterOneSecond, body.angularVelocity, 2);
    }

    [Fact]
    public void Wheel_coasts_to_a_stop_once_the_motor_is_off_and_stays_where_the_motion_left_it()
    {
        using var w = new PhysicsTestWorld();
        var (hinge, body) = Wheel(inertia: 1f, angularDrag: 1f);
        hinge.useMotor = true;
        hinge.motor = new JointMotor2D { motorSpeed = 450f, maxMotorTorque = 1000f };
        w.Steps(150);
        // Three seconds at 450 deg/s make about 1350 degrees, so the body's rotation must keep
        // counting instead of wrapping at 360.
        Assert.True(body.rotation > 360f, "it turned more than once under the motor");

        hinge.useMotor = false;
        float last = body.angularVelocity;
        int steps = 0;
        // The count goes up only while the wheel still turns, so it equals the steps run. The
        // limit of 2000 ends the loop if the wheel never comes to exactly 0.
        while (body.angularVelocity > 0f && steps++ < 2000)
        {
            w.Steps(1);
            Assert.True(body.angularVelocity < last || body.angularVelocity == 0f);
            last = body.angularVelocity;
        }
        Assert.Equal(0f, body.angularVelocity);
        Assert.InRange(steps * 0.02f, 3f, 10f); // it slows down, it does not stop dead

        float rest = hinge.jointAngle;
        w.Steps(100);
        Assert.Equal(rest, hinge.jointAngle);
        // The joint angle counts full turns but the transform's angle does not, so it is wrapped
        // first: 1390 becomes 310.
        Assert.Equal(Mathf.Repeat(rest, 360f), body.transform.localEulerAngles.Z, 2);
    }

    [Fact]
    public void Ramping_the_motor_speed_down_with_full_torque_stops_the_wheel_with_the_motor()
    {
        using var w = new PhysicsTestWorld();
        var (hinge, body) = Wheel(inertia: 1f, angularDrag: 0.05f);
        hinge.useMotor = true;
        var motor = new JointMotor2D { motorSpeed = 420f, maxMotorTorque = 1000f };
        hinge.motor = motor;
        w.Steps(150);

        while (hinge.motor.motorSpeed != 0f)
        {
            // The target drops by 50 * 0.02 = 1 deg/s per step, so 420 steps bring it to 0.
            // MoveTowards lands exactly on its target, which the loop's != 0f relies on.
            motor.motorSpeed = Mathf.MoveTowards(motor.motorSpeed, 0f, 50f * Time.fixedDeltaTime);
            hinge.motor = motor;
            w.Steps(1);
            Assert.Equal(hinge.motor.motorSpeed, body.angularVelocity, 3);
        }
        float rest = hinge.jointAngle;
        w.Steps(20);
        Assert.Equal(rest, hinge.jointAngle);
    }

    [Fact]
    public void Turning_the_wheel_object_by_hand_moves_the_body_angle_with_it()
    {
        using var w = new PhysicsTestWorld();
        var (hinge, body) = Wheel(inertia: 1f, angularDrag: 0f);
        body.angularVelocity = 90f;
        w.Steps(10);
        // 90 deg/s over 10 steps of 0.02 s gives 18 degrees.
        Assert.Equal(18f, hinge.jointAngle, 3);

        body.transform.localEulerAngles = new Vector3(0, 0, 200);
        w.Steps(1);
        // The step goes on from the angle set by hand and keeps the speed: 200 + 90 * 0.02 =
        // 201.8.
        Assert.Equal(201.8f, hinge.jointAngle, 2);
        Assert.Equal(201.8f, body.transform.localEulerAngles.Z, 2);
    }
}
