namespace NearMiss.Game;

/// <summary>Puts the built-in driver in the spawned car when the game was started with the autopilot.</summary>
public sealed class AutopilotHandoff : MonoBehaviour
{
    protected override void OnEnable() => Quor_GamePlayHandler.OnPlayerSpawned += TakeWheel;

    protected override void OnDisable() => Quor_GamePlayHandler.OnPlayerSpawned -= TakeWheel;

    private static void TakeWheel(GameObject car)
    {
        if (RaceHandoff.Autopilot && car.GetComponent<Autopilot>() == null) car.AddComponent<Autopilot>();
    }
}
