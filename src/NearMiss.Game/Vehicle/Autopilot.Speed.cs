namespace NearMiss.Game;

public sealed partial class Autopilot
{
    /// <summary>Braking (m/s²) its speed limit behind a car is worked out with; the brakes have more in hand.</summary>
    private const float PlannedBraking = 7f;

    /// <summary>Behind a car further than this (m) it rolls on at no less than the creeping speed (m/s).</summary>
    private const float CreepRoom = 3f, CreepSpeed = 3.5f;

    /// <summary>A car behind that would reach it within this many seconds is watched; it is let close in no faster than this (m/s).</summary>
    private const float RearWatch = 2.5f, SafeRearClosing = 6f;

    /// <summary>Room (m) it backs up to before it tries again.</summary>
    private const float BackedUpRoom = 6f;

    /// <summary>How far the high beams reach a car in the way (m), and how often it flashes them (s).</summary>
    private const float BeamReach = 35f, BeamEvery = 1.5f;

    /// <summary>
    /// Throttle for the stretch the body covers now and the lane it is moving into: cruise, or the speed from
    /// which it could still stop short of the car ahead should that car stop dead, which traffic can all but
    /// do. Behind a car at a standstill it creeps, so that it can still steer round it.
    /// </summary>
    private float Throttle(CarController car, float x, float targetX, float rear, float front, float vz)
    {
        beamCooldown -= Time.deltaTime;
        float half = _half.X + 0.15f;
        float target = cruiseSpeed / 3.6f;
        float closest = float.PositiveInfinity, stoppable = float.PositiveInfinity;
        Limit(car, x - half, x + half, rear, front, vz, ref target, ref closest, ref stoppable);
        if (MathF.Abs(targetX - x) > 0.3f) Limit(car, targetX - half, targetX + half, rear, front, vz, ref target, ref closest, ref stoppable);
        // Swinging wide of its line, as a lane change at a crawl does, it is about to be where it is heading:
        // a car standing there (one broken down on the shoulder beside the lane) must be stopped short of too.
        float wide = x + (car.rigid != null ? car.rigid.velocity.X : 0f) * AutopilotSight.DriftLook;
        if ((wide - targetX) * (wide - x) > 0f && MathF.Abs(wide - targetX) > 0.3f)
            Limit(car, wide - half, wide + half, rear, front, vz, ref target, ref closest, ref stoppable);
        if (closest > CreepRoom) target = MathF.Max(target, CreepSpeed);
        // Traffic does not brake for the player: with a car coming up behind, slowing down is not safe either,
        // short of running into a car standing ahead.
        if (closest > FollowGap(vz) && _sight.CatchingUp(x - half, x + half, rear, vz, out float behindSpeed) < RearWatch)
            target = MathF.Max(target, MathF.Min(behindSpeed - SafeRearClosing, stoppable));
        if (BacksUp(x, half, rear, vz, closest)) return -1f;
        if (vz > target) return -Mathf.Clamp((vz - target) * 0.4f + 0.15f, 0f, 1f);
        return Mathf.Clamp((target - vz) * 0.3f, 0f, 1f) * throttle;
    }

    /// <summary>
    /// Nosed up to a car at a standstill, too close to steer round it: it backs off a few metres, straight,
    /// unless a car stands right behind.
    /// </summary>
    private bool BacksUp(float x, float half, float rear, float vz, float closest)
    {
        if (backingUp > 0f)
        {
            backingUp -= Time.deltaTime;
            if (closest >= BackedUpRoom || _sight.Behind(x - half, x + half, rear) < 1.5f) backingUp = 0f;
            return backingUp > 0f;
        }
        if (vz > 0.5f || closest >= CreepRoom || _sight.Behind(x - half, x + half, rear) < 4f) return false;
        backingUp = 2f;
        return true;
    }

    /// <summary>
    /// Lowers the target to what the nearest car ahead in the stretch allows, and a car at a standstill
    /// further on, behind a nearer one that still moves, too; <paramref name="stoppable"/> to the speed from
    /// which the car could still stop short of a car at a standstill.
    /// </summary>
    private void Limit(CarController car, float left, float right, float rear, float front, float vz, ref float target,
        ref float closest, ref float stoppable)
    {
        if (_sight.Ahead(left, right, rear, front, out float gap, out float speed, out int index))
            LimitBehind(car, gap, speed, index, vz, ref target, ref closest, ref stoppable);
        if (_sight.Standing(left, right, rear, front, out float standingGap, out int standing) && standing != index)
            LimitBehind(car, standingGap, 0f, standing, vz, ref target, ref closest, ref stoppable);
    }

    private void LimitBehind(CarController car, float gap, float speed, int index, float vz, ref float target,
        ref float closest, ref float stoppable)
    {
        closest = MathF.Min(closest, gap);
        float room = gap - FollowGap(vz) + _sight.cars[index].stopRoom;
        float safe = MathF.Sqrt(2f * PlannedBraking * MathF.Max(room, 0f));
        // An oncoming car closes the gap itself.
        if (speed < 0f) safe = MathF.Max(safe + speed, 0f);
        if (MathF.Abs(speed) < AutopilotSight.StandingSpeed) stoppable = MathF.Min(stoppable, safe);
        // However the car ahead is doing, the gap is kept: it closes only while it is long.
        float keep = FollowGap(vz);
        if (gap < keep + 25f) safe = MathF.Min(safe, MathF.Max(speed, 0f) + 0.5f * (gap - keep));
        if (safe < vz) Flash(car, gap, speed, index);
        target = MathF.Min(target, safe);
    }

    /// <summary>The gap it keeps to the car ahead: the full one at speed, less when crawling through a jam.</summary>
    private float FollowGap(float vz) => Mathf.Lerp(CreepRoom, followGap, vz / 15f);

    /// <summary>A car in the way that could move over is asked to, with the high beams.</summary>
    private void Flash(CarController car, float gap, float speed, int index)
    {
        if (beamCooldown > 0f || gap > BeamReach || speed <= 0f || index < 0) return;
        beamCooldown = BeamEvery;
        car.FlashHighBeams();
    }

    /// <summary>
    /// How far off its lane's centre the car runs to pass a car in the next lane close enough for a near miss:
    /// toward the nearest such car it is about to pass, while that car keeps its lane and its own lane stays clear.
    /// </summary>
    private float NearMissOffset(float x, float rear, float front, float vz)
    {
        if (!seekNearMisses || IsShoulder(targetLane)) return 0f;
        float cx = _lineX[targetLane];
        if (MathF.Abs(x - cx - seekOffset) > 0.8f) return 0f;
        float best = float.PositiveInfinity, offset = 0f;
        var cars = _sight.cars;
        for (int i = 0; i < cars.Length; i++)
        {
            ref readonly var c = ref cars[i];
            float side = c.x - cx;
            if (c.drifting != 0 || MathF.Abs(side) < 2.5f || MathF.Abs(side) > 4.6f) continue;
            float gap = c.zMin - front;
            if (c.zMax < rear + 0.5f || gap > 45f || vz - c.vz < 3f) continue;
            if (gap >= best) continue;
            float reach = MathF.Abs(side) - c.halfWidth - _half.X - nearMissGap;
            if (reach <= 0.1f) continue;
            best = gap;
            offset = MathF.Sign(side) * MathF.Min(reach, 1.4f);
        }
        if (offset == 0f) return 0f;
        float half = _half.X + SideRoom;
        float shifted = cx + offset;
        if (!_sight.Clear(shifted - half, shifted + half, rear, front, vz, 2f, 4f)) return 0f;
        return offset;
    }
}
