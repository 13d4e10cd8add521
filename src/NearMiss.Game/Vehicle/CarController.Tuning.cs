namespace NearMiss.Game;

/// <summary>The garage's upgrades tune the controller's own figures; the drive reads them live every step.</summary>
public partial class CarController : ICarTuning
{
    float ICarTuning.maxSpeed
    {
        get => maxSpeed;
        set => maxSpeed = value;
    }

    float ICarTuning.highSpeedSteerAngle
    {
        get => highSpeedSteerAngle;
        set => highSpeedSteerAngle = value;
    }

    float ICarTuning.brakeTorque
    {
        get => brakeTorque;
        set => brakeTorque = value;
    }
}
