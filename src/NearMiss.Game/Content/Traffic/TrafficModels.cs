namespace NearMiss.Game;

/// <summary>
/// The traffic car models. <see cref="Build"/> hands out a fresh template of a kind in one of its paints:
/// a body (one draw call), two axles that spin, a box collider, the lamps' glows and the car's component.
/// </summary>
public static class TrafficModels
{
    public static readonly IReadOnlyList<TrafficKind> Kinds = Enum.GetValues<TrafficKind>();

    private static readonly Dictionary<TrafficKind, Lazy<TrafficAssets>> Assets =
        Kinds.ToDictionary(k => k, k => new Lazy<TrafficAssets>(() => new TrafficAssets(TrafficDesigns.For(k))));

    private static readonly Lazy<Material> BodyMaterial = new(() =>
        new Material("Traffic Body") { color = Color.white, specular = 0.5f, shininess = 40f });

    private static readonly Lazy<Material> WheelMaterial = new(() =>
        new Material("Traffic Wheels") { color = Color.white, specular = 0.15f, shininess = 16f });

    public const string FrontWheelsName = "Front Wheels", RearWheelsName = "Rear Wheels";

    public static int PaintCount(TrafficKind kind) => AssetsOf(kind).paintCount;

    /// <summary>Size of the kind's body box (width, height, length), metres.</summary>
    public static Vector3 Size(TrafficKind kind)
    {
        var d = AssetsOf(kind).design;
        return new Vector3(d.width, d.height, d.length);
    }

    public static bool ChangesLanes(TrafficKind kind) => AssetsOf(kind).design.laneChangeAllow;

    public static float EnginePitch(TrafficKind kind) => AssetsOf(kind).design.enginePitch;

    /// <summary>The body mesh of a kind in one paint, shared by all its cars.</summary>
    public static Mesh BodyMesh(TrafficKind kind, int paint) => AssetsOf(kind).Body(paint);

    /// <summary>A template of the kind in paint <paramref name="paint"/> (wrapped round the kind's paints).</summary>
    public static GameObject Build(TrafficKind kind, int paint, AudioClip? engineSound)
    {
        var a = AssetsOf(kind);
        var d = a.design;
        paint = ((paint % a.paintCount) + a.paintCount) % a.paintCount;
        var root = GameObject.CreateTemplate($"Traffic {kind} {paint + 1}");
        root.layer = RaceLayers.TrafficCar;

        var body = root.AddComponent<Rigidbody>();
        body.mass = d.mass;
        body.useGravity = false;
        var box = root.AddComponent<BoxCollider>();
        box.size = new Vector3(d.width, d.height, d.length);
        box.center = new Vector3(0f, d.height * 0.5f, d.centreZ);
        Draw(root, a.Body(paint), BodyMaterial.Value);

        var front = Axle(root, FrontWheelsName, d.frontAxle, a);
        var rear = Axle(root, RearWheelsName, d.rearAxle, a);

        var car = root.AddComponent<Quor_TrafficCar>();
        car.bodyCollider = box;
        car.wheelModels = [front, rear];
        car.headLights = Glows(root, "Head Light", a.headGlow, TrafficColors.HeadGlow, 0.55f, Vector3.UnitZ);
        car.brakeLights = Glows(root, "Brake Light", a.tailGlow, TrafficColors.BrakeGlow, 0.4f, -Vector3.UnitZ);
        car.signalLights = [.. Glows(root, "Signal Front", a.frontSignal, TrafficColors.SignalGlow, 0.3f, Vector3.UnitZ),
            .. Glows(root, "Signal Rear", a.rearSignal, TrafficColors.SignalGlow, 0.3f, -Vector3.UnitZ)];
        car.engineSound = engineSound;
        car.enginePitchScale = d.enginePitch;
        car.laneChangeAllow = d.laneChangeAllow;
        return root;
    }

    private static TrafficAssets AssetsOf(TrafficKind kind) => Assets[kind].Value;

    private static Transform Axle(GameObject root, string name, float z, TrafficAssets a)
    {
        var axle = new GameObject(name, root.transform);
        axle.transform.localPosition = new Vector3(0f, a.design.wheelRadius, z);
        Draw(axle, a.axle, WheelMaterial.Value);
        return axle.transform;
    }

    /// <summary>A left and a right glow, dark until the car's lights wake them.</summary>
    private static GlowSprite[] Glows(GameObject root, string name, Vector3 right, Color color, float size, Vector3 facing)
    {
        var lights = new GlowSprite[2];
        for (int i = 0; i < 2; i++)
        {
            var go = new GameObject(name + (i == 0 ? " L" : " R"), root.transform);
            go.transform.localPosition = i == 0 ? right with { X = -right.X } : right;
            var glow = go.AddComponent<GlowSprite>();
            glow.color = color;
            glow.size = size;
            glow.intensity = 0f;
            glow.facing = facing;
            lights[i] = glow;
        }
        return lights;
    }

    private static void Draw(GameObject go, Mesh mesh, Material material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
    }
}
