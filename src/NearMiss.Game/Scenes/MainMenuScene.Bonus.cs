/*
 * Builds the two pop-ups on a canvas of their own, sorted at 20: the six-day bonus ladder and the
 * first-run award. Each is a page that starts closed, with a dim cover and a card on it, and its
 * buttons call the menu's claim handlers. The finished panels and the six day buttons go into
 * fields of menu, which is how the menu reaches them afterwards. Both register their buttons for
 * Enter and Escape on PopupLayer.
 */
namespace NearMiss.Game;

// The pop-ups over every screen: the daily bonus ladder and the first-run award.
internal sealed partial class MainMenuScene
{
    private void BuildPopups()
    {
        var canvas = UiKit.Canvas("PopupCanvas", sortingOrder: 20);
        BuildDailyBonus(canvas.transform);
        BuildFirstTimeAward(canvas.transform);
    }

    private void BuildDailyBonus(Transform root)
    {
        var panel = UiParts.Page("DailyBonusPanel", root, false);
        UiKit.Cover("Dim", panel.transform);
        var card = UiKit.Panel("Card", panel.transform, UiKit.Center, Vector2.Zero, new Vector2(960, 430), UiTheme.Dialog, 26f).transform;
        UiKit.Label("Title", card, "每日奖励", UiKit.Top, new Vector2(0, 22), new Vector2(500, 56), 40);
        UiKit.Label("Hint", card, "每天回来领取，连续登录奖励更丰厚", UiKit.Top, new Vector2(0, 80), new Vector2(700, 34), 22, color: UiTheme.TextDim);

        // Order matters: claims[d - 1] is bound to the button of day d, which shows
        // DailyBonusCash[d], so that table is read from 1 to 6. A seventh handler would also need
        // a table entry, a day field on menu and a wider card: its column would start at 30 + 6 *
        // 152 = 942 of 960.
        Action[] claims = [menu.DailyBonus1, menu.DailyBonus2, menu.DailyBonus3, menu.DailyBonus4, menu.DailyBonus5, menu.DailyBonus6];
        var days = new GameObject[claims.Length];
        for (int d = 1; d <= claims.Length; d++)
        {
            var at = new Vector2(30 + (d - 1) * 152, 140);
            // The day on offer glows in the accent colour; the others sit back in the panel's blue.
            var b = UiKit.Button($"Day{d}", card, "", UiKit.TopLeft, at, new Vector2(140, 200), claims[d - 1], Color.white);
            // The look hangs on interactable alone: an enabled day takes the accent colours, a
            // disabled one PanelLight, so moving the offer to another day needs no recolouring.
            b.normalColor = UiTheme.Accent;
            b.highlightedColor = new Color(1f, 0.55f, 0.25f);
            b.pressedColor = UiTheme.AccentDark;
            b.disabledColor = UiTheme.PanelLight;
            UiKit.Label("Day", b.transform, $"第{d}天", UiKit.Top, new Vector2(0, 14), new Vector2(130, 34), 24);
            UiParts.Icon("Coin", b.transform, UiIcons.Coin, UiKit.Center, new Vector2(0, 0), 60, UiTheme.Gold);
            UiKit.Label("Amount", b.transform, MenuScript.DailyBonusCash[d].ToString(System.Globalization.CultureInfo.InvariantCulture),
                UiKit.Bottom, new Vector2(0, -14), new Vector2(130, 40), 30, color: UiTheme.Gold);
            // Before the first claim the panel offers day 1.
            b.interactable = d == 1;
            OnConfirm(b, PopupLayer);
            days[d - 1] = b.gameObject;
        }
        (menu.day1, menu.day2, menu.day3, menu.day4, menu.day5, menu.day6) = (days[0], days[1], days[2], days[3], days[4], days[5]);

        // Closing only hides the panel and calls no menu handler, so no day is claimed by it.
        OnBack(Bind(UiKit.Button("Close", card, "×", UiKit.TopRight, new Vector2(-16, 16), new Vector2(52, 52), null, UiTheme.Button, 32),
            Hide(panel)), PopupLayer);
        menu.dailyBonusPanel = panel;
    }

    private void BuildFirstTimeAward(Transform root)
    {
        var panel = UiParts.Page("FirstTimeCash", root, false);
        UiKit.Cover("Dim", panel.transform);
        var card = UiKit.Panel("Card", panel.transform, UiKit.Center, Vector2.Zero, new Vector2(520, 420), UiTheme.Dialog, 26f);
        // The animation sits on the card, so the dim cover, its sibling, stays out of the clip.
        card.gameObject.AddComponent<Animation>().clip = MenuClips.PopIn();
        card.GetComponent<Animation>()!.playAutomatically = true;
        var c = card.transform;
        UiKit.Label("Title", c, "新手礼包", UiKit.Top, new Vector2(0, 24), new Vector2(460, 56), 40);
        UiParts.Icon("Coin", c, UiIcons.Coin, UiKit.Center, new Vector2(0, -40), 120, UiTheme.Gold);
        UiKit.Label("Amount", c, MenuScript.FirstTimeAward.ToString(System.Globalization.CultureInfo.InvariantCulture), UiKit.Center,
            new Vector2(0, 60), new Vector2(300, 70), 56, color: UiTheme.Gold);
        // No Hide is bound here, unlike on the ladder's close button; the click goes to
        // menu.ClaimCashButton alone, and the panel is within the menu's reach as
        // firstTimeCashSprite.
        var claim = Bind(UiKit.Button("Claim", c, "领取", UiKit.Bottom, new Vector2(0, -28), new Vector2(240, 68), null, UiTheme.Accent, 32),
            menu.ClaimCashButton);
        OnConfirm(claim, PopupLayer);
        // Its one way out: Escape takes the gift too, instead of asking about quitting behind it.
        OnBack(claim, PopupLayer);
        menu.firstTimeCashSprite = panel;
    }
}
