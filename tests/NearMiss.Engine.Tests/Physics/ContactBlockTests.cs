/*
 * Checks that the four-wide contact solver gives exactly the bits of its one-contact path. Both
 * tests fill slots with Bodies and contacts with NewContact from a seeded Random, hand each path
 * its own copy of the same input, and compare the results as raw bits. The first test covers
 * preparation alone. The second prepares a block, lets PlanRuns plan its lanes, and then solves it
 * whole with SolveVelocity and lane by lane with SolveRun. A failure repeats on the next run
 * because the seeds come from the test data.
 */
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace NearMiss.Engine.Tests;

/// <summary>
/// The solver works on four contacts at a time; the physics must come out bit for bit as if it took them one
/// by one. Bodies here are hand-made solver slots: slot 0 is the static world, slot 7 the scratch slot.
/// </summary>
public class ContactBlockTests
{
    private const int Scratch = 7;

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 1f)]
    [InlineData(3, -1f)]
    [InlineData(4, 0f)]
    [InlineData(5, 1f)]
    public void Four_wide_prepare_matches_the_one_contact_prepare(int seed, float bounceThreshold)
    {
        var rng = new Random(seed);
        for (int round = 0; round < 200; round++)
        {
            var sb = Bodies(rng);
            var items = new Contact[4];
            var info = new ContactInfo[4];
            for (int l = 0; l < 4; l++) NewContact(rng, out items[l], out info[l]);
            // Both prepares take the contacts and infos by reference and may write to them, so the
            // one-contact path gets clones made before either runs. The elements are structs, so
            // cloning the arrays copies the values.
            var items1 = (Contact[])items.Clone();
            var info1 = (ContactInfo[])info.Clone();
            var push4 = new PushContact[4];
            var push1 = new PushContact[4];
            var four = new ContactBlock();
            var one = new ContactBlock();

            ContactSolver.PrepareFour(items, info, push4, ref four, 0, 1, 2, 3, sb, bounceThreshold);
            for (int l = 0; l < 4; l++) ContactSolver.Prepare(ref items1[l], ref info1[l], ref push1[l], ref one, l, sb, bounceThreshold);

            // Both blocks start zeroed, so a field that neither path writes compares equal, while
            // one that a single path writes shows up. The comparison covers the whole struct.
            Assert.Equal(Bytes(ref one), Bytes(ref four));
            for (int l = 0; l < 4; l++)
            {
                Assert.Equal(Bytes(ref items1[l]), Bytes(ref items[l]));
                Assert.Equal(Bytes(ref push1[l]), Bytes(ref push4[l]));
                Assert.Equal(Bits(info1[l].relativeVelocity), Bits(info[l].relativeVelocity));
            }
        }
    }

    /// <summary>Which slots each lane's contact joins: lanes that share a moving body must not be worked on together.</summary>
    public static TheoryData<int[], int> Sharing => new()
    {
        { [1, 2, 3, 4, 5, 6, 0, 1], 4 },    // the last lane shares with the first
        { [1, 2, 2, 3, 3, 4, 4, 5], 4 },    // a chain: every lane shares with the one before
        { [0, 1, 0, 2, 0, 3, 0, 4], 4 },    // all on the static world, which nothing writes
        { [6, 1, 6, 2, 3, 6, 4, 5], 4 },    // slot 6 is kinematic: shared, but never written
        { [1, 2, 3, 1, 2, 4, 5, 3], 4 },    // shares through the other side
        { [1, 2, 3, 4, 1, 5, 0, 0], 3 },    // a short block: its empty lane repeats the first contact
    };

    [Theory]
    [MemberData(nameof(Sharing))]
    public void Runs_of_lanes_give_the_speeds_of_one_lane_after_another(int[] slots, int lanes)
    {
        // The seed differs between rows: the first row's slots add up to 22, so it runs with 22 *
        // 31 + 4 = 686.
        var rng = new Random(slots.Sum() * 31 + lanes);
        for (int round = 0; round < 50; round++)
        {
            var sb = Bodies(rng);
            var items = new Contact[4];
            var info = new ContactInfo[4];
            for (int l = 0; l < 4; l++)
            {
                NewContact(rng, out items[l], out info[l]);
                // The row is a flat list of pairs: lane l takes entries 2l and 2l + 1. In the
                // chain row lane 1 gets slots 2 and 3, and so shares slot 2 with lane 0.
                items[l].a = slots[2 * l];
                items[l].b = slots[2 * l + 1];
            }
            // This has to come before PrepareFour, so that the empty lane is prepared and planned
            // with the bodies of contact 0 instead of the 0, 0 of its row. Its result is not
            // compared, as the loops below stop at lanes.
            if (lanes < 4) items[3] = items[0];
            var block = new ContactBlock();
            ContactSolver.PrepareFour(items, info, new PushContact[4], ref block, 0, 1, 2, 3, sb, 1f);
            ContactSolver.PlanRuns(ref block, items, 0, 1, 2, 3, lanes, Scratch);
            // These replace the impulses left by the prepare. Normal impulses start at zero or
            // above, tangent ones have either sign, and each of the three has its zero in a
            // different lane.
            block.jn = Vector128.Create(Next(rng, 0f, 300f), Next(rng, 0f, 300f), 0f, Next(rng, 0f, 300f));
            block.jt1 = Vector128.Create(Next(rng, -50f, 50f), 0f, Next(rng, -50f, 50f), Next(rng, -50f, 50f));
            block.jt2 = Vector128.Create(0f, Next(rng, -50f, 50f), Next(rng, -50f, 50f), Next(rng, -50f, 50f));
            // The copies are taken after planning and after the impulses are set, so both solves
            // start from the same block and the same motions.
            var oneByOne = block;
            var sbOne = (SolverBody[])sb.Clone();

            bool moving = ContactSolver.SolveVelocity(ref block, sb, Scratch);
            bool movingOne = false;
            // The mask 1 << l picks a single lane: three lanes run as 1, 2 and 4. The |= does not
            // short-circuit, so later lanes are still solved once one has reported movement.
            for (int l = 0; l < lanes; l++) movingOne |= ContactSolver.SolveRun(ref oneByOne, sbOne, 1 << l, Scratch);

            Assert.Equal(movingOne, moving);
            // Slots 0 to 6 are compared, which also shows that the static and kinematic slots come
            // out alike; the scratch slot is no part of the result.
            for (int s = 0; s < Scratch; s++) Assert.Equal(Bits(sbOne[s].motion), Bits(sb[s].motion));
            for (int l = 0; l < lanes; l++)
            {
                Assert.Equal(Bits(oneByOne.jn.GetElement(l)), Bits(block.jn.GetElement(l)));
                Assert.Equal(Bits(oneByOne.jt1.GetElement(l)), Bits(block.jt1.GetElement(l)));
                Assert.Equal(Bits(oneByOne.jt2.GetElement(l)), Bits(block.jt2.GetElement(l)));
            }
        }
    }

    /// <summary>Static world, five bodies (some with frozen axes, some at rest to the bit), a kinematic one, scratch.</summary>
    private static SolverBody[] Bodies(Random rng)
    {
        var sb = new SolverBody[Scratch + 1];
        for (int s = 1; s < 6; s++)
        {
            float m = 1f / Next(rng, 1f, 2000f);
            // A zero in an inverse component means that nothing can push the body along that axis:
            // about one body in three is frozen in Y and one in four in W. X is never zero here.
            var inverse = new Vector4(m, rng.Next(3) == 0 ? 0f : m, m, rng.Next(4) == 0 ? 0f : 1f / Next(rng, 100f, 5000f));
            sb[s].inverse = inverse;
            // A resting body gets negative zeros because -0 + 0 gives +0: a path that adds a zero
            // where the other adds nothing changes the bits, though not the value.
            sb[s].motion = rng.Next(4) == 0
                ? new Vector4(-0f, 0f, -0f, -0f)
                : new Vector4(Next(rng, -20f, 20f), Next(rng, -2f, 2f), Next(rng, -20f, 20f), Next(rng, -2f, 2f));
            sb[s].centerOfMass = new Vector3(Next(rng, -50f, 50f), Next(rng, 0f, 2f), Next(rng, -50f, 50f));
        }
        sb[6].motion = new Vector4(Next(rng, -5f, 5f), 0f, Next(rng, -5f, 5f), 0f);
        sb[6].centerOfMass = new Vector3(Next(rng, -50f, 50f), 1f, Next(rng, -50f, 50f));
        // Slots 1 to 5 come out as moving, since their inverse X is above zero. Slots 0, 6 and 7
        // do not; slot 6 still has a motion, which is what makes it kinematic.
        for (int s = 0; s < sb.Length; s++) sb[s].moves = sb[s].inverse != Vector4.Zero;
        return sb;
    }

    private static void NewContact(Random rng, out Contact k, out ContactInfo info)
    {
        k = default;
        info = default;
        // The upper bound of Next is exclusive, so slots 1 to 6 are drawn and the scratch slot
        // never is. Only a can be the static world; b is redrawn until it differs from a.
        k.a = rng.Next(3) == 0 ? 0 : rng.Next(1, 7);
        do k.b = rng.Next(1, 7); while (k.b == k.a);
        k.friction = Next(rng, 0f, 1f);
        // The cases cover straight up, straight down, level, steep and arbitrary normals. In the
        // steep case rng.Next(2) * 2 - 1 is -1 or 1, so Y starts at -0.9 or 0.9 and keeps a size
        // of at least about 0.63 after normalizing, as 0.9 / sqrt(0.81 + 1 + 0.25) shows.
        info.normal = rng.Next(5) switch
        {
            0 => Vector3.UnitY,
            1 => -Vector3.UnitY,
            2 => Vector3.Normalize(new Vector3(Next(rng, -1f, 1f), 0f, Next(rng, -1f, 1f))),
            3 => Vector3.Normalize(new Vector3(Next(rng, -1f, 1f), 0.9f * (rng.Next(2) * 2 - 1), Next(rng, -0.5f, 0.5f))),
            _ => Vector3.Normalize(new Vector3(Next(rng, -1f, 1f), Next(rng, -1f, 1f), Next(rng, -1f, 1f))),
        };
        info.point = new Vector3(Next(rng, -50f, 50f), Next(rng, 0f, 2f), Next(rng, -50f, 50f));
        info.depth = Next(rng, 0.001f, 0.3f);
        info.bounce = Next(rng, 0f, 1f);
        // Last step's impulse, which the warm start splits along this step's directions.
        info.lastImpulse = rng.Next(8) switch
        {
            0 => Vector3.Zero,
            1 => new Vector3(-0f, -0f, -0f),
            2 => new Vector3(float.NaN, 0f, 1f),
            _ => new Vector3(Next(rng, -3000f, 3000f), Next(rng, -3000f, 3000f), Next(rng, -3000f, 3000f)),
        };
    }

    private static float Next(Random rng, float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);

    /// <summary>
    /// Comparing bits tells -0 from 0, which == calls equal, and accepts a NaN only if the other
    /// side has the very same NaN.
    /// </summary>
    private static uint Bits(float f) => BitConverter.SingleToUInt32Bits(f);

    private static (uint, uint, uint, uint) Bits(Vector4 v) => (Bits(v.X), Bits(v.Y), Bits(v.Z), Bits(v.W));

    private static (uint, uint, uint) Bits(Vector3 v) => (Bits(v.X), Bits(v.Y), Bits(v.Z));

    /// <summary>
    /// AsBytes throws for a struct that holds references, so this works only for structs made of
    /// plain values. Padding bytes are included.
    /// </summary>
    private static byte[] Bytes<T>(ref T value) where T : struct => MemoryMarshal.AsBytes(MemoryMarshal.CreateSpan(ref value, 1)).ToArray();
}
