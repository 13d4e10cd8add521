/*
 * Checks a particle emitter's rate, ageing, pool limit, motion, coordinate space, spawn box and
 * fades. Except for the motion test, each test takes its settings from Rain, adjusts them before
 * building the system, then drives it with Simulate for time or Emit for an exact count. No clock
 * or frame loop takes part, so elapsed time is just the sum of the steps passed in.
 */
using System.Numerics;
using NearMiss.Engine;

namespace NearMiss.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// Equal minimum and maximum lifetimes give each particle exactly one second, so deaths can be
    /// predicted. Each call returns a new object that a test may change freely.
    /// </summary>
    private static ParticleEmitterSettings Rain() => new()
    {
        maxParticles = 1000,
        emissionRate = 200f,
        lifetimeMin = 1f,
        lifetimeMax = 1f,
        shapeSize = new Vector3(20f, 0f, 20f),
        startVelocity = new Vector3(0f, -10f, 0f),
        renderMode = ParticleRenderMode.Streak,
    };

    [Theory]
    [InlineData(0.5f, 1f, 100)]
    [InlineData(0.5f, 0.25f, 25)]
    [InlineData(0.9f, 1f, 180)]
    public void Emits_at_its_rate_scaled_by_density(float seconds, float density, int expected)
    {
        // The expected count is seconds × 200 × density, for example 0.5 × 200 × 0.25 = 25. The
        // runs stay under the one-second lifetime, so no death lowers it.
        var system = new ParticleSystem(Rain()) { densityScale = density };
        for (var i = 0; i < 10; i++)
            system.Simulate(seconds / 10f);
        // One particle fewer is accepted because ten float steps can add up to slightly less than
        // a whole particle.
        Assert.InRange(system.particleCount, expected - 1, expected);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_life_and_the_pool_never_grows()
    {
        var settings = Rain();
        settings.maxParticles = 150;
        var system = new ParticleSystem(settings);

        // Three seconds at 200 a second with a one-second life would keep about 200 alive, so the
        // limit of 150 is what holds the count down.
        for (var i = 0; i < 60; i++)
            system.Simulate(0.05f);

        Assert.Equal(150, system.particleCount);
        Assert.Equal(150, system.capacity);
        Assert.All(system.particles.ToArray(), p => Assert.True(p.age < p.lifetime));

        // With emission off, 0.999 + 0.002 = 1.001 seconds outlasts even a particle born in the
        // last step.
        system.emitting = false;
        system.Simulate(0.999f);
        system.Simulate(0.002f);
        Assert.Equal(0, system.particleCount);
    }

    [Fact]
    public void Motion_follows_velocity_gravity_and_drag()
    {
        var settings = new ParticleEmitterSettings
        {
            emissionRate = 0f,
            lifetimeMin = 10f,
            lifetimeMax = 10f,
            startVelocity = new Vector3(4f, 0f, 0f),
            gravity = new Vector3(0f, -10f, 0f),
            drag = 0.5f,
        };
        var system = new ParticleSystem(settings) { position = new Vector3(1f, 2f, 3f) };
        system.Emit(1);

        system.Simulate(0.1f);

        var p = system.particles[0];
        // Gravity is added first, then drag scales the result by 1 - 0.5 × 0.1 = 0.95: 4 becomes
        // 3.8 and -1 becomes -0.95.
        Assert.Equal(new Vector3(3.8f, -0.95f, 0f), p.velocity, new Vector3Comparer(1e-4f));
        // The position moves by the updated velocity: 1 + 0.38 = 1.38 and 2 - 0.095 = 1.905.
        Assert.Equal(new Vector3(1.38f, 1.905f, 3f), system.WorldPosition(p), new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void Local_space_particles_travel_with_the_emitter_world_ones_stay_behind()
    {
        var local = Rain();
        local.localSpace = true;
        var rain = new ParticleSystem(local);
        var sparks = new ParticleSystem(Rain());
        rain.Emit(1);
        sparks.Emit(1);
        var rainBefore = rain.WorldPosition(rain.particles[0]);
        var sparkBefore = sparks.WorldPosition(sparks.particles[0]);

        rain.position += new Vector3(0f, 0f, 50f);
        sparks.position += new Vector3(0f, 0f, 50f);

        Assert.Equal(rainBefore + new Vector3(0f, 0f, 50f), rain.WorldPosition(rain.particles[0]));
        Assert.Equal(sparkBefore, sparks.WorldPosition(sparks.particles[0]));
    }

    [Fact]
    public void Spawns_inside_its_box_and_fades_colour_and_size_over_life()
    {
        var settings = Rain();
        settings.startColor = Color.white;
        settings.endColor = Color.white.WithAlpha(0f);
        settings.startSize = 0.1f;
        settings.endSize = 0.3f;
        var system = new ParticleSystem(settings, seed: 7) { position = new Vector3(100f, 0f, 0f) };

        system.Emit(200);

        // The 20 by 20 shape centred on x = 100 spans 90 to 110 and -10 to 10. It has no height,
        // so Contains must count its own boundary as inside.
        var box = new MeshBounds(new Vector3(90f, 0f, -10f), new Vector3(110f, 0f, 10f));
        Assert.All(system.particles.ToArray(), p => Assert.True(box.Contains(p.position), $"{p.position}"));
        var half = new Particle { age = 0.5f, lifetime = 1f };
        Assert.Equal(0.5f, system.ColorOf(half).a, 1e-5f);
        Assert.Equal(0.2f, system.SizeOf(half), 1e-5f);
    }
}
