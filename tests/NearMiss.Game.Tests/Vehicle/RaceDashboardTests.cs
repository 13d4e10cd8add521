/*
 * Checks what the race dashboard writes and shows for given race figures. Race stores the mode,
 * loads the scene, hangs fresh labels, a gauge and panels on the dashboard and runs one frame.
 * Each test then sets fields of the stats directly, runs another frame so the dashboard picks them
 * up, and reads the texts or panels back. Without that frame the texts would still show the
 * earlier figures.
 */
namespace NearMiss.Game.Tests;

using Mode = Quor_GamePlayHandler.Mode;

public sealed class RaceDashboardTests : RaceStatics
{
    private static Text Label(RaceDashboard hud, string name) => new GameObject(name, hud.transform).AddComponent<Text>();

    private static RaceScene Race(Mode mode)
    {
        // Both settings are stored before Load, which needs the vehicle when the mode is Bomb; the
        // other modes can ignore it.
        PlayerCarCatalogue.Instance.bombModeVehicle = TestCars.Build("Bomb Car");
        PlayerPrefs.SetInt("SelectedModeIndex", (int)mode);
        var race = RaceScene.Load();
        var hud = race.dashboard!;
        hud.scoreText = Label(hud, "Score");
        hud.timeLeftText = Label(hud, "Time Left");
        hud.comboText = Label(hud, "Combo");
        hud.speedText = Label(hud, "Speed");
        hud.distanceText = Label(hud, "Distance");
        hud.highSpeedText = Label(hud, "High Speed");
        hud.oppositeDirectionText = Label(hud, "Opposite");
        hud.nearMissText = Label(hud, "Near Misses");
        hud.bombGauge = new GameObject("Bomb Gauge", hud.transform).AddComponent<Image>();
        hud.timeLeftPanel = new GameObject("Time Panel", hud.transform);
        hud.bombPanel = new GameObject("Bomb Panel", hud.transform);
        hud.oppositeDirectionPanel = new GameObject("Opposite Panel", hud.transform);
        race.Frames(1);
        // The controller is stopped only after the first frame, so that it no longer drives the
        // car while the tests impose their own figures.
        race.car.enabled = false;
        return race;
    }

    [Fact]
    public void Every_figure_of_the_run_is_written_in_its_text()
    {
        var race = Race(Mode.OneWay);
        var s = race.stats;
        var hud = race.dashboard!;
        race.Hold(123.4f);
        (s.score, s.timeLeft, s.combo, s.distance, s.highSpeedTotal, s.opposideDirectionTotal, s.bombHealth, s.nearMisses) =
            (1234.6f, 87.2f, 3, 1.2345f, 12.34f, 5.06f, 42f, 17);
        race.Frames(1);

        // The figures are shortened in different ways: the score is cut, 1234.6 to 1234, while the
        // time left is rounded up, 87.2 to 88, so a running clock does not read zero early.
        // Distance keeps two decimals and the timers one, so 5.06 reads 5.1.
        Assert.Equal(
            ["1234", "88", "x3", "123", "1.23", "12.3", "5.1", "17"],
            [hud.scoreText!.text, hud.timeLeftText!.text, hud.comboText!.text, hud.speedText!.text, hud.distanceText!.text,
             hud.highSpeedText!.text, hud.oppositeDirectionText!.text, hud.nearMissText!.text]);
        // Bomb health runs to 100 and the gauge to 1, so 42 fills 0.42.
        Assert.Equal(0.42f, hud.bombGauge!.fillAmount, 4);
    }

    [Fact]
    public void A_text_is_rewritten_only_when_its_shown_number_changes()
    {
        var race = Race(Mode.OneWay);
        race.stats.score = 500.1f;
        race.Frames(1);
        var shown = race.dashboard!.scoreText!.text;

        race.stats.score = 500.9f;
        race.Frames(3);
        // Compares the string object and not its characters, so building an equal "500" again
        // would fail. 500.1 and 500.9 both show 500, and only 501 calls for a new text.
        Assert.Same(shown, race.dashboard.scoreText.text);

        race.stats.score = 501f;
        race.Frames(1);
        Assert.Equal("501", race.dashboard.scoreText.text);
    }

    [Theory]
    [InlineData(0.365f, 2.45f)]
    [InlineData(1.005f, 7.95f)]
    [InlineData(12.3449f, 0.05f)]
    [InlineData(0.004f, 99.96f)]
    public void Distance_and_timers_read_as_the_results_will_show_them(float distance, float seconds)
    {
        var race = Race(Mode.TwoWay);
        var s = race.stats;
        (s.distance, s.highSpeedTotal, s.opposideDirectionTotal) = (distance, seconds, seconds);
        race.Frames(1);

        var hud = race.dashboard!;
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        // Values such as 1.005 and 2.45 have no exact float, so scaling and rounding by hand can
        // differ from ToString in the last digit. The row with 99.96 also carries over to 100.0.
        // The invariant culture fixes the decimal point.
        Assert.Equal(distance.ToString("F2", invariant), hud.distanceText!.text);
        Assert.Equal(seconds.ToString("F1", invariant), hud.highSpeedText!.text);
        Assert.Equal(seconds.ToString("F1", invariant), hud.oppositeDirectionText!.text);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "")]
    [InlineData(2, "x2")]
    [InlineData(12, "x12")]
    public void The_combo_shows_from_the_second_near_miss_in_a_row(int combo, string text)
    {
        var race = Race(Mode.OneWay);
        // A combo of 5 is shown first, so the rows with 0 and 1 prove that an old text is cleared
        // and not merely never written.
        race.stats.combo = 5;
        race.Frames(1);
        race.stats.combo = combo;
        race.Frames(1);
        Assert.Equal(text, race.dashboard!.comboText!.text);
    }

    [Theory]
    [InlineData(Mode.OneWay, false, false, false)]
    [InlineData(Mode.TwoWay, false, false, true)]
    [InlineData(Mode.TimeAttack, true, false, false)]
    [InlineData(Mode.Bomb, false, true, false)]
    public void Only_the_modes_own_gauges_are_shown(Mode mode, bool clock, bool bomb, bool opposite)
    {
        var race = Race(mode);
        var hud = race.dashboard!;
        // New panels start out active, so a false here means the dashboard hid the panel itself.
        // One-way mode hides all three.
        Assert.Equal((clock, bomb, opposite), (hud.timeLeftPanel!.activeSelf, hud.bombPanel!.activeSelf, hud.oppositeDirectionPanel!.activeSelf));
    }
}
