namespace NearMiss.Game;

/// <summary>The cars of the menu scene: the garage's showroom cars and the main screen's showcase car, from the player car models.</summary>
internal static class ShowroomCars
{
    /// <summary>A showroom car in its garage slot, outfitted from the store when it first shows.</summary>
    public static GameObject GarageCar(int carNumber, Transform parent)
    {
        var car = EngineObject.Instantiate(PlayerCarModels.Build(carNumber), parent);
        car.name = $"ShowroomCar{carNumber:00}";
        PlayerCarOutfit.AddShowroomOutfit(car, carNumber);
        return car;
    }

    /// <summary>The main screen's car in its stored outfit: tagged for the camera to find, cruising with its wheels turning.</summary>
    public static GameObject ShowcaseCar(int carNumber, Transform parent)
    {
        var car = EngineObject.Instantiate(PlayerCarModels.Build(carNumber), parent);
        car.name = "ShowcaseCar";
        car.tag = CamMainMenu.ShowcaseTag;
        PlayerCarOutfit.AddShowcaseOutfit(car, carNumber);
        var drive = car.AddComponent<MainScreenCar>();
        var wheels = CarPartNames.Wheels.Select(w => car.transform.Find(w)).ToArray();
        (drive.FL, drive.FR, drive.RL, drive.RR) = (wheels[0], wheels[1], wheels[2], wheels[3]);
        return car;
    }
}
