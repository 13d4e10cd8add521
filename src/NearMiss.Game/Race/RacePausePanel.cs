namespace NearMiss.Game;

/// <summary>
/// The race's pause screen, answering the gameplay handler's paused and resumed moments: it stops or restarts
/// time, turns the music down or back up, silences or restores every other sound and shortens the camera's
/// view while stopped. At game over the results take the menu's place, so the menu stays hidden then.
/// </summary>
public sealed class RacePausePanel : MonoBehaviour
{
    public GameObject? pauseMenu;

    /// <summary>The menu's buttons, shown with it; resuming leaves them as they are.</summary>
    public GameObject? pauseButtons;

    public const float PausedMusicVolume = 0.1f;
    public const float MusicVolume = 0.35f;
    public const float PausedFarClip = 10f;
    public const float FarClip = 300f;

    protected override void OnEnable()
    {
        Quor_GamePlayHandler.OnPaused += OnPaused;
        Quor_GamePlayHandler.OnResumed += OnResumed;
    }

    protected override void OnDisable()
    {
        Quor_GamePlayHandler.OnPaused -= OnPaused;
        Quor_GamePlayHandler.OnResumed -= OnResumed;
    }

    private void OnPaused()
    {
        if (Quor_GamePlayHandler.Instance is not { gameOverStarted: true })
        {
            if (pauseMenu != null) pauseMenu.SetActive(true);
            if (pauseButtons != null) pauseButtons.SetActive(true);
        }
        SetSounds(PausedMusicVolume, mute: true);
        Time.timeScale = 0f;
        SetFarClip(PausedFarClip);
    }

    private void OnResumed()
    {
        if (pauseMenu != null) pauseMenu.SetActive(false);
        Time.timeScale = 1f;
        SetSounds(MusicVolume, mute: false);
        SetFarClip(FarClip);
    }

    private static void SetSounds(float musicVolume, bool mute)
    {
        foreach (var source in FindObjectsOfType<AudioSource>(includeInactive: true))
        {
            if (source.name == Quor_GamePlayHandler.SoundtrackSourceName) source.volume = musicVolume;
            else source.mute = mute;
        }
    }

    private static void SetFarClip(float distance)
    {
        var cam = Camera.main;
        if (cam != null) cam.farClipPlane = distance;
    }
}
