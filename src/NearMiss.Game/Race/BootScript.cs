namespace NearMiss.Game;

/// <summary>
/// The component of the application's first scene (build index 0): it sends the player on to the menu
/// through the loading screen, which needs its target set before it opens.
/// </summary>
public class BootScript : MonoBehaviour
{
    public const string MenuScene = "MainMenuNew";
    public const string LoadingScene = "LoadingScreen";

    protected override void Start()
    {
        LoadingScript.levelToLoadName = MenuScene;
        SceneManager.LoadScene(LoadingScene);
    }
}
