using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace NearMiss.Engine;

internal sealed partial class ContactSolver
{
    /// <summary>One contact's prepare, for what the four-wide prepare leaves: bodies that tilt, and machines without it.</summary>
    internal static void Prepare(ref Contact k, ref ContactInfo info, ref PushContact push, ref ContactBlock block, int lane, Span<SolverBody> sb,
        float bounceThreshold)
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
        var colX = new Vector4(n.X, t1.X, t2.X, 0f);
        var colY = new Vector4(n.Y, t1.Y, t2.Y, 0f);
        var colZ = new Vector4(n.Z, t1.Z, t2.Z, 0f);
        var armA = new Vector4(Arm(rA, n), Arm(rA, t1), Arm(rA, t2), 0f);
        var armB = new Vector4(Arm(rB, n), Arm(rB, t1), Arm(rB, t2), 0f);
        WarmStartPushes(ref k, in info, ref block, lane, t1, t2, armA, armB, a.inverse, b.inverse);
        var masses = EffectiveMasses(colX, colY, colZ, armA, armB, a.inverse, b.inverse);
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
        var spin = Vector4.Zero;
        if (a.tilts || b.tilts)
        {
            tilt = Vector3.Cross(b.levelSpin, rB) - Vector3.Cross(a.levelSpin, rA);
            spin = new Vector4(Vector3.Dot(tilt, n), Vector3.Dot(tilt, t1), Vector3.Dot(tilt, t2), 0f);
        }
        float wa = a.motion.W, wb = b.motion.W;
        info.relativeVelocity = new Vector3(b.motion.X - a.motion.X, b.motion.Y - a.motion.Y, b.motion.Z - a.motion.Z) + tilt +
                                new Vector3(wb * rB.Z - wa * rA.Z, 0f, wa * rA.X - wb * rB.X);
        float vn = Vector3.Dot(info.relativeVelocity, n);
        float targetSpeed = vn < -bounceThreshold ? -info.bounce * vn : 0f;

