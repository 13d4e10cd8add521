namespace NearMiss.Game;

/// <summary>The customer-service e-mail panel: the host answers with the mailbox name, or "-1" to hide it.</summary>
public class EmailPanel : PublisherPanel
{
    public const string RequestCall = "SetEmail";
    public const string CallbackName = nameof(setEmail);
    public const string Caption = "客服邮箱：";
    public const string MailDomain = "@nearmiss.example";

    /// <summary>Where the address shows; the first text on the panel when left empty.</summary>
    public Text? emailText;

    protected override string Request => RequestCall;

    protected override string Callback => CallbackName;

    // The address is only shown, never clicked.
    protected override void AfterRequest()
    {
        if (OwnButton is { } button) button.enabled = false;
    }

    public void setEmail(string value)
    {
        if (HideOnNo(value)) return;
        var label = emailText ?? GetComponentInChildren<Text>(includeInactive: true);
        if (label != null) label.text = Caption + value + MailDomain;
    }
}
