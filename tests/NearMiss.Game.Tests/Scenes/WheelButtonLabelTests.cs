using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>The cash screen's way to the wheel says whether the free spin is there, as the wheel itself does.</summary>
public sealed class WheelButtonLabelTests
{
    [Theory]
    [InlineData(null, "SPIN WHEEL")]
    [InlineData(2 * 3600, "9 : 59 : 59")]
    [InlineData(12 * 3600 - 1, "0 : 0 : 0")]
    [InlineData(12 * 3600, "SPIN WHEEL")]
    [InlineData(27 * 3600, "SPIN WHEEL")]
    public void The_button_offers_the_spin_or_counts_down_to_it(int? secondsSinceClaim, string label)
    {
        var game = new MenuSceneDriver(() =>
        {
            if (secondsSinceClaim is { } s)
                PlayerPrefs.SetString("HELLO", DateText.Write(MenuSceneDriver.FirstLaunch - TimeSpan.FromSeconds(s)));
        });
        game.Click("MainCanvas/CashPill/Plus");
        game.Tick();

        Assert.Equal(label, game.Object("OpenWheelButton").GetComponentInChildren<Text>()!.text);
    }
}
