namespace NearMiss.Engine;

/// <summary>
/// One solid contact of a step, as the velocity passes work on it: only what they read, as they read every
/// contact again and again. The normal points from a to b; a and b are solver slots (0 is the static world).
/// </summary>
internal struct Contact
{
    /// <summary>
    /// The three directions the solver pushes along (the normal and two tangents) by columns: lane i of colX
    /// is direction i's x and so on, armA and armB hold each side's yaw levers and spin the level-spin parts,
    /// so all three speeds come out of a few four-wide multiply-adds.
    /// </summary>
    public Vector4 colX, colY, colZ, armA, armB, spin;

    /// <summary>The same directions by rows, with one side's yaw lever in W, so a push on a side is one four-wide update.</summary>
    public Vector4 normalA, tangent1A, tangent2A, normalB, tangent1B, tangent2B;

    // Kept in this order: the prepare writes the three masses as one Vector3.
    public float massN, massT1, massT2, targetSpeed;
    public float jn, jt1, jt2, friction;
    public int a, b;

    /// <summary>Whether a push changes that side at all: static and kinematic slots are left unwritten.</summary>
    public bool movesA, movesB;
}

/// <summary>What a contact brings from pair finding and hands back to its pair, kept apart from the passes' data.</summary>
internal struct ContactInfo
{
    public Pair pair;
    public Vector3 normal, point, lastImpulse;
    public float depth, bounce;
    public Vector3 t1, t2, relativeVelocity;
}

/// <summary>What the push-out passes read of a contact: a few of them fit a cache line.</summary>
internal struct PushContact
{
    /// <summary>The contact's normal, nought in W.</summary>
    public Vector4 normal;
    public float depth, weight;
    public int a, b;
    public bool movesA, movesB;
}

/// <summary>A body's share of the solver's work, kept in one array so the iterations touch no objects.</summary>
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
