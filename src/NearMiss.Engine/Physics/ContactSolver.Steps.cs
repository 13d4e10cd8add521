using System.Runtime.Intrinsics;

namespace NearMiss.Engine;

internal sealed partial class ContactSolver
{
    /// <summary>One contact's prepare, for what the four-wide prepare leaves: the tail, and bodies that tilt.</summary>
    private static void Prepare(ref Contact k, ref ContactInfo info, ref PushContact push, Span<SolverBody> sb, float bounceThreshold)
    {
        ref var a = ref sb[k.a];
        ref var b = ref sb[k.b];
        var n = info.normal;
        // Writing a slot that cannot move would chain every contact on the road into one long wait.
        k.movesA = a.moves;
        k.movesB = b.moves;
        var rA = k.a != 0 ? info.point - a.centerOfMass : Vector3.Zero;
        var rB = k.b != 0 ? info.point - b.centerOfMass : Vector3.Zero;
        var t1 = MathF.Abs(n.Y) < 0.9f ? Vector3.Normalize(Vector3.Cross(Vector3.UnitY, n)) : Vector3.Normalize(Vector3.Cross(n, Vector3.UnitX));
        var t2 = Vector3.Cross(n, t1);
        info.t1 = t1;
        info.t2 = t2;
        k.colX = new Vector4(n.X, t1.X, t2.X, 0f);
        k.colY = new Vector4(n.Y, t1.Y, t2.Y, 0f);
        k.colZ = new Vector4(n.Z, t1.Z, t2.Z, 0f);
        k.armA = new Vector4(Arm(rA, n), Arm(rA, t1), Arm(rA, t2), 0f);
        k.armB = new Vector4(Arm(rB, n), Arm(rB, t1), Arm(rB, t2), 0f);
        k.normalA = new Vector4(n, k.armA.X);
        k.tangent1A = new Vector4(t1, k.armA.Y);
        k.tangent2A = new Vector4(t2, k.armA.Z);
        k.normalB = new Vector4(n, k.armB.X);
        k.tangent1B = new Vector4(t1, k.armB.Y);
        k.tangent2B = new Vector4(t2, k.armB.Z);
        var masses = EffectiveMasses(k, a.inverse, b.inverse);
        k.massN = masses.X;
        k.massT1 = masses.Y;
        k.massT2 = masses.Z;
        // The push-out only moves bodies along the normal, without turning them; their masses do not change
        // while the solver works.
        var nn = n * n;
        push.normal = new Vector4(n, 0f);
        push.depth = info.depth;
        push.weight = PushWeight(nn, a.inverse) + PushWeight(nn, b.inverse);
        push.a = k.a;
        push.b = k.b;
        push.movesA = k.movesA;
        push.movesB = k.movesB;
        // Spin about the level axes does not change while the solver works: its part of the speed is fixed.
        // Cars have those axes frozen, so it is usually nothing.
        var tilt = Vector3.Zero;
        k.spin = Vector4.Zero;
        if (a.tilts || b.tilts)
        {
            tilt = Vector3.Cross(b.levelSpin, rB) - Vector3.Cross(a.levelSpin, rA);
            k.spin = new Vector4(Vector3.Dot(tilt, n), Vector3.Dot(tilt, t1), Vector3.Dot(tilt, t2), 0f);
        }
        float wa = a.motion.W, wb = b.motion.W;
        info.relativeVelocity = new Vector3(b.motion.X - a.motion.X, b.motion.Y - a.motion.Y, b.motion.Z - a.motion.Z) + tilt +
                                new Vector3(wb * rB.Z - wa * rA.Z, 0f, wa * rA.X - wb * rB.X);
        float vn = Vector3.Dot(info.relativeVelocity, n);
        k.targetSpeed = vn < -bounceThreshold ? -info.bounce * vn : 0f;
    }

    /// <summary>
    /// A contact that lasts from step to step starts from the impulse it needed last time, so a few passes are
    /// enough for a crowd pushing on each other; a new contact starts from nothing.
    /// </summary>
    private static void WarmStart(ref Contact k, in ContactInfo info, Span<SolverBody> sb)
    {
        var last = info.lastImpulse;
        float jn = MathF.Max(Vector3.Dot(last, info.normal), 0f);
        float limit = k.friction * jn;
        float jt1 = Clamp(Vector3.Dot(last, info.t1), limit);
        float jt2 = Clamp(Vector3.Dot(last, info.t2), limit);
        k.jn = jn;
        k.jt1 = jt1;
        k.jt2 = jt2;
        if (jn == 0f) return;
        // Summed in a local: a store and reload of the slot per push would put the memory's latency into
        // the chain that runs through every contact of the body.
        if (k.movesA)
        {
            ref var a = ref sb[k.a];
            var inv = a.inverse;
            var m = a.motion;
            m -= k.normalA * inv * jn;
            m -= k.tangent1A * inv * jt1;
            m -= k.tangent2A * inv * jt2;
            a.motion = m;
        }
        if (k.movesB)
        {
            ref var b = ref sb[k.b];
            var inv = b.inverse;
            var m = b.motion;
            m += k.normalB * inv * jn;
            m += k.tangent1B * inv * jt1;
            m += k.tangent2B * inv * jt2;
            b.motion = m;
        }
    }

