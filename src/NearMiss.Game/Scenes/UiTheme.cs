namespace NearMiss.Game;

/// <summary>The game's UI colours: dark glass panels, a hot accent, readable white text.</summary>
public static class UiTheme
{
    public static readonly Color Panel = new(0.07f, 0.09f, 0.14f, 0.88f);
    public static readonly Color PanelLight = new(0.14f, 0.17f, 0.25f, 0.92f);
    public static readonly Color Accent = new(1f, 0.42f, 0.1f);
    public static readonly Color AccentDark = new(0.75f, 0.27f, 0.05f);
    public static readonly Color Good = new(0.2f, 0.78f, 0.35f);
    public static readonly Color Bad = new(0.9f, 0.22f, 0.2f);
    public static readonly Color Gold = new(1f, 0.82f, 0.2f);
    public static readonly Color Text = new(0.97f, 0.97f, 1f);
    public static readonly Color TextDim = new(0.7f, 0.74f, 0.82f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Button = new(0.18f, 0.22f, 0.32f, 0.95f);

    /// <summary>Dialogs and pop-ups: solid, so nothing shows through them.</summary>
    public static readonly Color Dialog = new(0.08f, 0.1f, 0.15f, 1f);
}
