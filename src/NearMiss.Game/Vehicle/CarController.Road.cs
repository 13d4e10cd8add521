namespace NearMiss.Game;

public partial class CarController
{
    /// <summary>Seconds slower than <see cref="stallSpeed"/>, or turned away from the road, before the car is put back.</summary>
    public float resetDelay = 3f;

    /// <summary>Below this (km/h) the car counts as stalled.</summary>
    public float stallSpeed = 5f;

    /// <summary>Turned further than this (degrees) from the road's direction, the car counts as strayed.</summary>
    public float strayAngle = 70f;

    /// <summary>Speed the wall takes off a car scraping along the road's edge, per second, as a fraction.</summary>
    public float edgeScrape = 0.2f;

    /// <summary>How fast (per second) a car nosing into the road's edge is turned to run along it.</summary>
    public float edgeAlign = 4f;

    [NotCopied] public float offRoadTime;

    /// <summary>Whether the last physics step pressed the car against a barrier at the road's edge.</summary>
    [NotCopied] public bool touchingEdge;

    [NotCopied] public Quor_RoadPooling? road;

    /// <summary>Half the drivable width, from the scene's road pool; unlimited without one.</summary>
    public float roadHalfWidth => road != null && !road.destroyed ? road.roadWidth : float.PositiveInfinity;

    /// <summary>The scene's road pool; looked up at start and again when the player gets the car.</summary>
    public void FindRoad() => road = FindObjectOfType<Quor_RoadPooling>();

    /// <summary>At the road's edge the wheel will not turn further toward it.</summary>
    private float LimitSteerToRoad(float steer)
    {
        float x = transform.position.X, half = roadHalfWidth;
        if (x >= half && steer > 0f) return 0f;
        if (x <= -half && steer < 0f) return 0f;
        return steer;
    }

    /// <summary>
    /// The road's edges act as walls: the car slides along them, losing a little speed. The physics step
    /// moves the car after this, so the sideways speed is cut to what still fits inside the road.
    /// </summary>
    private void KeepOnRoad(float dt)
    {
        touchingEdge = false;
        if (rigid == null) return;
        KeepOffRoadsRearEnd(dt);
        float half = roadHalfWidth;
        if (float.IsPositiveInfinity(half)) return;
        var p = transform.position;
        if (MathF.Abs(p.X) > half)
        {
            p.X = MathF.Sign(p.X) * half;
            transform.position = p;
            touchingEdge = true;
        }
        var v = rigid.velocity;
        float next = p.X + v.X * dt;
        if (MathF.Abs(next) <= half) return;
        touchingEdge = true;
        float side = MathF.Sign(next);
        v.X = MathF.Abs(v.X) < 1e-6f ? 0f : MathF.Max((side * half - p.X) / dt * side, 0f) * side;
        rigid.velocity = v * (1f - Mathf.Clamp01(edgeScrape * dt));

        // The barrier turns a car that points into it along the road, so it scrapes on instead of sticking.
        var f = transform.forward;
        float heading = MathF.Atan2(f.X, f.Z);
        if (heading * side > 0f) rigid.angularVelocity = new Vector3(0f, -heading * edgeAlign, 0f);
    }

    /// <summary>
    /// Room kept between the car's centre and the end of the road behind it (m): the chase and the bomb-mode
    /// cameras ride up to about 9 m behind the car, and they must still look down on road.
    /// </summary>
    public const float RearEdgeRoom = 12f;

    /// <summary>Reversing stops at a wall where the road begins: behind it there is nothing to drive on.</summary>
    private void KeepOffRoadsRearEnd(float dt)
    {
        if (road == null || road.destroyed) return;
        float wall = road.RearEdge + RearEdgeRoom;
        var p = transform.position;
        if (p.Z < wall)
        {
            p.Z = wall;
            transform.position = p;
            touchingEdge = true;
        }
        var v = rigid!.velocity;
        if (p.Z + v.Z * dt >= wall) return;
        touchingEdge = true;
        v.Z = (wall - p.Z) / dt; // arrives at the wall this step, as the side barriers let a car arrive
        rigid.velocity = v;
    }

    private void WatchForStall(float dt)
    {
        bool stuck = speed < stallSpeed || HeadingOffRoad() > strayAngle;
        if (!canControl || !stuck || !RaceRunning())
        {
            offRoadTime = 0f;
            return;
        }
        offRoadTime += dt;
        if (offRoadTime >= resetDelay) PutBackOnRoad();
    }

    private static bool RaceRunning() => Quor_GamePlayHandler.Instance is { gameStarted: true };

    /// <summary>Degrees between the car's heading and the road's direction (+z).</summary>
    public float HeadingOffRoad()
    {
        var f = transform.forward;
        return MathF.Atan2(MathF.Abs(f.X), f.Z) * Mathf.Rad2Deg;
    }

    /// <summary>Straightens the car in its lane inside the road, keeping whatever forward speed it had.</summary>
    public void PutBackOnRoad()
    {
        offRoadTime = 0f;
        var p = transform.position;
        float half = roadHalfWidth;
        float x = float.IsPositiveInfinity(half) ? p.X : Mathf.Clamp(p.X, -MathF.Max(half - 1.5f, 0f), MathF.Max(half - 1.5f, 0f));
        transform.SetPositionAndRotation(new Vector3(x, p.Y, p.Z), Quaternion.Identity);
        steerAmount = 0f;
        steerAngleNow = 0f;
        if (rigid == null) return;
        rigid.velocity = new Vector3(0f, 0f, MathF.Max(rigid.velocity.Z, 0f));
        rigid.angularVelocity = Vector3.Zero;
    }
}
