/*
 * Runs a bomb-mode race up to the explosion and checks what the blast shows, what it does to the
 * van and what it costs in memory. Each test first gets an armed race from BombRace, and all but
 * the lighting table then go through Detonate, which empties the gauge and finds the spawned
 * explosion. The order matters: the bomb has to arm at high speed before a low speed can drain it.
 * After that the tests step frames and read the BlastTimeline's lights and particles, the van's
 * materials, or the thread's allocation count.
 */
namespace NearMiss.Game.Tests;

using DayOrNight = Quor_GamePlayHandler.DayOrNight;
using Mode = Quor_GamePlayHandler.Mode;

/// <summary>The bomb going off with the game's own explosion and van: the blast, the wreck and the fire it leaves.</summary>
public sealed class BombBlastTests : RaceStatics
{
    public BombBlastTests()
    {
        // The van and the explosion are put in place before a test loads its race, because the
        // spawn reads the catalogue and Detonate later looks for the explosion's clone.
        PlayerCarCatalogue.Instance.bombModeVehicle = RaceCarFactory.BuildBombCar();
        ExplosionContent.Register();
    }

    private static RaceScene BombRace(DayOrNight light)
    {
        PlayerPrefs.SetInt("SelectedModeIndex", (int)Mode.Bomb);
        var race = RaceScene.Load(new RaceSceneOptions { dayOrNight = light });
        race.Frames(1);
        // With the car script off and the body kinematic, the speed given to Hold decides whether
        // the gauge fills or drains, and the van stays put for the position checks.
        race.car.enabled = false;
        race.body.isKinematic = true;
        race.Hold(100f);
        race.PastStartWait();
        Assert.True(race.stats.bombTriggered);
        return race;
    }

    /// <summary>Lets the gauge run out this frame; the van is turned off the road's axis so its heading shows.</summary>
    private static BlastTimeline Detonate(RaceScene race)
    {
        race.player.transform.rotation = Rotations.Euler(0f, 14f, 0f);
        race.Hold(40f);
        // Below the bomb's speed the gauge loses about 10 a second, so one frame at 60 a second
        // takes about 0.17, more than the 0.1 left here.
        race.stats.bombHealth = 0.1f;
        race.Frames(1);
        Assert.True(race.stats.gameOver);
        // The blast is found by its clone name in the whole scene, since it is not a child of the
        // van.
        return GameObject.Find(ExplosionContent.ResourceName + "(Clone)")!.GetComponent<BlastTimeline>()!;
    }

    private static Transform Child(BlastTimeline blast, string name) => blast.transform.Find(name)!;

    /// <summary>
    /// The flag says whether the cars drive lit. Rain counts as dark like night, while snow counts
    /// as light like day.
    /// </summary>
    public static TheoryData<DayOrNight, bool> Lighting => new()
    {
        { DayOrNight.Day, false },
        { DayOrNight.Night, true },
        { DayOrNight.Rainy, true },
        { DayOrNight.Snowy, false },
    };

