/*
 * Checks the camera's conventions by projecting known world points and comparing where they land.
 * Viewport x grows to the right and y upwards, both 0 to 1 across the view, while z is the
 * distance ahead and turns negative behind the camera. Further tests pin the clip depth range, how
 * the field of view adapts to the window shape, and that LookAt agrees with the projection.
 */
using System.Numerics;
using NearMiss.Engine;

namespace NearMiss.Engine.Tests.Rendering;

public class RenderCameraTests
{
    // Camera at the origin; yaw in degrees (positive turns +Z toward +X); where a point must show.
    [Theory]
    [InlineData(0f, 3f, 0f, 10f, "right")]
    [InlineData(0f, -3f, 0f, 10f, "left")]
    [InlineData(0f, 0f, 3f, 10f, "top")]
    [InlineData(0f, 0f, -3f, 10f, "bottom")]
    [InlineData(90f, 10f, 0f, 0f, "centre")]
    [InlineData(90f, 10f, 0f, -3f, "right")]
    [InlineData(90f, 10f, 0f, 3f, "left")]
    [InlineData(0f, 0f, 0f, -10f, "behind")]
    public void World_points_land_where_a_driver_expects(float yaw, float x, float y, float z, string where)
    {
        // At a yaw of 90 the camera faces +X and its right side is -Z, so the point (10, 0, -3)
        // must show on the right.
        var camera = new RenderCamera { rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f) };

        var p = camera.WorldToViewportPoint(new Vector3(x, y, z));

        // The 0.4 and 0.6 limits only settle the side of the middle. The depth is checked too,
        // because a point behind the camera can still project to a plausible x and y.
        switch (where)
        {
            case "right": Assert.True(p.X > 0.6f && p.Z > 0f, $"{p}"); break;
            case "left": Assert.True(p.X < 0.4f && p.Z > 0f, $"{p}"); break;
            case "top": Assert.True(p.Y > 0.6f && p.Z > 0f, $"{p}"); break;
            case "bottom": Assert.True(p.Y < 0.4f && p.Z > 0f, $"{p}"); break;
            case "centre": Assert.Equal(new Vector3(0.5f, 0.5f, 10f), p, new Vector3Comparer(1e-4f)); break;
            default: Assert.True(p.Z < 0f, $"{p}"); break;
        }
    }

    [Theory]
    [InlineData(0.3f, -1f)]
    [InlineData(1000f, 1f)]
    public void Depth_spans_the_clip_range_from_near_to_far(float distance, float ndcZ)
    {
        // After the division by W the near plane must give -1 and the far plane 1, not a range
        // from 0 to 1. The camera sits away from the origin so that its position has to enter the
        // matrix.
        var camera = new RenderCamera { position = new Vector3(4f, 1f, 2f), nearClipPlane = 0.3f, farClipPlane = 1000f };
        var clip = Vector4.Transform(new Vector4(camera.position + new Vector3(0f, 0f, distance), 1f), camera.viewProjectionMatrix);
        Assert.Equal(ndcZ, clip.Z / clip.W, 1e-3f);
    }

    [Fact]
    public void Field_of_view_is_vertical()
    {
        // Half of 90 degrees has a tangent of 1, so at depth 10 the top edge is at y = 10, and
        // aspect 2 puts the side edge at x = 20. An aspect below 16:9 would widen the vertical
        // angle and break these numbers.
        var camera = new RenderCamera { fieldOfView = 90f, aspect = 2f };
        var edge = camera.WorldToViewportPoint(new Vector3(0f, 10f, 10f));
        var side = camera.WorldToViewportPoint(new Vector3(20f, 0f, 10f));
        Assert.Equal(1f, edge.Y, 1e-4f);
        Assert.Equal(1f, side.X, 1e-4f);
    }

    // Where the edges of a 16:9 view at 60 degrees show in windows of other shapes: a narrower one keeps the
    // width of view and shows more above and below; a wider one keeps the height and shows more at the sides.
    [Theory]
    [InlineData(16f / 9f, 1f, 1f)]
    [InlineData(4f / 3f, 1f, 0.875f)]
    [InlineData(1280f / 1024f, 1f, 0.8516f)]
    [InlineData(720f / 1000f, 1f, 0.7025f)]
    [InlineData(2560f / 1080f, 0.875f, 1f)]
    public void A_window_narrower_than_16_by_9_keeps_the_width_of_view(float aspect, float sideX, float topY)
    {
        var camera = new RenderCamera { fieldOfView = 60f, aspect = aspect };
        // Both points lie on the edges of the 16:9 view at depth 10. At 4:3 the visible height
        // grows by (16/9) / (4/3) = 1.333, so the old top edge lands at 0.5 + 0.5 / 1.333 = 0.875.
        float tanHalf = MathF.Tan(30f * MathF.PI / 180f);
        var side = camera.WorldToViewportPoint(new Vector3(10f * tanHalf * 16f / 9f, 0f, 10f));
        var top = camera.WorldToViewportPoint(new Vector3(0f, 10f * tanHalf, 10f));
        Assert.Equal(sideX, side.X, 3e-3f);
        Assert.Equal(topY, top.Y, 3e-3f);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_with_up_kept_up()
    {
        var camera = new RenderCamera { position = new Vector3(2f, 3f, -6f) };
        var target = new Vector3(-1f, 0.5f, 4f);

        camera.LookAt(target);

        Assert.Equal(Vector3.Normalize(target - camera.position), camera.forward, new Vector3Comparer(1e-4f));
        // A level right vector means the camera has no roll, and the check on up then rules out an
        // upside-down view.
        Assert.Equal(0f, camera.right.Y, 1e-4f);
        Assert.True(camera.up.Y > 0f);
        var onScreen = camera.WorldToViewportPoint(target);
        Assert.Equal(0.5f, onScreen.X, 1e-4f);
        Assert.Equal(0.5f, onScreen.Y, 1e-4f);
    }
}
