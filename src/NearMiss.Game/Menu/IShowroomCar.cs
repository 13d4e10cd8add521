namespace NearMiss.Game;

/// <summary>
/// What the garage needs of the showroom car in a slot of <see cref="MenuScript.cars"/>. The showroom
/// car's outfitting component implements it over its own fields of the same names; the garage finds it
/// with GetComponent on the slot (or below it).
/// </summary>
public interface IShowroomCar
{
    // The figures the three garage bars show (speed, handling, brake) and the upgrade range of each.
    float currentUpgradeSpeed { get; set; }
    float currentUpgradeHandling { get; set; }
    float currentUpgradeBrake { get; set; }
    float mintUpgradeSpeed { get; }
    float maxUpgradeSpeed { get; }
    float minUpgradeHandling { get; }
    float maxUpgradeHandling { get; }
    float minUpgradeBrake { get; }
    float maxUpgradeBrake { get; }

    // The ten variants of each part; the rims of each wheel, index 0 the stock rim.
    GameObject?[] spoilers { get; }
    GameObject?[] hoods { get; }
    GameObject?[] neons { get; }
    GameObject?[] tyresFL { get; }
    GameObject?[] tyresFR { get; }
    GameObject?[] tyresRL { get; }
    GameObject?[] tyresRR { get; }

    /// <summary>Puts paint entry <paramref name="index"/> of the car's paint materials on its body.</summary>
    void PaintBody(int index);
}
