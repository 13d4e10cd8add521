/*
 * Checks the solids and the plane that MeshBuilder makes. Build turns a shape name into a mesh and
 * the volume it should enclose, and the theories run MeshChecks over the result: closed surface,
 * normals that agree with the winding, and a signed volume that is positive only if faces point
 * outward. The remaining tests cover face colours, cylinder orientation and the plane's grid and
 * UVs. A new shape needs both a case in Build and a name in Shapes.
 */
using System.Numerics;
using NearMiss.Engine;

namespace NearMiss.Engine.Tests.Rendering;

public class MeshBuilderShapeTests
{
    private static readonly Vector3 Centre = new(1f, 2f, -3f);

    /// <summary>
    /// Outline listed counter-clockwise, with the last point joining the first. It bends inward at
    /// (0.9, 0.85) and (-1.8, 0.95), so the extrusion's end faces are not convex.
    /// </summary>
    private static readonly Vector2[] CarProfile =
    [
        new(-2.2f, 0.2f), new(2.1f, 0.2f), new(2.2f, 0.75f), new(0.9f, 0.85f),
        new(0.4f, 1.35f), new(-1.1f, 1.38f), new(-1.8f, 0.95f), new(-2.25f, 0.9f),
    ];

    /// <summary>Builds a named shape and says what volume it must enclose (NaN: only "positive").</summary>
    private static (Mesh mesh, float volume) Build(string shape)
    {
        var b = new MeshBuilder();
        var c = Color.white;
        switch (shape)
        {
            case "box":
                b.AddBox(new Vector3(2f, 1f, 3f), Centre, c);
                return (b.ToMesh(), 6f);
            case "box rotated and scaled":
                // System.Numerics applies these from left to right: scale, turn, then move. Only
                // the scale alters the volume, doubling 6 to 12.
                b.AddBox(new Vector3(2f, 1f, 3f), Vector3.Zero, c,
                    Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(Centre));
                return (b.ToMesh(), 12f);
            case "box mirrored":
                // A mirror reverses the winding, so the builder has to flip the triangles back for
                // the signed volume to stay +6.
                b.AddBox(new Vector3(2f, 1f, 3f), Centre, c, Matrix4x4.CreateScale(-1f, 1f, 1f));
                return (b.ToMesh(), 6f);
            case "tapered box":
                b.AddTaperedBox(new Vector2(2f, 4f), new Vector2(1f, 2f), 1.5f, Centre, c, topOffsetZ: -0.5f);
                // Height / 6 times (bottom + top + 4 x middle section): areas 8, 2 and 1.5 x 3 =
                // 4.5 give 0.25 x 28 = 7. Sliding the top by topOffsetZ does not change it.
                return (b.ToMesh(), 1.5f / 6f * (8f + 2f + 4f * 1.5f * 3f));
            case "wedge":
                b.AddWedge(new Vector3(2f, 1f, 3f), Centre, c);
                return (b.ToMesh(), 3f);
            case "cylinder X":
            case "cylinder Y":
            case "cylinder Z":
                // The last letter of the shape name picks the axis.
                var axis = Enum.Parse<Axis>(shape[^1..]);
                b.AddCylinder(0.5f, 2f, 10, axis, Centre, c, capColor: Color.gray);
                // The volume is that of a ten-sided prism, not a round cylinder: polygon area n/2
                // x r² x sin(tau/n), with r² = 0.25, times length 2, about 1.47.
                return (b.ToMesh(), 0.5f * 10 * 0.25f * MathF.Sin(MathF.Tau / 10) * 2f);
            case "cone":
                b.AddCone(1f, 3f, 7, Axis.Y, Centre, c);
                // A third of base area times height, where the base is a seven-sided polygon of
                // radius 1.
                return (b.ToMesh(), 0.5f * 7 * MathF.Sin(MathF.Tau / 7) * 3f / 3f);
            case "sphere":
                b.AddSphere(1f, 10, 6, Centre, c);
                return (b.ToMesh(), float.NaN);
            case "car profile extrusion":
                b.AddExtrusion(CarProfile, 1.8f, Centre, c);
                return (b.ToMesh(), PolygonArea(CarProfile) * 1.8f);
            case "reversed profile, leaning sides":
                // Reversing the outline makes it clockwise; the faces must still point outward.
                b.AddExtrusion([.. CarProfile.Reverse()], 1.8f, Centre, c, topWidth: 1.2f);
                return (b.ToMesh(), float.NaN);
            default:
                throw new ArgumentException(shape);
        }
    }

