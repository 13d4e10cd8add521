namespace NearMiss.Engine;

/// <summary>Writes <see cref="Input"/>: the desktop host from the window, tests and the scripted player directly.</summary>
public static class InputFeed
{
    private static bool _mouseTouching;
    private static Vector2 _lastMouse;
    private static readonly bool[] _pinned = new bool[Input.KeyCount];

    /// <summary>Starts a frame: edges of the last frame end, ended touches leave, the rest become stationary.</summary>
    public static void BeginFrame()
    {
        Array.Clear(Input.down);
        Array.Clear(Input.up);
        Input.mouseScrollDelta = Vector2.Zero;
        for (int i = Input.touchList.Count - 1; i >= 0; i--)
        {
            var t = Input.touchList[i];
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) { Input.touchList.RemoveAt(i); continue; }
            t.phase = TouchPhase.Stationary;
            t.deltaPosition = Vector2.Zero;
            Input.touchList[i] = t;
        }
    }

    /// <summary>Takes back this frame's presses, held keys staying held: a window card over the game answers them itself.</summary>
    public static void SwallowPresses()
    {
        Array.Clear(Input.down);
        Input.mouseScrollDelta = Vector2.Zero;
    }

    public static void Reset()
    {
        Array.Clear(Input.held);
        Array.Clear(Input.down);
        Array.Clear(Input.up);
        Input.touchList.Clear();
        Input.axes.Clear();
        Input.mouseScrollDelta = Vector2.Zero;
        Input.mousePosition = Vector2.Zero;
        _mouseTouching = false;
        _lastMouse = Vector2.Zero;
        Array.Clear(_pinned);
    }

    /// <summary>
    /// Keeps a key down whatever the keyboard reports until unpinned: a scripted foot on the throttle while
    /// the window goes on reading the real keys each frame.
    /// </summary>
    public static void Pin(KeyCode key, bool pinned)
    {
        if (pinned) SetKey(key, true);
        _pinned[(int)key] = pinned;
        if (!pinned) SetKey(key, false);
    }

    public static void SetKey(KeyCode key, bool isDown)
    {
        int k = (int)key;
        if (Input.held[k] == isDown || (!isDown && _pinned[k])) return;
        Input.held[k] = isDown;
        if (isDown) Input.down[k] = true;
        else Input.up[k] = true;
    }

    public static void Press(KeyCode key)
    {
        SetKey(key, true);
    }

    public static void SetAxis(string name, float value) => Input.axes[name] = value;

    public static void AddScroll(Vector2 delta) => Input.mouseScrollDelta += delta;

    /// <summary>The pointer: position in window pixels and the left button, which is also touch 0.</summary>
    public static void SetMouse(Vector2 position, bool leftDown, bool rightDown = false)
    {
        Input.mousePosition = position;
        SetKey(KeyCode.Mouse0, leftDown);
        SetKey(KeyCode.Mouse1, rightDown);
        if (leftDown && !_mouseTouching) SetTouch(0, position, TouchPhase.Began);
        else if (leftDown && position != _lastMouse) SetTouch(0, position, TouchPhase.Moved);
        else if (!leftDown && _mouseTouching) SetTouch(0, position, TouchPhase.Ended);
        _mouseTouching = leftDown;
        _lastMouse = position;
    }

    /// <summary>A real (or simulated) finger; a new id begins a touch.</summary>
    public static void SetTouch(int fingerId, Vector2 position, TouchPhase phase)
    {
        for (int i = 0; i < Input.touchList.Count; i++)
        {
            var t = Input.touchList[i];
            if (t.fingerId != fingerId) continue;
            t.deltaPosition += position - t.position;
            t.position = position;
            // A touch that began this frame stays Began when it also moves, so the press is not lost.
            if (!(t.phase == TouchPhase.Began && phase is (TouchPhase.Moved or TouchPhase.Stationary))) t.phase = phase;
            Input.touchList[i] = t;
            return;
        }
        Input.touchList.Add(new Touch { fingerId = fingerId, position = position, phase = phase, tapCount = 1 });
    }
}
