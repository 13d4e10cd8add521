/*
 * Checks how SendMessage and BroadcastMessage find their receivers by method name. Small
 * behaviours note each call in a list or a counter, and the tests compare those with what should
 * have arrived. SendMessage stays on one object, while BroadcastMessage also goes down through its
 * active children. When a name has several overloads, the argument's runtime type decides between
 * them.
 */
namespace NearMiss.Engine.Tests;

public class MessageTests
{
    private sealed class Listener : MonoBehaviour
    {
        public readonly List<string> got = new();
        /// <summary>
        /// Private on purpose: the lookup must find methods that are not public as well.
        /// </summary>
        private void ChangeLines() => got.Add("ChangeLines");
        public void GetNumber(int n) => got.Add("GetNumber " + n);
        public void Animate() => got.Add("Animate()");
        public void Animate(string what) => got.Add("Animate " + what);
    }

    private sealed class Other : MonoBehaviour
    {
        public int hits;
        public void ChangeLines() => hits++;
    }

    [Fact]
    public void SendMessage_reaches_every_behaviour_of_the_object_that_has_the_method_private_or_public()
    {
        TestWorld.Create();
        var go = new GameObject("car");
        var a = go.AddComponent<Listener>();
        var b = go.AddComponent<Other>();
        var child = new GameObject("child", go.transform).AddComponent<Other>();

        go.SendMessage("ChangeLines");
        go.SendMessage("NoSuchMethod"); // ignored
        Assert.Equal(["ChangeLines"], a.got);
        Assert.Equal(1, b.hits);
        // The child has the method too, but SendMessage does not go down the hierarchy.
        Assert.Equal(0, child.hits);
    }

    [Fact]
    public void SendMessage_with_an_argument_picks_the_matching_overload_or_falls_back_to_none()
    {
        TestWorld.Create();
        var l = new GameObject("panel").AddComponent<Listener>();
        l.SendMessage("GetNumber", 42);
        l.SendMessage("Animate", "in");
        l.SendMessage("Animate");
        l.SendMessage("Animate", 5); // no int overload: the parameterless one answers
        Assert.Equal(["GetNumber 42", "Animate in", "Animate()", "Animate()"], l.got);
    }

    /// <summary>One message name, several argument types, the general one declared first.</summary>
    private sealed class Struck : MonoBehaviour
    {
        public readonly List<string> got = new();
        /// <summary>
        /// Also fits an int or a string, so a lookup that took the first match would always end up
        /// here.
        /// </summary>
        public void Hit(object what) => got.Add("object " + what);
        public void Hit(int damage) => got.Add("int " + damage);
        public void Hit(string by) => got.Add("string " + by);
    }

    [Theory]
    [InlineData(3, "int 3")]
    [InlineData("x", "string x")]
    [InlineData(7L, "object 7")]
    public void SendMessage_with_an_argument_picks_the_overload_made_for_the_value_among_several(object value, string expected)
    {
        TestWorld.Create();
        var s = new GameObject("car").AddComponent<Struck>();
        s.SendMessage("Hit", value);
        Assert.Equal([expected], s.got);
    }

    [Fact]
    public void BroadcastMessage_reaches_the_object_and_all_active_objects_below_it()
    {
        TestWorld.Create();
        var root = new GameObject("root");
        var r = root.AddComponent<Other>();
        var mid = new GameObject("mid", root.transform);
        var m = mid.AddComponent<Other>();
        var deep = new GameObject("deep", mid.transform).AddComponent<Other>();
        var off = new GameObject("off", root.transform);
        var o = off.AddComponent<Other>();
        off.SetActive(false);

        root.BroadcastMessage("ChangeLines");
        // The inactive object is passed over, while "deep" is reached through "mid" two levels
        // down.
        Assert.Equal((1, 1, 1, 0), (r.hits, m.hits, deep.hits, o.hits));
    }

    [Fact]
    public void A_throwing_receiver_is_counted_and_the_game_goes_on()
    {
        var rt = TestWorld.Create();
        // Lets the engine count the exception instead of passing it on to the test.
        rt.rethrowExceptions = false;
        var go = new GameObject("x");
        go.AddComponent<Thrower>();
        var after = go.AddComponent<Other>();
        go.SendMessage("ChangeLines");
        Assert.Equal(1, rt.exceptionCount);
        // This component was added after the thrower, so its hit shows that delivery went on past
        // the exception.
        Assert.Equal(1, after.hits);
    }

    private sealed class Thrower : MonoBehaviour
    {
        public void ChangeLines() => throw new InvalidOperationException("boom");
    }
}
