namespace NearMiss.Game;

/// <summary>
/// A publisher panel (e-mail, more games, privacy policy). Each time it is shown it asks the host whether
/// it has anything to show, naming this object and the method to answer; "-1" means no, and the panel hides.
/// </summary>
public abstract class PublisherPanel : MonoBehaviour
{
    public const string Hidden = "-1";

    /// <summary>What the panel offers the host to answer with; a host that only echoes it hides the panel.</summary>
    public string TestValue = Hidden;

    /// <summary>The host method asked when the panel shows.</summary>
    protected abstract string Request { get; }

    /// <summary>The method of this panel the host answers.</summary>
    protected abstract string Callback { get; }

    /// <summary>The host method the panel's button opens, hooked when the panel first shows; none by default.</summary>
    protected virtual string? OpenCall => null;

    private bool hooked;

    protected override void OnEnable()
    {
        if (!hooked && OpenCall is { } open && OwnButton is { } button)
        {
            button.onClick.AddListener(() => HostBridge.Call(open));
            hooked = true;
        }
        HostBridge.Call(Request, gameObject.name, Callback, TestValue);
        AfterRequest();
    }

    protected virtual void AfterRequest() { }

    /// <summary>The panel's own button, on its object or below it.</summary>
    protected Button? OwnButton => GetComponent<Button>() ?? GetComponentInChildren<Button>(includeInactive: true);

    /// <returns>Whether the answer hid the panel.</returns>
    protected bool HideOnNo(string value)
    {
        if (value != Hidden) return false;
        Debug.Log("隐藏" + gameObject.name);
        gameObject.SetActive(false);
        return true;
    }
}
