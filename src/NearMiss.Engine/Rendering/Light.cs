namespace NearMiss.Engine;

public enum LightType
{
    Directional,
    Point,
    Spot,
}

/// <summary>A light source; the renderer takes the sun and the nearest few spot and point lights.</summary>
public sealed class Light : Behaviour
{
    private static readonly List<Light> Enabled = new();

    public LightType type = LightType.Point;
    public Color color = Color.white;
    public float intensity = 1f;
    public float range = 10f;
    public float spotAngle = 30f;

    public static IReadOnlyList<Light> allLights => Enabled;

    internal static void ResetAll() => Enabled.Clear();

    protected internal override void OnEnable() => Enabled.Add(this);

    protected internal override void OnDisable() => Enabled.Remove(this);
}
