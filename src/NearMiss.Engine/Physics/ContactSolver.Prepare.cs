using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace NearMiss.Engine;

/// <summary>
/// The prepare, four contacts at a time: each lane does exactly the sums one contact's prepare does, in the
/// same order, so the two give the same bits; only contacts whose bodies tilt are left to the one-by-one
/// prepare, as their level-spin part is rare and long.
/// </summary>
internal sealed partial class ContactSolver
{
    /// <summary>Prepares the contacts block by block, in the velocity passes' order.</summary>
    private static void PrepareAll(Span<Contact> items, Span<ContactInfo> info, Span<PushContact> push, Span<ContactBlock> blocks, Span<int> visits,
        Span<SolverBody> sb, int scratch, bool anyTilts, float bounceThreshold)
    {
        for (int bi = 0; bi < blocks.Length; bi++)
        {
            ref var block = ref blocks[bi];
            int first = bi * 4;
            int lanes = Math.Min(4, visits.Length - first);
            // A short last block repeats its first contact in the empty lanes; no run ever includes them.
            int c0 = visits[first];
            int c1 = lanes > 1 ? visits[first + 1] : c0;
            int c2 = lanes > 2 ? visits[first + 2] : c0;
            int c3 = lanes > 3 ? visits[first + 3] : c0;
            if (!Sse.IsSupported || anyTilts && (Tilts(items[c0], sb) || Tilts(items[c1], sb) || Tilts(items[c2], sb) || Tilts(items[c3], sb)))
            {
                for (int l = 0; l < lanes; l++)
                {
                    int c = visits[first + l];
                    Prepare(ref items[c], ref info[c], ref push[c], ref block, l, sb, bounceThreshold);
                }
            }
            else PrepareFour(items, info, push, ref block, c0, c1, c2, c3, sb, bounceThreshold);
            PlanRuns(ref block, items, c0, c1, c2, c3, lanes, scratch);
        }
    }

    private static bool Tilts(in Contact k, Span<SolverBody> sb) => sb[k.a].tilts || sb[k.b].tilts;

    /// <summary>
    /// Works in stages, each handing on through the block, so that few values are live at once and the
    /// registers hold them.
    /// </summary>
    internal static void PrepareFour(Span<Contact> items, Span<ContactInfo> info, Span<PushContact> push, ref ContactBlock block,
        int x0, int x1, int x2, int x3, Span<SolverBody> sb, float bounceThreshold)
    {
        // Each contact's places looked up once: the stages are long, and every lookup again costs a check
        // and an address held over them.
        ref var i0 = ref info[x0];
        ref var i1 = ref info[x1];
        ref var i2 = ref info[x2];
        ref var i3 = ref info[x3];
        ref var p0 = ref push[x0];
        ref var p1 = ref push[x1];
        ref var p2 = ref push[x2];
        ref var p3 = ref push[x3];
        PrepareDirections(ref block, in i0, in i1, in i2, in i3, ref p0, ref p1, ref p2, ref p3);
        ref var k0 = ref items[x0];
        ref var k1 = ref items[x1];
        ref var k2 = ref items[x2];
        ref var k3 = ref items[x3];
        ref var slots = ref sb[0];
        PrepareArms(ref block, ref k0, ref k1, ref k2, ref k3, ref i0, ref i1, ref i2, ref i3, ref slots, bounceThreshold);
        PrepareMasses(ref block, ref k0, ref k1, ref k2, ref k3, in i0, in i1, in i2, in i3, ref p0, ref p1, ref p2, ref p3, ref slots);
        Finish(ref k0, ref i0, ref p0, ref slots);
        Finish(ref k1, ref i1, ref p1, ref slots);
        Finish(ref k2, ref i2, ref p2, ref slots);
        Finish(ref k3, ref i3, ref p3, ref slots);
    }

