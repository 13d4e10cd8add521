namespace NearMiss.Game;

/// <summary>
/// The cars of the menu scene: the garage's showroom cars and the main screen's showcase car. Every car
/// model comes from <see cref="Model"/>, the one place to swap in the artists' models.
/// </summary>
internal static class ShowroomCars
{
    public static CarModelParts Model(int carNumber, Transform parent, string name) =>
        PlaceholderCarModel.Build(carNumber, parent, name);

    /// <summary>A showroom car in its garage slot, outfitted from the store when it first shows.</summary>
    public static GameObject GarageCar(int carNumber, Transform parent)
    {
        var m = Model(carNumber, parent, $"ShowroomCar{carNumber:00}");
        var car = m.root.AddComponent<MainMenuCarScript>();
        car.carIndex = carNumber;
        car.body = m.body;
        car.colors = m.paints;
        car.spoiler = m.spoilers;
        car.hood = m.hoods;
        car.neon = m.neons;
        (car.tyreFL, car.tyreFR, car.tyreRL, car.tyreRR) = (m.wheels[0], m.wheels[1], m.wheels[2], m.wheels[3]);
        (car.tyresFL, car.tyresFR, car.tyresRL, car.tyresRR) = (m.rims[0], m.rims[1], m.rims[2], m.rims[3]);

        // Later cars start stronger; every car gains the same share of its range per upgrade step.
        float rank = (carNumber - 1) / 14f;
        car.mintUpgradeSpeed = 220f + 110f * rank;
        car.maxUpgradeSpeed = car.mintUpgradeSpeed + 80f;
        car.minUpgradeHandling = 8f + 6f * rank;
        car.maxUpgradeHandling = car.minUpgradeHandling + 5f;
        car.minUpgradeBrake = 3000f + 3000f * rank;
        car.maxUpgradeBrake = car.minUpgradeBrake + 3000f;
        return m.root;
    }

    /// <summary>The main screen's car: tagged for the camera to find, cruising with its wheels turning.</summary>
    public static GameObject ShowcaseCar(int carNumber, Transform parent)
    {
        var m = Model(carNumber, parent, "ShowcaseCar");
        m.root.tag = CamMainMenu.ShowcaseTag;
        var drive = m.root.AddComponent<MainScreenCar>();
        (drive.FL, drive.FR, drive.RL, drive.RR) =
            (m.wheels[0].transform, m.wheels[1].transform, m.wheels[2].transform, m.wheels[3].transform);
        return m.root;
    }
}
