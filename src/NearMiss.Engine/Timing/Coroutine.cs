using System.Collections;

namespace NearMiss.Engine;

/// <summary>A running waiting routine; nested routines run on its stack.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour owner;
    internal readonly Stack<IEnumerator> stack = new(2);
    internal object? waitingOn;
    internal double resumeAt;

    /// <summary>The frame (or, waiting for a fixed update, the physics step) it last yielded on.</summary>
    internal int yieldedAt;

    public bool isDone { get; internal set; }

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }
}

/// <summary>Waits the given seconds of scaled game time: a paused game (time scale 0) holds it.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public readonly float seconds = seconds;
}

/// <summary>Waits real seconds, paused game or not.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public readonly float seconds = seconds;
}

public sealed class WaitForFixedUpdate;

public sealed class WaitForEndOfFrame;

public sealed class WaitUntil(Func<bool> predicate)
{
    public readonly Func<bool> predicate = predicate;
}

public sealed class WaitWhile(Func<bool> predicate)
{
    public readonly Func<bool> predicate = predicate;
}
