namespace NearMiss.Game;

/// <summary>
/// The race's flow panel: it turns the run's outcome flags into the challenge scene's result label, result
/// buttons and level event, and it carries the pause, resume, quit and main-menu buttons of every race scene.
/// </summary>
public partial class General : MonoBehaviour
{
    public GameObject? quitPanel;
    public Text? mainMenuLabel;
    public Text? levelcompleteLabel;
    [NotCopied] public bool once;

    /// <summary>Cleared when a race starts; nothing sets it.</summary>
    public static bool nextlevel;

    [NotCopied] public bool sendEventOnce;
    public GameObject? playAgainBtn;
    public GameObject? nextLvlBtn;
    [NotCopied] public bool completed;

    /// <summary>The scene whose runs are challenges; only there do the flags show a result.</summary>
    public const string ChallengeScene = "11-Levels";

    public const string FailedText = "关卡失败";
    public const string CompletedText = "关卡胜利";

    protected override void Start()
    {
        completed = false;
        nextlevel = false;
        gameOver = false;
        levelComplete = false;
        RaceAudio.Current.masterVolume = PlayerPrefs.GetFloat(ProgressKeys.Sound, ProgressKeys.SoundRaceDefault);
    }

    protected override void Update()
    {
        // Failure is looked at first: when both flags rise in one frame the buttons and the event are a
        // failure's, while the label ends on the win.
        if (gameOver)
        {
            if (InChallenge())
            {
                if (levelcompleteLabel != null) levelcompleteLabel.text = FailedText;
                LevelFailed();
                SendLevelEvent("LevelFailed");
            }
            once = true;
        }
        if (levelComplete)
        {
            if (InChallenge())
            {
                LevelCompleted();
                if (levelcompleteLabel != null) levelcompleteLabel.text = CompletedText;
                MenuScript.check = true;
                SendLevelEvent("LevelCompleted");
            }
            once = true;
        }
    }

    private static bool InChallenge() => SceneManager.GetActiveScene().name == ChallengeScene;

    private void SendLevelEvent(string outcome)
    {
        if (sendEventOnce) return;
        sendEventOnce = true;
        Analytics.CustomEvent(LevelEventName(LevelManager.levelNumber), new Dictionary<string, object> { [outcome] = 1 });
    }

    /// <summary>"Level " and the challenge number, as the level events are named.</summary>
    public static string LevelEventName(int levelNumber) =>
        "Level " + levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
