namespace NearMiss.Game;

/// <summary>The more-games panel: shown only when the host has a page, whose button then opens it.</summary>
public class MoreGamePanel : PublisherPanel
{
    public const string RequestCall = "SetMoreGame";
    public const string CallbackName = nameof(setMoreGame);
    public const string ButtonCall = "MoreGame";

    protected override string Request => RequestCall;

    protected override string Callback => CallbackName;

    protected override string? OpenCall => ButtonCall;

    /// <summary>"-1" hides the panel; any other answer leaves it as it is.</summary>
    public void setMoreGame(string value) => HideOnNo(value);
}
