using NearMiss.Game.Content;

namespace NearMiss.Game;

/// <summary>
/// The explosion of a detonated car: a white-hot flash that lights the road and the verges, a fireball
/// rolling up into black smoke, sparks and debris thrown wide, then the wreck burning on with a column
/// of smoke that rises over it until the results come up. Made at the car's place and heading, so the
/// lasting fire sits where the charge was strapped to the van's roof.
/// </summary>
public static class ExplosionContent
{
    public const string ResourceName = "Explosion";

    /// <summary>The blast's parts, one child object each, so its tree reads as what it shows.</summary>
    public const string FlashName = "Flash", FireballName = "Fireball", HeatName = "Heat", SparksName = "Sparks",
        DebrisName = "Debris", SmokeName = "Smoke", SmokeInTheDarkName = "Smoke In The Dark", FlamesName = "Flames", FireLightName = "Fire Light";

    /// <summary>Where the charge sat on the van's cargo box, in the car's own space.</summary>
    public static readonly Vector3 ChargeAt = new(0f, 2.15f, -1.1f);

    private static readonly Vector3 Centre = new(0f, 1.3f, 0f);

    public static void Register() => Resources.Register(ResourceName, Build);

    private static GameObject Build()
    {
        var root = GameObject.CreateTemplate(ResourceName);
        var blast = root.AddComponent<BlastTimeline>();

        // Alpha-blended first, so the additive fire and sparks land on top of the smoke.
        var smokeAt = ChargeAt + new Vector3(0f, 0.3f, 0.2f);
        blast.smoke = Emitter(root, SmokeName, smokeAt, Smoke());
        blast.smokeInTheDark = Emitter(root, SmokeInTheDarkName, smokeAt, SmokeInTheDark());
        blast.debris = Emitter(root, DebrisName, Centre, Debris());
        blast.fireball = Emitter(root, FireballName, Centre, Fireball());
        blast.heat = Emitter(root, HeatName, Centre, Heat());
        blast.flames = Emitter(root, FlamesName, ChargeAt, Flames());
        blast.sparks = Emitter(root, SparksName, Centre, Sparks());

        var flash = new GameObject(FlashName, root.transform);
        flash.transform.localPosition = Centre + new Vector3(0f, 1.9f, 0f);
        blast.flashGlow = flash.AddComponent<GlowSprite>();
        blast.flashGlow.color = new Color(1f, 0.82f, 0.5f);
        blast.flashGlow.size = BlastTimeline.FlashSize;
        blast.flashGlow.poolRadius = 14f;
        blast.flashLight = flash.AddComponent<Light>();
        blast.flashLight.type = LightType.Point;
        blast.flashLight.color = new Color(1f, 0.7f, 0.35f);
        blast.flashLight.range = BlastTimeline.FlashRange;

        var fire = new GameObject(FireLightName, root.transform);
        fire.transform.localPosition = ChargeAt + new Vector3(0f, 0.5f, 0f);
        blast.fireLight = fire.AddComponent<Light>();
        blast.fireLight.type = LightType.Point;
        blast.fireLight.color = new Color(1f, 0.5f, 0.18f);
        blast.fireLight.range = BlastTimeline.FireRange;
        blast.fireGlow = fire.AddComponent<GlowSprite>();
        blast.fireGlow.color = new Color(1f, 0.45f, 0.12f);
        blast.fireGlow.size = 3.2f;
        blast.fireGlow.poolRadius = 5f;

        var bang = root.AddComponent<AudioSource>();
        bang.clip = SoundLibrary.Shared.Get(SoundNames.Explosion);
        bang.spatialBlend = 1f;
        bang.minDistance = 15f;
        bang.playOnAwake = true;
        return root;
    }

    private static ParticleEmitter Emitter(GameObject root, string name, Vector3 at, ParticleEmitterSettings settings)
    {
        var go = new GameObject(name, root.transform);
        go.transform.localPosition = at;
        var emitter = go.AddComponent<ParticleEmitter>();
        // The timeline emits every particle itself, on the blast's clock and at every quality level alike.
        settings.emissionRate = 0f;
        emitter.settings = settings;
        emitter.seed = name.Length * 7919 + 13;
        return emitter;
    }

