/*
 * Runs long simulations of bodies in lasting contact and checks that they come to rest where they
 * should. Both tests follow the same path: build the pile or row, step until it should have
 * settled, note the positions, step 200 more times and compare. Comparing two late moments shows
 * slow creep that a single check of the end state could miss.
 */
namespace NearMiss.Engine.Tests;

/// <summary>
/// The solver stops its passes early once a crowd has settled: bodies that rest or press against each other
/// must still come to rest and stay put, not creep into one another.
/// </summary>
public class SettlingTests
{
    [Fact]
    public void Boxes_stacked_on_the_ground_stay_stacked_and_still()
    {
        using var w = new PhysicsTestWorld();
        PhysicsTestWorld.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
        var boxes = new Rigidbody[3];
        for (int i = 0; i < boxes.Length; i++)
        {
            // The boxes are 1 high and start exactly touching, with centres at 0.5, 1.5 and 2.5
            // above a ground whose top is at 0.
            var go = PhysicsTestWorld.Box($"box {i}", new Vector3(0, 0.5f + i, 0), new Vector3(2, 1, 2), body: true, mass: 100f);
            boxes[i] = go.GetComponent<Rigidbody>()!;
            boxes[i].useGravity = true;
        }

        w.Steps(200);
        var settled = boxes.Select(b => b.position).ToArray();
        w.Steps(200);

        for (int i = 0; i < boxes.Length; i++)
        {
            // A box may sink by up to 0.03 but may not end above its starting height.
            Assert.InRange(boxes[i].position.Y, 0.5f + i - 0.03f, 0.5f + i);
            Assert.True(Vector3.Distance(settled[i], boxes[i].position) < 2e-3f, $"box {i} moved from {settled[i]} to {boxes[i].position}");
            // One step of gravity alone adds about 0.196, so this limit leaves room for that much
            // speed, while the position check above is the strict one.
            Assert.True(boxes[i].velocity.Length() < 0.3f, $"box {i} still moves at {boxes[i].velocity}");
        }
    }

    [Fact]
    public void Row_of_cars_pushed_into_a_wall_comes_to_rest_without_creeping_together()
    {
        using var w = new PhysicsTestWorld();
        PhysicsTestWorld.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 200));
        PhysicsTestWorld.Box("wall", new Vector3(0, 1f, 0.5f), new Vector3(10, 2, 1));
        var pusher = new GameObject("pusher").AddComponent<PushAlongZ>();
        for (int i = 0; i < 5; i++)
        {
            // The wall's face is at z = 0 and a car reaches 2.2 either side of its centre, so the
            // first starts 0.1 from the wall and the others 0.1 apart. The push has to close these
            // gaps before the row can rest.
            var go = PhysicsTestWorld.Box($"car {i}", new Vector3(0, 0.7f, -2.3f - i * 4.5f), new Vector3(2, 1.4f, 4.4f), body: true, mass: 1200f);
            var rb = go.GetComponent<Rigidbody>()!;
            rb.useGravity = true;
            rb.constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
            pusher.bodies.Add(rb);
        }

        w.Steps(300);
        var settled = pusher.bodies.Select(b => b.position).ToArray();
        w.Steps(200);

        for (int i = 0; i < pusher.bodies.Count; i++)
        {
            var rb = pusher.bodies[i];
            Assert.True(rb.velocity.Length() < 0.05f, $"car {i} still moves at {rb.velocity}");
            Assert.True(Vector3.Distance(settled[i], rb.position) < 0.01f, $"car {i} crept from {settled[i]} to {rb.position}");
            // Each car ends up pressed against the one in front (or the wall), never deep inside it.
            float front = i == 0 ? 0f : pusher.bodies[i - 1].position.Z - 2.2f;
            // A car's front must be within 0.05 of the back of the one ahead, so both a gap left
            // open and a deep overlap fail.
            Assert.InRange(rb.position.Z + 2.2f, front - 0.05f, front + 0.05f);
        }
    }

    private sealed class PushAlongZ : MonoBehaviour
    {
        public readonly List<Rigidbody> bodies = new();

        protected internal override void FixedUpdate()
        {
            // The push is given again at each fixed step, so the row stays under load while it is
            // measured. Acceleration mode gives the same push whatever the mass.
            foreach (var rb in bodies) rb.AddForce(new Vector3(0, 0, 6f), ForceMode.Acceleration);
        }
    }
}
