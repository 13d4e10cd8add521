/*
 * Builds the garage's upgrade drawer and wires the way in and out of it. Each stat has a page of
 * level segments, and a tab shows one page at a time. Choosing a segment passes its level to the
 * MenuScript, which also receives the tick images, the price badge, the buy button and the no-cash
 * panel. The badge and the buy button start hidden and belong to the step on offer, so changing
 * tabs or reopening the drawer withdraws them first. Purchases go through the MenuScript; nothing
 * here checks or spends cash.
 */
namespace NearMiss.Game;

// The upgrade drawer of the garage: engine, suspension and brakes, five levels each, one tab at a time.
internal sealed partial class MainMenuScene
{
    /// <summary>
    /// Needs garageMain and menu.upgradeBtn to exist already: the page switches capture the first
    /// as it is now, and the second gets the handlers that open the drawer.
    /// </summary>
    private GameObject BuildUpgrades()
    {
        var drawer = Drawer("UpgradePanel", "升级");
        var d = drawer.transform;

        // The order of the rows matters. Ticks are handed to the MenuScript by position, and the
        // drawer opens on page 0 with the engine's figures, so moving a row would light the wrong
        // stat's ticks.
        var stats = new (string tab, string caption, Action show, Action<int> segment, Color colour)[]
        {
            ("引擎", "提升极速", menu.ShowEngineStatus, menu.UpgradeEngine, UiTheme.Accent),
            ("悬挂", "提升操控", menu.ShowSuspensionStatus, menu.UpgradeSuspension, UiTheme.Good),
            ("刹车", "提升制动", menu.ShowBrakesStatus, menu.UpgradeBrake, new Color(0.3f, 0.6f, 1f)),
        };
        var pages = new GameObject[stats.Length];
        var ticks = new Image?[stats.Length][];
        for (int s = 0; s < stats.Length; s++)
        {
            pages[s] = UiParts.Page($"Page{s + 1}", d, s == 0);
            ticks[s] = Segments(pages[s].transform, stats[s].caption, stats[s].segment, stats[s].colour);
        }
        (menu.engineTicks, menu.suspensionTicks, menu.brakeTicks) = (ticks[0], ticks[1], ticks[2]);
        // Each tab drops the pending offer first, then shows its stat's figures and its page, so a
        // step chosen for the engine cannot stay on offer under the brakes tab. The row's handler
        // and s are read now, not at the click, so the loop variable needs no copy here.
        for (int s = 0; s < stats.Length; s++)
            Bind(UiKit.Button($"Tab{s + 1}", d, stats[s].tab, UiKit.TopLeft, new Vector2(16 + s * 146, 76), new Vector2(136, 46), null, UiTheme.Button, 24),
                menu.HideUpgradeOffer, stats[s].show, ShowOnly(pages, s));

        // Hidden and with empty text until a step is offered; the MenuScript holds both the badge
        // and its text.
        var price = UiKit.Panel("UpgradePrice", d, UiKit.BottomLeft, new Vector2(16, -24), new Vector2(150, 60), new Color(0f, 0f, 0f, 0.45f), 30f);
        price.raycastTarget = false;
        UiParts.Icon("Coin", price.transform, UiIcons.Coin, UiKit.Left, new Vector2(10, 0), 34, UiTheme.Gold);
        menu.upgradePriceText = UiKit.Label("PriceText", price.transform, "", UiKit.Left, new Vector2(48, 0), new Vector2(96, 50), 26,
            TextAnchor.MiddleLeft, UiTheme.Gold);
        price.gameObject.SetActive(false);
        menu.upgradePriceLable = price.gameObject;

        // Starts hidden like the price. It is Enter's button on this layer, so Enter buys nothing
        // while no step is on offer.
        var buy = Bind(UiKit.Button("UpgradeBuyButton", d, "升级", UiKit.BottomLeft, new Vector2(176, -24), new Vector2(140, 60), null, UiTheme.Gold, 28),
            menu.BuyUpgradesBtnEvent);
        // Short of cash, buying already asks for the cash screen's ad; the ad point waits for "完成".
        NoAd(buy);
        buy.GetComponentInChildren<Text>(true)!.color = new Color(0.15f, 0.1f, 0f);
        OnConfirm(buy, SubPageLayer);
        buy.gameObject.SetActive(false);
        menu.upgradeBuyBtn = buy.gameObject;

        // Leaves by the same route for a click or Escape: hide the drawer, then show the garage's
        // main page again.
        var done = Bind(UiKit.Button("Done", d, "完成", UiKit.BottomRight, new Vector2(-16, -24), new Vector2(120, 60), null, UiTheme.Accent, 28),
            Hide(drawer), Show(garageMain));
        AdPoint(done, ads.ShowADOngSettingCar);
        OnBack(done, SubPageLayer);

        // Built after the drawer's other contents so that it lies over them.
        BuildNoCash(d);
        // The drawer always opens on the engine tab, so a step chosen on its last visit is not offered again.
        Bind(menu.upgradeBtn!, menu.UpGradeBtn, menu.HideUpgradeOffer, Hide(garageMain), Show(drawer), menu.ShowEngineStatus, ShowOnly(pages, 0));
        return drawer;
    }

