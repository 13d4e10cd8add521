/*
 * Builds the dialogs that open over the main screen's pages, all closed at first and all children
 * of mainRoot. Dialog makes the plain message boxes, while settings and the quit question have
 * builders of their own. Controls the menu has to read or change later, such as the volume slider,
 * the quality ticks and the quit images, are stored in its fields. Escape is registered on
 * DialogLayer for each dialog, except the log-out question, which opens over settings and takes
 * PopupLayer.
 */
namespace NearMiss.Game;

// The main screen's dialogs: settings, the quit question, the account services and the privacy note.
internal sealed partial class MainMenuScene
{
    /// <summary>
    /// Call this after the main screen's pages exist: siblings made later draw on top, which is
    /// what puts the cash pill over the pages and the dialogs over the pill.
    /// </summary>
    private void BuildMainDialogs()
    {
        // Over every page of the main screen, under its dialogs.
        menu.currencyLabel1 = UiParts.CashPill("CashPill", mainRoot, UiKit.TopRight, new Vector2(-36, 22), () => menu.PurchaseCashBtn(1));
        BuildSettings();
        BuildQuitDialog();
        // The heading is kept in accountTitle so the title can change after building; the privacy
        // note's never needs to, so it is discarded.
        accountPanel = Dialog("AccountPanel", "排行榜", "桌面版暂不提供账号服务，\n你的进度只保存在本机。", out accountTitle,
            menu.BackFromLeaderBoard);
        privacyPanel = Dialog("PrivacyPanel", "隐私政策", "本游戏不需要账号，\n不收集你的个人信息，\n游戏进度只保存在你的电脑上。", out _);
    }

    /// <summary>
    /// Makes a closed page with one button, leaving it to the caller to show it. The actions in
    /// onBack run first and the page is hidden last: the account panel gets BackFromLeaderBoard,
    /// then Hide, and the privacy note just Hide.
    /// </summary>
    private GameObject Dialog(string name, string title, string message, out Text heading, params Action[] onBack)
    {
        var page = UiParts.Page(name, mainRoot, false);
        UiKit.Cover("Dim", page.transform);
        var card = UiKit.Panel("Card", page.transform, UiKit.Center, Vector2.Zero, new Vector2(560, 320), UiTheme.Dialog, 24f);
        heading = UiKit.Label("Title", card.transform, title, UiKit.Top, new Vector2(0, 24), new Vector2(500, 50), 34);
        UiKit.Label("Message", card.transform, message, UiKit.Center, new Vector2(0, -10), new Vector2(500, 130), 22, color: UiTheme.TextDim);
        var back = UiKit.Button("Back", card.transform, "返回", UiKit.Bottom, new Vector2(0, -24), new Vector2(200, 56), null, UiTheme.Accent, 26);
        OnBack(Bind(back, [.. onBack, Hide(page)]), DialogLayer);
        OnConfirm(back, DialogLayer);
        return page;
    }

    private void BuildSettings()
    {
        settingsPanel = UiParts.Page("SettingsPanel", mainRoot, false);
        var p = settingsPanel.transform;
        UiKit.Cover("Dim", p);
        var card = UiKit.Panel("Card", p, UiKit.Center, Vector2.Zero, new Vector2(600, 480), UiTheme.Dialog, 24f).transform;
        UiKit.Label("Title", card, "设置", UiKit.Top, new Vector2(0, 24), new Vector2(500, 50), 36);

        UiKit.Label("VolumeCaption", card, "音量", UiKit.TopLeft, new Vector2(50, 110), new Vector2(120, 40), 26, TextAnchor.MiddleLeft);
        menu.soundBar = VolumeSlider(card);

        UiKit.Label("QualityCaption", card, "画质", UiKit.TopLeft, new Vector2(50, 200), new Vector2(120, 40), 26, TextAnchor.MiddleLeft);
        string[] names = ["低", "中", "高"];
        // Quality levels behind the three buttons: 低 sets 1, 中 sets 3 and 高 sets 5. The ticks are
        // indexed by button, 0 to 2, not by level.
        int[] levels = [1, 3, 5];
        menu.qualityTick = new GameObject?[3];
        for (int i = 0; i < 3; i++)
        {
            // A copy for the lambda to capture. The loop variable is shared by all three lambdas
            // and would be 3 by the time of a click, past the end of levels.
            int level = levels[i];
            var b = Bind(UiKit.Button($"Quality{names[i]}", card, names[i], UiKit.TopLeft, new Vector2(170 + i * 136, 192), new Vector2(120, 56), null,
                UiTheme.Button, 26), () => menu.SetGraphicsQuality(level));
            var tick = UiParts.Icon("Tick", b.transform, UiIcons.Tick, UiKit.TopRight, new Vector2(6, -6), 30, UiTheme.Good);
            // All ticks start hidden; building the page marks no quality as the current one.
            tick.gameObject.SetActive(false);
            menu.qualityTick[i] = tick.gameObject;
        }

        UiKit.Label("AccountCaption", card, "账号", UiKit.TopLeft, new Vector2(50, 286), new Vector2(120, 40), 26, TextAnchor.MiddleLeft);
        BuildLogOut(card);

        var done = Bind(UiKit.Button("Back", card, "完成", UiKit.Bottom, new Vector2(0, -28), new Vector2(220, 60), null, UiTheme.Accent, 28),
            menu.SettingsBackButton, Hide(settingsPanel));
        OnBack(done, DialogLayer);
        OnConfirm(done, DialogLayer);
    }

