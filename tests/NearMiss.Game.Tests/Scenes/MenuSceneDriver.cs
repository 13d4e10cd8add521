using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>
/// The real game's scene list on a manual clock, opened on the menu scene, with a mouse that clicks
/// buttons where they are drawn: a click only lands when the button is on screen and nothing covers it.
/// </summary>
internal sealed class MenuSceneDriver
{
    public const float Frame = 1f / 60f;
    public static readonly DateTime FirstLaunch = new(2026, 3, 10, 10, 0, 0);

    public readonly ManualClock clock = new(FirstLaunch);
    public readonly EngineRuntime rt;
    public readonly UISystem ui;
    public readonly List<string> loadedScenes = [];

    /// <param name="store">Saved progress to start from, written before the menu starts.</param>
    /// <param name="seenAward">Marks the first-run award as claimed, so its pop-up stays out of the way.</param>
    public MenuSceneDriver(Action? store = null, bool seenAward = true, string scene = MainMenuScene.Name)
    {
        GameState.Reset();
        if (seenAward) PlayerPrefs.SetInt("FIRSTTIME", 1);
        store?.Invoke();
        Screen.width = 1280;
        Screen.height = 720;
        rt = new EngineRuntime(clock, seed: 5);
        GameSystems.AddTo(rt);
        ui = rt.GetSystem<UISystem>()!;
        rt.SetBuildList(SceneCatalog.BuildList());
        SceneManager.sceneLoaded += (s, _) => loadedScenes.Add(s.name);
        rt.LoadSceneNow(scene);
        Tick();
    }

    public MenuScript Menu => EngineObject.FindObjectOfType<MenuScript>() ?? throw new InvalidOperationException("no menu in " + Scene);

    public string Scene => SceneManager.GetActiveScene().name;

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            InputFeed.BeginFrame();
            rt.Tick(Frame);
        }
    }

    public void Run(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));

    /// <summary>The one object whose path ends with <paramref name="path"/> ("EnvoPanel/Env2").</summary>
    public GameObject Object(string path)
    {
        var found = SceneManager.GetActiveScene().AllObjects.Where(go => PathOf(go).EndsWith("/" + path, StringComparison.Ordinal)
            || PathOf(go) == path).ToList();
        Assert.True(found.Count == 1, $"{found.Count} objects at '{path}': {string.Join(", ", found.Select(PathOf))}");
        return found[0];
    }

    public Button Button(string path) => Object(path).GetComponent<Button>() ?? throw new InvalidOperationException(path + " is no button");

    /// <summary>Presses and releases the mouse over the button, as a player would.</summary>
    public void Click(string path)
    {
        var button = Button(path);
        Assert.True(MenuKeys.OnScreen(button), $"{path} is not on screen or not interactable");
        var at = UIQuery.CanvasCenter(button);
        Tick();
        var hit = ui.ButtonAt(at);
        Assert.True(hit == button, $"{path} is covered by {(hit == null ? "a picture" : PathOf(hit.gameObject))}");
        var screen = Screen.FromCanvas(at);
        Mouse(screen, true);
        Mouse(screen, false);
    }

    public void Key(KeyCode key)
    {
        InputFeed.BeginFrame();
        InputFeed.SetKey(key, true);
        rt.Tick(Frame);
        InputFeed.BeginFrame();
        InputFeed.SetKey(key, false);
        rt.Tick(Frame);
    }

    /// <summary>Shown: active, and under no hidden canvas.</summary>
    public static bool Shown(GameObject go)
    {
        if (!go.activeInHierarchy) return false;
        for (var t = go.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } c && !c.enabled) return false;
        return true;
    }

    public static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.transform; t != null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>Holds the mouse down at one canvas point, moves it to another over a few frames and lets go.</summary>
    public void Drag(Vector2 fromCanvas, Vector2 toCanvas, int frames = 6)
    {
        for (int i = 0; i <= frames; i++) Mouse(Screen.FromCanvas(Vector2.Lerp(fromCanvas, toCanvas, i / (float)frames)), true);
        Mouse(Screen.FromCanvas(toCanvas), false);
    }

    private void Mouse(Vector2 screen, bool down)
    {
        InputFeed.BeginFrame();
        InputFeed.SetMouse(screen, down);
        rt.Tick(Frame);
    }
}
