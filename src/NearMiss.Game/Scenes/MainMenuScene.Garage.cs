/*
 * Builds the garage canvas, disabled at first, and hands its labels, icons, bars and buttons to
 * menu, which fills them in for the car on show. The car card sits directly on the canvas, while
 * the browsing, buying and drawer buttons sit on garageMain. Opening the customization drawer
 * hides garageMain and closing it shows it again, so the card stays in view throughout.
 * BuildGarage fixes the order of the steps, since later ones use fields set by earlier ones.
 */
namespace NearMiss.Game;

// The garage screen: the car on show with its name, state and bars, browsing, buying and choosing it,
// and the doors to the customization and upgrade drawers.
internal sealed partial class MainMenuScene
{
    /// <summary>
    /// Set at the start of BuildGarage; Drawer and the car card hang their panels on it, so neither
    /// can be built before that.
    /// </summary>
    private Transform garageRoot = null!;
    /// <summary>
    /// Must be set before BuildCustomize runs: Show and Hide are handed the reference at that
    /// moment, not when the button is clicked.
    /// </summary>
    private GameObject garageMain = null!;
    private Button? garagePrevious, garageNext;

    private void BuildGarage()
    {
        var canvas = UiKit.Canvas("GarageCanvas", enabled: false);
        menu.garageCanvas = canvas;
        garageRoot = canvas.transform;

        // Created without a handler because the drawers it has to close do not exist yet; it is
        // bound at the end of the method.
        var back = UiKit.Button("Back", garageRoot, "返回", UiKit.TopLeft, new Vector2(36, 22), new Vector2(150, 52), null, UiTheme.Button, 26);
        UiKit.Label("Title", garageRoot, "车库", UiKit.Top, new Vector2(0, 22), new Vector2(300, 52), 38);
        menu.currencyLabel2 = UiParts.CashPill("CashPill", garageRoot, UiKit.TopRight, new Vector2(-36, 22), () => menu.PurchaseCashBtn(2));

        BuildCarCard();
        garageMain = UiParts.Page("GarageMain", garageRoot, true);
        BuildGarageButtons(garageMain.transform);
        // Has to follow BuildGarageButtons, which creates the customizeBtn that this call binds to
        // the drawer.
        var customize = BuildCustomize();
        var upgrades = BuildUpgrades();
        (menu.customizeDrawer, menu.upgradeDrawer) = (customize, upgrades);
        // Leaving puts the garage back in its starting state, drawers closed and main buttons
        // shown, so the next visit does not open on a drawer. The ad point is bound last and runs
        // after the page switch.
        AdPoint(OnBack(Bind(back, Hide(customize), Hide(upgrades), Show(garageMain), menu.GarageBacktoMainButton), PageLayer), ads.ShowADOnBack);
    }

