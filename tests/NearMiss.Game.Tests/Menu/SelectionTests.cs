/*
 * Checks how a player's choices of environment, direction, mode and level end up in stored
 * preferences and static fields. Ownership and won levels are flags in the preferences, with 1
 * meaning open. Each test writes the flags it needs after the constructor has opened a fresh menu,
 * then presses a handler, which reads them at that moment. Choosing an environment sets the
 * loading target, and choosing a mode stores it and requests the loading screen. Many handlers are
 * pressed by name, so one test can cover a numbered family.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

public sealed class SelectionTests
{
    private readonly MenuWorld world = new();
    private readonly MenuScript menu;

    public SelectionTests() => menu = world.OpenMenu();

    /// <summary>
    /// Finds a public, parameterless handler by its name. A renamed handler still compiles here and
    /// fails only when the test runs, and an exception inside one arrives wrapped in a
    /// TargetInvocationException.
    /// </summary>
    private void Press(string handler) => typeof(MenuScript).GetMethod(handler)!.Invoke(menu, null);

    [Theory]
    [InlineData(1, "01-HighwaySunny")]
    [InlineData(2, "02-City")]
    [InlineData(3, "03-Forest")]
    [InlineData(4, "04-Bridge")]
    [InlineData(5, "05-Docks")]
    [InlineData(6, "06-Desert")]
    [InlineData(7, "07-Raining")]
    [InlineData(8, "08-Cave")]
    [InlineData(9, "09-Snow")]
    [InlineData(10, "10-NightScene")]
    public void An_owned_environment_becomes_the_target_and_opens_the_direction_panel(int env, string scene)
    {
        // Environment 1 is open without a flag, so none is set for it.
        if (env > 1) ProgressFlags.Set($"ENV{env}");
        menu.envoPanel!.SetActive(true);

        Press($"SelectEnv{env}");

        Assert.Equal(scene, LoadingScript.levelToLoadName);
        Assert.True(menu.trafficwayPanel!.activeSelf);
        Assert.False(menu.envoPanel.activeSelf);
    }

    [Theory]
    [InlineData(2, 1000)]
    [InlineData(3, 1500)]
    [InlineData(6, 3000)]
    [InlineData(10, 5000)]
    public void A_closed_environment_is_bought_with_exactly_its_price_and_chosen_by_a_second_press(int env, int price)
    {
        // One short of the price, such as 999 for environment 2, must cost nothing, store no flag
        // and open the cash screen with return value 3.
        MenuWorld.SetCash(price - 1);
        Press($"SelectEnv{env}");
        Assert.Equal(price - 1, MenuWorld.Cash);
        Assert.False(PlayerPrefs.HasKey($"ENV{env}"));
        Assert.Equal(3, MenuScript.cashBackBtnValue);
        Assert.True(menu.cashCanvas!.enabled);
        Assert.Equal("MainMenuNew", LoadingScript.levelToLoadName);
        menu.BackFromCashBtn();

        // The exact price leaves zero cash and opens the environment, but this press only buys:
        // the direction panel stays shut and the target is unchanged until the next press.
        MenuWorld.SetCash(price);
        Press($"SelectEnv{env}");
        Assert.Equal(0, MenuWorld.Cash);
        Assert.Equal(1, PlayerPrefs.GetInt($"ENV{env}"));
        // Lists start at environment 2, hence index env - 2.
        Assert.False(menu.envolock[env - 2]!.enabled);
        Assert.True(menu.envoButtons[env - 2]!.interactable);
        Assert.False(menu.EnvoPriceLable[env - 2]!.activeSelf);
        Assert.False(menu.trafficwayPanel!.activeSelf);
        Assert.Equal("MainMenuNew", LoadingScript.levelToLoadName);

        Press($"SelectEnv{env}");
        Assert.Equal(0, MenuWorld.Cash);
        Assert.True(menu.trafficwayPanel.activeSelf);
        Assert.Equal(EnvironmentCatalogue.Get(env).sceneName, LoadingScript.levelToLoadName);
    }

    [Theory]
    [InlineData("SelectOneWay", 0)]
    [InlineData("SelectTwoWay", 1)]
    [InlineData("SelectTimeTrail", 2)]
    public void A_free_ride_mode_is_stored_and_the_loading_screen_takes_over(string handler, int mode)
    {
        // Two choices in a row show that the later one counts, and that picking a mode leaves the
        // target alone.
        menu.SelectEnv1();
        ProgressFlags.Set("ENV5");
        menu.SelectEnv5();

        Press(handler);

        Assert.Equal(mode, PlayerPrefs.GetInt("SelectedModeIndex"));
        // No frame has run since the press, so the load is still pending rather than done.
        Assert.Equal("LoadingScreen", world.runtime.PendingSceneName);
        Assert.Equal("05-Docks", LoadingScript.levelToLoadName);
    }

    [Theory]
    [InlineData("SelectOneWayTrafficLevels", 0)]
    [InlineData("SelectTwoWayTrafficLevels", 1)]
    public void A_challenge_direction_stores_the_mode_and_targets_the_challenge_scene(string handler, int mode)
    {
        // Gives the target another value first, so the challenge scene's name must come from the
        // handler.
        menu.SelectEnv1();

        Press(handler);

        Assert.Equal(mode, PlayerPrefs.GetInt("SelectedModeIndex"));
        Assert.Equal("11-Levels", LoadingScript.levelToLoadName);
        Assert.Equal("LoadingScreen", world.runtime.PendingSceneName);
    }

    /// <summary>
    /// Level numbers run through all four ladders: Distance starts at 1, Speed at 11, Score at 21
    /// and Overtake at 31, so Overtake 10 gives 40. Level 1 is chosen even when its flag is not 1.
    /// </summary>
    [Theory]
    [InlineData("Distance", 1, false, 1)]
    [InlineData("Distance", 3, false, 99)]
    [InlineData("Distance", 3, true, 3)]
    [InlineData("Speed", 1, false, 11)]
    [InlineData("Speed", 10, true, 20)]
    [InlineData("Score", 1, false, 21)]
    [InlineData("Score", 7, true, 27)]
    [InlineData("Overtake", 2, true, 32)]
    [InlineData("Overtake", 10, true, 40)]
    [InlineData("Overtake", 10, false, 99)]
    public void A_level_button_chooses_its_level_only_when_unlocked(string ladder, int level, bool unlocked, int expected)
    {
        // 99 lies outside the range 1 to 40, so finding it afterwards means the press chose
        // nothing.
        LevelManager.levelNumber = 99;
        var word = ladder.ToUpperInvariant() + "LV";
        // A locked level gets the value 2 rather than no entry, which shows that merely having a
        // key does not unlock it.
        PlayerPrefs.SetInt(word + level, unlocked ? 1 : 2);

        Press($"Select{ladder}Challange{level}");

        Assert.Equal(expected, LevelManager.levelNumber);
    }

    [Theory]
    [InlineData("SelectSpeedChallanges", 1, "SPEEDLV")]
    [InlineData("SelectDistanceChallanges", 2, "DISTANCELV")]
    [InlineData("SelectOvertakeChallanges", 3, "OVERTAKELV")]
    [InlineData("SelectScoreChallanges", 4, "SCORELV")]
    public void Opening_a_ladder_records_it_and_unlocks_exactly_its_won_levels(string handler, int mode, string word)
    {
        ProgressFlags.Set(word + 2);
        ProgressFlags.Set(word + 5);
        // Level 6 has a key, but its value is not 1, so it must stay locked while 2 and 5 open.
        PlayerPrefs.SetInt(word + 6, 2);

        Press(handler);

        Assert.Equal(mode, MenuScript.modeNum);
        var (buttons, locks) = mode switch
        {
            1 => (menu.speedLevel, menu.speedLocks),
            2 => (menu.distanceLevel, menu.distanceLocks),
            3 => (menu.overTakeLevel, menu.overtakedLocks),
            _ => (menu.scoreLevel, menu.scoreLocks),
        };
        // Covers levels 2 to 10, the ones that have a button and a lock, at index l - 2.
        var open = Enumerable.Range(2, 9).Where(l => l is 2 or 5).ToArray();
        Assert.Equal(open, Enumerable.Range(2, 9).Where(l => buttons[l - 2]!.interactable));
        Assert.Equal(open, Enumerable.Range(2, 9).Where(l => !locks[l - 2]!.enabled));
        // The other ladders are left alone.
        var others = new[] { menu.speedLevel, menu.distanceLevel, menu.overTakeLevel, menu.scoreLevel }
            .Where(b => b != buttons);
        Assert.All(others, b => Assert.All(b, x => Assert.False(x!.interactable)));
    }

    [Fact]
    public void A_lock_refresh_never_locks_a_level_again()
    {
        // Index 3 is level 5, opened here by hand with no flag in the store. A refresh that wrote
        // both states would close it again.
        menu.speedLocks[3]!.enabled = false;
        menu.speedLevel[3]!.interactable = true;

        menu.CheckSpeedLevelsLocks();

        Assert.False(menu.speedLocks[3]!.enabled);
        Assert.True(menu.speedLevel[3]!.interactable);
    }

    [Theory]
    [InlineData(1, "speed panel")]
    [InlineData(2, "distance panel")]
    [InlineData(3, "overtake panel")]
    [InlineData(4, "score panel")]
    [InlineData(5, null)]
    public void Back_from_the_direction_choice_reopens_only_the_open_ladder(int mode, string? panel)
    {
        // Mode 5 belongs to no ladder, so no panel may open.
        menu.SetModesValue(mode);

        menu.BackFromTrafficWayToLevels();

        var panels = new[] { menu.speedPanel!, menu.distancePanel!, menu.overTakePanel!, menu.scorePanel! };
        Assert.Equal(panel is null ? [] : [panel], panels.Where(p => p.activeSelf).Select(p => p.name));
    }

    [Fact]
    public void On_a_fresh_store_only_the_first_level_and_environment_can_be_chosen()
    {
        // Opening every ladder first makes each one refresh its locks against the empty store.
        foreach (var ladder in new[] { "Speed", "Distance", "Overtake", "Score" })
            Press($"Select{ladder}Challanges");

        var levelButtons = menu.speedLevel.Concat(menu.distanceLevel).Concat(menu.overTakeLevel).Concat(menu.scoreLevel);
        Assert.All(levelButtons.Concat(menu.envoButtons), b => Assert.False(b!.interactable));
        menu.SelectEnv1();
        Assert.Equal("01-HighwaySunny", LoadingScript.levelToLoadName);
        // Environment 2 is not owned, so this press must leave the target on environment 1.
        menu.SelectEnv2();
        Assert.Equal("01-HighwaySunny", LoadingScript.levelToLoadName);
    }
}
