/*
 * Builds a menu by hand under one canvas: a panel with a title and four buttons, a ring gauge, a
 * volume slider and a cash pill. Build creates the objects through Box, Label and MakeButton and
 * keeps the ones tests look up in fields, which stay null on an instance made any other way.
 * Offsets are canvas units with y pointing down. UiRendererTests samples pixels at positions
 * worked out from these sizes and colours, so a change here can move or recolour what it expects.
 */
using Image = NearMiss.Engine.Image;

namespace NearMiss.Desktop.Tests;

/// <summary>A menu screen with one of each widget, laid out as a scene builder would, for the renderer to draw.</summary>
internal sealed class MenuSample
{
    public static readonly Color Panel = Rgb(0x141A26, 0.94f);
    public static readonly Color Play = Rgb(0xFF7A1A);
    public static readonly Color Garage = Rgb(0x2E86FF);
    public static readonly Color Settings = Rgb(0x3A4458);
    /// <summary>
    /// The same colour as Settings, so a difference between the two drawn buttons comes from the
    /// disabled tint.
    /// </summary>
    public static readonly Color Locked = Rgb(0x3A4458);
    public static readonly Color Cyan = Rgb(0x27D3C3);
    public static readonly Color Track = Rgb(0x2A3244);

    public Canvas canvas = null!;
    public Button play = null!, garage = null!, settings = null!, locked = null!;
    public Image gauge = null!, sliderFill = null!;
    public Slider volume = null!;
    public Text title = null!;

