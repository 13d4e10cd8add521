/*
 * Exercises scene loading, object lookup, teardown of the old scene and objects kept across a
 * load. A test creates a runtime from small scene builders, advances it with Tick or switches
 * scenes at once with LoadSceneNow, then reads what the nested scripts counted or stored in their
 * callbacks. SceneManager, GameObject and Time are reached statically, so the runtime has to be
 * created before they are used. Recorder.Log and LeavesWreckage.Made are static as well and
 * outlive a test, so tests that assert on them clear them first.
 */
using System.Collections;

namespace NearMiss.Engine.Tests;

public class SceneTests
{
    private static class Handoff
    {
        public static string next = "";
    }

    /// <summary>
    /// Asks for the Menu scene in its first Update and then scores what still reaches it: 1 for a
    /// further Update, 10 for a LateUpdate. A total of 10 therefore means that the requesting frame
    /// finished and no later frame ran.
    /// </summary>
    private sealed class Loader : MonoBehaviour
    {
        public int updatesAfterRequest;
        public bool requested;
        protected internal override void Update()
        {
            if (requested) updatesAfterRequest++;
            // Returns before the request is repeated, so LoadScene is called once even if another
            // Update arrives.
            if (requested) return;
            requested = true;
            Handoff.next = "Menu";
            SceneManager.LoadScene("Menu");
        }

        protected internal override void LateUpdate()
        {
            if (requested) updatesAfterRequest += 10; // the rest of the frame still runs in the old scene
        }
    }

    [Fact]
    public void Load_replaces_the_scene_at_end_of_frame_raises_loaded_and_static_fields_survive()
    {
        var rt = new EngineRuntime(new ManualClock(DateTime.Today)) { rethrowExceptions = true };
        Loader? loader = null;
        rt.SetBuildList([
            new SceneDefinition("Boot", _ => loader = new GameObject("loader").AddComponent<Loader>()),
            new SceneDefinition("Menu", _ => new GameObject("menu")),
        ]);
        var loaded = new List<(string, int)>();
        // Subscribed before the first load, otherwise the Boot entry would be missing from the
        // list.
        SceneManager.sceneLoaded += (s, _) => loaded.Add((s.name, s.buildIndex));
        rt.LoadSceneNow(0);
        // The first tick makes the request and ends with the swap; the second runs wholly in Menu.
        rt.Tick(0.1f);
        rt.Tick(0.1f);

        Assert.Equal([("Boot", 0), ("Menu", 1)], loaded);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        // The C# reference outlives the engine object, so its flag and counters can still be read
        // after the scene has gone.
        Assert.True(loader!.destroyed);
        Assert.Equal(10, loader.updatesAfterRequest);
        Assert.NotNull(GameObject.Find("menu"));
        Assert.Null(GameObject.Find("loader"));
        Assert.Equal("Menu", Handoff.next);
        // Two ticks of 0.1 s have passed but only one since Menu loaded, which shows the count
        // restarting at the swap.
        Assert.Equal(0.1f, Time.timeSinceLevelLoad, 4);
    }

