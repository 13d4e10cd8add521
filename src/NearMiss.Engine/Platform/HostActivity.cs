namespace NearMiss.Engine;

/// <summary>
/// The application that hosts the game (advertising, account, publisher panels). The game reaches it only
/// by method name through <see cref="HostBridge.Call"/>, so a host declares its entry points as public
/// instance methods taking strings, on a class of its own derived from this one.
/// </summary>
public abstract class HostActivity
{
}
