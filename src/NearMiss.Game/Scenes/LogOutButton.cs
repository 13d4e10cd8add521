namespace NearMiss.Game;

/// <summary>
/// The account log-out button and the confirmation it always asks for first. The button goes where the
/// caller puts it; the confirmation covers the whole canvas, built closed.
/// </summary>
public static class LogOutButton
{
    public const string ConfirmPanelName = "LogOutConfirmPanel";
    public const string ConfirmText = "确定注销账号？";
    public const string YesName = "LogOutYesButton";
    public const string NoName = "LogOutNoButton";

    public static CleanPackageData Build(Transform canvasRoot, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var button = UiKit.Button(CleanPackageData.LogOutButton_Name, parent, CleanPackageData.LogOutLabel, anchor, offset, size);
        var logOut = button.gameObject.AddComponent<CleanPackageData>();

        var cover = UiKit.Cover(ConfirmPanelName, canvasRoot).gameObject;
        // Opaque: the page holding the button lies right under the question.
        var card = UiKit.Panel("LogOutConfirmCard", cover.transform, UiKit.Center, Vector2.Zero, UiKit.V(560, 280), UiTheme.Dialog, 24f).transform;
        UiKit.Label("LogOutConfirmText", card, ConfirmText, UiKit.Center, UiKit.V(0, -50), UiKit.V(500, 80), 34);
        UiKit.Button(YesName, card, "确定", UiKit.Center, UiKit.V(-120, 70), UiKit.V(200, 72), logOut.ConfirmLogOut, UiTheme.Bad);
        UiKit.Button(NoName, card, "取消", UiKit.Center, UiKit.V(120, 70), UiKit.V(200, 72), logOut.CancelLogOut);
        cover.SetActive(false);
        logOut.confirmPanel = cover;
        return logOut;
    }
}
