namespace NearMiss.Engine.Tests;

/// <summary>
/// The grid keeps its own copies of the filed boxes for rays. Boxes that change a little stay filed where they
/// were, so these copies must follow every change before the next ray, or rays meet boxes where they used to be.
/// </summary>
public class GridRayFollowTests
{
    public enum Change { Moved, Turned, Resized, PushedApartByAStep, MovedThenStepped }

    [Theory]
    [InlineData(Change.Moved)]
    [InlineData(Change.Turned)]
    [InlineData(Change.Resized)]
    [InlineData(Change.PushedApartByAStep)]
    [InlineData(Change.MovedThenStepped)]
    public void Rays_meet_boxes_where_they_are_after_changes_within_their_filed_area(Change change)
    {
        using var w = new PhysicsTestWorld();
        // Wide cells give each box a wide margin: changes of a metre or so keep it filed where it was.
        w.world.cellSize = 16f;
        var boxes = new List<BoxCollider>();
        // Pairs of bodies overlapping deeply, so that a step pushes each pair well apart.
        for (int i = 0; i < 30; i++)
        {
            var pos = new Vector3(Rng.Range(-40f, 40f), Rng.Range(-1f, 2f), Rng.Range(-40f, 40f));
            float yaw = Rng.Range(0f, 360f);
            var size = new Vector3(2f, 1.4f, 4.4f);
            boxes.Add(PhysicsTestWorld.Box("a" + i, pos, size, yaw, body: true, mass: 1200f).GetComponent<BoxCollider>()!);
            // Offset along every axis, so that no face of one lies in the plane of a face of the other: no ties.
            var beside = Vector3.Transform(new Vector3(1.2f, 0.1f, 0.3f), Rotations.Euler(0f, yaw, 0f));
            boxes.Add(PhysicsTestWorld.Box("b" + i, pos + beside, size, yaw, body: true, mass: 1200f).GetComponent<BoxCollider>()!);
        }
        // The brute force below reads the transforms: they must show the true poses, not interpolated ones.
        foreach (var b in boxes) b.attachedRigidbody!.interpolate = false;
        CastAndCompare(boxes);

        for (int round = 0; round < 3; round++)
        {
            foreach (var b in boxes)
            {
                switch (change)
                {
                    case Change.Moved:
                    case Change.MovedThenStepped:
                        b.transform.position += new Vector3(Rng.Range(-1.2f, 1.2f), Rng.Range(-0.5f, 0.5f), Rng.Range(-1.2f, 1.2f));
                        break;
                    case Change.Turned:
                        b.transform.rotation = Rotations.Euler(0f, Rng.Range(-20f, 20f), 0f) * b.transform.rotation;
                        break;
                    case Change.Resized:
                        b.size *= Rng.Range(0.6f, 1.3f);
                        break;
                }
            }
            // A resize moves no transform: the step is what brings those boxes up to date.
            if (change is Change.PushedApartByAStep or Change.MovedThenStepped or Change.Resized) w.Steps(1);
            CastAndCompare(boxes);
        }
    }

    /// <summary>
    /// Two boxes whose fronts lie in one plane: the ray meets both at the same distance, and the one filed first
    /// keeps the hit, wherever the two sit among the others filed in the same cell.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 0, true)]
    [InlineData(3, 2, false)]
    [InlineData(4, 1, true)]
    [InlineData(7, 0, true)]
    [InlineData(10, 5, false)]
    public void On_equal_distances_the_box_filed_first_keeps_the_hit(int before, int between, bool swapPlaces)
    {
        using var w = new PhysicsTestWorld();
        // Small boxes in the same cell, off the ray, fill the cell's list around the two.
        void Fill(int n, string tag)
        {
            for (int i = 0; i < n; i++) PhysicsTestWorld.Box(tag + i, new Vector3(1.5f, 0.5f + 0.1f * i, 1f + 0.2f * i), new Vector3(0.2f, 0.05f, 0.1f));
        }
        Fill(before, "before");
        PhysicsTestWorld.Box("early", new Vector3(swapPlaces ? 0.5f : 0f, 0f, 3f), new Vector3(1f, 1f, 2f));
        Fill(between, "between");
        PhysicsTestWorld.Box("late", new Vector3(swapPlaces ? 0f : 0.5f, 0f, 3f), new Vector3(1f, 1f, 2f));

        Assert.True(Physics.Raycast(new Vector3(0.25f, 0f, 0f), Vector3.UnitZ, out var hit, 10f));
        Assert.Equal(2f, hit.distance);
        Assert.Equal("early", hit.collider.name);
    }

    private static void CastAndCompare(List<BoxCollider> boxes)
    {
        foreach (var target in boxes)
        {
            // At each box from a few metres off, level like the cars' probes, or from above; and one anywhere.
            var at = target.transform.position;
            var from = at + Vector3.Transform(new Vector3(0f, Rng.Range(-0.3f, 1.5f), 6f), Rotations.Euler(0f, Rng.Range(0f, 360f), 0f));
            Compare(boxes, from, Vector3.Normalize(at + new Vector3(Rng.Range(-1f, 1f), 0f, Rng.Range(-1f, 1f)) - from));
            Compare(boxes, at + new Vector3(Rng.Range(-1f, 1f), 8f, Rng.Range(-1f, 1f)), -Vector3.UnitY);
            var anywhere = new Vector3(Rng.Range(-45f, 45f), Rng.Range(-1f, 3f), Rng.Range(-45f, 45f));
            Compare(boxes, anywhere, Vector3.Normalize(new Vector3(Rng.Range(-1f, 1f), Rng.Range(-0.05f, 0.05f), Rng.Range(-1f, 1f))));
        }
    }

    private static void Compare(List<BoxCollider> boxes, Vector3 origin, Vector3 dir)
    {
        const float reach = 30f;
        var expected = PhysicsTestWorld.NearestByTestingEvery(boxes, origin, dir, reach, out float best);
        bool any = Physics.Raycast(origin, dir, out var hit, reach, Physics.AllLayers);
        Assert.Equal(expected?.name, any ? hit.collider.name : null);
        if (expected != null) Assert.Equal(best, hit.distance, 3);
    }
}
