namespace NearMiss.Game;

// The customization drawer of the garage: five tabs (paint, spoilers, rims, hoods, neon kits), ten
// items each, and the buy button of the item picked.
internal sealed partial class MainMenuScene
{
    private GameObject BuildCustomize()
    {
        var drawer = Drawer("CustomizePanel", "改装");
        var d = drawer.transform;

        var pages = new GameObject[5];
        var tabs = new (string label, Action? handler)[]
        {
            ("喷漆", menu.SelectColors), ("尾翼", menu.SelectSpoliers), ("轮毂", menu.SelectRims), ("引擎盖", null), ("霓虹", null),
        };
        for (int i = 0; i < pages.Length; i++) pages[i] = UiParts.Page($"Page{i + 1}", d, i == 0);
        for (int i = 0; i < tabs.Length; i++)
        {
            var tab = UiKit.Button($"Tab{i + 1}", d, tabs[i].label, UiKit.TopLeft, new Vector2(16 + i * 87, 76), new Vector2(80, 46), null, UiTheme.Button, 20);
            // Hoods and neon kits are only looked at: their tabs switch the page and nothing else.
            if (tabs[i].handler is { } h) tab.onClick.AddListener(h);
            Bind(tab, ShowOnly(pages, i));
        }

        Items(pages[0], [menu.SelectColor01, menu.SelectColor02, menu.SelectColor03, menu.SelectColor04, menu.SelectColor05,
            menu.SelectColor06, menu.SelectColor07, menu.SelectColor08, menu.SelectColor09, menu.SelectColor10],
            [PlayerCarModels.StockPaint(1).color, .. CarPaints.shopColours.Select(p => p.color)]);
        pages[0].transform.Find("Item1/Swatch")!.gameObject.AddComponent<FactoryPaintSwatch>().menu = menu;
        Items(pages[1], [menu.SelectSpoiler01, menu.SelectSpoiler02, menu.SelectSpoiler03, menu.SelectSpoiler04, menu.SelectSpoiler05,
            menu.SelectSpoiler06, menu.SelectSpoiler07, menu.SelectSpoiler08, menu.SelectSpoiler09, menu.SelectSpoiler10], null);
        Items(pages[2], [menu.SelectRim01, menu.SelectRim03, menu.SelectRim04, menu.SelectRim05, menu.SelectRim06,
            menu.SelectRim07, menu.SelectRim08, menu.SelectRim09, menu.SelectRim10], null);
        Items(pages[3], [menu.SelectHood01, menu.SelectHood02, menu.SelectHood03, menu.SelectHood04, menu.SelectHood05,
            menu.SelectHood06, menu.SelectHood07, menu.SelectHood08, menu.SelectHood09, menu.SelectHood10], null);
        Items(pages[4], [menu.SelectNeon01, menu.SelectNeon02, menu.SelectNeon03, menu.SelectNeon04, menu.SelectNeon05,
            menu.SelectNeon06, menu.SelectNeon07, menu.SelectNeon08, menu.SelectNeon09, menu.SelectNeon10],
            [.. Enumerable.Range(0, NeonMeshes.kitCount).Select(NeonMeshes.KitColor)]);
        for (int kit = 0; kit < NeonMeshes.kitCount; kit++)
            MixedSwatch(pages[4].transform.Find($"Item{kit + 1}/Swatch")!, NeonMeshes.KitColors(kit));

        var price = UiKit.Panel("ItemPrice", d, UiKit.BottomLeft, new Vector2(16, -24), new Vector2(150, 60), new Color(0f, 0f, 0f, 0.45f), 30f);
        price.raycastTarget = false;
        UiParts.Icon("Coin", price.transform, UiIcons.Coin, UiKit.Left, new Vector2(10, 0), 34, UiTheme.Gold);
        menu.customizePriceLabel = UiKit.Label("PriceText", price.transform, "", UiKit.Left, new Vector2(48, 0), new Vector2(96, 50), 26,
            TextAnchor.MiddleLeft, UiTheme.Gold);
        price.gameObject.SetActive(false);
        menu.itemPriceLable = price.gameObject;

        var buy = Bind(UiKit.Button("BuyCustomizeButton", d, "购买", UiKit.BottomLeft, new Vector2(176, -24), new Vector2(140, 60), null, UiTheme.Gold, 28),
            menu.CustomizeBuyButton);
        // Short of cash, buying already asks for the cash screen's ad; the ad point waits for "完成".
        NoAd(buy);
        buy.GetComponentInChildren<Text>(true)!.color = new Color(0.15f, 0.1f, 0f);
        OnConfirm(buy, SubPageLayer);
        buy.gameObject.SetActive(false);
        menu.buyCustomizeButton = buy.gameObject;

        var done = Bind(UiKit.Button("Done", d, "完成", UiKit.BottomRight, new Vector2(-16, -24), new Vector2(120, 60), null, UiTheme.Accent, 28),
            menu.SelectColors, Hide(drawer), Show(garageMain));
        AdPoint(done, ads.ShowADOngSettingCar);
        OnBack(done, SubPageLayer);

        Bind(menu.customizeBtn!, menu.SelectColors, ShowOnly(pages, 0), Hide(garageMain), Show(drawer));
        return drawer;
    }

    /// <summary>A grid of item buttons: colour swatches when colours are given, else numbered tiles.</summary>
    private static void Items(GameObject page, Action[] handlers, Color[]? swatches)
    {
        for (int i = 0; i < handlers.Length; i++)
        {
            var at = new Vector2(16 + i % 5 * 87, 146 + i / 5 * 87);
            var b = UiKit.Button($"Item{i + 1}", page.transform, swatches == null ? (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : "",
                UiKit.TopLeft, at, new Vector2(80, 80), handlers[i], UiTheme.PanelLight, 30);
            if (swatches == null) continue;
            var chip = UiKit.Panel("Swatch", b.transform, UiKit.Center, Vector2.Zero, new Vector2(54, 54), swatches[i], 27f);
            chip.sprite = Sprite.Shape(SpriteShape.Circle);
            chip.raycastTarget = false;
        }
    }

    /// <summary>
    /// A kit of several colours shows them all, as equal slices of its round swatch: each later colour is a
    /// pie over the one before, a slice shorter, so every colour keeps one slice.
    /// </summary>
    private static void MixedSwatch(Transform swatch, IReadOnlyList<Color> colours)
    {
        for (int k = 1; k < colours.Count; k++)
        {
            var slice = UiKit.Panel($"Slice{k + 1}", swatch, UiKit.Center, Vector2.Zero, new Vector2(54, 54), colours[k], 27f);
            slice.sprite = Sprite.Shape(SpriteShape.Circle);
            slice.type = ImageType.Filled;
            slice.fillMethod = FillMethod.Radial360;
            slice.fillAmount = (float)(colours.Count - k) / colours.Count;
            slice.raycastTarget = false;
        }
    }

    private static Action ShowOnly(GameObject[] pages, int index) => () =>
    {
        for (int i = 0; i < pages.Length; i++) pages[i].SetActive(i == index);
    };

    /// <summary>A garage drawer on the right of the screen, closed at first.</summary>
    private GameObject Drawer(string name, string title)
    {
        var panel = UiKit.Panel(name, garageRoot, UiKit.TopRight, new Vector2(-36, 100), new Vector2(460, 500), UiTheme.Panel, 22f);
        UiKit.Label("Title", panel.transform, title, UiKit.TopLeft, new Vector2(24, 14), new Vector2(300, 50), 32, TextAnchor.MiddleLeft);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
