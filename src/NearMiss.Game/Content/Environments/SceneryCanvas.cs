namespace NearMiss.Game;

/// <summary>A lamp or sun glow to place with a piece of scenery; <c>pool</c> is the radius of its light on the ground.</summary>
internal readonly record struct GlowSpot(Vector3 position, Color color, float size, float intensity, float pool);

/// <summary>
/// Collects the geometry of one piece of scenery (a roadside, a variant, a backdrop) by surface, then turns
/// it into objects: one merged mesh and renderer per surface used, plus its glows.
/// </summary>
internal sealed class SceneryCanvas
{
    private readonly MeshBuilder?[] _bins = new MeshBuilder?[Enum.GetValues<Surface>().Length];
    private readonly List<GlowSpot> _glows = new();

    public SceneryCanvas(int seed) => random = new Scatter(seed);

    /// <summary>Placement draws for this piece, seeded so it always comes out the same.</summary>
    public Scatter random;

    public MeshBuilder this[Surface surface] => _bins[(int)surface] ??= new MeshBuilder();

    public MeshBuilder props => this[Surface.Props];
    public MeshBuilder glow => this[Surface.Glow];
    public MeshBuilder water => this[Surface.Water];

    public IReadOnlyList<GlowSpot> glows => _glows;

    public void Glow(Vector3 position, Color color, float size, float intensity = 1f, float pool = 0f) =>
        _glows.Add(new GlowSpot(position, color, size, intensity, pool));

    /// <summary>
    /// Makes <paramref name="name"/> under <paramref name="parent"/> (or at the top of the scene) with a
    /// child per used surface named after it, and a "Glows" child holding the glows.
    /// </summary>
    public GameObject Realize(string name, Transform? parent, EnvironmentMaterials materials)
    {
        var root = parent == null ? new GameObject(name) : new GameObject(name, parent);
        foreach (var surface in Enum.GetValues<Surface>())
        {
            var bin = _bins[(int)surface];
            if (bin == null || bin.vertexCount == 0) continue;
            var piece = new GameObject(surface.ToString(), root.transform);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.mesh = bin.ToMesh($"{name} {surface}");
            renderer.sharedMaterial = materials[surface];
        }
        if (_glows.Count > 0)
        {
            var holder = new GameObject("Glows", root.transform);
            foreach (var spot in _glows)
            {
                var lamp = new GameObject("Glow", holder.transform);
                lamp.transform.localPosition = spot.position;
                var glow = lamp.AddComponent<GlowSprite>();
                glow.color = spot.color;
                glow.size = spot.size;
                glow.intensity = spot.intensity;
                glow.poolRadius = spot.pool;
            }
        }
        return root;
    }
}
