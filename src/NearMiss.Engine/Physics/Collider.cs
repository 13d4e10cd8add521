namespace NearMiss.Engine;

public abstract class Collider : Behaviour
{
    public bool isTrigger;
}
