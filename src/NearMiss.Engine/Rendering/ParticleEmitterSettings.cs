using System.Numerics;

namespace NearMiss.Engine;

public enum ParticleRenderMode
{
    /// <summary>A camera-facing square: snow flakes, smoke puffs.</summary>
    Billboard,

    /// <summary>A thin quad stretched along the velocity: rain, sparks.</summary>
    Streak,
}

public enum ParticleBlend
{
    Alpha,
    Additive,
}

/// <summary>How an emitter spawns and moves its particles; plain data set up by the content code.</summary>
public sealed class ParticleEmitterSettings
{
    public int maxParticles = 500;

    /// <summary>Particles per second while emitting.</summary>
    public float emissionRate = 100f;

    public float lifetimeMin = 1f;
    public float lifetimeMax = 1.5f;

    /// <summary>Spawn anywhere in a box of this size around the emitter (zero: at the emitter).</summary>
    public Vector3 shapeSize = Vector3.Zero;

    public Vector3 startVelocity = Vector3.Zero;

    /// <summary>Each axis of the start velocity varies by up to plus or minus this much.</summary>
    public Vector3 velocityRandomness = Vector3.Zero;

    public Vector3 gravity = Vector3.Zero;

    /// <summary>Fraction of velocity lost per second (smoke slows, rain does not).</summary>
    public float drag;

    public float startSize = 0.1f;
    public float endSize = 0.1f;

    public Color startColor = Color.white;
    public Color endColor = Color.white;

    public ParticleRenderMode renderMode = ParticleRenderMode.Billboard;
    public ParticleBlend blend = ParticleBlend.Alpha;

    /// <summary>A streak shows this many seconds of its motion.</summary>
    public float streakSeconds = 0.03f;

    /// <summary>
    /// Particles live relative to the emitter and move with it: rain and snow follow the camera this way,
    /// where sparks and smoke stay behind in the world.
    /// </summary>
    public bool localSpace;
}
