namespace NearMiss.Game;

/// <summary>
/// A plain player car for the proving ground: a box body with the race's controller and run statistics and,
/// when asked, the autopilot at the wheel. It drives and scores like any garage car.
/// </summary>
public static class ProvingCar
{
    public static GameObject Build(bool autopilot)
    {
        var root = GameObject.CreateTemplate("Proving Car");
        root.layer = RaceLayers.PlayerCar;
        var body = root.AddComponent<Rigidbody>();
        body.mass = 1300f;
        var box = root.AddComponent<BoxCollider>();
        box.size = new Vector3(1.9f, 1.3f, 4.4f);
        box.center = new Vector3(0f, 0.65f, 0f);

        var car = root.AddComponent<CarController>();
        car.body = new GameObject("Body", root.transform).transform;
        car.wheelFL = Child(root, "WheelFL", new Vector3(-0.8f, 0.34f, 1.3f));
        car.wheelFR = Child(root, "WheelFR", new Vector3(0.8f, 0.34f, 1.3f));
        car.wheelRL = Child(root, "WheelRL", new Vector3(-0.8f, 0.34f, -1.3f));
        car.wheelRR = Child(root, "WheelRR", new Vector3(0.8f, 0.34f, -1.3f));
        car.hoodCameraMount = Child(root, "HoodCamera", new Vector3(0f, 1.15f, 0.4f));
        car.chaseCameraMount = Child(root, "ChaseCamera", new Vector3(0f, 2.3f, -5.5f));
        root.AddComponent<Quor_PlayerHandler>();
        if (autopilot) root.AddComponent<Autopilot>();
        return root;
    }

    private static Transform Child(GameObject root, string name, Vector3 at)
    {
        var t = new GameObject(name, root.transform).transform;
        t.localPosition = at;
        return t;
    }
}
