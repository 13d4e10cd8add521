namespace NearMiss.Game;

public partial class CarController
{
    /// <summary>The car's bodywork, leaning with the car's accelerations; the wheels stay put.</summary>
    public Transform? body;
    public Transform? wheelFL, wheelFR, wheelRL, wheelRR;
    public float wheelRadius = 0.34f;

    /// <summary>Lean in degrees per m/s² of acceleration, and at most.</summary>
    public float bodyRollPerAcceleration = 0.35f, maxBodyRoll = 4f;
    public float bodyPitchPerAcceleration = 0.25f, maxBodyPitch = 2.5f;

    /// <summary>How quickly the body settles into its lean, per second.</summary>
    public float bodyLeanResponse = 8f;

    /// <summary>Where the first-person (hood) and chase cameras sit on this car.</summary>
    public Transform? hoodCameraMount, chaseCameraMount;

    [NotCopied] public float bodyRoll, bodyPitch, wheelSpin;

    private Quaternion _bodyRest = Quaternion.Identity;
    private readonly Quaternion[] _wheelRest = [Quaternion.Identity, Quaternion.Identity, Quaternion.Identity, Quaternion.Identity];

    private void CaptureVisualRest()
    {
        if (body != null) _bodyRest = body.localRotation;
        var wheels = Wheels();
        for (int i = 0; i < 4; i++)
            if (wheels[i] is { } w) _wheelRest[i] = w.localRotation;
    }

    private Transform?[] Wheels() => [wheelFL, wheelFR, wheelRL, wheelRR];

    private void UpdateVisuals(float dt)
    {
        float k = Mathf.Clamp01(bodyLeanResponse * dt);
        bodyRoll = Mathf.Lerp(bodyRoll, Mathf.Clamp(lateralAcceleration * bodyRollPerAcceleration, -maxBodyRoll, maxBodyRoll), k);
        bodyPitch = Mathf.Lerp(bodyPitch, Mathf.Clamp(-forwardAcceleration * bodyPitchPerAcceleration, -maxBodyPitch, maxBodyPitch), k);
        // Turning right pulls toward +x, so the body leans out to the left (a positive roll here).
        if (body != null) body.localRotation = _bodyRest * Rotations.Euler(bodyPitch, 0f, bodyRoll);

        float vForward = rigid != null ? Vector3.Dot(rigid.velocity, transform.forward) : 0f;
        wheelSpin = Mathf.Repeat(wheelSpin + vForward / MathF.Max(wheelRadius, 0.05f) * dt * Mathf.Rad2Deg, 360f);
        var spin = Rotations.Euler(wheelSpin, 0f, 0f);
        var steer = Rotations.Euler(0f, steerAngleNow, 0f);
        SetWheel(wheelFL, 0, steer * spin);
        SetWheel(wheelFR, 1, steer * spin);
        SetWheel(wheelRL, 2, spin);
        SetWheel(wheelRR, 3, spin);
    }

    private void SetWheel(Transform? wheel, int i, Quaternion turn)
    {
        if (wheel != null) wheel.localRotation = _wheelRest[i] * turn;
    }
}
