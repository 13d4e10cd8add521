/*
 * Lists the player cars' factory methods, so reading the table builds no CarDesign until an entry
 * is called.
 */
namespace NearMiss.Game;

/// <summary>The fifteen player cars in garage order (car number 1 first).</summary>
internal static class CarDesigns
{
    /// <summary>
    /// The index is the car number minus one, so ClassicRoadster, car 8, must stay at index 7.
    /// </summary>
    public static readonly Func<CarDesign>[] All =
    [
        SupercarWedge.Create,
        MuscleSaloon.Create,
        MuscleCar.Create,
        Roadster.Create,
        GtCoupe.Create,
        RallyHatch.Create,
        ElectricSaloon.Create,
        ClassicRoadster.Create,
        SportPickup.Create,
        VanRacer.Create,
        DriftCoupe.Create,
        RetroWedge.Create,
        Hatchback.Create,
        OffRoader.Create,
        Hypercar.Create,
    ];
}