        ContactBlock.Lane(ref block.nx, lane) = colX.X;
        ContactBlock.Lane(ref block.t1x, lane) = colX.Y;
        ContactBlock.Lane(ref block.t2x, lane) = colX.Z;
        ContactBlock.Lane(ref block.ny, lane) = colY.X;
        ContactBlock.Lane(ref block.t1y, lane) = colY.Y;
        ContactBlock.Lane(ref block.t2y, lane) = colY.Z;
        ContactBlock.Lane(ref block.nz, lane) = colZ.X;
        ContactBlock.Lane(ref block.t1z, lane) = colZ.Y;
        ContactBlock.Lane(ref block.t2z, lane) = colZ.Z;
        ContactBlock.Lane(ref block.armAn, lane) = armA.X;
        ContactBlock.Lane(ref block.armA1, lane) = armA.Y;
        ContactBlock.Lane(ref block.armA2, lane) = armA.Z;
        ContactBlock.Lane(ref block.armBn, lane) = armB.X;
        ContactBlock.Lane(ref block.armB1, lane) = armB.Y;
        ContactBlock.Lane(ref block.armB2, lane) = armB.Z;
        ContactBlock.Lane(ref block.spinN, lane) = spin.X;
        ContactBlock.Lane(ref block.spin1, lane) = spin.Y;
        ContactBlock.Lane(ref block.spin2, lane) = spin.Z;
        ContactBlock.Lane(ref block.massN, lane) = masses.X;
        ContactBlock.Lane(ref block.massT1, lane) = masses.Y;
        ContactBlock.Lane(ref block.massT2, lane) = masses.Z;
        ContactBlock.Lane(ref block.targetSpeed, lane) = targetSpeed;
        ContactBlock.Lane(ref block.invAx, lane) = a.inverse.X;
        ContactBlock.Lane(ref block.invAy, lane) = a.inverse.Y;
        ContactBlock.Lane(ref block.invAz, lane) = a.inverse.Z;
        ContactBlock.Lane(ref block.invAw, lane) = a.inverse.W;
        ContactBlock.Lane(ref block.invBx, lane) = b.inverse.X;
        ContactBlock.Lane(ref block.invBy, lane) = b.inverse.Y;
        ContactBlock.Lane(ref block.invBz, lane) = b.inverse.Z;
        ContactBlock.Lane(ref block.invBw, lane) = b.inverse.W;
    }

    /// <summary>
    /// A contact that lasts from step to step starts from the impulse it needed last time, so a few passes are
    /// enough for a crowd pushing on each other; a new contact starts from nothing. The impulse is split along
    /// this step's directions and turned into pushes here; the warm start only adds them up.
    /// </summary>
    private static void WarmStartPushes(ref Contact k, in ContactInfo info, ref ContactBlock block, int lane, Vector3 t1, Vector3 t2,
        Vector4 armA, Vector4 armB, Vector4 invA, Vector4 invB)
    {
        var last = info.lastImpulse;
        float jn = MathF.Max(Vector3.Dot(last, info.normal), 0f);
        float limit = k.friction * jn;
        float jt1 = Clamp(Vector3.Dot(last, t1), limit);
        float jt2 = Clamp(Vector3.Dot(last, t2), limit);
        ContactBlock.Lane(ref block.jn, lane) = jn;
        ContactBlock.Lane(ref block.jt1, lane) = jt1;
        ContactBlock.Lane(ref block.jt2, lane) = jt2;
        k.warm = jn != 0f;
        k.warmA1 = new Vector4(info.normal, armA.X) * invA * jn;
        k.warmA2 = new Vector4(t1, armA.Y) * invA * jt1;
        k.warmA3 = new Vector4(t2, armA.Z) * invA * jt2;
        k.warmB1 = new Vector4(info.normal, armB.X) * invB * jn;
        k.warmB2 = new Vector4(t1, armB.Y) * invB * jt1;
        k.warmB3 = new Vector4(t2, armB.Z) * invB * jt2;
    }

    /// <summary>Last step's impulses put back, contact after contact in the order they were found.</summary>
    private static void WarmStart(in Contact k, Span<SolverBody> sb)
    {
        if (!k.warm) return;
        // Summed in a local: a store and reload of the slot per push would put the memory's latency into
        // the chain that runs through every contact of the body.
        if (k.movesA)
        {
            ref var a = ref sb[k.a];
            var m = a.motion;
            m -= k.warmA1;
            m -= k.warmA2;
            m -= k.warmA3;
            a.motion = m;
        }
        if (k.movesB)
        {
            ref var b = ref sb[k.b];
            var m = b.motion;
            m += k.warmB1;
            m += k.warmB2;
            m += k.warmB3;
            b.motion = m;
        }
    }

    private static float Clamp(float v, float limit) => float.MaxNative(-limit, float.MinNative(limit, v));

    /// <summary>
    /// One over the inverse mass each of the three directions sees (nought where nothing can move along it),
    /// all three at once from the columns; the sums run in the same order as a four-wide dot product.
    /// </summary>
    private static Vector4 EffectiveMasses(Vector4 colX, Vector4 colY, Vector4 colZ, Vector4 armA, Vector4 armB, Vector4 invA, Vector4 invB)
    {
        var x2 = colX * colX;
        var y2 = colY * colY;
        var z2 = colZ * colZ;
        var wA = (x2 * invA.X + y2 * invA.Y) + (z2 * invA.Z + armA * armA * invA.W);
        var wB = (x2 * invB.X + y2 * invB.Y) + (z2 * invB.Z + armB * armB * invB.W);
        var w = (wA + wB).AsVector128();
        var inverse = Vector128<float>.One / w;
        return Vector128.ConditionalSelect(Vector128.GreaterThan(w, Vector128.Create(1e-12f)), inverse, Vector128<float>.Zero).AsVector4();
    }

    private static float PushWeight(Vector3 nn, Vector4 inverse) => (nn.X * inverse.X + nn.Y * inverse.Y) + nn.Z * inverse.Z;

    /// <summary>The turn about the vertical that a push along dir at offset r gives: (r x dir).y.</summary>
    private static float Arm(Vector3 r, Vector3 dir) => r.Z * dir.X - r.X * dir.Z;

    /// <summary>Whether the contact was still too deep and pushed its bodies apart.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool PushOut(in PushContact k, ref SolverBody slots, float slop)
    {
        ref var a = ref Unsafe.Add(ref slots, k.a);
        ref var b = ref Unsafe.Add(ref slots, k.b);
        var n = k.normal;
        // Vector4.Dot's sums in its order, spelt out: the dot-product instruction is slow to answer, and
        // this sits in the chain that runs through every contact of a body.
        var d = (b.correction - a.correction) * n;
        float remaining = k.depth - ((d.X + d.Y) + (d.Z + d.W)) - slop;
        if (remaining <= 0f) return false;
        if (k.weight <= 0f) return false;
        float lambda = remaining / k.weight;
        if (k.movesA) a.correction -= n * a.inverse * lambda;
        if (k.movesB) b.correction += n * b.inverse * lambda;
        return true;
    }

    private static void Report(in Contact k, in ContactInfo info, Span<ContactBlock> blocks)
    {
        ref var block = ref blocks[k.lane >> 2];
        int lane = k.lane & 3;
        var p = info.pair;
        p.relativeVelocity = info.relativeVelocity;
        var t1 = new Vector3(ContactBlock.Lane(ref block.t1x, lane), ContactBlock.Lane(ref block.t1y, lane), ContactBlock.Lane(ref block.t1z, lane));
        var t2 = new Vector3(ContactBlock.Lane(ref block.t2x, lane), ContactBlock.Lane(ref block.t2y, lane), ContactBlock.Lane(ref block.t2z, lane));
        p.impulse = info.normal * ContactBlock.Lane(ref block.jn, lane) + t1 * ContactBlock.Lane(ref block.jt1, lane) +
                    t2 * ContactBlock.Lane(ref block.jt2, lane);
    }
}
