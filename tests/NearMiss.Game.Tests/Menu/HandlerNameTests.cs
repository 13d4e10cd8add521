/*
 * Guards the names and parameters of MenuScript's button handlers by looking each one up through
 * reflection. Plain names come from a hand-written list and numbered families are generated, and
 * together they feed one theory. Handlers that take a bound value, and the one rim number with no
 * button, have tests of their own.
 */
using System.Reflection;

namespace NearMiss.Game.Tests;

/// <summary>Buttons are bound by these names in the menu scene; a renamed handler would unbind silently.</summary>
public sealed class HandlerNameTests
{
    /// <summary>
    /// The spellings must match the scene letter for letter, so odd ones such as SelectSpoliers
    /// stay as they are. Rims are listed by hand because their numbers skip 02 and a generated
    /// range would include it.
    /// </summary>
    private static readonly string[] Parameterless =
    [
        "ChangeVolume", "SettingsButton", "SettingsBackButton", "PlayGameButton", "GarageButton",
        "GarageBacktoMainButton", "BackFromCashBtn", "QuitButton", "QuitGameYesButton", "QuitGameNoButton",
        "ShowGirl", "HideGirl", "ShowMessageText", "HideMessageText", "ShowFirstTimeAward",
        "MainMenuButtonsInteractibility", "PurchaseCashButtonsInteractibility", "ShowLeftAD", "ShowLargeBanner",
        "HideLargeBanner", "PrivacyPolicyLink", "CreditsButton", "_RateUsButton", "MoreGamesButton",
        "ShowLeaderBoard", "BackFromLeaderBoard", "CheckLocks",
        "NextCarButton", "PreviousCarButton", "CarsIterator", "UnlockCarButton", "SelectCarButton",
        "SelectFreeMode", "SelectLevelsMode", "backToMainButtonEnv", "GameModeSelectionBackButton",
        "SelectOneWay", "SelectTwoWay", "SelectTimeTrail", "SelectSpeedChallanges", "SelectDistanceChallanges",
        "SelectOvertakeChallanges", "SelectScoreChallanges", "SelectOneWayTrafficLevels",
        "SelectTwoWayTrafficLevels", "BackFromTrafficWayToLevels", "CheckEnvoLocks", "CheckSpeedLevelsLocks",
        "CheckDistanceLevelsLocks", "CheckOvertakeLevelsLocks", "CheckScoreLevelsLocks",
        "dayCheck", "ClaimCashButton", "FreeCashButtonsInteractibility",
        "SelectColors", "SelectSpoliers", "SelectRims", "CustomizeBuyButton",
        "SelectRim01", "SelectRim03", "SelectRim04", "SelectRim05", "SelectRim06", "SelectRim07", "SelectRim08",
        "SelectRim09", "SelectRim10",
        "UpGradeBtn", "ShowEngineStatus", "ShowSuspensionStatus", "ShowBrakesStatus", "BuyUpgradesBtnEvent",
        "EngineUpgradeButton", "SuspensionUpgradeButton", "BrakesUpgradeButton", "HideNoCashPanel",
    ];

    /// <summary>
    /// Both ends are included, hence the + 1: from 1 to 10 gives ten names. The format sets the
    /// padding, so "00" yields SelectColor01 where the default yields SelectEnv1.
    /// </summary>
    private static IEnumerable<string> Numbered(string stem, int from, int to, string format = "0") =>
        Enumerable.Range(from, to - from + 1).Select(n => stem + n.ToString(format));

    /// <summary>
    /// The generated part adds 96 names: 10 environments, 6 bonus days, 4 kinds of challenge and 4
    /// kinds of part with ten each. Only the parts use two digits.
    /// </summary>
    public static TheoryData<string> AllParameterless()
    {
        var names = Parameterless
            .Concat(Numbered("SelectEnv", 1, 10))
            .Concat(Numbered("DailyBonus", 1, 6))
            .Concat(new[] { "Speed", "Distance", "Overtake", "Score" }.SelectMany(l => Numbered($"Select{l}Challange", 1, 10)))
            .Concat(new[] { "Color", "Spoiler", "Hood", "Neon" }.SelectMany(f => Numbered($"Select{f}", 1, 10, "00")));
        return [.. names];
    }

    [Theory]
    [MemberData(nameof(AllParameterless))]
    public void A_button_handler_is_public_and_takes_nothing(string name)
    {
        // Empty parameter types make the lookup pass over overloads that take arguments, and the
        // flags leave out static and non-public methods. A handler that has become private
        // therefore gives null, just like a renamed one.
        var method = typeof(MenuScript).GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        Assert.NotNull(method);
    }

    [Theory]
    [InlineData("SetGraphicsQuality", typeof(int))]
    [InlineData("PurchaseCashBtn", typeof(int))]
    [InlineData("StaticAd", typeof(string))]
    [InlineData("SetModesValue", typeof(int))]
    [InlineData("UpgradeEngine", typeof(int))]
    [InlineData("UpgradeSuspension", typeof(int))]
    [InlineData("UpgradeBrake", typeof(int))]
    public void A_handler_with_a_bound_constant_takes_exactly_it(string name, Type parameter)
    {
        // A handler that lost its parameter or gained a second one would not match and would give
        // null.
        Assert.NotNull(typeof(MenuScript).GetMethod(name, BindingFlags.Public | BindingFlags.Instance, [parameter]));
    }

    [Fact]
    public void There_is_no_second_rim_button()
    {
        // Looking up by name alone ignores parameters, so any public SelectRim02 would fail this
        // test.
        Assert.Null(typeof(MenuScript).GetMethod("SelectRim02"));
    }
}
