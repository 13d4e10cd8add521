/*
 * Generates the geometry of one 60-unit stretch of highway, centred on the origin, plus a single
 * street lamp. DemoScene builds it once and draws the same meshes at every segment position, so
 * whatever is placed here repeats along the road and must join up with itself at both ends. The
 * constants are shared with the scene, which uses them to place segments, lamps and lights.
 */
using System.Numerics;
using NearMiss.Engine;

namespace NearMiss.Desktop.Rendering.Demo;

/// <summary>One road segment and its roadside, merged into one mesh per material.</summary>
internal sealed record RoadSegmentModel(Mesh road, Mesh scenery, Mesh buildings, Mesh lampPost, Mesh lampHead);

internal static class DemoRoad
{
    public const float SegmentLength = 60f;
    public const float RoadWidth = 15f;
    /// <summary>
    /// Puts the post on the verge, which spans 7.5 to 8.7 from the centre line. With LampReach the
    /// head hangs at 8.2 - 2.6 = 5.6, over the outer lane.
    /// </summary>
    public const float LampX = 8.2f;
    public const float LampHeight = 7.5f;
    public const float LampReach = 2.6f;

    public static RoadSegmentModel Build(int seed, bool snowy)
    {
        // The texture repeats 60 / 12 = 5 times along the segment. A whole number keeps the
        // markings continuous where two segments meet.
        var road = new MeshBuilder()
            .AddPlane(new Vector2(RoadWidth, SegmentLength), Vector3.Zero, Color.white, uvRepeat: new Vector2(1f, SegmentLength / 12f))
            .ToMesh("road");
        var scenery = new MeshBuilder();
        var grass = snowy ? Color.FromHex("#EEF2F6") : Color.FromHex("#6F9A4A");
        var verge = Color.FromHex("#8B8F86");
        foreach (var side in new[] { -1f, 1f })
        {
            scenery.AddBox(new Vector3(1.2f, 0.18f, SegmentLength), new Vector3(side * (RoadWidth / 2 + 0.6f), 0.09f, 0f), verge);
            scenery.AddPlane(new Vector2(70f, SegmentLength), new Vector3(side * (RoadWidth / 2 + 1.2f + 35f), 0.02f, 0f), grass);
            scenery.AddBox(new Vector3(0.12f, 0.32f, SegmentLength), new Vector3(side * (RoadWidth / 2 + 0.9f), 0.62f, 0f), Color.FromHex("#C9CDD2"));
            // Posts stand at -30, -26 and so on up to 26. The end at 30 is left out because the
            // next segment's first post stands there.
            for (var z = -SegmentLength / 2; z < SegmentLength / 2; z += 4f)
                scenery.AddBox(new Vector3(0.1f, 0.5f, 0.1f), new Vector3(side * (RoadWidth / 2 + 0.9f), 0.35f, z), Color.FromHex("#7D8288"));
        }
        var buildings = new MeshBuilder();
        // Plots alternate sides, so neighbours on one side are 10.4 apart and buildings 9 deep do
        // not touch. Their fronts and backs stay between -28.5 and 27.3, inside the segment.
        for (var i = 0; i < 10; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var h = 8f + 26f * Hash01(i, seed, 11);
            var x = side * (30f + 22f * Hash01(i, seed, 12));
            var z = -SegmentLength / 2 + 6f + i * 5.2f;
            // Plots 1, 4 and 7 become trees, pulled in to 0.62 of the building distance so they
            // stand nearer the road.
            if (i % 3 == 1)
            {
                var trunk = new Vector3(x * 0.62f, 0f, z);
                scenery.AddCylinder(0.25f, 1.6f, 6, Axis.Y, trunk + new Vector3(0f, 0.8f, 0f), Color.FromHex("#6B4A2F"));
                scenery.AddCone(1.9f, 4.6f, 7, Axis.Y, trunk + new Vector3(0f, 3.6f, 0f), snowy ? Color.FromHex("#6E8C78") : Color.FromHex("#3E7A3A"));
                continue;
            }
            var tint = Color.Lerp(Color.FromHex("#B7B2A8"), Color.FromHex("#8E9AA8"), Hash01(i, seed, 13));
            buildings.AddBox(new Vector3(12f, h, 9f), new Vector3(x, h / 2, z), tint);
        }
        // The arm points to negative x, which is toward the road for a lamp on the right;
        // LampWorld turns the left ones round.
        var post = new MeshBuilder()
            .AddCylinder(0.11f, LampHeight, 8, Axis.Y, new Vector3(0f, LampHeight / 2, 0f), Color.FromHex("#7A8088"))
            .AddBox(new Vector3(LampReach, 0.12f, 0.14f), new Vector3(-LampReach / 2, LampHeight - 0.1f, 0f), Color.FromHex("#7A8088"))
            .AddBox(new Vector3(0.9f, 0.16f, 0.4f), new Vector3(-LampReach, LampHeight - 0.12f, 0f), Color.FromHex("#5A6068"))
            .ToMesh("lamp post");
        var head = new MeshBuilder()
            .AddBox(new Vector3(0.8f, 0.04f, 0.32f), new Vector3(-LampReach, LampHeight - 0.22f, 0f), Color.FromHex("#FFE2A8"))
            .ToMesh("lamp head");
        return new RoadSegmentModel(road, scenery.ToMesh("scenery"), buildings.ToMesh("buildings"), post, head);
    }

    /// <summary>
    /// Repeatable pseudo-random value from 0 up to but not including 1. Callers vary the last
    /// argument (11, 12, 13) to get independent height, distance and tint for one plot.
    /// </summary>
    private static float Hash01(int x, int y, int seed)
    {
        // The products overflow int by design, so wrapping must hold even in a checked build.
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFFFF) / 16777216f;
        }
    }
}
