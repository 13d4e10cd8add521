namespace NearMiss.Game;

/// <summary>
/// The tuning every race scene shares: when driving earns points, what counts as a fatal hit, what a run pays,
/// and the names of the sounds and effects the race plays. One instance serves all scenes; content and tests
/// may swap it.
/// </summary>
public sealed class RaceSettings
{
    public static RaceSettings Instance { get; set; } = new();

    /// <summary>Score accrues from this speed up (km/h); near misses need to be strictly faster.</summary>
    public int minimumSpeedForGainScore = 60;

    /// <summary>High-speed time counts from this speed up (km/h); half of it for driving against the traffic.</summary>
    public int minimumSpeedForHighSpeed = 100;

    /// <summary>Relative contact speed (m/s) from which hitting a traffic car ends the run.</summary>
    public int minimumCollisionForGameOver = 10;

    /// <summary>The traffic cars' physics layer, one bit set.</summary>
    public LayerMask trafficCarsLayer = new(1 << RaceLayers.TrafficCar);

    /// <summary>Cash per km driven.</summary>
    public int totalDistanceMoneyMP = 40;

    /// <summary>
    /// Cash per near miss: the game's own skill pays as much as ten seconds flat out, so a newcomer's short
    /// runs still bring something home.
    /// </summary>
    public int totalNearMissMoneyMP = 20;

    /// <summary>Cash per second at high speed.</summary>
    public int totalOverspeedMoneyMP = 2;

    /// <summary>Cash per second on the oncoming side.</summary>
    public int totalOppositeDirectionMP = 3;

    /// <summary>Names of the music the race picks one of at random.</summary>
    public string[] gameplaySoundtracks = [.. Content.SoundNames.Soundtracks];

    /// <summary>Sound played once for each near miss.</summary>
    public string nearMissSound = Content.SoundNames.NearMissWhoosh;

    /// <summary>Resource name of the effect left behind when the bomb goes off.</summary>
    public string explosionEffect = "Explosion";
}
