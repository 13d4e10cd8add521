namespace NearMiss.Game;

// The claim, and the ad buttons beside the wheel.
public partial class SpinningWheel
{
    public const int VideoRewardCash = 500;
    public const string VideoAdCall = "ShowVideoAD";
    private const string AdPointLog = "广告点：";

    /// <summary>Banks the last result and starts the free spin's cooldown; a result pays only once.</summary>
    public void ClaimReward()
    {
        if (unpaid)
        {
            PlayerPrefs.SetInt(ProgressKeys.Currency, PlayerPrefs.GetInt(ProgressKeys.Currency, 0) + reward);
            unpaid = false;
        }
        if (claimRewardButton != null) claimRewardButton.SetActive(false);
        PlayerPrefs.SetInt(ProgressKeys.Clickable, 0);
        PlayerPrefs.SetString(ProgressKeys.Hello, DateText.Write(EngineRuntime.Require().clock.Now));
        if (freeGiftButton != null) freeGiftButton.interactable = false;
    }

    public void ViewVideoAd()
    {
        Debug.Log(AdPointLog + VideoAdCall);
        HostBridge.Call(VideoAdCall);
    }

    /// <summary>The host's answer to a watched video.</summary>
    public void VideoReward() =>
        PlayerPrefs.SetInt(ProgressKeys.Currency, PlayerPrefs.GetInt(ProgressKeys.Currency, 0) + VideoRewardCash);

    public void DisableStAdBtn()
    {
        if (staticButton != null) staticButton.interactable = false;
    }

    /// <summary>Despite its name it turns the video button on: the video stays offered.</summary>
    public void DisableVideoAdBtn()
    {
        if (videoButton != null) videoButton.interactable = true;
    }

    public void FreeGiftButton() { }

    public void ViewStaticAD() { }
}
