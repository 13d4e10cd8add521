namespace NearMiss.Game.Tests;

/// <summary>One triangle of a segment's scenery in world space, with the colour and material it is drawn in.</summary>
internal readonly record struct Face(Vector3 a, Vector3 b, Vector3 c, Color color, Material? material)
{
    public Vector3 min => Vector3.Min(a, Vector3.Min(b, c));
    public Vector3 max => Vector3.Max(a, Vector3.Max(b, c));

    /// <summary>The side the face is seen from (its winding), or zero for a sliver.</summary>
    public Vector3 normal
    {
        get
        {
            var cross = Vector3.Cross(b - a, c - a);
            return cross.Length() < 1e-4f ? Vector3.Zero : Vector3.Normalize(cross);
        }
    }

    public override string ToString() => $"{a} {b} {c}";
}

/// <summary>The faces a road segment draws with one scenery variant switched on, and checks over them.</summary>
internal sealed class SceneryGeometry
{
    public readonly List<Face> faces = new();

    public SceneryGeometry(IEnumerable<MeshRenderer> renderers)
    {
        foreach (var r in renderers)
        {
            var m = r.transform.localToWorldMatrix;
            var v = r.mesh!.vertices;
            var colors = r.mesh.colors;
            var t = r.mesh.triangles;
            for (var i = 0; i < t.Length; i += 3)
            {
                var color = colors.Length > 0 ? colors[t[i]] : Color.white;
                faces.Add(new Face(Vector3.Transform(v[t[i]], m), Vector3.Transform(v[t[i + 1]], m), Vector3.Transform(v[t[i + 2]], m), color, r.sharedMaterial));
            }
        }
    }

    /// <summary>The variant's own pieces, without the roadside every variant shares.</summary>
    public static SceneryGeometry Variant(GameObject variant) =>
        new(variant.GetComponentsInChildren<MeshRenderer>(includeInactive: true));

    /// <summary>Everything a segment shows with this variant: asphalt, roadside and the variant.</summary>
    public static SceneryGeometry Shown(GameObject segment, GameObject variant) =>
        new(EnvironmentStage.RenderersWith(segment, variant));

    /// <summary>Whether a point, seen from straight above, lies under or over the face.</summary>
    public static bool Covers(Face f, float x, float z)
    {
        static float Side(float px, float pz, Vector3 p, Vector3 q) => (q.X - p.X) * (pz - p.Z) - (q.Z - p.Z) * (px - p.X);
        var d0 = Side(x, z, f.a, f.b);
        var d1 = Side(x, z, f.b, f.c);
        var d2 = Side(x, z, f.c, f.a);
        return (d0 >= 0f && d1 >= 0f && d2 >= 0f) || (d0 <= 0f && d1 <= 0f && d2 <= 0f);
    }

    /// <summary>Whether a face reaches into an axis-aligned box (separating axes: the box's, the face's and their edge crossings).</summary>
    public static bool Overlaps(Face f, Vector3 min, Vector3 max)
    {
        var centre = (min + max) / 2f;
        var half = (max - min) / 2f;
        var v0 = f.a - centre;
        var v1 = f.b - centre;
        var v2 = f.c - centre;
        Span<Vector3> edges = [v1 - v0, v2 - v1, v0 - v2];
        Span<Vector3> boxAxes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        Span<Vector3> axes = stackalloc Vector3[13];
        var n = 0;
        foreach (var axis in boxAxes) axes[n++] = axis;
        axes[n++] = Vector3.Cross(edges[0], edges[1]);
        foreach (var axis in boxAxes)
            foreach (var edge in edges)
                axes[n++] = Vector3.Cross(axis, edge);
        foreach (var axis in axes)
        {
            if (axis.LengthSquared() < 1e-12f) continue;
            float p0 = Vector3.Dot(v0, axis), p1 = Vector3.Dot(v1, axis), p2 = Vector3.Dot(v2, axis);
            var reach = half.X * MathF.Abs(axis.X) + half.Y * MathF.Abs(axis.Y) + half.Z * MathF.Abs(axis.Z);
            if (MathF.Min(p0, MathF.Min(p1, p2)) > reach || MathF.Max(p0, MathF.Max(p1, p2)) < -reach) return false;
        }
        return true;
    }

    /// <summary>
    /// The boxes around the separate pieces: faces that share a corner belong to one piece, so a box drawn
    /// as six sides, a cone or a merged tree crown each come out whole.
    /// </summary>
    public List<MeshBounds> Pieces()
    {
        var parent = new int[faces.Count];
        for (var i = 0; i < parent.Length; i++) parent[i] = i;
        int Root(int i)
        {
            while (parent[i] != i) i = parent[i] = parent[parent[i]];
            return i;
        }
        var firstAt = new Dictionary<(int, int, int), int>();
        static (int, int, int) Key(Vector3 p) => ((int)MathF.Round(p.X * 1000f), (int)MathF.Round(p.Y * 1000f), (int)MathF.Round(p.Z * 1000f));
        for (var i = 0; i < faces.Count; i++)
        {
            foreach (var corner in new[] { faces[i].a, faces[i].b, faces[i].c })
            {
                if (firstAt.TryGetValue(Key(corner), out var other)) parent[Root(i)] = Root(other);
                else firstAt[Key(corner)] = i;
            }
        }
        var boxes = new Dictionary<int, MeshBounds>();
        for (var i = 0; i < faces.Count; i++)
        {
            var box = new MeshBounds(faces[i].min, faces[i].max);
            var root = Root(i);
            boxes[root] = boxes.TryGetValue(root, out var seen) ? new MeshBounds(Vector3.Min(seen.min, box.min), Vector3.Max(seen.max, box.max)) : box;
        }
        return [.. boxes.Values];
    }

    public static IEnumerable<object[]> Variants() =>
        EnvironmentKit.SceneNames.SelectMany(scene => Enumerable.Range(0, EnvironmentKit.VariantCount).Select(v => new object[] { scene, v }));
}
