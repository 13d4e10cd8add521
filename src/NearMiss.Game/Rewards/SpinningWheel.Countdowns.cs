using System.Globalization;

namespace NearMiss.Game;

// The three countdowns. Each reads only the hours, minutes and seconds of the time since its stored
// moment (whole days drop out), so a day and three hours after a claim the free spin counts down again.
public partial class SpinningWheel
{
    public const int FreeSpinHours = 12;
    public const int StaticAdMinutes = 2;
    public const int VideoAdMinutes = 5;
    public const string SpinWheelText = "SPIN WHEEL";
    public const string WatchAdText = "WATCH AD";
    public const string WatchVideoText = "WATCH VIDEO AD";

    private readonly StoredMoments moments = new();

    private void RunCountdowns()
    {
        var now = EngineRuntime.Require().clock.Now;
        FreeSpinCountdown(now);
        StaticAdCountdown(now);
        VideoAdCountdown(now);
    }

    private void FreeSpinCountdown(DateTime now)
    {
        if (!moments.TryRead(ProgressKeys.Hello, out var claimed))
        {
            SetInteractable(freeGiftButton);
            return;
        }
        var e = now - claimed;
        // The label counts by the hours of the day only, but the offer goes by the whole time: a panel built
        // anew a day and three hours after a claim starts switched off and must still offer the spin.
        if (e.TotalHours >= FreeSpinHours) SetInteractable(freeGiftButton);
        if (e.Hours >= FreeSpinHours)
        {
            SetText(timerLabel, SpinWheelText);
        }
        else
        {
            SetText(timerLabel, Join(FreeSpinHours - 1 - e.Hours, 59 - e.Minutes, 59 - e.Seconds));
        }
    }

    private void StaticAdCountdown(DateTime now)
    {
        if (!moments.TryRead(ProgressKeys.StaticTime, out var shown))
        {
            SetInteractable(staticButton);
            return;
        }
        var e = now - shown;
        if (e.Minutes >= StaticAdMinutes)
        {
            SetInteractable(staticButton);
            SetText(StaticTimerLabel, WatchAdText);
        }
        else
        {
            SetText(StaticTimerLabel, "00 : " + Join(StaticAdMinutes - 1 - e.Minutes, 59 - e.Seconds));
        }
    }

    // Only the label: the video button's state is left to the ad itself.
    private void VideoAdCountdown(DateTime now)
    {
        if (!moments.TryRead(ProgressKeys.VideoTime, out var watched)) return;
        var e = now - watched;
        SetText(VideoTimerLabel, e.Minutes < VideoAdMinutes
            ? "00 : " + Join(VideoAdMinutes - 1 - e.Minutes, 59 - e.Seconds)
            : WatchVideoText);
    }

    private static string Join(params int[] parts) =>
        string.Join(" : ", parts.Select(p => p.ToString(CultureInfo.InvariantCulture)));

    private static void SetInteractable(Button? button)
    {
        if (button != null) button.interactable = true;
    }

    private static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }
}
