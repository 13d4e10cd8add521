namespace NearMiss.Game;

/// <summary>The main menu's credits button: the credits scene opens through the loading screen like every scene.</summary>
public class CreditsLink : MonoBehaviour
{
    public const string CreditsScene = "Credits";

    public void OpenCredits()
    {
        LoadingScript.levelToLoadName = CreditsScene;
        SceneManager.LoadScene(BootScript.LoadingScene);
    }
}
