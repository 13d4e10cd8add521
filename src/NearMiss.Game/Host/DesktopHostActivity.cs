using NearMiss.Engine;

namespace NearMiss.Game.Host;

/// <summary>
/// The host the game has on the desktop. It takes every call the game makes by name, shows no
/// advertising, keeps no account and never touches the saved progress; it only logs. The publisher
/// panels ask it for their content and get back the value the panel itself offered (by default "-1",
/// which tells the panel to hide).
/// </summary>
public sealed class DesktopHostActivity : HostActivity
{
    public const string LogOutButtonName = "Velk_LogOutButton";
    public const string Hidden = "-1";

    public void ShowADOnMenu() => NoAd(nameof(ShowADOnMenu));

    public void ShowADOnBack() => NoAd(nameof(ShowADOnBack));

    public void ShowADOnShopSelect() => NoAd(nameof(ShowADOnShopSelect));

    public void ShowADOngSettingCar() => NoAd(nameof(ShowADOngSettingCar));

    public void ShowADOnPlay() => NoAd(nameof(ShowADOnPlay));

    public void ShowADOnPlayingSence() => NoAd(nameof(ShowADOnPlayingSence));

    public void ShowChaPingAD() => NoAd(nameof(ShowChaPingAD));

    public void ShowShopAD() => NoAd(nameof(ShowShopAD));

    public void ShowLeftAD() => NoAd(nameof(ShowLeftAD));

    public static readonly string NoVideoText = $"桌面版不播放视频广告，没有 +{SpinningWheel.VideoRewardCash} 奖励";
    public const string NoAdsText = "桌面版不播放广告";

    /// <summary>No video plays, so no reward follows; the button promised one, so the player is told.</summary>
    public void ShowVideoAD()
    {
        NoAd(nameof(ShowVideoAD));
        PlayerToast.Show(NoVideoText);
    }

    /// <summary>The watch-an-ad buttons ask no host; on the desktop they would otherwise do nothing visible.</summary>
    public static void TellNoAds()
    {
        if (HostBridge.Current is DesktopHostActivity) PlayerToast.Show(NoAdsText);
    }

    /// <summary>There is no account to log out of; the progress stays. The button still hears back.</summary>
    public void CleanPackageData()
    {
        Said(nameof(CleanPackageData), "no account on the desktop; progress kept");
        HostBridge.SendMessage(LogOutButtonName, "CleanPackageCallBack", "");
    }

    public void More() => Said(nameof(More), "no more-games page on the desktop");

    public void MoreGame() => Said(nameof(MoreGame), "no more-games page on the desktop");

    public void Policy() => Said(nameof(Policy), "no privacy-policy page on the desktop");

    public void SetEmail(string objectName, string callbackName, string testValue) =>
        Answer(nameof(SetEmail), objectName, callbackName, testValue);

    public void SetMoreGame(string objectName, string callbackName, string testValue) =>
        Answer(nameof(SetMoreGame), objectName, callbackName, testValue);

    public void SetPolicy(string objectName, string callbackName, string testValue) =>
        Answer(nameof(SetPolicy), objectName, callbackName, testValue);

    private static void NoAd(string method) => Said(method, "no ads on the desktop");

    private static void Said(string method, string note) => Debug.Log($"Desktop host: {method} ({note})");

    private static void Answer(string method, string objectName, string callbackName, string testValue)
    {
        var reply = string.IsNullOrEmpty(testValue) ? Hidden : testValue;
        Said(method, $"answers {objectName}.{callbackName} with \"{reply}\"");
        HostBridge.SendMessage(objectName, callbackName, reply);
    }
}
