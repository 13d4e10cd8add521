/*
 * Builds the loading scene in code: a camera, the painted picture across the whole canvas, the
 * titles and a progress bar. The bar is a filled image laid over a darker panel, and it starts
 * empty. The last step creates the LoadingScript and hands it that image, which ties the script to
 * the bar on screen.
 */
namespace NearMiss.Game;

/// <summary>The loading picture between scenes: the title over a road at dusk and a bar that fills over the waits.</summary>
internal static class LoadingScreenScene
{
    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = new Color(0.05f, 0.06f, 0.1f);
        cam.AddComponent<AudioListener>();

        var canvas = UiKit.Canvas("LoadingCanvas");
        var root = canvas.transform;
        var picture = UiKit.Full("LoadingPicture", root).gameObject.AddComponent<Image>();
        picture.sprite = Sprite.FromTexture(LoadingPicture.Texture);
        picture.raycastTarget = false;
        picture.coversArea = true;

        UiKit.Label("Title", root, "NEAR MISS", UiKit.V(0.5f, 0.36f), Vector2.Zero, UiKit.V(900, 120), 96, color: UiTheme.Text);
        UiKit.Label("Subtitle", root, "极速超车", UiKit.V(0.5f, 0.36f), UiKit.V(0, 84), UiKit.V(600, 60), 40, color: UiTheme.Accent);

        var barBack = UiKit.Panel("LoadingBarBack", root, UiKit.V(0.5f, 0.82f), Vector2.Zero, UiKit.V(720, 22), new Color(0.2f, 0.2f, 0.25f, 1f), 11f);
        // Same size as the panel behind it and anchored to its left edge, so a full bar covers the
        // panel exactly.
        var bar = UiKit.Panel("LoadingBar", barBack.transform, UiKit.Left, Vector2.Zero, UiKit.V(720, 22), UiTheme.Accent, 11f);
        // Progress is shown through fillAmount, from 0 to 1, so the bar's rectangle keeps its
        // size; fillAmount acts on an image of the Filled type.
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        UiKit.Label("LoadingText", root, "加载中…", UiKit.V(0.5f, 0.82f), UiKit.V(0, -40), UiKit.V(400, 40), 26, color: UiTheme.TextDim);

        var loader = new GameObject("Loading").AddComponent<LoadingScript>();
        loader.loadingBar = bar;
    }
}
