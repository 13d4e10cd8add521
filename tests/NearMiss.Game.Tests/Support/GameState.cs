/*
 * Restores the static state that tests share in one process: preferences, engine settings, the
 * host bridge and the values the menu, loading and level scripts pass on. RaceStatics runs the
 * reset before and after a test, and SceneRace runs it on disposal, so a static that neither
 * covers carries over into the next test.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>Puts the process-wide hand-off fields and services back to a fresh start.</summary>
internal static class GameState
{
    public static void Reset()
    {
        // A new in-memory store drops preferences an earlier test wrote, such as the
        // SelectedModeIndex set by HeldSpeed.Race.
        PlayerPrefs.Current = PrefsStore.InMemory();
        MenuEngineSettings.Current = new HeldEngineSettings();
        Application.Reset();
        HostBridge.Current = null;
        HostBridge.MessageSink = null;
        NearMiss.Game.Host.PlayerToast.Sink = null;
        PlayerNotice.Take();
        MenuScript.selectedCar = 0;
        MenuScript.carcounter = 1;
        MenuScript.color = true;
        MenuScript.spoiler = MenuScript.hood = MenuScript.neon = MenuScript.rim = false;
        MenuScript.engine = MenuScript.suspension = MenuScript.brake = false;
        MenuScript.modeNum = 0;
        MenuScript.fromGamePlay = false;
        MenuScript.check = false;
        MenuScript.cashBackBtnValue = 0;
        LoadingScript.levelToLoadName = "MainMenuNew";
        LoadingScript.fromMenu = false;
        LevelManager.levelNumber = 0;
    }
}

/// <summary>A host that answers the ad points and remembers them.</summary>
internal sealed class RecordingHost : HostActivity
{
    public readonly List<string> calls = [];

    public void ShowLeftAD() => calls.Add(nameof(ShowLeftAD));

    public void ShowShopAD() => calls.Add(nameof(ShowShopAD));
}
