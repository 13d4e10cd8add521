namespace NearMiss.Game;

/// <summary>
/// The menu scene "MainMenuNew": the main screen over a car cruising down the road, the garage's
/// showroom, the cash shop and the pop-ups, with every button bound to its handler and to the page
/// switches that lead from one page to the next. Each screen is built in its own file.
/// </summary>
internal sealed partial class MainMenuScene
{
    public const string Name = "MainMenuNew";

    private readonly MenuScript menu;
    private readonly GameObject controller;
    private readonly MenuToast toast;
    private readonly ADController ads;

    // Key routes, by layer: pop-ups first, then dialogs, sub-pages, pages.
    private readonly List<(int layer, Button button)> backKeys = new(), confirmKeys = new();
    private const int PopupLayer = 0, DialogLayer = 1, SubPageLayer = 2, PageLayer = 3;

    private MainMenuScene()
    {
        controller = new GameObject("MenuScript");
        menu = controller.AddComponent<MenuScript>();
        menu.sceneManager = new GameObject("SceneManager");
        toast = BuildToastHolder();
        ads = new GameObject("ADController").AddComponent<ADController>();
    }

    public static void Build(Scene scene) => new MainMenuScene().BuildAll();

    private void BuildAll()
    {
        BuildWorld();
        BuildMainScreen();
        BuildSelection();
        BuildMainDialogs();
        BuildGarage();
        BuildCashScreen();
        BuildPopups();
        BuildStartupNotice();
        BuildControllerParts();
    }

    private void BuildControllerParts()
    {
        var swipe = controller.AddComponent<SwipeDetector>();
        swipe.minSwipeDistX = 120f;
        swipe.minSwipeDistY = 120f;
        controller.AddComponent<CreditsLink>();
        controller.AddComponent<CashChime>();

        var keys = controller.AddComponent<MenuKeys>();
        keys.backButtons = Ordered(backKeys);
        keys.confirmButtons = Ordered(confirmKeys);
        keys.previousButton = garagePrevious;
        keys.nextButton = garageNext;
    }

    private static Button?[] Ordered(List<(int layer, Button button)> keys) =>
        [.. keys.OrderBy(k => k.layer).Select(k => (Button?)k.button)];

    /// <summary>Escape presses this button while it is on screen.</summary>
    private Button OnBack(Button b, int layer)
    {
        backKeys.Add((layer, b));
        return b;
    }

    /// <summary>Enter presses this button while it is on screen.</summary>
    private Button OnConfirm(Button b, int layer)
    {
        confirmKeys.Add((layer, b));
        return b;
    }

    private static Action Show(GameObject target) => () => target.SetActive(true);

    private static Action Hide(GameObject target) => () => target.SetActive(false);

    /// <summary>The page switch most buttons make: hide one page, show the next.</summary>
    private static Action Go(GameObject from, GameObject to) => () =>
    {
        from.SetActive(false);
        to.SetActive(true);
    };

    private static Button Bind(Button b, params Action[] handlers)
    {
        foreach (var h in handlers) b.onClick.AddListener(h);
        return b;
    }

    /// <summary>The standard back button of a page: top left, under the top bar.</summary>
    private Button BackButton(Transform page, int layer, params Action[] handlers) =>
        AdPoint(OnBack(Bind(UiKit.Button("Back", page, "返回", UiKit.BottomLeft, new Vector2(40, -36), new Vector2(170, 58), null,
            UiTheme.Button, 26), handlers), layer), ads.ShowADOnBack);

    private MenuToast BuildToastHolder()
    {
        var canvas = UiKit.Canvas("ToastCanvas", sortingOrder: 30);
        // A slim strip in the gap between the main screen's quit button and its row of small buttons, and
        // above the garage's buttons, so a note covers no button.
        var note = UiKit.Panel("Toast", canvas.transform, UiKit.Bottom, new Vector2(0, -120), new Vector2(560, 40), UiTheme.Panel, 20f);
        note.raycastTarget = false;
        var label = UiKit.Label("Text", note.transform, "", UiKit.Center, Vector2.Zero, new Vector2(540, 36), 22);
        var t = note.gameObject.AddComponent<MenuToast>();
        t.label = label;
        note.gameObject.SetActive(false);
        return t;
    }
}
