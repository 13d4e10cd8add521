using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>
/// The garage's studio closes round every garage view: whatever the window's shape and however far the
/// view is pinched out, each ray through the picture meets the front of a studio face close by, so no
/// sky or outside world shows above or beside the walls.
/// </summary>
public sealed class ShowroomEnclosureTests
{
    /// <summary>Farther than any face of the room from any view point; a ray that lands beyond it has left the room.</summary>
    private const float RoomReach = 40f;

    private const int RaysAcross = 9;

    public static TheoryData<string, float> ViewsAndShapes()
    {
        var data = new TheoryData<string, float>();
        foreach (var view in new[] { "ColorView", "SpoilerView", "NeonView", "RimView", "HoodView" })
            foreach (var aspect in new[] { 21f / 9f, 16f / 9f, 4f / 3f, 9f / 16f })
                data.Add(view, aspect);
        return data;
    }

    [Theory]
    [MemberData(nameof(ViewsAndShapes))]
    public void Every_ray_of_the_view_lands_on_the_studio(string view, float aspect)
    {
        var game = new MenuSceneDriver();
        var camera = game.Menu.carSelectionCamera!.transform;
        var set = camera.parent!;
        var from = set.Find(view)!.position;
        var faces = StudioFaces(set);

        // The widest the pinch allows, so every narrower view lies inside this one.
        float tanUp = MathF.Tan(FieldOfView.VerticalFor(MainMenuCameraControl.MaxFieldOfView, aspect) * 0.5f * Mathf.Deg2Rad);
        float tanSide = tanUp * aspect;
        var escapes = new List<string>();
        for (int i = 0; i < RaysAcross; i++)
            for (int j = 0; j < RaysAcross; j++)
            {
                float u = 2f * i / (RaysAcross - 1) - 1f, v = 2f * j / (RaysAcross - 1) - 1f;
                var dir = Vector3.Normalize(camera.TransformDirection(new Vector3(u * tanSide, v * tanUp, 1f)));
                var hit = Nearest(faces, from, dir);
                if (hit is not { } h || h.distance > RoomReach || !h.facing)
                    escapes.Add($"({u:0.##}, {v:0.##}) " + (hit is { } x ? $"{(x.facing ? "far" : "back face")} at {x.distance:0.#} m" : "nothing"));
            }

        Assert.True(escapes.Count == 0, $"{view} at {aspect:0.###} sees out of the studio through: " + string.Join("; ", escapes));
    }

    private readonly record struct Face(Vector3 a, Vector3 b, Vector3 c, Vector3 normal);

    private static List<Face> StudioFaces(Transform set)
    {
        var faces = new List<Face>();
        foreach (var child in set.Children)
        {
            var renderer = child.GetComponent<MeshRenderer>();
            if (renderer?.mesh is not { } mesh) continue;
            var m = child.localToWorldMatrix;
            var p = mesh.vertices;
            var n = mesh.normals;
            var t = mesh.triangles;
            for (int k = 0; k < t.Length; k += 3)
            {
                var normal = Vector3.Normalize(Vector3.TransformNormal(n[t[k]] + n[t[k + 1]] + n[t[k + 2]], m));
                faces.Add(new Face(Vector3.Transform(p[t[k]], m), Vector3.Transform(p[t[k + 1]], m), Vector3.Transform(p[t[k + 2]], m), normal));
            }
        }
        return faces;
    }

    /// <summary>The first face along the ray, from either side, and whether the ray meets its front (a back face is culled, so it shows what lies behind).</summary>
    private static (float distance, bool facing)? Nearest(List<Face> faces, Vector3 from, Vector3 dir)
    {
        (float distance, bool facing)? best = null;
        foreach (var f in faces)
        {
            var e1 = f.b - f.a;
            var e2 = f.c - f.a;
            var p = Vector3.Cross(dir, e2);
            float det = Vector3.Dot(e1, p);
            if (MathF.Abs(det) < 1e-9f) continue;
            float inv = 1f / det;
            var s = from - f.a;
            float u = Vector3.Dot(s, p) * inv;
            if (u < 0f || u > 1f) continue;
            var q = Vector3.Cross(s, e1);
            float v = Vector3.Dot(dir, q) * inv;
            if (v < 0f || u + v > 1f) continue;
            float d = Vector3.Dot(e2, q) * inv;
            if (d <= 0f || (best is { } b && d >= b.distance)) continue;
            best = (d, Vector3.Dot(f.normal, dir) < 0f);
        }
        return best;
    }
}
