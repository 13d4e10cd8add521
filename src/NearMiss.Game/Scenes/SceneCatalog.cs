/*
 * Pairs each scene name with the method that builds it. A scene's place in the list is its build
 * index, so an entry added in the middle moves up all that follow.
 */
namespace NearMiss.Game;

/// <summary>The game's scenes in build order: index 0 is where the game starts.</summary>
public static class SceneCatalog
{
    public const string FirstScene = "Start";

    public static readonly string[] Environments =
    [
        "01-HighwaySunny", "02-City", "03-Forest", "04-Bridge", "05-Docks",
        "06-Desert", "07-Raining", "08-Cave", "09-Snow", "10-NightScene",
    ];

    public static List<SceneDefinition> BuildList()
    {
        var list = new List<SceneDefinition>
        {
            new(FirstScene, StartScene.Build),
            new("LoadingScreen", LoadingScreenScene.Build),
            new(MainMenuScene.Name, MainMenuScene.Build),
        };
        // The environments take indices 3 to 12, which puts 11-Levels at 13.
        foreach (var env in Environments) list.Add(RaceScene.For(env));
        list.Add(RaceScene.For("11-Levels"));
        list.Add(new SceneDefinition(CreditsScene.Name, CreditsScene.Build));
        return list;
    }
}
