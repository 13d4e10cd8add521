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
    private static void PrepareAll(Span<Contact> items, Span<ContactInfo> info, Span<PushContact> push, Span<SolverBody> sb, float bounceThreshold)
    {
        int i = 0;
        if (Sse.IsSupported)
        {
            for (; i + 4 <= items.Length; i += 4)
            {
                ref var k = ref items[i];
                if (AnyTilts(ref k, sb))
                    for (int j = i; j < i + 4; j++) Prepare(ref items[j], ref info[j], ref push[j], sb, bounceThreshold);
                else PrepareFour(ref k, ref info[i], ref push[i], sb, bounceThreshold);
            }
        }
        for (; i < items.Length; i++) Prepare(ref items[i], ref info[i], ref push[i], sb, bounceThreshold);
    }

    private static bool AnyTilts(ref Contact k, Span<SolverBody> sb)
    {
        bool any = false;
        for (int j = 0; j < 4; j++) any |= sb[Unsafe.Add(ref k, j).a].tilts | sb[Unsafe.Add(ref k, j).b].tilts;
        return any;
    }

    /// <summary>
    /// Works in stages, each storing what it found before the next one loads, so that few values are live at
    /// once and the registers hold them.
    /// </summary>
    private static void PrepareFour(ref Contact k0, ref ContactInfo i0, ref PushContact p0, Span<SolverBody> sb, float bounceThreshold)
    {
        ref var k1 = ref Unsafe.Add(ref k0, 1);
        ref var k2 = ref Unsafe.Add(ref k0, 2);
        ref var k3 = ref Unsafe.Add(ref k0, 3);
        ref var i1 = ref Unsafe.Add(ref i0, 1);
        ref var i2 = ref Unsafe.Add(ref i0, 2);
        ref var i3 = ref Unsafe.Add(ref i0, 3);
        ref var p1 = ref Unsafe.Add(ref p0, 1);
        ref var p2 = ref Unsafe.Add(ref p0, 2);
        ref var p3 = ref Unsafe.Add(ref p0, 3);
        ref var a0 = ref sb[k0.a];
        ref var a1 = ref sb[k1.a];
        ref var a2 = ref sb[k2.a];
        ref var a3 = ref sb[k3.a];
        ref var b0 = ref sb[k0.b];
        ref var b1 = ref sb[k1.b];
        ref var b2 = ref sb[k2.b];
        ref var b3 = ref sb[k3.b];
        var zero = Vector128<float>.Zero;
        var one = Vector128<float>.One;

        // The tangents: both choices, as Cross(UnitY, n) and Cross(n, UnitX) multiply them out, then the lane's pick.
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
        Transpose(nx, t1x, t2x, zero, out var c0, out var c1, out var c2, out var c3);
        k0.colX = c0.AsVector4(); k1.colX = c1.AsVector4(); k2.colX = c2.AsVector4(); k3.colX = c3.AsVector4();
        Transpose(ny, t1y, t2y, zero, out c0, out c1, out c2, out c3);
        k0.colY = c0.AsVector4(); k1.colY = c1.AsVector4(); k2.colY = c2.AsVector4(); k3.colY = c3.AsVector4();
        Transpose(nz, t1z, t2z, zero, out c0, out c1, out c2, out c3);
        k0.colZ = c0.AsVector4(); k1.colZ = c1.AsVector4(); k2.colZ = c2.AsVector4(); k3.colZ = c3.AsVector4();
        Transpose(nx, ny, nz, zero, out c0, out c1, out c2, out c3);
        p0.normal = c0.AsVector4(); p1.normal = c1.AsVector4(); p2.normal = c2.AsVector4(); p3.normal = c3.AsVector4();
        StoreVector3(t1x, t1y, t1z, ref i0.t1, ref i1.t1, ref i2.t1, ref i3.t1);
        StoreVector3(t2x, t2y, t2z, ref i0.t2, ref i1.t2, ref i2.t2, ref i3.t2);

        // The yaw levers; a static side (slot 0) has none: its lanes are masked to nought.
        Transpose(Load(i0.point), Load(i1.point), Load(i2.point), Load(i3.point), out var px, out _, out var pz, out _);
        Transpose(Load(a0.centerOfMass), Load(a1.centerOfMass), Load(a2.centerOfMass), Load(a3.centerOfMass), out var cax, out _, out var caz, out _);
        Transpose(Load(b0.centerOfMass), Load(b1.centerOfMass), Load(b2.centerOfMass), Load(b3.centerOfMass), out var cbx, out _, out var cbz, out _);
        var hasA = ~Vector128.Equals(Vector128.Create(k0.a, k1.a, k2.a, k3.a), Vector128<int>.Zero).AsSingle();
        var hasB = ~Vector128.Equals(Vector128.Create(k0.b, k1.b, k2.b, k3.b), Vector128<int>.Zero).AsSingle();
        var rax = (px - cax) & hasA;
        var raz = (pz - caz) & hasA;
        var rbx = (px - cbx) & hasB;
        var rbz = (pz - cbz) & hasB;
        var aan = raz * nx - rax * nz;
        var aa1 = raz * t1x - rax * t1z;
        var aa2 = raz * t2x - rax * t2z;
        var abn = rbz * nx - rbx * nz;
        var ab1 = rbz * t1x - rbx * t1z;
        var ab2 = rbz * t2x - rbx * t2z;
        Transpose(aan, aa1, aa2, zero, out c0, out c1, out c2, out c3);
        k0.armA = c0.AsVector4(); k1.armA = c1.AsVector4(); k2.armA = c2.AsVector4(); k3.armA = c3.AsVector4();
        Transpose(abn, ab1, ab2, zero, out c0, out c1, out c2, out c3);
        k0.armB = c0.AsVector4(); k1.armB = c1.AsVector4(); k2.armB = c2.AsVector4(); k3.armB = c3.AsVector4();
        Transpose(nx, ny, nz, aan, out c0, out c1, out c2, out c3);
        k0.normalA = c0.AsVector4(); k1.normalA = c1.AsVector4(); k2.normalA = c2.AsVector4(); k3.normalA = c3.AsVector4();
        Transpose(t1x, t1y, t1z, aa1, out c0, out c1, out c2, out c3);
        k0.tangent1A = c0.AsVector4(); k1.tangent1A = c1.AsVector4(); k2.tangent1A = c2.AsVector4(); k3.tangent1A = c3.AsVector4();
        Transpose(t2x, t2y, t2z, aa2, out c0, out c1, out c2, out c3);
        k0.tangent2A = c0.AsVector4(); k1.tangent2A = c1.AsVector4(); k2.tangent2A = c2.AsVector4(); k3.tangent2A = c3.AsVector4();
        Transpose(nx, ny, nz, abn, out c0, out c1, out c2, out c3);
        k0.normalB = c0.AsVector4(); k1.normalB = c1.AsVector4(); k2.normalB = c2.AsVector4(); k3.normalB = c3.AsVector4();
        Transpose(t1x, t1y, t1z, ab1, out c0, out c1, out c2, out c3);
        k0.tangent1B = c0.AsVector4(); k1.tangent1B = c1.AsVector4(); k2.tangent1B = c2.AsVector4(); k3.tangent1B = c3.AsVector4();
        Transpose(t2x, t2y, t2z, ab2, out c0, out c1, out c2, out c3);
        k0.tangent2B = c0.AsVector4(); k1.tangent2B = c1.AsVector4(); k2.tangent2B = c2.AsVector4(); k3.tangent2B = c3.AsVector4();

        // Effective masses and the push-out's weight.
        Transpose(a0.inverse.AsVector128(), a1.inverse.AsVector128(), a2.inverse.AsVector128(), a3.inverse.AsVector128(),
            out var iax, out var iay, out var iaz, out var iaw);
        Transpose(b0.inverse.AsVector128(), b1.inverse.AsVector128(), b2.inverse.AsVector128(), b3.inverse.AsVector128(),
            out var ibx, out var iby, out var ibz, out var ibw);
        var nxx = nx * nx;
        var nyy = ny * ny;
        var nzz = nz * nz;
        var massN = EffectiveMass(nxx, nyy, nzz, aan, abn, iax, iay, iaz, iaw, ibx, iby, ibz, ibw);
        var massT1 = EffectiveMass(t1x * t1x, t1y * t1y, t1z * t1z, aa1, ab1, iax, iay, iaz, iaw, ibx, iby, ibz, ibw);
        var massT2 = EffectiveMass(t2x * t2x, t2y * t2y, t2z * t2z, aa2, ab2, iax, iay, iaz, iaw, ibx, iby, ibz, ibw);
        var weight = ((nxx * iax + nyy * iay) + nzz * iaz) + ((nxx * ibx + nyy * iby) + nzz * ibz);
        StoreVector3(massN, massT1, massT2, ref Masses(ref k0), ref Masses(ref k1), ref Masses(ref k2), ref Masses(ref k3));
        p0.weight = weight.GetElement(0); p1.weight = weight.GetElement(1); p2.weight = weight.GetElement(2); p3.weight = weight.GetElement(3);

        // The closing speed. There is no tilt here: adding its nought still turns a negative nought positive.
        Transpose(a0.motion.AsVector128(), a1.motion.AsVector128(), a2.motion.AsVector128(), a3.motion.AsVector128(),
            out var vax, out var vay, out var vaz, out var wa);
        Transpose(b0.motion.AsVector128(), b1.motion.AsVector128(), b2.motion.AsVector128(), b3.motion.AsVector128(),
            out var vbx, out var vby, out var vbz, out var wb);
        var rvx = ((vbx - vax) + zero) + (wb * rbz - wa * raz);
        var rvy = ((vby - vay) + zero) + zero;
        var rvz = ((vbz - vaz) + zero) + (wa * rax - wb * rbx);
        StoreVector3(rvx, rvy, rvz, ref i0.relativeVelocity, ref i1.relativeVelocity, ref i2.relativeVelocity, ref i3.relativeVelocity);
        // The sums of a four-wide dot product, W being nought.
        var vn = (rvx * nx + rvy * ny) + (rvz * nz + zero * zero);
        var bounce = Vector128.Create(i0.bounce, i1.bounce, i2.bounce, i3.bounce);
        var target = Vector128.ConditionalSelect(Vector128.LessThan(vn, Vector128.Create(-bounceThreshold)), -bounce * vn, zero);
        k0.targetSpeed = target.GetElement(0); k1.targetSpeed = target.GetElement(1); k2.targetSpeed = target.GetElement(2); k3.targetSpeed = target.GetElement(3);

        Finish(ref k0, ref i0, ref p0, sb);
        Finish(ref k1, ref i1, ref p1, sb);
        Finish(ref k2, ref i2, ref p2, sb);
        Finish(ref k3, ref i3, ref p3, sb);
    }

    /// <summary>massN, massT1 and massT2, which lie one after the other, as one Vector3.</summary>
    private static ref Vector3 Masses(ref Contact k) => ref Unsafe.As<float, Vector3>(ref k.massN);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void StoreVector3(Vector128<float> x, Vector128<float> y, Vector128<float> z, ref Vector3 v0, ref Vector3 v1, ref Vector3 v2, ref Vector3 v3)
    {
        v0 = new Vector3(x.GetElement(0), y.GetElement(0), z.GetElement(0));
        v1 = new Vector3(x.GetElement(1), y.GetElement(1), z.GetElement(1));
        v2 = new Vector3(x.GetElement(2), y.GetElement(2), z.GetElement(2));
        v3 = new Vector3(x.GetElement(3), y.GetElement(3), z.GetElement(3));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Finish(ref Contact k, ref ContactInfo info, ref PushContact push, Span<SolverBody> sb)
    {
        k.movesA = sb[k.a].moves;
        k.movesB = sb[k.b].moves;
        k.spin = Vector4.Zero;
        push.depth = info.depth;
        push.a = k.a;
        push.b = k.b;
        push.movesA = k.movesA;
        push.movesB = k.movesB;
    }

    /// <summary>EffectiveMasses for one direction over four contacts, its sums in the same order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<float> EffectiveMass(Vector128<float> x2, Vector128<float> y2, Vector128<float> z2, Vector128<float> armA, Vector128<float> armB,
        Vector128<float> iax, Vector128<float> iay, Vector128<float> iaz, Vector128<float> iaw,
        Vector128<float> ibx, Vector128<float> iby, Vector128<float> ibz, Vector128<float> ibw)
    {
        var wA = (x2 * iax + y2 * iay) + (z2 * iaz + armA * armA * iaw);
        var wB = (x2 * ibx + y2 * iby) + (z2 * ibz + armB * armB * ibw);
        var w = wA + wB;
        var inverse = Vector128<float>.One / w;
        return Vector128.ConditionalSelect(Vector128.GreaterThan(w, Vector128.Create(1e-12f)), inverse, Vector128<float>.Zero);
    }

    /// <summary>Four floats from a Vector3 that is followed by another field; the fourth is not used.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<float> Load(in Vector3 v) => Unsafe.ReadUnaligned<Vector128<float>>(ref Unsafe.As<Vector3, byte>(ref Unsafe.AsRef(in v)));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Transpose(Vector128<float> r0, Vector128<float> r1, Vector128<float> r2, Vector128<float> r3,
        out Vector128<float> c0, out Vector128<float> c1, out Vector128<float> c2, out Vector128<float> c3)
    {
        var t0 = Sse.UnpackLow(r0, r1);
        var t1 = Sse.UnpackLow(r2, r3);
        var t2 = Sse.UnpackHigh(r0, r1);
        var t3 = Sse.UnpackHigh(r2, r3);
        c0 = Sse.MoveLowToHigh(t0, t1);
        c1 = Sse.MoveHighToLow(t1, t0);
        c2 = Sse.MoveLowToHigh(t2, t3);
        c3 = Sse.MoveHighToLow(t3, t2);
    }
}
