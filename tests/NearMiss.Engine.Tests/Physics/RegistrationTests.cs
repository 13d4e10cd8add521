/*
 * Checks which bodies and colliders the physics world knows about as scenes load, parents change
 * and components come and go. The tests change the hierarchy first, then look at
 * attachedRigidbody, the world's counts or a ray cast to see whether the world followed. Some read
 * the result at once and others after a step.
 */
namespace NearMiss.Engine.Tests;

public class RegistrationTests
{
    [Fact]
    public void A_world_added_after_the_scene_was_built_finds_its_bodies_and_colliders()
    {
        // With addWorldFirst false the scene is built before the world joins the runtime, so the
        // world must pick up objects that already exist.
        using var w = new PhysicsTestWorld(_ =>
        {
            PhysicsTestWorld.Box("car", Vector3.Zero, new Vector3(2, 1, 4), body: true, velocity: new Vector3(0, 0, 10));
            PhysicsTestWorld.Box("wall", new Vector3(0, 0, 5), new Vector3(6, 1, 1));
        }, addWorldFirst: false);

        // The car's nose is at z = 2 and the wall's face at 4.5. At speed 10 a step covers 0.2, so
        // they meet after about 13 of the 20 steps.
        w.Steps(20);

        Assert.Equal(1, GameObject.Find("car")!.GetComponent<ContactLog>()!.enters);
        Assert.Equal((1, 2), (w.world.bodyCount, w.world.colliderCount));
    }

    [Fact]
    public void Loading_another_scene_forgets_the_old_one_but_keeps_objects_carried_across()
    {
        using var w = new PhysicsTestWorld();
        PhysicsTestWorld.Box("wall", new Vector3(0, 0, 5), new Vector3(6, 1, 1));
        var kept = PhysicsTestWorld.Box("kept", Vector3.Zero, new Vector3(2, 1, 4), body: true);
        EngineObject.DontDestroyOnLoad(kept);
        w.Steps(1);

        w.rt.LoadSceneNow("Other");
        // The wall would be met first from this side. A hit on something else is allowed here, as
        // the kept box lies behind it.
        Assert.False(Physics.Raycast(new Vector3(0, 0, 10), -Vector3.UnitZ, out var hit, 20f) && hit.gameObject.name == "wall");
        Assert.True(Physics.Raycast(new Vector3(0, 0, 10), -Vector3.UnitZ, out hit, 20f));
        Assert.Same(kept, hit.gameObject);
        // The counts show that the wall is gone from the world's lists and that the kept box was
        // not registered twice.
        Assert.Equal((1, 1), (w.world.bodyCount, w.world.colliderCount));
    }

    [Fact]
    public void A_body_added_later_takes_over_the_colliders_below_it_and_leaves_them_static_when_removed()
    {
        using var w = new PhysicsTestWorld();
        var car = new GameObject("car");
        var part = new GameObject("part", car.transform);
        var box = part.AddComponent<BoxCollider>();
        Assert.Null(box.attachedRigidbody);

        var rb = car.AddComponent<Rigidbody>();
        Assert.Same(rb, box.attachedRigidbody);

        // The immediate form is needed because the next lines read the result with no frame in
        // between.
        EngineObject.DestroyImmediate(rb);
        Assert.Null(box.attachedRigidbody);
        Assert.Equal(0, w.world.bodyCount);
    }

    [Fact]
    public void A_collider_moved_under_a_body_starts_moving_with_it()
    {
        using var w = new PhysicsTestWorld();
        var car = PhysicsTestWorld.Box("car", Vector3.Zero, new Vector3(2, 1, 4), body: true, velocity: new Vector3(0, 0, 10));
        var bumper = new GameObject("bumper");
        bumper.transform.position = new Vector3(50, 0, 0);
        bumper.AddComponent<BoxCollider>().size = new Vector3(2, 1, 0.5f);
        w.Steps(1);
        bumper.transform.SetParent(car.transform, false);
        // The bumper now spans z from 2 to 2.5 in the car's space, just ahead of its nose, so a
        // ray from the front meets it before the car.
        bumper.transform.localPosition = new Vector3(0, 0, 2.25f);
        w.Steps(1);
        Assert.Same(car.GetComponent<Rigidbody>(), bumper.GetComponent<BoxCollider>()!.attachedRigidbody);
        Assert.True(Physics.Raycast(new Vector3(0, 0, 10), -Vector3.UnitZ, out var hit, 20f));
        Assert.Same(bumper, hit.gameObject);
    }
}