    /// <summary>The fireball's body: orange puffs that swell and darken to soot as they climb.</summary>
    private static ParticleEmitterSettings Fireball() => new()
    {
        maxParticles = 48, lifetimeMin = 0.6f, lifetimeMax = 1.2f,
        shapeSize = new Vector3(2.2f, 1.4f, 4f), startVelocity = new Vector3(0f, 5f, 0f),
        velocityRandomness = new Vector3(5f, 3f, 5f), drag = 2f, startSize = 2.2f, endSize = 6.5f,
        startColor = new Color(1f, 0.78f, 0.3f, 1f), endColor = new Color(0.16f, 0.07f, 0.04f, 0f),
    };

    /// <summary>The heat of the fireball: additive, brief, so its core burns near white.</summary>
    private static ParticleEmitterSettings Heat() => new()
    {
        maxParticles = 24, lifetimeMin = 0.25f, lifetimeMax = 0.55f,
        shapeSize = new Vector3(1.8f, 1f, 3.2f), startVelocity = new Vector3(0f, 2.5f, 0f),
        velocityRandomness = new Vector3(3f, 1.5f, 3f), drag = 2.5f, startSize = 2.6f, endSize = 6.5f,
        startColor = new Color(1f, 0.85f, 0.5f, 0.9f), endColor = new Color(1f, 0.3f, 0.05f, 0f),
        blend = ParticleBlend.Additive,
    };

    private static ParticleEmitterSettings Sparks() => new()
    {
        maxParticles = 150, lifetimeMin = 0.5f, lifetimeMax = 1.3f,
        shapeSize = new Vector3(1.6f, 1f, 3f), startVelocity = new Vector3(0f, 7f, 0f),
        velocityRandomness = new Vector3(13f, 7f, 13f), gravity = new Vector3(0f, -13f, 0f), drag = 0.4f,
        startSize = 0.13f, endSize = 0.05f,
        startColor = new Color(1f, 0.92f, 0.6f), endColor = new Color(1f, 0.35f, 0.05f, 0f),
        renderMode = ParticleRenderMode.Streak, blend = ParticleBlend.Additive, streakSeconds = 0.06f,
    };

    /// <summary>Black shards of the van thrown up and falling back.</summary>
    private static ParticleEmitterSettings Debris() => new()
    {
        maxParticles = 40, lifetimeMin = 0.9f, lifetimeMax = 1.6f,
        shapeSize = new Vector3(1.6f, 1f, 3f), startVelocity = new Vector3(0f, 8f, 0f),
        velocityRandomness = new Vector3(7f, 4f, 7f), gravity = new Vector3(0f, -16f, 0f),
        startSize = 0.3f, endSize = 0.2f,
        startColor = new Color(0.09f, 0.08f, 0.07f), endColor = new Color(0.14f, 0.12f, 0.1f, 0.6f),
    };

    /// <summary>The smoke column: thick and black low down, greying and thinning as it spreads and rises.</summary>
    private static ParticleEmitterSettings Smoke() => new()
    {
        maxParticles = 120, lifetimeMin = 3f, lifetimeMax = 4.2f,
        shapeSize = new Vector3(1.2f, 0.4f, 1.8f), startVelocity = new Vector3(0.3f, 3.4f, 0.2f),
        velocityRandomness = new Vector3(0.7f, 0.7f, 0.7f), drag = 0.25f, startSize = 1.4f, endSize = 6f,
        startColor = new Color(0.07f, 0.065f, 0.06f, 0.92f), endColor = new Color(0.3f, 0.29f, 0.28f, 0f),
    };

    /// <summary>At night black smoke would vanish into the sky: there it shows lit from below by the fire, then greys.</summary>
    private static ParticleEmitterSettings SmokeInTheDark()
    {
        var s = Smoke();
        s.startColor = new Color(0.46f, 0.28f, 0.16f, 0.95f);
        s.endColor = new Color(0.24f, 0.23f, 0.26f, 0f);
        return s;
    }

    /// <summary>Flames licking up from the wreck's roof where the charge was.</summary>
    private static ParticleEmitterSettings Flames() => new()
    {
        maxParticles = 40, lifetimeMin = 0.35f, lifetimeMax = 0.7f,
        shapeSize = new Vector3(1.3f, 0.2f, 1.7f), startVelocity = new Vector3(0f, 2.4f, 0f),
        velocityRandomness = new Vector3(0.4f, 0.7f, 0.4f), startSize = 1f, endSize = 0.3f,
        startColor = new Color(1f, 0.62f, 0.18f, 0.95f), endColor = new Color(0.95f, 0.16f, 0.02f, 0f),
        blend = ParticleBlend.Additive,
    };
}
