namespace NearMiss.Desktop;

/// <summary>What the scripted player can see and do beyond input: find buttons and texts, take pictures.</summary>
public interface IScriptScreen
{
    /// <summary>The centre, in reference pixels, of a visible, clickable button with this object name or label.</summary>
    Vector2? FindButton(string nameOrLabel);

    bool ShowsText(string text);

    /// <summary>A short list of what is on screen, for a failure message.</summary>
    string Describe();

    void SaveScreenshot(string name);
}
