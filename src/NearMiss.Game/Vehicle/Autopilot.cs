namespace NearMiss.Game;

/// <summary>
/// A built-in driver for demos and unattended runs: it holds the throttle and keeps the lane it had when it
/// first took the wheel. The car controller asks it for throttle and steering instead of reading the player.
/// </summary>
public sealed class Autopilot : MonoBehaviour
{
    public float throttle = 1f;

    /// <summary>Sideways speed (m/s) it aims for per metre off its lane, and at most.</summary>
    public float laneGain = 1f, maxSideSpeed = 3f;

    /// <summary>Steering per m/s of sideways speed still to gain.</summary>
    public float steerGain = 0.3f;

    [NotCopied] public float laneX;
    [NotCopied] public bool hasLane;

    public void Drive(CarController car, out float throttleOut, out float steerOut)
    {
        var x = car.transform.position.X;
        if (!hasLane)
        {
            laneX = x;
            hasLane = true;
        }
        float sideSpeed = car.rigid != null ? car.rigid.velocity.X : 0f;
        float wanted = Mathf.Clamp(laneGain * (laneX - x), -maxSideSpeed, maxSideSpeed);
        throttleOut = throttle;
        steerOut = Mathf.Clamp(steerGain * (wanted - sideSpeed), -1f, 1f);
    }
}
