namespace NearMiss.Game.Tests;

/// <summary>A player car alone on a flat road, with a road pool for its width.</summary>
public sealed class CarStand
{
    public EngineRuntime rt = null!;
    public CarController car = null!;
    public Rigidbody body => car.rigid!;
    public Transform transform => car.transform;

    public static CarStand Start(float kmh = 0f, Vector3? at = null)
    {
        var s = new CarStand();
        s.rt = RaceRuntime.Create(3);
        var template = TestCars.Build();
        s.rt.SetBuildList([new SceneDefinition("Stand", _ =>
        {
            new GameObject("Road Pool").AddComponent<Quor_RoadPooling>();
            var go = EngineObject.Instantiate(template, at ?? Vector3.Zero, Quaternion.Identity);
            s.car = go.GetComponent<CarController>()!;
        })]);
        s.rt.LoadSceneNow("Stand");
        s.body.velocity = new Vector3(0f, 0f, kmh / 3.6f);
        s.rt.Tick(RaceScene.Frame);
        return s;
    }

    public float kmh => car.speed;
    public float x => transform.position.X;

    /// <summary>Heading off the road's direction in degrees, positive to the right.</summary>
    public float heading => MathF.Atan2(transform.forward.X, transform.forward.Z) * Mathf.Rad2Deg;

    /// <summary>Angle between where the car points and where it goes, degrees.</summary>
    public float slip
    {
        get
        {
            var v = body.velocity;
            if (v.LengthSquared() < 0.01f) return 0f;
            return MathF.Abs(MathF.Atan2(v.X, v.Z) * Mathf.Rad2Deg - heading);
        }
    }

    public void Drive(float throttle, float steer)
    {
        InputFeed.SetAxis("Vertical", throttle);
        InputFeed.SetAxis("Horizontal", steer);
    }

    public void Seconds(float seconds, Action? eachFrame = null)
    {
        int frames = (int)MathF.Round(seconds / RaceScene.Frame);
        for (int i = 0; i < frames; i++)
        {
            rt.Tick(RaceScene.Frame);
            eachFrame?.Invoke();
        }
    }
}
