using System.Globalization;

namespace NearMiss.Game;

/// <summary>
/// The reward wheel's panel: the wheel on its hinge with the pointer above it, the result, the free-spin
/// button (its label is the countdown), the claim button in the same spot, the two ad buttons with their
/// countdowns, and a close button. It is built closed; showing <see cref="RootName"/> opens it.
/// </summary>
public static class WheelPanel
{
    public const string RootName = "WheelPanel";
    public const string WheelName = "Wheel";
    public const string PointerName = "WheelPointer";
    public const string SpinButtonName = "SpinWheelButton";
    public const string ClaimButtonName = "ClaimRewardButton";
    public const string StaticAdButtonName = "StaticAdButton";
    public const string VideoAdButtonName = "VideoAdButton";
    public const string CloseButtonName = "CloseWheelButton";
    public const float WheelDiameter = 440f;

    /// <summary>The wheel's centre, relative to the panel's card.</summary>
    public static readonly Vector2 WheelOffset = new(-220f, 24f);

    private static readonly Vector2 Column = new(250f, 0f);

    /// <summary>Builds the panel, closed, as the last child of <paramref name="canvasRoot"/>; the menu's handlers are optional.</summary>
    public static SpinningWheel Build(Transform canvasRoot, MenuScript? menu)
    {
        var root = UiKit.Cover(RootName, canvasRoot).gameObject;
        var wheel = root.AddComponent<SpinningWheel>();
        var card = UiKit.Panel("WheelCard", root.transform, UiKit.Center, Vector2.Zero, UiKit.V(1000, 600), UiTheme.Dialog).transform;

        BuildWheel(card, wheel);

        wheel.rewardLabel = UiKit.Label("RewardLabel", card, "", UiKit.Center, Column + UiKit.V(0, -190), UiKit.V(440, 64),
            40, color: UiTheme.Gold);

        var spin = UiKit.Button(SpinButtonName, card, SpinningWheel.SpinWheelText, UiKit.Center, Column + UiKit.V(0, -90),
            UiKit.V(380, 86), color: UiTheme.Accent, fontSize: 34);
        spin.onClick.AddListener(wheel.FreeGiftButton);
        spin.onClick.AddListener(wheel.SpinButton);
        wheel.freeGiftButton = spin;
        // Off until the panel's first frame: the countdown offers the spin only once twelve hours have passed
        // since the last claim, so a menu loaded again mid-cooldown does not hand out another free spin.
        spin.interactable = false;
        wheel.timerLabel = spin.GetComponentInChildren<Text>(true);
        wheel.spinButton = spin.gameObject;

        // The wheel never brings the free-spin button back itself: the claim does, showing the countdown.
        var claim = UiKit.Button(ClaimButtonName, card, "领取", UiKit.Center, Column + UiKit.V(0, -90), UiKit.V(380, 86),
            color: UiTheme.Good, fontSize: 34);
        claim.onClick.AddListener(wheel.ClaimReward);
        claim.onClick.AddListener(() => spin.gameObject.SetActive(true));
        claim.gameObject.SetActive(false);
        wheel.claimRewardButton = claim.gameObject;

        var staticAd = UiKit.Button(StaticAdButtonName, card, SpinningWheel.WatchAdText, UiKit.Center, Column + UiKit.V(0, 40),
            UiKit.V(380, 66));
        staticAd.onClick.AddListener(wheel.ViewStaticAD);
        staticAd.onClick.AddListener(Host.DesktopHostActivity.TellNoAds);
        staticAd.onClick.AddListener(wheel.DisableStAdBtn);
        wheel.staticButton = staticAd;
        wheel.StaticTimerLabel = staticAd.GetComponentInChildren<Text>(true);

        var video = UiKit.Button(VideoAdButtonName, card, SpinningWheel.WatchVideoText, UiKit.Center, Column + UiKit.V(0, 126),
            UiKit.V(380, 66));
        video.onClick.AddListener(wheel.ViewVideoAd);
        video.onClick.AddListener(wheel.DisableVideoAdBtn);
        wheel.videoButton = video;
        wheel.VideoTimerLabel = video.GetComponentInChildren<Text>(true);

        var close = UiKit.Button(CloseButtonName, card, "×", UiKit.TopRight, UiKit.V(-14, 14), UiKit.V(60, 60), fontSize: 36);
        close.onClick.AddListener(() => root.SetActive(false));
        if (menu != null) close.onClick.AddListener(menu.MainMenuButtonsInteractibility);

        root.SetActive(false);
        return wheel;
    }

    private static void BuildWheel(Transform card, SpinningWheel wheel)
    {
        var face = UiKit.Rect(WheelName, card, UiKit.Center, WheelOffset, UiKit.V(WheelDiameter, WheelDiameter)).transform;
        var image = face.gameObject.AddComponent<Image>();
        image.sprite = Sprite.FromTexture(WheelArt.Wheel);
        image.raycastTarget = false;
        face.gameObject.AddComponent<Rigidbody2D>();
        var hinge = face.gameObject.AddComponent<HingeJoint2D>();
        hinge.useMotor = true;
        hinge.motor = new JointMotor2D { motorSpeed = 0f, maxMotorTorque = SpinningWheel.MotorTorque };
        wheel.pivotPoint = face.gameObject;
        wheel.wheel = face.gameObject;

        // The amounts ride on the wheel, each upright along its sector's middle.
        for (int k = 0; k < WheelSectors.Count; k++)
        {
            float mid = (k + 0.5f) * WheelSectors.SectorDegrees, rad = mid * Mathf.Deg2Rad, r = WheelDiameter * 0.34f;
            int amount = WheelSectors.Amounts[k];
            var text = amount > 0 ? "$" + amount.ToString(CultureInfo.InvariantCulture) : "×";
            var label = UiKit.Label($"Sector{k}", face, text, UiKit.Center, UiKit.V(MathF.Sin(rad) * r, -MathF.Cos(rad) * r),
                UiKit.V(110, 44), 30);
            label.transform.localEulerAngles = new Vector3(0f, 0f, -mid);
        }

        var hub = UiKit.Rect("WheelHub", face, UiKit.Center, Vector2.Zero, UiKit.V(70, 70)).gameObject.AddComponent<Image>();
        hub.sprite = Sprite.Shape(SpriteShape.Circle);
        hub.color = WheelArt.Rim;
        hub.raycastTarget = false;

        float top = WheelOffset.Y - WheelDiameter * 0.5f;
        var pointer = UiKit.Rect(PointerName, card, UiKit.Center, UiKit.V(WheelOffset.X, top - 4f), UiKit.V(44, 56))
            .gameObject.AddComponent<Image>();
        pointer.sprite = Sprite.FromTexture(WheelArt.Pointer);
        pointer.raycastTarget = false;
    }
}
