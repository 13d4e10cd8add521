/*
 * Pins down what EngineObject.Instantiate carries over from a template or a live component. The
 * first test fills a template with one field for each rule, copies it and inspects the copy.
 * References into the copied tree must point at the copy's own children, while references to
 * objects outside it stay as they were.
 */
namespace NearMiss.Engine.Tests;

public class InstantiateTests
{
    private sealed class Car : MonoBehaviour
    {
        public float speed = 1f;
        public int[] lanes = [1, 2];
        public Transform? wheel;
        public GameObject? outside;
        public List<Transform> lights = new();
        [SerializeField] private int _secret;
        private int _runtimeOnly;
        /// <summary>
        /// Public, and so it would be copied like speed if the attribute did not exclude it.
        /// </summary>
        [NotCopied] public int counter;
        public int Secret { get => _secret; set => _secret = value; }
        public int RuntimeOnly { get => _runtimeOnly; set => _runtimeOnly = value; }
    }

    [Fact]
    public void Copy_carries_fields_children_and_remaps_inner_references_only()
    {
        TestWorld.Create();
        var outside = new GameObject("road");
        var template = GameObject.CreateTemplate("car");
        var wheel = new GameObject("wheel", template.transform);
        wheel.transform.localPosition = new Vector3(1, 0, 2);
        var light = new GameObject("light", template.transform);
        var car = template.AddComponent<Car>();
        car.speed = 9f;
        car.wheel = wheel.transform;
        car.outside = outside;
        car.lights.Add(light.transform);
        car.Secret = 7;
        car.RuntimeOnly = 5;
        car.counter = 3;
        template.tag = "Traffic";
        template.layer = 8;

        var copy = EngineObject.Instantiate(template, new Vector3(0, 0, 100), Quaternion.Identity);
        var c = copy.GetComponent<Car>()!;

        Assert.Equal("car(Clone)", copy.name);
        Assert.Equal(("Traffic", 8), (copy.tag, copy.layer));
        Assert.Equal(9f, c.speed);
        // A private field is carried over when marked SerializeField. The unmarked one and the
        // NotCopied one keep their default of 0.
        Assert.Equal(7, c.Secret);
        Assert.Equal(0, c.RuntimeOnly);
        Assert.Equal(0, c.counter);
        Assert.Same(copy.transform.Find("wheel"), c.wheel);
        Assert.Same(copy.transform.Find("light"), c.lights[0]);
        Assert.Same(outside, c.outside);
        // The wheel keeps its local offset: (0, 0, 100) plus (1, 0, 2) gives (1, 0, 102).
        Assert.Equal(new Vector3(1, 0, 102), c.wheel!.position);

        c.lanes[0] = 99; // arrays are the copy's own
        Assert.Equal(1, car.lanes[0]);
        // The template belongs to no scene, yet its copy joins the active one.
        Assert.Null(template.scene);
        Assert.Same(SceneManager.GetActiveScene(), copy.scene);
    }

    [Fact]
    public void Copying_a_component_returns_the_same_component_of_the_copied_object()
    {
        TestWorld.Create();
        var go = new GameObject("a");
        var car = go.AddComponent<Car>();
        var copy = EngineObject.Instantiate(car);
        Assert.NotSame(car, copy);
        // The whole object is copied along with the component, and the result is the component on
        // that new object.
        Assert.Same(copy.gameObject.GetComponent<Car>(), copy);
    }
}
