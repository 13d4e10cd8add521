using System.Runtime.InteropServices;

namespace NearMiss.Engine;

/// <summary>
/// One solid contact of a step, as the warm start reads it in the order pair finding found it. The normal
/// points from a to b; a and b are solver slots (0 is the static world). The velocity passes work on
/// <see cref="ContactBlock"/>s instead; lane is where this contact sits there.
/// </summary>
internal struct Contact
{
    /// <summary>
    /// What last step's impulse, split along the normal and the two tangents, does to each side: velocity
    /// change, and turn about the vertical in W. The prepare works them out; the warm start only sums them.
    /// </summary>
    public Vector4 warmA1, warmA2, warmA3, warmB1, warmB2, warmB3;

    /// <summary>Whether there is a warm start at all: a contact that did not press last step starts from nothing.</summary>
    public bool warm;
    public float friction;
    public int a, b;

    /// <summary>The contact's place in the velocity passes' order: lane / 4 is its block, lane % 4 its lane there.</summary>
    public int lane;

    /// <summary>Whether a push changes that side at all: static and kinematic slots are left unwritten.</summary>
    public bool movesA, movesB;
}

/// <summary>What a contact brings from pair finding and hands back to its pair, kept apart from the passes' data.</summary>
internal struct ContactInfo
{
    public Pair pair;
    public Vector3 normal, point, lastImpulse;
    public float depth, bounce;
    public Vector3 relativeVelocity;
}

/// <summary>What the push-out passes read of a contact, and nothing else, as they go through every contact twice.</summary>
internal struct PushContact
{
    /// <summary>The contact's normal, nought in W.</summary>
    public Vector4 normal;
    public float depth, weight;
    public int a, b;
    public bool movesA, movesB;
}

/// <summary>A body's share of the solver's work, kept in one array so the iterations touch no objects.</summary>
// A multiple of sixteen bytes, so that the four-wide fields of a slot never straddle a cache line.
[StructLayout(LayoutKind.Sequential, Size = 80)]
internal struct SolverBody
{
    /// <summary>Velocity, and spin about the vertical in W.</summary>
    public Vector4 motion;

    /// <summary>Inverse mass per axis (zero on frozen axes), and inverse resistance to turning in W.</summary>
    public Vector4 inverse;

    public Vector4 correction;

    // The centre is read four floats at a time; a field after it keeps that read inside the slot.
    public Vector3 centerOfMass, levelSpin;

    /// <summary>Whether levelSpin is anything but nought.</summary>
    public bool tilts;

    /// <summary>Whether inverse is anything but nought: a push can change the slot.</summary>
    public bool moves;
}
