namespace NearMiss.Game.Tests;

/// <summary>The drivetrain figures a real controller would carry, for the race car's outfitting to tune.</summary>
internal sealed class FakeTuning : MonoBehaviour, ICarTuning
{
    public float topSpeed = 200f;
    public float steer = 6f;
    public float brake = 3000f;

    float ICarTuning.maxSpeed { get => topSpeed; set => topSpeed = value; }
    float ICarTuning.highSpeedSteerAngle { get => steer; set => steer = value; }
    float ICarTuning.brakeTorque { get => brake; set => brake = value; }
}

/// <summary>
/// A headless scene with one outfitted player car copied from its template, as the race spawns it and the
/// menu shows it. The store is set up before the copy, as the garage leaves it.
/// </summary>
internal sealed class CarRig
{
    public readonly EngineRuntime runtime;
    public GameObject car = null!;

    private CarRig(Action<GameObject> outfit, Action? store, int carNumber)
    {
        GameState.Reset();
        store?.Invoke();
        var template = PlayerCarModels.Build(carNumber);
        outfit(template);
        runtime = new EngineRuntime(new ManualClock(new DateTime(2026, 3, 10, 10, 0, 0)), seed: 3) { rethrowExceptions = true };
        runtime.SetBuildList([new SceneDefinition("Garage", _ => car = EngineObject.Instantiate(template))]);
        runtime.LoadSceneNow("Garage");
    }

    public static CarRig Race(int carNumber, Action? store = null, Action<FakeTuning>? tune = null) =>
        new(t =>
        {
            var tuning = t.AddComponent<FakeTuning>();
            tune?.Invoke(tuning);
            PlayerCarOutfit.AddRaceOutfit(t, carNumber);
        }, store, carNumber);

    public static CarRig Showroom(int carNumber, Action? store = null) =>
        new(t => PlayerCarOutfit.AddShowroomOutfit(t, carNumber), store, carNumber);

    public CarScript race => car.GetComponent<CarScript>()!;
    public MainMenuCarScript showroom => car.GetComponent<MainMenuCarScript>()!;
    public FakeTuning tuning => car.GetComponent<FakeTuning>()!;
    public CarOutfit outfit => car.GetComponent<CarOutfit>()!;

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            runtime.Tick(1f / 60f);
    }

    public static void Store(int carNumber, string suffix, int value) => PlayerPrefs.SetInt(CarKeys.For(carNumber, suffix), value);

    /// <summary>Indices of the shown variants among the first ten children of a container.</summary>
    public int[] Shown(string container)
    {
        var t = container == CarPartNames.Neons ? car.transform.Find(container)! : car.transform.Find(CarPartNames.Body)!.Find(container)!;
        return [.. Enumerable.Range(0, t.childCount).Where(i => t.GetChild(i).gameObject.activeSelf)];
    }

    /// <summary>The shown rim indices of each wheel, front left first.</summary>
    public int[][] ShownRims() =>
        [.. CarPartNames.Wheels.Select(w => car.transform.Find(w)!)
            .Select(w => Enumerable.Range(0, 10).Where(i => w.Find(CarPartNames.Rim(i))!.gameObject.activeSelf).ToArray())];

    public Material? BodyPaint => car.transform.Find(CarPartNames.Body)!.GetComponent<MeshRenderer>()!.sharedMaterial;
}
