namespace NearMiss.Game;

/// <summary>
/// What the blast leaves of a car: every panel burnt to soot, the lamps dead and the beams out. The car
/// gets charred copies of its materials; the ones it shares with its template and the garage stay as they
/// are, so the next run's car comes out of the factory in its own paint.
/// </summary>
public static class CarWreck
{
    /// <summary>The soot every colour burns towards.</summary>
    public static readonly Color Soot = new(0.06f, 0.052f, 0.046f);

    /// <summary>How far the paint is gone: a hint of the colour it was shows through the soot.</summary>
    public const float Burn = 0.93f;

    public const string BurntSuffix = " (burnt)";

    public static void Scorch(GameObject car)
    {
        var burnt = new Dictionary<Material, Material>(ReferenceEqualityComparer.Instance);
        foreach (var renderer in car.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var material = renderer.sharedMaterial;
            if (material == null || IsBurnt(material)) continue;
            if (!burnt.TryGetValue(material, out var charred)) burnt[material] = charred = Charred(material);
            renderer.sharedMaterial = charred;
        }
        foreach (var glow in car.GetComponentsInChildren<GlowSprite>(includeInactive: true)) glow.enabled = false;
        var controller = car.GetComponent<CarController>();
        if (controller != null)
        {
            controller.lowBeamOn = controller.highBeamOn = false;
            controller.highBeamFlashLeft = 0f;
            foreach (var beam in controller.lowBeamLights) beam?.SetActive(false);
            foreach (var beam in controller.highBeamLights) beam?.SetActive(false);
        }
    }

    public static bool IsBurnt(Material material) => material.name.EndsWith(BurntSuffix, StringComparison.Ordinal);

    /// <summary>A lens or a glowing part is as dead as the paint: lit by the fire, not by itself.</summary>
    public static Material Charred(Material material) => new(material)
    {
        name = material.name + BurntSuffix,
        color = Color.Lerp(material.color, Soot, Burn) with { a = material.color.a },
        emissionColor = Color.black,
        unlit = false,
        specular = material.specular * 0.1f,
        shininess = 8f,
    };
}
