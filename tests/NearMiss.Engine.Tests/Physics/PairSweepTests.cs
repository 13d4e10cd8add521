namespace NearMiss.Engine.Tests;

/// <summary>The sweep's eight-at-a-time pass against its one-by-one pass, which it must follow pair for pair.</summary>
public class PairSweepTests
{
    private readonly struct Recorder(List<(int, int)> seen) : IPairVisitor
    {
        public void Visit(in SweptCollider a, in SweptCollider b) => seen.Add((a.serial, b.serial));
    }

    [Theory]
    [InlineData(1, 30, 40f)]    // a sparse scatter: runs end early, few hits per box
    [InlineData(2, 120, 25f)]   // a packed crowd: long runs that cross several vectors
    [InlineData(3, 9, 10f)]     // fewer boxes than one vector holds
    public void Wide_sweep_visits_the_same_pairs_in_the_same_order(int seed, int boxes, float spread)
    {
        using var w = new PhysicsTestWorld();
        var rng = new Random(seed);
        var all = new List<GameObject>();
        for (int i = 0; i < boxes; i++)
        {
            var p = new Vector3((float)rng.NextDouble() * spread, (float)rng.NextDouble() * 3f, (float)rng.NextDouble() * spread * 2f);
            var size = new Vector3(0.5f + (float)rng.NextDouble() * 3f, 0.5f + (float)rng.NextDouble() * 2f, 0.5f + (float)rng.NextDouble() * 6f);
            // Some static, some on bodies, one long strip like a road that overlaps nearly everything.
            var size2 = i == 0 ? new Vector3(spread, 1f, spread * 2f) : size;
            all.Add(PhysicsTestWorld.Box($"box {i}", p, size2, yaw: rng.Next(4) == 0 ? (float)rng.NextDouble() * 90f : 0f,
                body: rng.Next(3) != 0, trigger: rng.Next(6) == 0));
        }
        // Each keeps its own order from step to step, as the world's sweep does.
        var oneByOne = new PairSweep { wide = false };
        var wide = new PairSweep { wide = true };
        for (int step = 0; step < 6; step++)
        {
            // Some boxes move along the sweep axis, so the kept order has to be repaired.
            foreach (var go in all)
                if (rng.Next(4) == 0) go.transform.position += new Vector3(0f, 0f, (float)(rng.NextDouble() - 0.5) * 4f);
            w.Steps(1);
            // Registered since the last step, so still without a shape: sorted last, never paired.
            if (step == 2) PhysicsTestWorld.Box("late", new Vector3(1, 1, 1), Vector3.One, body: true);
            var expected = Sweep(w.world, oneByOne);
            Assert.NotEmpty(expected);
            Assert.Equal(expected, Sweep(w.world, wide));
        }
    }

    private static List<(int, int)> Sweep(PhysicsWorld world, PairSweep sweep)
    {
        var seen = new List<(int, int)>();
        var recorder = new Recorder(seen);
        sweep.Run(world.colliders, ref recorder);
        return seen;
    }
}
