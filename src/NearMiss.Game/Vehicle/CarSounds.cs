using NearMiss.Game.Content;

namespace NearMiss.Game;

/// <summary>
/// Puts the driver's sounds on a player car: its engine, its tyres, its crashes and its horn. Each plays from the car
/// unplaced in the world (the driver sits in it), so the race's ears beside the car hear them centred.
/// </summary>
public static class CarSounds
{
    public const string CrashSourceName = "Crash Sound";

    public static void AddTo(GameObject car)
    {
        var engine = car.AddComponent<CarEngineSound>();
        engine.source = Source(car, CarEngineSound.SourceName, SoundNames.PlayerEngine);

        var tyres = car.AddComponent<CarTyreSound>();
        tyres.source = Source(car, CarTyreSound.SourceName, SoundNames.TyreSkid);

        var impact = car.AddComponent<CarImpactSound>();
        impact.source = Source(car, CrashSourceName, null);
        impact.crash = RaceAudio.ClipByName(SoundNames.Crash);

        var horn = car.AddComponent<CarHorn>();
        horn.car = car.GetComponent<CarController>();
        horn.source = Source(car, CarHorn.SourceName, null);
        horn.source.clip = RaceAudio.ClipByName(SoundNames.Horn);
    }

    private static AudioSource Source(GameObject car, string name, string? loop)
    {
        var source = car.AddComponent<AudioSource>();
        source.name = name;
        source.playOnAwake = false;
        source.spatialBlend = 0f;
        if (loop != null)
        {
            source.clip = RaceAudio.ClipByName(loop);
            source.loop = true;
            source.volume = 0f;
        }
        return source;
    }
}