    private static float Clamp(float v, float limit) => float.MaxNative(-limit, float.MinNative(limit, v));

    /// <summary>
    /// One over the inverse mass each of the three directions sees (nought where nothing can move along it),
    /// all three at once from the columns; the sums run in the same order as a four-wide dot product.
    /// </summary>
    private static Vector4 EffectiveMasses(in Contact k, Vector4 invA, Vector4 invB)
    {
        var x2 = k.colX * k.colX;
        var y2 = k.colY * k.colY;
        var z2 = k.colZ * k.colZ;
        var wA = (x2 * invA.X + y2 * invA.Y) + (z2 * invA.Z + k.armA * k.armA * invA.W);
        var wB = (x2 * invB.X + y2 * invB.Y) + (z2 * invB.Z + k.armB * k.armB * invB.W);
        var w = (wA + wB).AsVector128();
        var inverse = Vector128<float>.One / w;
        return Vector128.ConditionalSelect(Vector128.GreaterThan(w, Vector128.Create(1e-12f)), inverse, Vector128<float>.Zero).AsVector4();
    }

    private static float PushWeight(Vector3 nn, Vector4 inverse) => (nn.X * inverse.X + nn.Y * inverse.Y) + nn.Z * inverse.Z;

    /// <summary>The turn about the vertical that a push along dir at offset r gives: (r x dir).y.</summary>
    private static float Arm(Vector3 r, Vector3 dir) => r.Z * dir.X - r.X * dir.Z;

    /// <summary>Speed changes below this (m/s) in a whole velocity pass count as settled.</summary>
    private const float SettledSpeed = 5e-5f;

    /// <summary>
    /// One pass over a contact; true while it still changes the speeds by more than a trace. Its three
    /// directions are orthogonal, so they barely disturb each other (only through the turn about the vertical):
    /// all three are worked out from the same speeds and applied as one push, which keeps the chain of
    /// dependent arithmetic short. Later passes settle what is left.
    /// </summary>
    private static bool SolveVelocity(ref Contact k, Span<SolverBody> sb)
    {
        ref var a = ref sb[k.a];
        ref var b = ref sb[k.b];
        var va = a.motion;
        var vb = b.motion;
        var rel = vb - va;
        var v = k.colX * rel.X + k.colY * rel.Y + k.colZ * rel.Z + (k.armB * vb.W - k.armA * va.W) + k.spin;
        float vn = v.X, v1 = v.Y, v2 = v.Z;
        float jn = float.MaxNative(k.jn + k.massN * (k.targetSpeed - vn), 0f);
        float limit = k.friction * jn;
        float j1 = Clamp(k.jt1 - k.massT1 * v1, limit);
        float j2 = Clamp(k.jt2 - k.massT2 * v2, limit);
        float dn = jn - k.jn, d1 = j1 - k.jt1, d2 = j2 - k.jt2;
        k.jn = jn;
        k.jt1 = j1;
        k.jt2 = j2;
        if (k.movesA) a.motion = va - (k.normalA * dn + k.tangent1A * d1 + k.tangent2A * d2) * a.inverse;
        if (k.movesB) b.motion = vb + (k.normalB * dn + k.tangent1B * d1 + k.tangent2B * d2) * b.inverse;
        // An impulse j along a direction changes the speed there by j over that direction's effective mass.
        return MathF.Abs(dn) > SettledSpeed * k.massN || MathF.Abs(d1) > SettledSpeed * k.massT1 ||
               MathF.Abs(d2) > SettledSpeed * k.massT2;
    }

    /// <summary>Whether the contact was still too deep and pushed its bodies apart.</summary>
    private static bool PushOut(in PushContact k, Span<SolverBody> sb, float slop)
    {
        ref var a = ref sb[k.a];
        ref var b = ref sb[k.b];
        var n = k.normal;
        float remaining = k.depth - Vector4.Dot(b.correction - a.correction, n) - slop;
        if (remaining <= 0f) return false;
        if (k.weight <= 0f) return false;
        float lambda = remaining / k.weight;
        if (k.movesA) a.correction -= n * a.inverse * lambda;
        if (k.movesB) b.correction += n * b.inverse * lambda;
        return true;
    }

    private static void Report(in Contact k, in ContactInfo info)
    {
        var p = info.pair;
        p.point = info.point;
        p.normal = info.normal;
        p.relativeVelocity = info.relativeVelocity;
        p.impulse = info.normal * k.jn + info.t1 * k.jt1 + info.t2 * k.jt2;
    }
}
