/*
 * Draws small scenes in a real window and checks the colours of the pixels read back. A test sets
 * up a camera, settings and materials, and passes its draw calls as a callback to
 * RenderWindow.Render, which runs them between the renderer's Begin and End and returns a Frame.
 * The test then projects a world point with the same camera and probes the pixel there, or counts
 * the pixels of one dominant channel. The class fixture gives all these tests one RenderWindow, so
 * the renderer and its upload count carry over from test to test.
 */
using NearMiss.Desktop.Tests;
using System.Numerics;
using NearMiss.Engine;
using EngineColor = NearMiss.Engine.Color;

namespace NearMiss.Desktop.Tests.Rendering;

public sealed class WorldRendererTests(RenderWindow window) : IClassFixture<RenderWindow>
{
    /// <summary>
    /// Unlit materials keep sun and ambient light out of the result, so a box can be told by its
    /// one dominant channel.
    /// </summary>
    private static readonly Material Red = new("red") { color = EngineColor.red, unlit = true };
    private static readonly Material Green = new("green") { color = EngineColor.green, unlit = true };
    private static readonly Material Blue = new("blue") { color = EngineColor.blue, unlit = true };
    /// <summary>
    /// White vertices leave the colour to the material, and a side of 1 centred on the origin makes
    /// the scale in a matrix the box's size in metres.
    /// </summary>
    private static readonly Mesh Cube = new MeshBuilder().AddBox(Vector3.One, Vector3.Zero, EngineColor.white).ToMesh("cube");

    /// <summary>
    /// The same grey at the top and the horizon gives a flat background in which no channel
    /// dominates, so CountDominant finds only the boxes. Fog is off unless a test turns it on.
    /// </summary>
    private static RenderSettings Plain() => new()
    {
        fog = false,
        skyTopColor = EngineColor.gray,
        skyHorizonColor = EngineColor.gray,
        ambientSkyColor = new EngineColor(0.3f, 0.3f, 0.3f),
        ambientGroundColor = new EngineColor(0.3f, 0.3f, 0.3f),
    };

    /// <summary>No sun and hardly any ambient light, seen from above and behind a spot 8 m ahead: lamps only.</summary>
    private static (RenderSettings env, RenderCamera camera) LampLitScene()
    {
        // With the sun off and the ambient light this low, bright floor can come only from a lamp;
        // the lamp tests ask for more than 150 under one and less than 60 elsewhere.
        var env = Plain();
        env.sunIntensity = 0f;
        env.ambientIntensity = 0.05f;
        var camera = new RenderCamera { position = new Vector3(0f, 6f, -2f) };
        camera.LookAt(new Vector3(0f, 0f, 8f));
        return (env, camera);
    }

    /// <summary>
    /// System.Numerics multiplies row vectors, so the left matrix applies first. In the other order
    /// the scale would move the box as well: (3, 0, 10) at size 2 would land at (6, 0, 20).
    /// </summary>
    private static Matrix4x4 At(Vector3 p, float size = 2f) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(p);

    [WindowFact]
    public void World_is_not_mirrored_plus_x_is_right_and_plus_y_is_up()
    {
        var camera = new RenderCamera();
        var frame = window.Render(camera, Plain(), r =>
        {
            r.DrawMesh(Cube, At(new Vector3(3f, 0f, 10f)), Red);
            r.DrawMesh(Cube, At(new Vector3(-3f, 0f, 10f)), Blue);
            r.DrawMesh(Cube, At(new Vector3(0f, 3f, 10f)), Green);
        });

        // The side boxes are 2 m wide and centred at x = 3 and x = -3, so neither comes nearer the
        // middle than 2 m. A colour found in the wrong half therefore means a mirrored picture,
        // which is why those counts must be exactly zero.
        var half = frame.width / 2;
        Assert.True(frame.CountDominant(0, half, frame.width) > 100, "red box at +X is on the right");
        Assert.Equal(0, frame.CountDominant(0, 0, half));
        Assert.True(frame.CountDominant(2, 0, half) > 100, "blue box at -X is on the left");
        Assert.Equal(0, frame.CountDominant(2, half, frame.width));
        var green = frame.At(camera.WorldToViewportPoint(new Vector3(0f, 3f, 10f)));
        Assert.True(green.G > 200 && green.R < 50, $"green box above the centre, where the camera projects it: {green}");
        var red = frame.At(camera.WorldToViewportPoint(new Vector3(3f, 0f, 10f)));
        Assert.True(red.R > 200 && red.G < 50, $"red box where the camera projects it: {red}");
    }

