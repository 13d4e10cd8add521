namespace NearMiss.Game;

public partial class LevelManager
{
    /// <summary>The chosen challenge, 1 to 40.</summary>
    public static int levelNumber = 1;
}
