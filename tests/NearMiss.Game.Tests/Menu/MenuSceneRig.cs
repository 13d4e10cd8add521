/*
 * Builds the object graph that MenuScript works on, in code and without a scene file. Build
 * creates the controller and fills its references through small private helpers, each of which
 * makes named objects with one kind of component in a given start state. MenuWorld and the swipe
 * tests call it from inside a scene builder, so the objects belong to the scene being loaded. Some
 * object names are compared by tests, such as the canvases' main, garage and cash, so renaming one
 * here can break an assertion elsewhere. The two extension methods turn a car or day number into
 * its object.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>
/// The menu scene as a scene builder would lay it out, minus layout: every reference of the controller
/// set, panels and buttons in their locked, closed start state, and fifteen showroom cars.
/// </summary>
internal static class MenuSceneRig
{
    /// <summary>
    /// References are filled in after AddComponent has returned, so controller code running during
    /// that call would find them unset.
    /// </summary>
    public static MenuScript Build()
    {
        var menu = new GameObject("MenuScript").AddComponent<MenuScript>();
        menu.soundBar = new GameObject("sound").AddComponent<Slider>();
        // Nine entries serve levels 2 to 10, with level n at index n - 2. Level 1 has no lock, and
        // the level buttons below use the same index.
        menu.speedLocks = Images("speed lock", 9);
        menu.distanceLocks = Images("distance lock", 9);
        menu.overtakedLocks = Images("overtake lock", 9);
        menu.scoreLocks = Images("score lock", 9);

        var days = new GameObject?[6];
        for (int i = 0; i < 6; i++)
        {
            days[i] = new GameObject($"day {i + 1}");
            // Day 1 alone starts pressable.
            days[i]!.AddComponent<Button>().interactable = i == 0;
        }
        (menu.day1, menu.day2, menu.day3, menu.day4, menu.day5, menu.day6) =
            (days[0], days[1], days[2], days[3], days[4], days[5]);

        menu.firstTimeCashSprite = Panel("first time cash", false);
        menu.dailyBonusPanel = Panel("daily bonus", false);
        menu.lockSprite = new GameObject("lock").AddComponent<Image>();
        menu.tick = new GameObject("tick").AddComponent<Image>();
        menu.speedFillBar = Bar("speed bar");
        menu.handlingFillBar = Bar("handling bar");
        menu.brakesFillBar = Bar("brakes bar");
        menu.customizePriceLabel = Label("customize price");
        menu.carNameLabel = Label("car name");
        menu.carPriceLabel = Label("car price");
        menu.currencyLabel1 = Label("cash 1");
        menu.currencyLabel2 = Label("cash 2");
        menu.unlockButton = Panel("unlock", true);
        menu.carPrice = Panel("car price tag", true);
        menu.buyCustomizeButton = Panel("buy customize", false);

        // Sixteen slots let a car number from 1 to 15 serve directly as the index. Slot 0 holds an
        // inactive plain object with no car component.
        menu.cars = new GameObject?[16];
        menu.cars[0] = Panel("unused slot", false);
        for (int n = 1; n <= 15; n++) menu.cars[n] = FakeShowroomCar.Build(n).gameObject;

        menu.carSelectionCamera = Panel("garage camera", false);
        menu.upgradeBtn = Button("upgrade", true);
        menu.customizeBtn = Button("customize", true);
        menu.selectBtn = Button("select", true);
        menu.girlPic = Panel("girl", false);
        menu.mainCanvas = Canvas("main", true);
        menu.garageCanvas = Canvas("garage", false);
        menu.cashCanvas = Canvas("cash", false);
        menu.itemPriceLable = Panel("item price", false);
        menu.mainMenuPanel = Panel("main menu", true);
        menu.gameTypePanel = Panel("game type", false);
        menu.infoMessageText = Label("info");
        // The text component is switched off while its object stays active, since tests read the
        // component's enabled flag.
        menu.infoMessageText.enabled = false;
        menu.engineTicks = Unlit(Images("engine tick", 5));
        menu.suspensionTicks = Unlit(Images("suspension tick", 5));
        menu.brakeTicks = Unlit(Images("brake tick", 5));
        // This field holds the object rather than its Button, so the whole object is deactivated,
        // not just made unpressable.
        menu.upgradeBuyBtn = new GameObject("upgrade buy");
        menu.upgradeBuyBtn.AddComponent<Button>();
        menu.upgradeBuyBtn.SetActive(false);
        menu.upgradePriceLable = Panel("upgrade price", false);
        menu.upgradePriceText = Label("upgrade price text");
        menu.speedLevel = Buttons("speed level", 9, false);
        menu.distanceLevel = Buttons("distance level", 9, false);
        menu.overTakeLevel = Buttons("overtake level", 9, false);
        menu.scoreLevel = Buttons("score level", 9, false);
        menu.envoButtons = Buttons("environment", 9, false);
        menu.speedPanel = Panel("speed panel", false);
        menu.distancePanel = Panel("distance panel", false);
        menu.overTakePanel = Panel("overtake panel", false);
        menu.scorePanel = Panel("score panel", false);
        menu.envolock = Images("environment lock", 9);
        // The second argument of Range is a count, so this yields 2 to 10: index 0 holds the price
        // of environment 2, in step with envolock and envoButtons.
        menu.EnvoPriceLable = [.. Enumerable.Range(2, 9).Select(k => Panel($"environment price {k}", true))];
        menu.noCashPanel = Panel("no cash", true);
        menu.envoPanel = Panel("environments", false);
        menu.trafficwayPanel = Panel("traffic way", false);
        // Order matters: quality values 1, 3 and 5 light index 0, 1 and 2.
        menu.qualityTick = [Panel("low", false), Panel("medium", false), Panel("high", false)];
        menu.image = QuitPart("quit 1");
        menu.image2 = QuitPart("quit 2");
        menu.signInBtn = Button("sign in", true);
        menu.leaderBtn = Button("leaderboard", true);
        menu.achvBtn = Button("achievements", true);
        menu.videoAdBtn = Button("video ad", false);
        menu.staticAdBtn = Button("static ad", false);
        // Pressable at first, so that a test finding them disabled on the cash screen has seen a
        // real change.
        menu.purchaseBtns = Buttons("cash pack", 4, true);
        return menu;
    }

    /// <summary>
    /// Takes 1 to 15. Slot 0 has no FakeShowroomCar to return.
    /// </summary>
    public static FakeShowroomCar Car(this MenuScript menu, int carNumber) =>
        menu.cars[carNumber]!.GetComponent<FakeShowroomCar>()!;

    /// <summary>
    /// Days count from 1, so 0 or 7 falls outside the array and throws.
    /// </summary>
    public static Button DayButton(this MenuScript menu, int day) =>
        new[] { menu.day1, menu.day2, menu.day3, menu.day4, menu.day5, menu.day6 }[day - 1]!.GetComponent<Button>()!;

    private static GameObject Panel(string name, bool active)
    {
        var go = new GameObject(name);
        go.SetActive(active);
        return go;
    }

    private static Text Label(string name) => new GameObject(name).AddComponent<Text>();

    /// <summary>
    /// The fill amount shows only on an image of the Filled type, so both are set, starting from
    /// empty.
    /// </summary>
    private static Image Bar(string name)
    {
        var bar = new GameObject(name).AddComponent<Image>();
        bar.type = ImageType.Filled;
        bar.fillAmount = 0f;
        return bar;
    }

    /// <summary>
    /// Visibility is the canvas's enabled flag; the object itself stays active either way.
    /// </summary>
    private static Canvas Canvas(string name, bool shown)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.enabled = shown;
        return canvas;
    }

    private static Button Button(string name, bool interactable)
    {
        var button = new GameObject(name).AddComponent<Button>();
        button.interactable = interactable;
        return button;
    }

    /// <summary>
    /// Names carry the zero-based index, so "speed level 0" is the button of level 2.
    /// </summary>
    private static Button?[] Buttons(string name, int count, bool interactable) =>
        [.. Enumerable.Range(0, count).Select(i => Button($"{name} {i}", interactable))];

    private static Image?[] Images(string name, int count) =>
        [.. Enumerable.Range(0, count).Select(i => new GameObject($"{name} {i}").AddComponent<Image>())];

    /// <summary>
    /// Changes the given array in place and returns the same one, so the call can wrap Images in an
    /// assignment.
    /// </summary>
    private static Image?[] Unlit(Image?[] ticks)
    {
        foreach (var t in ticks) t!.enabled = false;
        return ticks;
    }

    /// <summary>
    /// The animation sits on the image's own object, where the quit dialog test looks it up through
    /// the image.
    /// </summary>
    private static Image QuitPart(string name)
    {
        var image = new GameObject(name).AddComponent<Image>();
        image.gameObject.AddComponent<Animation>().clip = new AnimationClip { length = 0.5f };
        return image;
    }
}
