/*
 * Holds the measurements from which a placeholder car is built, one table row for each car number.
 * For picks the row, and the properties derive mounting heights and the axle position from it, so
 * they follow when a row is edited. Row order matters, because a car's number is its position in
 * the table counted from 1.
 */
namespace NearMiss.Game;

/// <summary>The proportions of a placeholder car: metres, origin on the ground under the car's centre, +Z forward.</summary>
internal readonly record struct CarShape(
    float halfLength, float width, float roof, float belt, float nose, float cabinBack, float cabinFront)
{
    public float deckHeight => belt;
    /// <summary>
    /// Halfway between belt and nose, as the bonnet slopes down: 0.90 and 0.70 give 0.80.
    /// </summary>
    public float bonnetHeight => (belt + nose) * 0.5f;
    /// <summary>
    /// Distance from the car's centre, 0.78 in from the end: a half length of 2.25 gives 1.47.
    /// </summary>
    public float axle => halfLength - 0.78f;

    // Coupés, muscle cars, saloons and a small hatch, in garage order.
    private static readonly CarShape[] Table =
    [
        new(2.25f, 1.92f, 1.22f, 0.90f, 0.70f, -1.05f, 0.20f),
        new(2.45f, 1.98f, 1.36f, 0.98f, 0.86f, -1.25f, 0.10f),
        new(2.40f, 1.98f, 1.30f, 0.96f, 0.84f, -1.00f, 0.15f),
        new(2.20f, 1.90f, 1.24f, 0.88f, 0.66f, -1.20f, 0.25f),
        new(2.30f, 1.94f, 1.22f, 0.88f, 0.68f, -1.00f, 0.25f),
        new(2.15f, 1.90f, 1.14f, 0.84f, 0.62f, -0.90f, 0.30f),
        new(2.50f, 1.98f, 1.40f, 0.98f, 0.88f, -1.30f, 0.05f),
        new(2.35f, 1.92f, 1.26f, 0.90f, 0.72f, -1.10f, 0.15f),
        new(2.28f, 1.94f, 1.20f, 0.86f, 0.66f, -1.00f, 0.30f),
        new(2.42f, 1.96f, 1.34f, 0.96f, 0.84f, -1.20f, 0.10f),
        new(2.40f, 1.92f, 1.38f, 0.96f, 0.82f, -1.35f, 0.15f),
        new(2.30f, 1.88f, 1.36f, 0.94f, 0.80f, -1.25f, 0.20f),
        new(1.90f, 1.80f, 1.48f, 0.96f, 0.84f, -1.55f, 0.30f),
        new(2.32f, 1.90f, 1.28f, 0.90f, 0.74f, -1.15f, 0.20f),
        new(2.55f, 2.00f, 1.32f, 0.96f, 0.82f, -1.30f, 0.05f),
    ];

    /// <summary>
    /// Out-of-range numbers get the nearest row instead of throwing: 0 gives the first car, 16 the
    /// fifteenth.
    /// </summary>
    public static CarShape For(int carNumber) => Table[Math.Clamp(carNumber, 1, Table.Length) - 1];
}
