namespace NearMiss.Game;

/// <summary>
/// The credits scene: plays its music while the names roll by, and goes back to the first scene when
/// the roll ends or the player presses back.
/// </summary>
public class Credits : MonoBehaviour
{
    public const int FirstScene = 0;

    /// <summary>The rolling names; it rises at <see cref="scrollSpeed"/> until it has left the top of the screen.</summary>
    public RectTransform? roll;

    /// <summary>Reference pixels per second.</summary>
    public float scrollSpeed = 60f;

    private bool _rolledOff;

    protected override void Start()
    {
        Time.timeScale = 1f;
        GetComponent<AudioSource>()?.Play();
    }

    protected override void Update()
    {
        if (Input.backKeyDown)
        {
            SceneManager.LoadScene(FirstScene);
            return;
        }
        Roll();
    }

    /// <summary>The end of the roll.</summary>
    public void OnTweenFinished() => SceneManager.LoadScene(FirstScene);

    private void Roll()
    {
        if (roll == null || _rolledOff) return;
        roll.anchoredPosition -= new Vector2(0f, scrollSpeed * Time.unscaledDeltaTime);
        var rect = roll.CanvasRect;
        if (rect.Y + rect.Height > 0f) return;
        _rolledOff = true;
        OnTweenFinished();
    }
}
