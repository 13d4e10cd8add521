namespace NearMiss.Game;

public partial class General
{
    /// <summary>The run is lost; cleared when a race scene starts.</summary>
    public static bool gameOver;

    /// <summary>The challenge is won; cleared when a race scene starts.</summary>
    public static bool levelComplete;
}
