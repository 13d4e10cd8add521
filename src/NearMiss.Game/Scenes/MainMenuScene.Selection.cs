/*
 * Builds the pages that lead from a chosen car to a race, under the main canvas, and hands their
 * panels, buttons, locks and price tags to the MenuScript. BuildSelection creates the page objects
 * first and then fills them. A card runs its MenuScript handler, which takes the choice, and where
 * the next page is known here a Go step follows to switch to it. The environment tiles call the
 * MenuScript alone, so the step from them to the mode page is not wired here. The main screen must
 * be built first, because the pages hang under mainRoot and the first back button needs
 * mainMenuPanel.
 */
namespace NearMiss.Game;

// After a car is chosen: free ride (environment, then mode) or challenges (ladder, level, then direction).
internal sealed partial class MainMenuScene
{
    /// <summary>
    /// Fields rather than arguments, unlike the other pages, because methods that do not receive
    /// them read them. They are null until BuildSelection assigns them.
    /// </summary>
    private GameObject ladderChoicePanel = null!, challengeWayPanel = null!;

    /// <summary>
    /// Indexed by environment number minus one, so it needs at least EnvironmentCatalogue.Count
    /// entries, as does the handler list in BuildEnvironments; a shorter one fails while the menu
    /// is built.
    /// </summary>
    private static readonly string[] EnvironmentNames =
        ["阳光高速", "城市街道", "森林公路", "跨海大桥", "港口码头", "沙漠公路", "雨中疾驰", "洞穴隧道", "冰雪世界", "午夜都市"];

    /// <summary>
    /// Every page exists before any is filled, because Go and Hide capture the object they are
    /// given at that moment. Assigning ladderChoicePanel after BuildGameType, for example, would
    /// leave the challenge card holding null, and it would fail only when clicked.
    /// </summary>
    private void BuildSelection()
    {
        var gameType = Page("GameTypePanel");
        var envo = Page("EnvoPanel");
        var way = Page("TrafficwayPanel");
        ladderChoicePanel = Page("LadderChoicePanel");
        challengeWayPanel = Page("ChallengeWayPanel");
        menu.gameTypePanel = gameType;
        menu.envoPanel = envo;
        menu.trafficwayPanel = way;

        BuildGameType(gameType, envo);
        BuildEnvironments(envo, gameType);
        BuildFreeRideModes(way, envo);
        BuildLadders(gameType);
        BuildChallengeWay();
    }

    private GameObject Page(string name) => UiParts.DimmedPage(name, mainRoot, false);

    /// <summary>
    /// A card takes a single action, so Chain joins the mode choice and the page switch, in that
    /// order. Enter picks free ride.
    /// </summary>
    private void BuildGameType(GameObject page, GameObject envo)
    {
        var p = page.transform;
        UiParts.Heading(p, "选择模式", new Vector2(60, 120));
        OnConfirm(UiParts.Card("FreeRide", p, "自由驾驶", "十个场景，三种玩法", UiKit.Center, new Vector2(-230, 20), new Vector2(420, 330),
            Chain(menu.SelectFreeMode, Go(page, envo)), UiTheme.Accent, picture: EnvironmentThumbnails.For(1)), PageLayer);
        UiParts.Card("Challenges", p, "挑战关卡", "四类挑战，共四十关", UiKit.Center, new Vector2(230, 20), new Vector2(420, 330),
            Chain(menu.SelectLevelsMode, Go(page, ladderChoicePanel)), UiTheme.Gold, icon: UiIcons.Star5);
        BackButton(p, PageLayer, menu.GameModeSelectionBackButton, Go(page, menu.mainMenuPanel!));
    }

    private void BuildEnvironments(GameObject page, GameObject gameType)
    {
        var p = page.transform;
        UiParts.Heading(p, "选择场景", new Vector2(60, 120));
        Action[] handlers =
        [
            menu.SelectEnv1, menu.SelectEnv2, menu.SelectEnv3, menu.SelectEnv4, menu.SelectEnv5,
            menu.SelectEnv6, menu.SelectEnv7, menu.SelectEnv8, menu.SelectEnv9, menu.SelectEnv10,
        ];
        // Environment 1 has no lock, price or entry in these arrays, so they are one shorter than
        // the catalogue and environment k sits at k - 2: with ten environments, 2 is at index 0
        // and 10 at index 8.
        menu.envoButtons = new Button?[EnvironmentCatalogue.Count - 1];
        menu.envolock = new Image?[EnvironmentCatalogue.Count - 1];
        menu.EnvoPriceLable = new GameObject?[EnvironmentCatalogue.Count - 1];
        for (int k = 1; k <= EnvironmentCatalogue.Count; k++)
        {
            // Five tiles to a row, by integer division: k = 7 gives column 1, row 1, so x = 75 +
            // 230 = 305 and y = 200 + 200 = 400.
            var at = new Vector2(75 + (k - 1) % 5 * 230, 200 + (k - 1) / 5 * 200);
            var tile = UiKit.Button($"Env{k}", p, "", UiKit.TopLeft, at, new Vector2(210, 180), handlers[k - 1], UiTheme.PanelLight);
            var t = tile.transform;
            var picture = UiKit.Panel("Picture", t, UiKit.Top, new Vector2(0, 8), new Vector2(194, 118), Color.white, 10f);
            picture.sprite = EnvironmentThumbnails.For(k);
            picture.raycastTarget = false;
            UiKit.Label("Name", t, EnvironmentNames[k - 1], UiKit.Bottom, new Vector2(0, -8), new Vector2(200, 44), 24);
            // Enter takes environment 1, and the continue keeps it clear of the lock and price
            // code, where k - 2 would be -1.
            if (k == 1) { OnConfirm(tile, PageLayer); continue; }

            menu.envoButtons[k - 2] = tile;
            // One image darkens the picture and carries the lock, so unlocking clears both at once.
            var locked = UiKit.Panel("Lock", picture.transform, UiKit.Center, Vector2.Zero, new Vector2(194, 118), Color.white, 0f);
            locked.sprite = UiIcons.LockedPicture;
            locked.raycastTarget = false;
            menu.envolock[k - 2] = locked;
            // The tag is a sibling of the lock, not its child, so disabling the lock image alone
            // leaves the price showing.
            menu.EnvoPriceLable[k - 2] = PriceTag(picture.transform, EnvironmentCatalogue.Get(k).price);
        }
        BackButton(p, PageLayer, menu.backToMainButtonEnv, Go(page, gameType));
    }

