namespace NearMiss.Game;

/// <summary>
/// What an environment puts into its race scene for the race to wire up: the road segment models for the
/// road pool, the scenery variants for the scenery picker, the lighting kind and where the lanes run.
/// </summary>
/// <param name="RoadSegments">Segment templates at z = 0, each 50 m long with its "Asphalt" child on the asphalt layer.</param>
/// <param name="SceneryVariants">The five scenery variants of the first segment, all switched off.</param>
/// <param name="DayOrNight">The scene's lighting as <see cref="Quor_GamePlayHandler.DayOrNight"/> (0 day, 1 night, 2 rainy, 3 snowy).</param>
/// <param name="LaneMarkers">The x of each lane's centre, left to right.</param>
/// <param name="Backdrop">The far backdrop; its <see cref="FarMountains"/> keeps it ahead of the camera once given one.</param>
/// <param name="Ambience">The scene's looping 2D ambient sound, playing from the start.</param>
public sealed record EnvironmentParts(
    GameObject[] RoadSegments,
    GameObject[] SceneryVariants,
    int DayOrNight,
    float[] LaneMarkers,
    GameObject Backdrop,
    AudioSource Ambience)
{
    /// <summary>The name in the sound library of the bed the ambience loops.</summary>
    public string AmbienceSound { get; init; } = "";

    /// <summary>Points the backdrop at the race camera, which the scene builder makes after the environment.</summary>
    public void FollowCamera(GameObject camera) => Backdrop.GetComponent<FarMountains>()!.cameraMain = camera;
}
