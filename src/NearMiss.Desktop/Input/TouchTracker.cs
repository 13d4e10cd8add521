namespace NearMiss.Desktop;

/// <summary>
/// Turns the window's touch points into touches with phases. Desktop Raylib also reports the held left mouse
/// button as a touch point at the cursor; that one is already touch 0, so it is left out. Real fingers get ids
/// from 1 up, clear of the mouse's 0.
/// </summary>
internal sealed class TouchTracker
{
    public const int FirstFinger = 1;
    private const int Max = 10;
    private readonly int[] _ids = new int[Max];
    private readonly Vector2[] _positions = new Vector2[Max];
    private readonly bool[] _seen = new bool[Max];
    private int _count;

    /// <summary>One frame's points, after InputFeed.BeginFrame.</summary>
    public void Update(ReadOnlySpan<int> ids, ReadOnlySpan<Vector2> points, Vector2 mouse, bool mouseDown)
    {
        Array.Clear(_seen);
        bool mouseOnly = points.Length == 1 && mouseDown && Vector2.DistanceSquared(points[0], mouse) < 1f;
        if (!mouseOnly)
        {
            for (int i = 0; i < points.Length && i < Max; i++) Track(FirstFinger + Math.Max(0, ids[i]), points[i]);
        }
        for (int i = _count - 1; i >= 0; i--)
        {
            if (_seen[i]) continue;
            InputFeed.SetTouch(_ids[i], _positions[i], TouchPhase.Ended);
            RemoveAt(i);
        }
    }

    private void Track(int fingerId, Vector2 p)
    {
        for (int i = 0; i < _count; i++)
        {
            if (_ids[i] != fingerId) continue;
            _seen[i] = true;
            if (_positions[i] != p) InputFeed.SetTouch(fingerId, p, TouchPhase.Moved);
            _positions[i] = p;
            return;
        }
        if (_count == Max) return;
        _ids[_count] = fingerId;
        _positions[_count] = p;
        _seen[_count] = true;
        _count++;
        InputFeed.SetTouch(fingerId, p, TouchPhase.Began);
    }

    private void RemoveAt(int i)
    {
        _count--;
        _ids[i] = _ids[_count];
        _positions[i] = _positions[_count];
        _seen[i] = _seen[_count];
    }
}
