namespace NearMiss.Game;

public static partial class RaceUi
{
    public const string ResultsTitle = "比赛结束";
    public const string PlayAgainText = "再玩一次";
    public const string NextLevelText = "下一关";

    public static readonly Vector2 ResultsSize = new(860f, 660f);

    /// <summary>Where the results panel starts its slide: below the screen.</summary>
    public static readonly Vector2 ResultsHidden = new(0f, 720f);

    // Columns of the results table, centre-relative x: caption, figure, unit, money.
    private const float CaptionX = -270f, FigureX = -10f, UnitX = 136f, MoneyX = 300f;

    /// <summary>
    /// The game-over canvas, hidden, with the results panel: the score, the four figures of the run with the
    /// money each earned, the total, and the buttons to play again, go to the main menu and, in the challenge
    /// scene, go on to the next level (hidden until a win shows it). Every number counts up when the panel
    /// slides in.
    /// </summary>
    public static RaceGameOverUi BuildGameOverCanvas(Quor_GamePlayHandler handler, bool challenge = false)
    {
        var canvas = UiKit.Canvas("Game Over Canvas", GameOverSorting, enabled: false);
        UiKit.Cover("GameOverCover", canvas.transform, new Color(0f, 0f, 0f, 0.6f));
        // The panel slides as a whole: the card and its shadow ride together.
        var panel = UiKit.Rect("ResultsPanel", canvas.transform, UiKit.Center, Vector2.Zero, ResultsSize);
        var board = panel.gameObject.AddComponent<Quor_Scoreboard>();
        var slide = panel.gameObject.AddComponent<SlideIn>();
        slide.target = panel;
        slide.from = ResultsHidden;
        slide.startsBelowWindow = true;
        slide.to = Vector2.Zero;
        slide.duration = 0.55f;
        slide.ease = Ease.OutBack;

        var card = UiKit.Panel("ResultsCard", panel.transform, UiKit.Center, Vector2.Zero, ResultsSize);
        UiParts.Shadowed(card, 10f);
        var t = card.transform;
        var title = UiKit.Label("ResultTitle", t, ResultsTitle, UiKit.Center, UiKit.V(0, -292), UiKit.V(760, 64), 46,
            color: UiTheme.Accent);
        var targetSlot = UiKit.Rect("TargetSlot", t, UiKit.Center, UiKit.V(0, -242), UiKit.V(760, 40));

        Caption("ScoreCaption", t, "得分", UiKit.V(CaptionX, -184), UiKit.V(240, 56), 32, color: UiTheme.Text);
        board.totalScore = Figure("TotalScore", t, UiKit.V(MoneyX - 120, -184), UiKit.V(400, 56), 46, UiTheme.Gold);

        Caption("FigureHeader", t, "成绩", UiKit.V(FigureX, -128), UiKit.V(200, 36), 22, TextAnchor.MiddleRight);
        Caption("MoneyHeader", t, "金币", UiKit.V(MoneyX, -128), UiKit.V(160, 36), 22, TextAnchor.MiddleRight);
        UiParts.Icon("MoneyCoin", t, UiIcons.Coin, UiKit.Center, UiKit.V(MoneyX + 104, -128), 28, UiTheme.Gold);
        (board.totalDistance, board.totalDistanceMoney) = Row(t, "Distance", "行驶距离", "公里", -78);
        (board.totalNearMiss, board.totalNearMissMoney) = Row(t, "NearMiss", "惊险超车", "次", -24);
        (board.totalOverspeed, board.totalOverspeedMoney) = Row(t, "Overspeed", "高速行驶", "秒", 30);
        (board.totalOppositeDirection, board.totalOppositeDirectionMoney) = Row(t, "OppositeDirection", "逆向行驶", "秒", 84);

        UiKit.Panel("TotalRule", t, UiKit.Center, UiKit.V(0, 124), UiKit.V(760, 3), new Color(1f, 1f, 1f, 0.25f), 1f);
        Caption("TotalMoneyCaption", t, "金币总计", UiKit.V(CaptionX, 168), UiKit.V(240, 56), 32, color: UiTheme.Text);
        board.totalMoney = Figure("TotalMoney", t, UiKit.V(MoneyX - 120, 168), UiKit.V(400, 56), 44, UiTheme.Gold);
        UiParts.Icon("TotalCoin", t, UiIcons.Coin, UiKit.Center, UiKit.V(MoneyX + 104, 168), 40, UiTheme.Gold);

        var restart = ResultButton(t, "PlayAgainButton", PlayAgainText, UiTheme.Accent);
        restart.onClick.AddListener(handler.RestartGame);
        var mainMenu = ResultButton(t, "ResultsMainMenuButton", MainMenuText);
        mainMenu.onClick.AddListener(handler.MainMenu);
        Button? next = null;
        if (challenge)
        {
            next = ResultButton(t, "NextLevelButton", NextLevelText, UiTheme.Good);
            next.onClick.AddListener(handler.NextLevel);
            next.gameObject.SetActive(false);
        }
        // Play again and next level never show together, so they share the left place.
        PlaceButton(restart, 0);
        if (next != null) PlaceButton(next, 0);
        PlaceButton(mainMenu, 1);
        RaceKeyButton.Bind(canvas.gameObject, KeyCode.Escape, mainMenu, backKey: true);
        RaceKeyButton.Bind(canvas.gameObject, KeyCode.Return, restart);
        if (next != null) RaceKeyButton.Bind(canvas.gameObject, KeyCode.Return, next);

        return new RaceGameOverUi(canvas, board, panel, slide, title, targetSlot, restart, mainMenu, next);
    }

    private static (Text figure, Text money) Row(Transform card, string name, string caption, string unit, float y)
    {
        Caption(name + "Caption", card, caption, UiKit.V(CaptionX, y), UiKit.V(240, 48), 28, color: UiTheme.Text);
        var figure = Figure("Total" + name, card, UiKit.V(FigureX, y), UiKit.V(200, 48));
        Caption(name + "Unit", card, unit, UiKit.V(UnitX, y), UiKit.V(80, 48), 22);
        var money = Figure("Total" + name + "Money", card, UiKit.V(MoneyX, y), UiKit.V(160, 48), color: UiTheme.Gold);
        return (figure, money);
    }

    private static Button ResultButton(Transform card, string name, string text, Color? color = null) =>
        UiKit.Button(name, card, text, UiKit.Bottom, Vector2.Zero, UiKit.V(260, 68), color: color, fontSize: 30);

    private static void PlaceButton(Button button, int column) =>
        button.GetComponent<RectTransform>()!.anchoredPosition = UiKit.V(column == 0 ? -150 : 150, -26);
}
