namespace NearMiss.Game;

/// <summary>
/// The credits scene: plays its music while the names roll by, and goes back to the first scene when
/// the roll ends (its scrolling animation calls <see cref="OnTweenFinished"/> by name) or the player
/// presses back.
/// </summary>
public class Credits : MonoBehaviour
{
    public const int FirstScene = 0;

    protected override void Start()
    {
        Time.timeScale = 1f;
        GetComponent<AudioSource>()?.Play();
    }

    protected override void Update()
    {
        if (Input.backKeyDown) Back();
    }

    /// <summary>The back key and the back button: the game starts over.</summary>
    public void Back() => SceneManager.LoadScene(FirstScene);

    public void OnTweenFinished() => SceneManager.LoadScene(FirstScene);
}
