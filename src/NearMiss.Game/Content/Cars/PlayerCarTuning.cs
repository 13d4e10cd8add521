namespace NearMiss.Game;

/// <summary>
/// A player car's performance as the garage and the race see it. The controller starts from the car's own
/// top speed (km/h), high-speed steering angle (degrees) and brake torque; the fully upgraded figures are
/// where the handling and brake levels lead. The shown figures fill the garage bars (speed / 420,
/// handling / 20, brakes / 10000) from their minimum to their maximum in four purchases.
/// </summary>
public sealed record PlayerCarTuning(
    float topSpeed,
    float highSpeedSteerAngle,
    float brakeTorque,
    float maxUpgradeHandling,
    float maxUpgradeBrake,
    float minShownSpeed,
    float maxShownSpeed,
    float minShownHandling,
    float maxShownHandling,
    float minShownBrake,
    float maxShownBrake)
{
    /// <summary>
    /// The engine's pull from standstill, m/s²: the first car's 9 rising to 12 for the fastest, so a dearer car
    /// is felt at the lights as well as at the top. The bomb van keeps the first car's pull.
    /// </summary>
    public float engineAcceleration => Mathf.Lerp(BasePull, FastestPull, Mathf.InverseLerp(210f, 290f, topSpeed));

    public const float BasePull = 9f, FastestPull = 12f;

    /// <summary>The engine levels add at most this much to the top speed.</summary>
    public float maxUpgradeSpeed => topSpeed + CarScript.TopSpeedPerLevel * CarScript.MaxLevel;

    // Dearer cars are faster, turn in better and stop harder; trucks and the van trade grip for brakes.
    private static readonly PlayerCarTuning[] Table =
    [
        new(210f, 6.0f, 3600f, 10.0f, 5600f, 200f, 280f, 8.0f, 13.0f, 4000f, 7000f),
        new(214f, 5.6f, 3800f, 9.4f, 5800f, 205f, 285f, 7.6f, 12.4f, 4300f, 7200f),
        new(222f, 5.8f, 3800f, 9.6f, 5800f, 215f, 295f, 7.8f, 12.6f, 4300f, 7200f),
        new(224f, 6.6f, 3900f, 10.6f, 5900f, 218f, 298f, 8.8f, 13.8f, 4500f, 7400f),
        new(230f, 6.4f, 4000f, 10.4f, 6000f, 225f, 305f, 8.6f, 13.6f, 4700f, 7600f),
        new(232f, 7.0f, 4100f, 11.0f, 6100f, 228f, 308f, 9.4f, 14.4f, 4800f, 7700f),
        new(238f, 6.4f, 4300f, 10.4f, 6300f, 236f, 316f, 8.6f, 13.6f, 5100f, 8000f),
        new(242f, 6.8f, 4200f, 10.8f, 6200f, 240f, 320f, 9.0f, 14.0f, 5000f, 7900f),
        new(244f, 6.0f, 4800f, 10.0f, 6800f, 242f, 322f, 8.0f, 13.0f, 5600f, 8500f),
        new(246f, 6.0f, 4800f, 10.0f, 6800f, 245f, 325f, 8.0f, 13.0f, 5600f, 8500f),
        new(252f, 7.6f, 4400f, 11.6f, 6400f, 252f, 332f, 10.2f, 15.2f, 5300f, 8200f),
        new(256f, 7.2f, 4500f, 11.2f, 6500f, 256f, 336f, 9.8f, 14.8f, 5400f, 8300f),
        new(258f, 7.8f, 4500f, 11.8f, 6500f, 258f, 338f, 10.4f, 15.4f, 5400f, 8300f),
        new(260f, 6.4f, 5000f, 10.4f, 7000f, 260f, 340f, 8.6f, 13.6f, 5800f, 8800f),
        new(290f, 8.4f, 5200f, 12.4f, 7200f, 300f, 390f, 11.0f, 17.0f, 6200f, 9400f),
    ];

    /// <summary>
    /// The bomb van: heavy but quick enough to cruise well above the bomb's speed, with big brakes for the
    /// weight. Its shown and upgrade figures are never used, as it has no place in the garage.
    /// </summary>
    public static readonly PlayerCarTuning BombCar = new(236f, 6.2f, 5200f, 6.2f, 5200f, 236f, 236f, 6.2f, 6.2f, 5200f, 5200f);

    /// <summary>The tuning of car number 1 to 15.</summary>
    public static PlayerCarTuning For(int carNumber)
    {
        if (carNumber < 1 || carNumber > Table.Length)
            throw new ArgumentOutOfRangeException(nameof(carNumber), carNumber, $"car numbers run from 1 to {Table.Length}");
        return Table[carNumber - 1];
    }
}
