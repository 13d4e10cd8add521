namespace NearMiss.Game;

/// <summary>
/// Puts the outfitting component on a player car model (from <see cref="PlayerCarModels.Build"/>) with
/// every reference the scene editor would set: body, paint list, part containers, wheels and their rims,
/// the car number and the car's tuning figures.
/// </summary>
public static class PlayerCarOutfit
{
    /// <summary>The race car's outfitting; the controller (an <see cref="ICarTuning"/>) goes on the same object.</summary>
    public static CarScript AddRaceOutfit(GameObject car, int carNumber)
    {
        var script = car.AddComponent<CarScript>();
        Wire(script, car, carNumber);
        var tuning = PlayerCarTuning.For(carNumber);
        script.maxUpgradeSpeed = tuning.maxUpgradeSpeed;
        script.maxUpgradeHandling = tuning.maxUpgradeHandling;
        script.maxUpgradeBrake = tuning.maxUpgradeBrake;
        return script;
    }

    /// <summary>The showroom car's outfitting, with the garage bars' minimum and maximum figures.</summary>
    public static MainMenuCarScript AddShowroomOutfit(GameObject car, int carNumber)
    {
        var script = car.AddComponent<MainMenuCarScript>();
        Wire(script, car, carNumber);
        var tuning = PlayerCarTuning.For(carNumber);
        script.mintUpgradeSpeed = tuning.minShownSpeed;
        script.maxUpgradeSpeed = tuning.maxShownSpeed;
        script.minUpgradeHandling = tuning.minShownHandling;
        script.maxUpgradeHandling = tuning.maxShownHandling;
        script.minUpgradeBrake = tuning.minShownBrake;
        script.maxUpgradeBrake = tuning.maxShownBrake;
        return script;
    }

    /// <summary>The main screen's car: its stored parts and paint, no figures.</summary>
    public static ShowcaseOutfit AddShowcaseOutfit(GameObject car, int carNumber)
    {
        var script = car.AddComponent<ShowcaseOutfit>();
        Wire(script, car, carNumber);
        return script;
    }

    private static void Wire(CarOutfit script, GameObject car, int carNumber)
    {
        var root = car.transform;
        var body = Part(root, CarPartNames.Body);
        script.carIndex = carNumber;
        script.body = body.gameObject;
        script.colors = CarPaints.NewPaintList(PlayerCarModels.StockPaint(carNumber));
        script.spoiler = Part(body, CarPartNames.Spoilers).gameObject;
        script.hood = Part(body, CarPartNames.Hoods).gameObject;
        script.neon = Part(root, CarPartNames.Neons).gameObject;
        var wheels = CarPartNames.Wheels.Select(name => Part(root, name)).ToArray();
        script.tyreFL = wheels[0].gameObject;
        script.tyreFR = wheels[1].gameObject;
        script.tyreRL = wheels[2].gameObject;
        script.tyreRR = wheels[3].gameObject;
        script.tyresFL = Rims(wheels[0]);
        script.tyresFR = Rims(wheels[1]);
        script.tyresRL = Rims(wheels[2]);
        script.tyresRR = Rims(wheels[3]);
    }

    private static GameObject?[] Rims(Transform wheel) =>
        [.. Enumerable.Range(0, WheelMeshes.rimCount).Select(i => Part(wheel, CarPartNames.Rim(i)).gameObject)];

    private static Transform Part(Transform parent, string name) =>
        parent.Find(name) ?? throw new ArgumentException($"'{parent.gameObject.name}' has no part '{name}': not a player car model");
}
