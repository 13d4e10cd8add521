namespace NearMiss.Engine;

/// <summary>
/// The visible UI of every enabled canvas in draw order: canvases by sorting, then each canvas depth first,
/// parents before children and siblings in order. The renderer draws it front to back as listed; hit tests
/// read it backwards. Rebuilding reuses its storage, so a frame allocates nothing once it has warmed up.
/// </summary>
public sealed class UIDrawList
{
    private UIDrawItem[] _items = new UIDrawItem[64];
    private int _count;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Button> _buttons = new();
    private readonly Dictionary<Graphic, int> _indexOf = new(ReferenceEqualityComparer.Instance);

    public int Count => _count;

    public ref readonly UIDrawItem this[int index] => ref _items[index];

    public ReadOnlySpan<UIDrawItem> Items => new(_items, 0, _count);

    /// <summary>The root canvases drawn, bottom first.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The active, enabled buttons under the enabled canvases, in draw order.</summary>
    public IReadOnlyList<Button> Buttons => _buttons;

    /// <summary>Reads the current runtime's canvases afresh.</summary>
    public UIDrawList Build()
    {
        int previous = _count;
        _count = 0;
        _buttons.Clear();
        _indexOf.Clear();
        CanvasRegistry.SortedRoots(_canvases);
        var screen = Screen.canvasRect;
        foreach (var canvas in _canvases)
            Walk(canvas.transform, screen, Matrix3x2.Identity, canvas, true);
        ApplyButtonTints();
        // Slots left over from a longer list would keep the last scene's widgets alive.
        if (previous > _count) Array.Clear(_items, _count, previous - _count);
        return this;
    }

    /// <summary>The topmost raycast target under a canvas point, or null.</summary>
    public Graphic? Raycast(Vector2 canvasPoint)
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            ref readonly var item = ref _items[i];
            if (item.graphic.raycastTarget && item.Contains(canvasPoint)) return item.graphic;
        }
        return null;
    }

    public int IndexOf(Graphic graphic) => _indexOf.TryGetValue(graphic, out var i) ? i : -1;

    private void Walk(Transform t, in UIRect rect, in Matrix3x2 toCanvas, Canvas canvas, bool isRoot)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var comps = go.components;
        if (!isRoot)
        {
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Canvas nested && !nested.isActiveAndEnabled) return;
        }
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Graphic g when g.isActiveAndEnabled:
                    Add(new UIDrawItem(g, canvas, rect, toCanvas, Color.white));
                    break;
                case Button b when b.isActiveAndEnabled:
                    _buttons.Add(b);
                    break;
            }
        }
        var children = t.children;
        for (int i = 0; i < children.Count; i++)
        {
            UILayout.Child(children[i], rect, toCanvas, out var childRect, out var childToCanvas);
            Walk(children[i], childRect, childToCanvas, canvas, false);
        }
    }

    private void Add(in UIDrawItem item)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _indexOf[item.graphic] = _count;
        _items[_count++] = item;
    }

    // After the walk, so a button tints its target wherever that sits in the hierarchy.
    private void ApplyButtonTints()
    {
        foreach (var b in _buttons)
        {
            var target = b.tintTarget;
            if (target == null || !_indexOf.TryGetValue(target, out var i)) continue;
            _items[i] = _items[i].WithTint(b.CurrentTint);
        }
    }
}
