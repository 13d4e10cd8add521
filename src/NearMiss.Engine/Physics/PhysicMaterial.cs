namespace NearMiss.Engine;

/// <summary>How a surface slides and bounces. Two touching surfaces use the average of their values.</summary>
public sealed class PhysicMaterial
{
    public string name = "";
    public float dynamicFriction = 0.3f;
    public float bounciness = 0.1f;
}
