namespace NearMiss.Engine;

/// <summary>Draws a mesh with a material at the object's world placement while enabled and active.</summary>
public sealed class MeshRenderer : Behaviour
{
    private static readonly List<MeshRenderer> Enabled = new();

    public Mesh? mesh;
    public Material? sharedMaterial;
    [NotCopied] private Material? _ownMaterial;

    /// <summary>Light-map data of the scene editor: a brightness the renderer multiplies in (baked shade).</summary>
    public float lightmapScale = 1f;

    public static IReadOnlyList<MeshRenderer> allRenderers => Enabled;

    /// <summary>This renderer's own copy of its material, made on first use, so a change does not touch other objects.</summary>
    public Material material
    {
        get
        {
            if (_ownMaterial == null || !ReferenceEquals(sharedMaterial, _ownMaterial))
            {
                _ownMaterial = sharedMaterial == null ? new Material() : new Material(sharedMaterial);
                sharedMaterial = _ownMaterial;
            }
            return _ownMaterial;
        }
        set
        {
            sharedMaterial = value;
            _ownMaterial = value;
        }
    }

    internal static void ResetAll() => Enabled.Clear();

    protected internal override void OnEnable() => Enabled.Add(this);

    protected internal override void OnDisable() => Enabled.Remove(this);
}
