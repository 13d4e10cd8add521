/*
 * Checks how ADController passes ad requests to the host and which buttons it hooks when its scene
 * starts. HostWorld supplies the headless runtime and runs the first frame on loading, and
 * HostRecorder lists the calls that arrive. The button test loads two scenes in turn to show that
 * hooking stays within the current one.
 */
namespace NearMiss.Game.Tests;

public sealed class ADControllerTests
{
    /// <summary>
    /// These strings serve both as method names for reflection and as the expected host calls, so
    /// their spelling must match the code exactly.
    /// </summary>
    public static TheoryData<string> AdPoints =>
        ["ShowADOnMenu", "ShowADOnBack", "ShowADOnShopSelect", "ShowADOngSettingCar", "ShowADOnPlay", "ShowADOnPlayingSence"];

    [Theory]
    [MemberData(nameof(AdPoints))]
    public void Each_ad_point_asks_the_host_for_the_ad_of_its_own_name(string point)
    {
        var host = new HostRecorder();
        using var world = new HostWorld(host);
        ADController? controller = null;
        world.Load(() => controller = new GameObject("ADController").AddComponent<ADController>());

        // Type.EmptyTypes selects the overload without parameters; the name alone would be
        // ambiguous if a second overload existed.
        typeof(ADController).GetMethod(point, Type.EmptyTypes)!.Invoke(controller, null);

        Assert.Equal([point], host.calls);
    }

    [Fact]
    public void The_second_form_passes_its_value_and_a_host_without_the_call_is_ignored()
    {
        var host = new HostRecorder();
        using var world = new HostWorld(host);

        ADController.ShowAD("ShowADOnMenu", "banner");
        ADController.ShowAD("ShowNothing");

        Assert.Equal(["ShowADOnMenu(banner)"], host.calls);
        Assert.Single(world.warnings, w => w.Contains("ShowNothing", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_button_of_the_loaded_scene_is_hooked_except_the_listed_ones()
    {
        using var world = new HostWorld(new HostRecorder());
        var clicks = new List<string>();
        Button Make(string name, Transform? parent = null)
        {
            var go = parent == null ? new GameObject(name) : new GameObject(name, parent);
            var b = go.AddComponent<Button>();
            // Added before the controller runs, so handler 0 is the test's own and handler 1 is
            // the controller's.
            b.onClick.AddListener(() => clicks.Add(name));
            return b;
        }

        // A scene that is gone by the time the controller starts.
        Button? previous = null;
        world.Load("Earlier", () => previous = Make("earlier"));

        Button? shown = null, hidden = null, excluded = null, template = null;
        ADController? controller = null;
        world.Load("Menu", () =>
        {
            shown = Make("play");
            var closed = new GameObject("closed panel");
            hidden = Make("inside closed panel", closed.transform);
            // Closing the parent makes the button inside inactive in the hierarchy, yet it must
            // still be hooked.
            closed.SetActive(false);
            excluded = Make("quit");
            template = GameObject.CreateTemplate("template").AddComponent<Button>();
            controller = new GameObject("ADController").AddComponent<ADController>();
            controller.不弹广告的按钮.Add(excluded);
        });

        // The excluded button is listed too, but keeps only its own handler. The template and the
        // earlier scene's button are absent.
        Assert.Equal([shown!, hidden!, excluded!], controller!.btnList);
        Assert.Equal([ADController.SharedClickAction], shown!.onClick.Handlers.Skip(1));
        // Both buttons hold the same delegate instance, not one created per button.
        Assert.Same(shown.onClick.Handlers[1], hidden!.onClick.Handlers[1]);
        Assert.Equal(1, excluded!.onClick.Count);
        Assert.Equal(0, template!.onClick.Count);
        Assert.Equal(1, previous!.onClick.Count);

        // The hook adds nothing to what a click does.
        shown.Click();
        Assert.Equal(["play"], clicks);
    }
}
