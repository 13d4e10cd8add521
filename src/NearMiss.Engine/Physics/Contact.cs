namespace NearMiss.Engine;

/// <summary>
/// One solid contact of a step, as the solver works on it. The normal points from a to b; a and b are solver
/// slots (0 is the static world). It is kept small, as the solver's passes read every contact again and again.
/// </summary>
internal struct Contact
{
    /// <summary>
    /// The three directions the solver pushes along (the normal and two tangents) by columns: lane i of colX
    /// is direction i's x and so on, armA and armB hold each side's yaw levers and spin the level-spin parts,
    /// so all three speeds come out of a few four-wide multiply-adds.
    /// </summary>
    public Vector4 colX, colY, colZ, armA, armB, spin;
    public float massN, massT1, massT2;
    public float jn, jt1, jt2;
    public float targetSpeed, friction, bounce, depth, pushWeight;
    public int a, b;

    /// <summary>Whether a push changes that side at all: static and kinematic slots are left unwritten.</summary>
    public bool movesA, movesB;
    public Pair pair;
    public Vector3 normal, t1, t2, point, relativeVelocity, lastImpulse;

    /// <summary>A direction with one side's yaw lever in W, so that a push on that side is one four-wide update.</summary>
    public readonly Vector4 NormalA => new(normal, armA.X);
    public readonly Vector4 NormalB => new(normal, armB.X);
    public readonly Vector4 Tangent1A => new(t1, armA.Y);
    public readonly Vector4 Tangent1B => new(t1, armB.Y);
    public readonly Vector4 Tangent2A => new(t2, armA.Z);
    public readonly Vector4 Tangent2B => new(t2, armB.Z);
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
