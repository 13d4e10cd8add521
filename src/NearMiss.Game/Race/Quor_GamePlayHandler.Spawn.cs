/*
 * Puts the chosen car into the scene and holds it until the start wait ends. Start calls SpawnCar
 * first, then runs WaitForGameStart as a coroutine. Both work through the shared player and
 * gameStarted fields.
 */
using System.Collections;

namespace NearMiss.Game;

public partial class Quor_GamePlayHandler
{
    /// <summary>The start wait before the player gets the car.</summary>
    public const float StartWaitSeconds = 4f;

    public void SpawnCar()
    {
        var template = ChooseTemplate();
        if (template == null) return;

        player = Instantiate(template);
        RaisePlayerSpawned(player);
        RaisePlayerDisabled();

        var at = spawnLocation != null ? spawnLocation.position : Vector3.Zero;
        player.transform.SetPositionAndRotation(at, Quaternion.Identity);

        // With the default minimumSpeed of 20 this gives 20 / 1.75, about 11.4 units a second
        // along world Z.
        var body = player.GetComponent<Rigidbody>();
        // The car already rolls during the start wait, so the run starts in motion.
        if (body != null) body.velocity = new Vector3(0f, 0f, minimumSpeed / 1.75f);

        var controller = player.GetComponent<CarController>();
        if (controller != null && dayOrNight is DayOrNight.Night or DayOrNight.Rainy) controller.lowBeamOn = true;
        if (controller != null && RaceHandoff.Autopilot && player.GetComponent<Autopilot>() == null)
            player.AddComponent<Autopilot>();
    }

    private GameObject? ChooseTemplate()
    {
        // Bomb mode without a car of its own falls through to the menu's choice.
        if (mode == Mode.Bomb && PlayerCarCatalogue.Instance.bombModeVehicle is { } bombCar) return bombCar;
        int i = MenuScript.selectedCar;
        // An index outside playerCars gives null, and SpawnCar then returns before raising any
        // event.
        return i >= 0 && i < playerCars.Length ? playerCars[i] : null;
    }

    public IEnumerator WaitForGameStart()
    {
        // Counts scaled time, so a pause holds the wait.
        yield return new WaitForSeconds(StartWaitSeconds);
        RaisePlayerEnabled();
        gameStarted = true;
    }
}
