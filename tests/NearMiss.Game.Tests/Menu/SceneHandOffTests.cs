/*
 * Follows the game from scene to scene on a manual clock. The static LoadingScript.levelToLoadName
 * carries the target: a test or a menu choice sets it, the loading screen runs for one second plus
 * its timer, and the target scene then becomes active. Building a MenuWorld resets the game state,
 * so static fields are set after it. The last two tests use a bare runtime to check how a scenery
 * picker chooses among its variants.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

public sealed class SceneHandOffTests
{
    [Fact]
    public void The_first_scene_goes_through_the_loading_screen_to_the_menu_which_marks_itself_started()
    {
        var world = new MenuWorld();
        // Overwritten before the boot scene runs, so the name asserted below must have been
        // written by that scene.
        LoadingScript.levelToLoadName = "";
        world.runtime.LoadSceneNow(0);
        world.Tick();
        Assert.Equal("MainMenuNew", LoadingScript.levelToLoadName);
        Assert.Equal("LoadingScreen", world.Scene);

        // One second of waiting plus the two-second timer makes three; 3.1 s, or 62 frames, leaves
        // a small margin. The extra tick after it lets the menu run its first frame, which sets
        // the mark.
        world.Run(3.1f);
        Assert.Equal("MainMenuNew", world.Scene);
        world.Tick();
        Assert.True(LoadingScript.fromMenu);
    }

    [Fact]
    public void The_loading_screen_waits_one_second_then_its_timer_clears_the_menu_mark_and_fills_its_bar()
    {
        var world = new MenuWorld { loadingTimer = 2f };
        LoadingScript.fromMenu = true;
        LoadingScript.levelToLoadName = "04-Bridge";
        world.runtime.LoadSceneNow("LoadingScreen");
        world.Tick();
        Assert.False(LoadingScript.fromMenu);

        // By now 31 frames, or 1.55 s, have run. That is 0.52 of the whole three seconds and
        // within the range below, whereas 0.55 s of the timer alone would give 0.275.
        world.Run(1.5f);
        var loading = world.loading!;
        Assert.Equal("LoadingScreen", world.Scene);
        Assert.InRange(loading.progress, 0.45f, 0.6f);
        Assert.Equal(loading.progress, loading.loadingBar!.fillAmount);

        // Brackets the three-second mark: 2.95 s in all is still loading, 3.15 s is through.
        world.Run(1.4f);
        Assert.Equal("LoadingScreen", world.Scene);
        world.Run(0.2f);
        Assert.Equal("04-Bridge", world.Scene);
        Assert.Equal(1f, loading.progress);
    }

    [Fact]
    public void After_a_won_challenge_every_loading_screen_lasts_only_one_second()
    {
        // With a five-second timer a normal pass would take six seconds, so leaving between 0.9
        // and 1.1 s shows that the timer was skipped.
        var world = new MenuWorld { loadingTimer = 5f };
        MenuScript.check = true;
        LoadingScript.levelToLoadName = "11-Levels";

        world.runtime.LoadSceneNow("LoadingScreen");
        world.Run(0.9f);
        Assert.Equal("LoadingScreen", world.Scene);
        world.Run(0.2f);
        Assert.Equal("11-Levels", world.Scene);

        // A second pass shows that the flag is not used up by the first.
        LoadingScript.levelToLoadName = "MainMenuNew";
        world.runtime.LoadSceneNow("LoadingScreen");
        world.Run(1.1f);
        Assert.Equal("MainMenuNew", world.Scene);
        Assert.True(MenuScript.check);
    }

    [Fact]
    public void Leaving_a_paused_race_still_loads_because_the_loading_screen_restarts_time()
    {
        var world = new MenuWorld { loadingTimer = 1f };
        LoadingScript.levelToLoadName = "MainMenuNew";
        world.runtime.LoadSceneNow("LoadingScreen");
        Time.timeScale = 0f;

        // Run counts frames, 44 here, so it goes on stepping even while the time scale is zero.
        world.Run(2.2f);

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal("MainMenuNew", world.Scene);
    }

    [Fact]
    public void A_menu_choice_reaches_its_race_scene_through_the_loading_screen()
    {
        var world = new MenuWorld { loadingTimer = 0.5f };
        var menu = world.OpenMenu();
        // Ownership comes first, because pressing a closed environment tries to buy it instead of
        // choosing it.
        ProgressFlags.Set("ENV7");
        menu.SelectEnv7();
        menu.SelectTimeTrail();
        world.Tick();
        Assert.Equal("LoadingScreen", world.Scene);

        world.Run(1.6f);

        Assert.Equal("07-Raining", world.Scene);
        Assert.Equal(2, PlayerPrefs.GetInt("SelectedModeIndex"));
    }

    private static readonly string[] Variants = ["v0", "v1", "v2", "v3", "v4", "v5", "v6"];

    [Fact]
    public void The_scenery_picker_switches_on_one_of_the_first_five_variants_only()
    {
        var picked = new HashSet<string>();
        for (int seed = 0; seed < 60; seed++)
        {
            GameState.Reset();
            var runtime = new EngineRuntime(new ManualClock(MenuWorld.FirstLaunch), seed) { rethrowExceptions = true };
            // Filled by the scene builder during LoadSceneNow. No tick follows, so the picker must
            // have made its choice within the load.
            GameObject[] scenery = [];
            runtime.SetBuildList([new SceneDefinition("01-HighwaySunny", _ =>
            {
                scenery = [.. Variants.Select(n => new GameObject(n))];
                foreach (var v in scenery) v.SetActive(false);
                new GameObject("picker").AddComponent<EnvoirnmentSpawningLevels>().envoirnment = scenery;
            })]);
            runtime.LoadSceneNow(0);

            var on = Assert.Single(scenery, v => v.activeSelf);
            picked.Add(on.name);
        }

        Assert.Equal(["v0", "v1", "v2", "v3", "v4"], picked.Order());
    }

    [Fact]
    public void A_picker_with_fewer_variants_than_choices_does_not_fail()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            var runtime = new EngineRuntime(new ManualClock(MenuWorld.FirstLaunch), seed) { rethrowExceptions = true };
            // With one variant, a choice among five can point past the end of the array, and the
            // picker has to tolerate that.
            runtime.SetBuildList([new SceneDefinition("S", _ =>
                new GameObject("picker").AddComponent<EnvoirnmentSpawningLevels>().envoirnment = [new GameObject("only")])]);
            runtime.LoadSceneNow(0);
            Assert.Equal(0, runtime.exceptionCount);
        }
    }
}
