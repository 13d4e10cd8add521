/*
 * Checks how the road pool measures its models, lays out their copies and recycles those left
 * behind the camera. Tests build models, camera and pool inside World's scene callback and keep
 * them in captured locals. Lengths and starting positions are asserted without a tick, so the pool
 * has to finish both by the time World returns. The recycling tests then place the camera by hand
 * and tick the returned runtime once per step.
 */
namespace NearMiss.Game.Tests;

public sealed class RoadPoolTests : RaceStatics
{
    private static EngineRuntime World(Action build)
    {
        // With rethrowExceptions set, an exception thrown while the scene builds or ticks surfaces
        // in the test instead of showing up only as a wrong length or position.
        var rt = new EngineRuntime(new ManualClock(new DateTime(2026, 3, 1)), 1) { rethrowExceptions = true };
        rt.AddSystem(new PhysicsWorld());
        rt.SetBuildList([new SceneDefinition("Road", _ => build())]);
        rt.LoadSceneNow("Road");
        return rt;
    }

    private static Camera NewCamera() => new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();

    /// <summary>
    /// The kerb is 10 long in each case. Asphalt of 50 stretches the segment to 50, asphalt of 8
    /// lies inside the kerb's span and leaves 10, and with no asphalt the kerb alone counts.
    /// </summary>
    [Theory]
    [InlineData(true, 50f, 10f, 50f)]
    [InlineData(true, 8f, 10f, 10f)]
    [InlineData(false, 50f, 10f, 10f)]
    public void A_segment_measures_its_first_collider_grown_by_its_asphalt(bool asphalt, float asphaltLength, float kerb, float expected)
    {
        Quor_RoadPooling pool = null!;
        World(() =>
        {
            var model = RoadFixtures.Segment("Road", asphaltLength, asphalt, kerb);
            pool = new GameObject("Pool").AddComponent<Quor_RoadPooling>();
            pool.mainCamera = NewCamera();
            pool.asphaltLayer = new LayerMask(1 << RaceLayers.Asphalt);
            pool.roadObjects = [new RoadObjects { roadObject = model }];
        });

        Assert.Equal(expected, pool.roadLength[0], 4);
    }

    [Theory]
    [InlineData(RaceLayers.Asphalt, 46f)]
    [InlineData(0, 12f)]
    public void Drawn_segments_measure_their_renderers_and_not_their_colliders(int asphaltLayer, float expected)
    {
        Quor_RoadPooling pool = null!;
        World(() =>
        {
            var model = new GameObject("Road");
            model.AddComponent<MeshRenderer>().mesh = new MeshBuilder().AddBox(new Vector3(2f, 1f, 12f), new Vector3(14f, 0.5f, 0f), Color.white).ToMesh();
            // Far longer than either mesh, so a pool that measured colliders here would report 500
            // instead of 46 or 12.
            model.AddComponent<BoxCollider>().size = new Vector3(30f, 1f, 500f);
            var surface = new GameObject("Asphalt", model.transform) { layer = asphaltLayer };
            surface.transform.localPosition = new Vector3(0f, 0f, 20f);
            surface.AddComponent<MeshRenderer>().mesh = new MeshBuilder().AddBox(new Vector3(27f, 0.2f, 40f), Vector3.Zero, Color.white).ToMesh();
            pool = new GameObject("Pool").AddComponent<Quor_RoadPooling>();
            pool.mainCamera = NewCamera();
            pool.asphaltLayer = new LayerMask(1 << RaceLayers.Asphalt);
            pool.roadObjects = [new RoadObjects { roadObject = model }];
        });

        // The kerb spans z -6 to 6 and the asphalt 0 to 40; together they are 46 long.
        Assert.Equal(expected, pool.roadLength[0], 3);
    }

    [Fact]
    public void Asphalt_on_another_layer_does_not_count_and_the_measuring_copy_is_gone_at_once()
    {
        Quor_RoadPooling pool = null!;
        World(() =>
        {
            var model = RoadFixtures.Segment("Road", 50f);
            // Moves the 50 long asphalt out of the pool's layer mask, which leaves only the kerb's
            // 10 to measure.
            model.transform.Find("Asphalt")!.gameObject.layer = 0;
            pool = new GameObject("Pool").AddComponent<Quor_RoadPooling>();
            pool.mainCamera = NewCamera();
            pool.asphaltLayer = new LayerMask(1 << RaceLayers.Asphalt);
            pool.roadAmountInPool = 2;
            pool.roadObjects = [new RoadObjects { roadObject = model }];
        });

        Assert.Equal(10f, pool.roadLength[0], 4);
        // Only the template and its two copies: the copy made for measuring left in the same moment.
        Assert.Equal(3, SceneManager.GetActiveScene().AllObjects.Count(o => o.name.StartsWith("Road")));
    }

