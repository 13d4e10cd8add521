/*
 * Drives the menu by keyboard and checks that each key acts only on the page in front. Key holds a
 * key for one frame and releases it in the next, so each call is a single press and one press must
 * move one page at most. The tests mix clicks, to reach a page, with keys, to leave it or move on,
 * and read the result from canvases, panels and the static fields of MenuScript. The last test
 * feeds the mouse frame by frame to browse cars with a drag.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>Escape goes back one page at a time, Enter takes the page's main choice, the arrows browse the garage.</summary>
public sealed class MenuKeyboardTests
{
    private static bool Shown(GameObject? go) => go != null && MenuSceneDriver.Shown(go);

    [Fact]
    public void Escape_walks_back_from_the_environments_to_the_quit_question()
    {
        var game = new MenuSceneDriver();
        var menu = game.Menu;
        game.Click("MainMenuPanel/PlayButton");
        game.Click("GarageMain/SelectButton");
        game.Click("GameTypePanel/FreeRide");
        Assert.True(Shown(menu.envoPanel));

        game.Key(KeyCode.Escape);
        Assert.True(Shown(menu.gameTypePanel));
        Assert.False(Shown(menu.envoPanel));
        // One press leads from the game types straight to the main menu, although the way in went
        // through the garage.
        game.Key(KeyCode.Escape);
        Assert.True(Shown(menu.mainMenuPanel));
        game.Key(KeyCode.Escape);
        Assert.True(Shown(game.Object("QuitDialog")));
        // A second Escape answers the quit question with no: the dialog closes and no quit is
        // requested.
        game.Key(KeyCode.Escape);
        Assert.False(Shown(game.Object("QuitDialog")));
        Assert.False(Application.quitRequested);
    }

    [Fact]
    public void Escape_on_the_first_run_gift_takes_it_and_asks_nothing_behind_it()
    {
        // Leaves FIRSTTIME unset, so the award pop-up that the other tests suppress can appear.
        var game = new MenuSceneDriver(seenAward: false);
        // The gift does not show at once; 2.2 seconds of game time are enough for it.
        game.Run(2.2f);
        Assert.True(Shown(game.Menu.firstTimeCashSprite));

        game.Key(KeyCode.Escape);
        game.Tick();
        Assert.False(Shown(game.Menu.firstTimeCashSprite));
        Assert.Equal(500, PlayerPrefs.GetInt("Currency"));
        // The same key press must not pass through to the main screen, where Escape opens the quit
        // question.
        Assert.False(Shown(game.Object("QuitDialog")));
    }

    [Fact]
    public void Escape_closes_a_garage_drawer_before_it_leaves_the_garage()
    {
        var game = new MenuSceneDriver();
        game.Click("MainMenuPanel/GarageButton");
        game.Click("GarageMain/CustomizeButton");

        game.Key(KeyCode.Escape);
        Assert.False(Shown(game.Object("CustomizePanel")));
        // Leaving the garage switches whole canvases, so the canvas's enabled flag tells whether
        // the first Escape closed only the drawer.
        Assert.True(game.Menu.garageCanvas!.enabled);
        game.Key(KeyCode.Escape);
        Assert.False(game.Menu.garageCanvas.enabled);
        Assert.True(game.Menu.mainCanvas!.enabled);
    }

    [Fact]
    public void Enter_plays_on_from_the_main_screen_to_a_free_ride()
    {
        var game = new MenuSceneDriver();
        game.Key(KeyCode.Return);
        Assert.True(game.Menu.garageCanvas!.enabled);
        game.Key(KeyCode.Return);
        Assert.True(Shown(game.Menu.gameTypePanel));
        // The remaining three presses take the free ride, its environment and the traffic way,
        // which starts loading.
        game.Key(KeyCode.Return);
        game.Key(KeyCode.Return);
        game.Key(KeyCode.Return);
        Assert.Equal("LoadingScreen", game.Scene);
        Assert.Equal("01-HighwaySunny", LoadingScript.levelToLoadName);
        Assert.Equal(0, PlayerPrefs.GetInt("SelectedModeIndex"));
    }

    [Fact]
    public void Enter_under_the_quit_question_opens_nothing_behind_it()
    {
        var game = new MenuSceneDriver();
        game.Key(KeyCode.Escape);
        Assert.True(Shown(game.Object("QuitDialog")));

        game.Key(KeyCode.Return);
        // The right arrow is tried as well, because it would change carcounter if the garage
        // listened behind the dialog.
        game.Key(KeyCode.RightArrow);

        Assert.True(Shown(game.Object("QuitDialog")));
        Assert.False(game.Menu.garageCanvas!.enabled);
        Assert.Equal(1, MenuScript.carcounter);
        Assert.False(Application.quitRequested);
    }

    [Fact]
    public void Enter_on_a_locked_car_buys_nothing_and_on_an_owned_one_chooses_it()
    {
        var game = new MenuSceneDriver(() => PlayerPrefs.SetInt("Currency", 5000));
        game.Click("MainMenuPanel/GarageButton");
        // Moves from car 1, which is owned, to car 2, which is still locked.
        game.Key(KeyCode.RightArrow);

        game.Key(KeyCode.Return);
        // 5000 is in hand, and Enter must still not spend any of it: unlocking needs a click.
        Assert.Equal(5000, PlayerPrefs.GetInt("Currency"));
        Assert.Equal(0, PlayerPrefs.GetInt("CAR2"));
        Assert.True(game.Menu.garageCanvas!.enabled);

        game.Key(KeyCode.LeftArrow);
        game.Key(KeyCode.Return);
        Assert.True(Shown(game.Menu.gameTypePanel));
        // selectedCar counts from 0 while carcounter counts from 1, so the first car is 0 here.
        Assert.Equal(0, MenuScript.selectedCar);
    }

    [Theory]
    [InlineData(null, 21)]
    [InlineData("SCORELV2", 22)]
    public void Enter_on_a_ladder_takes_its_furthest_open_level(string? unlocked, int level)
    {
        var game = new MenuSceneDriver(() =>
        {
            if (unlocked != null) PlayerPrefs.SetInt(unlocked, 1);
            // These two statics make the menu open on the score ladder, as it does after a race,
            // so no clicks are needed to reach it.
            MenuScript.fromGamePlay = true;
            MenuScript.modeNum = 4;
        });
        Assert.True(Shown(game.Menu.scorePanel));

        game.Key(KeyCode.Return);

        // Score levels start at 21 in the shared numbering, so with nothing unlocked Enter takes
        // 21, and with SCORELV2 set it takes 22.
        Assert.Equal(level, LevelManager.levelNumber);
        Assert.True(Shown(game.Object("ChallengeWayPanel")));
    }

    [Fact]
    public void The_arrows_browse_the_garage_only_while_it_shows_its_arrows()
    {
        var game = new MenuSceneDriver();
        game.Key(KeyCode.RightArrow);
        Assert.Equal(1, MenuScript.carcounter);

        game.Click("MainMenuPanel/GarageButton");
        game.Key(KeyCode.LeftArrow);
        // Browsing wraps around: left from car 1 lands on 15, the last car, and two steps right
        // pass through 1 to reach 2.
        Assert.Equal(15, MenuScript.carcounter);
        game.Key(KeyCode.RightArrow);
        game.Key(KeyCode.RightArrow);
        Assert.Equal(2, MenuScript.carcounter);
    }

    [Fact]
    public void A_drag_across_the_screen_swipes_to_the_next_car()
    {
        var game = new MenuSceneDriver();
        game.Click("MainMenuPanel/GarageButton");
        // The button is held at 500, 600 and 700 and released at 800, one position per frame, so
        // the menu sees a moving drag and not a jump.
        foreach (var (x, down) in new[] { (500f, true), (600f, true), (700f, true), (800f, false) })
        {
            InputFeed.BeginFrame();
            InputFeed.SetMouse(new Vector2(x, 560f), down);
            game.rt.Tick(MenuSceneDriver.Frame);
        }
        Assert.Equal(2, MenuScript.carcounter);
        Assert.Equal("道奇皇冠", game.Menu.carNameLabel!.text);
    }
}
