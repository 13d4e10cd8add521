/*
 * Builds the cash screen on a canvas of its own that starts disabled, and gives the MenuScript its
 * canvas and buttons. The packs on the left only answer with a toast. The card on the right holds
 * the wheel's slot and two ad buttons, and all of these act on the one WheelPanel that
 * BuildFreeCash creates. That panel belongs to the canvas root rather than the slot, so it can
 * cover the whole screen.
 */
namespace NearMiss.Game;

// The cash screen: cash packs (not sold on the desktop), the free-cash buttons and the reward wheel's place.
internal sealed partial class MainMenuScene
{
    /// <summary>Where the reward wheel's panel is built into the cash screen.</summary>
    public const string WheelSlotName = "WheelSlot";

    /// <summary>
    /// Display text only, but its length also sets how many packs are built and the size of
    /// menu.purchaseBtns.
    /// </summary>
    private static readonly string[] PackAmounts = ["2,000", "5,000", "12,000", "30,000"];

    private void BuildCashScreen()
    {
        var canvas = UiKit.Canvas("CashCanvas", enabled: false);
        menu.cashCanvas = canvas;
        var root = canvas.transform;
        UiKit.Cover("Backdrop", root, new Color(0.03f, 0.04f, 0.08f, 0.92f));

        AdPoint(OnBack(Bind(UiKit.Button("Back", root, "返回", UiKit.TopLeft, new Vector2(36, 22), new Vector2(150, 52), null, UiTheme.Button, 26),
            menu.BackFromCashBtn), PageLayer), ads.ShowADOnBack);
        UiKit.Label("Title", root, "金币商店", UiKit.Top, new Vector2(0, 22), new Vector2(400, 52), 38);

        UiKit.Label("PacksCaption", root, "金币礼包", UiKit.TopLeft, new Vector2(60, 110), new Vector2(300, 40), 28, TextAnchor.MiddleLeft, UiTheme.TextDim);
        menu.purchaseBtns = new Button?[PackAmounts.Length];
        for (int i = 0; i < PackAmounts.Length; i++)
        {
            // Two packs to a row: i = 3 gives column 1, row 1, so x = 60 + 290 = 350 and y = 160 +
            // 250 = 410.
            var at = new Vector2(60 + i % 2 * 290, 160 + i / 2 * 250);
            var pack = UiKit.Button($"CashPack{i + 1}", root, "", UiKit.TopLeft, at, new Vector2(270, 230), () => toast.Show("桌面版暂不出售金币"),
                UiTheme.PanelLight);
            // The coin grows with the pack: 80, 88, 96, then 104.
            UiParts.Icon("Coin", pack.transform, UiIcons.Coin, UiKit.Top, new Vector2(0, 24), 80 + i * 8, UiTheme.Gold);
            UiKit.Label("Amount", pack.transform, PackAmounts[i], UiKit.Bottom, new Vector2(0, -70), new Vector2(250, 50), 36, color: UiTheme.Gold);
            UiKit.Label("Note", pack.transform, "暂未开放", UiKit.Bottom, new Vector2(0, -24), new Vector2(250, 36), 20, color: UiTheme.TextDim);
            menu.purchaseBtns[i] = NoAd(pack);
        }

        BuildFreeCash(root);
        // An empty, inactive object, so menu.removeADS refers to something although nothing is
        // shown for it.
        var removeAds = new GameObject("RemoveADS", root);
        removeAds.SetActive(false);
        menu.removeADS = removeAds;
    }

    /// <summary>
    /// The wheel panel has to exist before the buttons below, which call into it. Its close button
    /// is looked up by path, so renaming the WheelCard node makes this build fail with a null
    /// reference.
    /// </summary>
    private void BuildFreeCash(Transform root)
    {
        var card = UiKit.Panel("FreeCash", root, UiKit.TopRight, new Vector2(-60, 110), new Vector2(560, 530), UiTheme.Panel, 22f);
        UiParts.Shadowed(card);
        var c = card.transform;
        UiKit.Label("Caption", c, "免费金币", UiKit.TopLeft, new Vector2(24, 16), new Vector2(300, 44), 30, TextAnchor.MiddleLeft);

        // The reward wheel's own panel goes here; the two ad buttons lead to it and to the host.
        var wheel = UiKit.Rect(WheelSlotName, c, UiKit.Top, new Vector2(0, 70), new Vector2(520, 300));
        var slotBack = wheel.gameObject.AddComponent<Image>();
        slotBack.color = new Color(1f, 1f, 1f, 0.05f);
        slotBack.sprite = Sprite.Shape(SpriteShape.RoundedRectangle, 16f);
        slotBack.raycastTarget = false;
        UiKit.Label("WheelTitle", wheel.transform, "幸运转盘", UiKit.Center, new Vector2(0, -50), new Vector2(400, 60), 34, color: UiTheme.TextDim);

        // The wheel's panel covers the whole cash screen, so it is built last, on top.
        var spinning = WheelPanel.Build(root, menu);
        // Escape closes the wheel first, not the cash screen under it.
        OnBack(spinning.transform.Find("WheelCard/" + WheelPanel.CloseButtonName)!.GetComponent<Button>()!, PopupLayer);
        void OpenWheel() => spinning.gameObject.SetActive(true);
        var open = UiKit.Button("OpenWheelButton", wheel.transform, SpinningWheel.SpinWheelText, UiKit.Center, new Vector2(0, 50),
            new Vector2(300, 72), OpenWheel, UiTheme.Accent, 30);
        // The lookup passes true so that the caption is found even if it is inactive at this
        // point.
        open.gameObject.AddComponent<WheelButtonLabel>().label = open.GetComponentInChildren<Text>(true);

        // Both ad buttons call the wheel panel's component directly, without opening the panel.
        menu.videoAdBtn = NoAd(UiKit.Button("VideoAdButton", c, "看视频 +500", UiKit.BottomLeft, new Vector2(20, -28), new Vector2(250, 72),
            spinning.ViewVideoAd, UiTheme.Good, 28));
        menu.staticAdBtn = NoAd(UiKit.Button("StaticAdButton", c, "看广告", UiKit.BottomRight, new Vector2(-20, -28), new Vector2(250, 72),
            spinning.ViewStaticAD, UiTheme.Button, 28));
        // Added on top of ViewStaticAD, so one click runs both.
        menu.staticAdBtn.onClick.AddListener(Host.DesktopHostActivity.TellNoAds);
        // Whatever joins the root after this call lies over the wheel. RemoveADS does come later,
        // but it is empty and inactive.
        spinning.transform.SetAsLastSibling();
    }
}
