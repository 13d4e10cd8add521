namespace NearMiss.Game;

// The main screen: the game's name, the balance, the main buttons over the cruising car, and the small
// buttons for credits, rating, more games, privacy and the account services.
internal sealed partial class MainMenuScene
{
    private Transform mainRoot = null!;
    private GameObject settingsPanel = null!, quitDialog = null!, accountPanel = null!, privacyPanel = null!;
    private Text accountTitle = null!;

    private void BuildMainScreen()
    {
        var canvas = UiKit.Canvas("MainCanvas");
        menu.mainCanvas = canvas;
        mainRoot = canvas.transform;


        BuildMainPanel();
    }

    private void BuildMainPanel()
    {
        var panel = UiParts.Page("MainMenuPanel", mainRoot, true);
        menu.mainMenuPanel = panel;
        var p = panel.transform;
        var shade = UiKit.Panel("LeftShade", p, UiKit.Left, Vector2.Zero, new Vector2(760, 720), new Color(0.02f, 0.03f, 0.07f, 0.8f), 0f);
        shade.sprite = UiIcons.FadeRight;
        shade.raycastTarget = false;
        // Top to bottom of any window, however tall.
        var shadeRect = shade.GetComponent<RectTransform>()!;
        shadeRect.anchorMin = Vector2.Zero;
        shadeRect.anchorMax = new Vector2(0f, 1f);
        shadeRect.sizeDelta = new Vector2(760, 0);
        UiKit.Label("Brand", p, "NEAR MISS", UiKit.TopLeft, new Vector2(44, 18), new Vector2(400, 56), 46, TextAnchor.MiddleLeft);
        UiKit.Label("Tagline", p, "极速超车", UiKit.TopLeft, new Vector2(48, 70), new Vector2(300, 28), 22, TextAnchor.MiddleLeft, UiTheme.Accent);

        var play = UiKit.Button("PlayButton", p, "开始游戏", UiKit.TopLeft, new Vector2(60, 230), new Vector2(420, 92), null, UiTheme.Accent, 40);
        UiParts.Shadowed((Image)play.targetGraphic!);
        UiParts.Icon("PlayIcon", play.transform, UiIcons.Play, UiKit.Left, new Vector2(40, 0), 40);
        // Play already asks for the left ad, and the garage it opens for the shop's: no ad point of its own.
        NoAd(OnConfirm(Bind(play, menu.PlayGameButton, menu.GarageButton), PageLayer));

        // Entering the garage shows the shop's own ad.
        NoAd(Bind(UiKit.Button("GarageButton", p, "车库", UiKit.TopLeft, new Vector2(60, 340), new Vector2(420, 64), null, UiTheme.Button, 30),
            menu.GarageButton));
        Bind(UiKit.Button("SettingsButton", p, "设置", UiKit.TopLeft, new Vector2(60, 418), new Vector2(420, 64), null, UiTheme.Button, 30),
            menu.SettingsButton, () => settingsPanel.SetActive(true));
        OnBack(Bind(UiKit.Button("QuitButton", p, "退出游戏", UiKit.TopLeft, new Vector2(60, 496), new Vector2(420, 64), null, UiTheme.Button, 30),
            () => quitDialog.SetActive(true), menu.QuitButton), PageLayer);

        // The small row under the main buttons.
        var links = new (string label, Action[] handlers)[]
        {
            ("制作人员", [menu.CreditsButton, () => controller.GetComponent<CreditsLink>()!.OpenCredits()]),
            ("评分", [menu._RateUsButton, () => toast.Show("感谢你的支持！")]),
            ("更多游戏", [menu.MoreGamesButton, () => toast.Show("更多游戏敬请期待")]),
            ("隐私政策", [menu.PrivacyPolicyLink, () => privacyPanel.SetActive(true)]),
        };
        var linkButtons = new Button[links.Length];
        for (int i = 0; i < links.Length; i++)
            linkButtons[i] = Bind(UiKit.Button($"Link{i + 1}", p, links[i].label, UiKit.TopLeft, new Vector2(60 + i * 106, 600), new Vector2(98, 44), null,
                UiTheme.Panel, 18), links[i].handlers);
        // The host's more-games page, if it has one; the toast answers on a host without.
        linkButtons[2].gameObject.AddComponent<MoreGame>();
        NoAd(linkButtons[2]);

        // Account services: the desktop has none, and the menu greys them out after a moment.
        menu.signInBtn = AccountButton(p, "SignInButton", "登录", 0, "登录", null);
        menu.leaderBtn = AccountButton(p, "LeaderboardButton", "排行榜", 1, "排行榜", menu.ShowLeaderBoard);
        menu.achvBtn = AccountButton(p, "AchievementsButton", "成就", 2, "成就", null);

        BuildPublisherPanels(p);
        BuildGuide(p);
    }

    private Button AccountButton(Transform p, string name, string label, int slot, string title, Action? handler)
    {
        var b = UiKit.Button(name, p, label, UiKit.TopRight, new Vector2(-36 - slot * 108, 92), new Vector2(100, 40), null, UiTheme.Panel, 18);
        if (handler != null) b.onClick.AddListener(handler);
        return Bind(b, () => accountTitle.text = title, () => accountPanel.SetActive(true));
    }
}
