/*
 * Stands in for a showroom car so that menu tests can see which parts, paint and upgrades the menu
 * applied. Build makes an object with the component and ten child objects for each part; the menu
 * works on it through IShowroomCar, and tests read the public fields directly or pass a part list
 * to Shown.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>A showroom car with ten variants of every part and a paint it remembers.</summary>
internal sealed class FakeShowroomCar : MonoBehaviour, IShowroomCar
{
    public float currentUpgradeSpeed, currentUpgradeHandling, currentUpgradeBrake;
    public float mintUpgradeSpeed = 200f, maxUpgradeSpeed = 400f;
    public float minUpgradeHandling = 10f, maxUpgradeHandling = 18f;
    public float minUpgradeBrake = 2000f, maxUpgradeBrake = 10000f;
    public GameObject?[] spoilers = [], hoods = [], neons = [];
    public GameObject?[] tyresFL = [], tyresFR = [], tyresRL = [], tyresRR = [];
    /// <summary>
    /// Stays at -1 until PaintBody is called, so a test can tell "never painted" from paint index
    /// 0.
    /// </summary>
    public int paint = -1;

    /// <summary>
    /// The interface is implemented explicitly because a class cannot hold a public field and a
    /// public property of the same name; each accessor passes straight to its field.
    /// </summary>
    float IShowroomCar.currentUpgradeSpeed { get => currentUpgradeSpeed; set => currentUpgradeSpeed = value; }
    float IShowroomCar.currentUpgradeHandling { get => currentUpgradeHandling; set => currentUpgradeHandling = value; }
    float IShowroomCar.currentUpgradeBrake { get => currentUpgradeBrake; set => currentUpgradeBrake = value; }
    float IShowroomCar.mintUpgradeSpeed => mintUpgradeSpeed;
    float IShowroomCar.maxUpgradeSpeed => maxUpgradeSpeed;
    float IShowroomCar.minUpgradeHandling => minUpgradeHandling;
    float IShowroomCar.maxUpgradeHandling => maxUpgradeHandling;
    float IShowroomCar.minUpgradeBrake => minUpgradeBrake;
    float IShowroomCar.maxUpgradeBrake => maxUpgradeBrake;
    GameObject?[] IShowroomCar.spoilers => spoilers;
    GameObject?[] IShowroomCar.hoods => hoods;
    GameObject?[] IShowroomCar.neons => neons;
    GameObject?[] IShowroomCar.tyresFL => tyresFL;
    GameObject?[] IShowroomCar.tyresFR => tyresFR;
    GameObject?[] IShowroomCar.tyresRL => tyresRL;
    GameObject?[] IShowroomCar.tyresRR => tyresRR;

    public void PaintBody(int index) => paint = index;

    public static FakeShowroomCar Build(int carNumber)
    {
        var slot = new GameObject($"car {carNumber}");
        var car = slot.AddComponent<FakeShowroomCar>();
        car.spoilers = Variants(slot, "spoiler");
        car.hoods = Variants(slot, "hood");
        car.neons = Variants(slot, "neon");
        car.tyresFL = Variants(slot, "rimFL");
        car.tyresFR = Variants(slot, "rimFR");
        car.tyresRL = Variants(slot, "rimRL");
        car.tyresRR = Variants(slot, "rimRR");
        // The upgrades start at the bottom of their ranges, as on a car with nothing bought.
        car.currentUpgradeSpeed = car.mintUpgradeSpeed;
        car.currentUpgradeHandling = car.minUpgradeHandling;
        car.currentUpgradeBrake = car.minUpgradeBrake;
        // The car is handed over hidden, so whoever shows it must activate it.
        slot.SetActive(false);
        return car;
    }

    /// <summary>Indices of the variants that are switched on.</summary>
    public static int[] Shown(GameObject?[] variants) =>
        [.. Enumerable.Range(0, variants.Length).Where(i => variants[i]!.activeSelf)];

    // Variant 0 starts on and the rest off, as a freshly outfitted car would look.
    private static GameObject?[] Variants(GameObject slot, string part)
    {
        // Ten entries match the part buttons, which run up to 10 and so reach index 9.
        var list = new GameObject?[10];
        for (int i = 0; i < list.Length; i++)
        {
            list[i] = new GameObject($"{part} {i}", slot.transform);
            // This sets the child's own flag, which Shown reads through activeSelf, so the result
            // does not depend on whether the car itself is active.
            list[i]!.SetActive(i == 0);
        }
        return list;
    }
}
