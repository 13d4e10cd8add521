namespace NearMiss.Game.Tests;

using Mode = Quor_GamePlayHandler.Mode;

/// <summary>A race scene of the game itself, started headless on a fixed clock in a fresh save folder that goes with it.</summary>
public sealed class SceneRace : IDisposable
{
    private readonly DirectoryInfo _folder;
    public readonly GameSession session;

    private SceneRace(string scene, Mode mode, int seed, bool autopilot, int? level)
    {
        _folder = Directory.CreateTempSubdirectory("nearmiss-scene-");
        session = GameSession.Start(new GameOptions
        {
            SaveDir = _folder.FullName, Scene = scene, Mode = (int)mode, Seed = seed, Autopilot = autopilot, Level = level,
        });
    }

    public static SceneRace Start(string scene, Mode mode, int seed = 4, bool autopilot = false, int? level = null) =>
        new(scene, mode, seed, autopilot, level);

    public Quor_GamePlayHandler handler => Quor_GamePlayHandler.Instance!;
    public GameObject player => handler.player!;
    public Quor_PlayerHandler stats => player.GetComponent<Quor_PlayerHandler>()!;
    public ShoulderBreakdowns breakdowns => ShoulderBreakdowns.Instance!;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) session.Runtime.Tick(RaceScene.Frame);
    }

    /// <summary>Runs through the start wait, until the player has the car.</summary>
    public SceneRace Started()
    {
        while (Quor_GamePlayHandler.Instance is not { gameStarted: true }) Frames(1);
        return this;
    }

    public void Dispose()
    {
        session.Dispose();
        GameState.Reset();
        _folder.Delete(recursive: true);
    }
}

/// <summary>Notes every contact of the object it sits on: the other object's layer, how hard and where.</summary>
public sealed class ContactLog : MonoBehaviour
{
    public readonly record struct Contact(int layer, float speed, Vector3 at, GameObject other);

    public readonly List<Contact> contacts = [];

    protected override void OnCollisionEnter(Collision collision) =>
        contacts.Add(new Contact(collision.gameObject.layer, collision.relativeVelocity.Length(), transform.position, collision.gameObject));
}
