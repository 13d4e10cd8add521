namespace NearMiss.Game;

public partial class MenuScript
{
    private const string AdPointLog = "广告点：";

    private static int Balance => PlayerPrefs.GetInt(ProgressKeys.Currency, 0);

    private static void Show(GameObject? target, bool on)
    {
        if (target != null) target.SetActive(on);
    }

    private static void Show(Behaviour? target, bool on)
    {
        if (target != null) target.enabled = on;
    }

    private static void Interactable(Button? button, bool on)
    {
        if (button != null) button.interactable = on;
    }

    /// <summary>The button a scene object carries (the day buttons, the upgrade buy button).</summary>
    private static void Interactable(GameObject? holder, bool on) => Interactable(holder?.GetComponent<Button>(), on);

    private static T? At<T>(T?[] items, int index) where T : class =>
        index >= 0 && index < items.Length ? items[index] : null;

    private GameObject? CarSlot(int carNumber) => At(cars, carNumber);

    /// <summary>The showroom car in the slot of the car on show.</summary>
    private IShowroomCar? ShownCar()
    {
        var slot = CarSlot(carcounter);
        return slot?.GetComponent<IShowroomCar>() ?? slot?.GetComponentInChildren<IShowroomCar>(true);
    }

    private static string CarKey(string suffix) => CarKeys.For(carcounter, suffix);

    /// <summary>Ad points are logged before the host is asked; a host without the call is ignored.</summary>
    private static void HostAd(string method)
    {
        Debug.Log(AdPointLog + method);
        HostBridge.Call(method);
    }
}
