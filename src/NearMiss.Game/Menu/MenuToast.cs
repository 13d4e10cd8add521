namespace NearMiss.Game;

/// <summary>A short note at the bottom of the screen that fades away by itself, for buttons with nothing else to show.</summary>
public class MenuToast : MonoBehaviour
{
    public Text? label;
    public float showSeconds = 2.2f;

    [NotCopied] public float left;

    public void Show(string message)
    {
        if (label != null) label.text = message;
        left = showSeconds;
        gameObject.SetActive(true);
    }

    protected override void Update()
    {
        // Real time: the note must go even while the game is paused.
        left -= Time.unscaledDeltaTime;
        if (left <= 0f) gameObject.SetActive(false);
    }
}
