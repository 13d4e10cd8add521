/*
 * Keeps a static list of enabled emitters and, in each LateUpdate, moves its particle system to
 * the object before simulating, so new world-space particles spawn at the current place.
 */
namespace NearMiss.Engine;

/// <summary>A particle system placed at its object: rain and snow around the camera, sparks, smoke.</summary>
public sealed class ParticleEmitter : Behaviour
{
    private static readonly List<ParticleEmitter> Enabled = new();

    public ParticleEmitterSettings settings = new();
    public int seed = 1;
    [NotCopied] private ParticleSystem? _system;

    /// <summary>
    /// Created on first access; seed and maxParticles are read only then, so set them beforehand.
    /// </summary>
    public ParticleSystem system => _system ??= new ParticleSystem(settings, seed);

    public static IReadOnlyList<ParticleEmitter> allEmitters => Enabled;

    internal static void ResetAll() => Enabled.Clear();

    protected internal override void OnEnable() => Enabled.Add(this);

    protected internal override void OnDisable() => Enabled.Remove(this);

    protected internal override void LateUpdate()
    {
        var s = system;
        s.position = transform.position;
        s.Simulate(Time.deltaTime);
    }
}
