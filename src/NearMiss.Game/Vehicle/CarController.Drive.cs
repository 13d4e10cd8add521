namespace NearMiss.Game;

public partial class CarController
{
    /// <summary>Sideways acceleration of the last step (m/s², positive to the right), for the body's lean.</summary>
    [NotCopied] public float lateralAcceleration;

    /// <summary>Forward acceleration of the last step (m/s²), for the body's pitch.</summary>
    [NotCopied] public float forwardAcceleration;

    /// <summary>How far the wheel is turned, -1 (full left) to 1 (full right), after its smoothing.</summary>
    [NotCopied] public float steerAmount;

    /// <summary>Sideways speed (m/s, positive to the right) the tyres' grip left after the last step: the slide.</summary>
    [NotCopied] public float sideSlip;

    protected override void FixedUpdate()
    {
        if (rigid == null || rigid.isKinematic)
        {
            sideSlip = 0f;
            return;
        }
        float dt = Time.deltaTime;
        if (dt <= 0f) return;

        var forward = transform.forward;
        var right = transform.right;
        var velocity = rigid.velocity;
        float vForward = Vector3.Dot(velocity, forward);
        float vSide = Vector3.Dot(velocity, right);

        SteerTowards(LimitSteerToRoad(steerInput), dt);
        float along = LongitudinalAcceleration(vForward);
        float newForward = vForward + along * dt;
        // The engine's limiter: the pull would carry the car a little past its top speed, and holds it there.
        // A lane change at top speed turns a little of the sideways slide into forward speed; over the limiter
        // the engine is cut and the car coasts back to it, so weaving never adds to the top speed.
        if (throttleInput > 0f && newForward > LimiterSpeedMs)
            newForward = MathF.Max(LimiterSpeedMs, vForward - (rollingResistance + aeroDrag * vForward * vForward) * dt);
        // Brakes and drag stop the car; they never push it backwards.
        if (brakeInput > 0f && vForward > 0f && newForward < 0f) newForward = 0f;
        if (throttleInput <= 0f && brakeInput <= 0f && vForward * newForward < 0f) newForward = 0f;

        float grip = Mathf.Lerp(lateralGrip, highSpeedGrip, MathF.Abs(vForward) / MaxSpeedMs);
        float newSide = vSide - Mathf.Clamp(vSide, -grip * dt, grip * dt);
        sideSlip = newSide;

        rigid.velocity = forward * newForward + right * newSide;
        float yawRate = Mathf.Lerp(rigid.angularVelocity.Y, TargetYawRate(vForward), yawResponse * dt);
        rigid.angularVelocity = new Vector3(0f, yawRate, 0f);

        forwardAcceleration = (newForward - vForward) / dt;
        lateralAcceleration = newForward * yawRate;
        KeepOnRoad(dt);
        WatchForStall(dt);
    }

    private float MaxSpeedMs => MathF.Max(maxSpeed, 1f) / 3.6f;

    /// <summary>
    /// Where the limiter holds the car: a hair over the top speed, so that the speed read in km/h is the top
    /// speed itself and a challenge asking for exactly that speed is met.
    /// </summary>
    private float LimiterSpeedMs => (MathF.Max(maxSpeed, 1f) + 0.005f) / 3.6f;

    /// <summary>The engine's pull fades to nothing this far over the top speed, so that the limiter is reached.</summary>
    private const float PullFadesAt = 1.03f;

    private void SteerTowards(float target, float dt)
    {
        bool returning = MathF.Abs(target) < MathF.Abs(steerAmount) || target * steerAmount < 0f;
        steerAmount = Mathf.MoveTowards(steerAmount, target, (returning ? steerReturnSpeed : steerSpeed) * dt);
        steerAngleNow = steerAmount * CurrentSteerLock();
    }

    /// <summary>The steering lock at the present speed: full at a standstill, narrowing to the high-speed angle.</summary>
    public float CurrentSteerLock() =>
        Mathf.Lerp(steerAngle, highSpeedSteerAngle, speed / MathF.Max(highSpeedSteerAngleAtSpeed, 1f));

    private float LongitudinalAcceleration(float vForward)
    {
        float vMax = MaxSpeedMs;
        float drag = rollingResistance + aeroDrag * vForward * vForward;
        float a = -MathF.Sign(vForward) * drag;
        if (MathF.Abs(vForward) < 0.05f) a = 0f;

        if (engineRunning && throttleInput > 0f)
        {
            if (vForward < 0f) a += BrakeDeceleration * throttleInput;
            else
            {
                float x = vForward / (vMax * PullFadesAt);
                // The engine covers the drag below top speed and fades to nothing just past it.
                if (x < 1f) a += throttleInput * (engineAcceleration * (1f - x * x) + drag);
            }
        }
        if (brakeInput > 0f)
        {
            if (vForward > 0.5f) a -= BrakeDeceleration * brakeInput;
            else if (engineRunning)
            {
                float x = -vForward / MathF.Max(reverseSpeed / 3.6f, 0.1f);
                if (x < 1f) a -= brakeInput * engineAcceleration * 0.6f * (1f - x * x);
            }
        }
        return a;
    }

    public float BrakeDeceleration => brakeTorque / BrakeTorquePerDeceleration;

    /// <summary>
    /// The turn the wheel asks for: its share of the most the car can turn at this speed. Slow, that is what the
    /// front wheels' lock gives (bicycle model); fast, the cornering limit caps it, and a car with a wider
    /// high-speed angle corners harder. The share keeps an analogue stick useful across its whole travel.
    /// </summary>
    private float TargetYawRate(float vForward)
    {
        float byLock = MathF.Abs(vForward) * MathF.Tan(CurrentSteerLock() * Mathf.Deg2Rad) / MathF.Max(wheelBase, 0.5f);
        float limit = corneringLimit * MathF.Sqrt(MathF.Max(highSpeedSteerAngle, 0f) / ReferenceHighSpeedSteerAngle);
        float byGrip = limit / MathF.Max(MathF.Abs(vForward), 1f);
        float turn = steerAmount * MathF.Min(byLock, byGrip) * MathF.Sign(vForward);
        if (MathF.Abs(steerInput) < 0.05f && vForward > 1f) turn += StraighteningRate(byGrip);
        return turn;
    }

    // Only a car roughly along the road is straightened; one turned across it is the stray check's business.
    private float StraighteningRate(float limit)
    {
        var f = transform.forward;
        float heading = MathF.Atan2(f.X, f.Z);
        if (MathF.Abs(heading) > 45f * Mathf.Deg2Rad) return 0f;
        return Mathf.Clamp(-heading * straightLineAssist, -limit, limit);
    }

    /// <summary>The high-speed angle at which <see cref="corneringLimit"/> holds as given.</summary>
    public const float ReferenceHighSpeedSteerAngle = 8f;
}