    /// <summary>The tangents: both choices, as Cross(UnitY, n) and Cross(n, UnitX) multiply them out, then the lane's pick.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void PrepareDirections(ref ContactBlock block, in ContactInfo i0, in ContactInfo i1, in ContactInfo i2, in ContactInfo i3,
        ref PushContact p0, ref PushContact p1, ref PushContact p2, ref PushContact p3)
    {
        var zero = Vector128<float>.Zero;
        var one = Vector128<float>.One;
        Transpose(Load(i0.normal), Load(i1.normal), Load(i2.normal), Load(i3.normal), out var nx, out var ny, out var nz, out _);
        var fromY = Vector128.LessThan(Vector128.Abs(ny), Vector128.Create(0.9f));
        var cx = Vector128.ConditionalSelect(fromY, one * nz - zero * ny, ny * zero - nz * zero);
        var cy = Vector128.ConditionalSelect(fromY, zero * nx - zero * nz, nz * one - nx * zero);
        var cz = Vector128.ConditionalSelect(fromY, zero * ny - one * nx, nx * zero - ny * one);
        var length = Vector128.Sqrt((cx * cx + cy * cy) + cz * cz);
        var t1x = cx / length;
        var t1y = cy / length;
        var t1z = cz / length;
        var t2x = ny * t1z - nz * t1y;
        var t2y = nz * t1x - nx * t1z;
        var t2z = nx * t1y - ny * t1x;
        block.nx = nx; block.ny = ny; block.nz = nz;
        block.t1x = t1x; block.t1y = t1y; block.t1z = t1z;
        block.t2x = t2x; block.t2y = t2y; block.t2z = t2z;
        Transpose(nx, ny, nz, zero, out var c0, out var c1, out var c2, out var c3);
        p0.normal = c0.AsVector4(); p1.normal = c1.AsVector4(); p2.normal = c2.AsVector4(); p3.normal = c3.AsVector4();
    }

    /// <summary>
    /// The yaw levers, and the closing speed. A static side (slot 0) has no lever: its lanes are masked to
    /// nought. There is no tilt here: adding its nought still turns a negative nought positive.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void PrepareArms(ref ContactBlock block, ref Contact k0, ref Contact k1, ref Contact k2, ref Contact k3,
        ref ContactInfo i0, ref ContactInfo i1, ref ContactInfo i2, ref ContactInfo i3, ref SolverBody slots, float bounceThreshold)
    {
        var zero = Vector128<float>.Zero;
        ref var a0 = ref Unsafe.Add(ref slots, k0.a);
        ref var a1 = ref Unsafe.Add(ref slots, k1.a);
        ref var a2 = ref Unsafe.Add(ref slots, k2.a);
        ref var a3 = ref Unsafe.Add(ref slots, k3.a);
        ref var b0 = ref Unsafe.Add(ref slots, k0.b);
        ref var b1 = ref Unsafe.Add(ref slots, k1.b);
        ref var b2 = ref Unsafe.Add(ref slots, k2.b);
        ref var b3 = ref Unsafe.Add(ref slots, k3.b);
        Transpose(Load(i0.point), Load(i1.point), Load(i2.point), Load(i3.point), out var px, out _, out var pz, out _);
        Transpose(Load(a0.centerOfMass), Load(a1.centerOfMass), Load(a2.centerOfMass), Load(a3.centerOfMass), out var cax, out _, out var caz, out _);
        Transpose(Load(b0.centerOfMass), Load(b1.centerOfMass), Load(b2.centerOfMass), Load(b3.centerOfMass), out var cbx, out _, out var cbz, out _);
        var hasA = ~Vector128.Equals(Vector128.Create(k0.a, k1.a, k2.a, k3.a), Vector128<int>.Zero).AsSingle();
        var hasB = ~Vector128.Equals(Vector128.Create(k0.b, k1.b, k2.b, k3.b), Vector128<int>.Zero).AsSingle();
        var rax = (px - cax) & hasA;
        var raz = (pz - caz) & hasA;
        var rbx = (px - cbx) & hasB;
        var rbz = (pz - cbz) & hasB;
        block.armAn = raz * block.nx - rax * block.nz;
        block.armA1 = raz * block.t1x - rax * block.t1z;
        block.armA2 = raz * block.t2x - rax * block.t2z;
        block.armBn = rbz * block.nx - rbx * block.nz;
        block.armB1 = rbz * block.t1x - rbx * block.t1z;
        block.armB2 = rbz * block.t2x - rbx * block.t2z;
        block.spinN = zero; block.spin1 = zero; block.spin2 = zero;

        Transpose(a0.motion.AsVector128(), a1.motion.AsVector128(), a2.motion.AsVector128(), a3.motion.AsVector128(),
            out var vax, out var vay, out var vaz, out var wa);
        Transpose(b0.motion.AsVector128(), b1.motion.AsVector128(), b2.motion.AsVector128(), b3.motion.AsVector128(),
            out var vbx, out var vby, out var vbz, out var wb);
        var rvx = ((vbx - vax) + zero) + (wb * rbz - wa * raz);
        var rvy = ((vby - vay) + zero) + zero;
        var rvz = ((vbz - vaz) + zero) + (wa * rax - wb * rbx);
        StoreVector3(rvx, rvy, rvz, ref i0.relativeVelocity, ref i1.relativeVelocity, ref i2.relativeVelocity, ref i3.relativeVelocity);
        // The sums of a four-wide dot product, W being nought.
        var vn = (rvx * block.nx + rvy * block.ny) + (rvz * block.nz + zero * zero);
        var bounce = Vector128.Create(i0.bounce, i1.bounce, i2.bounce, i3.bounce);
        block.targetSpeed = Vector128.ConditionalSelect(Vector128.LessThan(vn, Vector128.Create(-bounceThreshold)), -bounce * vn, zero);
    }

    /// <summary>Effective masses, the push-out's weights and the warm start's impulses and pushes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void PrepareMasses(ref ContactBlock block, ref Contact k0, ref Contact k1, ref Contact k2, ref Contact k3,
        in ContactInfo i0, in ContactInfo i1, in ContactInfo i2, in ContactInfo i3, ref PushContact p0, ref PushContact p1, ref PushContact p2, ref PushContact p3, ref SolverBody slots)
    {
        Transpose(Unsafe.Add(ref slots, k0.a).inverse.AsVector128(), Unsafe.Add(ref slots, k1.a).inverse.AsVector128(),
            Unsafe.Add(ref slots, k2.a).inverse.AsVector128(), Unsafe.Add(ref slots, k3.a).inverse.AsVector128(),
            out block.invAx, out block.invAy, out block.invAz, out block.invAw);
        Transpose(Unsafe.Add(ref slots, k0.b).inverse.AsVector128(), Unsafe.Add(ref slots, k1.b).inverse.AsVector128(),
            Unsafe.Add(ref slots, k2.b).inverse.AsVector128(), Unsafe.Add(ref slots, k3.b).inverse.AsVector128(),
            out block.invBx, out block.invBy, out block.invBz, out block.invBw);
        block.massN = EffectiveMass(block.nx, block.ny, block.nz, block.armAn, block.armBn, ref block);
        block.massT1 = EffectiveMass(block.t1x, block.t1y, block.t1z, block.armA1, block.armB1, ref block);
        block.massT2 = EffectiveMass(block.t2x, block.t2y, block.t2z, block.armA2, block.armB2, ref block);
        // The push-out only moves bodies along the normal, without turning them: (n.X² invX + n.Y² invY) + n.Z² invZ a side.
        var nxx = block.nx * block.nx;
        var nyy = block.ny * block.ny;
        var nzz = block.nz * block.nz;
        var weight = ((nxx * block.invAx + nyy * block.invAy) + nzz * block.invAz) + ((nxx * block.invBx + nyy * block.invBy) + nzz * block.invBz);
        p0.weight = weight.GetElement(0); p1.weight = weight.GetElement(1); p2.weight = weight.GetElement(2); p3.weight = weight.GetElement(3);


        // The warm start: last step's impulse split along this step's directions (with Vector3.Dot's sums,
        // W being nought), and the pushes that gives each side.
        var zero = Vector128<float>.Zero;
        Transpose(Load(i0.lastImpulse), Load(i1.lastImpulse), Load(i2.lastImpulse), Load(i3.lastImpulse), out var lx, out var ly, out var lz, out _);
        var along = (lx * block.nx + ly * block.ny) + (lz * block.nz + zero);
        // MathF.Max(along, 0): positive nought unless along is above it or not a number.
        var jn = Vector128.ConditionalSelect(Vector128.LessThanOrEqual(along, zero), zero, along);
        var limit = Vector128.Create(k0.friction, k1.friction, k2.friction, k3.friction) * jn;
        var jt1 = Vector128.MaxNative(-limit, Vector128.MinNative(limit, (lx * block.t1x + ly * block.t1y) + (lz * block.t1z + zero)));
        var jt2 = Vector128.MaxNative(-limit, Vector128.MinNative(limit, (lx * block.t2x + ly * block.t2y) + (lz * block.t2z + zero)));
        block.jn = jn;
        block.jt1 = jt1;
        block.jt2 = jt2;
        uint warm = (~Vector128.Equals(jn, zero)).ExtractMostSignificantBits();
        k0.warm = (warm & 1) != 0; k1.warm = (warm & 2) != 0; k2.warm = (warm & 4) != 0; k3.warm = (warm & 8) != 0;
        WarmPush(block.nx, block.ny, block.nz, block.armAn, block.invAx, block.invAy, block.invAz, block.invAw, jn,
            out k0.warmA1, out k1.warmA1, out k2.warmA1, out k3.warmA1);
        WarmPush(block.t1x, block.t1y, block.t1z, block.armA1, block.invAx, block.invAy, block.invAz, block.invAw, jt1,
            out k0.warmA2, out k1.warmA2, out k2.warmA2, out k3.warmA2);
        WarmPush(block.t2x, block.t2y, block.t2z, block.armA2, block.invAx, block.invAy, block.invAz, block.invAw, jt2,
            out k0.warmA3, out k1.warmA3, out k2.warmA3, out k3.warmA3);
        WarmPush(block.nx, block.ny, block.nz, block.armBn, block.invBx, block.invBy, block.invBz, block.invBw, jn,
            out k0.warmB1, out k1.warmB1, out k2.warmB1, out k3.warmB1);
        WarmPush(block.t1x, block.t1y, block.t1z, block.armB1, block.invBx, block.invBy, block.invBz, block.invBw, jt1,
            out k0.warmB2, out k1.warmB2, out k2.warmB2, out k3.warmB2);
        WarmPush(block.t2x, block.t2y, block.t2z, block.armB2, block.invBx, block.invBy, block.invBz, block.invBw, jt2,
            out k0.warmB3, out k1.warmB3, out k2.warmB3, out k3.warmB3);
    }

    /// <summary>(direction with the lever in W) * inverse * impulse for four contacts, each as one Vector4.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void WarmPush(Vector128<float> dx, Vector128<float> dy, Vector128<float> dz, Vector128<float> lever,
        Vector128<float> ix, Vector128<float> iy, Vector128<float> iz, Vector128<float> iw, Vector128<float> j,
        out Vector4 o0, out Vector4 o1, out Vector4 o2, out Vector4 o3)
    {
        Transpose(dx * ix * j, dy * iy * j, dz * iz * j, lever * iw * j, out var c0, out var c1, out var c2, out var c3);
        o0 = c0.AsVector4();
        o1 = c1.AsVector4();
        o2 = c2.AsVector4();
        o3 = c3.AsVector4();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void StoreVector3(Vector128<float> x, Vector128<float> y, Vector128<float> z, ref Vector3 v0, ref Vector3 v1, ref Vector3 v2, ref Vector3 v3)
    {
        v0 = new Vector3(x.GetElement(0), y.GetElement(0), z.GetElement(0));
        v1 = new Vector3(x.GetElement(1), y.GetElement(1), z.GetElement(1));
        v2 = new Vector3(x.GetElement(2), y.GetElement(2), z.GetElement(2));
        v3 = new Vector3(x.GetElement(3), y.GetElement(3), z.GetElement(3));
    }

    /// <summary>What the prepare keeps per contact: whether its sides move, and what the push-out reads.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Finish(ref Contact k, ref ContactInfo info, ref PushContact push, ref SolverBody slots)
    {
        ref var a = ref Unsafe.Add(ref slots, k.a);
        ref var b = ref Unsafe.Add(ref slots, k.b);
        k.movesA = a.moves;
        k.movesB = b.moves;
        push.depth = info.depth;
        push.a = k.a;
        push.b = k.b;
        push.movesA = k.movesA;
        push.movesB = k.movesB;
    }

    /// <summary>EffectiveMasses for one direction over four contacts, its sums in the same order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<float> EffectiveMass(Vector128<float> dx, Vector128<float> dy, Vector128<float> dz, Vector128<float> armA, Vector128<float> armB,
        ref ContactBlock k)
    {
        var x2 = dx * dx;
        var y2 = dy * dy;
        var z2 = dz * dz;
        var wA = (x2 * k.invAx + y2 * k.invAy) + (z2 * k.invAz + armA * armA * k.invAw);
        var wB = (x2 * k.invBx + y2 * k.invBy) + (z2 * k.invBz + armB * armB * k.invBw);
        var w = wA + wB;
        var inverse = Vector128<float>.One / w;
        return Vector128.ConditionalSelect(Vector128.GreaterThan(w, Vector128.Create(1e-12f)), inverse, Vector128<float>.Zero);
    }

    /// <summary>Four floats from a Vector3 that is followed by another field; the fourth is not used.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<float> Load(in Vector3 v) => Unsafe.ReadUnaligned<Vector128<float>>(ref Unsafe.As<Vector3, byte>(ref Unsafe.AsRef(in v)));

    /// <summary>Four vectors' lanes regrouped: output i holds lane i of each input.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Transpose(Vector128<float> r0, Vector128<float> r1, Vector128<float> r2, Vector128<float> r3,
        out Vector128<float> c0, out Vector128<float> c1, out Vector128<float> c2, out Vector128<float> c3)
    {
        if (Sse.IsSupported)
        {
            var t0 = Sse.UnpackLow(r0, r1);
            var t1 = Sse.UnpackLow(r2, r3);
            var t2 = Sse.UnpackHigh(r0, r1);
            var t3 = Sse.UnpackHigh(r2, r3);
            c0 = Sse.MoveLowToHigh(t0, t1);
            c1 = Sse.MoveHighToLow(t1, t0);
            c2 = Sse.MoveLowToHigh(t2, t3);
            c3 = Sse.MoveHighToLow(t3, t2);
            return;
        }
        c0 = Vector128.Create(r0.GetElement(0), r1.GetElement(0), r2.GetElement(0), r3.GetElement(0));
        c1 = Vector128.Create(r0.GetElement(1), r1.GetElement(1), r2.GetElement(1), r3.GetElement(1));
        c2 = Vector128.Create(r0.GetElement(2), r1.GetElement(2), r2.GetElement(2), r3.GetElement(2));
        c3 = Vector128.Create(r0.GetElement(3), r1.GetElement(3), r2.GetElement(3), r3.GetElement(3));
    }
}
