namespace NearMiss.Game;

/// <summary>The first paint item's swatch: the factory colour of the car on show, which changes as the garage browses.</summary>
public sealed class FactoryPaintSwatch : MonoBehaviour
{
    public MenuScript? menu;

    protected override void Update()
    {
        if (menu == null || GetComponent<Image>() is not { } swatch) return;
        int shown = MenuScript.carcounter;
        if (shown < 0 || shown >= menu.cars.Length) return;
        if (menu.cars[shown]?.GetComponent<MainMenuCarScript>() is { colors.Length: > 0 } car && car.colors[0] is { } factory)
            swatch.color = factory.color;
    }
}
