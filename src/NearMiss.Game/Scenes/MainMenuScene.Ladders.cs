/*
 * Builds the page where a challenge ladder is chosen and the four ladder pages behind it. A card
 * on the choice page runs the menu's handler for that ladder and then switches to its page; a
 * level button runs its own handler and goes on to challengeWayPanel. Back leads one step up each
 * time, from ladder to choice and from choice to gameType. The level buttons and lock icons are
 * handed to menu through out parameters, so that it can open levels as they are won.
 */
namespace NearMiss.Game;

// The four challenge ladders: a choice of ladder, then its ten levels, locked until the one before is won.
internal sealed partial class MainMenuScene
{
    /// <summary>
    /// gameType is the page Back returns to. ladderChoicePanel and challengeWayPanel must already
    /// exist, because their references are passed on while the buttons are being bound.
    /// </summary>
    private void BuildLadders(GameObject gameType)
    {
        var p = ladderChoicePanel.transform;
        UiParts.Heading(p, "挑战类型", new Vector2(60, 120));

        // The position in the list is the level: the first handler goes to the button marked 1. A
        // swapped pair would start the wrong level without any error.
        var speed = LadderPanel("SpeedPanel", "速度挑战",
        [
            menu.SelectSpeedChallange1, menu.SelectSpeedChallange2, menu.SelectSpeedChallange3, menu.SelectSpeedChallange4,
            menu.SelectSpeedChallange5, menu.SelectSpeedChallange6, menu.SelectSpeedChallange7, menu.SelectSpeedChallange8,
            menu.SelectSpeedChallange9, menu.SelectSpeedChallange10,
        ], out menu.speedLevel, out menu.speedLocks);
        var distance = LadderPanel("DistancePanel", "距离挑战",
        [
            menu.SelectDistanceChallange1, menu.SelectDistanceChallange2, menu.SelectDistanceChallange3, menu.SelectDistanceChallange4,
            menu.SelectDistanceChallange5, menu.SelectDistanceChallange6, menu.SelectDistanceChallange7, menu.SelectDistanceChallange8,
            menu.SelectDistanceChallange9, menu.SelectDistanceChallange10,
        ], out menu.distanceLevel, out menu.distanceLocks);
        var overtake = LadderPanel("OverTakePanel", "超车挑战",
        [
            menu.SelectOvertakeChallange1, menu.SelectOvertakeChallange2, menu.SelectOvertakeChallange3, menu.SelectOvertakeChallange4,
            menu.SelectOvertakeChallange5, menu.SelectOvertakeChallange6, menu.SelectOvertakeChallange7, menu.SelectOvertakeChallange8,
            menu.SelectOvertakeChallange9, menu.SelectOvertakeChallange10,
        ], out menu.overTakeLevel, out menu.overtakedLocks);
        var score = LadderPanel("ScorePanel", "得分挑战",
        [
            menu.SelectScoreChallange1, menu.SelectScoreChallange2, menu.SelectScoreChallange3, menu.SelectScoreChallange4,
            menu.SelectScoreChallange5, menu.SelectScoreChallange6, menu.SelectScoreChallange7, menu.SelectScoreChallange8,
            menu.SelectScoreChallange9, menu.SelectScoreChallange10,
        ], out menu.scoreLevel, out menu.scoreLocks);
        (menu.speedPanel, menu.distancePanel, menu.overTakePanel, menu.scorePanel) = (speed, distance, overtake, score);

        // One row per card, keeping each ladder's handler and page together. The ladders are built
        // first because the rows hold their finished pages.
        var choices = new (string name, string title, string line, Action open, GameObject panel, Color accent, Sprite icon)[]
        {
            ("SpeedChallenges", "速度挑战", "达到目标车速", menu.SelectSpeedChallanges, speed, UiTheme.Accent, UiIcons.Gauge),
            ("DistanceChallenges", "距离挑战", "跑完指定距离", menu.SelectDistanceChallanges, distance, UiTheme.Good, UiIcons.Flag),
            ("OvertakeChallenges", "超车挑战", "完成擦身超车", menu.SelectOvertakeChallanges, overtake, UiTheme.Bad, UiIcons.Overtake),
            ("ScoreChallenges", "得分挑战", "拿到目标分数", menu.SelectScoreChallanges, score, UiTheme.Gold, UiIcons.Star5),
        };
        for (int i = 0; i < choices.Length; i++)
        {
            var c = choices[i];
            // Offsets run -435, -145, 145 and 435, which centres four cards of 270 with gaps of
            // 20. Chain puts the menu's handler before the page switch.
            var card = UiParts.Card(c.name, p, c.title, c.line, UiKit.Center, new Vector2(-435 + i * 290, 20), new Vector2(270, 300),
                Chain(c.open, Go(ladderChoicePanel, c.panel)), c.accent, icon: c.icon);
            if (i == 0) OnConfirm(card, PageLayer);
        }
        BackButton(p, PageLayer, Go(ladderChoicePanel, gameType));
    }

    /// <summary>Ten level buttons; levels 2 to 10 start locked (greyed, with a lock) and the menu unlocks them.</summary>
    private GameObject LadderPanel(string name, string title, Action[] levels, out Button?[] buttons, out Image?[] locks)
    {
        var page = Page(name);
        var p = page.transform;
        UiParts.Heading(p, title, new Vector2(60, 120));
        // One shorter than the level list, as level 1 has no lock to manage. Level 2 is at index 0
        // and level 10 at index 8, so level l is at l - 2, in both arrays.
        buttons = new Button?[levels.Length - 1];
        locks = new Image?[levels.Length - 1];
        var all = new Button[levels.Length];
        for (int l = 1; l <= levels.Length; l++)
        {
            // Five to a row, by integer division: level 7 gives column 6 % 5 = 1 and row 6 / 5 =
            // 1, so x = 350 and y = 400.
            var at = new Vector2(150 + (l - 1) % 5 * 200, 210 + (l - 1) / 5 * 190);
            var b = UiKit.Button($"Level{l}", p, "", UiKit.TopLeft, at, new Vector2(180, 160), null, UiTheme.PanelLight);
            Bind(b, levels[l - 1], Go(page, challengeWayPanel));
            UiKit.Label("Number", b.transform, l.ToString(System.Globalization.CultureInfo.InvariantCulture), UiKit.Center,
                new Vector2(0, -12), new Vector2(160, 80), 60);
            UiKit.Label("Caption", b.transform, "关卡", UiKit.Bottom, new Vector2(0, -12), new Vector2(160, 30), 20, color: UiTheme.TextDim);
            // Unlike buttons, this array includes level 1, so Enter still has a level to take when
            // all the others are locked.
            all[l - 1] = b;
            // Level 1 stops here: it stays clickable, gets no lock and is left out of the arrays
            // given to the menu.
            if (l == 1) continue;
            // A locked level is both a disabled button and a lock icon; opening one means changing
            // both, or it would work while still showing its lock.
            b.interactable = false;
            b.disabledColor = new Color(0.5f, 0.5f, 0.55f, 0.9f);
            buttons[l - 2] = b;
            locks[l - 2] = UiParts.Icon("Lock", b.transform, UiIcons.Lock, UiKit.TopRight, new Vector2(-8, 8), 40, UiTheme.Gold);
        }
        // Enter takes the furthest open level: the one a win has just unlocked, not level 1 again.
        for (int l = all.Length - 1; l >= 0; l--) OnConfirm(all[l], PageLayer);
        BackButton(p, PageLayer, Go(page, ladderChoicePanel));
        return page;
    }
}
