namespace NearMiss.Game;

/// <summary>
/// The gears the engine's note is heard through. The drive itself has none (its pull fades smoothly to the
/// top speed), but a car that only ever revs higher sounds like a siren: in each gear the revs climb with
/// the speed, and at every shift they fall back to where the next, longer gear takes over.
/// </summary>
public struct Gearbox
{
    /// <summary>Each gear's reach as a share of the car's top speed, at the redline; the last just over it.</summary>
    public static readonly float[] GearReach = [0.2f, 0.36f, 0.52f, 0.67f, 0.83f, 1.02f];

    public const float IdleRpm = 900f;
    public const float RedlineRpm = 7000f;

    /// <summary>Revs at which the box changes up.</summary>
    public const float ShiftUpRpm = 6600f;

    /// <summary>Revs under which it changes down, when the lower gear would still be clear of the shift up.</summary>
    public const float ShiftDownRpm = 2700f;

    /// <summary>Flat out under these revs the box kicks down a gear, if the lower one has room to pull.</summary>
    public const float KickDownRpm = 4200f;

    /// <summary>How far the revs run up in first gear with the clutch slipping, at full throttle, from a standstill.</summary>
    public const float LaunchRpm = 2600f;

    /// <summary>The gear engaged, 0 for first.</summary>
    public int gear;

    public readonly int GearCount => GearReach.Length;

    /// <summary>
    /// The revs for this speed and throttle, after at most one shift (a box changes one gear at a time).
    /// Speeds are km/h; reversing counts as first gear.
    /// </summary>
    public float Rpm(float speedKmh, float topSpeedKmh, float throttle)
    {
        float speed = MathF.Abs(speedKmh), top = MathF.Max(topSpeedKmh, 1f);
        gear = Math.Clamp(gear, 0, GearCount - 1);
        float rpm = InGear(gear, speed, top);
        bool kickDown = throttle >= 0.9f && rpm < KickDownRpm;
        float lowerRoom = kickDown ? ShiftUpRpm * 0.88f : ShiftUpRpm * 0.92f;
        if (rpm >= ShiftUpRpm && gear < GearCount - 1) gear++;
        else if ((rpm < ShiftDownRpm || kickDown) && gear > 0 && InGear(gear - 1, speed, top) < lowerRoom) gear--;
        rpm = InGear(gear, speed, top);
        if (gear == 0) rpm = MathF.Max(rpm, IdleRpm + Math.Clamp(throttle, 0f, 1f) * LaunchRpm);
        return Math.Clamp(rpm, IdleRpm, RedlineRpm);
    }

    private static float InGear(int g, float speed, float top) => RedlineRpm * speed / (GearReach[g] * top);
}