    [WindowFact]
    public void Outer_faces_are_drawn_and_faces_seen_from_inside_are_culled()
    {
        var outside = window.Render(new RenderCamera(), Plain(), r => r.DrawMesh(Cube, At(new Vector3(0f, 0f, 10f), 4f), Green));
        // This box reaches 25 m each way from the origin and so surrounds the camera, leaving only
        // the inner sides of its faces in view. Without culling they would fill the frame with
        // green.
        var inside = window.Render(new RenderCamera(), Plain(), r => r.DrawMesh(Cube, At(Vector3.Zero, 50f), Green));

        Assert.True(outside.CountDominant(1, 0, outside.width) > 500);
        Assert.Equal(0, inside.CountDominant(1, 0, inside.width));
    }

    [WindowFact]
    public void Texture_shows_upright_and_unmirrored_on_a_face_toward_the_camera()
    {
        // Point filtering keeps the four texels from blending, so each quarter of the face has one
        // flat colour, and clamping keeps the opposite edge from bleeding in.
        var texture = new NearMiss.Engine.Texture2D(2, 2) { filterMode = FilterMode.Point, wrapMode = TextureWrapMode.Clamp };
        // Two different colours at the bottom and one colour across the top tell the mistakes
        // apart: a mirrored texture swaps red and green, and an upside-down one puts blue at the
        // bottom.
        texture.SetPixel(0, 0, EngineColor.red);
        texture.SetPixel(1, 0, EngineColor.green);
        texture.SetPixel(0, 1, EngineColor.blue);
        texture.SetPixel(1, 1, EngineColor.blue);
        texture.Apply();
        var material = new Material("quadrants") { mainTexture = texture, unlit = true };
        var camera = new RenderCamera();

        var frame = window.Render(camera, Plain(), r => r.DrawMesh(Cube, Matrix4x4.CreateScale(4f, 4f, 0.2f) * Matrix4x4.CreateTranslation(0f, 0f, 10f), material));

        // The box is 0.2 m thick around z = 10, so its near face lies at 9.9. It is 4 m wide and
        // high, so one metre from its centre along both axes is the middle of a quarter.
        var bottomLeft = frame.At(camera.WorldToViewportPoint(new Vector3(-1f, -1f, 9.9f)));
        var bottomRight = frame.At(camera.WorldToViewportPoint(new Vector3(1f, -1f, 9.9f)));
        var top = frame.At(camera.WorldToViewportPoint(new Vector3(0f, 1f, 9.9f)));
        Assert.True(bottomLeft.R > 200 && bottomLeft.G < 50, $"bottom left is pixel (0, 0): {bottomLeft}");
        Assert.True(bottomRight.G > 200 && bottomRight.R < 50, $"bottom right is pixel (1, 0): {bottomRight}");
        Assert.True(top.B > 200 && top.R < 50, $"top row: {top}");
    }

    [WindowFact]
    public void Sun_lights_the_faces_turned_toward_it()
    {
        var white = new Material("white");
        var camera = new RenderCamera();
        // Renders the box under a sun shining along the given direction and returns the red value
        // of the centre pixel, which lies on the face toward the camera. The material is white, so
        // one channel is enough to compare.
        byte Brightness(Vector3 sunTravels)
        {
            var env = Plain();
            env.sunDirection = sunTravels;
            var frame = window.Render(camera, env, r => r.DrawMesh(Cube, At(new Vector3(0f, 0f, 10f), 4f), white));
            return frame.At(new Vector3(0.5f, 0.5f, 0f)).R;
        }

        // The direction is the way the light travels, not where the sun stands: +Z goes from the
        // camera to the box and lights the near face, while -Z leaves that face with ambient light
        // only.
        var litFromCameraSide = Brightness(Vector3.UnitZ);
        var litFromBehind = Brightness(-Vector3.UnitZ);

        Assert.True(litFromCameraSide > litFromBehind + 60, $"front-lit {litFromCameraSide}, back-lit {litFromBehind}");
    }

