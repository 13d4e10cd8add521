namespace NearMiss.Game.Tests;

/// <summary>
/// Pairs of faces in different colours that lie in one plane, face the same way and overlap by more than
/// a sliver: the depth buffer cannot tell them apart, so they flicker through each other. Only faces square
/// to the world's axes are compared (boxes laid side by side; round shapes meet a plane only by chance),
/// only faces the race camera can see, and not those on the segment's ends, where the next copy closes them.
/// </summary>
internal static class CoplanarFaces
{
    public static List<(Face first, Face second)> Find(IEnumerable<Face> faces)
    {
        var planes = new Dictionary<(int, int, int, int), List<Face>>();
        foreach (var f in faces)
        {
            var n = f.normal;
            if (!SquareToTheAxes(n) || !SeenFromTheLanes(f, n) || OnSegmentEnd(f, n)) continue;
            var key = ((int)MathF.Round(n.X * 1000f), (int)MathF.Round(n.Y * 1000f), (int)MathF.Round(n.Z * 1000f), (int)MathF.Round(Vector3.Dot(n, f.a) * 1000f));
            if (!planes.TryGetValue(key, out var list)) planes[key] = list = new List<Face>();
            list.Add(f);
        }
        var found = new List<(Face, Face)>();
        foreach (var list in planes.Values)
        {
            if (list.Count < 2) continue;
            var n = list[0].normal;
            var u = Vector3.Normalize(Vector3.Cross(n, MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
            var v = Vector3.Cross(n, u);
            Vector2 Flat(Vector3 p) => new(Vector3.Dot(p, u), Vector3.Dot(p, v));
            var flat = list.Select(f => new[] { Flat(f.a), Flat(f.b), Flat(f.c) }).ToList();
            for (var i = 0; i < list.Count; i++)
                for (var j = i + 1; j < list.Count; j++)
                    if (!Alike(list[i], list[j]) && Overlap2D(flat[i], flat[j], 0.01f)) found.Add((list[i], list[j]));
        }
        return found;
    }

    private static bool SquareToTheAxes(Vector3 n) =>
        MathF.Max(MathF.Abs(n.X), MathF.Max(MathF.Abs(n.Y), MathF.Abs(n.Z))) > 0.9999f;

    // The race camera rides anywhere along the road over the lanes, 1 to 8 m up, looking ahead (+z) with
    // about 45 degrees to either side: a face counts if it turns toward some such camera that has it in view.
    private static bool SeenFromTheLanes(Face f, Vector3 n)
    {
        if (n.Z < -1e-3f) return true;
        foreach (var x in new[] { -RoadLook.AsphaltHalfWidth, RoadLook.AsphaltHalfWidth })
        {
            var behind = MathF.Max(MathF.Abs(f.a.X - x), 1f);
            foreach (var y in new[] { 1f, 8f })
                if (n.X * (x - f.a.X) + n.Y * (y - f.a.Y) - n.Z * behind > 1e-4f) return true;
        }
        return false;
    }

    private static bool OnSegmentEnd(Face f, Vector3 n) =>
        MathF.Abs(MathF.Abs(n.Z) - 1f) < 1e-3f && (MathF.Abs(f.a.Z) < 1e-3f || MathF.Abs(f.a.Z - EnvironmentKit.SegmentLength) < 1e-3f);

    // Same material and colour: a flicker between them cannot be seen.
    private static bool Alike(Face p, Face q) =>
        p.material == q.material && MathF.Abs(p.color.r - q.color.r) + MathF.Abs(p.color.g - q.color.g) + MathF.Abs(p.color.b - q.color.b) < 0.02f;

    // Two flat triangles share more than a strip of the margin along every separating direction.
    private static bool Overlap2D(Vector2[] p, Vector2[] q, float margin)
    {
        foreach (var shape in new[] { p, q })
        {
            for (var k = 0; k < 3; k++)
            {
                var edge = shape[(k + 1) % 3] - shape[k];
                if (edge.LengthSquared() < 1e-12f) continue;
                var axis = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
                float pMin = float.MaxValue, pMax = float.MinValue, qMin = float.MaxValue, qMax = float.MinValue;
                foreach (var point in p) { var d = Vector2.Dot(point, axis); pMin = MathF.Min(pMin, d); pMax = MathF.Max(pMax, d); }
                foreach (var point in q) { var d = Vector2.Dot(point, axis); qMin = MathF.Min(qMin, d); qMax = MathF.Max(qMax, d); }
                if (MathF.Min(pMax, qMax) - MathF.Max(pMin, qMin) < margin) return false;
            }
        }
        return true;
    }
}
