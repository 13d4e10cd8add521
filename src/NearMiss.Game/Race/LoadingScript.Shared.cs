namespace NearMiss.Game;

public partial class LoadingScript
{
    /// <summary>The scene the loading screen goes on to.</summary>
    public static string levelToLoadName = "MainMenuNew";

    /// <summary>The menu has started; the loading screen clears it.</summary>
    public static bool fromMenu;
}
