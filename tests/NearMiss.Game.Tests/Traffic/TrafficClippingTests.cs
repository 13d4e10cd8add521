/*
 * Checks which spots the traffic pool counts as taken and what becomes of a car that lands on one.
 * Two tests put cars down by hand and ask CheckIfClipping directly. The third lets the pool place
 * two cars itself, then moves the camera to find when the blocked car gets another try.
 */
namespace NearMiss.Game.Tests;

public sealed class TrafficClippingTests : RaceStatics
{
    /// <summary>Car 0 at z 200 in lane 2, its volume from 197.6 to 216.8; car 1 where the case puts it.</summary>
    [Theory]
    [InlineData(2, 205f, true, true)]
    [InlineData(2, 190f, true, true)]
    [InlineData(2, 216f, true, true)]
    [InlineData(2, 220f, true, false)]
    [InlineData(2, 178f, true, false)]
    [InlineData(3, 200f, true, false)]
    [InlineData(2, 205f, false, false)]
    public void A_spot_clips_when_the_nearest_point_of_another_active_volume_lies_in_the_own_volume(int lane, float z, bool active, bool clips)
    {
        var stand = TrafficStand.Load();
        var car = stand.Place(0, 2, 200f);
        // A volume runs from 2.4 m behind a car's z to 16.8 m ahead, so at 216 car 1 begins at
        // 213.6 and clips, while at 220 it begins at 217.6, beyond 216.8.
        var other = stand.Place(1, lane, z);
        // Place activates the car, so the inactive case must be switched off afterwards.
        other.gameObject.SetActive(active);

        Assert.Equal(clips, stand.pool.CheckIfClipping(car.triggerCollider!));
    }

    [Fact]
    public void A_car_never_clips_with_itself()
    {
        var stand = TrafficStand.Load(new TrafficStandOptions { recipe = () => TrafficStand.Saloons(1) });
        var car = stand.Place(0, 2, 200f);
        Assert.False(stand.pool.CheckIfClipping(car.triggerCollider!));
    }

    [Fact]
    public void A_car_that_would_land_on_another_waits_disabled_on_its_spot_until_the_camera_passes_it()
    {
        // Bodies of 60 m: any two cars in one lane of the 200 m window overlap their volumes.
        var stand = TrafficStand.Load(new TrafficStandOptions
        {
            lanes = [1.8f],
            recipe = () => [new TrafficCars { trafficCar = LongCar(), frequence = 2 }],
        });
        stand.Started();
        // Both cars still stand at z 0, more than 15 m behind the camera, so this one frame tries
        // to place both.
        stand.camera.position = new Vector3(0f, 5f, 20f);
        stand.Frames(1);
        var (first, second) = (stand.cars[0], stand.cars[1]);
        Assert.True(first.gameObject.activeSelf);
        Assert.False(second.gameObject.activeSelf);
        float spot = second.transform.position.Z;
        Assert.InRange(spot, 120f, 319f);

        // 14 m behind the camera is still inside the window, so the blocked car is not tried
        // again.
        stand.camera.position = new Vector3(0f, 5f, spot + 14f);
        stand.Frames(2);
        Assert.False(second.gameObject.activeSelf);
        Assert.Equal(spot, second.transform.position.Z);

        // At 16 m it is recycled to at least 100 m ahead of the camera, hence spot + 116. Its
        // active state stays unasserted, as it may land on the other car again.
        stand.camera.position = new Vector3(0f, 5f, spot + 16f);
        stand.Frames(1);
        Assert.True(second.transform.position.Z >= spot + 116f);
    }

    private static GameObject LongCar()
    {
        var t = GameObject.CreateTemplate("Long Car");
        t.AddComponent<Rigidbody>().useGravity = false;
        var box = t.AddComponent<BoxCollider>();
        box.size = new Vector3(2f, 1.5f, 60f);
        box.center = new Vector3(0f, 0.75f, 0f);
        t.AddComponent<Quor_TrafficCar>().bodyCollider = box;
        return t;
    }
}
