namespace NearMiss.Game;

/// <summary>
/// The car bomb mode drives whatever the garage chose: the bomb van, built with the same kit and part
/// names as the garage cars, plus the warning lights its beeper blinks. It has no garage number, so no
/// stored paint, parts or upgrades reach it.
/// </summary>
public static class BombCarModel
{
    public const string Name = "BombCar";

    /// <summary>The beacon on top of the charge and the glow on the timer's face.</summary>
    public const string BeaconLight = "BombBeacon";
    public const string TimerLight = "BombTimerLight";

    private static readonly Color WarningRed = new(1f, 0.08f, 0.04f);

    private static readonly Lazy<CarAssets> Assets = new(() => new CarAssets("Bomb car", BombVan.Create()));

    /// <summary>A fresh template of the bomb van with its warning lights switched off.</summary>
    public static GameObject Build()
    {
        var root = CarAssembly.Build(Name, Assets.Value);
        var body = root.transform.Find(CarPartNames.Body)!.gameObject;
        WarningLight(body, BeaconLight, BombVan.BeaconAt, 1.3f, 2.4f);
        WarningLight(body, TimerLight, BombVan.TimerAt, 0.36f, 1.6f);
        return root;
    }

    public static CarDimensions Dimensions => Assets.Value.dimensions;

    public static Material StockPaint => Assets.Value.stockPaint;

    public static string Style => Assets.Value.design.style;

    private static void WarningLight(GameObject body, string name, Vector3 at, float size, float intensity)
    {
        var light = new GameObject(name, body.transform);
        light.transform.localPosition = at;
        var glow = light.AddComponent<GlowSprite>();
        glow.color = WarningRed;
        glow.size = size;
        glow.intensity = intensity;
        glow.enabled = false;
    }
}