    [Fact]
    public void Two_models_are_laid_end_to_end_alternating_from_the_first_templates_place()
    {
        Quor_RoadPooling pool = null!;
        GameObject a = null!, b = null!;
        World(() =>
        {
            // The two templates differ in height and z, so the checks can tell which of these
            // values a copy takes over: each keeps its own template's height, but B's z of -40 has
            // no effect on the chain.
            a = RoadFixtures.Segment("Road A", 50f, at: new Vector3(0f, -0.1f, 5f));
            b = RoadFixtures.Segment("Road B", 30f, at: new Vector3(0f, 0.2f, -40f));
            pool = new GameObject("Pool").AddComponent<Quor_RoadPooling>();
            pool.mainCamera = NewCamera();
            pool.asphaltLayer = new LayerMask(1 << RaceLayers.Asphalt);
            pool.roadObjects = [new RoadObjects { roadObject = a }, new RoadObjects { roadObject = b }];
        });

        // Two models with ten copies each, the amount the pool uses when the test does not set
        // one.
        Assert.Equal(20, pool.roads.Count);
        Assert.All(pool.roads, r => Assert.Equal(Quor_RoadPooling.RoadsParentName, r.transform.parent!.name));
        Assert.Equal(new Vector3(0f, -0.1f, 5f), pool.roads[0].transform.position);
        // Walks the expected chain: each segment starts where the previous one's length ends,
        // giving z 5, 55, 85, 135 and so on, as lengths of 50 and 30 alternate.
        float z = 5f;
        for (int k = 0; k < 20; k++)
        {
            var road = pool.roads[k].transform.position;
            Assert.Equal(k % 2 == 0 ? "Road A(Clone)" : "Road B(Clone)", pool.roads[k].name);
            Assert.Equal(k % 2 == 0 ? -0.1f : 0.2f, road.Y, 4);
            Assert.Equal(z, road.Z, 3);
            z += k % 2 == 0 ? 50f : 30f;
        }
        Assert.False(a.activeSelf);
        Assert.False(b.activeSelf);
        Assert.Equal(0, pool.index);
    }

    [Fact]
    public void A_segment_two_lengths_behind_the_camera_jumps_ahead_of_the_chain()
    {
        Quor_RoadPooling pool = null!;
        Camera cam = null!;
        var rt = World(() =>
        {
            cam = NewCamera();
            pool = RoadFixtures.AddPool(cam, 50f);
        });
        // Reads the positions afresh on each call, in list order. Recycling changes a segment's
        // position but not its slot, so the moved segment still shows up first below.
        var zs = () => pool.roads.Select(r => r.transform.position.Z).ToArray();
        Assert.Equal([0f, 50f, 100f, 150f, 200f, 250f, 300f, 350f, 400f, 450f], zs());

        // Exactly two lengths of 50 past the first segment, which is not yet enough: it has to be
        // more than 100 behind to move.
        cam.transform.position = new Vector3(0f, 5f, 100f);
        rt.Tick(1f / 60f);
        Assert.Equal(0f, zs()[0]);

        // Now 100.5 behind, the first segment goes one length past the furthest, from 450 to 500.
        cam.transform.position = new Vector3(0f, 5f, 100.5f);
        rt.Tick(1f / 60f);
        Assert.Equal([500f, 50f, 100f, 150f, 200f, 250f, 300f, 350f, 400f, 450f], zs());

        // One tick can recycle several segments: those at 50 and 100 are 151 and 101 behind and go
        // to 550 and 600 in turn, while the one at 150 is only 51 behind and stays.
        cam.transform.position = new Vector3(0f, 5f, 201f);
        rt.Tick(1f / 60f);
        Assert.Equal([500f, 550f, 600f, 150f, 200f, 250f, 300f, 350f, 400f, 450f], zs());
        Assert.Equal(0, pool.index);
    }

    [Fact]
    public void Recycling_stops_while_the_pool_is_told_to_hold()
    {
        Quor_RoadPooling pool = null!;
        Camera cam = null!;
        var rt = World(() =>
        {
            cam = NewCamera();
            pool = RoadFixtures.AddPool(cam, 50f);
        });
        // The camera ends 400 past the first segment, well over the 100 that would otherwise move
        // it, so only this flag keeps it at 0.
        pool.animateNow = false;
        cam.transform.position = new Vector3(0f, 5f, 400f);
        rt.Tick(1f / 60f);
        Assert.Equal(0f, pool.roads[0].transform.position.Z);
    }
}