    [WindowFact]
    public void Shiny_and_matte_faces_drawn_in_turn_each_land_in_place_and_only_the_shiny_one_glints()
    {
        // Sun straight behind the camera: a shiny face toward the camera catches the full highlight.
        var env = Plain();
        env.sunDirection = Vector3.UnitZ;
        var matte = new Material("matte") { color = new EngineColor(0.2f, 0.2f, 0.9f) };
        var shiny = new Material("shiny") { color = new EngineColor(0.2f, 0.2f, 0.9f), specular = 1f, shininess = 8f };
        var camera = new RenderCamera();
        var left = new Vector3(-3f, 0f, 10f);
        var right = new Vector3(3f, 0f, 10f);

        // The order matte, shiny, matte matters: a highlight setting left over from the shiny draw
        // would show on the last box, and a mix-up of transforms would put a box in the wrong
        // place.
        var frame = window.Render(camera, env, r =>
        {
            r.DrawMesh(Cube, At(left), matte);
            r.DrawMesh(Cube, At(right), shiny);
            r.DrawMesh(Cube, At(new Vector3(0f, 3f, 10f)), matte);
        });

        // The boxes have a side of 2, so subtracting 1 from z moves the probe from the centre to
        // the face toward the camera, at z = 9.
        var matteFace = frame.At(camera.WorldToViewportPoint(left - new Vector3(0f, 0f, 1f)));
        var shinyFace = frame.At(camera.WorldToViewportPoint(right - new Vector3(0f, 0f, 1f)));
        var top = frame.At(camera.WorldToViewportPoint(new Vector3(0f, 3f, 9f)));
        // At z = 9 the side boxes end at x = -2 and x = 2 and the upper one ends at y = 2, so this
        // point must show the sky.
        var gap = frame.At(camera.WorldToViewportPoint(new Vector3(0f, 0f, 9f)));
        Assert.True(shinyFace.R > matteFace.R + 40, $"shiny {shinyFace}, matte {matteFace}");
        Assert.True(Math.Abs(top.R - matteFace.R) < 8, $"the matte box drawn after the shiny one looks the same: {top} against {matteFace}");
        Assert.True(matteFace.B > matteFace.R + 60, $"the matte box is blue, not sky: {matteFace}");
        Assert.True(gap.B < gap.R + 8, $"nothing between the boxes but grey sky: {gap}");
    }

    [WindowFact]
    public void Spot_light_lights_inside_its_cone_only()
    {
        var (env, camera) = LampLitScene();
        var floor = new MeshBuilder().AddPlane(new Vector2(40f, 40f), Vector3.Zero, EngineColor.white, subdivisionsX: 1, subdivisionsZ: 1).ToMesh();
        // The lamp hangs 5 m above the floor at x = 4. The dark probe at x = -4 is 8 m to the
        // side, about 58 degrees off the lamp's axis, yet only 9.4 m away and within its 20 m, so
        // it is the cone that must keep it dark.
        RenderLight[] spot = [RenderLight.Spot(new Vector3(4f, 5f, 8f), -Vector3.UnitY, EngineColor.white, 2f, 20f, 40f)];

        var frame = window.Render(camera, env, r => r.DrawMesh(floor, Matrix4x4.CreateTranslation(0f, 0f, 8f), new Material("floor")), spot);

        var under = frame.At(camera.WorldToViewportPoint(new Vector3(4f, 0f, 8f)));
        var beside = frame.At(camera.WorldToViewportPoint(new Vector3(-4f, 0f, 8f)));
        Assert.True(under.R > 150, $"under the lamp: {under}");
        Assert.True(beside.R < 60, $"outside the cone: {beside}");
    }

    [WindowFact]
    public void Every_spot_light_of_up_to_four_lights_its_own_patch_whatever_the_frame_before_had()
    {
        var (env, camera) = LampLitScene();
        var floor = new MeshBuilder().AddPlane(new Vector2(40f, 40f), Vector3.Zero, EngineColor.white, subdivisionsX: 1, subdivisionsZ: 1).ToMesh();
        // Neighbouring patches are 4 m apart under lamps 5 m up, about 39 degrees off each other's
        // axis, which the cones must leave dark for the counts below to be told apart.
        float[] across = [-6f, -2f, 2f, 6f];
        var lamps = Array.ConvertAll(across, x => RenderLight.Spot(new Vector3(x, 5f, 8f), -Vector3.UnitY, EngineColor.white, 2f, 20f, 40f));

        // Up, down and up again: each number of lights draws with a program of its own, and one left from an
        // earlier frame still holds that frame's lights.
        foreach (var count in new[] { 1, 2, 3, 4, 2, 1, 3 })
        {
            var frame = window.Render(camera, env, r => r.DrawMesh(floor, Matrix4x4.CreateTranslation(0f, 0f, 8f), new Material("floor")), lamps.AsSpan(0, count));
            // Checks all four patches, not just the lit ones. In the step from four lights to two,
            // for example, the patches at x = 2 and x = 6 must go dark again.
            for (var i = 0; i < across.Length; i++)
            {
                var under = frame.At(camera.WorldToViewportPoint(new Vector3(across[i], 0f, 8f)));
                if (i < count) Assert.True(under.R > 150, $"with {count} lights, lamp {i + 1} leaves its patch dark: {under}");
                else Assert.True(under.R < 60, $"with {count} lights, the patch of lamp {i + 1}, not among them, is lit: {under}");
            }
        }
    }

