namespace NearMiss.Game;

/// <summary>
/// Per-car keys: "CAR" + the garage's car number (1 to 15, no leading zeros) + a suffix, such as
/// CAR3SPOILER. A car's ownership flag is a fixed key of its own whose number does not follow the car
/// number: "CAR10" owns car 8, while car 10's keys begin with the same five letters (CAR10PAINT).
/// </summary>
public static class CarKeys
{
    public const string Prefix = "CAR";
    public const int FirstCar = 1;
    public const int LastCar = 15;

    // Outfit: which variant the car wears. Readers test presence first: absent is not the same as 0.
    public const string Paint = "PAINT";
    public const string Spoiler = "SPOILER";
    public const string Hood = "HOOD";
    public const string Neon = "NEON";
    public const string Rim = "RIM";

    // Performance: upgrade levels 1 to 5, and the tuned figures the garage bars show.
    public const string SpeedLevel = "SPEEDLEVEL";
    public const string HandlingLevel = "HANDLINGLEVEL";
    public const string BrakeLevel = "BRAKELEVEL";
    public const string Speed = "SPEED";
    public const string Handling = "HANDLING";
    public const string Brakes = "BRAKES";

    public static IReadOnlyList<string> Suffixes { get; } =
        [Paint, Spoiler, Hood, Neon, Rim, SpeedLevel, HandlingLevel, BrakeLevel, Speed, Handling, Brakes];

    // Index = car number; slot 0 is unused, as in the garage.
    private static readonly string[] OwnershipFlags =
    [
        "", "CAR1", "CAR2", "CAR3", "CAR4", "CAR6", "CAR8", "CAR9", "CAR10", "CAR11", "CAR12", "CAR13", "CAR14",
        "CAR15", "CAR16", "CAR19",
    ];

    /// <summary>"CAR" + n + suffix. Any n is composed as written; the game only uses 1 to 15.</summary>
    public static string For(int carNumber, string suffix) => Prefix + ProgressKeys.Decimal(carNumber) + suffix;

    public static bool IsCarNumber(int carNumber) => carNumber >= FirstCar && carNumber <= LastCar;

    /// <summary>The ownership flag of car number 1 to 15 (car 1 is owned from the start).</summary>
    public static string OwnershipFlag(int carNumber)
    {
        if (!IsCarNumber(carNumber))
            throw new ArgumentOutOfRangeException(nameof(carNumber), carNumber, "cars are numbered 1 to 15");
        return OwnershipFlags[carNumber];
    }

    public static IEnumerable<string> All()
    {
        for (int n = FirstCar; n <= LastCar; n++)
        {
            yield return OwnershipFlag(n);
            foreach (var suffix in Suffixes) yield return For(n, suffix);
        }
    }
}
