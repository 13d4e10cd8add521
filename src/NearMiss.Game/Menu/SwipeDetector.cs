namespace NearMiss.Game;

/// <summary>
/// Browses the garage's cars with a swipe of the first touch (the mouse drags as touch 0): towards
/// increasing x shows the next car, the other way the previous one. It works whenever its object is
/// active, also with the garage closed. A drag that moves a slider (the volume) is no swipe.
/// </summary>
public class SwipeDetector : MonoBehaviour
{
    public float minSwipeDistY = 100f, minSwipeDistX = 100f;
    public Vector2 startPos;

    private bool _onSlider;

    protected override void Update()
    {
        if (Input.touchCount == 0) return;
        var touch = Input.GetTouch(0);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                startPos = touch.position;
                _onSlider = EngineRuntime.Current?.GetSystem<UISystem>()?.IsDraggingSlider(touch.fingerId) == true;
                break;
            case TouchPhase.Ended:
                if (!_onSlider) Swiped(touch.position);
                _onSlider = false;
                break;
        }
    }

    private void Swiped(Vector2 end)
    {
        // Vertical swipes (longer than minSwipeDistY) mean nothing in the garage. The sideways test does
        // not look at them, so a diagonal swipe that is long enough sideways still browses.
        float horizontal = MathF.Abs(end.X - startPos.X);
        if (horizontal <= minSwipeDistX) return;
        var menu = GetComponent<MenuScript>();
        if (menu == null || menu.DrawerOpen) return;
        if (end.X > startPos.X) menu.NextCarButton();
        else menu.PreviousCarButton();
    }
}