    private void BuildCarCard()
    {
        var card = UiKit.Panel("CarCard", garageRoot, UiKit.TopLeft, new Vector2(36, 100), new Vector2(300, 340), UiTheme.Panel, 20f);
        UiParts.Shadowed(card);
        var c = card.transform;
        UiKit.Label("Caption", c, "车型", UiKit.TopLeft, new Vector2(24, 16), new Vector2(200, 26), 18, TextAnchor.MiddleLeft, UiTheme.TextDim);
        menu.carNameLabel = UiKit.Label("CarName", c, "", UiKit.TopLeft, new Vector2(24, 44), new Vector2(220, 48), 30, TextAnchor.MiddleLeft);
        menu.tick = UiParts.Icon("OwnedTick", c, UiIcons.Tick, UiKit.TopRight, new Vector2(-20, 48), 40, UiTheme.Good);
        // Shares its spot with the tick above, so only one of the two should be visible at a time.
        menu.lockSprite = UiParts.Icon("Lock", c, UiIcons.Lock, UiKit.TopRight, new Vector2(-20, 48), 40, UiTheme.Gold);

        var price = UiKit.Panel("CarPrice", c, UiKit.TopLeft, new Vector2(24, 100), new Vector2(180, 40), new Color(0f, 0f, 0f, 0.45f), 20f);
        price.raycastTarget = false;
        UiParts.Icon("Coin", price.transform, UiIcons.Coin, UiKit.Left, new Vector2(8, 0), 28, UiTheme.Gold);
        menu.carPriceLabel = UiKit.Label("PriceText", price.transform, "", UiKit.Left, new Vector2(44, 0), new Vector2(130, 36), 24,
            TextAnchor.MiddleLeft, UiTheme.Gold);
        // The menu gets the whole pill, not just the label, so the coin and backing can be hidden
        // along with the number.
        menu.carPrice = price.gameObject;

        menu.speedFillBar = UiParts.StatBar("SpeedBar", c, "速度", new Vector2(24, 160), 252, UiTheme.Accent);
        menu.handlingFillBar = UiParts.StatBar("HandlingBar", c, "操控", new Vector2(24, 220), 252, UiTheme.Good);
        menu.brakesFillBar = UiParts.StatBar("BrakesBar", c, "刹车", new Vector2(24, 280), 252, new Color(0.3f, 0.6f, 1f));
    }

    /// <summary>
    /// The arrows are centred on x = -48, not 0: -258 and 162 each lie 210 from it. The bottom row
    /// runs leftwards from the right edge with gaps of 16: 36 + 240 + 16 = 292, then 518, then 704.
    /// Changing one width means moving every button to its left.
    /// </summary>
    private void BuildGarageButtons(Transform p)
    {
        // Either side of the showroom car, which the camera keeps at a fixed spot from the view's centre.
        garagePrevious = Bind(UiKit.Button("Previous", p, "", UiKit.Center, new Vector2(-258, 0), new Vector2(64, 64), null, UiTheme.Panel),
            menu.PreviousCarButton);
        UiParts.Icon("Arrow", garagePrevious.transform, UiIcons.ArrowLeft, UiKit.Center, Vector2.Zero, 40);
        garageNext = Bind(UiKit.Button("Next", p, "", UiKit.Center, new Vector2(162, 0), new Vector2(64, 64), null, UiTheme.Panel),
            menu.NextCarButton);
        UiParts.Icon("Arrow", garageNext.transform, UiIcons.ArrowRight, UiKit.Center, Vector2.Zero, 40);

        var select = Bind(UiKit.Button("SelectButton", p, "选择", UiKit.BottomRight, new Vector2(-36, -36), new Vector2(240, 72), null, UiTheme.Accent, 34),
            menu.SelectCarButton);
        UiParts.Shadowed((Image)select.targetGraphic!);
        // AdPoint adds its listener after SelectCarButton, so the car is chosen before the host is
        // asked for an ad.
        menu.selectBtn = AdPoint(OnConfirm(select, PageLayer), ads.ShowADOnShopSelect);

        var buy = Bind(UiKit.Button("UnlockButton", p, "购买", UiKit.BottomRight, new Vector2(-292, -36), new Vector2(210, 72), null, UiTheme.Gold, 32),
            menu.UnlockCarButton);
        buy.GetComponentInChildren<Text>(true)!.color = new Color(0.15f, 0.1f, 0f);
        // No Enter here: a car is bought by a deliberate click, or by Enter once the keyboard focus is on it.
        menu.unlockButton = NoAd(buy).gameObject;

        menu.upgradeBtn = UiKit.Button("UpgradeButton", p, "升级", UiKit.BottomRight, new Vector2(-518, -36), new Vector2(170, 72), null, UiTheme.Button, 30);
        menu.customizeBtn = UiKit.Button("CustomizeButton", p, "改装", UiKit.BottomRight, new Vector2(-704, -36), new Vector2(170, 72), null, UiTheme.Button, 30);
    }
}
