namespace NearMiss.Game;

/// <summary>What the menu hands to the race and back, kept for the whole process.</summary>
public partial class MenuScript
{
    /// <summary>The car the race spawns, 0-based (car number - 1).</summary>
    public static int selectedCar;

    /// <summary>The car number shown in the garage, 1 to 15.</summary>
    public static int carcounter = 1;

    // The open customization category; the garage camera and the showroom car turn towards it.
    public static bool color = true, spoiler, hood, neon, rim;

    // The upgrade stat the buy button acts on.
    public static bool engine, suspension, brake;

    /// <summary>The open challenge ladder: 1 speed, 2 distance, 3 overtake, 4 score.</summary>
    public static int modeNum;

    /// <summary>The race asked for the next challenge: the menu reopens the ladder.</summary>
    public static bool fromGamePlay;

    /// <summary>A challenge was won; from then on the loading screen skips its second wait.</summary>
    public static bool check;

    /// <summary>The screen the cash screen returns to: 1 main menu, 2 garage, 3 environment panel.</summary>
    public static int cashBackBtnValue;
}
