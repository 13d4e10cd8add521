namespace NearMiss.Desktop;

/// <summary>
/// Alt+Enter is the window's full-screen key: its Enter must not also reach the game, where it would confirm
/// the menu's choice (and could spend coins). An Enter that began with Alt stays the window's until let go,
/// even if Alt is released first.
/// </summary>
public sealed class AltEnterGuard
{
    private bool _held;

    /// <returns>Whether the game sees Enter down this frame.</returns>
    public bool GameSeesEnter(bool altDown, bool enterDown)
    {
        if (!enterDown) _held = false;
        else if (altDown) _held = true;
        return enterDown && !_held;
    }
}
