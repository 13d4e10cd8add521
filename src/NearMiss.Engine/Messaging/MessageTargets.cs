namespace NearMiss.Engine;

/// <summary>
/// Whether a message sent by name would reach a method. Messages fail silently when a name is mistyped,
/// so scene data that names methods (an animation's end message, a scroll's end message) is checked with this.
/// </summary>
public static class MessageTargets
{
    /// <summary>True when a behaviour of this type has a method of this name taking no argument or one.</summary>
    public static bool Answers(Type behaviourType, string methodName) => Messages.Answers(behaviourType, methodName);

    /// <summary>True when some behaviour on the object would answer the message.</summary>
    public static bool Answers(GameObject target, string methodName)
    {
        foreach (var c in target.components)
            if (c is Behaviour && Messages.Answers(c.GetType(), methodName)) return true;
        return false;
    }
}
