/*
 * Presses buttons in real scenes and compares the mixer's output, sample by sample, with a mix
 * computed from the clips themselves. Each test stores a volume, brings its screen up, drains the
 * sounds made on the way, presses one button and mixes a short window. Expected builds the
 * reference from clip names and levels, and AssertHeard compares the two. The drain has to come
 * right before the press, or earlier clicks would end up in the window.
 */
using NearMiss.Game.Content;

namespace NearMiss.Game.Tests;

/// <summary>
/// The screens' own sounds in the game's scenes, pressed with the mouse and heard through the engine's
/// mixer: a click for every button, a chime for cash changing hands, at the volume the player set.
/// </summary>
public sealed class UiSoundTests : RaceStatics
{
    /// <summary>
    /// The compared window in frames, about 0.19 s at 44100 frames a second.
    /// </summary>
    private const int Frames = 8192;
    private readonly AudioMixer mixer = new();

    /// <summary>
    /// Races started by these tests play through the engine's audio, so their sounds reach the
    /// mixer too.
    /// </summary>
    public UiSoundTests() => RaceAudio.Current = new EngineRaceAudio();

    private float[] Mix(int frames = Frames)
    {
        // Two floats a frame, left then right.
        var heard = new float[2 * frames];
        mixer.Mix(heard);
        return heard;
    }

    /// <summary>Plays out whatever the screens have sounded so far, so the next press is heard alone.</summary>
    private void Drain() => Mix(AudioClip.DefaultSampleRate * 2);

    /// <summary>What the mix should hold: each clip from the start, at its level.</summary>
    private static float[] Expected(params (string clip, float level)[] sounds)
    {
        var expected = new float[2 * Frames];
        foreach (var (name, level) in sounds)
        {
            var clip = SoundLibrary.Shared.Get(name);
            // A clip shorter than the window leaves silence after its end, and a longer one is cut
            // off at the window.
            for (int f = 0; f < Math.Min(Frames, clip.frameCount); f++)
            {
                expected[2 * f] += level * clip.samples[f * clip.channels];
                // The right side takes the clip's last channel: for a mono clip that is the same
                // sample as the left, for a stereo one the second of the pair.
                expected[2 * f + 1] += level * clip.samples[f * clip.channels + clip.channels - 1];
            }
        }
        return expected;
    }

    private static void AssertHeard(string what, float[] expected, float[] heard)
    {
        // Dividing the index by 2 turns samples into frames for the message: index 441 is frame
        // 220, or 0.0050 s.
        for (int i = 0; i < heard.Length; i++)
            Assert.True(MathF.Abs(heard[i] - expected[i]) < 1e-4f,
                $"{what}: at {i / 2 / 44100f:0.0000} s the mix is {heard[i]:0.0000}, not {expected[i]:0.0000}");
    }

    private static MenuSceneDriver Race(float storedVolume)
    {
        var game = new MenuSceneDriver(() => PlayerPrefs.SetFloat(ProgressKeys.Sound, storedVolume), scene: "01-HighwaySunny");
        // Runs half a second past the start wait, so the race is under way when the button is
        // pressed.
        game.Run(Quor_GamePlayHandler.StartWaitSeconds + 0.5f);
        return game;
    }

