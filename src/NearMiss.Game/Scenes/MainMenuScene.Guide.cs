/*
 * Builds the main screen's helper in the bottom right corner: a driver's card with a welcome, a
 * tip bubble, and the two small buttons that open them. Card and bubble share the same anchor and
 * offset, so each opening button first hides the other one. Both start hidden and register their
 * close buttons for Escape on DialogLayer. The card is shown and hidden through the menu's own
 * handlers, the bubble by Show and Hide here together with a menu handler for its text.
 */
namespace NearMiss.Game;

// The main screen's guide: a driver's card with a welcome, and a tip bubble.
internal sealed partial class MainMenuScene
{
    private void BuildGuide(Transform p)
    {
        var card = UiKit.Panel("GuideCard", p, UiKit.BottomRight, new Vector2(-36, -100), new Vector2(440, 200), UiTheme.Panel, 20f);
        var portrait = UiKit.Panel("Portrait", card.transform, UiKit.Left, new Vector2(20, -10), new Vector2(96, 96), UiTheme.Accent, 48f);
        portrait.sprite = Sprite.Shape(SpriteShape.Circle);
        portrait.raycastTarget = false;
        // A helmet seen from the side: a racing stripe over the crown, the visor towards the front.
        var stripe = UiKit.Panel("Stripe", portrait.transform, UiKit.Center, new Vector2(-14, -4), new Vector2(12, 80), UiTheme.Text, 6f);
        stripe.raycastTarget = false;
        // Made after the stripe so that it draws over it; the glint is a child of the visor and
        // moves with it.
        var visor = UiKit.Panel("Visor", portrait.transform, UiKit.Center, new Vector2(18, -4), new Vector2(50, 28), new Color(0.08f, 0.1f, 0.16f), 12f);
        visor.raycastTarget = false;
        var glint = UiKit.Panel("Glint", visor.transform, UiKit.Center, new Vector2(8, -5), new Vector2(22, 5), new Color(0.6f, 0.8f, 1f, 0.8f), 2.5f);
        glint.raycastTarget = false;
        UiKit.Label("Name", card.transform, "领航员", UiKit.TopLeft, new Vector2(136, 16), new Vector2(280, 34), 26, TextAnchor.MiddleLeft, UiTheme.Accent);
        UiKit.Label("Words", card.transform, "欢迎来到极速超车！\n在车库挑选座驾，贴着车流\n擦身而过，赚取更多金币。",
            UiKit.TopLeft, new Vector2(136, 52), new Vector2(290, 96), 20, TextAnchor.UpperLeft);
        var close = Bind(UiKit.Button("GotIt", card.transform, "知道了", UiKit.BottomRight, new Vector2(-16, -14), new Vector2(120, 42), null,
            UiTheme.Button, 20), menu.HideGirl);
        OnBack(close, DialogLayer);
        card.gameObject.SetActive(false);
        // "知道了" and the guide button call only HideGirl and ShowGirl for the card, so the menu
        // needs this reference.
        menu.girlPic = card.gameObject;

        var bubble = UiKit.Panel("TipBubble", p, UiKit.BottomRight, new Vector2(-36, -100), new Vector2(440, 110), UiTheme.PanelLight, 20f);
        menu.infoMessageText = UiKit.Label("TipText", bubble.transform, "每天回来都能领取每日奖励，\n连续登录奖励越来越丰厚。",
            UiKit.Left, new Vector2(24, 0), new Vector2(340, 80), 20, TextAnchor.MiddleLeft);
        // The tip has two switches, the text's enabled flag and the bubble's active state. Opening
        // therefore pairs Show with ShowMessageText, and closing pairs HideMessageText with Hide.
        menu.infoMessageText.enabled = false;
        OnBack(Bind(UiKit.Button("CloseTip", bubble.transform, "×", UiKit.Right, new Vector2(-16, 0), new Vector2(44, 44), null, UiTheme.Button, 28),
            menu.HideMessageText, Hide(bubble.gameObject)), DialogLayer);
        bubble.gameObject.SetActive(false);

        // Sits 36 from the right and is 130 wide; the tip button's offset of 178 leaves a gap of
        // 12 beside it.
        Bind(UiKit.Button("GuideButton", p, "领航员", UiKit.BottomRight, new Vector2(-36, -36), new Vector2(130, 50), null, UiTheme.Panel, 22),
            Hide(bubble.gameObject), menu.ShowGirl);
        Bind(UiKit.Button("TipButton", p, "?", UiKit.BottomRight, new Vector2(-178, -36), new Vector2(50, 50), null, UiTheme.Panel, 28),
            Hide(card.gameObject), Show(bubble.gameObject), menu.ShowMessageText);
    }
}
