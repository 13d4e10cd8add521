namespace NearMiss.Game;

/// <summary>The pause screen of a race scene, as <see cref="RaceUi.BuildPausePanel"/> made it.</summary>
public sealed record RacePauseUi(
    General general,
    Canvas canvas,
    RacePausePanel pausePanel,
    Button pauseButton,
    GameObject pauseMenu,
    Button resumeButton,
    Button restartButton,
    Button mainMenuButton,
    Button quitButton,
    GameObject quitPanel,
    Button quitYesButton,
    Button quitNoButton);

/// <summary>The game-over screen with its results panel, as <see cref="RaceUi.BuildGameOverCanvas"/> made it.</summary>
public sealed record RaceGameOverUi(
    Canvas canvas,
    Quor_Scoreboard scoreboard,
    RectTransform panel,
    SlideIn slideIn,
    Text title,
    RectTransform targetSlot,
    Button restartButton,
    Button mainMenuButton,
    Button? nextLevelButton);

/// <summary>The challenge scene's target lines, target panel and result widgets, as <see cref="RaceUi.BuildChallengePanels"/> made them.</summary>
public sealed record ChallengeUi(
    LevelManager levelManager,
    Text targetLabel,
    Text targetLabel2,
    Text targetLabel3,
    GameObject targetPanel,
    Text resultLabel);

/// <summary>
/// Builds the race scenes' own screens over the HUD: the pause screen, the game-over results and, in the
/// challenge scene, the target lines and result widgets. The buttons are bound to the gameplay handler and
/// the flow panel here; the scene builder hands the returned canvases to the handler.
/// </summary>
public static partial class RaceUi
{
    public const int PauseSorting = 20;
    public const int GameOverSorting = 30;

    internal static Text Caption(string name, Transform parent, string text, Vector2 offset, Vector2 size, int fontSize = 26,
        TextAnchor align = TextAnchor.MiddleLeft, Color? color = null) =>
        UiKit.Label(name, parent, text, UiKit.Center, offset, size, fontSize, align, color ?? UiTheme.TextDim);

    /// <summary>A number the results count up to: it holds the final text before the count starts.</summary>
    internal static Text Figure(string name, Transform parent, Vector2 offset, Vector2 size, int fontSize = 30,
        Color? color = null)
    {
        var label = UiKit.Label(name, parent, "0", UiKit.Center, offset, size, fontSize, TextAnchor.MiddleRight, color);
        var count = label.gameObject.AddComponent<CountUp>();
        count.target = label;
        count.duration = 1.2f;
        return label;
    }
}
