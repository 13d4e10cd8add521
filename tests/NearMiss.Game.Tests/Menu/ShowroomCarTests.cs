/*
 * Builds one garage car alone on a turntable and checks the figures, outfit and turning it takes
 * from the store and from the menu's page flags. Each test calls Showroom, which fills
 * PlayerPrefs, creates the car and runs one tick, and then reads the result through the shared car
 * field. The page flags are static fields of MenuScript, so a test that needs another page sets
 * them after the scene is up and before it ticks again.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>A garage showroom car: the bars' figures it starts with, the outfit it puts on, and how it turns for each shop page.</summary>
public sealed class ShowroomCarTests
{
    /// <summary>
    /// Assigned inside the scene's build callback, so it holds nothing until Showroom has been
    /// called.
    /// </summary>
    private MainMenuCarScript car = null!;

    private OneScene Showroom(int carNumber, Action? store = null)
    {
        // The store is filled before the car is created, because the car takes its figures and
        // outfit from PlayerPrefs when it starts.
        var scene = new OneScene(() =>
        {
            store?.Invoke();
            var room = new GameObject("Turntable");
            car = ShowroomCars.GarageCar(carNumber, room.transform).GetComponent<MainMenuCarScript>()!;
        });
        scene.Tick();
        return scene;
    }

    [Fact]
    public void The_bars_start_from_the_stored_figures_or_from_the_cars_own_minimums()
    {
        // Handling is left out of the store on purpose, so one car shows both the stored values
        // and the fall-back to its minimum.
        Showroom(3, () =>
        {
            PlayerPrefs.SetFloat("CAR3SPEED", 301.5f);
            PlayerPrefs.SetFloat("CAR3BRAKES", 4200f);
        });

        Assert.Equal(301.5f, car.currentUpgradeSpeed);
        Assert.Equal(car.minUpgradeHandling, car.currentUpgradeHandling);
        Assert.Equal(4200f, car.currentUpgradeBrake);
    }

    [Fact]
    public void Without_a_stored_outfit_only_the_stock_rims_show()
    {
        Showroom(2);

        Assert.Empty(FakeShowroomCar.Shown(car.spoilers));
        Assert.Empty(FakeShowroomCar.Shown(car.hoods));
        Assert.Empty(FakeShowroomCar.Shown(car.neons));
        Assert.All(new[] { car.tyresFL, car.tyresFR, car.tyresRL, car.tyresRR }, rims => Assert.Equal([0], FakeShowroomCar.Shown(rims)));
        Assert.Same(car.colors[0], car.body!.GetComponent<MeshRenderer>()!.sharedMaterial);
    }

    [Fact]
    public void The_stored_outfit_of_its_own_number_is_put_on()
    {
        Showroom(5, () =>
        {
            // Each part gets a different number, so a value read from the wrong key shows up as
            // the wrong part.
            foreach (var (suffix, value) in new[] { ("SPOILER", 4), ("HOOD", 2), ("NEON", 9), ("RIM", 3), ("PAINT", 6) })
                PlayerPrefs.SetInt("CAR5" + suffix, value);
            // A neighbour's key as a decoy: spoiler 7 would appear if the car read number 4
            // instead of its own 5.
            PlayerPrefs.SetInt("CAR4SPOILER", 7);
        });

        Assert.Equal([4], FakeShowroomCar.Shown(car.spoilers));
        Assert.Equal([2], FakeShowroomCar.Shown(car.hoods));
        Assert.Equal([9], FakeShowroomCar.Shown(car.neons));
        Assert.All(new[] { car.tyresFL, car.tyresFR, car.tyresRL, car.tyresRR }, rims => Assert.Equal([3], FakeShowroomCar.Shown(rims)));
        Assert.Same(car.colors[6], car.body!.GetComponent<MeshRenderer>()!.sharedMaterial);
    }

    [Fact]
    public void On_the_paint_page_the_car_keeps_turning_two_degrees_a_frame()
    {
        var scene = Showroom(1);
        // Read after Showroom's own tick, so exactly ten frames of 2 degrees, 20 in all, lie
        // between the two readings.
        float start = car.transform.localEulerAngles.Y;
        scene.Tick(10);
        Assert.Equal(start + 20f, car.transform.localEulerAngles.Y, 2);
    }

    /// <summary>
    /// The turn runs straight from the old angle to the pose without crossing 0: from 0 to 280 it
    /// climbs 56 frames although going back 80 degrees is shorter, and from 350 it falls 14 frames.
    /// The longest case, neon, needs 62 frames, so the 81 run here are enough, and they also show
    /// that the car stops at its pose.
    /// </summary>
    [Theory]
    [InlineData("spoiler", 0f, 5f, 280f)]
    [InlineData("spoiler", 350f, 345f, 280f)]
    [InlineData("neon", 0f, 5f, 310f)]
    [InlineData("hood", 0f, 5f, 90f)]
    [InlineData("rim", 40f, 35f, 0f)]
    public void A_part_page_turns_the_car_five_degrees_a_frame_to_its_pose(string page, float from, float afterOne, float pose)
    {
        var scene = Showroom(1);
        // The paint flag has to go off first, since on that page the car keeps spinning and would
        // not settle at a pose.
        MenuScript.color = false;
        MenuScript.spoiler = page == "spoiler";
        MenuScript.neon = page == "neon";
        MenuScript.hood = page == "hood";
        MenuScript.rim = page == "rim";
        car.transform.localEulerAngles = new Vector3(0f, from, 0f);

        scene.Tick();
        Assert.Equal(afterOne, car.transform.localEulerAngles.Y, 2);
        scene.Tick(80);
        Assert.Equal(pose, car.transform.localEulerAngles.Y, 2);
    }

    [Fact]
    public void The_garage_previews_paint_through_the_showroom_interface()
    {
        Showroom(4);
        IShowroomCar shown = car;
        shown.PaintBody(8);
        Assert.Same(car.colors[8], car.body!.GetComponent<MeshRenderer>()!.sharedMaterial);
        // Number 12 is ignored rather than throwing, and paint 8 stays on the body.
        shown.PaintBody(12);
        Assert.Same(car.colors[8], car.body.GetComponent<MeshRenderer>()!.sharedMaterial);
    }
}
