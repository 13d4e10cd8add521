namespace NearMiss.Game;

/// <summary>
/// The challenge scene's judge: it shows the chosen level's target, compares the run's figures with it every
/// frame, and raises the run's outcome flags; a win stores the unlock key of the ladder's next level.
/// </summary>
public partial class LevelManager : MonoBehaviour
{
    [NotCopied] public Quor_PlayerHandler? handler;
    [NotCopied] public int targetcloseCalls;
    [NotCopied] public float targetspeed;
    [NotCopied] public float targetDistance;
    [NotCopied] public float targetpoints;
    public Text? targetLabel;
    public Text? targetLabel2;
    public Text? targetLabel3;
    public GameObject? targetPanel;

    /// <summary>Seconds the large target line stays up before the small one takes its place.</summary>
    public float timer = 3f;

    [NotCopied] public bool once;

    protected override void Awake() => once = false;

    protected override void Start()
    {
        handler = FindObjectOfType<Quor_PlayerHandler>();
        if (targetLabel != null) targetLabel.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        // The car is spawned by the gameplay handler's start, which may come after ours.
        if (handler == null || handler.destroyed) handler = FindObjectOfType<Quor_PlayerHandler>();

        if (targetLabel2 != null && targetLabel2.gameObject.activeSelf)
        {
            if (timer >= 0f) timer -= Time.deltaTime;
            if (timer <= 0f)
            {
                targetLabel2.gameObject.SetActive(false);
                if (targetLabel != null) targetLabel.gameObject.SetActive(true);
            }
        }
        if (targetLabel2 != null && targetLabel != null) targetLabel2.text = targetLabel.text;

        if (handler == null) return;
        targetcloseCalls = handler.nearMisses;
        targetspeed = handler.speed;
        targetDistance = handler.distance;
        targetpoints = handler.score;

        if (ChallengeTargets.Of(levelNumber) is { } target) Judge(target);
        SetTarget();
    }

    private void Judge(ChallengeTarget target)
    {
        if (targetLabel != null) targetLabel.text = target.text;
        // The limit is looked at before the goal: a run that crosses both in one frame is lost and won.
        if (target.IsLost(targetDistance)) General.gameOver = true;
        if (!target.IsMet(targetDistance, targetspeed, targetpoints, targetcloseCalls)) return;
        General.levelComplete = true;
        if (target.unlockKey != null) ProgressFlags.Set(target.unlockKey);
    }

    /// <summary>Shows the target panel with the target line, the first time only.</summary>
    public void SetTarget()
    {
        if (once) return;
        once = true;
        if (targetPanel != null) targetPanel.SetActive(true);
        if (targetLabel3 != null && targetLabel != null) targetLabel3.text = targetLabel.text;
    }
}
