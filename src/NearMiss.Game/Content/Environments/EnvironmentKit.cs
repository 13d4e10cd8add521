namespace NearMiss.Game;

/// <summary>
/// Dresses a race scene as one of the game's environments: its sky and sun, weather, ambience, far backdrop
/// and the road segment model that the road pool lays end to end. Call it inside the scene's builder.
/// </summary>
public static class EnvironmentKit
{
    public const float SegmentLength = 50f;
    public const int VariantCount = 5;

    /// <summary>The physics layer of the road surface; the road pool measures segments by it.</summary>
    public const int AsphaltLayer = RaceLayers.Asphalt;

    public static readonly string[] SceneNames =
    [
        "01-HighwaySunny", "02-City", "03-Forest", "04-Bridge", "05-Docks",
        "06-Desert", "07-Raining", "08-Cave", "09-Snow", "10-NightScene", "11-Levels",
    ];

    private static readonly float[] Lanes = [-9.0f, -5.4f, -1.8f, 1.8f, 5.4f, 9.0f];

    public static EnvironmentParts Build(string sceneName)
    {
        var recipe = Recipe(sceneName);
        RaceLayers.Define();
        var materials = new EnvironmentMaterials(recipe);
        SceneDressing.Light(recipe);
        SceneDressing.Weather(recipe);
        var ambience = SceneDressing.Ambience(recipe);
        var backdrop = SceneDressing.Backdrop(recipe, materials);
        var (segment, variants) = SegmentAssembly.Build(recipe, materials);
        return new EnvironmentParts([segment], variants, (int)recipe.lighting, [.. Lanes], backdrop, ambience)
        {
            AmbienceSound = recipe.ambience,
        };
    }

    internal static EnvironmentRecipe Recipe(string sceneName) => sceneName switch
    {
        "01-HighwaySunny" => HighwaySunny.Recipe(),
        "02-City" => City.Recipe(),
        "03-Forest" => Forest.Recipe(),
        "04-Bridge" => Bridge.Recipe(),
        "05-Docks" => Docks.Recipe(),
        "06-Desert" => Desert.Recipe(),
        "07-Raining" => Raining.Recipe(),
        "08-Cave" => Cave.Recipe(),
        "09-Snow" => Snow.Recipe(),
        "10-NightScene" => NightScene.Recipe(),
        "11-Levels" => Levels.Recipe(),
        _ => throw new ArgumentException($"'{sceneName}' is not a race scene", nameof(sceneName)),
    };
}
