namespace NearMiss.Game;

public sealed partial class Quor_TrafficCar
{
    /// <summary>Within this distance (centre to centre) of the car ahead the car wants to stand still.</summary>
    public const float StopDistance = 10f;

    /// <summary>Over this many metres beyond <see cref="StopDistance"/> the wanted speed rises to the maximum.</summary>
    public const float SpeedUpRange = 50f;

    /// <summary>Heading of a car drifting into the next lane, degrees.</summary>
    public const float LaneChangeYaw = 5f;

    /// <summary>A lane change is done this close (metres, in x) to the new lane's centre.</summary>
    public const float LaneReached = 0.5f;

    private static readonly Quaternion TurnRight = Rotations.Euler(0f, LaneChangeYaw, 0f);
    private static readonly Quaternion TurnLeft = Rotations.Euler(0f, -LaneChangeYaw, 0f);

    /// <summary>The speed the car wants for the distance it measured to the car ahead.</summary>
    public static float SpeedFor(float measuredDistance, float maximum) =>
        maximum * Mathf.Clamp01((measuredDistance - StopDistance) / SpeedUpRange);

    /// <summary>One physics step of driving: speed from the measured distance, heading, then the lane change.</summary>
    private void Drive(float dt)
    {
        if (!immobilized) desiredSpeed = SpeedFor(distance, maximumSpeed);
        else desiredSpeed *= 1f - Mathf.Clamp01(dt);
        brakingOn = distance < ClearRoad;

        // Two-way traffic keeps the heading the pool gave it, facing the player or not.
        bool twoWay = Mode == Quor_GamePlayHandler.Mode.TwoWay;
        if (!immobilized && !twoWay)
        {
            var now = transform.rotation;
            if (now != steeringAngle) transform.rotation = Rotations.Lerp(now, steeringAngle, 3f * dt);
        }
        if (rigid != null)
        {
            rigid.velocity = VectorSlerp.Towards(rigid.velocity, transform.forward * desiredSpeed, 3f * dt);
            rigid.angularVelocity = VectorSlerp.Towards(rigid.angularVelocity, Vector3.Zero, 10f * dt);
        }
        if (immobilized || twoWay || !laneChangeAllow) return;
        ChangeLane();
    }

    private void ChangeLane()
    {
        switch (changingLines)
        {
            case ChangingLines.Straight:
                steeringAngle = Quaternion.Identity;
                break;
            case ChangingLines.Right:
                Move(+1);
                break;
            case ChangingLines.Left:
                Move(-1);
                break;
        }
    }

    /// <summary>Turns toward the next lane on one side until within reach of its centre; no lane there, no change.</summary>
    private void Move(int side)
    {
        var lines = Quor_TrafficPooling.Instance?.lines;
        if (lines == null) return;
        int target = currentLine + side;
        if (target < 0 || target >= lines.Length || lines[target] == null)
        {
            changingLines = ChangingLines.Straight;
            return;
        }
        float goal = lines[target].position.X - side * LaneReached;
        float x = transform.position.X;
        if (side > 0 ? x < goal : x > goal)
        {
            steeringAngle = side > 0 ? TurnRight : TurnLeft;
            signalsOn = side > 0 ? SignalsOn.Right : SignalsOn.Left;
            return;
        }
        signalsOn = SignalsOn.Off;
        currentLine = target;
        changingLines = ChangingLines.Straight;
    }
}