    /// <summary>Five level segments of one stat: the first is had from the start, the others are buttons; a lit tick marks a level reached.</summary>
    private static Image?[] Segments(Transform page, string caption, Action<int> choose, Color colour)
    {
        UiKit.Label("Caption", page, caption, UiKit.TopLeft, new Vector2(20, 146), new Vector2(400, 36), 24, TextAnchor.MiddleLeft, UiTheme.TextDim);
        var ticks = new Image?[MenuScript.MaxUpgradeLevel];
        for (int level = 1; level <= MenuScript.MaxUpgradeLevel; level++)
        {
            // Segments are 80 wide and 87 apart: level 1 starts at x = 16 and level 5 at 16 + 4 *
            // 87 = 364.
            var at = new Vector2(16 + (level - 1) * 87, 196);
            Transform slot;
            if (level == 1)
            {
                // A plain panel without a click handler, so choose is only ever called with level
                // 2 or higher.
                slot = UiKit.Panel("Level1", page, UiKit.TopLeft, at, new Vector2(80, 110), UiTheme.PanelLight, 12f).transform;
            }
            else
            {
                // The click handler needs its own copy. A for loop has one shared variable, so
                // without it every button would send the value left after the loop, 6 when there
                // are five levels.
                int l = level;
                slot = UiKit.Button($"Level{level}", page, "", UiKit.TopLeft, at, new Vector2(80, 110), () => choose(l), UiTheme.PanelLight).transform;
            }
            var tick = UiKit.Panel("Tick", slot, UiKit.Bottom, new Vector2(0, -10), new Vector2(60, 14), colour, 7f);
            tick.raycastTarget = false;
            // Every tick starts dark, level 1 included; whoever holds the returned array, where
            // level n is at n - 1, has to light them.
            tick.enabled = false;
            ticks[level - 1] = tick;
            UiKit.Label("Name", slot, "Lv" + level.ToString(System.Globalization.CultureInfo.InvariantCulture), UiKit.Center, new Vector2(0, -14),
                new Vector2(78, 50), 26);
        }
        return ticks;
    }

    /// <summary>
    /// Close sits on DialogLayer, which is ordered before the drawer's SubPageLayer, so Escape
    /// dismisses this message first and the drawer only on the next press.
    /// </summary>
    private void BuildNoCash(Transform drawer)
    {
        var panel = UiKit.Panel("NoCashPanel", drawer, UiKit.Center, Vector2.Zero, new Vector2(400, 220), UiTheme.PanelLight, 20f);
        UiKit.Label("Message", panel.transform, "金币不足", UiKit.Top, new Vector2(0, 36), new Vector2(380, 60), 34);
        var close = Bind(UiKit.Button("Close", panel.transform, "知道了", UiKit.Bottom, new Vector2(0, -28), new Vector2(180, 56), null, UiTheme.Accent, 26),
            menu.HideNoCashPanel);
        OnBack(close, DialogLayer);
        panel.gameObject.SetActive(false);
        menu.noCashPanel = panel.gameObject;
    }
}
