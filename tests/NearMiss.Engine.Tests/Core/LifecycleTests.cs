/*
 * Pins down the order in which the engine calls a component's callbacks, mostly by comparing the
 * static Recorder.Log with an exact list. Objects are made either in the scene's build callback,
 * where waking waits until the build is done, or afterwards, where an active object wakes as soon
 * as a component is added. Ticks advance the frame by hand, and their length decides whether a
 * fixed step runs. The later tests change the hierarchy or the component list from inside a
 * callback, while the engine is still walking it.
 */
namespace NearMiss.Engine.Tests;

public class LifecycleTests
{
    /// <summary>
    /// The log is static and outlives a test. xUnit makes a new instance of the class for each
    /// test, so clearing it here gives every one an empty log.
    /// </summary>
    public LifecycleTests() => Recorder.Log.Clear();

    /// <summary>
    /// The dot keeps one label from matching another that merely begins with it, such as "n" and
    /// "next".
    /// </summary>
    private static List<string> Only(string label) => Recorder.Log.Where(l => l.StartsWith(label + ".")).ToList();

    [Fact]
    public void Active_object_runs_awake_enable_then_start_before_first_update_and_late_update_after()
    {
        var rt = TestWorld.Create();
        var go = new GameObject("a");
        go.AddComponent<Recorder>().label = "a"; // label set after Awake, so Awake logs with an empty label
        Recorder.Log.Clear();
        // Long enough for one fixed step, which runs after Start and before Update.
        rt.Tick(0.02f);
        Assert.Equal(["a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], Recorder.Log);
    }

    [Fact]
    public void Scene_build_sets_fields_before_awake_and_awakes_in_creation_order()
    {
        TestWorld.Create(_ =>
        {
            var a = new GameObject("a");
            a.AddComponent<Recorder>().label = "a";
            var b = new GameObject("b", a.transform);
            b.AddComponent<Recorder>().label = "b";
            var c = new GameObject("c");
            c.AddComponent<Recorder>().label = "c";
        });
        // The labels appear even in the Awake entries, which shows the fields were set first. Each
        // object gets Awake and OnEnable together before the next object's turn.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "c.Awake", "c.OnEnable"], Recorder.Log);
    }

    [Fact]
    public void Copy_of_inactive_template_waits_for_first_activation_to_awake()
    {
        var rt = TestWorld.Create();
        var template = GameObject.CreateTemplate("car");
        template.AddComponent<Recorder>().label = "car";
        template.SetActive(false);
        Assert.Empty(Recorder.Log); // templates never run callbacks

        var copy = EngineObject.Instantiate(template);
        rt.Frames(3);
        // The copy is inactive like its template, so three frames pass without a single callback.
        Assert.Empty(Recorder.Log);

        copy.SetActive(true);
        Assert.Equal(["car.Awake", "car.OnEnable"], Recorder.Log);
        rt.Tick(0.001f); // too short for a fixed step
        Assert.Equal(["car.Awake", "car.OnEnable", "car.Start", "car.Update", "car.LateUpdate"], Recorder.Log);
    }

    private sealed class DisablesItself : MonoBehaviour
    {
        public int enables, starts, updates;
        /// <summary>
        /// Runs inside AddComponent when the object is active, before OnEnable would be called.
        /// </summary>
        protected internal override void Awake() => enabled = false;
        protected internal override void OnEnable() => enables++;
        protected internal override void Start() => starts++;
        protected internal override void Update() => updates++;
    }

    [Fact]
    public void Component_disabled_in_its_own_awake_gets_no_enable_start_or_update_until_enabled()
    {
        var rt = TestWorld.Create();
        var d = new GameObject("d").AddComponent<DisablesItself>();
        rt.Frames(2);
        Assert.Equal((0, 0, 0), (d.enables, d.starts, d.updates));

        d.enabled = true;
        rt.Frames(2);
        // Start and the first Update fall in the same frame, so two frames give one start and two
        // updates.
        Assert.Equal((1, 1, 2), (d.enables, d.starts, d.updates));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_without_second_awake()
    {
        var rt = TestWorld.Create(_ =>
        {
            var p = new GameObject("p");
            p.AddComponent<Recorder>().label = "p";
            new GameObject("c", p.transform).AddComponent<Recorder>().label = "c";
        });
        rt.Tick(0.01f);
        var parent = GameObject.Find("p")!;
        Recorder.Log.Clear();

        parent.SetActive(false);
        Assert.False(parent.transform.GetChild(0).gameObject.activeInHierarchy);
        // The child's own flag is untouched, which is how it comes back when the parent does.
        Assert.True(parent.transform.GetChild(0).gameObject.activeSelf);
        rt.Tick(0.01f);
        // The tick after the switch added nothing, so inactive objects get no updates. The parent
        // is told before its child.
        Assert.Equal(["p.OnDisable", "c.OnDisable"], Recorder.Log);

        parent.SetActive(true);
        Assert.Equal(["p.OnDisable", "c.OnDisable", "p.OnEnable", "c.OnEnable"], Recorder.Log);
    }

    [Fact]
    public void Destroy_happens_at_end_of_frame_with_disable_then_destroy()
    {
        var rt = TestWorld.Create();
        var go = new GameObject("x");
        go.AddComponent<Recorder>().label = "x";
        rt.Tick(0.005f);
        Recorder.Log.Clear();

        EngineObject.Destroy(go);
        // Destroy only schedules the removal. The object still gets its Update and LateUpdate in
        // the coming tick and is gone when that tick ends.
        Assert.False(go.destroyed);
        rt.Tick(0.005f);
        Assert.True(go.destroyed);
        Assert.Equal(["x.Update", "x.LateUpdate", "x.OnDisable", "x.OnDestroy"], Only("x"));
        Assert.Null(GameObject.Find("x"));
    }

    [Fact]
    public void Object_created_during_update_starts_on_the_next_frame()
    {
        var rt = TestWorld.Create();
        var spawner = new GameObject("s").AddComponent<Spawner>();
        rt.Tick(0.01f);
        // Awake and the first OnEnable were logged before the label was set. The two entries seen
        // here come from the spawner switching the component off and on.
        Assert.Equal(["n.OnDisable", "n.OnEnable"], Only("n")); // no Start yet in the frame it was made
        rt.Tick(0.01f);
        Assert.Contains("n.Start", Recorder.Log);
        Assert.Single(EngineObject.FindObjectsOfType<Recorder>());
        // Counts the spawner's updates, one for each tick, and not the objects made.
        Assert.Equal(2, spawner.spawned);
    }

    private sealed class Spawner : MonoBehaviour
    {
        public int spawned;
        protected internal override void Update()
        {
            // The counter goes up on every update, but only the first one, which finds it at 0,
            // gets past this line.
            if (spawned++ > 0) return;
            var r = new GameObject("n").AddComponent<Recorder>();
            r.label = "n";
            r.enabled = false;
            r.enabled = true;
        }
    }

    private sealed class SwitchesParentOff : MonoBehaviour
    {
        /// <summary>
        /// Turns the parent off while the engine is still waking the parent's children.
        /// </summary>
        protected internal override void OnEnable() => transform.parent!.gameObject.SetActive(false);
    }

    /// <summary>
    /// Waking is reached by two routes: the end of a scene's build, and SetActive on a parent that
    /// was switched off during the build.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_child_that_switches_its_parent_off_in_OnEnable_leaves_its_later_siblings_asleep(bool duringLoad)
    {
        GameObject? parent = null, later = null;
        TestWorld.Create(_ =>
        {
            parent = new GameObject("p");
            new GameObject("first", parent.transform).AddComponent<SwitchesParentOff>();
            later = new GameObject("later", parent.transform);
            later.AddComponent<Recorder>().label = "later";
            if (!duringLoad) parent.SetActive(false);
        });
        if (!duringLoad) parent!.SetActive(true);

        Assert.False(parent!.activeSelf);
        Assert.False(later!.activeInHierarchy);
        // The later sibling must get no Awake either, not just no OnEnable.
        Assert.Empty(Only("later"));
    }

    /// <summary>Removes itself in the callback it is told to, as a script that finds it is not wanted would.</summary>
    private sealed class RemovesItself : MonoBehaviour
    {
        public string when = "";
        /// <summary>
        /// The field has to be set before the component wakes, so it is added either during the
        /// scene build or to an inactive object.
        /// </summary>
        protected internal override void Awake()
        {
            if (when == "Awake") DestroyImmediate(this);
        }

        protected internal override void OnEnable()
        {
            if (when == "OnEnable") DestroyImmediate(this);
        }
    }

    [Theory]
    [InlineData("Awake", true)]
    [InlineData("Awake", false)]
    [InlineData("OnEnable", true)]
    [InlineData("OnEnable", false)]
    public void A_component_that_removes_itself_on_waking_does_not_cost_the_next_one_its_callbacks(string when, bool duringLoad)
    {
        GameObject? go = null;
        var rt = TestWorld.Create(_ =>
        {
            if (!duringLoad) return;
            go = new GameObject("x");
            go.AddComponent<RemovesItself>().when = when;
            go.AddComponent<Recorder>().label = "next";
        });
        if (!duringLoad)
        {
            go = new GameObject("x");
            // Keeps AddComponent from waking the components at once, so both are in place when
            // SetActive wakes them.
            go.SetActive(false);
            go.AddComponent<RemovesItself>().when = when;
            go.AddComponent<Recorder>().label = "next";
            go.SetActive(true);
        }
        rt.Tick(0.001f);

        Assert.Null(go!.GetComponent<RemovesItself>());
        // The removal shortens the component list during the walk. A walk by plain index would
        // then skip the recorder that moved into the freed place.
        Assert.Equal(["next.Awake", "next.OnEnable", "next.Start", "next.Update", "next.LateUpdate"], Only("next"));
    }

    /// <summary>Changes the object's components from its OnDestroy, as a script tidying up its helpers would.</summary>
    private sealed class ChangesComponentsOnDestroy : MonoBehaviour
    {
        public string change = "";
        /// <summary>
        /// Runs while the object's components are being destroyed. The later one it removes is the
        /// recorder labelled "after", and the last two cases ask for a destruction that is already
        /// under way.
        /// </summary>
        protected internal override void OnDestroy()
        {
            if (change == "add") gameObject.AddComponent<Recorder>().label = "added";
            if (change == "remove a later one") DestroyImmediate(GetComponents<Recorder>().Last());
            if (change == "destroy itself again") DestroyImmediate(this);
            if (change == "destroy its object again") DestroyImmediate(gameObject);
        }
    }

    private sealed class DestroysSiblingOnDestroy : MonoBehaviour
    {
        public GameObject? sibling;
        protected internal override void OnDestroy() => DestroyImmediate(sibling);
    }

    [Fact]
    public void A_child_that_destroys_its_siblings_in_OnDestroy_leaves_none_behind_when_the_parent_goes()
    {
        var rt = TestWorld.Create();
        var parent = new GameObject("parent");
        var first = new GameObject("first", parent.transform);
        var second = new GameObject("second", parent.transform);
        var last = new GameObject("last", parent.transform);
        // The last child goes first and takes the first one with it, so the list shrinks by two at once.
        last.AddComponent<DestroysSiblingOnDestroy>().sibling = first;
        rt.Tick(0.001f);

        EngineObject.Destroy(parent);
        rt.Tick(0.001f);

        // "second" is the one at risk, as its position shifts when "first" vanishes out of turn.
        Assert.All(new[] { parent, first, second, last }, go => Assert.True(go.destroyed, go.name));
        // An index left over from the longer list would throw, and that would be counted here.
        Assert.Equal(0, rt.exceptionCount);
    }

    [Theory]
    [InlineData("add")]
    [InlineData("remove a later one")]
    [InlineData("destroy itself again")]
    [InlineData("destroy its object again")]
    public void Changing_components_in_OnDestroy_still_destroys_every_component_of_the_object(string change)
    {
        var rt = TestWorld.Create();
        var go = new GameObject("x");
        go.AddComponent<Recorder>().label = "before";
        go.AddComponent<ChangesComponentsOnDestroy>().change = change;
        go.AddComponent<Recorder>().label = "after";
        rt.Tick(0.001f);
        Recorder.Log.Clear();

        EngineObject.Destroy(go);
        rt.Tick(0.001f);

        Assert.True(go.destroyed);
        Assert.All(go.components, c => Assert.True(c.destroyed, c.ToString()));
        // The same four entries are expected for every change: all OnDisable calls come before the
        // first OnDestroy, and each runs once. An added component must log nothing, not even an
        // Awake with an empty label. The filter drops the update entries of the object's last
        // frame.
        Assert.Equal(["before.OnDisable", "after.OnDisable", "before.OnDestroy", "after.OnDestroy"],
            Recorder.Log.Where(l => !l.EndsWith("Update")).ToList());
    }
}
