namespace NearMiss.Game;

/// <summary>
/// The keyboard in the menu: back (Escape) presses the first back button that is on screen, Enter the
/// first confirm button, and the left and right arrows browse the garage while its arrows are shown.
/// The lists run from the topmost layer (pop-ups, dialogs) down to the plain pages, and a key only presses a
/// button that a click could reach: nothing under an open dialog answers. Enter on a button that has the
/// keyboard focus is the focus's, and never reaches these lists.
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
            if (!Reachable(b)) continue;
            b!.Click();
            return;
        }
    }

    private static void PressIfShown(Button? button)
    {
        if (Reachable(button)) button!.Click();
    }

    /// <summary>On screen, and the topmost thing at its centre as the frame began.</summary>
    private static bool Reachable(Button? button)
    {
        if (!OnScreen(button)) return false;
        var ui = EngineRuntime.Current?.GetSystem<UISystem>();
        return ui == null || ui.CanReach(button!);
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
