/*
 * Checks which contact messages the physics world sends when trigger colliders are involved. Each
 * test builds its own PhysicsTestWorld, places boxes, advances a few steps and then compares the
 * ContactLog of the objects with an expected sequence. A log names the other party of each
 * contact, so most tests read both sides. Objects have to be placed before the steps that should
 * notice them, and a Stay shows up only if the overlap lasts beyond the step that reported Enter.
 */
namespace NearMiss.Engine.Tests;

public class TriggerTests
{
    [Fact]
    public void Body_driving_through_a_trigger_hears_enter_stay_exit_and_is_not_slowed()
    {
        using var w = new PhysicsTestWorld();
        var car = PhysicsTestWorld.Box("car", new Vector3(0, 0, 0), new Vector3(2, 1, 4), body: true, velocity: new Vector3(0, 0, 10));
        // The gate spans z 8 to 12 and the car reaches 2 ahead of and behind its centre, so they
        // overlap while the car's z is between 6 and 14. Eighty steps carry it to 16, clear of the
        // gate, which is what makes the Exit appear.
        var gate = PhysicsTestWorld.Box("gate", new Vector3(0, 0, 10), new Vector3(4, 2, 4), trigger: true);

        w.Steps(80);

        // The overlap lasts for many steps, yet one TriggerStay is expected: Sequence folds
        // repeats together.
        Assert.Equal("TriggerEnter:gate TriggerStay:gate TriggerExit:gate", car.GetComponent<ContactLog>()!.Sequence());
        Assert.Equal("TriggerEnter:car TriggerStay:car TriggerExit:car", gate.GetComponent<ContactLog>()!.Sequence());
        var rb = car.GetComponent<Rigidbody>()!;
        Assert.Equal(new Vector3(0, 0, 10), rb.velocity);
        Assert.Equal(16f, rb.position.Z, 3);
    }

    [Fact]
    public void A_trigger_needs_a_body_on_one_side_and_a_kinematic_one_will_do()
    {
        using var w = new PhysicsTestWorld();
        var zone = PhysicsTestWorld.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        // The rock sits inside the zone, but neither has a body, so the pair must stay silent.
        var rock = PhysicsTestWorld.Box("rock", Vector3.Zero, Vector3.One);
        w.Steps(3);
        Assert.Empty(zone.GetComponent<ContactLog>()!.events);

        var probe = PhysicsTestWorld.Box("probe", new Vector3(1, 0, 0), Vector3.One, body: true, kinematic: true);
        w.Steps(3);
        Assert.Equal("TriggerEnter:probe TriggerStay:probe", zone.GetComponent<ContactLog>()!.Sequence());
        Assert.Equal("TriggerEnter:zone TriggerStay:zone", probe.GetComponent<ContactLog>()!.Sequence());
        Assert.Empty(rock.GetComponent<ContactLog>()!.events); // kinematic against static is no collision
    }

    /// <summary>A traffic car's look-ahead volume: a trigger child of the car's body, on its own layer.</summary>
    [Fact]
    public void Trigger_volume_on_a_child_reports_to_the_cars_object_and_ignores_its_own_body()
    {
        using var w = new PhysicsTestWorld();
        LayerMask.Define(9, "TrafficCarVolume");
        var car = PhysicsTestWorld.Box("car", Vector3.Zero, new Vector3(2, 1, 4), body: true, layer: 8);
        // The layer name must be defined before NameToLayer looks it up here.
        var volume = new GameObject("TriggerVolume", car.transform) { layer = LayerMask.NameToLayer("TrafficCarVolume") };
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(3, 1, 16);
        // Centre 6 and length 16 make the volume span z -2 to 14. It covers the car's own box as
        // well as the one ahead (z 7 to 11), so a missing self-contact check would show up in the
        // car's log.
        box.center = new Vector3(0, 0, 6);
        var ahead = PhysicsTestWorld.Box("ahead", new Vector3(0, 0, 9), new Vector3(2, 1, 4), body: true, layer: 8);

        w.Steps(3);

        var carLog = car.GetComponent<ContactLog>()!;
        Assert.Equal("TriggerEnter:ahead TriggerStay:ahead", carLog.Sequence());
        // The message names the object that holds the trigger collider, not the car whose body it
        // belongs to.
        Assert.Equal("TriggerEnter:TriggerVolume TriggerStay:TriggerVolume", ahead.GetComponent<ContactLog>()!.Sequence());
        Assert.Equal(Vector3.Zero, car.GetComponent<Rigidbody>()!.velocity);
    }

    [Fact]
    public void Two_trigger_volumes_of_two_bodies_report_each_other()
    {
        using var w = new PhysicsTestWorld();
        var a = PhysicsTestWorld.Box("a", Vector3.Zero, new Vector3(2, 1, 2), body: true, trigger: true);
        var b = PhysicsTestWorld.Box("b", new Vector3(1, 0, 0), new Vector3(2, 1, 2), body: true, trigger: true);
        w.Steps(2);
        Assert.Equal("TriggerEnter:b TriggerStay:b", a.GetComponent<ContactLog>()!.Sequence());
        Assert.Equal("TriggerEnter:a TriggerStay:a", b.GetComponent<ContactLog>()!.Sequence());
    }

    [Fact]
    public void A_collider_that_becomes_a_trigger_ends_its_collision_and_starts_a_trigger_contact()
    {
        using var w = new PhysicsTestWorld();
        var car = PhysicsTestWorld.Box("car", new Vector3(0, 0.49f, 0), new Vector3(2, 1, 4), body: true);
        // The car starts 0.01 deep in the ground, whose top is at y 0, and gravity keeps it
        // pressed there so the collision lasts until the switch.
        car.GetComponent<Rigidbody>()!.useGravity = true;
        PhysicsTestWorld.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(50, 1, 50));
        w.Steps(3);
        car.GetComponent<BoxCollider>()!.isTrigger = true;
        // Two steps are needed: one for the change of contact kind and its Enter, one for the
        // Stay.
        w.Steps(2);
        Assert.Equal("CollisionEnter:ground CollisionStay:ground CollisionExit:ground TriggerEnter:ground TriggerStay:ground",
            car.GetComponent<ContactLog>()!.Sequence());
    }

    [Fact]
    public void A_collider_switched_off_while_inside_gets_no_exit_and_enters_again_when_back()
    {
        using var w = new PhysicsTestWorld();
        var zone = PhysicsTestWorld.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var probe = PhysicsTestWorld.Box("probe", Vector3.Zero, Vector3.One, body: true, kinematic: true);
        w.Steps(2);
        // Deactivation drops the contact without a message, so the second Enter follows a Stay
        // directly.
        probe.SetActive(false);
        w.Steps(2);
        probe.SetActive(true);
        w.Steps(2);
        Assert.Equal("TriggerEnter:probe TriggerStay:probe TriggerEnter:probe TriggerStay:probe", zone.GetComponent<ContactLog>()!.Sequence());
    }
}
