namespace NearMiss.Game;

/// <summary>
/// Counts the start wait down on the HUD, "3", "2", "1", then "出发！" the moment the player has the car, so
/// the seconds of rolling in before the controls answer read as a start rather than a game that ignores
/// its keys. It runs on game time: a pause during the wait holds the count.
/// </summary>
public sealed class RaceCountdown : MonoBehaviour
{
    public const string GoText = "出发！";

    /// <summary>How long "出发！" stays up once the race has started.</summary>
    public const float GoSeconds = 0.8f;

    /// <summary>Seconds before the start from which the numbers show.</summary>
    public const int CountFrom = 3;

    public Text? label;

    [NotCopied] public float elapsed;
    [NotCopied] public float sinceStart = -1f;

    protected override void Update()
    {
        if (label == null) return;
        var handler = Quor_GamePlayHandler.Instance;
        if (handler == null) return;
        float dt = Time.deltaTime;
        if (!handler.gameStarted)
        {
            elapsed += dt;
            float left = Quor_GamePlayHandler.StartWaitSeconds - elapsed;
            // The wait's own timer decides the start; this count only shows it, and never reaches 0 on its own.
            int shown = Math.Clamp((int)MathF.Ceiling(left), 1, CountFrom);
            Show(left <= CountFrom ? Digit(shown) : "", left > 0f ? 1f - Fraction(left) : 1f);
            return;
        }
        if (sinceStart < 0f) sinceStart = 0f;
        else sinceStart += dt;
        Show(sinceStart < GoSeconds ? GoText : "", sinceStart / GoSeconds);
    }

    private static readonly string[] Digits = ["0", "1", "2", "3"];

    private static string Digit(int n) => Digits[n];

    private static float Fraction(float left) => left - MathF.Floor(left);

    /// <summary>Each text pops in large and settles within its second; an empty text hides the label.</summary>
    private void Show(string text, float age)
    {
        var l = label!;
        if (!ReferenceEquals(l.text, text) && l.text != text) l.text = text;
        float t = Mathf.Clamp01(age);
        float scale = Mathf.Lerp(1.5f, 1f, Mathf.Clamp01(t * 4f));
        l.transform.localScale = new Vector3(scale, scale, 1f);
        var c = l.color;
        l.color = new Color(c.r, c.g, c.b, 1f - Mathf.Clamp01((t - 0.75f) * 4f));
    }
}
