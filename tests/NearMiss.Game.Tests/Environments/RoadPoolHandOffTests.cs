/*
 * Checks that the road pool lays out copies of a segment with the picked scenery intact. The scene
 * builder creates environment, camera, picker and pool in that order, and one tick lets them run
 * before the pool's roads are examined. The picker has to switch a variant on before the pool
 * copies the template, or the copies would show no scenery.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>An environment wired the way a race scene builder wires it: scenery picker first, then the road pool.</summary>
public sealed class RoadPoolHandOffTests
{
    public static IEnumerable<object[]> Scenes => EnvironmentStage.Scenes();

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Road_pool_lays_ten_segments_end_to_end_all_showing_the_picked_variant(string scene)
    {
        GameState.Reset();
        var runtime = new EngineRuntime(new ManualClock(new DateTime(2026, 6, 1)), seed: 5) { rethrowExceptions = true };
        Quor_RoadPooling? pool = null;
        EnvironmentParts? parts = null;
        runtime.SetBuildList([new SceneDefinition(scene, _ =>
        {
            parts = EnvironmentKit.Build(scene);
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            cam.transform.position = new Vector3(0f, 6f, -10f);
            var camera = cam.AddComponent<Camera>();
            parts.FollowCamera(cam);
            new GameObject("Scenery Picker").AddComponent<EnvoirnmentSpawningLevels>().envoirnment = parts.SceneryVariants;
            pool = new GameObject("Road Pool").AddComponent<Quor_RoadPooling>();
            pool.mainCamera = camera;
            // A layer mask has one bit per layer, so the layer number is shifted into its bit.
            pool.asphaltLayer = 1 << EnvironmentKit.AsphaltLayer;
            pool.roadObjects = [.. parts.RoadSegments.Select(s => new RoadObjects { roadObject = s })];
        })]);
        runtime.LoadSceneNow(scene);
        runtime.Tick(1f / 60f);

        Assert.Equal(50f, pool!.roadLength[0], 3);
        Assert.Equal(10, pool.roads.Count);
        Assert.False(parts!.RoadSegments[0].activeSelf, "the template is put away once copied");
        var picked = Assert.Single(parts.SceneryVariants, v => v.activeSelf).name;
        for (var k = 0; k < pool.roads.Count; k++)
        {
            var road = pool.roads[k];
            // Road 0 starts at Z 0, road 3 at 150 and road 9 at 450, each where the one before
            // ends.
            Assert.Equal(50f * k, road.transform.position.Z, 3);
            // activeInHierarchy also needs the road and its Scenery parent to be on, so a road
            // left switched off gives an empty list and fails.
            var shown = road.transform.Find("Scenery")!.Children.Where(v => v.gameObject.activeInHierarchy).Select(v => v.gameObject.name);
            Assert.Equal([picked], shown);
        }
    }
}
