/*
 * Checks what the menu does when its scene starts, from an empty store, a filled one or on the way
 * back from a race. A callback given to MenuWorld prepares PlayerPrefs and the static fields,
 * OpenMenu brings the scene up, and Run or Tick moves time on for the delayed steps. Two stored
 * flags steer the first run: UPGRADES guards the set-up of the level keys and FIRSTTIME the cash
 * award, and each counts just when it holds exactly 1. The return from a race is steered by static
 * fields instead, fromGamePlay and modeNum.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

public sealed class StartupTests
{
    [Fact]
    public void A_fresh_store_after_the_first_frame_holds_exactly_the_first_run_keys()
    {
        var world = new MenuWorld();
        var menu = world.OpenMenu();

        Assert.Equal(0, MenuScript.selectedCar);
        Assert.Equal(1, MenuScript.carcounter);
        Assert.Equal(1, PlayerPrefs.GetInt("UPGRADES"));
        Assert.Equal(1, PlayerPrefs.GetInt("CAR1"));
        // Fifteen cars with three levels each give the 45 level keys in the total below; cars 0
        // and 16 are probed to show that the loop stops at both ends.
        for (int n = 1; n <= 15; n++)
            foreach (var suffix in new[] { "SPEEDLEVEL", "HANDLINGLEVEL", "BRAKELEVEL" })
                Assert.Equal(1, PlayerPrefs.GetInt($"CAR{n}{suffix}"));
        Assert.False(PlayerPrefs.HasKey("CAR16SPEEDLEVEL"));
        Assert.False(PlayerPrefs.HasKey("CAR0SPEEDLEVEL"));
        Assert.Equal(0.75f, PlayerPrefs.GetFloat("SOUND"));
        Assert.True(DateText.TryRead(PlayerPrefs.GetString("PlayDate"), out var playDate));
        Assert.Equal(MenuWorld.FirstLaunch, playDate);
        // The balance has no key yet, although the labels already read 0: a missing key shows as
        // zero.
        Assert.False(PlayerPrefs.HasKey("Currency"));
        // UPGRADES, CAR1, 45 level keys, SOUND and PlayDate.
        Assert.Equal(49, PlayerPrefs.Current.Count);

        // The first visit plays at the menu default; the stored 0.75 is for every later scene.
        Assert.Equal(0.5f, menu.soundBar!.value);
        Assert.Equal(0.5f, MenuEngineSettings.Current.masterVolume);
        Assert.False(MenuEngineSettings.Current.audioPaused);
        Assert.Equal(" 0", menu.currencyLabel1!.text);
        Assert.Equal(" 0", menu.currencyLabel2!.text);
    }

    [Fact]
    public void Start_sets_the_frame_rate_time_scale_hand_off_quality_and_free_cash_button()
    {
        var world = new MenuWorld();
        // Stops the clock beforehand, so a time scale of 1 afterwards can come just from the
        // menu's start.
        Time.timeScale = 0f;
        var menu = world.OpenMenu();

        Assert.Equal(20, Application.targetFrameRate);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(LoadingScript.fromMenu);
        Assert.Equal(1, MenuEngineSettings.Current.qualityLevel);
        // Quality level 1 goes with the first of the three ticks, index 0.
        Assert.Equal([true, false, false], menu.qualityTick.Select(t => t!.activeSelf));
        Assert.True(menu.videoAdBtn!.interactable);
        Assert.False(menu.staticAdBtn!.interactable);
    }

    [Fact]
    public void The_award_pops_up_after_two_seconds_and_the_account_buttons_lock_after_three()
    {
        var world = new MenuWorld();
        var menu = world.OpenMenu();

        // The waits bracket each delay: the clock reads 1.9 and then 2.1 seconds around the award,
        // and 2.9 and then 3.1 around the locking of the account buttons.
        world.Run(1.9f);
        Assert.False(menu.firstTimeCashSprite!.activeSelf);
        world.Run(0.2f);
        Assert.True(menu.firstTimeCashSprite.activeSelf);
        Assert.True(menu.signInBtn!.interactable);

        world.Run(0.8f);
        Assert.True(menu.leaderBtn!.interactable);
        world.Run(0.2f);
        Assert.False(menu.signInBtn.interactable);
        Assert.False(menu.leaderBtn.interactable);
        Assert.False(menu.achvBtn!.interactable);

        menu.ClaimCashButton();
        Assert.Equal(500, MenuWorld.Cash);
        Assert.Equal(1, PlayerPrefs.GetInt("FIRSTTIME"));
        Assert.False(menu.firstTimeCashSprite.activeSelf);
        // The label is read one frame after the claim, while the stored balance is already checked
        // before that tick.
        world.Tick();
        Assert.Equal(" 500", menu.currencyLabel1!.text);
    }

    /// <summary>
    /// The stored value is an index from 0 to 14, so 14 is still valid and opens car 15, while 15
    /// and negative numbers fall back to index 0, which is car 1.
    /// </summary>
    [Theory]
    [InlineData(14, 14)]
    [InlineData(15, 0)]
    [InlineData(-1, 0)]
    [InlineData(99, 0)]
    public void A_stored_car_outside_the_fifteen_opens_the_garage_on_the_first(int stored, int chosen)
    {
        var world = new MenuWorld(() => PlayerPrefs.SetInt("LASTSELECTEDCAR", stored));
        world.OpenMenu();

        Assert.Equal((chosen, chosen + 1), (MenuScript.selectedCar, MenuScript.carcounter));
    }

    [Fact]
    public void A_claimed_award_is_not_offered_again_and_the_set_up_is_not_repeated()
    {
        var world = new MenuWorld(() =>
        {
            PlayerPrefs.SetInt("FIRSTTIME", 1);
            // Marks the set-up as done. Car 3 keeps its level 4, and car 2's missing key shows
            // that the level loop did not run again.
            PlayerPrefs.SetInt("UPGRADES", 1);
            PlayerPrefs.SetInt("CAR3SPEEDLEVEL", 4);
            PlayerPrefs.SetFloat("SOUND", 0.3f);
            PlayerPrefs.SetInt("LASTSELECTEDCAR", 4);
            MenuWorld.SetCash(1500);
        });
        var menu = world.OpenMenu();
        // Runs past the two-second mark, when an unclaimed award would have popped up.
        world.Run(3f);

        Assert.False(menu.firstTimeCashSprite!.activeSelf);
        Assert.Equal(4, PlayerPrefs.GetInt("CAR3SPEEDLEVEL"));
        Assert.False(PlayerPrefs.HasKey("CAR2SPEEDLEVEL"));
        // With a stored volume the slider takes it, unlike the first visit, which plays at 0.5.
        Assert.Equal(0.3f, menu.soundBar!.value);
        Assert.Equal(0.3f, PlayerPrefs.GetFloat("SOUND"));
        Assert.Equal(4, MenuScript.selectedCar);
        Assert.Equal(5, MenuScript.carcounter);
        Assert.Equal(" 1500", menu.currencyLabel2!.text);
    }

    [Fact]
    public void A_flag_holding_two_counts_as_not_set_so_the_first_run_happens_again()
    {
        var world = new MenuWorld(() =>
        {
            // Two is neither missing nor 1. Both flags are read as not set, so the award appears,
            // UPGRADES is rewritten to 1 and the level keys are filled up to car 15.
            PlayerPrefs.SetInt("FIRSTTIME", 2);
            PlayerPrefs.SetInt("UPGRADES", 2);
        });
        var menu = world.OpenMenu();
        world.Run(2.1f);

        Assert.True(menu.firstTimeCashSprite!.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt("UPGRADES"));
        Assert.Equal(1, PlayerPrefs.GetInt("CAR15BRAKELEVEL"));
    }

    /// <summary>
    /// Modes 1 to 4 each open one panel. For 0 and 7 no panel opens, yet the main menu panel is
    /// still hidden, because that follows from the return flag alone.
    /// </summary>
    [Theory]
    [InlineData(1, "speed panel")]
    [InlineData(2, "distance panel")]
    [InlineData(3, "overtake panel")]
    [InlineData(4, "score panel")]
    [InlineData(0, null)]
    [InlineData(7, null)]
    public void Back_from_a_challenge_the_menu_reopens_the_ladder_with_fresh_locks(int mode, string? panel)
    {
        var world = new MenuWorld(() =>
        {
            MenuScript.fromGamePlay = true;
            MenuScript.modeNum = mode;
            // Level 2 is unlocked on each ladder, so the buttons that stay locked below show that
            // just the reopened ladder had its locks refreshed.
            foreach (var ladder in UnlockKeys.Ladders) ProgressFlags.Set(UnlockKeys.Level(ladder, 2));
        });
        var menu = world.OpenMenu();

        // The flag is used up by the start, so it does not steer the next one.
        Assert.False(MenuScript.fromGamePlay);
        Assert.False(menu.mainMenuPanel!.activeSelf);
        var panels = new[] { menu.speedPanel!, menu.distancePanel!, menu.overTakePanel!, menu.scorePanel! };
        Assert.Equal(panel is null ? [] : [panel], panels.Where(p => p.activeSelf).Select(p => p.name));
        // The button arrays begin at level 2, so index 0 is the level whose flag was set above.
        var levelTwo = new[] { menu.speedLevel[0]!, menu.distanceLevel[0]!, menu.overTakeLevel[0]!, menu.scoreLevel[0]! };
        Assert.Equal(Enumerable.Range(1, 4).Select(m => m == mode), levelTwo.Select(b => b.interactable));
    }

    [Fact]
    public void Without_the_return_flag_the_main_menu_panel_stays_and_no_ladder_opens()
    {
        // The mode alone is planted; without fromGamePlay it has no effect.
        var world = new MenuWorld(() => MenuScript.modeNum = 3);
        var menu = world.OpenMenu();

        Assert.True(menu.mainMenuPanel!.activeSelf);
        Assert.False(menu.overTakePanel!.activeSelf);
    }

    [Fact]
    public void Bought_environments_show_unlocked_from_the_start()
    {
        var world = new MenuWorld(() =>
        {
            // The arrays begin at environment 2, so ENV3 is index 1. ENV4 holds 2, which does not
            // count as bought, and index 2 stays locked with its price showing.
            ProgressFlags.Set("ENV3");
            PlayerPrefs.SetInt("ENV4", 2);
        });
        var menu = world.OpenMenu();

        Assert.Equal([true, false, true], new[] { 0, 1, 2 }.Select(i => menu.envolock[i]!.enabled));
        Assert.Equal([false, true, false], new[] { 0, 1, 2 }.Select(i => menu.envoButtons[i]!.interactable));
        Assert.Equal([true, false, true], new[] { 0, 1, 2 }.Select(i => menu.EnvoPriceLable[i]!.activeSelf));
    }
}
