namespace NearMiss.Game.Tests;

/// <summary>A traffic stand with cars broken down on its shoulders; the camera is the test's to drive.</summary>
public sealed class ShoulderStand
{
    public TrafficStand traffic = null!;
    public ShoulderBreakdowns breakdowns = null!;

    public Transform camera => traffic.camera;
    public BrokenDownCar[] cars => breakdowns.cars;

    /// <summary>A stand whose broken-down cars are <paramref name="kinds"/> (left side first), or drawn as a race scene draws them.</summary>
    public static ShoulderStand Load(TrafficStandOptions? options = null, int seed = 3, TrafficKind[]? kinds = null)
    {
        var traffic = TrafficStand.Load(options, seed);
        var breakdowns = ShoulderBreakdowns.Build(null, traffic.camera.GetComponent<Camera>(), RoadShoulders.Painted, kinds);
        return new ShoulderStand { traffic = traffic, breakdowns = breakdowns };
    }

    /// <summary>Moves the camera along the road at <paramref name="kmh"/> for the given seconds, a frame at a time.</summary>
    public void Drive(float kmh, float seconds, Action? afterFrame = null)
    {
        int frames = (int)MathF.Round(seconds / RaceScene.Frame);
        for (int i = 0; i < frames; i++)
        {
            camera.position += new Vector3(0f, 0f, kmh / 3.6f * RaceScene.Frame);
            traffic.Frames(1);
            afterFrame?.Invoke();
        }
    }
}
