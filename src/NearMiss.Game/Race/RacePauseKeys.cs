namespace NearMiss.Game;

/// <summary>
/// Escape, P or the gamepad's Start press the pause screen's buttons: pause while driving, resume while
/// paused, close the quit question when it is open. Enter resumes from the pause menu unless another button
/// has the keyboard focus. A button only answers while it can be seen.
/// </summary>
public sealed class RacePauseKeys : MonoBehaviour
{
    public Button? pauseButton;
    public Button? resumeButton;
    public Button? quitNoButton;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Return) && Visible(resumeButton) && NotCovered(resumeButton!))
        {
            resumeButton!.Click();
            return;
        }
        if (!Input.backKeyDown && !Input.GetKeyDown(KeyCode.P)) return;
        var button = Visible(quitNoButton) ? quitNoButton : Visible(resumeButton) ? resumeButton : Visible(pauseButton) ? pauseButton : null;
        button?.Click();
    }

    /// <summary>Pauses the race of the loaded scene if it is being driven (its pause button can be pressed); true if it did.</summary>
    public static bool PauseIfDriving()
    {
        var keys = FindObjectOfType<RacePauseKeys>();
        if (keys == null || !Visible(keys.pauseButton) || Visible(keys.resumeButton)) return false;
        keys.pauseButton!.Click();
        return true;
    }

    /// <summary>Nothing lies over the button: the resume button under the quit question takes no key.</summary>
    public static bool NotCovered(Button button)
    {
        var ui = EngineRuntime.Current?.GetSystem<UISystem>();
        return ui == null || ui.CanReach(button);
    }

    /// <summary>Active, enabled and on a shown canvas all the way up.</summary>
    public static bool Visible(Button? button)
    {
        if (button == null || !button.isActiveAndEnabled || !button.interactable) return false;
        for (var t = button.transform; t != null; t = t.parent)
            if (t.GetComponent<Canvas>() is { enabled: false }) return false;
        return true;
    }
}
