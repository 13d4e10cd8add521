namespace NearMiss.Game;

/// <summary>
/// Keeps the main screen's car the one the player drives: each time the main screen comes back (from the
/// garage or the cash shop), the car chosen last takes the road in its stored parts and paint.
/// </summary>
public sealed class ShowcaseCarKeeper : MonoBehaviour
{
    public MenuScript? menu;
    public GameObject? car;
    public int carNumber;

    /// <summary>The road and hills that ride along with the car.</summary>
    public MenuRoadLoop[] followers = [];

    private bool mainScreenWasShown = true;

    /// <summary>The garage's last chosen car, or car 1 for a stored choice that names no car.</summary>
    public static int ChosenCar() =>
        CarCatalogue.Find(PlayerPrefs.GetInt(ProgressKeys.LastSelectedCar, 0) + 1)?.number ?? 1;

    protected override void Update()
    {
        bool shown = menu?.mainCanvas is { enabled: true } canvas && canvas.gameObject.activeInHierarchy;
        if (shown && !mainScreenWasShown) Refresh();
        mainScreenWasShown = shown;
    }

    public void Refresh()
    {
        int chosen = ChosenCar();
        if (car != null && !car.destroyed && chosen == carNumber)
        {
            car.GetComponent<ShowcaseOutfit>()?.Refit();
            return;
        }
        var next = ShowroomCars.ShowcaseCar(chosen, transform);
        if (car != null && !car.destroyed)
        {
            // The new car carries on where the old one was, so the camera and the road do not jump.
            next.transform.SetPositionAndRotation(car.transform.position, car.transform.rotation);
            // Untagged at once: the camera looks for the tag before the old car is gone at the end of the frame.
            car.tag = "Untagged";
            Destroy(car);
        }
        car = next;
        carNumber = chosen;
        foreach (var follower in followers) follower.follow = next.transform;
    }
}
