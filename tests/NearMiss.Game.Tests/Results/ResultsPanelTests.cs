/*
 * Ends a race with fixed figures and follows the results panel from the first frame to the settled
 * labels. EndedRun() sets the run, starts the game over without delay and ticks one frame, by
 * which time the money is already credited while the labels are still counting. Tests that want
 * the final labels let two more seconds pass. Finals and Labels() list the ten labels in the same
 * order and have to be kept in step.
 */
using System.Globalization;

namespace NearMiss.Game.Tests;

public sealed class ResultsPanelTests : RaceStatics
{
    public ResultsPanelTests()
    {
        var rates = RaceSettings.Instance;
        rates.totalDistanceMoneyMP = 100;
        rates.totalNearMissMoneyMP = 10;
        rates.totalOverspeedMoneyMP = 2;
        rates.totalOppositeDirectionMP = 10;
    }

    /// <summary>A run that ends at once with these figures: 1234 + 110 + 62 + 155 credited.</summary>
    private static BuiltRace EndedRun()
    {
        var race = BuiltRace.Load().Started();
        var run = race.stats;
        // Shown cut to 1234 and not part of the pay; the distance money is also 1234, from 12.345
        // x 100 floored.
        run.score = 1234.9f;
        run.distance = 12.345f;
        run.nearMisses = 11;
        run.highSpeedTotal = 31.24f;
        run.opposideDirectionTotal = 15.5f;
        run.OnGameOver(0f);
        race.Frames(1);
        return race;
    }

    private static readonly string[] Finals = ["1234", "12.35", "11", "31.2", "15.5", "1234", "110", "62", "155", "1561"];

    private static string[] Labels(Quor_Scoreboard b) =>
    [
        b.totalScore!.text, b.totalDistance!.text, b.totalNearMiss!.text, b.totalOverspeed!.text,
        b.totalOppositeDirection!.text, b.totalDistanceMoney!.text, b.totalNearMissMoney!.text,
        b.totalOverspeedMoney!.text, b.totalOppositeDirectionMoney!.text, b.totalMoney!.text,
    ];

    [Fact]
    public void The_panel_writes_the_run_pays_it_and_counts_up_to_the_figures_while_time_stands_still()
    {
        PlayerPrefs.SetInt("Currency", 500);
        var race = EndedRun();

        Assert.True(race.gameOver.canvas.enabled);
        // Frames go on at time scale 0, so the count and the slide can finish only if they don't
        // run on scaled time.
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(2061, PlayerPrefs.GetInt("Currency"));
        Assert.Equal(1561, PlayerPrefs.GetInt("TEMPSCORE", -1));
        Assert.Equal(1561, race.board.totalMoneyEarn);
        Assert.Equal(1561, race.board.scoretemp);
        Assert.Equal(1, PlayerPrefs.GetInt("ACH5", 0));
        Assert.Equal(1, PlayerPrefs.GetInt("ACH10", 0));
        Assert.Equal(1, PlayerPrefs.GetInt("ACH13", 0));
        Assert.Equal(1, PlayerPrefs.GetInt("ACH16", 0));
        Assert.False(PlayerPrefs.HasKey("ACH6"));

        // Counting has begun from nothing and the panel is on its way in from below.
        Assert.All(Labels(race.board).Zip(Finals), shown =>
            Assert.True(double.Parse(shown.First, CultureInfo.InvariantCulture) < double.Parse(shown.Second, CultureInfo.InvariantCulture)));
        Assert.True(race.gameOver.slideIn.isPlaying);
        Assert.True(race.gameOver.panel.anchoredPosition.Y > 300f);

        race.Seconds(2f);
        Assert.Equal(Finals, Labels(race.board));
        Assert.Equal(Vector2.Zero, race.gameOver.panel.anchoredPosition);
        // Still 500 + 1561: counting up the labels must not pay again.
        Assert.Equal(2061, PlayerPrefs.GetInt("Currency"));
    }

