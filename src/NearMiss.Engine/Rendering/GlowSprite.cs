namespace NearMiss.Engine;

/// <summary>A small glowing light (tail light, indicator, lamp) drawn as an additive quad facing the camera.</summary>
public sealed class GlowSprite : Behaviour
{
    private static readonly List<GlowSprite> Enabled = new();

    public Color color = new(1f, 0.2f, 0.1f);
    public float size = 0.4f;
    public float intensity = 1f;

    /// <summary>Radius of a pool of light cast on the ground below (street lamps); 0 for none.</summary>
    public float poolRadius;

    public static IReadOnlyList<GlowSprite> allGlows => Enabled;

    internal static void ResetAll() => Enabled.Clear();

    protected internal override void OnEnable() => Enabled.Add(this);

    protected internal override void OnDisable() => Enabled.Remove(this);
}
