namespace NearMiss.Game;

/// <summary>
/// Everything that makes one environment: its light and air, what falls from its sky, its road, the
/// roadside every segment shares, five scenery variants and the far backdrop.
/// </summary>
internal sealed class EnvironmentRecipe
{
    public required Quor_GamePlayHandler.DayOrNight lighting { get; init; }

    /// <summary>Sky, sun or moon, ambient light and fog.</summary>
    public required RenderSettings air { get; init; }

    public required RoadLook road { get; init; }

    /// <summary>Kerbs, verges, rails and lamps: the same on every segment.</summary>
    public required Action<SceneryCanvas> roadside { get; init; }

    /// <summary>Five scenery arrangements; the race switches one on.</summary>
    public required Action<SceneryCanvas>[] variants { get; init; }

    /// <summary>Far scenery around the camera, built as if the camera stood 230 m behind its origin.</summary>
    public required Action<SceneryCanvas> backdrop { get; init; }

    public FacadeLook facade { get; init; } = FacadeLook.Daylight;

    /// <summary>Rain, snow, dust or leaves around the camera, each with where its box sits relative to the camera.</summary>
    public WeatherLayer[] weather { get; init; } = [];

    /// <summary>Lights smear reflections on the road.</summary>
    public bool wetRoad { get; init; }

    public float waterShine { get; init; } = 0.8f;

    /// <summary>The looping sound bed, by its name in the game's sound library.</summary>
    public required string ambience { get; init; }

    public float ambienceVolume { get; init; } = 0.5f;
}

/// <summary>One emitter that follows the camera; a ground layer keeps its height above the road.</summary>
internal sealed record WeatherLayer(ParticleEmitterSettings settings, Vector3 offset, bool onGround = false);
