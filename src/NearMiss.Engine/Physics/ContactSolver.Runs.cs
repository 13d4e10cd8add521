using System.Runtime.Intrinsics;

namespace NearMiss.Engine;

/// <summary>
/// Which lanes of a block the velocity passes may take together: neighbours that share no body that moves
/// give, worked on at once, what they would give one after another.
/// </summary>
internal sealed partial class ContactSolver
{
    /// <summary>
    /// The block's slots, and how its lanes split into runs of neighbours that share no moving body: a run
    /// is taken up to the first lane that would share one.
    /// </summary>
    internal static void PlanRuns(ref ContactBlock block, Span<Contact> items, int c0, int c1, int c2, int c3, int lanes, int scratch)
    {
        ref var k0 = ref items[c0];
        ref var k1 = ref items[c1];
        ref var k2 = ref items[c2];
        ref var k3 = ref items[c3];
        block.a = Vector128.Create(k0.a, k1.a, k2.a, k3.a);
        block.b = Vector128.Create(k0.b, k1.b, k2.b, k3.b);
        block.friction = Vector128.Create(k0.friction, k1.friction, k2.friction, k3.friction);
        // What each lane writes; a side that cannot move, or an empty lane, writes the scratch slot and
        // stands for a body no other lane has.
        int a0 = MovingSlot(k0.a, k0.movesA, -1), b0 = MovingSlot(k0.b, k0.movesB, -2);
        int a1 = MovingSlot(k1.a, k1.movesA && lanes > 1, -3), b1 = MovingSlot(k1.b, k1.movesB && lanes > 1, -4);
        int a2 = MovingSlot(k2.a, k2.movesA && lanes > 2, -5), b2 = MovingSlot(k2.b, k2.movesB && lanes > 2, -6);
        int a3 = MovingSlot(k3.a, k3.movesA && lanes > 3, -7), b3 = MovingSlot(k3.b, k3.movesB && lanes > 3, -8);
        var written = Vector128.Create(a0, a1, a2, a3);
        block.writeA = Vector128.ConditionalSelect(Vector128.LessThan(written, Vector128<int>.Zero), Vector128.Create(scratch), written);
        written = Vector128.Create(b0, b1, b2, b3);
        block.writeB = Vector128.ConditionalSelect(Vector128.LessThan(written, Vector128<int>.Zero), Vector128.Create(scratch), written);
        // Which earlier lanes each lane shares a moving body with.
        int with1 = Shares(a1, b1, a0, b0) ? 1 : 0;
        int with2 = (Shares(a2, b2, a0, b0) ? 1 : 0) | (Shares(a2, b2, a1, b1) ? 2 : 0);
        int with3 = (Shares(a3, b3, a0, b0) ? 1 : 0) | (Shares(a3, b3, a1, b1) ? 2 : 0) | (Shares(a3, b3, a2, b2) ? 4 : 0);
        int runs = 0, runCount = 0, run = 1;
        Extend(ref run, ref runs, ref runCount, 1, with1, lanes);
        Extend(ref run, ref runs, ref runCount, 2, with2, lanes);
        Extend(ref run, ref runs, ref runCount, 3, with3, lanes);
        block.runs = runs | (run << (4 * runCount));
        block.runCount = runCount + 1;
    }

    private static int MovingSlot(int slot, bool moves, int none) => moves ? slot : none;

    private static bool Shares(int a, int b, int otherA, int otherB) => a == otherA || a == otherB || b == otherA || b == otherB;

    private static void Extend(ref int run, ref int runs, ref int runCount, int lane, int sharesWith, int lanes)
    {
        if (lane >= lanes) return;
        if ((sharesWith & run) != 0)
        {
            runs |= run << (4 * runCount++);
            run = 0;
        }
        run |= 1 << lane;
    }
}
