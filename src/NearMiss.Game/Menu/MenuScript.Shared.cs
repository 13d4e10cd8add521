namespace NearMiss.Game;

/// <summary>What the menu hands to the race and back, kept for the whole process.</summary>
public partial class MenuScript
{
    public static int selectedCar;
    public static int carcounter = 1;
    public static bool color, spoiler, hood, neon, rim;
    public static bool engine, suspension, brake;
    public static int modeNum;
    public static bool fromGamePlay;
    public static bool check;
    public static int cashBackBtnValue;
}