    [Fact]
    public void Unknown_scene_is_refused_and_the_current_scene_stays()
    {
        var rt = TestWorld.Create();
        // TestWorld.Create turns rethrowing on; it is turned off here before the two bad requests
        // are made.
        rt.rethrowExceptions = false;
        SceneManager.LoadScene("Nowhere");
        // The build list holds one scene, so index 0 is the only valid one and 7 is out of range.
        SceneManager.LoadScene(7);
        rt.Tick(0.02f);
        Assert.Equal("Test", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Find_by_name_tag_and_type_sees_only_active_objects()
    {
        TestWorld.Create();
        var a = new GameObject("a") { tag = "Respawn" };
        var b = new GameObject("b") { tag = "Respawn" };
        new GameObject("c", a.transform);
        // With b inactive, the shared tag matches a alone and the search by name for b gives null.
        b.SetActive(false);
        Assert.Same(a, GameObject.FindWithTag("Respawn"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Respawn"));
        Assert.Null(GameObject.Find("b"));
        // A slash walks down the hierarchy from a root object, while Transform.Find below starts
        // from a's own children.
        Assert.NotNull(GameObject.Find("a/c"));
        Assert.NotNull(a.transform.Find("c"));
    }
    private sealed class Lookout : MonoBehaviour
    {
        public Recorder? foundByType;
        public GameObject? foundByName, foundByTag, hiddenByName;
        public int foundOfType;

        /// <summary>
        /// Runs the searches inside Awake and stores the results, because the question is what can
        /// be seen at that moment and not after the load.
        /// </summary>
        protected internal override void Awake()
        {
            foundByType = FindObjectOfType<Recorder>();
            foundOfType = FindObjectsOfType<Recorder>().Count;
            foundByName = GameObject.Find("later/child");
            foundByTag = GameObject.FindWithTag("Respawn");
            hiddenByName = GameObject.Find("switched off");
        }
    }

    [Fact]
    public void An_early_object_of_a_loading_scene_finds_the_later_active_ones_in_its_awake()
    {
        Recorder.Log.Clear();
        Lookout? lookout = null;
        // The order of creation matters: Lookout comes first, so it can only find the others if
        // Awake waits until the whole builder has run.
        TestWorld.Create(_ =>
        {
            lookout = new GameObject("first").AddComponent<Lookout>();
            var later = new GameObject("later") { tag = "Respawn" };
            new GameObject("child", later.transform);
            later.AddComponent<Recorder>().label = "later";
            var off = new GameObject("switched off");
            off.AddComponent<Recorder>().label = "off";
            // Switched off before the builder returns, so this Recorder gets no Awake and adds
            // nothing to the log.
            off.SetActive(false);
        });

        // Found before its own Awake has run, as the whole scene is loaded; the switched-off one stays hidden.
        Assert.Equal("later", lookout!.foundByType!.label);
        Assert.Equal((1, "child", "later"), (lookout.foundOfType, lookout.foundByName!.name, lookout.foundByTag!.name));
        Assert.Null(lookout.hiddenByName);
        // There is no Start entry because no frame has been ticked.
        Assert.Equal(["later.Awake", "later.OnEnable"], Recorder.Log);
    }

    /// <summary>
    /// Builds a runtime with First at index 0 and Next at index 1 and loads First before returning.
    /// The caller's builder has therefore already run, but no frame has.
    /// </summary>
    private static EngineRuntime TwoScenes(Action<Scene> first)
    {
        var rt = new EngineRuntime(new ManualClock(DateTime.Today)) { rethrowExceptions = true };
        rt.SetBuildList([new SceneDefinition("First", first), new SceneDefinition("Next", _ => new GameObject("next"))]);
        rt.LoadSceneNow(0);
        return rt;
    }

    /// <summary>Leaves a drawn piece of wreckage behind when it goes, as a car that breaks apart would.</summary>
    private sealed class LeavesWreckage : MonoBehaviour
    {
        public static readonly List<GameObject> Made = new();
        /// <summary>
        /// Picks the callback that leaves the wreck. It is read when the callback runs, so setting
        /// it after AddComponent is early enough for teardown.
        /// </summary>
        public string when = "";

        protected internal override void OnDisable()
        {
            if (when == "OnDisable") Leave();
        }

        protected internal override void OnDestroy()
        {
            if (when is "OnDestroy" or "every time") Leave();
        }

        private void Leave()
        {
            var wreck = new GameObject("wreck");
            wreck.AddComponent<MeshRenderer>();
            // Gives the wreck the same script and setting, so destroying it makes another wreck,
            // and the chain has no end of its own.
            if (when == "every time") wreck.AddComponent<LeavesWreckage>().when = when;
            Made.Add(wreck);
        }
    }

    [Theory]
    [InlineData("OnDisable")]
    [InlineData("OnDestroy")]
    public void Objects_made_while_the_old_scene_is_torn_down_go_with_it(string when)
    {
        // The list is static and would otherwise still hold wrecks from the previous case.
        LeavesWreckage.Made.Clear();
        var rt = TwoScenes(_ => new GameObject("car").AddComponent<LeavesWreckage>().when = when);
        rt.LoadSceneNow("Next");

        Assert.NotEmpty(LeavesWreckage.Made);
        Assert.All(LeavesWreckage.Made, wreck => Assert.True(wreck.destroyed));
        // The wrecks carry a renderer, so one that outlived its scene would still be listed here
        // and go on being drawn.
        Assert.Empty(MeshRenderer.allRenderers);
        Assert.Null(GameObject.Find("wreck"));
    }

    [Fact]
    public void A_teardown_that_keeps_making_objects_is_cut_short_and_reported()
    {
        LeavesWreckage.Made.Clear();
        using var log = new LogCapture();
        // Each wreck destroyed makes the next, so LoadSceneNow can return only if the engine
        // limits the teardown.
        var rt = TwoScenes(_ => new GameObject("car").AddComponent<LeavesWreckage>().when = "every time");
        rt.LoadSceneNow("Next");

        Assert.Equal("Next", SceneManager.GetActiveScene().name);
        // The failure arrives as a logged error naming the scene being torn down; the load itself
        // still completes.
        Assert.True(log.Has(LogType.Error, "First"));
    }

    /// <summary>A script kept across loads, counting every kind of call the loop makes on it.</summary>
    private sealed class Keeper : MonoBehaviour
    {
        public int starts, updates, fixedUpdates, lateUpdates, pings, resumes;
        protected internal override void Start() => starts++;
        protected internal override void Update() => updates++;
        protected internal override void FixedUpdate() => fixedUpdates++;
        protected internal override void LateUpdate() => lateUpdates++;
        public void Ping() => pings++;

        public IEnumerator Pulse()
        {
            while (true)
            {
                yield return new WaitForSeconds(0.05f);
                resumes++;
            }
        }
    }

    [Fact]
    public void An_object_kept_across_a_load_goes_on_being_updated_timed_and_destroyed_on_schedule()
    {
        Keeper? old = null;
        var rt = TwoScenes(_ => old = new GameObject("old").AddComponent<Keeper>());
        // Control case: old is not kept, so its repeating call has to end with the First scene.
        old!.InvokeRepeating("Ping", 0f, 0.02f);
        var kept = new GameObject("kept").AddComponent<Keeper>();
        var doomed = new GameObject("doomed");
        EngineObject.DontDestroyOnLoad(kept);
        EngineObject.DontDestroyOnLoad(doomed);
        rt.Tick(0.02f);
        kept.InvokeRepeating("Ping", 0.02f, 0.02f);
        kept.StartCoroutine(kept.Pulse());
        // The delay of 0.1 s is still running when the scene changes, so the pending destruction
        // has to survive the load.
        EngineObject.Destroy(doomed, 0.1f);
        var fresh = new GameObject("fresh").AddComponent<Keeper>(); // kept before its first frame
        EngineObject.DontDestroyOnLoad(fresh);

        rt.LoadSceneNow("Next");
        rt.Tick(0.02f);
        // The baseline is taken one frame after the load, so the counts below cover exactly the
        // ten frames that follow.
        var before = (kept.updates, kept.fixedUpdates, kept.lateUpdates, kept.pings, kept.resumes);
        int oldPings = old.pings;
        rt.Frames(10, 0.02f);

        Assert.Equal("Next", SceneManager.GetActiveScene().name);
        Assert.Equal((before.updates + 10, before.fixedUpdates + 10, before.lateUpdates + 10),
            (kept.updates, kept.fixedUpdates, kept.lateUpdates));
        // Ten frames of 0.02 s with a repeat of 0.02 s give ten pings.
        Assert.Equal(before.pings + 10, kept.pings);
        // A wait of 0.05 s ends on a frame boundary, about every third frame of 0.02 s, so 0.2 s
        // holds three or four resumes; the range leaves room for rounding.
        Assert.InRange(kept.resumes - before.resumes, 3, 5);
        Assert.True(doomed.destroyed);
        // Start ran once although the load came before the first frame; the updates are one for
        // the tick after the load and ten for the loop.
        Assert.Equal((1, 11), (fresh.starts, fresh.updates));
        Assert.Equal(oldPings, old.pings);
    }
}