    [WindowFact]
    public void Spot_lights_reach_long_meshes_whose_middles_lie_far_beyond_their_range()
    {
        var (env, camera) = LampLitScene();
        // A road 400 m long whose centre is 200 m ahead, and a unit box stretched to a 60 m slab along the
        // road (its sideways scale is small): both centres are far out of the lamps' 20 m.
        var road = new MeshBuilder().AddPlane(new Vector2(6f, 400f), Vector3.Zero, EngineColor.white, subdivisionsX: 1, subdivisionsZ: 1).ToMesh();
        RenderLight[] lamps =
        [
            RenderLight.Spot(new Vector3(4f, 5f, 8f), -Vector3.UnitY, EngineColor.white, 2f, 20f, 40f),
            RenderLight.Spot(new Vector3(-4f, 5f, 8f), -Vector3.UnitY, EngineColor.white, 2f, 20f, 40f),
        ];

        var frame = window.Render(camera, env, r =>
        {
            // The moved road runs from z = 0 to 400, and the slab from z = 6 to 66 with its top at
            // y = 0. Both pass under a lamp at z = 8, though the slab's centre is 28 m further on,
            // so choosing lights by the distance to a mesh's centre would leave both dark.
            r.DrawMesh(road, Matrix4x4.CreateTranslation(4f, 0f, 200f), new Material("road"));
            r.DrawMesh(Cube, Matrix4x4.CreateScale(2f, 0.2f, 60f) * Matrix4x4.CreateTranslation(-4f, -0.1f, 36f), new Material("slab"));
        }, lamps);

        var road8 = frame.At(camera.WorldToViewportPoint(new Vector3(4f, 0f, 8f)));
        var slab8 = frame.At(camera.WorldToViewportPoint(new Vector3(-4f, 0f, 8f)));
        Assert.True(road8.R > 150, $"the road under its lamp: {road8}");
        Assert.True(slab8.R > 150, $"the slab under its lamp: {slab8}");
    }

    [WindowFact]
    public void Fog_hides_what_lies_beyond_its_end_and_dims_glows_there()
    {
        var env = Plain();
        env.fog = true;
        env.fogColor = EngineColor.FromHex("#4080C0");
        // Fog is complete at 5 m, and the near face of the box is at 10 m, so the red must give
        // way entirely to the fog colour.
        env.fogStartDistance = 1f;
        env.fogEndDistance = 5f;
        var camera = new RenderCamera();

        var frame = window.Render(camera, env, r =>
        {
            r.DrawMesh(Cube, At(new Vector3(-2f, 0f, 12f), 4f), Red);
            r.DrawGlow(new Vector3(3f, 0f, 12f), 3f, EngineColor.white);
        });

        var box = frame.At(camera.WorldToViewportPoint(new Vector3(-2f, 0f, 10f)));
        var glow = frame.At(camera.WorldToViewportPoint(new Vector3(3f, 0f, 12f)));
        Assert.InRange(box.R, 0x40 - 3, 0x40 + 3);
        Assert.InRange(box.B, 0xC0 - 3, 0xC0 + 3);
        // The glow stands clear of the box, against the sky. Past the end of the fog it must add
        // nothing, so the pixel has to equal the sky's grey exactly, not the fog colour.
        Assert.Equal(EngineColor.gray.r8, glow.R);
    }

    [WindowFact]
    public void Mesh_is_uploaded_once_and_again_only_after_it_changes()
    {
        // A mesh of its own is needed here, because the shared Cube may already have been uploaded
        // by another test.
        var mesh = new MeshBuilder().AddBox(Vector3.One, Vector3.Zero, EngineColor.red).ToMesh();
        var painted = new Material("vertex colours") { unlit = true };
        var camera = new RenderCamera();
        // The renderer is shared by the tests of this class, so only the growth of the count means
        // anything, not its value.
        var before = window.renderer.meshes.uploads;

        window.Render(camera, Plain(), r => r.DrawMesh(mesh, At(new Vector3(0f, 0f, 10f)), painted));
        var first = window.Render(camera, Plain(), r => r.DrawMesh(mesh, At(new Vector3(0f, 0f, 10f)), painted));
        Assert.Equal(before + 1, window.renderer.meshes.uploads);
        Assert.True(first.At(new Vector3(0.5f, 0.5f, 0f)).R > 200);

        // Assigning the colours is the change that must cause the second upload; the blue pixel
        // then shows that the new data was drawn and not merely counted.
        mesh.colors = Array.ConvertAll(mesh.colors, _ => EngineColor.blue);
        var second = window.Render(camera, Plain(), r => r.DrawMesh(mesh, At(new Vector3(0f, 0f, 10f)), painted));
        Assert.Equal(before + 2, window.renderer.meshes.uploads);
        Assert.True(second.At(new Vector3(0.5f, 0.5f, 0f)).B > 200);
    }

