namespace NearMiss.Game;

/// <summary>
/// The menu world's meshes and materials, built once per process: the road stretch and its roadside,
/// the far hills, and the showroom studio. Each set is one mesh, so the whole set is one draw.
/// </summary>
internal static class MenuWorldMeshes
{
    /// <summary>The roadside pattern repeats every this many metres (a multiple of the road's dash).</summary>
    public const float Repeat = 40f;
    public const float RoadWidth = 14f;
    private const float Behind = 80f, Ahead = 360f, Dash = 10f;

    private static readonly Lazy<Mesh> RoadMesh = new(() =>
        new MeshBuilder().AddPlane(new Vector2(RoadWidth, Behind + Ahead), new Vector3(0f, 0.01f, (Ahead - Behind) * 0.5f), Color.white,
            uvRepeat: new Vector2(1f, (Behind + Ahead) / Dash)).ToMesh("MenuRoad"));
    private static readonly Lazy<Mesh> GroundMesh = new(() => MenuRoadside.Ground(Behind, Ahead));
    private static readonly Lazy<Mesh> RoadsideMesh = new(() => MenuRoadside.Build(RoadWidth, Behind, Ahead, Repeat));
    private static readonly Lazy<Mesh> LampMesh = new(() => MenuRoadside.LampHeads(RoadWidth, Behind, Ahead, Repeat));
    private static readonly Lazy<Mesh> HillMesh = new(MenuRoadside.Hills);
    private static readonly Lazy<Mesh> StudioMesh = new(ShowroomStudio.Room);
    private static readonly Lazy<Mesh> StripMesh = new(ShowroomStudio.LightStrips);

    private static readonly Lazy<Material> Asphalt = new(() => new Material("MenuRoad")
    {
        mainTexture = ProceduralTextures.Road(256, 256, 4, new Color(0.2f, 0.2f, 0.22f), new Color(0.95f, 0.93f, 0.85f)),
        specular = 0.15f,
    });

    public static Mesh Road => RoadMesh.Value;
    public static Mesh Ground => GroundMesh.Value;
    public static Mesh Roadside => RoadsideMesh.Value;
    public static Mesh LampHeads => LampMesh.Value;
    public static Mesh Hills => HillMesh.Value;
    public static Mesh Studio => StudioMesh.Value;
    public static Mesh StudioStrips => StripMesh.Value;

    public static Material RoadMaterial => Asphalt.Value;
    public static readonly Material Plain = new("MenuPlain");
    public static readonly Material StudioMaterial = new("Studio") { specular = 0.35f, shininess = 40f };
    public static readonly Material Glow = new("MenuGlow") { unlit = true };

    public static GameObject Renderer(string name, Transform parent, Mesh mesh, Material material)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        return go;
    }
}
