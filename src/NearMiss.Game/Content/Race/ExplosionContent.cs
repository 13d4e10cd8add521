using NearMiss.Game.Content;

namespace NearMiss.Game;

/// <summary>The explosion of a crashed or detonated car: a flash, flying sparks, rolling smoke and the bang.</summary>
public static class ExplosionContent
{
    public const string ResourceName = "Explosion";

    public static void Register() => Resources.Register(ResourceName, Build);

    private static GameObject Build()
    {
        var root = GameObject.CreateTemplate(ResourceName);
        var flash = root.AddComponent<GlowSprite>();
        flash.color = new Color(1f, 0.6f, 0.2f);
        flash.size = 6f;
        flash.intensity = 2f;
        flash.poolRadius = 7f;
        root.AddComponent<FadeGlow>();

        var sparks = new GameObject("Sparks", root.transform).AddComponent<ParticleEmitter>();
        sparks.settings = new ParticleEmitterSettings
        {
            maxParticles = 160, emissionRate = 600f, lifetimeMin = 0.4f, lifetimeMax = 0.9f,
            startVelocity = new Vector3(0f, 6f, 0f), velocityRandomness = new Vector3(9f, 5f, 9f),
            gravity = new Vector3(0f, -14f, 0f), startSize = 0.12f, endSize = 0.04f,
            startColor = new Color(1f, 0.85f, 0.4f), endColor = new Color(1f, 0.3f, 0.05f, 0f),
            renderMode = ParticleRenderMode.Streak, blend = ParticleBlend.Additive, streakSeconds = 0.05f,
        };
        var smoke = new GameObject("Smoke", root.transform).AddComponent<ParticleEmitter>();
        smoke.settings = new ParticleEmitterSettings
        {
            maxParticles = 90, emissionRate = 60f, lifetimeMin = 1.5f, lifetimeMax = 2.5f,
            shapeSize = new Vector3(1.5f, 0.5f, 2f), startVelocity = new Vector3(0f, 2.5f, 0f),
            velocityRandomness = new Vector3(1f, 0.8f, 1f), startSize = 1.2f, endSize = 4f,
            startColor = new Color(0.25f, 0.22f, 0.2f, 0.8f), endColor = new Color(0.4f, 0.4f, 0.42f, 0f),
        };

        var bang = root.AddComponent<AudioSource>();
        bang.clip = SoundLibrary.Shared.Get(SoundNames.Explosion);
        bang.spatialBlend = 1f;
        bang.minDistance = 15f;
        bang.playOnAwake = true;
        return root;
    }
}

/// <summary>Lets an explosion's flash die down and stops its sparks after the first burst.</summary>
public sealed class FadeGlow : MonoBehaviour
{
    private float _age;

    protected override void Update()
    {
        _age += Time.deltaTime;
        var glow = GetComponent<GlowSprite>();
        if (glow != null) glow.intensity = MathF.Max(0f, 2f - _age * 2.5f);
        if (_age > 0.25f)
            foreach (var e in GetComponentsInChildren<ParticleEmitter>())
                if (e.gameObject.name == "Sparks") e.system.emitting = false;
        if (_age > 1.5f)
            foreach (var e in GetComponentsInChildren<ParticleEmitter>()) e.system.emitting = false;
    }
}