    public static TheoryData<string> Shapes => new()
    {
        "box", "box rotated and scaled", "box mirrored", "tapered box", "wedge", "cylinder X", "cylinder Y",
        "cylinder Z", "cone", "sphere", "car profile extrusion", "reversed profile, leaning sides",
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Solid_is_closed_wound_one_way_and_faces_out(string shape)
    {
        var (mesh, volume) = Build(shape);

        MeshChecks.AssertClosedAndConsistent(mesh);
        MeshChecks.AssertNormalsFollowWinding(mesh);
        var signed = MeshChecks.SignedVolume(mesh);
        // NaN equals nothing, itself included, so it has to be detected with IsNaN.
        if (float.IsNaN(volume))
            Assert.True(signed > 0f, $"volume {signed}: faces point inward");
        else
            Assert.Equal(volume, signed, volume * 1e-4f);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("box mirrored")]
    [InlineData("tapered box")]
    [InlineData("cylinder X")]
    [InlineData("cone")]
    [InlineData("sphere")]
    public void Convex_solid_faces_look_away_from_its_middle(string shape)
    {
        var (mesh, _) = Build(shape);
        // The test holds only for convex shapes, whose middle lies behind every face; that is why
        // the car profile is not listed.
        MeshChecks.AssertFacesPointAwayFrom(mesh, mesh.bounds.center);
    }

    [Fact]
    public void Box_faces_take_their_own_colours_in_axis_order()
    {
        Color[] faces = [Color.red, Color.green, Color.blue, Color.yellow, Color.cyan, Color.magenta];
        Vector3[] outward = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        var mesh = new MeshBuilder().AddBox(Vector3.One, Vector3.Zero, faces).ToMesh();

        for (var i = 0; i < mesh.vertexCount; i++)
        {
            // Each vertex must carry the normal of exactly one face, so corners are not shared
            // between faces. A slanted normal would give -1 and fail on the index below.
            var face = Array.FindIndex(outward, n => Vector3.Dot(n, mesh.normals[i]) > 0.99f);
            Assert.Equal(faces[face], mesh.colors[i]);
        }
    }

    [Fact]
    public void Cylinder_along_x_is_a_wheel_its_caps_face_the_sides()
    {
        var mesh = new MeshBuilder().AddCylinder(0.35f, 0.25f, 12, Axis.X, Vector3.Zero, Color.black, capColor: Color.gray).ToMesh();

        // The length 0.25 runs along X, and the diameter is 2 x 0.35 = 0.7. Twelve sides put
        // vertices on both cross axes, so the bounds reach the full diameter.
        Assert.Equal(new Vector3(0.25f, 0.7f, 0.7f), mesh.bounds.size, new Vector3Comparer(1e-4f));
        for (var i = 0; i < mesh.vertexCount; i++)
        {
            var isCap = MathF.Abs(mesh.normals[i].X) > 0.99f;
            Assert.Equal(isCap ? Color.gray : Color.black, mesh.colors[i]);
            if (!isCap)
                Assert.Equal(0f, mesh.normals[i].X, 1e-5f);
        }
    }

    [Fact]
    public void Plane_faces_up_tiles_its_uvs_and_flips_winding_under_a_mirror()
    {
        var plain = new MeshBuilder().AddPlane(new Vector2(10f, 40f), Vector3.Zero, Color.white,
            subdivisionsX: 2, subdivisionsZ: 4, uvRepeat: new Vector2(1f, 8f)).ToMesh();
        var mirrored = new MeshBuilder().AddPlane(new Vector2(10f, 40f), Vector3.Zero, Color.white,
            Matrix4x4.CreateScale(1f, 1f, -1f), 2, 4).ToMesh();

        // 2 x 4 cells need 3 x 5 = 15 vertices and 2 x 8 = 16 triangles.
        Assert.Equal(15, plain.vertexCount);
        Assert.Equal(16, plain.triangleCount);
        MeshChecks.AssertNormalsFollowWinding(plain);
        MeshChecks.AssertNormalsFollowWinding(mirrored);
        Assert.All(plain.normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.All(mirrored.normals, n => Assert.Equal(Vector3.UnitY, n));
        // The corner at half of each size, (5, 0, 20), is where the UVs reach the full repeat
        // count.
        var far = Array.FindIndex(plain.vertices, p => p == new Vector3(5f, 0f, 20f));
        Assert.Equal(new Vector2(1f, 8f), plain.uv[far]);
    }

    private static float PolygonArea(ReadOnlySpan<Vector2> p)
    {
        var sum = 0f;
        // Shoelace formula; the modulo joins the last point to the first, and the absolute value
        // below makes the direction of the outline irrelevant.
        for (var i = 0; i < p.Length; i++)
            sum += p[i].X * p[(i + 1) % p.Length].Y - p[(i + 1) % p.Length].X * p[i].Y;
        return MathF.Abs(sum) * 0.5f;
    }
}
