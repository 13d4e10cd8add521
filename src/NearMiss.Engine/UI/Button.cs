namespace NearMiss.Engine;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>A clickable rectangle. The look of each state tints its target graphic.</summary>
public class Button : Behaviour
{
    public bool interactable = true;
    public readonly UIEvent onClick = new();
    public Graphic? targetGraphic;
    public Color normalColor = Color.white;
    public Color highlightedColor = new(0.92f, 0.92f, 0.92f, 1f);
    public Color pressedColor = new(0.72f, 0.72f, 0.72f, 1f);
    public Color disabledColor = new(0.55f, 0.55f, 0.55f, 0.6f);

    private SelectionState _state;

    /// <summary>
    /// Every button's click, after the button's own handlers: whatever every press does alike (its sound)
    /// hangs here once instead of on each button.
    /// </summary>
    public static event Action<Button>? anyClicked;

    /// <summary>Set by the UI system from the pointer; the renderer reads it. A button that takes no clicks reads Disabled.</summary>
    public SelectionState state
    {
        get => interactable ? _state : SelectionState.Disabled;
        internal set => _state = value;
    }

    /// <summary>The text on the button: the first active Text on it or below it.</summary>
    public Text? label => GetComponentInChildren<Text>();

    /// <summary>The graphic the state colours tint: the one set, else the button's own.</summary>
    public Graphic? tintTarget => targetGraphic ?? GetComponent<Graphic>();

    public Color CurrentTint => !interactable ? disabledColor : state switch
    {
        SelectionState.Pressed => pressedColor,
        SelectionState.Highlighted => highlightedColor,
        _ => normalColor,
    };

    /// <summary>What a click does; tests and the scripted player call it the same way the pointer does.</summary>
    public void Click()
    {
        if (!interactable || !isActiveAndEnabled) return;
        onClick.Invoke();
        try { anyClicked?.Invoke(this); }
        catch (Exception e) { Guard.Report("button click listener", e); }
    }
}