    /// <summary>
    /// Splits 0xRRGGBB into channels of 0 to 1: 0xFF7A1A gives 255/255 = 1, 122/255 = 0.478 and
    /// 26/255 = 0.102. Bits above the low 24 are masked off, so opacity has to come through the
    /// second argument.
    /// </summary>
    public static Color Rgb(int hex, float a = 1f) =>
        new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, a);

    /// <summary>
    /// The labels are taken by position: title, four buttons, gauge caption, volume, cash. An array
    /// shorter than eight throws partway through, with some of the objects already made.
    /// </summary>
    public static MenuSample Build(string[]? labels = null)
    {
        labels ??= ["NEAR MISS", "PLAY", "GARAGE", "SETTINGS", "LOCKED", "BEST", "VOLUME", "12,450"];
        var s = new MenuSample { canvas = new GameObject("MenuCanvas").AddComponent<Canvas>() };
        var rounded = Sprite.Shape(SpriteShape.RoundedRectangle, 18f);

        // Spans x from -140 to 380 about the canvas centre, which leaves the left side to the
        // gauge, -450 to -210.
        var panel = Box(s.canvas, "Panel", new(.5f, .5f), new(120f, 0f), new(520f, 560f), Panel, Sprite.Shape(SpriteShape.RoundedRectangle, 28f));
        panel.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, 10f);
        s.title = Label(panel, "Title", labels[0], 60, new(.5f, 0f), new(0f, 40f), new(480f, 70f), Color.white);
        s.title.outlineColor = Rgb(0x000000, 0.6f);
        Label(panel, "Subtitle", "HIGHWAY RACER", 22, new(.5f, 0f), new(0f, 112f), new(480f, 30f), Rgb(0x8C97AD));

        // The y values are button tops measured from the panel's top: 68 tall and 86 apart leaves
        // gaps of 18, and the last button ends at 496 of the panel's 560.
        s.play = MakeButton(panel, "PlayBtn", labels[1], 170f, Play, rounded);
        s.garage = MakeButton(panel, "GarageBtn", labels[2], 256f, Garage, rounded);
        s.settings = MakeButton(panel, "SettingsBtn", labels[3], 342f, Settings, rounded);
        s.locked = MakeButton(panel, "LockedBtn", labels[4], 428f, Locked, rounded);
        s.locked.interactable = false;

        // A gauge: a dark disc, the radial fill over it, a smaller disc to make a ring, the figure in the middle.
        var circle = Sprite.Shape(SpriteShape.Circle);
        var ring = Box(s.canvas, "GaugeBack", new(.5f, .5f), new(-330f, -60f), new(240f, 240f), Track, circle);
        s.gauge = Box(ring, "GaugeFill", new(.5f, .5f), Vector2.Zero, new(240f, 240f), Cyan, circle);
        s.gauge.type = ImageType.Filled;
        s.gauge.fillMethod = FillMethod.Radial360;
        // Origin 2 starts the sweep at the top.
        s.gauge.fillOrigin = 2;
        s.gauge.fillAmount = 0.72f;
        // Made after the fill because it has to cover it, and fully opaque because Panel's own
        // 0.94 would let the cyan show through. Diameters of 240 and 184 leave a ring between
        // radii 92 and 120.
        Box(ring, "GaugeHole", new(.5f, .5f), Vector2.Zero, new(184f, 184f), Panel with { a = 1f }, circle);
        Label(ring, "GaugeValue", "72%", 48, new(.5f, .5f), new(0f, -8f), new(180f, 60f), Color.white);
        Label(ring, "GaugeCaption", labels[5], 20, new(.5f, .5f), new(0f, 36f), new(180f, 30f), Rgb(0x8C97AD));

        // The volume slider under the gauge.
        Label(s.canvas, "VolumeLabel", labels[6], 22, new(.5f, .5f), new(-330f, 110f), new(240f, 30f), Rgb(0x8C97AD))
            .alignment = TextAnchor.MiddleLeft;
        var track = Box(s.canvas, "Volume", new(.5f, .5f), new(-330f, 150f), new(240f, 14f), Track, Sprite.Shape(SpriteShape.RoundedRectangle, 7f));
        s.volume = track.gameObject.AddComponent<Slider>();
        // As large as the whole track; being a filled image, it shows only the part given by its
        // fill amount.
        s.sliderFill = Box(track, "Fill", new(.5f, .5f), Vector2.Zero, new(240f, 14f), Play, Sprite.Shape(SpriteShape.RoundedRectangle, 7f));
        s.sliderFill.type = ImageType.Filled;
        // The fill lies over the whole track, so it is kept out of pointer hits, leaving them to
        // the track that carries the Slider.
        s.sliderFill.raycastTarget = false;
        s.volume.fillImage = s.sliderFill;
        var handle = Box(track, "Handle", new(0f, .5f), Vector2.Zero, new(30f, 30f), Color.white, circle);
        handle.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, 3f);
        s.volume.handleRect = handle.rectTransform;
        // Set once the fill and handle are attached, so the slider has both parts when it takes
        // the value.
        s.volume.SetValueWithoutNotify(0.6f);

        // Cash, top right.
        var pill = Box(s.canvas, "Cash", new(1f, 0f), new(-32f, 28f), new(210f, 52f), Rgb(0x000000, 0.45f), Sprite.Shape(SpriteShape.RoundedRectangle, 26f));
        // With anchor and pivot both at the top right, the offset is the gap to that corner: 32 in
        // from the right, 28 down.
        pill.rectTransform.pivot = new Vector2(1f, 0f);
        Box(pill, "Coin", new(0f, .5f), new(30f, 0f), new(30f, 30f), Rgb(0xFFC83D), circle);
        Label(pill, "CashValue", labels[7], 26, new(.5f, .5f), new(20f, 0f), new(150f, 40f), Color.white).alignment = TextAnchor.MiddleRight;
        return s;
    }

    /// <summary>
    /// The y is the distance from the panel's top edge to the button's. The image is also the
    /// button's targetGraphic, the one that takes its state tints, while the label is a separate
    /// child.
    /// </summary>
    private static Button MakeButton(Image panel, string name, string label, float y, Color color, Sprite sprite)
    {
        var image = Box(panel, name, new(.5f, 0f), new(0f, y), new(420f, 68f), color, sprite);
        image.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, 5f);
        var b = image.gameObject.AddComponent<Button>();
        b.targetGraphic = image;
        Label(image, name + "Label", label, 30, new(.5f, .5f), Vector2.Zero, new(400f, 60f), Color.white);
        return b;
    }

    /// <summary>
    /// The pivot follows the anchor. On the top edge (anchor y exactly 0) the offset leads to the
    /// box's top, so anchor (1, 0) gets pivot (1, 0); with another anchor y it leads to the box's
    /// centre, so (0, .5) gets (.5, .5).
    /// </summary>
    public static Image Box(Component parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, Sprite? sprite)
    {
        var go = new GameObject(name, parent.transform);
        go.AddComponent<RectTransform>().Place(anchor, offset, size, anchor.Y == 0f ? new Vector2(anchor.X, 0f) : new Vector2(.5f, .5f));
        var image = go.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        return image;
    }

    /// <summary>
    /// Places its box by the same pivot rule as Box. Alignment keeps its default, so callers that
    /// need another set it on the returned text.
    /// </summary>
    public static Text Label(Component parent, string name, string text, int size, Vector2 anchor, Vector2 offset, Vector2 box, Color color)
    {
        var go = new GameObject(name, parent.transform);
        go.AddComponent<RectTransform>().Place(anchor, offset, box, anchor.Y == 0f ? new Vector2(anchor.X, 0f) : new Vector2(.5f, .5f));
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        return t;
    }
}
