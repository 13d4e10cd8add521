namespace NearMiss.Game;

/// <summary>
/// What the autopilot sees of the traffic in one frame: every active traffic car as the stretch of road it
/// holds, widened toward the lane it is moving into, and its speed along the road, and every car broken down
/// on a shoulder as a stretch that stands still. Kept in place from frame to frame, so looking costs no
/// allocation.
/// </summary>
public sealed class AutopilotSight
{
    public struct Seen
    {
        public float x, z, xMin, xMax, zMin, zMax, vz;

        /// <summary>Half its width, for passing it close.</summary>
        public float halfWidth;

        /// <summary>Moving over to another lane, or about to: -1 left, +1 right, 0 keeping its lane.</summary>
        public int drifting;

        /// <summary>Metres it would take to stop should it have to: little when a car ahead of it may make it brake hard.</summary>
        public float stopRoom;
    }

    /// <summary>A car with a clear road ahead of it is taken to hold its speed this long (s), then brake so (m/s²).</summary>
    public const float FreeReaction = 0.5f, FreeBraking = 7f;

    private Seen[] _seen = new Seen[32];
    public int count;

    public ReadOnlySpan<Seen> cars => _seen.AsSpan(0, count);

    /// <summary>How far ahead (seconds) a drifting car's sideways motion is projected.</summary>
    public const float DriftLook = 0.6f;

    public void Look(Quor_TrafficPooling? pool, bool twoWay, ShoulderBreakdowns? breakdowns = null)
    {
        count = 0;
        if (pool == null) return;
        var list = pool._trafficCars;
        var lines = pool.lines;
        for (int i = 0; i < list.Count; i++) See(list[i], lines, twoWay);
        int moving = count;
        // A broken-down car is a traffic car that has stopped for good: it neither drifts nor slows further.
        var standing = breakdowns != null && !breakdowns.destroyed ? breakdowns.cars : [];
        for (int i = 0; i < standing.Length; i++) See(standing[i].car, lines, twoWay);
        Anticipate(moving);
    }

    private void See(Quor_TrafficCar? car, Transform[] lines, bool twoWay)
    {
        if (car == null || car.destroyed || !car.gameObject.activeInHierarchy) return;
        if (count == _seen.Length) Array.Resize(ref _seen, count * 2);
        _seen[count++] = Describe(car, lines, twoWay);
    }

    /// <summary>
    /// A traffic car that is about to find another car in its look-ahead volume brakes far harder than any
    /// driver: it nearly stops within a third of its speed in metres. One with a clear road ahead does not.
    /// Its volume sees only the first <paramref name="moving"/> cars: the traffic, not the cars on the shoulder.
    /// </summary>
    private void Anticipate(int moving)
    {
        var span = _seen.AsSpan(0, count);
        for (int i = 0; i < span.Length; i++)
        {
            ref var c = ref span[i];
            float v = MathF.Max(c.vz, 0f);
            float length = c.zMax - c.zMin;
            float left = MathF.Min(c.xMin, c.x - 1.5f * c.halfWidth), right = MathF.Max(c.xMax, c.x + 1.5f * c.halfWidth);
            float reach = c.zMax + 3f * length + 12f;
            bool hemmed = false;
            for (int j = 0; j < moving && !hemmed; j++)
            {
                if (j == i) continue;
                ref readonly var o = ref span[j];
                // Its volume starts at its own tail: a car alongside counts as much as one in front.
                hemmed = o.xMax > left && o.xMin < right && o.zMax > c.zMin && o.zMin < reach;
            }
            c.stopRoom = hemmed ? v / 3f : v * FreeReaction + v * v / (2f * FreeBraking);
        }
    }

    private static Seen Describe(Quor_TrafficCar car, Transform[] lines, bool twoWay)
    {
        var t = car.transform;
        var p = t.position;
        var f = t.forward;
        var size = car.bodyCollider != null ? car.bodyCollider.size : new Vector3(1.9f, 1.5f, 4.6f);
        float cos = MathF.Abs(f.Z), sin = MathF.Abs(f.X);
        float halfW = 0.5f * (cos * size.X + sin * size.Z), halfL = 0.5f * (cos * size.Z + sin * size.X);
        var v = car.rigid != null ? car.rigid.velocity : Vector3.Zero;
        // A car that is braking for the one in front of it will be slower still in a moment.
        float vz = f.Z > 0f ? MathF.Min(v.Z, car.desiredSpeed * f.Z) : v.Z;
        var s = new Seen
        {
            x = p.X, z = p.Z, vz = vz, halfWidth = 0.5f * size.X,
            xMin = p.X - halfW, xMax = p.X + halfW, zMin = p.Z - halfL, zMax = p.Z + halfL,
        };
        // Where it will be shortly, sideways; a car that has signalled holds its new lane already.
        float ahead = v.X * DriftLook;
        if (ahead < 0f) s.xMin += ahead;
        else s.xMax += ahead;
        bool acts = car.laneChangeAllow && !twoWay && !car.immobilized;
        int side = car.changingLines switch
        {
            Quor_TrafficCar.ChangingLines.Right => 1,
            Quor_TrafficCar.ChangingLines.Left => -1,
            _ => 0,
        };
        if (!acts || side == 0) return s;
        int target = car.currentLine + side;
        if (target < 0 || target >= lines.Length || lines[target] == null) return s;
        s.drifting = side;
        float goal = lines[target].position.X;
        if (side > 0) s.xMax = MathF.Max(s.xMax, goal + 0.5f * size.X);
        else s.xMin = MathF.Min(s.xMin, goal - 0.5f * size.X);
        return s;
    }

