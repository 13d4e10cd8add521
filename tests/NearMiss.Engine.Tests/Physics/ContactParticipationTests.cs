/*
 * Builds small scenes of boxes in a PhysicsTestWorld, runs a number of fixed steps, and then reads
 * from each ContactLog which events arrived and from the Rigidbody how the body moved.
 * PhysicsTestWorld.Box gives its objects a ContactLog, while Quiet builds boxes without one for
 * the test about late listeners. Two scripts act from inside the steps: KinematicDriver moves its
 * body in FixedUpdate, and GivesListener adds a log during a contact callback. Each test creates
 * its world before any object and disposes it at the end.
 */
namespace NearMiss.Engine.Tests;

/// <summary>Which bodies and colliders take part in contacts, and who hears about them.</summary>
public class ContactParticipationTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Kinematic_body_moved_by_its_methods_pushes_a_dynamic_one_at_its_own_speed()
    {
        using var w = new PhysicsTestWorld();
        // The pusher's front is at x = 1 and the crate's back at x = 2. At 5 m/s the gap of 1 m
        // closes in 0.2 s, or 10 of the 50 steps, which leaves 40 steps of pushing.
        var pusher = PhysicsTestWorld.Box("pusher", new Vector3(0, 0, 0), new Vector3(2, 1, 2), body: true, kinematic: true);
        pusher.AddComponent<KinematicDriver>().speed = new Vector3(5, 0, 0);
        var crate = PhysicsTestWorld.Box("crate", new Vector3(3, 0, 0), new Vector3(2, 1, 2), body: true);
        var crateBody = crate.GetComponent<Rigidbody>()!;

        w.Steps(50);

        var pusherBody = pusher.GetComponent<Rigidbody>()!;
        Assert.Equal(5f, pusherBody.position.X, 3); // nothing pushes a kinematic body back
        // The half widths add up to 2, so boxes that just touch have centres 2 m apart; 0.05 m of
        // overlap is allowed.
        Assert.True(crateBody.position.X - pusherBody.position.X >= 2f - 0.05f, "no deep overlap");
        Assert.True(crateBody.velocity.X >= 4.5f, $"crate at {crateBody.velocity.X} m/s");
        // Contact lasts until the end, so a second enter would mean that the pair had been lost
        // and found again.
        Assert.Equal(1, crate.GetComponent<ContactLog>()!.enters);
        // Seen from the crate, the relative velocity is the pusher's minus its own at the first
        // touch: (5, 0, 0) - (0, 0, 0).
        Near(new Vector3(5, 0, 0), crate.GetComponent<ContactLog>()!.enterRelativeVelocity, 0.01f);
    }

    [Fact]
    public void Kinematic_or_static_against_static_never_collides()
    {
        using var w = new PhysicsTestWorld();
        // The centres lie between -0.5 and 1 and each box is 2 wide, so every pair overlaps from
        // the start. Empty logs therefore come from the kinds of body, not from distance; k and k2
        // cover kinematic against kinematic.
        var k = PhysicsTestWorld.Box("k", new Vector3(0, 0, 0), new Vector3(2, 1, 2), body: true, kinematic: true);
        var s1 = PhysicsTestWorld.Box("s1", new Vector3(0.5f, 0, 0), new Vector3(2, 1, 2));
        var s2 = PhysicsTestWorld.Box("s2", new Vector3(1f, 0, 0), new Vector3(2, 1, 2));
        var k2 = PhysicsTestWorld.Box("k2", new Vector3(-0.5f, 0, 0), new Vector3(2, 1, 2), body: true, kinematic: true);

        w.Steps(5);

        foreach (var go in new[] { k, s1, s2, k2 }) Assert.Empty(go.GetComponent<ContactLog>()!.events);
    }

    [Fact]
    public void Collider_on_a_child_reports_to_its_own_object_and_to_the_body_even_if_a_script_is_disabled()
    {
        using var w = new PhysicsTestWorld();
        var car = new GameObject("car");
        var rb = car.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.velocity = new Vector3(0, 0, 10);
        var carLog = car.AddComponent<ContactLog>();
        carLog.enabled = false;
        var bodyPart = new GameObject("body", car.transform);
        // The child's box reaches z = 3 and the wall begins at 5.5, so at 10 m/s they meet after
        // 0.25 s, within the 20 steps.
        bodyPart.transform.localPosition = new Vector3(0, 0, 1);
        bodyPart.AddComponent<BoxCollider>().size = new Vector3(2, 1, 4);
        var partLog = bodyPart.AddComponent<ContactLog>();
        PhysicsTestWorld.Box("wall", new Vector3(0, 0, 6), new Vector3(6, 1, 1));

        w.Steps(20);

        Assert.Equal(1, carLog.enters);
        Assert.Equal(1, partLog.enters);
        Assert.Same(rb, bodyPart.GetComponent<BoxCollider>()!.attachedRigidbody);
        // A speed below zero, not just at zero, shows that the parent's body was thrown back by a
        // collider it does not carry itself.
        Assert.True(rb.velocity.Z < 0f, "the child's box stopped the parent's body");
    }

    [Fact]
    public void Disabled_or_inactive_colliders_take_no_part_and_come_back_when_enabled()
    {
        using var w = new PhysicsTestWorld();
        var car = PhysicsTestWorld.Box("car", new Vector3(0, 0, 0), new Vector3(2, 1, 4), body: true, velocity: new Vector3(0, 0, 10));
        var wall = PhysicsTestWorld.Box("wall", new Vector3(0, 0, 6), new Vector3(6, 1, 1));
        var wall2 = PhysicsTestWorld.Box("wall2", new Vector3(0, 0, 12), new Vector3(6, 1, 1));
        wall.GetComponent<BoxCollider>()!.enabled = false;
        wall2.SetActive(false);

        // In 0.6 s the car's nose goes from z = 2 to 8, right through the space of the disabled
        // wall, 5.5 to 6.5. The unchanged speed shows that nothing touched it.
        w.Steps(30);
        Assert.Empty(car.GetComponent<ContactLog>()!.events);
        Assert.Equal(10f, car.GetComponent<Rigidbody>()!.velocity.Z, 4);

        // The car still does 10 m/s, so from its old place it reaches the wall, now enabled, after
        // 0.35 s, again within 30 steps.
        car.transform.position = new Vector3(0, 0, 0);
        wall.GetComponent<BoxCollider>()!.enabled = true;
        w.Steps(30);
        Assert.Equal(1, car.GetComponent<ContactLog>()!.enters);
    }

    [Fact]
    public void A_listener_added_by_game_code_or_by_another_contact_hears_from_its_next_pair_on()
    {
        using var w = new PhysicsTestWorld();
        // Laid out along z so that the pairs come in this order within a step: post-x, r-s, x-q.
        var post = Quiet("post", new Vector3(0, 0, 5), new Vector3(1, 1, 10));
        // r and s stand 2 m clear of the column at x = 0 and overlap each other, z 4 to 5.6
        // against 5 to 6.6.
        var r = Quiet("r", new Vector3(3, 0, 4.8f), new Vector3(1, 1, 1.6f));
        var sBox = Quiet("s", new Vector3(3, 0, 5.8f), new Vector3(1, 1, 1.6f));
        var x = Quiet("x", new Vector3(0, 0, 10), new Vector3(1, 1, 4));
        var q = Quiet("q", new Vector3(0, 0, 12), new Vector3(1, 1, 4));
        // x had no listener when its pair with the post was passed over; r's script gives it one before x meets q.
        r.AddComponent<GivesListener>().target = x;

        w.Steps(1);
        // The first event has to be the one with q: had x also been told of its earlier pair with
        // the post, that would come first.
        Assert.Equal("CollisionEnter:q", x.GetComponent<ContactLog>()!.events.First());

        // Between steps: the post, long unheard, starts hearing at once.
        var postLog = post.AddComponent<ContactLog>();
        w.Steps(1);
        // A stay, not an enter, shows that the pair was being followed even while the post had no
        // listener.
        Assert.Contains("CollisionStay:x", postLog.events);
        Assert.Empty(sBox.GetComponents<ContactLog>());
        Assert.Empty(q.GetComponents<ContactLog>());
    }

    /// <summary>A box with a body and no script that hears contacts.</summary>
    private static GameObject Quiet(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = size;
        go.AddComponent<Rigidbody>().useGravity = false;
        return go;
    }

    private sealed class GivesListener : MonoBehaviour
    {
        public GameObject target = null!;

        protected internal override void OnCollisionEnter(Collision c)
        {
            // The check keeps the target at one log however often r's contacts begin, since a
            // second log would record the same events again.
            if (target.GetComponent<ContactLog>() == null) target.AddComponent<ContactLog>();
        }
    }

    private sealed class KinematicDriver : MonoBehaviour
    {
        public Vector3 speed;
        protected internal override void FixedUpdate()
        {
            var rb = GetComponent<Rigidbody>()!;
            // Moves one step's worth from the body's own position: 5 m/s * 0.02 s = 0.1 m. It
            // needs a Rigidbody on the same object.
            rb.MovePosition(rb.position + speed * Time.fixedDeltaTime);
        }
    }
}
