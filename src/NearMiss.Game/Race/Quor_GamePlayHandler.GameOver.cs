using System.Collections;

namespace NearMiss.Game;

public partial class Quor_GamePlayHandler
{
    /// <summary>
    /// Set when the game-over routine has begun. Traffic may still run into the stopped car during the delay;
    /// those hits must not start a second routine, or the run would pay out and count twice.
    /// </summary>
    [NotCopied] public bool gameOverStarted;

    public IEnumerator OnGameOver(float delayTime)
    {
        if (gameOverStarted) yield break;
        gameOverStarted = true;

        RaisePlayerCrashed();
        if (gameplayCanvas != null) gameplayCanvas.enabled = false;

        yield return new WaitForSeconds(delayTime);
        FinishGameOver();
    }

    [NotCopied] public bool gameOverFinished;

    /// <summary>
    /// The results and the payout, once: after the game-over delay, or at once when the game closes during
    /// it, so a run that has ended still pays and counts.
    /// </summary>
    public void FinishGameOver()
    {
        if (!gameOverStarted || gameOverFinished) return;
        gameOverFinished = true;

        RaisePaused();
        if (gameoverCanvas != null) gameoverCanvas.enabled = true;
        ShowAds();
        ShowChaPingAD();
        FindObjectOfType<IRaceResults>()?.DisplayResults();

        var stats = player != null ? player.GetComponent<Quor_PlayerHandler>() : null;
        if (stats != null) PlayerPrefs.SetInt(BestScoreKey(mode), (int)stats.score);

        totalPlayedCount++;
        PlayerPrefs.SetInt("TotalPlayedCount", totalPlayedCount);
    }

    public static string BestScoreKey(Mode mode) => mode switch
    {
        Mode.TwoWay => "bestScoreTwoWay",
        Mode.TimeAttack => "bestScoreTimeAttack",
        Mode.Bomb => "bestScoreBomb",
        _ => "bestScoreOneWay",
    };

    /// <summary>Cuts the sound for the game-over screen, once per scene.</summary>
    public void ShowAds()
    {
        if (adShown) return;
        RaceAudio.Current.masterVolume = 0f;
        SoundOff();
        adShown = true;
    }

    public void ShowChaPingAD()
    {
        Debug.Log("ShowChaPingAD---ShowChaPingAD");
        Debug.Log("广告点：ShowChaPingAD");
        HostBridge.Call("ShowChaPingAD");
    }

    public void SoundOff()
    {
        RaceAudio.Current.listenerPaused = true;
        if (sound != null) RaceAudio.Current.SetSourcesEnabled(sound, false);
    }

    public void SoundOn()
    {
        RaceAudio.Current.listenerPaused = false;
        if (sound != null) RaceAudio.Current.SetSourcesEnabled(sound, true);
    }

    public void ShowLargeBanner() { }

    public void HideLargeBanner() { }

    public void MainMenu()
    {
        LoadingScript.levelToLoadName = "MainMenuNew";
        SceneManager.LoadScene("LoadingScreen");
    }

    public void NextLevel()
    {
        MenuScript.fromGamePlay = true;
        LoadingScript.levelToLoadName = "MainMenuNew";
        SceneManager.LoadScene("LoadingScreen");
    }

    public void RestartGame() => SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
}
