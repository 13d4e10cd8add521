/*
 * Checks the road segment template that the environment kit builds for each scene: its measured
 * size, its scenery variants, its draw cost and how it copies. Each test builds a fresh
 * EnvironmentStage, so switching a variant on in one cannot reach another. Inactive renderers are
 * always asked for, because the variants start switched off and would otherwise be missed.
 * Variants are compared through a text signature of what they draw, with sizes rounded by the
 * Round extension at the end.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

public sealed class RoadSegmentTests
{
    public static IEnumerable<object[]> Scenes => EnvironmentStage.Scenes();

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Segment_is_fifty_metres_of_road_as_the_road_pool_measures_it(string scene)
    {
        var stage = new EnvironmentStage(scene);
        var segment = Assert.Single(stage.parts.RoadSegments);
        Assert.True(segment.activeSelf);
        Assert.Equal(Vector3.Zero, segment.transform.position);

        // The pool starts from the first renderer found depth-first and grows over the asphalt layer.
        var renderers = segment.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        // Depth-first order makes this index matter: a renderer placed ahead of the asphalt in the
        // hierarchy would become the starting point of the measurement.
        var first = renderers[0];
        Assert.Equal("Asphalt", first.gameObject.name);
        Assert.Equal(EnvironmentKit.AsphaltLayer, first.gameObject.layer);
        Assert.Equal(EnvironmentKit.AsphaltLayer, LayerMask.NameToLayer("Asphalt"));
        var road = EnvironmentStage.WorldBounds(first);
        foreach (var r in renderers.Where(r => r.gameObject.layer == EnvironmentKit.AsphaltLayer))
        {
            var b = EnvironmentStage.WorldBounds(r);
            // Grows the box to the union of both, so asphalt split over several renderers is
            // measured as one. Meeting the first renderer again changes nothing.
            road = new MeshBounds(Vector3.Min(road.min, b.min), Vector3.Max(road.max, b.max));
        }
        Assert.Equal(50f, road.size.Z, 3);
        // Starting at Z 0 with a length of 50 means a copy placed at Z 50 begins exactly where
        // this one ends.
        Assert.Equal(0f, road.min.Z, 3);
        Assert.Equal(27f, road.size.X, 3);
        Assert.Equal(0f, road.max.Y, 3);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Five_switched_off_variants_that_differ_from_each_other(string scene)
    {
        var stage = new EnvironmentStage(scene);
        var scenery = stage.segment.transform.Find("Scenery");
        Assert.NotNull(scenery);
        var variants = stage.parts.SceneryVariants;
        Assert.Equal(EnvoirnmentSpawningLevels.Choices, variants.Length);
        for (var i = 0; i < variants.Length; i++)
        {
            // Array index, child order and name must agree: entry 2 is the third child of Scenery
            // and is called Variant2.
            Assert.Same(scenery.GetChild(i).gameObject, variants[i]);
            Assert.Equal($"Variant{i}", variants[i].name);
            Assert.False(variants[i].activeSelf, $"{variants[i].name} waits for the scenery picker");
            Assert.NotEmpty(variants[i].GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        }
        var looks = variants.Select(Signature).ToList();
        // Distinct merges equal signatures, so two variants that look alike leave four entries
        // against five.
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    // What a variant draws: each surface's vertex count and extent, rounded to the metre.
    private static string Signature(GameObject variant) => string.Join(";", variant.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
        .Select(r => $"{r.sharedMaterial!.name}:{r.mesh!.vertexCount}:{EnvironmentStage.WorldBounds(r).size.Round()}"));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_variant_draws_with_few_merged_meshes_one_per_material(string scene)
    {
        var stage = new EnvironmentStage(scene);
        foreach (var variant in stage.parts.SceneryVariants)
        {
            var drawn = EnvironmentStage.RenderersWith(stage.segment, variant);
            // The count takes in the asphalt and shared roadside as well as the variant's own
            // renderers, since all of them are drawn together.
            Assert.InRange(drawn.Count, 2, 8);
            var own = variant.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            // Equal counts mean no material is used by two renderers of the variant; three
            // renderers over two materials would give 3 against 2.
            Assert.Equal(own.Length, own.Select(r => r.sharedMaterial).Distinct().Count());
            foreach (var r in drawn)
            {
                Assert.True(r.mesh!.IsValid(out var problem), problem);
                Assert.False(r.mesh.needsWideIndices, $"{r.mesh.name} has {r.mesh.vertexCount} vertices and would be drawn in pieces");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Copies_of_the_segment_share_meshes_and_materials(string scene)
    {
        var stage = new EnvironmentStage(scene);
        // Switched on before copying, so the last assertion can tell whether the copy carries the
        // active state over.
        stage.parts.SceneryVariants[2].SetActive(true);
        var copy = EngineObject.Instantiate(stage.segment, new Vector3(0f, 0f, 50f), Quaternion.Identity);

        var original = stage.segment.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var copied = copy.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.Equal(original.Length, copied.Length);
        for (var i = 0; i < original.Length; i++)
        {
            // Compares references, not contents: a duplicated mesh with equal vertices fails.
            // Pairing by index relies on both hierarchies listing their renderers in the same
            // order.
            Assert.Same(original[i].mesh, copied[i].mesh);
            Assert.Same(original[i].sharedMaterial, copied[i].sharedMaterial);
        }
        var shownVariants = copy.transform.Find("Scenery")!.Children.Where(v => v.gameObject.activeSelf).Select(v => v.gameObject.name);
        Assert.Equal(["Variant2"], shownVariants);
    }
}

internal static class VectorRounding
{
    /// <summary>
    /// Rounds each component on its own. MathF.Round takes halves to the even neighbour, so 2.5
    /// becomes 2 and 3.5 becomes 4.
    /// </summary>
    public static Vector3 Round(this Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}
