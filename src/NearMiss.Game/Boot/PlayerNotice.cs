namespace NearMiss.Game;

/// <summary>
/// A note the player must read once after the game starts, such as a save that could not be read. The
/// session leaves it here; the menu takes it, so it shows the first time the menu opens and never again.
/// </summary>
public static class PlayerNotice
{
    private static string? pending;

    public static void Leave(string? message) => pending = message;

    /// <returns>The note, or null; either way none is left.</returns>
    public static string? Take()
    {
        var message = pending;
        pending = null;
        return message;
    }
}
