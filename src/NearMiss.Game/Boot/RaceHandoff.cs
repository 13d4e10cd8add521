namespace NearMiss.Game;

/// <summary>
/// Command-line choices go where the menu would put them, so a race started directly behaves exactly like
/// one started from the garage.
/// </summary>
public static class RaceHandoff
{
    public static void Apply(GameOptions options)
    {
        if (options.Mode is { } mode) PlayerPrefs.SetInt("SelectedModeIndex", mode);
        if (options.Car is { } car)
        {
            MenuScript.selectedCar = car;
            MenuScript.carcounter = car + 1;
            // Only a car the player owns becomes the garage's choice for later sessions, as its select
            // button would make it; any car may still be driven in this one.
            if (CarCatalogue.Find(car + 1) is { } entry && (entry.number == 1 || ProgressFlags.IsSet(entry.ownershipFlag)))
                PlayerPrefs.SetInt(ProgressKeys.LastSelectedCar, car);
        }
        if (options.Level is { } level)
        {
            LevelManager.levelNumber = level;
            // As the ladder's button would: after a win the menu opens on this level's ladder.
            MenuScript.modeNum = MenuScript.LadderOf(level);
        }
        Autopilot = options.Autopilot;
    }

    /// <summary>Scales every scene's traffic (the benchmark doubles it).</summary>
    public static float TrafficDensity { get; set; } = 1f;

    /// <summary>The built-in driver takes the player's car when the race spawns it.</summary>
    public static bool Autopilot { get; set; }
}
