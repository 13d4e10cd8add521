/*
 * Checks that WirePartsByName fills a CarController's body, wheel and camera mount references from
 * the named parts of a built player model, and leaves a reference that is already set alone.
 */
namespace NearMiss.Game.Tests;

public sealed class CarModelWiringTests
{
    [Fact]
    public void A_player_car_model_gives_the_controller_its_body_wheels_and_camera_mounts()
    {
        var model = PlayerCarModels.Build(1);
        var car = model.AddComponent<CarController>();
        car.WirePartsByName();

        Assert.Equal(CarPartNames.Body, car.body!.gameObject.name);
        // The comparison is ordered, so CarPartNames.Wheels has to list front left, front right,
        // rear left, then rear right.
        Assert.Equal(CarPartNames.Wheels, new[] { car.wheelFL, car.wheelFR, car.wheelRL, car.wheelRR }.Select(w => w!.gameObject.name));
        Assert.Equal(CarPartNames.HoodCameraMount, car.hoodCameraMount!.gameObject.name);
        Assert.Equal(CarPartNames.ChaseCameraMount, car.chaseCameraMount!.gameObject.name);
        Assert.True(car.hoodCameraMount.position.Y > 0.5f);
        Assert.True(car.chaseCameraMount.position.Z < -2f);
    }

    [Fact]
    public void References_already_set_are_kept()
    {
        var model = PlayerCarModels.Build(2);
        var car = model.AddComponent<CarController>();
        // This child is not the model's named body part, so Assert.Same fails if the wiring
        // overwrites it.
        var own = new GameObject("Own Body", model.transform).transform;
        car.body = own;
        car.WirePartsByName();
        Assert.Same(own, car.body);
    }
}