    [Fact]
    public void Every_figure_of_the_panel_counts_and_the_panel_slides()
    {
        var race = BuiltRace.Load();
        var counted = race.board.GetComponentsInChildren<CountUp>().Select(c => c.target).ToHashSet();
        // The targets go into a set, so two counters on one label would leave fewer than ten.
        Assert.Equal(10, counted.Count);
        Assert.All(Labels(race.board), text => Assert.Equal("0", text));
        Assert.Same(race.gameOver.panel, race.gameOver.slideIn.target);
        Assert.Contains(race.board.totalOppositeDirectionMoney, counted);
        Assert.Contains(race.board.totalScore, counted);
    }

    /// <summary>
    /// Only a DOUBLESCORE of 1 doubles the credit, to 3122; 2 pays once, just as 0 does, and the
    /// label and TEMPSCORE keep the single total.
    /// </summary>
    [Theory]
    [InlineData(1, 3122)]
    [InlineData(2, 1561)]
    [InlineData(0, 1561)]
    public void Double_score_pays_the_run_twice_but_shows_it_once(int doubleScore, int credited)
    {
        PlayerPrefs.SetInt("DOUBLESCORE", doubleScore);
        var race = EndedRun();
        race.Seconds(2f);

        Assert.Equal(credited, PlayerPrefs.GetInt("Currency"));
        Assert.Equal("1561", race.board.totalMoney!.text);
        Assert.Equal(1561, PlayerPrefs.GetInt("TEMPSCORE"));
    }

    [Fact]
    public void The_doubling_reward_credits_again_each_time_and_the_total_stays_doubled_over_a_running_count()
    {
        var race = EndedRun();
        // Called one frame in, while the total is still counting towards 1561; that count must not
        // overwrite the doubled label.
        race.board.ShowTotalTextAfterDouble();
        race.Seconds(2f);
        Assert.Equal("3122", race.board.totalMoney!.text);
        Assert.Equal(3122, PlayerPrefs.GetInt("Currency"));

        // Another 1561 goes to the balance, 3122 + 1561, but the label stays at twice the run
        // instead of doubling again.
        race.board.ShowTotalTextAfterDouble();
        Assert.Equal(4683, PlayerPrefs.GetInt("Currency"));
        Assert.Equal("3122", race.board.totalMoney.text);
    }

    [Fact]
    public void Share_only_doubles_the_shown_total_and_is_cleared_in_the_same_frame()
    {
        var race = EndedRun();
        race.Seconds(2f);
        PlayerPrefs.SetInt("SHARE", 1);
        race.Frames(1);

        Assert.Equal("3122", race.board.totalMoney!.text);
        Assert.Equal(0, PlayerPrefs.GetInt("SHARE", -1));
        Assert.Equal(1561, PlayerPrefs.GetInt("Currency"));

        PlayerPrefs.SetInt("SHARE", 2);
        // Put back by hand so that a second doubling would show; a SHARE of 2 must change neither
        // the label nor the key.
        race.board.totalMoney.text = "1561";
        race.Frames(1);
        Assert.Equal("1561", race.board.totalMoney.text);
        Assert.Equal(2, PlayerPrefs.GetInt("SHARE"));
    }

    [Fact]
    public void Without_a_player_nothing_is_shown_or_paid()
    {
        var race = BuiltRace.Load();
        race.Frames(1);
        // Removed at once rather than at the end of the frame, so the panel finds no player when
        // it is asked to show.
        EngineObject.DestroyImmediate(race.player);
        race.board.DisplayResults();
        race.Seconds(2f);

        Assert.All(Labels(race.board), text => Assert.Equal("0", text));
        Assert.False(PlayerPrefs.HasKey("Currency"));
        Assert.False(PlayerPrefs.HasKey("TEMPSCORE"));
    }

    [Fact]
    public void The_scene_knows_its_panel_once_it_is_enabled()
    {
        var race = BuiltRace.Load();
        Assert.Same(race.board, Quor_Scoreboard.Instance);
        // A second scene takes the place of the first, so the static instance has to move to the
        // newer panel.
        var next = BuiltRace.Load();
        Assert.Same(next.board, Quor_Scoreboard.Instance);
    }
}
