namespace NearMiss.Game.Content;

/// <summary>The names <see cref="SoundLibrary"/> hands sounds out by.</summary>
public static class SoundNames
{
    public const string EngineLoop = "EngineLoop";
    public const string PlayerEngine = "PlayerEngine";
    public const string TyreSkid = "TyreSkid";
    public const string NearMissWhoosh = "NearMissWhoosh";
    public const string Crash = "Crash";
    public const string Explosion = "Explosion";
    public const string UiClick = "UiClick";
    public const string BombBeep = "BombBeep";
    public const string Horn = "Horn";
    public const string Coin = "Coin";
    public const string Rain = "Rain";
    public const string Wind = "Wind";
    public const string CityHum = "CityHum";
    public const string ForestAmbience = "ForestAmbience";
    public const string WaterWaves = "WaterWaves";
    public const string CaveDrip = "CaveDrip";
    public const string NeonHighway = "NeonHighway";
    public const string Overdrive = "Overdrive";

    /// <summary>The gameplay soundtracks, one of which a race picks at random.</summary>
    public static IReadOnlyList<string> Soundtracks { get; } = [NeonHighway, Overdrive];

    /// <summary>Ambient beds for the environments, each looping.</summary>
    public static IReadOnlyList<string> Ambiences { get; } = [Rain, Wind, CityHum, ForestAmbience, WaterWaves, CaveDrip];
}