    /// <summary>
    /// The texts also choose the case: the test looks for "a menu" at the start, then for "paused"
    /// or "results", and anything else presses the race's pause button. Rewording one can change
    /// what is tested.
    /// </summary>
    public static TheoryData<string, float> Screens => new()
    {
        { "a menu button, at the menu's volume", 0.4f },
        { "the race's pause button, while the race falls silent", 0.8f },
        { "a button on the paused race's menu", 0.6f },
        { "a button on the race's results, after the game over has muted the race", 0.9f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_button_press_clicks_at_the_players_volume(string what, float volume)
    {
        MenuSceneDriver game;
        string button;
        if (what.StartsWith("a menu", StringComparison.Ordinal))
        {
            game = new MenuSceneDriver(() => PlayerPrefs.SetFloat(ProgressKeys.Sound, volume));
            button = "MainMenuPanel/GarageButton";
        }
        else
        {
            game = Race(volume);
            button = "PauseButton";
            if (what.Contains("paused", StringComparison.Ordinal))
            {
                // This click only opens the pause menu; its sound is drained below and the button
                // on the menu is the one heard.
                game.Click(button);
                button = "PauseButtons/MainMenuButton";
            }
            else if (what.Contains("results", StringComparison.Ordinal))
            {
                Quor_GamePlayHandler.Instance!.player!.GetComponent<Quor_PlayerHandler>()!.OnGameOver(0f);
                game.Run(2f);
                // The listener is silent and paused by now, so the click can only be heard if it
                // does not depend on either.
                Assert.Equal((0f, true), (AudioListener.volume, AudioListener.pause));
                button = "ResultsMainMenuButton";
            }
        }
        Drain();

        game.Click(button);
        AssertHeard(what, Expected((SoundNames.UiClick, UiSounds.ClickVolume * volume)), Mix());
        Assert.Equal(0, game.rt.exceptionCount);
    }

    private static readonly DateTime FirstLaunch = MenuSceneDriver.FirstLaunch;

    /// <summary>
    /// These texts are matched as well: the switch compares them whole, and "daily" and "gift"
    /// decide what is stored beforehand.
    /// </summary>
    public static TheoryData<string, bool> CashMoves => new()
    {
        { "buying a spoiler in the garage", true },
        { "claiming the first-run gift", true },
        { "claiming the daily bonus", true },
        { "opening the garage", false },
    };

    [Theory]
    [MemberData(nameof(CashMoves))]
    public void Cash_changing_hands_chimes_with_the_press_that_moved_it(string what, bool chimes)
    {
        const float volume = 0.5f;
        // Runs as the driver's setup, so the menu opens with the volume and cash already stored.
        void Store()
        {
            PlayerPrefs.SetFloat(ProgressKeys.Sound, volume);
            PlayerPrefs.SetInt(ProgressKeys.Currency, 200);
            // A last play 25 hours before the test's launch time is more than a day old, which
            // makes the daily bonus due.
            if (what.Contains("daily", StringComparison.Ordinal))
                PlayerPrefs.SetString(ProgressKeys.PlayDate, DateText.Write(FirstLaunch.AddHours(-25)));
        }
        var game = new MenuSceneDriver(Store, seenAward: !what.Contains("gift", StringComparison.Ordinal));
        string press = "MainMenuPanel/GarageButton";
        // Opening the garage has no case of its own: it keeps the default press, which clicks but
        // moves no cash.
        switch (what)
        {
            case "buying a spoiler in the garage":
                // Goes as far as picking the spoiler and leaves the purchase itself as the press
                // that is heard.
                foreach (var step in new[] { "MainMenuPanel/GarageButton", "GarageMain/CustomizeButton", "CustomizePanel/Tab2", "CustomizePanel/Page2/Item3" })
                    game.Click(step);
                press = "CustomizePanel/BuyCustomizeButton";
                break;
            case "claiming the first-run gift":
                // The gift appears only after its delay, so its button cannot be pressed sooner.
                game.Run(MenuScript.FirstTimeAwardDelay + 0.2f);
                press = "FirstTimeCash/Card/Claim";
                break;
            case "claiming the daily bonus":
                game.Run(0.2f);
                press = "DailyBonusPanel/Card/Day1";
                break;
        }
        Drain();
        // Read after the way to the screen, so only the press under test can account for a change.
        int before = PlayerPrefs.GetInt(ProgressKeys.Currency);

        game.Click(press);
        game.Tick();
        // The balance must change in just the cases that chime, which ties the sound to the money
        // and not to the button.
        Assert.Equal(chimes, PlayerPrefs.GetInt(ProgressKeys.Currency) != before);
        var click = (SoundNames.UiClick, UiSounds.ClickVolume * volume);
        var chime = (SoundNames.Coin, UiSounds.CoinVolume * volume);
        // Expected adds both clips from frame 0, so the chime must start together with the click;
        // one starting later would fail.
        AssertHeard(what, chimes ? Expected(click, chime) : Expected(click), Mix());
    }
}