    /// <summary>Red soft discs left where the emitter stood for each: one particle a place.</summary>
    private static ParticleSystem Particles(params Vector3[] places)
    {
        // Equal start and end values make size and colour independent of a particle's age, and the
        // limit leaves room for exactly one particle a place.
        var system = new ParticleSystem(new ParticleEmitterSettings { maxParticles = places.Length, startSize = 0.6f, endSize = 0.6f, startColor = EngineColor.red, endColor = EngineColor.red });
        foreach (var place in places)
        {
            system.position = place;
            system.Emit(1);
        }
        return system;
    }

    [WindowFact]
    public void Particles_show_in_their_colour_where_they_are_in_front_of_a_wall_and_not_behind_it()
    {
        var camera = new RenderCamera();
        var wall = Matrix4x4.CreateScale(4f, 4f, 0.2f) * Matrix4x4.CreateTranslation(0f, 0f, 10f);
        // The wall spans 2 m each side of the middle at z = 10. Seen from the camera, the particle
        // at (1, 0, 12) crosses its near face at x = 0.83 and is covered, while the one at (4, 0,
        // 12) crosses that depth at x = 3.3, clear of it.
        var front = new Vector3(-1f, 0f, 8f);
        var behind = new Vector3(1f, 0f, 12f);
        var clear = new Vector3(4f, 0f, 12f);
        // Enough of them that their buffer has to grow past its first size; the last in a row across the view.
        var row = Enumerable.Range(0, 300).Select(i => new Vector3(-7f + i * 0.02f, -2.5f, 10f)).ToArray();

        var frame = window.Render(camera, Plain(), r =>
        {
            r.DrawMesh(Cube, wall, Blue);
            r.DrawParticles(Particles(front, behind));
            r.DrawParticles(Particles([clear, .. row]));
        });

        // Inside this method the name means this check and hides the material field Red.
        static bool Red(Raylib_cs.Color c) => c.R > 200 && c.G < 60 && c.B < 60;
        var inFront = frame.At(camera.WorldToViewportPoint(front));
        var hidden = frame.At(camera.WorldToViewportPoint(behind));
        var overSky = frame.At(camera.WorldToViewportPoint(clear));
        // The row runs from x = -7 to -1.02 at y = -2.5, below the wall. Probing both ends shows
        // that particles survive the growth of the buffer at its start as well as at its end.
        var first = frame.At(camera.WorldToViewportPoint(row[0]));
        var last = frame.At(camera.WorldToViewportPoint(row[^1]));
        Assert.True(Red(inFront), $"the particle in front of the wall: {inFront}");
        Assert.True(hidden.B > 200 && hidden.R < 60, $"the particle behind the wall shows through it: {hidden}");
        Assert.True(Red(overSky), $"the particle clear of the wall: {overSky}");
        Assert.True(Red(first) && Red(last), $"the row of particles: first {first}, last {last}");
    }

    [WindowFact]
    public void Transparent_material_blends_over_what_is_behind_it()
    {
        var glass = new Material("glass") { color = EngineColor.blue.WithAlpha(0.5f), unlit = true, transparent = true };
        var camera = new RenderCamera();

        var frame = window.Render(camera, Plain(), r =>
        {
            r.DrawMesh(Cube, At(new Vector3(0f, 0f, 12f), 4f), Red);
            r.DrawMesh(Cube, Matrix4x4.CreateScale(2f, 2f, 0.1f) * Matrix4x4.CreateTranslation(0f, 0f, 8f), glass);
        });

        // Half of the blue over half of the red gives about 128 in each channel. A pane drawn
        // opaque would leave no red, and one not drawn at all would leave no blue.
        var mixed = frame.At(new Vector3(0.5f, 0.5f, 0f));
        Assert.InRange(mixed.R, 100, 160);
        Assert.InRange(mixed.B, 100, 160);
    }
}
