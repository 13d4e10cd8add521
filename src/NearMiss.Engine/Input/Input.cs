namespace NearMiss.Engine;

/// <summary>
/// What the player does this frame: keys, pointer and touches, the wheel, gamepad axes. The host (or a test)
/// writes it through <see cref="InputFeed"/>; the left mouse button also appears as touch 0.
/// </summary>
public static class Input
{
    internal const int KeyCount = (int)KeyCode.JoystickButton7 + 1;
    internal static readonly bool[] held = new bool[KeyCount], down = new bool[KeyCount], up = new bool[KeyCount];
    internal static readonly List<Touch> touchList = new();
    internal static readonly Dictionary<string, float> axes = new();

    public static Vector2 mousePosition { get; internal set; }
    public static Vector2 mouseScrollDelta { get; internal set; }

    public static bool GetKey(KeyCode key) => held[(int)key];
    public static bool GetKeyDown(KeyCode key) => down[(int)key];
    public static bool GetKeyUp(KeyCode key) => up[(int)key];

    public static bool GetMouseButton(int button) => held[(int)KeyCode.Mouse0 + button];
    public static bool GetMouseButtonDown(int button) => down[(int)KeyCode.Mouse0 + button];
    public static bool GetMouseButtonUp(int button) => up[(int)KeyCode.Mouse0 + button];

    /// <summary>The platform's back key: Escape on the keyboard, Start on the gamepad.</summary>
    public static bool backKeyDown => down[(int)KeyCode.Escape] || down[(int)KeyCode.JoystickButton7];

    /// <summary>A press the UI has answered (the focused button took Enter): whatever reads the key later this frame sees none.</summary>
    internal static void Use(KeyCode key) => down[(int)key] = false;

    public static int touchCount => touchList.Count;
    public static Touch GetTouch(int index) => touchList[index];
    public static IReadOnlyList<Touch> touches => touchList;

    /// <summary>"Horizontal" and "Vertical" from arrows, WASD and the gamepad stick, -1 to 1; other names as fed.</summary>
    public static float GetAxis(string name)
    {
        float fed = axes.TryGetValue(name, out var v) ? v : 0f;
        float keys = name switch
        {
            "Horizontal" => Dir(KeyCode.RightArrow, KeyCode.D) - Dir(KeyCode.LeftArrow, KeyCode.A),
            "Vertical" => Dir(KeyCode.UpArrow, KeyCode.W) - Dir(KeyCode.DownArrow, KeyCode.S),
            _ => 0f,
        };
        return Math.Clamp(fed + keys, -1f, 1f);
    }

    public static float GetAxisRaw(string name) => GetAxis(name);

    private static float Dir(KeyCode a, KeyCode b) => held[(int)a] || held[(int)b] ? 1f : 0f;
}
