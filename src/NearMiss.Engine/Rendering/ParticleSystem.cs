using System.Numerics;

namespace NearMiss.Engine;

public struct Particle
{
    /// <summary>In the world, or relative to the emitter for a local-space emitter.</summary>
    public Vector3 position;

    public Vector3 velocity;
    public float age;
    public float lifetime;

    public readonly float normalizedAge => lifetime > 0f ? age / lifetime : 1f;
}

/// <summary>
/// A pool of particles advanced on the CPU. The pool is sized once; living particles are kept packed at
/// the front, so simulating and drawing allocate nothing.
/// </summary>
public sealed class ParticleSystem
{
    private readonly Particle[] _particles;
    private float _pending;
    private uint _random;

    public ParticleSystem(ParticleEmitterSettings settings, int seed = 1)
    {
        this.settings = settings;
        _particles = new Particle[Math.Max(1, settings.maxParticles)];
        _random = (uint)seed | 1u;
    }

    public ParticleEmitterSettings settings { get; }

    /// <summary>The emitter's place in the world; move it each frame to follow the camera or the car.</summary>
    public Vector3 position;

    public bool emitting = true;

    /// <summary>Scales the emission rate, e.g. by the quality level's particle density.</summary>
    public float densityScale = 1f;

    public int particleCount { get; private set; }

    public int capacity => _particles.Length;

    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, particleCount);

    public Vector3 WorldPosition(in Particle p) => settings.localSpace ? position + p.position : p.position;

    public Color ColorOf(in Particle p) => Color.Lerp(settings.startColor, settings.endColor, p.normalizedAge);

    public float SizeOf(in Particle p) => settings.startSize + (settings.endSize - settings.startSize) * Math.Clamp(p.normalizedAge, 0f, 1f);

    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f)
            return;
        var s = settings;
        var keep = MathF.Max(0f, 1f - s.drag * deltaTime);
        for (var i = 0; i < particleCount;)
        {
            ref var p = ref _particles[i];
            p.age += deltaTime;
            if (p.age >= p.lifetime)
            {
                _particles[i] = _particles[--particleCount];
                continue;
            }
            p.velocity = (p.velocity + s.gravity * deltaTime) * keep;
            p.position += p.velocity * deltaTime;
            i++;
        }
        if (!emitting)
            return;
        _pending += s.emissionRate * densityScale * deltaTime;
        var count = (int)_pending;
        _pending -= count;
        Emit(count);
    }

    /// <summary>A burst at once (sparks of a scrape, the explosion); extra particles past the pool are dropped.</summary>
    public void Emit(int count)
    {
        var s = settings;
        for (var k = 0; k < count && particleCount < _particles.Length; k++)
        {
            ref var p = ref _particles[particleCount++];
            var offset = new Vector3(Signed() * s.shapeSize.X, Signed() * s.shapeSize.Y, Signed() * s.shapeSize.Z) * 0.5f;
            p.position = s.localSpace ? offset : position + offset;
            p.velocity = s.startVelocity + new Vector3(Signed() * s.velocityRandomness.X, Signed() * s.velocityRandomness.Y, Signed() * s.velocityRandomness.Z);
            p.lifetime = s.lifetimeMin + (s.lifetimeMax - s.lifetimeMin) * Next01();
            p.age = 0f;
        }
    }

    /// <summary>Runs the emitter for a while up front, so rain is already falling when the scene opens.</summary>
    public void Prewarm(float seconds, float step = 1f / 30f)
    {
        for (var t = 0f; t < seconds; t += step)
            Simulate(step);
    }

    public void Clear()
    {
        particleCount = 0;
        _pending = 0f;
    }

    private float Next01()
    {
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return (_random & 0xFFFFFF) / 16777216f;
    }

    private float Signed() => Next01() * 2f - 1f;
}
