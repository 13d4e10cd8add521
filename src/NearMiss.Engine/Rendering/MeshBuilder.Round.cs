/*
 * Builds cylinders, cones and spheres out of flat faces. Points come from RingPoint, which walks a
 * circle spanned by two axes; Basis picks those axes for cylinders and cones, while spheres stack
 * rings along Y. Each face goes to AddFace, which applies the transform, derives the normal from
 * corner order and corrects for mirroring. Corner order therefore decides which way a surface
 * faces.
 */
using System.Numerics;

namespace NearMiss.Engine;

/// <summary>The axis a round shape is built around.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A flat-sided cylinder of <paramref name="height"/> along <paramref name="axis"/>, centred on
    /// <paramref name="center"/>: wheels lie along X, posts stand along Y. Caps may have their own colour (rims).
    /// </summary>
    public MeshBuilder AddCylinder(float radius, float height, int segments, Axis axis, Vector3 center, Color color,
        Matrix4x4? transform = null, Color? capColor = null)
    {
        var m = transform ?? Matrix4x4.Identity;
        segments = Math.Max(3, segments);
        // Because Cross(u, w) == a, a face listed by rising angle faces +a, and a side running
        // along the ring and then toward +a faces outward.
        var (u, w, a) = Basis(axis);
        var half = a * (height * 0.5f);
        Span<Vector3> ring = segments <= 256 ? stackalloc Vector3[segments] : new Vector3[segments];
        for (var k = 0; k < segments; k++)
            ring[k] = RingPoint(u, w, radius, k, segments);
        for (var k = 0; k < segments; k++)
        {
            var p0 = center + ring[k];
            var p1 = center + ring[(k + 1) % segments];
            // The point index wraps to 0 on the last side but u does not: with 8 segments, side 7
            // spans 0.875 to 1 rather than running back to 0.
            float u0 = (float)k / segments, u1 = (float)(k + 1) / segments;
            AddFace([p0 - half, p1 - half, p1 + half, p0 + half], [new(u0, 0), new(u1, 0), new(u1, 1), new(u0, 1)], color, m);
        }
        var cap = capColor ?? color;
        Span<Vector3> face = segments <= 256 ? stackalloc Vector3[segments] : new Vector3[segments];
        for (var k = 0; k < segments; k++)
            face[k] = center + half + ring[k];
        AddFace(face, default, cap, m);
        // The far cap faces -a, so its ring is read backwards; the buffer can be reused because
        // AddFace has already copied the first cap's corners.
        for (var k = 0; k < segments; k++)
            face[k] = center - half + ring[segments - 1 - k];
        AddFace(face, default, cap, m);
        return this;
    }

    /// <summary>A cone standing on its base along <paramref name="axis"/>; trees, cones, lamp shades.</summary>
    public MeshBuilder AddCone(float radius, float height, int segments, Axis axis, Vector3 center, Color color,
        Matrix4x4? transform = null)
    {
        var m = transform ?? Matrix4x4.Identity;
        segments = Math.Max(3, segments);
        var (u, w, a) = Basis(axis);
        var baseCenter = center - a * (height * 0.5f);
        var apex = center + a * (height * 0.5f);
        Span<Vector3> face = segments <= 256 ? stackalloc Vector3[segments] : new Vector3[segments];
        for (var k = 0; k < segments; k++)
        {
            var p0 = baseCenter + RingPoint(u, w, radius, k, segments);
            var p1 = baseCenter + RingPoint(u, w, radius, k + 1, segments);
            AddFace([p0, p1, apex], default, color, m);
            // Filled from the end, so the base winds opposite to the sides and faces -a, away from
            // the apex.
            face[segments - 1 - k] = p0;
        }
        AddFace(face, default, color, m);
        return this;
    }

    /// <summary>A low-poly globe about the Y axis: lamp heads, bulbs.</summary>
    public MeshBuilder AddSphere(float radius, int segments, int rings, Vector3 center, Color color, Matrix4x4? transform = null)
    {
        var m = transform ?? Matrix4x4.Identity;
        segments = Math.Max(3, segments);
        // Two rings are the least that leave one band of triangles at each pole.
        rings = Math.Max(2, rings);
        for (var r = 0; r < rings; r++)
        {
            // Bands climb from the south pole to the north: with 4 rings, band 0 spans -90 to -45
            // degrees.
            var lat0 = -MathF.PI / 2 + MathF.PI * r / rings;
            var lat1 = -MathF.PI / 2 + MathF.PI * (r + 1) / rings;
            for (var k = 0; k < segments; k++)
            {
                var a = center + SpherePoint(radius, lat0, k, segments);
                var b = center + SpherePoint(radius, lat0, k + 1, segments);
                var c = center + SpherePoint(radius, lat1, k + 1, segments);
                var d = center + SpherePoint(radius, lat1, k, segments);
                // At a pole two corners of the quad meet, a and b at the bottom, c and d at the
                // top, so one is dropped and a triangle remains.
                if (r == 0)
                    AddFace([a, c, d], default, color, m);
                else if (r == rings - 1)
                    AddFace([a, b, c], default, color, m);
                else
                    AddFace([a, b, c, d], QuadUvs, color, m);
            }
        }
        return this;
    }

    // u and w span the circle and Cross(u, w) == a, which makes increasing angles wind toward +a.
    private static (Vector3 u, Vector3 w, Vector3 a) Basis(Axis axis) => axis switch
    {
        Axis.X => (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
        Axis.Z => (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        _ => (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
    };

    /// <summary>
    /// Accepts k == segments as a full turn, which lets callers ask for k + 1 without wrapping.
    /// </summary>
    private static Vector3 RingPoint(Vector3 u, Vector3 w, float radius, int k, int segments)
    {
        var angle = MathF.Tau * k / segments;
        return radius * (MathF.Cos(angle) * u + MathF.Sin(angle) * w);
    }

    private static Vector3 SpherePoint(float radius, float latitude, int k, int segments)
    {
        // The ring shrinks with the cosine of the latitude, down to about zero at the poles; Z
        // then X is the same pair Basis gives for Y, so winding matches.
        var ring = RingPoint(Vector3.UnitZ, Vector3.UnitX, radius * MathF.Cos(latitude), k, segments);
        return ring + Vector3.UnitY * (radius * MathF.Sin(latitude));
    }
}
