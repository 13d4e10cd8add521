using System.Runtime.CompilerServices;

namespace NearMiss.Engine.Tests;

/// <summary>
/// A scene that is gone lets go of its objects: the physics world's pooled pairs and filed colliders and the
/// UI's draw list must not keep a finished race in memory until the next one overwrites them.
/// </summary>
public class SceneReleaseTests
{
    private static readonly List<WeakReference> Made = new();

    [Fact]
    public void Colliders_in_touch_the_wide_road_and_drawn_widgets_are_collectable_after_the_scene_unloads()
    {
        Made.Clear();
        using (var physics = new PhysicsTestWorld(BuildRace))
        {
            physics.rt.AddSystem(new UISystem());
            physics.Steps(30);
            Assert.True(RayHitsSomething()); // a query files the road among the wide colliders
            SceneManager.LoadScene("Other");
            physics.Steps(3);
            Collect();
            Assert.Empty(Made.Where(w => w.IsAlive).Select(w => w.Target!.ToString()).ToList());
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void BuildRace(Scene _)
    {
        var road = PhysicsTestWorld.Box("road", Vector3.Zero, new Vector3(200f, 1f, 200f));
        var car = PhysicsTestWorld.Box("car", new Vector3(0f, 1f, 0f), Vector3.One, body: true);
        car.GetComponent<Rigidbody>()!.useGravity = true;
        var canvas = new GameObject("hud").AddComponent<Canvas>();
        for (int i = 0; i < 3; i++)
        {
            var label = new GameObject("label " + i, canvas.transform).AddComponent<Text>();
            label.text = "得分";
            Made.Add(new WeakReference(label));
        }
        Made.Add(new WeakReference(road.GetComponent<BoxCollider>()));
        Made.Add(new WeakReference(car.GetComponent<BoxCollider>()));
        Made.Add(new WeakReference(canvas));
    }

    // Apart, so that the hit does not live on in the test's own frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool RayHitsSomething() => Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _, 20f);

    private static void Collect()
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }
}