    /// <summary>
    /// The nearest car ahead that holds any of the stretch between <paramref name="left"/> and
    /// <paramref name="right"/>: the gap from <paramref name="front"/> to its tail (0 when it is already
    /// alongside) and its speed along the road. False when that stretch is clear.
    /// </summary>
    public bool Ahead(float left, float right, float rear, float front, out float gap, out float speed, out int index)
    {
        gap = float.PositiveInfinity;
        speed = 0f;
        index = -1;
        var span = cars;
        for (int i = 0; i < span.Length; i++)
        {
            ref readonly var c = ref span[i];
            if (c.xMax < left || c.xMin > right || c.zMax < rear) continue;
            float g = MathF.Max(c.zMin - front, 0f);
            if (g >= gap) continue;
            gap = g;
            speed = c.vz;
            index = i;
        }
        return index >= 0;
    }

    /// <summary>Below this speed along the road (m/s) a car counts as standing still.</summary>
    public const float StandingSpeed = 0.5f;

    /// <summary>The nearest car ahead in the stretch that stands still, as <see cref="Ahead"/> finds cars.</summary>
    public bool Standing(float left, float right, float rear, float front, out float gap, out int index)
    {
        gap = float.PositiveInfinity;
        index = -1;
        var span = cars;
        for (int i = 0; i < span.Length; i++)
        {
            ref readonly var c = ref span[i];
            if (MathF.Abs(c.vz) >= StandingSpeed || c.xMax < left || c.xMin > right || c.zMax < rear) continue;
            float g = MathF.Max(c.zMin - front, 0f);
            if (g >= gap) continue;
            gap = g;
            index = i;
        }
        return index >= 0;
    }

    /// <summary>
    /// Whether the car can move into the stretch now: nothing alongside, nothing ahead it would close on
    /// within <paramref name="lead"/> seconds (plus a margin), nothing behind that would close on it so.
    /// </summary>
    public bool Clear(float left, float right, float rear, float front, float ownSpeed, float lead, float margin)
    {
        var span = cars;
        for (int i = 0; i < span.Length; i++)
        {
            ref readonly var c = ref span[i];
            if (c.xMax < left || c.xMin > right) continue;
            if (c.zMin > front)
            {
                if (c.zMin - front < margin + MathF.Max(ownSpeed - c.vz, 0f) * lead) return false;
            }
            else if (c.zMax < rear)
            {
                if (rear - c.zMax < margin + MathF.Max(c.vz - ownSpeed, 0f) * lead) return false;
            }
            else return false;
        }
        return true;
    }

    /// <summary>Metres from <paramref name="rear"/> back to the nearest car behind in the stretch.</summary>
    public float Behind(float left, float right, float rear)
    {
        float nearest = float.PositiveInfinity;
        var span = cars;
        for (int i = 0; i < span.Length; i++)
        {
            ref readonly var c = ref span[i];
            if (c.xMax < left || c.xMin > right || c.zMin >= rear) continue;
            nearest = MathF.Min(nearest, MathF.Max(rear - c.zMax, 0f));
        }
        return nearest;
    }

    /// <summary>The nearest car behind in the stretch that comes up faster than <paramref name="ownSpeed"/>: seconds until it reaches <paramref name="rear"/>.</summary>
    public float CatchingUp(float left, float right, float rear, float ownSpeed, out float speed)
    {
        float soonest = float.PositiveInfinity;
        speed = 0f;
        var span = cars;
        for (int i = 0; i < span.Length; i++)
        {
            ref readonly var c = ref span[i];
            if (c.xMax < left || c.xMin > right || c.zMax >= rear) continue;
            float closing = c.vz - ownSpeed;
            if (closing <= 0f) continue;
            float t = (rear - c.zMax) / closing;
            if (t >= soonest) continue;
            soonest = t;
            speed = c.vz;
        }
        return soonest;
    }
}
