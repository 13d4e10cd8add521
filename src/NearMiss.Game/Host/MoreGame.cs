namespace NearMiss.Game;

/// <summary>The more-games button: a press asks the host for its page. It hooks its own button.</summary>
public class MoreGame : MonoBehaviour
{
    public const string HostCall = "More";

    // The engine's buttons report a completed click, which is when a press counts here.
    protected override void Awake() => GetComponent<Button>()?.onClick.AddListener(OnPointerDown);

    public void OnPointerDown() => HostBridge.Call(HostCall);
}
