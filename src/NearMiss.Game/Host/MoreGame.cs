namespace NearMiss.Game;

/// <summary>The more-games button: a press asks the host for its page. It hooks its own button.</summary>
public class MoreGame : MonoBehaviour
{
    public const string HostCall = "More";

    private bool hooked;

    protected override void Awake()
    {
        if (hooked || GetComponent<Button>() is not { } button) return;
        // The engine's buttons report a completed click, which is when a press counts here.
        button.onClick.AddListener(OnPointerDown);
        hooked = true;
    }

    public void OnPointerDown() => HostBridge.Call(HostCall);
}