    /// <summary>
    /// Returns the badge's root object, so one SetActive hides the backing, coin and amount
    /// together. The backing ignores the pointer, leaving clicks to the tile under it.
    /// </summary>
    private static GameObject PriceTag(Transform parent, int price)
    {
        var tag = UiKit.Panel("Price", parent, UiKit.BottomRight, new Vector2(-6, -6), new Vector2(112, 34), new Color(0f, 0f, 0f, 0.7f), 17f);
        tag.raycastTarget = false;
        UiParts.Icon("Coin", tag.transform, UiIcons.Coin, UiKit.Left, new Vector2(6, 0), 24, UiTheme.Gold);
        UiKit.Label("Amount", tag.transform, price.ToString(System.Globalization.CultureInfo.InvariantCulture), UiKit.Right,
            new Vector2(-10, 0), new Vector2(76, 30), 22, TextAnchor.MiddleRight, UiTheme.Gold);
        return tag.gameObject;
    }

    /// <summary>
    /// The MenuScript handler of each card is its whole action, with no page switch, since the race
    /// comes next. Back needs no handler of its own and only returns to the environments.
    /// </summary>
    private void BuildFreeRideModes(GameObject page, GameObject envo)
    {
        var p = page.transform;
        UiParts.Heading(p, "选择玩法", new Vector2(60, 120));
        StartsRace(OnConfirm(UiParts.Card("OneWay", p, "单向车道", "所有车辆同向行驶", UiKit.Center, new Vector2(-400, 20), new Vector2(360, 300),
            menu.SelectOneWay, UiTheme.Accent, icon: UiIcons.OneWay), PageLayer));
        StartsRace(UiParts.Card("TwoWay", p, "双向车道", "逆向行驶赚取更多金币", UiKit.Center, new Vector2(0, 20), new Vector2(360, 300),
            menu.SelectTwoWay, UiTheme.Bad, icon: UiIcons.TwoWay));
        StartsRace(UiParts.Card("TimeTrail", p, "计时赛", "在时间耗尽前冲得更远", UiKit.Center, new Vector2(400, 20), new Vector2(360, 300),
            menu.SelectTimeTrail, UiTheme.Gold, icon: UiIcons.Clock));
        BackButton(p, PageLayer, Go(page, envo));
    }

    /// <summary>
    /// Back hides this page and shows no other, so what appears behind it depends on
    /// BackFromTrafficWayToLevels and on the pages already open.
    /// </summary>
    private void BuildChallengeWay()
    {
        var page = challengeWayPanel;
        var p = page.transform;
        UiParts.Heading(p, "选择车道", new Vector2(60, 120));
        StartsRace(OnConfirm(UiParts.Card("OneWayLevels", p, "单向车道", "所有车辆同向行驶", UiKit.Center, new Vector2(-230, 20), new Vector2(420, 300),
            menu.SelectOneWayTrafficLevels, UiTheme.Accent, icon: UiIcons.OneWay), PageLayer));
        StartsRace(UiParts.Card("TwoWayLevels", p, "双向车道", "迎面来车，更具挑战", UiKit.Center, new Vector2(230, 20), new Vector2(420, 300),
            menu.SelectTwoWayTrafficLevels, UiTheme.Bad, icon: UiIcons.TwoWay));
        BackButton(p, PageLayer, menu.BackFromTrafficWayToLevels, Hide(page));
    }

    /// <summary>The last choice before the race: it asks for the play ad on its way out.</summary>
    private Button StartsRace(Button b) => AdPoint(b, ads.ShowADOnPlay);

    /// <summary>
    /// Runs the steps in the order given, inside one click. A step that throws stops the ones after
    /// it, so a failed choice does not switch the page.
    /// </summary>
    private static Action Chain(params Action[] steps) => () =>
    {
        foreach (var s in steps) s();
    };
}
