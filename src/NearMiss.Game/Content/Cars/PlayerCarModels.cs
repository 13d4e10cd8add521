namespace NearMiss.Game;

/// <summary>
/// The fifteen player car models. <see cref="Build"/> hands out a fresh template object for a car; its
/// meshes are built once per car on first use and shared by every template and copy of it.
/// </summary>
public static class PlayerCarModels
{
    public const int CarCount = 15;

    /// <summary>Spoilers, hoods, neon kits and rims per car.</summary>
    public const int VariantCount = 10;

    private static readonly Lazy<CarAssets>[] Assets =
        [.. Enumerable.Range(1, CarCount).Select(n => new Lazy<CarAssets>(() => new CarAssets($"Car {n}", CarDesigns.All[n - 1]())))];

    /// <summary>A template of car <paramref name="carNumber"/> (1 to 15) with no spoiler, hood or neon and the stock rims on.</summary>
    public static GameObject Build(int carNumber) => CarAssembly.Build($"PlayerCar{carNumber}", AssetsOf(carNumber));

    public static CarDimensions Dimensions(int carNumber) => AssetsOf(carNumber).dimensions;

    /// <summary>The paint a car wears until the garage stores a colour for it.</summary>
    public static Material StockPaint(int carNumber) => AssetsOf(carNumber).stockPaint;

    /// <summary>The kind of car the model is ("Muscle car", "Hatchback"...), for tools and tests.</summary>
    public static string Style(int carNumber) => AssetsOf(carNumber).design.style;

    internal static CarAssets AssetsOf(int carNumber)
    {
        if (carNumber < 1 || carNumber > CarCount)
            throw new ArgumentOutOfRangeException(nameof(carNumber), carNumber, $"car numbers run from 1 to {CarCount}");
        return Assets[carNumber - 1].Value;
    }
}
