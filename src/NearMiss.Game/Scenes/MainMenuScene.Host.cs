namespace NearMiss.Game;

// What the menu offers the host: the ad points on its buttons, and the publisher's panels, which ask the
// host whether it has anything to show and hide themselves when it has not.
internal sealed partial class MainMenuScene
{
    /// <summary>
    /// Binds an ad point after the button's own handlers, so the page switch happens whatever the host
    /// does. The button then stays out of the click hook: one click asks for one ad at most.
    /// </summary>
    private Button AdPoint(Button b, Action point)
    {
        b.onClick.AddListener(point);
        return NoAd(b);
    }

    /// <summary>Keeps a button out of the click hook: it asks the host itself, spends money, or leaves.</summary>
    private Button NoAd(Button b)
    {
        ads.不弹广告的按钮.Add(b);
        return b;
    }

    private void BuildPublisherPanels(Transform p)
    {
        var email = UiKit.Rect("EmailPanel", p, UiKit.TopLeft, new Vector2(60, 660), new Vector2(300, 36)).gameObject;
        UiKit.Label("Text", email.transform, EmailPanel.Caption, UiKit.Center, Vector2.Zero, new Vector2(300, 36), 18,
            TextAnchor.MiddleLeft, UiTheme.TextDim);
        email.AddComponent<EmailPanel>();

        var more = UiKit.Button("MoreGamePanel", p, "游戏大全", UiKit.TopLeft, new Vector2(370, 660), new Vector2(100, 36), null, UiTheme.Panel, 18);
        more.gameObject.AddComponent<MoreGamePanel>();
        NoAd(more);

        var policy = UiKit.Button("PolicyPanel", p, "隐私说明", UiKit.TopLeft, new Vector2(478, 660), new Vector2(100, 36), null, UiTheme.Panel, 18);
        policy.gameObject.AddComponent<PolicyPanel>();
        NoAd(policy);
    }
}
