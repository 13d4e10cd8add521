namespace NearMiss.Game;

/// <summary>The privacy-policy panel: shown only when the host has a policy, whose button then opens it.</summary>
public class PolicyPanel : PublisherPanel
{
    public const string RequestCall = "SetPolicy";
    public const string CallbackName = nameof(setPolicy);
    public const string ButtonCall = "Policy";

    protected override string Request => RequestCall;

    protected override string Callback => CallbackName;

    protected override string? OpenCall => ButtonCall;

    /// <summary>"-1" hides the panel; any other answer leaves it as it is.</summary>
    public void setPolicy(string value) => HideOnNo(value);
}
