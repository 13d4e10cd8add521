/*
 * Checks three camera behaviours, each in a small OneScene built for the test. Touches or scroll
 * are fed in and the field of view is read back; the garage camera is steered by MenuScript's
 * static page flags and stepped at the physics rate; the main camera is watched while tagged cars
 * come and go. Cameras are created inside the scene callback and captured in locals for the
 * assertions.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>The menu's cameras: the garage camera's glide, the pinch zoom and the main screen's follow camera.</summary>
public sealed class MenuCameraTests
{
    /// <summary>
    /// The view changes by 0.1 degree per unit of finger distance, then is clamped. From 28, a
    /// spread of 100 gives 18; from 20 it would give 10 and stops at 15. Closing by 100 from 28
    /// would give 38 and stops at 30, with both fingers on the same point.
    /// </summary>
    [Theory]
    [InlineData(28f, 100f, 18f)]
    [InlineData(20f, 100f, 15f)]
    [InlineData(20f, -40f, 24f)]
    [InlineData(28f, -100f, 30f)]
    public void Spreading_two_fingers_narrows_the_view_within_15_to_30_degrees(float fov, float spread, float expected)
    {
        Camera camera = null!;
        var scene = new OneScene(() =>
        {
            var go = new GameObject("GarageCamera");
            camera = go.AddComponent<Camera>();
            camera.fieldOfView = fov;
            go.AddComponent<MainMenuCameraControl>();
        });
        var a = new Vector2(600f, 360f);
        var b = new Vector2(700f, 360f);
        // The first frame only puts the fingers down 100 units apart; it sets the starting
        // distance and must not move the view itself.
        scene.Touches((0, a, TouchPhase.Began), (1, b, TouchPhase.Began));
        Assert.Equal(fov, camera.fieldOfView);

        // Each finger moves half the spread in opposite directions, so their distance changes by
        // the full amount.
        var half = new Vector2(spread / 2f, 0f);
        scene.Touches((0, a - half, TouchPhase.Moved), (1, b + half, TouchPhase.Moved));
        Assert.Equal(expected, camera.fieldOfView, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Any_other_number_of_fingers_leaves_the_view_alone(int fingers)
    {
        Camera camera = null!;
        var scene = new OneScene(() =>
        {
            var go = new GameObject("GarageCamera");
            camera = go.AddComponent<Camera>();
            camera.fieldOfView = 25f;
            go.AddComponent<MainMenuCameraControl>();
        });
        var ids = Enumerable.Range(0, fingers).ToArray();
        scene.Touches([.. ids.Select(i => (i, new Vector2(500f + 100f * i, 300f), TouchPhase.Began))]);
        // Neighbouring fingers go from 100 to 300 units apart, so if two of the three were taken
        // for a pinch the view would leave 25 and hit the lower limit.
        scene.Touches([.. ids.Select(i => (i, new Vector2(300f + 300f * i, 300f), TouchPhase.Moved))]);
        Assert.Equal(25f, camera.fieldOfView);
    }

    [Fact]
    public void A_notch_of_the_mouse_wheel_pinches_like_a_small_spread()
    {
        Camera camera = null!;
        var scene = new OneScene(() =>
        {
            var go = new GameObject("GarageCamera");
            camera = go.AddComponent<Camera>();
            camera.fieldOfView = 25f;
            go.AddComponent<MainMenuCameraControl>();
        });
        InputFeed.BeginFrame();
        InputFeed.AddScroll(new Vector2(0f, 1f));
        scene.rt.Tick(OneScene.Frame);
        // One notch narrows the view by 2 degrees, as much as a 20 unit spread.
        Assert.Equal(23f, camera.fieldOfView, 3);
    }

    [Theory]
    [InlineData("color", "ColorView")]
    [InlineData("spoiler", "SpoilerView")]
    [InlineData("rim", "RimView")]
    public void The_garage_camera_glides_a_share_of_the_way_to_the_open_page_each_physics_step(string page, string target)
    {
        SelectionCameraScript glide = null!;
        var scene = new OneScene(() =>
        {
            glide = new GameObject("GarageCamera").AddComponent<SelectionCameraScript>();
            // The camera starts at the origin and the five views lie in different directions, so
            // gliding towards the wrong page cannot pass the distance check.
            glide.colorPosition = Point("ColorView", new Vector3(0f, 0f, 10f));
            glide.spoilerPosition = Point("SpoilerView", new Vector3(10f, 0f, 0f));
            glide.rimPosition = Point("RimView", new Vector3(0f, 10f, 0f));
            glide.neonPosition = Point("NeonView", new Vector3(-10f, 0f, 0f));
            glide.hoodPosition = Point("HoodView", new Vector3(0f, -10f, 0f));
        });
        MenuScript.color = page == "color";
        MenuScript.spoiler = page == "spoiler";
        MenuScript.rim = page == "rim";
        var rotation = glide.transform.rotation;

        // A tick as long as the fixed step is meant to run one physics step, so the steps can be
        // counted.
        scene.Tick(1, Time.fixedDeltaTime);
        var goal = GameObject.Find(target)!.transform.position;
        Assert.Equal(0f, Vector3.Distance(goal * 0.04f, glide.transform.position), 4);
        scene.Tick(1, Time.fixedDeltaTime);
        // Each step covers 4% of what is left, so after two steps 0.96 × 0.96 remains and 7.84% is
        // covered: 0.784 of the 10 units.
        Assert.Equal(0f, Vector3.Distance(goal * (1f - 0.96f * 0.96f), glide.transform.position), 4);
        Assert.Equal(rotation, glide.transform.rotation);
    }

    [Fact]
    public void The_main_camera_picks_up_a_showcase_car_that_appears_later()
    {
        CamMainMenu cam = null!;
        var scene = new OneScene(() =>
        {
            var go = new GameObject("Main Camera");
            go.AddComponent<MenuCameraRig>();
            cam = go.AddComponent<CamMainMenu>();
        });
        // With no tagged car the search must come up empty for several frames without failing, and
        // the rig gets no target.
        scene.Tick(3);
        Assert.Null(cam.temp);
        Assert.Null(cam.GetComponent<MenuCameraRig>()!.target);

        // The tag, not the name, is what makes the camera find the car, so the replacement below
        // can be named differently.
        var car = new GameObject("Showcase") { tag = "Respawn" };
        scene.Tick();
        Assert.Same(car, cam.temp);
        Assert.Same(car, cam.GetComponent<MenuCameraRig>()!.target);

        EngineObject.Destroy(car);
        var next = new GameObject("NextShowcase") { tag = "Respawn" };
        scene.Tick(2);
        // Holding on to the destroyed car would fail here; the camera has to search again once its
        // car is gone.
        Assert.Same(next, cam.temp);
    }

    /// <summary>
    /// The name matters as well as the place, because the glide test finds its goal again through
    /// GameObject.Find.
    /// </summary>
    private static Transform Point(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        return go.transform;
    }
}