    private void BuildLogOut(Transform card)
    {
        // The button goes on the settings card but the question goes on mainRoot, after
        // settingsPanel, so it covers the whole dialog.
        var logOut = LogOutButton.Build(mainRoot, card, UiKit.TopLeft, new Vector2(170, 278), new Vector2(220, 56));
        var confirm = logOut.confirmPanel!.transform;
        // The path repeats the card name that LogOutButton.Build gives as a literal. Rename it in
        // both places, or Find returns null and building the menu fails here.
        var yes = confirm.Find("LogOutConfirmCard/" + LogOutButton.YesName)!.GetComponent<Button>()!;
        var no = confirm.Find("LogOutConfirmCard/" + LogOutButton.NoName)!.GetComponent<Button>()!;
        // Escape and Enter both step back: logging out takes a deliberate click.
        OnBack(no, PopupLayer);
        OnConfirm(no, PopupLayer);
        NoAd(logOut.GetComponent<Button>()!);
        NoAd(yes);
        NoAd(no);
    }

    private Slider VolumeSlider(Transform card)
    {
        var track = UiKit.Panel("VolumeSlider", card, UiKit.TopLeft, new Vector2(170, 116), new Vector2(380, 28), new Color(1f, 1f, 1f, 0.14f), 14f);
        var fill = UiKit.Panel("Fill", track.transform, UiKit.Left, Vector2.Zero, new Vector2(380, 28), UiTheme.Accent, 14f);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        // The fill lies over the whole track, so it must let the pointer through to the track,
        // which carries the Slider.
        fill.raycastTarget = false;
        var slider = track.gameObject.AddComponent<Slider>();
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.fillImage = fill;
        // The new value is dropped because ChangeVolume takes no argument. The menu has the slider
        // as soundBar, but that is assigned only once this method returns, so nothing here should
        // change the value after this line.
        slider.onValueChanged.AddListener(_ => menu.ChangeVolume());
        return slider;
    }

    private void BuildQuitDialog()
    {
        quitDialog = UiParts.Page("QuitDialog", mainRoot, false);
        var p = quitDialog.transform;
        var dim = UiKit.Cover("Dim", p);
        dim.gameObject.AddComponent<Animation>().clip = MenuClips.FadeIn(0.6f);
        var box = UiKit.Panel("Box", p, UiKit.Center, Vector2.Zero, new Vector2(560, 280), UiTheme.Dialog, 24f);
        box.gameObject.AddComponent<Animation>().clip = MenuClips.PopIn();
        UiKit.Label("Question", box.transform, "确定要退出游戏吗？", UiKit.Top, new Vector2(0, 56), new Vector2(500, 60), 34);
        // Registered for neither Enter nor Escape, so no shortcut quits the game; Escape is tied
        // to "取消" below.
        NoAd(Bind(UiKit.Button("Yes", box.transform, "退出", UiKit.Bottom, new Vector2(-130, -36), new Vector2(220, 64), null, UiTheme.Bad, 28),
            menu.QuitGameYesButton));
        var no = Bind(UiKit.Button("No", box.transform, "取消", UiKit.Bottom, new Vector2(130, -36), new Vector2(220, 64), null, UiTheme.Button, 28),
            menu.QuitGameNoButton, Hide(quitDialog));
        OnBack(no, DialogLayer);
        menu.image = dim;
        menu.image2 = box;
    }
}
