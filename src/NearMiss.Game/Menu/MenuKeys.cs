namespace NearMiss.Game;

/// <summary>
/// The keyboard in the menu: back (Escape) presses the first back button that is on screen, Enter the
/// first confirm button, and the left and right arrows browse the garage while its arrows are shown.
/// The lists run from the topmost layer (pop-ups, dialogs) down to the plain pages.
/// </summary>
public class MenuKeys : MonoBehaviour
{
    public Button?[] backButtons = [];
    public Button?[] confirmButtons = [];
    public Button? previousButton, nextButton;

    protected override void Update()
    {
        if (Input.backKeyDown) PressFirstShown(backButtons);
        else if (Input.GetKeyDown(KeyCode.Return)) PressFirstShown(confirmButtons);
        else if (Input.GetKeyDown(KeyCode.LeftArrow)) PressIfShown(previousButton);
        else if (Input.GetKeyDown(KeyCode.RightArrow)) PressIfShown(nextButton);
    }

    private static void PressFirstShown(Button?[] buttons)
    {
        foreach (var b in buttons)
        {
            if (!OnScreen(b)) continue;
            b!.Click();
            return;
        }
    }

    private static void PressIfShown(Button? button)
    {
        if (OnScreen(button)) button!.Click();
    }

    /// <summary>Active, enabled, clickable, and under no hidden canvas.</summary>
    public static bool OnScreen(Button? button)
    {
        if (button == null || !button.isActiveAndEnabled || !button.interactable) return false;
        for (var t = button.transform; t != null; t = t.parent)
        {
            var canvas = t.gameObject.GetComponent<Canvas>();
            if (canvas != null && !canvas.enabled) return false;
        }
        return true;
    }
}
