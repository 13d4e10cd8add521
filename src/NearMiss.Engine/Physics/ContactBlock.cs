using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace NearMiss.Engine;

/// <summary>
/// Four contacts that follow each other in the velocity passes' order, one per lane, so that a pass works
/// on all four at once where they share no body that moves. Each lane holds what one contact's pass reads:
/// the three directions (normal, two tangents) by component, each side's yaw levers, the fixed level-spin
/// part of the speed, the effective masses and the impulses so far, and both sides' inverse masses.
/// </summary>
internal struct ContactBlock
{
    public Vector128<float> nx, ny, nz, t1x, t1y, t1z, t2x, t2y, t2z;
    public Vector128<float> armAn, armA1, armA2, armBn, armB1, armB2;
    public Vector128<float> spinN, spin1, spin2;
    public Vector128<float> massN, massT1, massT2, targetSpeed, friction;
    public Vector128<float> jn, jt1, jt2;
    public Vector128<float> invAx, invAy, invAz, invAw, invBx, invBy, invBz, invBw;

    /// <summary>Solver slots read, and those written: a lane whose side cannot move writes the scratch slot.</summary>
    public Vector128<int> a, b, writeA, writeB;

    /// <summary>
    /// Runs of neighbouring lanes that share no moving body, in order, four bits each (lane i is bit i);
    /// runCount of them. A run's lanes may be worked on together and give what one after another would.
    /// </summary>
    public int runs, runCount;

    public static ref float Lane(ref Vector128<float> v, int lane) => ref Unsafe.Add(ref Unsafe.As<Vector128<float>, float>(ref v), lane);

    public static ref int Lane(ref Vector128<int> v, int lane) => ref Unsafe.Add(ref Unsafe.As<Vector128<int>, int>(ref v), lane);
}
