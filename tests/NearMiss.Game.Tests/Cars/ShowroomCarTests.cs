/*
 * Covers the showroom car: the bar figures it takes from stored preferences when it is created,
 * and how it turns on each menu page. Tests choose the page by setting static MenuScript flags,
 * tick the rig and read the heading through Yaw. The paint page keeps the car spinning, while the
 * spoiler, neon, rim and hood pages turn it to a fixed heading and hold it there.
 */
namespace NearMiss.Game.Tests;

public sealed class ShowroomCarTests
{
    private const int Car = 8;

    [Fact]
    public void Stored_bar_figures_are_loaded_at_creation()
    {
        var rig = CarRig.Showroom(Car, () =>
        {
            PlayerPrefs.SetFloat(CarKeys.For(Car, CarKeys.Speed), 333f);
            PlayerPrefs.SetFloat(CarKeys.For(Car, CarKeys.Handling), 12.5f);
            PlayerPrefs.SetFloat(CarKeys.For(Car, CarKeys.Brakes), 7777f);
        });

        var car = rig.showroom;
        Assert.Equal((333f, 12.5f, 7777f), (car.currentUpgradeSpeed, car.currentUpgradeHandling, car.currentUpgradeBrake));
    }

    [Fact]
    public void Without_stored_figures_the_bars_start_at_the_cars_minimums()
    {
        // A stored zero still counts as stored, so handling stays at 0 while speed and brake,
        // which have no key, fall back to the car's minimums.
        var rig = CarRig.Showroom(Car, () => PlayerPrefs.SetFloat(CarKeys.For(Car, CarKeys.Handling), 0f));
        var tuning = PlayerCarTuning.For(Car);

        var car = rig.showroom;
        Assert.Equal(tuning.minShownSpeed, car.currentUpgradeSpeed);
        Assert.Equal(0f, car.currentUpgradeHandling);
        Assert.Equal(tuning.minShownBrake, car.currentUpgradeBrake);
        Assert.True(car.maxUpgradeSpeed > car.mintUpgradeSpeed && car.maxUpgradeHandling > car.minUpgradeHandling && car.maxUpgradeBrake > car.minUpgradeBrake);
    }

    [Fact]
    public void On_the_paint_page_the_car_spins_two_degrees_a_frame()
    {
        var rig = CarRig.Showroom(Car);
        MenuScript.color = true;

        rig.Tick(10);

        Assert.Equal(20f, Yaw(rig), 2);
    }

    /// <summary>
    /// The turn follows the plain numbers and does not cross the 360 seam. From 350 the spoiler
    /// pose at 280 takes 70 / 5 = 14 frames, and 30 frames still give 280. From 0 the car climbs to
    /// 5, although going down through 360 would be shorter.
    /// </summary>
    [Theory]
    [InlineData("spoiler", 0f, 1, 5f)]
    [InlineData("spoiler", 350f, 1, 345f)]
    [InlineData("spoiler", 350f, 14, 280f)]
    [InlineData("spoiler", 350f, 30, 280f)]
    [InlineData("neon", 300f, 1, 305f)]
    [InlineData("neon", 300f, 5, 310f)]
    [InlineData("rim", 30f, 5, 5f)]
    [InlineData("rim", 30f, 9, 0f)]
    [InlineData("hood", 0f, 18, 90f)]
    [InlineData("hood", 180f, 4, 160f)]
    public void A_shop_page_turns_the_car_toward_its_pose_five_degrees_a_frame_without_wrapping(string page, float from, int frames, float yaw)
    {
        var rig = CarRig.Showroom(Car);
        // The page flags are static, so all five are assigned, the false ones too; a leftover true
        // flag would select a second page.
        MenuScript.color = false;
        rig.car.transform.localEulerAngles = new Vector3(0f, from, 0f);
        MenuScript.spoiler = page == "spoiler";
        MenuScript.neon = page == "neon";
        MenuScript.rim = page == "rim";
        MenuScript.hood = page == "hood";

        rig.Tick(frames);

        Assert.Equal(yaw, Yaw(rig), 2);
    }

    [Fact]
    public void Switching_from_paint_to_spoilers_stops_the_spin_and_turns_to_the_spoiler_view()
    {
        var rig = CarRig.Showroom(Car);
        MenuScript.color = true;
        rig.Tick(5);
        Assert.Equal(10f, Yaw(rig), 2);

        MenuScript.color = false;
        MenuScript.spoiler = true;
        rig.Tick(1);
        Assert.Equal(15f, Yaw(rig), 2);
        // From 15 the pose at 280 is 265 degrees away, or 53 frames, so 60 frames also show that
        // the car stops there.
        rig.Tick(60);
        Assert.Equal(280f, Yaw(rig), 2);
    }

    /// <summary>
    /// Repeat brings the angle into one turn, so a heading kept as −80 compares equal to 280.
    /// </summary>
    private static float Yaw(CarRig rig) => Mathf.Repeat(rig.car.transform.localEulerAngles.Y, 360f);
}
