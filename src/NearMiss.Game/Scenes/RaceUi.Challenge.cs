namespace NearMiss.Game;

public static partial class RaceUi
{
    public const string TargetCaption = "目标：";

    /// <summary>
    /// The challenge scene's part: the level manager with its target lines on the HUD (a large one for the
    /// first seconds, then a small one at the top), its target panel on the results panel under the result
    /// label, and the flow panel's result label and result buttons (play again, next level).
    /// </summary>
    public static ChallengeUi BuildChallengePanels(General general, Canvas gameplayCanvas, RaceGameOverUi gameOver)
    {
        if (gameOver.nextLevelButton is not { } next)
            throw new ArgumentException("the challenge scene's results need the next-level button", nameof(gameOver));

        var manager = new GameObject("Level Manager").AddComponent<LevelManager>();
        var hud = gameplayCanvas.transform;

        var small = UiKit.Label("TargetLabel", hud, "", UiKit.Top, UiKit.V(0, 20), UiKit.V(720, 48), 30, color: UiTheme.Gold);
        var large = UiKit.Label("TargetLabel2", hud, "", UiKit.V(0.5f, 0.32f), Vector2.Zero, UiKit.V(1100, 96), 60,
            color: UiTheme.Gold);
        manager.targetLabel = small;
        manager.targetLabel2 = large;

        var panel = UiKit.Full("TargetPanel", gameOver.targetSlot.transform).gameObject;
        Caption("TargetCaption", panel.transform, TargetCaption, UiKit.V(-250, 0), UiKit.V(120, 40), 26, TextAnchor.MiddleRight);
        var onPanel = Caption("TargetLabel3", panel.transform, "", UiKit.V(70, 0), UiKit.V(520, 40), 26, color: UiTheme.Text);
        panel.SetActive(false);
        manager.targetLabel3 = onPanel;
        manager.targetPanel = panel;

        general.levelcompleteLabel = gameOver.title;
        general.playAgainBtn = gameOver.restartButton.gameObject;
        general.nextLvlBtn = next.gameObject;

        return new ChallengeUi(manager, small, large, onPanel, panel, gameOver.title);
    }
}
