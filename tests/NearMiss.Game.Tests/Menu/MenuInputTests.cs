/*
 * Runs menu input and the credits headless, in scenes that OneScene builds and steps one fixed
 * frame at a time. Touches and keys go in through the static input feed, and results are read from
 * static state, transforms or the active scene's name. Building a OneScene resets the game state,
 * so each test builds its own first and changes state afterwards.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>The garage swipe, the showcase car and the credits' way out.</summary>
public sealed class MenuInputTests
{
    /// <summary>
    /// Distance must exceed the threshold: 300 to 400 is exactly 100 and stays on car 1, while 401
    /// moves on to 2. A leftward swipe from car 1 wraps round to 15.
    /// </summary>
    [Theory]
    [InlineData(600f, 200f, 100f, 15)]
    [InlineData(200f, 600f, 100f, 2)]
    [InlineData(300f, 380f, 100f, 1)]
    [InlineData(300f, 400f, 100f, 1)]
    [InlineData(300f, 401f, 100f, 2)]
    public void A_swipe_longer_than_the_threshold_browses_towards_its_end(float fromX, float toX, float min, int shownCar)
    {
        var scene = new OneScene(() =>
        {
            var menu = MenuSceneRig.Build();
            var swipe = menu.gameObject.AddComponent<SwipeDetector>();
            swipe.minSwipeDistX = min;
            swipe.minSwipeDistY = min;
        });
        scene.Tick();
        scene.Touches((0, new Vector2(fromX, 300f), TouchPhase.Began));
        scene.Touches((0, new Vector2((fromX + toX) / 2f, 300f), TouchPhase.Moved));
        scene.Touches((0, new Vector2(toX, 300f), TouchPhase.Ended));
        Assert.Equal(shownCar, MenuScript.carcounter);
    }

    [Fact]
    public void A_diagonal_swipe_long_enough_sideways_browses_and_a_vertical_one_does_not()
    {
        var scene = new OneScene(() => MenuSceneRig.Build().gameObject.AddComponent<SwipeDetector>());
        scene.Tick();
        scene.Touches((0, new Vector2(300f, 100f), TouchPhase.Began));
        scene.Touches((0, new Vector2(300f, 600f), TouchPhase.Ended));
        Assert.Equal(1, MenuScript.carcounter);

        // Car 1 is still shown, so reaching 2 takes one step: 200 sideways counts although the
        // finger rises 500.
        scene.Touches((0, new Vector2(300f, 100f), TouchPhase.Began));
        scene.Touches((0, new Vector2(500f, 600f), TouchPhase.Ended));
        Assert.Equal(2, MenuScript.carcounter);
    }

    [Fact]
    public void The_showcase_car_turns_its_wheels_a_fixed_angle_a_frame_and_drives_ahead_at_ten_metres_a_second()
    {
        MainScreenCar car = null!;
        var scene = new OneScene(() =>
        {
            var go = new GameObject("Showcase");
            go.transform.rotation = Rotations.Euler(0f, 90f, 0f);
            car = go.AddComponent<MainScreenCar>();
            car.FL = new GameObject("FL", go.transform).transform;
            car.FR = new GameObject("FR", go.transform).transform;
            car.RL = new GameObject("RL", go.transform).transform;
            car.RR = new GameObject("RR", go.transform).transform;
        });
        // Ten frames of 0.05 s make half a second, so 5 m at ten a second, along X because of the
        // 90 degree yaw. The wheels gain 2 degrees a frame, 20 in all.
        scene.Tick(10, 0.05f);

        Assert.Equal(5f, car.transform.position.X, 3);
        Assert.Equal(0f, car.transform.position.Z, 3);
        foreach (var wheel in new[] { car.FL!, car.FR!, car.RL!, car.RR! })
            Assert.Equal(20f, wheel.localEulerAngles.X, 2);
    }

    /// <summary>
    /// Start takes build index 0 and the credits index 1, so a return to the first scene shows as a
    /// change of name.
    /// </summary>
    private static OneScene CreditsScene() =>
        new(() => new GameObject("Credits").AddComponent<Credits>(), new SceneDefinition("Start", _ => { }));

    [Fact]
    public void Back_in_the_credits_returns_to_the_first_scene()
    {
        var scene = CreditsScene();
        scene.Tick();
        Assert.Equal("Test", scene.Scene);

        // Stepped by hand, because the key has to be set between the start of the input frame and
        // the runtime's tick, and scene.Tick does both.
        InputFeed.BeginFrame();
        InputFeed.SetKey(KeyCode.Escape, true);
        scene.rt.Tick(OneScene.Frame);
        Assert.Equal("Start", scene.Scene);
    }

    [Fact]
    public void The_end_of_the_roll_returns_to_the_first_scene_and_the_credits_set_time_going()
    {
        var scene = CreditsScene();
        Time.timeScale = 0f;
        scene.Tick();
        Assert.Equal(1f, Time.timeScale);

        GameObject.Find("Credits")!.SendMessage("OnTweenFinished");
        scene.Tick();
        Assert.Equal("Start", scene.Scene);
    }
}
