namespace NearMiss.Game;

/// <summary>What falls or drifts through the air around the camera, by scene.</summary>
internal static class Weather
{
    // Boxes of this size around the emitter (above and ahead of the camera) fill the view without waste.
    private static readonly Vector3 ViewBox = new(40f, 2f, 56f);

    public static ParticleEmitterSettings Rain() => new()
    {
        maxParticles = 2600,
        emissionRate = 1500f,
        lifetimeMin = 0.75f,
        lifetimeMax = 0.95f,
        shapeSize = ViewBox with { Y = 8f },
        startVelocity = new Vector3(1.2f, -22f, -6f),
        velocityRandomness = new Vector3(0.4f, 2f, 0.4f),
        startSize = 0.035f,
        endSize = 0.03f,
        startColor = new Color(0.8f, 0.86f, 0.96f, 0.5f),
        endColor = new Color(0.8f, 0.86f, 0.96f, 0.35f),
        renderMode = ParticleRenderMode.Streak,
        streakSeconds = 0.05f,
        localSpace = true,
    };

    public static ParticleEmitterSettings Snow() => new()
    {
        maxParticles = 2200,
        emissionRate = 520f,
        lifetimeMin = 3.4f,
        lifetimeMax = 4.2f,
        shapeSize = ViewBox,
        startVelocity = new Vector3(0.6f, -2.8f, -3.5f),
        velocityRandomness = new Vector3(1f, 0.6f, 1f),
        startSize = 0.16f,
        endSize = 0.12f,
        startColor = new Color(1f, 1f, 1f, 0.95f),
        endColor = new Color(1f, 1f, 1f, 0.8f),
        localSpace = true,
    };

    /// <summary>Sand blown low across the road.</summary>
    public static ParticleEmitterSettings Dust(Color sand) => new()
    {
        maxParticles = 500,
        emissionRate = 110f,
        lifetimeMin = 3f,
        lifetimeMax = 4.5f,
        shapeSize = new Vector3(60f, 1.5f, 60f),
        startVelocity = new Vector3(-7f, 0.2f, -1f),
        velocityRandomness = new Vector3(2f, 0.3f, 1f),
        startSize = 0.5f,
        endSize = 2.2f,
        startColor = sand.WithAlpha(0.22f),
        endColor = sand.WithAlpha(0f),
        localSpace = true,
    };

    /// <summary>Leaves and seeds drifting down through the canopy.</summary>
    public static ParticleEmitterSettings Leaves(Color leaf) => new()
    {
        maxParticles = 400,
        emissionRate = 70f,
        lifetimeMin = 4f,
        lifetimeMax = 5f,
        shapeSize = new Vector3(36f, 4f, 56f),
        startVelocity = new Vector3(0.8f, -1.4f, -0.5f),
        velocityRandomness = new Vector3(1.2f, 0.4f, 1.2f),
        startSize = 0.14f,
        endSize = 0.12f,
        startColor = leaf.WithAlpha(0.9f),
        endColor = leaf.WithAlpha(0.6f),
        localSpace = true,
    };

    /// <summary>Fine dust hanging in the lamp light of a tunnel.</summary>
    public static ParticleEmitterSettings Motes(Color glint) => new()
    {
        maxParticles = 300,
        emissionRate = 60f,
        lifetimeMin = 4f,
        lifetimeMax = 5f,
        shapeSize = new Vector3(26f, 7f, 50f),
        startVelocity = new Vector3(0f, -0.2f, 0f),
        velocityRandomness = new Vector3(0.4f, 0.2f, 0.4f),
        startSize = 0.06f,
        endSize = 0.06f,
        startColor = glint.WithAlpha(0.7f),
        endColor = glint.WithAlpha(0f),
        blend = ParticleBlend.Additive,
        localSpace = true,
    };

    /// <summary>
    /// Heat shimmer: large, faint, slowly rising veils hanging low over the road ahead, so the far tarmac
    /// swims and pales the way it does over hot ground.
    /// </summary>
    public static ParticleEmitterSettings Haze(Color air) => new()
    {
        maxParticles = 160,
        emissionRate = 40f,
        lifetimeMin = 3f,
        lifetimeMax = 4f,
        shapeSize = new Vector3(34f, 0.6f, 120f),
        startVelocity = new Vector3(0f, 0.25f, 0f),
        velocityRandomness = new Vector3(0.6f, 0.1f, 0.6f),
        startSize = 5f,
        endSize = 9f,
        startColor = air.WithAlpha(0.16f),
        endColor = air.WithAlpha(0f),
        localSpace = true,
    };
}
