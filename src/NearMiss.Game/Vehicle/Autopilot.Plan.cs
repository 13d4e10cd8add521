namespace NearMiss.Game;

public sealed partial class Autopilot
{
    /// <summary>Seconds ahead a lane is judged over: how far the car gets in it in that time.</summary>
    private const float Horizon = 4f;

    /// <summary>What a lane change must gain (m) over staying, and what each lane crossed costs.</summary>
    private const float StayBonus = 12f, CrossingCost = 10f;

    /// <summary>Metres taken off a lane of oncoming traffic, and off the hard shoulder: they are for escaping.</summary>
    private const float OncomingPenalty = 120f, ShoulderPenalty = 100f;

    /// <summary>With the bomb on board, keeping up speed matters more than keeping to the lanes.</summary>
    private const float BombShoulderPenalty = 20f;

    /// <summary>Metres taken off a lane where a car from behind would run into the slowed car.</summary>
    private const float RearPenalty = 60f;

    /// <summary>Room (m) kept beside the body when reading a lane, and between the body and the road's edge.</summary>
    private const float SideRoom = 0.35f, EdgeRoom = 0.6f;

    /// <summary>Seconds a decision to change lanes stands before it is weighed again.</summary>
    private const float CommitTime = 0.6f;

    /// <summary>A lane that gets the car less far than this (m) is left at once, decision or not.</summary>
    private const float UrgentReach = 25f;

    private float[] _lineX = new float[8];
    private float _committed;
    private bool _twoWay;
    private int _lineCount;

    /// <summary>Picks the line to drive and the throttle (negative: brake) for what is ahead.</summary>
    private float Plan(CarController car, Transform[] lanes, Quor_GamePlayHandler.Mode mode, out float throttleOut)
    {
        bool twoWay = mode == Quor_GamePlayHandler.Mode.TwoWay, bomb = mode == Quor_GamePlayHandler.Mode.Bomb;
        _twoWay = twoWay;
        var p = transform.position;
        float vz = car.rigid != null ? car.rigid.velocity.Z : 0f;
        float rear = p.Z - _half.Z, front = p.Z + _half.Z;
        Lines(lanes, car.roadHalfWidth);
        if (targetLane < 0 || targetLane >= _lineCount) targetLane = Nearest(p.X);

        for (int j = 0; j < _lineCount; j++)
        {
            float cx = _lineX[j];
            _laneReach[j] = LaneReach(cx, rear, front);
            if (RearThreat(cx, rear, vz, _laneReach[j])) _laneReach[j] -= RearPenalty;
            if (twoWay && cx <= 0f) _laneReach[j] -= OncomingPenalty;
            if (IsShoulder(j)) _laneReach[j] -= bomb ? BombShoulderPenalty : ShoulderPenalty;
        }
        ChooseLane(p.X, rear, front, vz);

        seekOffset = Mathf.MoveTowards(seekOffset, NearMissOffset(p.X, rear, front, vz), 2.5f * Time.deltaTime);
        float targetX = _lineX[targetLane] + seekOffset;
        throttleOut = Throttle(car, p.X, targetX, rear, front, vz);
        return targetX;
    }

    /// <summary>The lines it can drive: the lane centres and, when the road has edges, a hard shoulder beside each edge lane.</summary>
    private void Lines(Transform[] lanes, float roadHalfWidth)
    {
        bool shoulders = !float.IsPositiveInfinity(roadHalfWidth);
        int n = lanes.Length + (shoulders ? 2 : 0);
        if (_lineX.Length < n)
        {
            _lineX = new float[n];
            _laneReach = new float[n];
        }
        int k = 0;
        float edge = roadHalfWidth - _half.X - EdgeRoom;
        if (shoulders) _lineX[k++] = -edge;
        for (int i = 0; i < lanes.Length; i++) _lineX[k++] = lanes[i] != null ? lanes[i].position.X : 0f;
        if (shoulders) _lineX[k++] = edge;
        _lineCount = k;
        _hasShoulders = shoulders;
    }

    private bool IsShoulder(int j) => _hasShoulders && (j == 0 || j == _lineCount - 1);

    private int Nearest(float x)
    {
        int best = 0;
        for (int j = 1; j < _lineCount; j++)
            if (MathF.Abs(_lineX[j] - x) < MathF.Abs(_lineX[best] - x)) best = j;
        return best;
    }

    /// <summary>How far (m) the car gets in the lane over the horizon: at cruising speed, or up to the car ahead.</summary>
    private float LaneReach(float cx, float rear, float front)
    {
        float free = cruiseSpeed / 3.6f * Horizon;
        float half = _half.X + SideRoom;
        if (!_sight.Ahead(cx - half, cx + half, rear, front, out float gap, out float speed, out _)) return free;
        return MathF.Min(free, MathF.Max(gap - followGap + speed * Horizon, 0f));
    }

    /// <summary>
    /// Whether a car behind in the lane would run into this car at a fatal speed, were it to keep to the
    /// speed the lane allows: traffic does not brake for the player.
    /// </summary>
    private bool RearThreat(float cx, float rear, float vz, float reach)
    {
        float half = _half.X + SideRoom;
        float speed = MathF.Min(vz, reach / Horizon);
        return _sight.CatchingUp(cx - half, cx + half, rear, speed, out float behind) < RearWatch && behind - speed > SafeRearClosing;
    }

    /// <summary>
    /// Moves one line at a time toward the one that takes it furthest, through lines it can enter now; a
    /// change it has begun is given up when its line fills up before the car is in it.
    /// </summary>
    private void ChooseLane(float x, float rear, float front, float vz)
    {
        int from = targetLane;
        float half = _half.X + SideRoom;
        float fromX = _lineX[from];
        _committed -= Time.deltaTime;
        if (MathF.Abs(x - fromX) >= 0.6f)
        {
            // The line being moved onto closed before the car got there: back where it came from, if that is open.
            if (_leaving != from && _leaving >= 0 && _leaving < _lineCount
                && !_sight.Clear(fromX - half, fromX + half, rear, front, vz, 0.5f, 1.5f))
            {
                float backX = _lineX[_leaving];
                if (_sight.Clear(backX - half, backX + half, rear, front, vz, 0.5f, 1.5f))
                {
                    (targetLane, _leaving) = (_leaving, from);
                    _committed = CommitTime;
                }
            }
            return;
        }
        _leaving = from;
        // A decision stands for a moment, unless the lane it keeps the car in is about to close.
        if (_committed > 0f && _laneReach[from] > UrgentReach) return;

        int best = from;
        float bestScore = _laneReach[from] + StayBonus;
        for (int dir = -1; dir <= 1; dir += 2)
        {
            for (int k = from + dir; k >= 0 && k < _lineCount; k += dir)
            {
                float kx = _lineX[k];
                // The oncoming lanes are no place to be caught slow: it keeps to its own side of the road.
                if (_twoWay && kx <= 0f && kx < fromX) break;
                if (!_sight.Clear(kx - half, kx + half, rear, front, vz, 1.2f, 4f)) break;
                float score = _laneReach[k] - CrossingCost * MathF.Abs(k - from);
                if (score > bestScore)
                {
                    best = k;
                    bestScore = score;
                }
            }
        }
        if (best == from) return;
        targetLane = from + Math.Sign(best - from);
        _committed = CommitTime;
    }
}
