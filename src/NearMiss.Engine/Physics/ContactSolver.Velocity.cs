using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace NearMiss.Engine;

internal sealed partial class ContactSolver
{
    /// <summary>Speed changes below this (m/s) in a whole velocity pass count as settled.</summary>
    private const float SettledSpeed = 5e-5f;

    /// <summary>One pass over a block's contacts, run by run; true while any of them still changes the speeds by more than a trace.</summary>
    internal static bool SolveVelocity(ref ContactBlock block, Span<SolverBody> sb, int scratch)
    {
        if (block.runCount == 1) return SolveRun(ref block, sb, block.runs, scratch);
        bool moving = false;
        for (int r = 0; r < block.runCount; r++) moving |= SolveRun(ref block, sb, (block.runs >> (4 * r)) & 15, scratch);
        return moving;
    }

    /// <summary>
    /// One pass over the lanes of a run, all at once; each lane does what one contact's pass does, sum by
    /// sum. Its three directions are orthogonal, so they barely disturb each other (only through the turn
    /// about the vertical): all three are worked out from the same speeds and applied as one push, which
    /// keeps the chain of dependent arithmetic short. Later passes settle what is left.
    /// </summary>
    internal static bool SolveRun(ref ContactBlock k, Span<SolverBody> sb, int run, int scratch)
    {
        ref var slots = ref sb[0];
        var active = Vector128.Equals(Vector128.Create(run) & Vector128.Create(1, 2, 4, 8), Vector128<int>.Zero);
        var on = ~active.AsSingle();
        ref var a0 = ref Unsafe.Add(ref slots, ContactBlock.Lane(ref k.a, 0));
        ref var a1 = ref Unsafe.Add(ref slots, ContactBlock.Lane(ref k.a, 1));
        ref var a2 = ref Unsafe.Add(ref slots, ContactBlock.Lane(ref k.a, 2));
        ref var a3 = ref Unsafe.Add(ref slots, ContactBlock.Lane(ref k.a, 3));
        ref var b0 = ref Unsafe.Add(ref slots, ContactBlock.Lane(ref k.b, 0));
        ref var b1 = ref Unsafe.Add(ref slots, ContactBlock.Lane(ref k.b, 1));
        ref var b2 = ref Unsafe.Add(ref slots, ContactBlock.Lane(ref k.b, 2));
        ref var b3 = ref Unsafe.Add(ref slots, ContactBlock.Lane(ref k.b, 3));
        Transpose(a0.motion.AsVector128(), a1.motion.AsVector128(), a2.motion.AsVector128(), a3.motion.AsVector128(),
            out var vax, out var vay, out var vaz, out var wa);
        Transpose(b0.motion.AsVector128(), b1.motion.AsVector128(), b2.motion.AsVector128(), b3.motion.AsVector128(),
            out var vbx, out var vby, out var vbz, out var wb);
        var relX = vbx - vax;
        var relY = vby - vay;
        var relZ = vbz - vaz;
        var vn = (((k.nx * relX + k.ny * relY) + k.nz * relZ) + (k.armBn * wb - k.armAn * wa)) + k.spinN;
        var v1 = (((k.t1x * relX + k.t1y * relY) + k.t1z * relZ) + (k.armB1 * wb - k.armA1 * wa)) + k.spin1;
        var v2 = (((k.t2x * relX + k.t2y * relY) + k.t2z * relZ) + (k.armB2 * wb - k.armA2 * wa)) + k.spin2;
        var jn = Vector128.MaxNative(k.jn + k.massN * (k.targetSpeed - vn), Vector128<float>.Zero);
        var limit = k.friction * jn;
        var j1 = Vector128.MaxNative(-limit, Vector128.MinNative(limit, k.jt1 - k.massT1 * v1));
        var j2 = Vector128.MaxNative(-limit, Vector128.MinNative(limit, k.jt2 - k.massT2 * v2));
        var dn = jn - k.jn;
        var d1 = j1 - k.jt1;
        var d2 = j2 - k.jt2;
        // Lanes outside the run keep their impulses and write the scratch slot.
        bool whole = run == 15;
        k.jn = whole ? jn : Vector128.ConditionalSelect(on, jn, k.jn);
        k.jt1 = whole ? j1 : Vector128.ConditionalSelect(on, j1, k.jt1);
        k.jt2 = whole ? j2 : Vector128.ConditionalSelect(on, j2, k.jt2);

        // The push along the three directions; x, y and z are the same for both sides, W is each side's turn.
        var px = (k.nx * dn + k.t1x * d1) + k.t2x * d2;
        var py = (k.ny * dn + k.t1y * d1) + k.t2y * d2;
        var pz = (k.nz * dn + k.t1z * d1) + k.t2z * d2;
        var pwA = (k.armAn * dn + k.armA1 * d1) + k.armA2 * d2;
        var pwB = (k.armBn * dn + k.armB1 * d1) + k.armB2 * d2;
        Transpose(vax - px * k.invAx, vay - py * k.invAy, vaz - pz * k.invAz, wa - pwA * k.invAw, out var ma0, out var ma1, out var ma2, out var ma3);
        Transpose(vbx + px * k.invBx, vby + py * k.invBy, vbz + pz * k.invBz, wb + pwB * k.invBw, out var mb0, out var mb1, out var mb2, out var mb3);
        Unsafe.Add(ref slots, (run & 1) != 0 ? ContactBlock.Lane(ref k.writeA, 0) : scratch).motion = ma0.AsVector4();
        Unsafe.Add(ref slots, (run & 2) != 0 ? ContactBlock.Lane(ref k.writeA, 1) : scratch).motion = ma1.AsVector4();
        Unsafe.Add(ref slots, (run & 4) != 0 ? ContactBlock.Lane(ref k.writeA, 2) : scratch).motion = ma2.AsVector4();
        Unsafe.Add(ref slots, (run & 8) != 0 ? ContactBlock.Lane(ref k.writeA, 3) : scratch).motion = ma3.AsVector4();
        Unsafe.Add(ref slots, (run & 1) != 0 ? ContactBlock.Lane(ref k.writeB, 0) : scratch).motion = mb0.AsVector4();
        Unsafe.Add(ref slots, (run & 2) != 0 ? ContactBlock.Lane(ref k.writeB, 1) : scratch).motion = mb1.AsVector4();
        Unsafe.Add(ref slots, (run & 4) != 0 ? ContactBlock.Lane(ref k.writeB, 2) : scratch).motion = mb2.AsVector4();
        Unsafe.Add(ref slots, (run & 8) != 0 ? ContactBlock.Lane(ref k.writeB, 3) : scratch).motion = mb3.AsVector4();

        // An impulse j along a direction changes the speed there by j over that direction's effective mass.
        var settled = Vector128.Create(SettledSpeed);
        var changed = Vector128.GreaterThan(Vector128.Abs(dn), settled * k.massN) | Vector128.GreaterThan(Vector128.Abs(d1), settled * k.massT1) |
                      Vector128.GreaterThan(Vector128.Abs(d2), settled * k.massT2);
        return (changed & on) != Vector128<float>.Zero;
    }
}
