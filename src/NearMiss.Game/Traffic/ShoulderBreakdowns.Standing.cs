namespace NearMiss.Game;

public sealed partial class ShoulderBreakdowns
{
    /// <summary>Below this speed (m/s) a shoved car has come to rest.</summary>
    private const float AtRest = 0.01f;

    /// <summary>
    /// A car that is hit is shoved along and slows to a stop as a crashed traffic car does, without turning;
    /// sideways it stays on its own shoulder, so the lanes beside it are never blocked.
    /// </summary>
    private void KeepOnShoulder(BrokenDownCar c, float dt)
    {
        var body = c.car.rigid;
        if (body == null) return;
        var t = c.car.transform;
        var p = t.position;
        float s = c.side;
        float inner = shoulder.inner + c.halfWidth, outer = MathF.Max(shoulder.outer - c.halfWidth, inner);
        float across = s * p.X;
        if (across < inner || across > outer)
        {
            across = Math.Clamp(across, inner, outer);
            t.position = p with { X = s * across };
        }
        var v = body.velocity;
        if (v.LengthSquared() < AtRest * AtRest)
        {
            if (v != Vector3.Zero) body.velocity = Vector3.Zero;
            return;
        }
        v = VectorSlerp.Towards(v, Vector3.Zero, 3f * dt);
        float sideways = s * v.X, next = across + sideways * dt;
        if (next < inner) sideways = (inner - across) / dt;
        else if (next > outer) sideways = (outer - across) / dt;
        v.X = s * sideways;
        body.velocity = v;
        body.angularVelocity = Vector3.Zero;
    }
}
