namespace NearMiss.Game;

/// <summary>
/// The account log-out button. Logging out is the host's business (on a phone it may wipe the app's data),
/// so a click only opens <see cref="confirmPanel"/>; the host is asked only once the player confirms there.
/// The game itself clears nothing: its progress belongs to the player, and the host's callback is empty.
/// </summary>
public class CleanPackageData : MonoBehaviour
{
    public const string LogOutButton_Name = "Velk_LogOutButton";
    public const string LogOutLabel = "注销账号";
    public const string HostCall = "CleanPackageData";
    public const string CallbackName = nameof(CleanPackageCallBack);

    /// <summary>Asks the player to confirm; without one the button does nothing.</summary>
    public GameObject? confirmPanel;

    protected override void Awake()
    {
        Reset();
        GetComponent<Button>()?.onClick.AddListener(OnPointerClick);
    }

    /// <summary>
    /// The set-up the component makes when it is attached: the host answers an object of this exact name,
    /// and the button says what it does. Scenes are built in code here, so it runs when the object wakes.
    /// </summary>
    public void Reset()
    {
        if (gameObject.name != LogOutButton_Name) gameObject.name = LogOutButton_Name;
        var label = GetComponentInChildren<Text>(includeInactive: true);
        if (label != null) label.text = LogOutLabel;
    }

    public void OnPointerClick()
    {
        if (confirmPanel == null)
        {
            Debug.LogWarning("Log-out ignored: the button has no confirmation panel.");
            return;
        }
        confirmPanel.SetActive(true);
    }

    /// <summary>The confirmation panel's yes button.</summary>
    public void ConfirmLogOut()
    {
        if (confirmPanel != null) confirmPanel.SetActive(false);
        CleanAndroidPackageData();
    }

    /// <summary>The confirmation panel's no button.</summary>
    public void CancelLogOut()
    {
        if (confirmPanel != null) confirmPanel.SetActive(false);
    }

    public void CleanAndroidPackageData()
    {
        if (HostBridge.Call(HostCall)) return;
        Debug.Log(HostCall + "\n如果游戏内有需要因此清理的游戏数据，请回调(\"" + LogOutButton_Name + "\",\"" + CallbackName + "\",\"\")");
    }

    /// <summary>The host's answer once the account is logged out. The game keeps its progress.</summary>
    public void CleanPackageCallBack(string message) { }
}