    [Theory]
    [MemberData(nameof(Lighting))]
    public void The_blast_goes_off_on_the_van_flashes_and_leaves_its_roof_burning(DayOrNight light, bool dark)
    {
        var race = BombRace(light);
        var blast = Detonate(race);
        var van = race.player.transform;

        Assert.Null(blast.transform.parent);
        Assert.Equal(van.position, blast.transform.position);
        Assert.Equal(van.rotation, blast.transform.rotation);
        // The fire burns where the charge was strapped on, turned with the van.
        var fireAt = Child(blast, ExplosionContent.FireLightName).position;
        // TransformPoint carries the charge's place, raised by half a metre, from the van's own
        // space into the world. The 14 degree turn from Detonate makes an offset left unturned
        // show up here.
        Assert.True(Vector3.Distance(van.TransformPoint(ExplosionContent.ChargeAt + new Vector3(0f, 0.5f, 0f)), fireAt) < 1e-3f);

        // Only the frame of the explosion has passed, so the flash must still have more than half
        // of its peak intensity.
        Assert.True(blast.flashLight!.enabled && blast.flashLight.intensity > BlastTimeline.FlashLightIntensity * 0.5f, "no flash lights the scene");
        Assert.True(blast.flashGlow!.intensity > 1f);
        var centre = van.position + Vector3.UnitY;
        foreach (var burst in new[] { blast.fireball!, blast.heat!, blast.sparks!, blast.debris! })
        {
            Assert.True(burst.system.particleCount > 10, burst.gameObject.name + " threw out nothing");
            // Particles are turned into world positions before measuring, so the 6 m limit around
            // the van holds whatever space a system simulates in.
            foreach (ref readonly var p in burst.system.particles)
                Assert.True(Vector3.Distance(burst.system.WorldPosition(p), centre) < 6f, burst.gameObject.name + " flew off from somewhere else");
        }

        // The extra tenth of a second carries the test past the end of the flash, when only the
        // lasting fire and smoke should remain.
        race.Seconds(BlastTimeline.FlashSeconds + 0.1f);
        Assert.Equal(0f, blast.flashLight.intensity);
        Assert.False(blast.flashGlow.enabled);
        Assert.True(blast.flames!.system.particleCount > 5);
        Assert.True(blast.fireGlow!.enabled && blast.fireGlow.intensity > 0f);
        // A real light only where the cars drive lit; by day the fire's glow stands in for it.
        Assert.Equal(dark, blast.fireLight!.enabled && blast.fireLight.intensity > 0f);
        // One of two smoke systems becomes the column, picked by the light, and the other has to
        // stay inactive so that they never show together.
        Assert.Same(dark ? blast.smokeInTheDark : blast.smoke, blast.column);
        Assert.False((dark ? blast.smoke : blast.smokeInTheDark)!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_van_is_left_a_burnt_out_wreck_and_the_next_van_comes_out_in_its_own_paint()
    {
        var race = BombRace(DayOrNight.Night);
        race.Frames(2);
        // ToArray fixes the list of lit lamps before the blast. A lazy query would run again
        // afterwards, find no enabled lamp and let the later check pass on an empty list.
        var lamps = race.player.GetComponentsInChildren<GlowSprite>().Where(g => g.enabled).ToArray();
        Assert.NotEmpty(lamps);
        // The test race holds the car's own drive off, which would have lit the beams for the night.
        var beam = race.car.lowBeamLights[0];
        beam.SetActive(true);

        Detonate(race);
        race.Seconds(0.5f);

        foreach (var renderer in race.player.GetComponentsInChildren<MeshRenderer>())
        {
            var material = renderer.sharedMaterial!;
            Assert.True(material.color.grayscale < 0.15f, $"{renderer.gameObject.name} still shows {material.color}");
            Assert.Equal(Color.black, material.emission);
            Assert.False(material.unlit, renderer.gameObject.name + " still glows by itself");
        }
        Assert.All(lamps, lamp => Assert.False(lamp.enabled));
        Assert.False(beam.activeSelf);
        Assert.False(race.car.lowBeamOn);

        // The burn is the wreck's own: the template, and every car sharing the garage's finishes, keep theirs.
        var template = PlayerCarCatalogue.Instance.bombModeVehicle!;
        // Two different leaks are ruled out: the template must still point at the shared paint,
        // and that paint's colour must not have been changed in place.
        Assert.Same(BombCarModel.StockPaint, template.transform.Find(CarPartNames.Body)!.GetComponent<MeshRenderer>()!.sharedMaterial);
        Assert.Equal(Color.FromHex("#F5B700"), BombCarModel.StockPaint.color);
        Assert.Equal(Color.white, CarPaints.trim.color);
        Assert.True(CarPaints.lamps.unlit);
        var next = EngineObject.Instantiate(template);
        Assert.All(next.GetComponentsInChildren<MeshRenderer>(), r => Assert.False(CarWreck.IsBurnt(r.sharedMaterial!)));
    }

    [Fact]
    public void A_column_of_smoke_rises_over_the_burning_wreck_until_the_results_come_up()
    {
        var race = BombRace(DayOrNight.Day);
        var blast = Detonate(race);
        var van = race.player.transform.position;
        // The results come about two seconds after the blast, near frame 120. The cap of 200 makes
        // a missing results screen fail the next assertion instead of looping forever.
        for (int frame = 0; frame < 200 && race.results.shown == 0; frame++) race.Frames(1);
        Assert.Equal(1, race.results.shown);

        var smoke = blast.column!.system;
        Assert.True(smoke.particleCount >= 40, $"only {smoke.particleCount} puffs of smoke are left by the results");
        float top = 0f;
        var middle = Vector3.Zero;
        foreach (ref readonly var p in smoke.particles)
        {
            var at = smoke.WorldPosition(p);
            top = MathF.Max(top, at.Y - van.Y);
            // Adding each position divided by the count builds up the average place of the puffs,
            // which is later compared with the van on the ground plane alone.
            middle += at / smoke.particleCount;
        }
        Assert.True(top > 6f, $"the smoke tops out {top:F1} m over the road");
        Assert.True(Vector2.Distance(new Vector2(middle.X, middle.Z), new Vector2(van.X, van.Z)) < 3f, "the column drifted off the wreck");
        Assert.True(blast.flames!.system.particleCount > 5, "the fire went out before the results");
        Assert.True(blast.fireGlow!.intensity > 0f);
    }

    [Fact]
    public void Once_it_is_made_the_blast_burns_on_without_allocating()
    {
        var race = BombRace(DayOrNight.Night);
        // Thirty frames go by first, so that one-off allocations early in the race do not raise
        // the baseline and hide a cost of the blast.
        race.Frames(30);
        long quiet = Allocated(race, 60);

        Detonate(race);
        // Spawning the explosion may allocate. These ten frames keep that single cost out of the
        // measured second.
        race.Frames(10);
        long burning = Allocated(race, 60);

        // The race on its own allocates nothing a frame; the burning wreck must add nothing to that.
        Assert.True(burning <= quiet, $"{burning - quiet} bytes more in a second of the blast than of the race");
    }

    private static long Allocated(RaceScene race, int frames)
    {
        // The counter covers the calling thread only, so tests running on other threads do not
        // disturb the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        race.Frames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
