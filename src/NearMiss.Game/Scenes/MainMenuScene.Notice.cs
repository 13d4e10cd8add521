namespace NearMiss.Game;

// The note left for the player at start (a save that could not be read): a dialog over everything, once.
internal sealed partial class MainMenuScene
{
    public const string NoticePanelName = "StartupNoticePanel";

    // Its keys come before every pop-up's: the notice lies on top of them.
    private const int NoticeLayer = PopupLayer - 1;

    private void BuildStartupNotice()
    {
        var message = PlayerNotice.Take();
        if (message == null) return;

        // Above the pop-ups: the first-run award must not hide why the progress is gone.
        var canvas = UiKit.Canvas("NoticeCanvas", sortingOrder: 25);
        var page = UiParts.Page(NoticePanelName, canvas.transform, true);
        UiKit.Cover("Dim", page.transform);
        var card = UiKit.Panel("Card", page.transform, UiKit.Center, Vector2.Zero, new Vector2(600, 300), UiTheme.Dialog, 24f).transform;
        UiKit.Label("Title", card, "提示", UiKit.Top, new Vector2(0, 24), new Vector2(500, 50), 34);
        UiKit.Label("Message", card, message, UiKit.Center, new Vector2(0, -14), new Vector2(540, 110), 24, color: UiTheme.TextDim);
        var ok = Bind(UiKit.Button("OK", card, "知道了", UiKit.Bottom, new Vector2(0, -24), new Vector2(200, 56), null, UiTheme.Accent, 26),
            Hide(page));
        OnBack(ok, NoticeLayer);
        OnConfirm(ok, NoticeLayer);
    }
}
