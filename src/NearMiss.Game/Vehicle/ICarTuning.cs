namespace NearMiss.Game;

/// <summary>
/// The three figures of the player car's drivetrain that the garage upgrades tune. The car controller
/// implements it over its own fields; the race car's outfitting reads the car's own figures at creation
/// and writes the tuned ones before the start wait ends.
/// </summary>
public interface ICarTuning
{
    /// <summary>Top speed, km/h (engine upgrades).</summary>
    float maxSpeed { get; set; }

    /// <summary>Steering angle at high speed, degrees (handling upgrades).</summary>
    float highSpeedSteerAngle { get; set; }

    /// <summary>Brake torque (brake upgrades).</summary>
    float brakeTorque { get; set; }
}
