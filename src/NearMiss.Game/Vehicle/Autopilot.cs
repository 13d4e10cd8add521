namespace NearMiss.Game;

/// <summary>
/// A built-in driver for demos and unattended runs. On an empty road it holds the throttle and keeps the lane
/// it had when it first took the wheel. In traffic it reads the road ahead lane by lane, moves over to the
/// lane that stays clear longest, brakes when boxed in (flashing its high beams at the car in the way), and
/// now and then passes a car close to collect a near miss. The car controller asks it for throttle and
/// steering instead of reading the player.
/// </summary>
public sealed partial class Autopilot : MonoBehaviour
{
    public float throttle = 1f;

    /// <summary>Sideways speed (m/s) it aims for per metre off its line, and at most on an empty road.</summary>
    public float laneGain = 1f, maxSideSpeed = 3f;

    /// <summary>Steering per m/s of sideways speed still to gain.</summary>
    public float steerGain = 0.3f;

    /// <summary>Speed (km/h) it drives at in traffic.</summary>
    public float cruiseSpeed = 170f;

    /// <summary>Sideways speed (m/s) it allows itself to change lanes in traffic.</summary>
    public float laneChangeSideSpeed = 6f;

    /// <summary>Gap (m) it keeps to the car ahead when it has to follow.</summary>
    public float followGap = 6f;

    /// <summary>Whether it goes out of its way, a little, for near misses; and how close it passes then (m, body to body).</summary>
    public bool seekNearMisses = true;
    public float nearMissGap = 0.7f;

    [NotCopied] public float laneX;
    [NotCopied] public bool hasLane;

    /// <summary>The lane it drives in or is moving to, and how far off its centre it runs for a near miss.</summary>
    [NotCopied] public int targetLane = -1;
    [NotCopied] public float seekOffset;

    [NotCopied] public float beamCooldown;

    /// <summary>Seconds it still backs up for, straight.</summary>
    [NotCopied] public float backingUp;

    /// <summary>The lane a lane change started from.</summary>
    [NotCopied] private int _leaving = -1;

    private readonly AutopilotSight _sight = new();
    private float[] _laneReach = new float[8];
    private bool _hasShoulders;
    private Vector3 _half = new(0.95f, 0.65f, 2.2f);
    private bool _measured;

    public AutopilotSight sight => _sight;

    public void Drive(CarController car, out float throttleOut, out float steerOut)
    {
        var pool = Quor_TrafficPooling.Instance;
        if (pool == null || pool.lines.Length == 0)
        {
            HoldLane(car, out throttleOut, out steerOut);
            return;
        }
        Measure();
        var mode = Quor_GamePlayHandler.Instance?.mode ?? Quor_GamePlayHandler.Mode.OneWay;
        _sight.Look(pool, mode == Quor_GamePlayHandler.Mode.TwoWay, ShoulderBreakdowns.Instance);
        float targetX = Plan(car, pool.lines, mode, out throttleOut);
        steerOut = backingUp > 0f ? 0f : SteerTo(car, targetX, laneChangeSideSpeed, 1.6f);
    }

    private void HoldLane(CarController car, out float throttleOut, out float steerOut)
    {
        if (!hasLane)
        {
            laneX = car.transform.position.X;
            hasLane = true;
        }
        throttleOut = throttle;
        steerOut = SteerTo(car, laneX, maxSideSpeed, laneGain);
    }

    /// <summary>Steers for the sideways speed that brings the car onto the line x.</summary>
    private float SteerTo(CarController car, float x, float sideLimit, float gain)
    {
        float sideSpeed = car.rigid != null ? car.rigid.velocity.X : 0f;
        float wanted = Mathf.Clamp(gain * (x - car.transform.position.X), -sideLimit, sideLimit);
        return Mathf.Clamp(steerGain * (wanted - sideSpeed), -1f, 1f);
    }

    private void Measure()
    {
        if (_measured) return;
        _measured = true;
        if (GetComponent<BoxCollider>() is { } box) _half = Vector3.Abs(box.size) * 0.5f;
    }
}
