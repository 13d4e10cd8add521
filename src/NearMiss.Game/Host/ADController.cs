namespace NearMiss.Game;

/// <summary>
/// The ad points: six operations for scene buttons, each asking the host for the ad of its own name. At
/// start it also hooks every button of the loaded scenes, except those listed to stay clear of ads.
/// </summary>
public class ADController : MonoBehaviour
{
    /// <summary>Declared for the host's side; the game neither sets nor reads it.</summary>
    public static ADController? InterFace;

    /// <summary>Buttons that must not get the hook (the scene's choice).</summary>
    public List<Button> 不弹广告的按钮 = [];

    /// <summary>Every button of the loaded scenes when the controller started, inactive ones included.</summary>
    [NotCopied] public List<Button> btnList = [];

    // One action for every hooked button. It does nothing yet: the hook is where a click-driven ad would go.
    private static readonly Action ClickHook = static () => { };

    /// <summary>The hook shared by every hooked button.</summary>
    public static Action SharedClickAction => ClickHook;

    protected override void Start()
    {
        btnList.Clear();
        btnList.AddRange(FindObjectsOfType<Button>(includeInactive: true));
        foreach (var button in btnList)
        {
            if (!不弹广告的按钮.Contains(button)) button.onClick.AddListener(ClickHook);
        }
    }

    public static void ShowAD(string ADName) => HostBridge.Call(ADName);

    public static void ShowAD(string ADName, string value) => HostBridge.Call(ADName, value);

    public void ShowADOnMenu() => ShowAD(nameof(ShowADOnMenu));

    public void ShowADOnBack() => ShowAD(nameof(ShowADOnBack));

    public void ShowADOnShopSelect() => ShowAD(nameof(ShowADOnShopSelect));

    public void ShowADOngSettingCar() => ShowAD(nameof(ShowADOngSettingCar));

    public void ShowADOnPlay() => ShowAD(nameof(ShowADOnPlay));

    public void ShowADOnPlayingSence() => ShowAD(nameof(ShowADOnPlayingSence));
}
