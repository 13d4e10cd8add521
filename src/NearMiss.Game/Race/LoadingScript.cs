using System.Collections;

namespace NearMiss.Game;

/// <summary>
/// The loading screen between scenes: it holds the picture for a moment, then loads
/// <see cref="levelToLoadName"/>. Once a challenge has been won the second wait is skipped.
/// </summary>
public partial class LoadingScript : MonoBehaviour
{
    /// <summary>Declared for the scene data; nothing reads it.</summary>
    public static int leveltoload;

    /// <summary>Seconds of the second wait.</summary>
    public float loadingTimer = 2f;

    /// <summary>A filled image that shows <see cref="progress"/>, if the scene has one.</summary>
    public Image? loadingBar;

    /// <summary>How much of the planned wait has passed, 0 to 1; 1 when the next scene is asked for.</summary>
    public float progress;

    public const float FirstWait = 1f;

    private float elapsed;
    private float plannedWait = FirstWait;

    protected override void Start()
    {
        // The bar's length is only a picture; the routine reads the skip flag again after the first wait.
        plannedWait = FirstWait + (MenuScript.check ? 0f : MathF.Max(0f, loadingTimer));
        StartCoroutine(LoadNext());
    }

    protected override void Update()
    {
        if (progress >= 1f) return;
        elapsed += Time.deltaTime;
        progress = plannedWait > 0f ? Mathf.Clamp01(elapsed / plannedWait) : 1f;
        ShowProgress();
    }

    private IEnumerator LoadNext()
    {
        if (fromMenu) fromMenu = false;
        // A scene left while paused or after game over had time stopped, which would hold the waits.
        Time.timeScale = 1f;
        yield return new WaitForSeconds(FirstWait);
        if (!MenuScript.check)
            yield return new WaitForSeconds(loadingTimer);
        progress = 1f;
        ShowProgress();
        SceneManager.LoadScene(levelToLoadName);
    }

    private void ShowProgress()
    {
        if (loadingBar != null) loadingBar.fillAmount = progress;
    }
}
