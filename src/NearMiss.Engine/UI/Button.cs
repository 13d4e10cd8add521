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

    /// <summary>Set by the event system from the pointer; the renderer reads it.</summary>
    public SelectionState state { get; internal set; }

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
    }
}
