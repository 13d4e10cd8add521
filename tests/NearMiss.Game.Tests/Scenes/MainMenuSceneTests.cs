/*
 * Builds the menu scene through MenuSceneDriver and checks the wiring that play relies on: the
 * controller's references and array sizes, button handlers, showroom cars and cameras. Some tests
 * inspect the fields directly; others click, drag or press keys and see which screen, car or
 * camera answers. Reflection over MenuScript supplies one case per public reference field, so a
 * newly added field is covered without editing the test.
 */
using System.Reflection;
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>The menu scene as built: it runs clean, its controller has every reference, and every button does something.</summary>
public sealed class MainMenuSceneTests
{
    [Fact]
    public void The_menu_runs_three_seconds_on_a_fresh_save_without_an_exception()
    {
        // With the award unseen, three seconds also take in the moment it pops up, about two
        // seconds after the start.
        var game = new MenuSceneDriver(seenAward: false);
        game.Run(3f);

        Assert.Equal(0, game.rt.exceptionCount);
        Assert.Equal(MainMenuScene.Name, game.Scene);
        Assert.True(game.Menu.mainCanvas!.enabled);
    }

    /// <summary>
    /// Value types and strings are skipped because they are not scene references. Arrays stay in,
    /// being reference types.
    /// </summary>
    public static TheoryData<string> ReferenceFields() =>
        [.. typeof(MenuScript).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.FieldType.IsValueType && f.FieldType != typeof(string)).Select(f => f.Name)];

    [Theory]
    [MemberData(nameof(ReferenceFields))]
    public void Every_reference_of_the_controller_is_set(string field)
    {
        var game = new MenuSceneDriver();
        var value = typeof(MenuScript).GetField(field)!.GetValue(game.Menu);

        Assert.NotNull(value);
        // A set array can still hold empty slots, so its elements are checked as well. An array of
        // length zero fails too.
        if (value is Array items)
        {
            Assert.NotEmpty(items);
            Assert.All(items.Cast<object?>(), Assert.NotNull);
        }
    }

    /// <summary>
    /// The controller indexes these arrays by number, so a wrong length would shift or overrun its
    /// lookups. The sixteen cars, for example, are slot 0 plus the numbered cars 1 to 15.
    /// </summary>
    [Theory]
    [InlineData("speedLevel", 9)]
    [InlineData("speedLocks", 9)]
    [InlineData("envoButtons", 9)]
    [InlineData("envolock", 9)]
    [InlineData("EnvoPriceLable", 9)]
    [InlineData("engineTicks", 5)]
    [InlineData("brakeTicks", 5)]
    [InlineData("qualityTick", 3)]
    [InlineData("purchaseBtns", 4)]
    [InlineData("cars", 16)]
    public void Arrays_have_the_size_the_controller_counts_on(string field, int length)
    {
        var game = new MenuSceneDriver();
        Assert.Equal(length, ((Array)typeof(MenuScript).GetField(field)!.GetValue(game.Menu)!).Length);
    }

    [Fact]
    public void Every_button_of_the_scene_is_bound()
    {
        var game = new MenuSceneDriver();
        var buttons = EngineObject.FindObjectsOfType<Button>(includeInactive: true);

        // Guards the check below, which would pass on an empty list. Inactive buttons must be
        // included, since most screens start hidden.
        Assert.True(buttons.Count > 150, $"only {buttons.Count} buttons found");
        // The ad hook does nothing, so it binds nothing; the log-out button binds itself when its page first opens.
        var unbound = buttons.Where(b => b.onClick.Handlers.All(h => h == ADController.SharedClickAction)
                && b.GetComponent<CleanPackageData>() == null)
            .Select(b => MenuSceneDriver.PathOf(b.gameObject)).ToList();
        // All is true for an empty list, so a button with no handler counts as unbound, just like
        // one that carries only the shared ad action.
        Assert.Empty(unbound);
    }

    [Fact]
    public void Each_showroom_slot_holds_the_outfitted_car_of_its_number()
    {
        var game = new MenuSceneDriver();
        var cars = game.Menu.cars;

        // Starts at 1 because a car's index equals its slot number; slot 0 is not a numbered car.
        for (int n = 1; n < cars.Length; n++)
        {
            var car = cars[n]!.GetComponent<MainMenuCarScript>();
            Assert.NotNull(car);
            Assert.Equal(n, car.carIndex);
            // The slots start hidden; the garage activates the car being browsed.
            Assert.False(cars[n]!.activeSelf);
            Assert.All(new[] { car.tyresFL, car.tyresFR, car.tyresRL, car.tyresRR }, rims => Assert.Equal(10, rims.Length));
            Assert.Equal(10, car.colors.Length);
            Assert.Equal(10, car.spoiler!.transform.childCount);
            Assert.Equal(10, car.hood!.transform.childCount);
            Assert.Equal(10, car.neon!.transform.childCount);
        }
    }

    [Fact]
    public void The_main_camera_follows_the_showcase_car_tagged_for_it()
    {
        var game = new MenuSceneDriver();
        game.Run(1f);

        var showcase = GameObject.FindWithTag(CamMainMenu.ShowcaseTag);
        Assert.NotNull(showcase);
        Assert.NotNull(showcase.GetComponent<MainScreenCar>());
        var cam = EngineObject.FindObjectOfType<CamMainMenu>()!;
        // The camera script and its rig each keep their own link to the car, and both must point
        // at the same object.
        Assert.Same(showcase, cam.temp);
        Assert.Same(showcase, cam.GetComponent<MenuCameraRig>()!.target);
        Assert.True(Vector3.Distance(cam.transform.position, showcase.transform.position) < 15f);
        Assert.Same(cam.GetComponent<Camera>(), Camera.main);
    }

    [Fact]
    public void The_main_camera_circles_the_car_without_a_lamp_post_ever_coming_between()
    {
        var game = new MenuSceneDriver();
        var rig = EngineObject.FindObjectOfType<MenuCameraRig>()!;
        var car = GameObject.FindWithTag(CamMainMenu.ShowcaseTag)!.transform;
        // The car drives down the road's middle and the camera looks inward at it, so a camera that stays
        // inside the posts' lines sees it with no post in the way.
        float postLine = MenuWorldMeshes.RoadWidth * 0.5f + MenuRoadside.PostSetBack;
        float widest = 0f;
        // Adds up the angle turned per frame and stops past 370, ten degrees beyond a full circle,
        // so the widest point is sure to be sampled. The loop ends only if orbitSpeed is positive.
        for (float circled = 0f; circled < 370f; circled += rig.orbitSpeed * MenuSceneDriver.Frame)
        {
            game.Tick();
            widest = MathF.Max(widest, MathF.Abs(rig.transform.position.X - car.position.X));
        }

        // With the car at X 0, the sideways distance from the car is also the distance from the
        // road's middle, which makes it comparable with postLine.
        Assert.Equal(0f, car.position.X, 0.01f);
        // The lower bound proves that the camera really swings out to the side; the upper one
        // keeps it a full unit inside the posts.
        Assert.InRange(widest, 9f, postLine - 1f);
    }

    [Fact]
    public void Sliding_the_volume_leaves_the_garage_car_while_a_swipe_beside_it_still_browses()
    {
        var game = new MenuSceneDriver();
        game.Click("MainMenuPanel/SettingsButton");
        var slider = game.Object("SettingsPanel/Card/VolumeSlider");
        var middle = UIQuery.CanvasCenter(slider.GetComponent<Graphic>()!);

        // The drag starts on the slider, so the slider takes it and carcounter stays at 1.
        game.Drag(middle - new Vector2(170, 0), middle + new Vector2(170, 0));
        Assert.Equal(1, MenuScript.carcounter);
        Assert.True(game.Menu.soundBar!.value > 0.8f);

        // The same drag over the card's empty part is a swipe, garage closed or not.
        game.Drag(middle + new Vector2(-170, 140), middle + new Vector2(170, 140));
        Assert.Equal(2, MenuScript.carcounter);
    }

    [Fact]
    public void Escape_closes_the_reward_wheel_and_stays_on_the_cash_screen()
    {
        var game = new MenuSceneDriver();
        // The wheel opens on top of the cash screen, giving two layers. Each Escape must close
        // only the topmost one.
        game.Click("MainCanvas/CashPill/Plus");
        game.Click("OpenWheelButton");
        var wheel = EngineObject.FindObjectOfType<SpinningWheel>()!.gameObject;
        Assert.True(MenuSceneDriver.Shown(wheel));

        game.Key(KeyCode.Escape);

        Assert.False(wheel.activeSelf);
        Assert.True(game.Menu.cashCanvas!.enabled);
        game.Key(KeyCode.Escape);
        Assert.False(game.Menu.cashCanvas!.enabled);
    }

    [Fact]
    public void The_showcase_car_is_the_car_last_chosen()
    {
        // The saved number counts from zero while the models count from one, so 6 means car 7. It
        // is stored in the setup callback so that it is there when the scene is built.
        var game = new MenuSceneDriver(() => PlayerPrefs.SetInt("LASTSELECTEDCAR", 6));
        var body = GameObject.FindWithTag(CamMainMenu.ShowcaseTag)!.transform.Find(CarPartNames.Body)!.gameObject.GetComponent<MeshRenderer>()!;
        Assert.Same(PlayerCarModels.StockPaint(7), body.sharedMaterial);
    }

    [Fact]
    public void Opening_the_garage_hands_the_picture_to_the_garage_camera()
    {
        var game = new MenuSceneDriver();
        game.Click("MainMenuPanel/GarageButton");

        var garageCamera = game.Menu.carSelectionCamera!;
        Assert.True(garageCamera.activeInHierarchy);
        // Camera.main must change hands with the screens: the garage camera while the garage is
        // open, the menu camera again after Back.
        Assert.Same(garageCamera.GetComponent<Camera>(), Camera.main);
        Assert.True(game.Menu.cars[1]!.activeInHierarchy);

        game.Click("GarageCanvas/Back");
        Assert.False(garageCamera.activeInHierarchy);
        Assert.Same(game.Menu.maincamera!.GetComponent<Camera>(), Camera.main);
    }
}
