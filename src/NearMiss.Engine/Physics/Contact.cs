namespace NearMiss.Engine;

/// <summary>One solid contact of a step, as the solver works on it. The normal points from a to b.</summary>
internal struct Contact
{
    public Rigidbody? a, b;
    public Pair pair;
    public Vector3 normal, point, rA, rB, t1, t2;
    public Vector3 relativeVelocity;
    public float depth, friction, bounce, targetSpeed;
    public float massN, massT1, massT2;
    public float jn, jt1, jt2;
}
