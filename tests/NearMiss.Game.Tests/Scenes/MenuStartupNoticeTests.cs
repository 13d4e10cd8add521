/*
 * Checks that a note left through PlayerNotice before the menu opens shows there in a panel,
 * closes with OK or Escape, and is spent by that one showing. Three tests build the menu with
 * MenuSceneDriver, whose callback leaves the note. The theory starts a whole GameSession on a
 * temporary save folder, so there the session itself has to decide whether to leave one.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>The note for the player at start, such as a save that could not be read: shown once, in the menu.</summary>
public sealed class MenuStartupNoticeTests
{
    private const string Note = "存档无法读取，已另存备份，游戏从头开始。";

    [Fact]
    public void A_note_left_at_start_shows_over_the_menu_until_its_ok_and_only_once()
    {
        var game = new MenuSceneDriver(() => PlayerNotice.Leave(Note));
        var panel = game.Object(MainMenuScene.NoticePanelName);
        Assert.True(MenuSceneDriver.Shown(panel));
        Assert.Equal(Note, game.Object(MainMenuScene.NoticePanelName + "/Card/Message").GetComponent<Text>()!.text);

        game.Click(MainMenuScene.NoticePanelName + "/Card/OK");
        Assert.False(MenuSceneDriver.Shown(panel));
        game.Click("MainMenuPanel/SettingsButton");
        Assert.True(MenuSceneDriver.Shown(game.Object("SettingsPanel")));

        // The first showing took the note, so the reloaded menu has no panel object at all; a
        // hidden one would fail here too.
        game.rt.LoadSceneNow(MainMenuScene.Name);
        game.Tick();
        Assert.DoesNotContain(SceneManager.GetActiveScene().AllObjects, go => go.name == MainMenuScene.NoticePanelName);
    }

    [Fact]
    public void Escape_closes_the_note_before_the_first_run_award_under_it()
    {
        // With seenAward false the first-run award is due as well, so Escape has two things it
        // could close.
        var game = new MenuSceneDriver(() => PlayerNotice.Leave(Note), seenAward: false);
        game.Run(1f);
        game.Key(KeyCode.Escape);

        Assert.False(MenuSceneDriver.Shown(game.Object(MainMenuScene.NoticePanelName)));
    }

    [Fact]
    public void Without_a_note_the_menu_shows_none()
    {
        var game = new MenuSceneDriver();
        Assert.DoesNotContain(SceneManager.GetActiveScene().AllObjects, go => go.name == MainMenuScene.NoticePanelName);
    }

    /// <summary>
    /// Text that is no save must raise the note, while null writes no file, and a missing save is
    /// an ordinary first start.
    /// </summary>
    [Theory]
    [InlineData("not a save", true)]
    [InlineData(null, false)]
    public void The_session_leaves_the_note_only_when_the_save_could_not_be_read(string? saveFile, bool noted)
    {
        GameState.Reset();
        var folder = Directory.CreateTempSubdirectory("nearmiss-notice-");
        try
        {
            if (saveFile != null) File.WriteAllText(Path.Combine(folder.FullName, PrefsStore.FileName), saveFile);
            using (var session = GameSession.Start(new GameOptions { SaveDir = folder.FullName, Scene = MainMenuScene.Name }))
            {
                session.Runtime.Tick(1f / 60f);
                var panels = SceneManager.GetActiveScene().AllObjects.Where(go => go.name == MainMenuScene.NoticePanelName).ToList();
                Assert.Equal(noted, session.StartupNotice != null);
                Assert.Equal(noted ? 1 : 0, panels.Count);
                // Nothing is left to take in either case: the menu has already taken the note, or
                // there was none.
                Assert.Null(PlayerNotice.Take());
            }
        }
        finally
        {
            // The using block has ended the session by now, so the folder can go; GameState is
            // shared between tests and is reset for the next one.
            GameState.Reset();
            folder.Delete(recursive: true);
        }
    }
}
