/*
 * Maps an upgrade stat to its saved keys, ticks, bar and showroom car figures, so the purchase
 * code is written once for all three. The fallback arms serve Brake, so a new Stat would be
 * handled as brakes, except in SetCurrent, which would ignore it.
 */
namespace NearMiss.Game;

// Where each upgrade stat keeps its level, its figure, its ticks and its bar.
public partial class MenuScript
{
    /// <summary>
    /// The key follows carcounter, so this is the level of the car on show.
    /// </summary>
    private static int Level(Stat stat) => PlayerPrefs.GetInt(CarKey(LevelSuffix(stat)), 0);

    private static string LevelSuffix(Stat stat) => stat switch
    {
        Stat.Engine => CarKeys.SpeedLevel,
        Stat.Suspension => CarKeys.HandlingLevel,
        _ => CarKeys.BrakeLevel,
    };

    private static string ValueSuffix(Stat stat) => stat switch
    {
        Stat.Engine => CarKeys.Speed,
        Stat.Suspension => CarKeys.Handling,
        _ => CarKeys.Brakes,
    };

    private Image?[] Ticks(Stat stat) => stat switch
    {
        Stat.Engine => engineTicks,
        Stat.Suspension => suspensionTicks,
        _ => brakeTicks,
    };

    /// <summary>
    /// A figure equal to full fills the bar: speed 210 of 420 gives 0.5.
    /// </summary>
    private (Image? bar, float full) Bar(Stat stat) => stat switch
    {
        Stat.Engine => (speedFillBar, SpeedBarFull),
        Stat.Suspension => (handlingFillBar, HandlingBarFull),
        _ => (brakesFillBar, BrakeBarFull),
    };

    /// <summary>
    /// BuyStep adds a quarter of this span, so the four steps from level 1 to 5 add all of it.
    /// </summary>
    private static (float min, float max) Range(IShowroomCar car, Stat stat) => stat switch
    {
        Stat.Engine => (car.mintUpgradeSpeed, car.maxUpgradeSpeed),
        Stat.Suspension => (car.minUpgradeHandling, car.maxUpgradeHandling),
        _ => (car.minUpgradeBrake, car.maxUpgradeBrake),
    };

    private static float Current(IShowroomCar car, Stat stat) => stat switch
    {
        Stat.Engine => car.currentUpgradeSpeed,
        Stat.Suspension => car.currentUpgradeHandling,
        _ => car.currentUpgradeBrake,
    };

    private static void SetCurrent(IShowroomCar car, Stat stat, float value)
    {
        switch (stat)
        {
            case Stat.Engine: car.currentUpgradeSpeed = value; break;
            case Stat.Suspension: car.currentUpgradeHandling = value; break;
            case Stat.Brake: car.currentUpgradeBrake = value; break;
        }
    }
}
