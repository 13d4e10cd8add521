namespace NearMiss.Game;

/// <summary>One scene's materials, shared by every segment copy so the renderer binds each once a frame.</summary>
internal sealed class EnvironmentMaterials
{
    private readonly Material[] _surfaces;

    public EnvironmentMaterials(EnvironmentRecipe recipe)
    {
        var facade = recipe.facade;
        _surfaces =
        [
            new Material("props"),
            new Material("glow") { unlit = true },
            // Lit windows at night must not darken with the scene, so night facades ignore the light.
            new Material("facade") { mainTexture = facade.Texture(), unlit = facade.glowsAtNight },
            new Material("water") { specular = recipe.waterShine, shininess = 48f },
        ];
        road = new Material("road")
        {
            mainTexture = recipe.road.Texture(),
            specular = recipe.road.specular,
            shininess = recipe.road.shininess,
            vertexColors = false,
        };
    }

    public Material road { get; }

    public Material this[Surface surface] => _surfaces[(int)surface];
}
