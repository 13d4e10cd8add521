namespace NearMiss.Engine;

/// <summary>
/// One solid contact of a step, as the solver works on it. The normal points from a to b; a and b are solver
/// slots (0 is the static world). Each direction the solver pushes along (the normal and two tangents) is kept
/// once per side with that side's yaw lever in W, so a push is a single four-wide update.
/// </summary>
internal struct Contact
{
    public Vector4 nA, nB, t1A, t1B, t2A, t2B;

    /// <summary>
    /// The same directions by columns: lane i of colX is direction i's x and so on, armA and armB hold the yaw
    /// levers and spin the level-spin parts, so all three speeds come out of a few four-wide multiply-adds.
    /// </summary>
    public Vector4 colX, colY, colZ, armA, armB, spin;
    public float spinN, spinT1, spinT2;
    public float massN, massT1, massT2;
    public float jn, jt1, jt2;
    public float targetSpeed, friction, bounce, depth, pushWeight;
    public int a, b;

    /// <summary>Whether a push changes that side at all: static and kinematic slots are left unwritten.</summary>
    public bool movesA, movesB;
    public Pair pair;
    public Vector3 normal, point, relativeVelocity;
}

/// <summary>A body's share of the solver's work, kept in one array so the iterations touch no objects.</summary>
internal struct SolverBody
{
    /// <summary>Velocity, and spin about the vertical in W.</summary>
    public Vector4 motion;

    /// <summary>Inverse mass per axis (zero on frozen axes), and inverse resistance to turning in W.</summary>
    public Vector4 inverse;

    public Vector4 correction;
    public Vector3 levelSpin, centerOfMass;
}
