/*
 * Checks the daily bonus: when its panel opens, which day it offers and what a claim pays. The
 * menu compares the clock with the stored PlayDate, and BONUSDAY holds the next day to offer.
 * Tests seed these preferences before the menu opens, or move the world's clock and tick it, then
 * read the panel and the six day buttons. The last test covers the separate first-time award.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

public sealed class DailyBonusTests
{
    /// <summary>
    /// The moment the world's clock starts at; stored dates are written as offsets back from it.
    /// </summary>
    private static readonly DateTime Now = MenuWorld.FirstLaunch;

    /// <summary>
    /// Element 0 is day 1, so a lone true at element 3 means that day 4 is on offer.
    /// </summary>
    private static bool[] Offered(MenuScript menu) => [.. Enumerable.Range(1, 6).Select(d => menu.DayButton(d).interactable)];

    /// <summary>
    /// The preferences are written in the world's setup callback because opening the menu already
    /// acts on them. A null bonusDay leaves the key absent, which differs from storing a number.
    /// </summary>
    private static (MenuWorld world, MenuScript menu) ReturnAfter(double hours, int? bonusDay)
    {
        var world = new MenuWorld(() =>
        {
            PlayerPrefs.SetString("PlayDate", DateText.Write(Now.AddHours(-hours)));
            if (bonusDay is { } day) PlayerPrefs.SetInt("BONUSDAY", day);
        });
        return (world, world.OpenMenu());
    }

    private static DateTime StoredPlayDate()
    {
        Assert.True(DateText.TryRead(PlayerPrefs.GetString("PlayDate"), out var stored));
        return stored;
    }

    [Fact]
    public void The_first_launch_records_the_moment_and_the_panel_comes_exactly_a_day_later()
    {
        var world = new MenuWorld();
        var menu = world.OpenMenu();
        Assert.Equal(Now, StoredPlayDate());
        Assert.False(menu.dailyBonusPanel!.activeSelf);

        world.clock.Now = Now.AddDays(1).AddMinutes(-1);
        world.Tick();
        Assert.False(menu.dailyBonusPanel.activeSelf);
        Assert.Equal(Now, StoredPlayDate());

        world.clock.Now = Now.AddDays(1);
        world.Tick();
        Assert.True(menu.dailyBonusPanel.activeSelf);
        Assert.Equal(Now.AddDays(1), StoredPlayDate());

        // Once open, the panel is not offered again within the day, even if closed unclaimed.
        menu.dailyBonusPanel.SetActive(false);
        // Opening the panel moved PlayDate to one day after launch, so this is a second short of
        // the next full day.
        world.clock.Now = Now.AddDays(2).AddSeconds(-1);
        world.Tick();
        Assert.False(menu.dailyBonusPanel.activeSelf);
    }

    /// <summary>
    /// A gap from 24 up to but not including 48 hours opens the panel on the stored day; from 48
    /// hours it opens on day 1. So 47.75 hours with day 2 offers day 2, while 48 hours with day 4
    /// offers day 1. A missing or seventh day also falls back to day 1, and a negative gap, a
    /// stored date in the future, keeps the panel shut.
    /// </summary>
    public static TheoryData<double, int?, bool, bool[]> Returns => new()
    {
        // hours since the last opening, BONUSDAY, panel opens, the day buttons afterwards
        { 23.75, 4, false, [true, false, false, false, false, false] },
        { 24, 4, true, [false, false, false, true, false, false] },
        { 30, 4, true, [false, false, false, true, false, false] },
        { 47.75, 2, true, [false, true, false, false, false, false] },
        { 48, 4, true, [true, false, false, false, false, false] },
        { 50, 6, true, [true, false, false, false, false, false] },
        { 30, null, true, [true, false, false, false, false, false] },
        { 30, 7, true, [true, false, false, false, false, false] },
        { -30, 4, false, [true, false, false, false, false, false] },
        { -50, 4, false, [true, false, false, false, false, false] },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void The_gap_since_the_last_opening_decides_the_panel_and_the_day_offered(
        double hours, int? bonusDay, bool opens, bool[] offered)
    {
        var (_, menu) = ReturnAfter(hours, bonusDay);

        Assert.Equal(opens, menu.dailyBonusPanel!.activeSelf);
        Assert.Equal(offered, Offered(menu));
        // PlayDate moves to the present only when the panel opens; otherwise the old moment stays,
        // so the gap goes on growing towards a day.
        Assert.Equal(opens ? Now : Now.AddHours(-hours), StoredPlayDate());
    }

    [Fact]
    public void A_day_scene_state_with_several_buttons_is_left_alone_after_the_sixth_claim()
    {
        var world = new MenuWorld(() =>
        {
            PlayerPrefs.SetString("PlayDate", DateText.Write(Now.AddHours(-30)));
            // Seven is what claiming day 6 leaves behind, one past the last button.
            PlayerPrefs.SetInt("BONUSDAY", 7);
        });
        world.runtime.LoadSceneNow("MainMenuNew");
        // Changed between the scene load and the first tick, so the menu meets two enabled buttons
        // when it runs its check.
        world.Menu.DayButton(3).interactable = true;
        world.Tick();

        Assert.Equal([true, false, true, false, false, false], Offered(world.Menu));
    }

    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 100)]
    [InlineData(3, 200)]
    [InlineData(4, 500)]
    [InlineData(5, 800)]
    [InlineData(6, 1000)]
    public void Claiming_a_day_adds_its_cash_closes_the_panel_and_moves_the_ladder_on(int day, int cash)
    {
        var (_, menu) = ReturnAfter(30, day);
        // A balance above zero shows that the bonus is added and does not replace it: day 6 ends
        // at 1025.
        MenuWorld.SetCash(25);

        typeof(MenuScript).GetMethod($"DailyBonus{day}")!.Invoke(menu, null);

        Assert.Equal(25 + cash, MenuWorld.Cash);
        Assert.Equal(day + 1, PlayerPrefs.GetInt("BONUSDAY"));
        Assert.False(menu.dailyBonusPanel!.activeSelf);
    }

    [Fact]
    public void After_a_long_gap_day_one_restarts_the_ladder()
    {
        var (world, menu) = ReturnAfter(50, 4);
        menu.DailyBonus1();
        Assert.Equal(50, MenuWorld.Cash);
        // The claim overwrites the stored 4 with 2, so the old place on the ladder is lost.
        Assert.Equal(2, PlayerPrefs.GetInt("BONUSDAY"));

        // The panel opened at the starting moment, so this is a 30 hour gap and falls in the range
        // that offers the stored day.
        world.clock.Now = Now.AddHours(30);
        world.Tick();
        Assert.Equal([false, true, false, false, false, false], Offered(menu));
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("")]
    [InlineData("31/31/2026 99:99:99")]
    public void A_stored_date_that_does_not_read_back_counts_as_absent(string text)
    {
        var world = new MenuWorld(() => PlayerPrefs.SetString("PlayDate", text));
        var menu = world.OpenMenu();

        Assert.False(menu.dailyBonusPanel!.activeSelf);
        Assert.Equal(Now, StoredPlayDate());
        // The bad text must be handled without a throw, since the runtime counts exceptions
        // instead of letting them fail the test.
        Assert.Equal(0, world.runtime.exceptionCount);
    }

    [Fact]
    public void The_award_popup_stays_open_while_the_ad_free_flag_is_set()
    {
        var world = new MenuWorld(() => ProgressFlags.Set("ADSUNLOCK"));
        var menu = world.OpenMenu();
        menu.ShowFirstTimeAward();
        MenuWorld.SetCash(40);

        menu.ClaimCashButton();

        // The award adds 500 to the 40 already held.
        Assert.Equal(540, MenuWorld.Cash);
        Assert.True(ProgressFlags.IsSet("FIRSTTIME"));
        Assert.True(menu.firstTimeCashSprite!.activeSelf);
    }
}
