namespace NearMiss.Game;

/// <summary>
/// The race car's outfitting: the stored parts and paint, plus the engine, handling and brake levels
/// applied to the controller. Engine levels 1 to 5 add 2 km/h each to the car's own top speed; handling
/// and brake levels move a fifth of the way per level toward the fully upgraded figures.
/// </summary>
public sealed class CarScript : CarOutfit
{
    public const float TopSpeedPerLevel = 2f;
    public const int MaxLevel = 5;

    /// <summary>Stored upgrade levels, 0 to 5.</summary>
    public int _speedLevel, _handlingLevel, _brakeLevel;

    public ICarTuning? carController;

    /// <summary>Editor value the race does not use; kept beside the other two maxima.</summary>
    public float maxUpgradeSpeed;

    /// <summary>The fully upgraded high-speed steering angle and brake torque.</summary>
    public float maxUpgradeHandling, maxUpgradeBrake;

    protected override void Awake()
    {
        carController = GetComponent<ICarTuning>();
        if (carController == null)
            return;
        defMaxSpeed = carController.maxSpeed;
        defHandling = carController.highSpeedSteerAngle;
        defMaxBrake = carController.brakeTorque;
    }

    protected override void ReadLevels()
    {
        _speedLevel = PlayerPrefs.GetInt(Key(CarKeys.SpeedLevel), 0);
        _handlingLevel = PlayerPrefs.GetInt(Key(CarKeys.HandlingLevel), 0);
        _brakeLevel = PlayerPrefs.GetInt(Key(CarKeys.BrakeLevel), 0);
    }

    protected override void ApplyPerformance()
    {
        if (carController == null)
            return;
        if (_speedLevel is >= 1 and <= MaxLevel)
            carController.maxSpeed = defMaxSpeed + TopSpeedPerLevel * _speedLevel;
        carController.highSpeedSteerAngle = Mathf.Lerp(defHandling, maxUpgradeHandling, Mathf.Clamp01(_handlingLevel / (float)MaxLevel));
        carController.brakeTorque = Mathf.Lerp(defMaxBrake, maxUpgradeBrake, Mathf.Clamp01(_brakeLevel / (float)MaxLevel));
    }
}
