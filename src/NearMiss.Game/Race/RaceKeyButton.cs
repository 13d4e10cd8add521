namespace NearMiss.Game;

/// <summary>
/// A key that presses one of the race screen's buttons while that button can be seen and clicked: C for the camera,
/// and on the results Escape for the main menu and Enter for playing again or the next level.
/// </summary>
public sealed class RaceKeyButton : MonoBehaviour
{
    public KeyCode key;
    public Button? button;

    /// <summary>Escape (the back key) rather than <see cref="key"/>.</summary>
    public bool backKey;

    public static RaceKeyButton Bind(GameObject on, KeyCode key, Button button, bool backKey = false)
    {
        var k = on.AddComponent<RaceKeyButton>();
        (k.key, k.button, k.backKey) = (key, button, backKey);
        return k;
    }

    protected override void Update()
    {
        bool pressed = backKey ? Input.backKeyDown : Input.GetKeyDown(key);
        // A key presses only what a click could reach: not the camera button under the pause menu.
        if (pressed && RacePauseKeys.Visible(button) && RacePauseKeys.NotCovered(button!)) button!.Click();
    }
}
