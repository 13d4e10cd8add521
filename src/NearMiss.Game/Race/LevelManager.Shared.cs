namespace NearMiss.Game;

public partial class LevelManager
{
    /// <summary>The chosen challenge, 1 to 40; 0 until the menu picks one, a run that is neither won nor lost.</summary>
    public static int levelNumber;
}
