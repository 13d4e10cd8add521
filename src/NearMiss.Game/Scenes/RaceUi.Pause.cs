/*
 * Builds the pause side of the race interface: a button on the HUD, and a separate canvas holding
 * the pause menu and the quit question. Button presses go to two objects, General for the flow and
 * the race handler for the race itself, and some need both. Menu and question start hidden; the
 * components that drive them sit on the canvas object, which stays active. The returned record
 * lets the scene builder attach the challenge panels and ad points.
 */
namespace NearMiss.Game;

public static partial class RaceUi
{
    public const string PauseText = "暂停";
    public const string ResumeText = "继续";
    public const string RestartText = "重新开始";
    /// <summary>
    /// Also the caption of the main menu button on the results screen, so a change here shows in
    /// both places.
    /// </summary>
    public const string MainMenuText = "主菜单";
    public const string QuitText = "退出游戏";
    public const string QuitQuestion = "确定退出游戏？";
    public const string QuitYesText = "退出";
    public const string QuitNoText = "取消";

    /// <summary>
    /// The flow panel, the pause button on the HUD, and the pause screen on a canvas of its own: the menu
    /// (resume, restart, main menu, quit) that opens on the handler's paused moment, and the quit question.
    /// Cancelling the question goes back to the race, since leaving it restarts time.
    /// </summary>
    public static RacePauseUi BuildPausePanel(Quor_GamePlayHandler handler, Canvas gameplayCanvas)
    {
        var general = new GameObject("General").AddComponent<General>();

        var pauseButton = UiKit.Button("PauseButton", gameplayCanvas.transform, PauseText, UiKit.TopRight, UiKit.V(-24, 24),
            UiKit.V(120, 56), fontSize: 24);
        // Pausing calls General first and the handler second; resuming adds them the other way
        // round. The handler's Paused method is hooked to pause, resume and the question's No, so
        // a change to it affects all three.
        pauseButton.onClick.AddListener(general.PauseGame);
        pauseButton.onClick.AddListener(handler.Paused);

        var canvas = UiKit.Canvas("Pause Canvas", PauseSorting);
        // Kept on the canvas and not on the menu, since a component on a hidden object would not
        // be updated.
        var panel = canvas.gameObject.AddComponent<RacePausePanel>();

        var menu = UiKit.Cover("PauseMenu", canvas.transform).gameObject;
        var cardImage = UiKit.Panel("PauseCard", menu.transform, UiKit.Center, Vector2.Zero, UiKit.V(460, 500));
        UiParts.Shadowed(cardImage, 10f);
        var card = cardImage.transform;
        UiKit.Label("PauseTitle", card, PauseText, UiKit.Top, UiKit.V(0, 30), UiKit.V(400, 64), 44, color: UiTheme.Accent);
        // A container apart from the card, so the buttons can be switched without hiding the card
        // and its title.
        var buttons = UiKit.Full("PauseButtons", card).gameObject;
        var resume = MenuButton(buttons.transform, "ResumeButton", ResumeText, 0, UiTheme.Accent);
        resume.onClick.AddListener(handler.Paused);
        resume.onClick.AddListener(general.Resume);
        var restart = MenuButton(buttons.transform, "RestartButton", RestartText, 1);
        restart.onClick.AddListener(handler.RestartGame);
        var mainMenu = MenuButton(buttons.transform, "MainMenuButton", MainMenuText, 2);
        mainMenu.onClick.AddListener(general.MainMenu);
        // Gets its listener further down, once the panel it opens exists.
        var quit = MenuButton(buttons.transform, "QuitButton", QuitText, 3);
        menu.SetActive(false);
        panel.pauseMenu = menu;
        panel.pauseButtons = buttons;

        // Created after the menu on the same canvas, so it is drawn on top.
        var quitPanel = UiKit.Cover("QuitPanel", canvas.transform).gameObject;
        // Opaque: the pause menu lies right under the question.
        var quitImage = UiKit.Panel("QuitCard", quitPanel.transform, UiKit.Center, Vector2.Zero, UiKit.V(560, 260),
            new Color(0.1f, 0.12f, 0.18f, 1f));
        UiParts.Shadowed(quitImage, 10f);
        var quitCard = quitImage.transform;
        UiKit.Label("QuitQuestion", quitCard, QuitQuestion, UiKit.Top, UiKit.V(0, 40), UiKit.V(500, 70), 34);
        var yes = UiKit.Button("QuitYesButton", quitCard, QuitYesText, UiKit.Bottom, UiKit.V(-130, -36), UiKit.V(220, 70),
            color: UiTheme.Bad);
        yes.onClick.AddListener(general.QuitGameYes);
        var no = UiKit.Button("QuitNoButton", quitCard, QuitNoText, UiKit.Bottom, UiKit.V(130, -36), UiKit.V(220, 70));
        // Closing the question is followed by the same two calls as the resume button, in the same
        // order.
        no.onClick.AddListener(general.QuitGameNo);
        no.onClick.AddListener(handler.Paused);
        no.onClick.AddListener(general.Resume);
        quitPanel.SetActive(false);
        quit.onClick.AddListener(() => quitPanel.SetActive(true));
        general.quitPanel = quitPanel;

        // The keys component gets the buttons themselves, so it needs no copy of their listeners.
        var keys = canvas.gameObject.AddComponent<RacePauseKeys>();
        keys.pauseButton = pauseButton;
        keys.resumeButton = resume;
        keys.quitNoButton = no;

        // Several neighbouring arguments are buttons, so swapping two would still compile and only
        // show up as wrong behaviour.
        return new RacePauseUi(general, canvas, panel, pauseButton, menu, resume, restart, mainMenu, quit, quitPanel, yes, no);
    }

    /// <summary>
    /// Rows are 88 apart and 70 high, leaving gaps of 18. Row 3 starts at 124 + 264 = 388 and ends
    /// at 458, inside the 500-high card; a fifth row would end at 546 and need a taller one.
    /// </summary>
    private static Button MenuButton(Transform parent, string name, string text, int row, Color? color = null) =>
        UiKit.Button(name, parent, text, UiKit.Top, UiKit.V(0, 124 + row * 88), UiKit.V(340, 70), color: color, fontSize: 30);
}
