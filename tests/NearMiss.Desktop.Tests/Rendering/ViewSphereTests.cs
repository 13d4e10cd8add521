/*
 * Checks ViewSphere.Reaches with spheres placed just inside and just outside a boundary of the
 * view, first at the side planes and then at the near and far distances.
 */
using System.Numerics;
using NearMiss.Desktop.Rendering;

namespace NearMiss.Desktop.Tests.Rendering;

public sealed class ViewSphereTests
{
    /// <summary>
    /// A sphere of radius 2 whose centre lies <paramref name="outside"/> radii beyond one side plane of a view
    /// with that half-angle tangent (16:9 top view 1.245, 21:9 1.66, a portrait window's height 2.2), at 40 m.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.9f, true)]
    [InlineData(0.5f, 1.1f, false)]
    [InlineData(1.245f, 0.9f, true)]
    [InlineData(1.245f, 1.1f, false)]
    [InlineData(1.66f, 0.9f, true)]
    [InlineData(2.2f, 0.9f, true)]
    [InlineData(2.2f, 0.5f, true)]
    [InlineData(2.2f, 1.1f, false)]
    public void A_sphere_is_kept_exactly_while_it_reaches_past_a_side_plane(float tan, float outside, bool kept)
    {
        const float radius = 2f, depth = 40f;
        float slant = MathF.Sqrt(1f + tan * tan);
        var onPlane = new Vector2(depth * tan, depth);
        // The side plane holds the direction (tan, 1), so (1, -tan) divided by its length is the
        // unit normal pointing out of view. With tan 0.5 and outside 1.1, the centre moves 2.2 m
        // from (20, 40) to about (21.97, 39.02), and a radius of 2 falls short.
        var outward = new Vector2(1f, -tan) / slant;
        var c = onPlane + outward * (outside * radius);

        var wide = new ViewSphere(tan, 0.4f, 0.1f, 1000f);
        var tall = new ViewSphere(0.4f, tan, 0.1f, 1000f);
        foreach (float sign in new[] { 1f, -1f })
        {
            Assert.Equal(kept, wide.Reaches(new Vector3(sign * c.X, 0f, c.Y), radius));
            Assert.Equal(kept, tall.Reaches(new Vector3(0f, sign * c.X, c.Y), radius));
        }
    }

    /// <summary>
    /// With radius 2, the depth -1.5 reaches forward to 0.5, past the near distance 0.1, while
    /// 1002.5 reaches back only to 1000.5, beyond the far distance 1000.
    /// </summary>
    [Theory]
    [InlineData(-2.5f, false)]
    [InlineData(-1.5f, true)]
    [InlineData(1001.5f, true)]
    [InlineData(1002.5f, false)]
    public void Near_and_far_cut_at_the_sphere_edge(float depth, bool kept) =>
        Assert.Equal(kept, new ViewSphere(1f, 1f, 0.1f, 1000f).Reaches(new Vector3(0f, 0f, depth), 2f));
}
