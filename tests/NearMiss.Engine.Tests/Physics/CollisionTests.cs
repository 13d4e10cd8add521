/*
 * Drives boxes into each other and checks the contact callbacks, the velocities afterwards and the
 * contact geometry. PhysicsTestWorld.Box supplies the objects and Steps advances the physics,
 * while the ContactLog on an object records what its callbacks report. Tests of an impact step
 * once at a time and stop at the first enter, so they read the state right after the hit; tests of
 * lasting contact run a fixed number of steps. Responses are checked by range, since only their
 * size and direction matter.
 */
namespace NearMiss.Engine.Tests;

public class CollisionTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Body_hitting_a_static_box_reports_other_minus_own_velocity_and_bounces_back_slightly()
    {
        using var w = new PhysicsTestWorld();
        var car = PhysicsTestWorld.Box("car", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 4), body: true, velocity: new Vector3(0, 0, 10));
        var wall = PhysicsTestWorld.Box("wall", new Vector3(0, 0.5f, 6), new Vector3(6, 1, 1));
        var carLog = car.GetComponent<ContactLog>()!;
        var wallLog = wall.GetComponent<ContactLog>()!;

        // Stops on the step of the hit, before later steps change the velocity. The limit of 40
        // makes a missed contact fail the assertion below instead of looping for ever.
        for (int i = 0; i < 40 && carLog.enters == 0; i++) w.Steps(1);

        Assert.Equal(1, carLog.enters);
        Assert.Equal(1, wallLog.enters);
        // Other minus own, taken before the response: 0 - 10 = -10 for the car and 10 - 0 = 10 for
        // the wall.
        Near(new Vector3(0, 0, -10), carLog.enterRelativeVelocity);
        Near(new Vector3(0, 0, 10), wallLog.enterRelativeVelocity);
        Near(-Vector3.UnitZ, carLog.enterNormal); // from the wall towards the car
        Near(Vector3.UnitZ, wallLog.enterNormal);
        var rb = car.GetComponent<Rigidbody>()!;
        Assert.InRange(rb.velocity.Z, -2f, -0.5f); // a small bounce, not a stop and not a full rebound
        // The impulse takes the velocity from 10 to between -0.5 and -2, a change of 10.5 to 12
        // per unit of mass.
        Assert.InRange(carLog.enterImpulse.Z, -12f, -10f);
        Near(-carLog.enterImpulse, wallLog.enterImpulse);
        // Pushed out of the wall, apart from the slop that keeps resting contacts steady.
        Assert.True(rb.position.Z + 2f <= 5.5f + 0.01f, $"car front at {rb.position.Z + 2f}");
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(1f, 5f)]
    public void Head_on_bodies_see_the_closing_speed_and_keep_their_momentum(float massA, float massB)
    {
        using var w = new PhysicsTestWorld();
        var a = PhysicsTestWorld.Box("a", new Vector3(0, 0, -3), new Vector3(2, 1, 4), body: true, velocity: new Vector3(0, 0, 8), mass: massA);
        var b = PhysicsTestWorld.Box("b", new Vector3(0, 0, 3), new Vector3(2, 1, 4), body: true, velocity: new Vector3(0, 0, -4), mass: massB);
        var ra = a.GetComponent<Rigidbody>()!;
        var rbB = b.GetComponent<Rigidbody>()!;
        // Signed along Z: the rows give 4, 12 and -12, so the last pair ends up moving backwards
        // as a whole.
        float momentum = massA * 8f - massB * 4f;

        for (int i = 0; i < 40 && a.GetComponent<ContactLog>()!.enters == 0; i++) w.Steps(1);

        // Seen from a this is -4 - 8 = -12, whatever the masses are.
        Near(new Vector3(0, 0, -12), a.GetComponent<ContactLog>()!.enterRelativeVelocity);
        Near(new Vector3(0, 0, 12), b.GetComponent<ContactLog>()!.enterRelativeVelocity);
        Assert.Equal(momentum, massA * ra.velocity.Z + massB * rbB.velocity.Z, 3);
        Assert.True(rbB.velocity.Z > ra.velocity.Z, "they move apart after the hit");
        // The speed of separation stays under half of the closing speed of 12.
        Assert.True(rbB.velocity.Z - ra.velocity.Z < 12f * 0.5f, "the bounce is small");
    }

    [Fact]
    public void Pushing_into_a_wall_gives_enter_then_stay_each_step_then_exit_when_pulled_away()
    {
        using var w = new PhysicsTestWorld();
        // Slower than the bounce threshold, so it settles against the wall rather than bouncing off.
        var car = PhysicsTestWorld.Box("car", new Vector3(0, 0, 0), new Vector3(2, 1, 4), body: true, velocity: new Vector3(0, 0, 0.8f));
        car.AddComponent<Pusher>().force = new Vector3(0, 0, 5);
        var wall = PhysicsTestWorld.Box("wall", new Vector3(0, 0, 3), new Vector3(6, 1, 1));
        var log = car.GetComponent<ContactLog>()!;

        w.Steps(40);
        // Sequence shows a run of equal entries once, which is why the number of stays is counted
        // separately.
        Assert.Equal("CollisionEnter:wall CollisionStay:wall", log.Sequence());
        int stays = log.Count("CollisionStay:wall");
        // The car first has to cross a gap of 0.5, so only part of the 40 steps can be stays.
        Assert.True(stays >= 20, $"{stays} stays");

        // The push is switched off first, or it would work against the velocity that pulls the car
        // away.
        car.GetComponent<Pusher>()!.enabled = false;
        car.GetComponent<Rigidbody>()!.velocity = new Vector3(0, 0, -3);
        w.Steps(5);
        Assert.Equal("CollisionEnter:wall CollisionStay:wall CollisionExit:wall", log.Sequence());
        Assert.Equal("CollisionEnter:car CollisionStay:car CollisionExit:car", wall.GetComponent<ContactLog>()!.Sequence());
    }

    [Fact]
    public void Box_resting_on_the_ground_under_gravity_stays_in_touch_without_flicker()
    {
        using var w = new PhysicsTestWorld();
        // The ground's top face is at Y 0, so a car of height 1 rests with its centre at 0.5 after
        // falling 0.1.
        PhysicsTestWorld.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
        var car = PhysicsTestWorld.Box("car", new Vector3(3, 0.6f, 2), new Vector3(2, 1, 4), yaw: 30f, body: true);
        car.GetComponent<Rigidbody>()!.useGravity = true;
        var log = car.GetComponent<ContactLog>()!;

        w.Steps(150);

        // An exit or a second enter here would mean that contact was lost between steps.
        Assert.Equal("CollisionEnter:ground CollisionStay:ground", log.Sequence());
        var rb = car.GetComponent<Rigidbody>()!;
        // The car may sink in by up to 0.01, the overlap that keeps the contact alive, but may not
        // hover.
        Assert.InRange(rb.position.Y, 0.49f, 0.5f);
        Assert.True(MathF.Abs(rb.velocity.Y) < 0.3f);
        Near(new Vector3(3, 0.5f, 2), rb.position, 0.02f); // no drift and no spin from a flat contact
        Near(Vector3.UnitY, log.enterNormal);
        Assert.Equal(0f, log.enterPoint.Y, 1); // the contact lies on the road surface
    }

    [Fact]
    public void Side_scrape_along_a_wall_slows_the_car_without_sending_it_off_the_wall()
    {
        using var w = new PhysicsTestWorld();
        var car = PhysicsTestWorld.Box("car", new Vector3(0, 0, 0), new Vector3(2, 1, 4), body: true, velocity: new Vector3(2, 0, 20));
        // Height, pitch and roll are frozen while yaw stays free, so friction on one side could
        // still turn the car.
        car.GetComponent<Rigidbody>()!.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        // Keeps pressing the car to the wall; its side starts at X 1 and the wall's face is at
        // 1.1.
        car.AddComponent<Pusher>().force = new Vector3(10, 0, 0);
        PhysicsTestWorld.Box("wall", new Vector3(1.6f, 0, 50), new Vector3(1, 1, 200));
        var rb = car.GetComponent<Rigidbody>()!;

        w.Steps(25);

        // A single enter means the car did not bounce off and hit again during the scrape.
        Assert.Equal(1, car.GetComponent<ContactLog>()!.enters);
        // Friction has to take something off the starting 20 without bringing the car to a halt.
        Assert.InRange(rb.velocity.Z, 1f, 19.5f);
        Assert.True(MathF.Abs(rb.velocity.X) < 1f, $"vx {rb.velocity.X}");
        Assert.Equal(0f, rb.position.Y, 5);
        var up = Vector3.Transform(Vector3.UnitY, rb.rotation);
        Assert.True(up.Y > 0.9999f, "the frozen axes keep it upright");
    }

    [Fact]
    public void Contact_between_cars_side_by_side_lies_on_the_shared_stretch()
    {
        using var w = new PhysicsTestWorld();
        var a = PhysicsTestWorld.Box("a", new Vector3(0, 0, 0), new Vector3(2, 1, 4), body: true, velocity: new Vector3(1, 0, 0));
        // The gap is 0.01 on X. On Z this box covers 0 to 4 and the other -2 to 2, so they share 0
        // to 2 and the middle is 1.
        PhysicsTestWorld.Box("b", new Vector3(2.01f, 0, 2f), new Vector3(2, 1, 4), body: true);

        w.Steps(3);

        var log = a.GetComponent<ContactLog>()!;
        Assert.Equal(1, log.enters);
        Assert.InRange(log.enterPoint.X, 0.95f, 1.05f);
        Assert.InRange(log.enterPoint.Z, 0.9f, 1.1f); // midway along the overlap from z 0 to 2
        Near(-Vector3.UnitX, log.enterNormal);
    }

    internal sealed class Pusher : MonoBehaviour
    {
        public Vector3 force;
        /// <summary>
        /// A force acts for one step, so it is added again in every FixedUpdate. The object needs a
        /// Rigidbody, and disabling the script ends the push.
        /// </summary>
        protected internal override void FixedUpdate() => GetComponent<Rigidbody>()!.AddForce(force);
    }

    public enum MaterialChange { SetBeforeTheRun, RaisedInFlight, RemovedInFlight }

    // Pair finding reads the materials once a step: a script's edit between steps must count at the next hit.
    [Theory]
    [InlineData(MaterialChange.SetBeforeTheRun, true)]
    [InlineData(MaterialChange.RaisedInFlight, true)]
    [InlineData(MaterialChange.RemovedInFlight, false)]
    public void The_bounce_follows_the_materials_as_they_are_at_the_hit(MaterialChange change, bool lively)
    {
        using var w = new PhysicsTestWorld();
        var car = PhysicsTestWorld.Box("car", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 4), body: true, velocity: new Vector3(0, 0, 10));
        var wall = PhysicsTestWorld.Box("wall", new Vector3(0, 0.5f, 6), new Vector3(6, 1, 1));
        // One material instance serves both colliders, so a single edit to its bounciness changes
        // both sides of the contact.
        var rubber = new PhysicMaterial { bounciness = change == MaterialChange.RaisedInFlight ? 0f : 1f };
        car.GetComponent<BoxCollider>()!.material = rubber;
        wall.GetComponent<BoxCollider>()!.material = rubber;
        var carLog = car.GetComponent<ContactLog>()!;

        // Runs some steps before the edit, so the old values have already been in use; the check
        // below confirms that the hit is still to come.
        w.Steps(3);
        Assert.Equal(0, carLog.enters);
        if (change == MaterialChange.RaisedInFlight) rubber.bounciness = 1f;
        // Clears both colliders, because a material left on one side could still affect the
        // bounce.
        if (change == MaterialChange.RemovedInFlight) car.GetComponent<BoxCollider>()!.material = wall.GetComponent<BoxCollider>()!.material = null;
        for (int i = 0; i < 40 && carLog.enters == 0; i++) w.Steps(1);

        float back = car.GetComponent<Rigidbody>()!.velocity.Z;
        // The car arrives at 10, so more than 5 backwards is well beyond the default bounce of 0.5
        // to 2.
        if (lively) Assert.True(back < -5f, $"a full bounce sends it back fast, got {back}");
        else Assert.InRange(back, -2f, -0.5f); // the world's small default bounce
    }
}
