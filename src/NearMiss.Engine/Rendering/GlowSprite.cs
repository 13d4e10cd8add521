namespace NearMiss.Engine;

/// <summary>A small glowing light (tail light, indicator, lamp) drawn as an additive quad facing the camera.</summary>
public sealed class GlowSprite : Behaviour
{
    private static readonly List<GlowSprite> Enabled = new();

    public Color color = new(1f, 0.2f, 0.1f);
    public float size = 0.4f;
    public float intensity = 1f;

    /// <summary>Radius of a pool of light cast on the ground below (street lamps); 0 for none.</summary>
    public float poolRadius;

    /// <summary>
    /// Which way the lamp's lens looks, in its own space: a head lamp seen from behind, or its gleam on a wet
    /// road, hides behind the car. Zero for a glow that shines all round.
    /// </summary>
    public Vector3 facing;

    /// <summary>How much of the glow reaches an eye at <paramref name="eye"/>: 1 all round or face on, falling to 0 from the side to behind.</summary>
    public float SeenFrom(Vector3 eye) => Toward(eye, flat: false);

    /// <summary>How much of its gleam on the road below reaches the eye: a lamp must look towards the eye across the ground.</summary>
    public float GleamSeenFrom(Vector3 eye) => Toward(eye, flat: true);

    private float Toward(Vector3 eye, bool flat)
    {
        if (facing == Vector3.Zero) return 1f;
        var look = transform.TransformDirection(facing);
        var toEye = eye - transform.position;
        if (flat) (look.Y, toEye.Y) = (0f, 0f);
        float lengths = look.Length() * toEye.Length();
        if (lengths < 1e-6f) return 1f;
        // Full within 60 degrees of the lens axis, fading out to nothing at 90.
        float t = Math.Clamp(Vector3.Dot(look, toEye) / lengths / 0.5f, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    public static IReadOnlyList<GlowSprite> allGlows => Enabled;

    internal static void ResetAll() => Enabled.Clear();

    protected internal override void OnEnable() => Enabled.Add(this);

    protected internal override void OnDisable() => Enabled.Remove(this);
}
