namespace NearMiss.Game.Tests;

/// <summary>
/// Race helpers that hold the player's car at a fixed speed with its own drive switched off. The body is
/// kinematic, so the physics leaves it where the test puts it while its velocity still gives the speed.
/// </summary>
public static class HeldSpeed
{
    /// <summary>A race in the given mode whose car's drive is off and whose speed reads <paramref name="kmh"/>.</summary>
    public static RaceScene Race(Quor_GamePlayHandler.Mode mode, float kmh, bool started = true)
    {
        PlayerPrefs.SetInt("SelectedModeIndex", (int)mode);
        var race = RaceScene.Load();
        race.Frames(1);
        race.car.enabled = false;
        race.body.isKinematic = true;
        race.Hold(kmh);
        if (started) race.PastStartWait();
        return race;
    }

    public static void Hold(this RaceScene race, float kmh) => race.body.velocity = new Vector3(0f, 0f, (float)(kmh / 3.6));

    /// <summary>Moves the car forward by the distance its held speed covers in the given frames, frame by frame.</summary>
    public static void Roll(this RaceScene race, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            race.player.transform.position += race.body.velocity * RaceScene.Frame;
            race.Frames(1);
        }
    }
}
