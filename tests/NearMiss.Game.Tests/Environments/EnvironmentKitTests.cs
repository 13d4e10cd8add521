/*
 * Builds the game's scenes one by one and checks that their parts agree with each other and with
 * the kind of weather each should have. EnvironmentStage sets a scene up and exposes its parts,
 * while air and wetness are read from the static Graphics state. That state belongs to the scene
 * built last, so it has to be read after the stage is made.
 */
using NearMiss.Engine;
using NearMiss.Game.Content;

namespace NearMiss.Game.Tests;

public sealed class EnvironmentKitTests
{
    public static IEnumerable<object[]> Scenes => EnvironmentStage.Scenes();

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Builds_the_scene_with_its_sky_sun_ambience_and_backdrop(string scene)
    {
        var stage = new EnvironmentStage(scene);
        stage.Tick();

        Assert.Equal(0, stage.runtime.exceptionCount);
        var air = Graphics.environment;
        Assert.True(air.fog, "fog hides the far end of the road");
        Assert.InRange(air.fogEndDistance, 250f, 500f);
        // The renderer takes the sun from the directional light, so it has to agree with the air.
        var sun = Assert.Single(EngineObject.FindObjectsOfType<Light>(), l => l.type == LightType.Directional);
        // For unit vectors a dot product above 0.999 allows about 2.5 degrees between the light
        // and the air's sun direction.
        Assert.True(Vector3.Dot(sun.transform.forward, air.sunDirection) > 0.999f, $"sun light points {sun.transform.forward}, the air says {air.sunDirection}");
        Assert.Equal(air.sunColor, sun.color);
        Assert.True(air.sunDirection.Y < 0f, "sunlight comes from above");

        var ambience = stage.parts.Ambience;
        Assert.True(ambience.loop);
        Assert.Equal(0f, ambience.spatialBlend);
        Assert.True(ambience.isPlaying, "the ambience plays from the start");
        // The library hands out one clip per name, so identity shows that the source plays the
        // named sound itself.
        Assert.Same(SoundLibrary.Shared.Get(stage.parts.AmbienceSound), ambience.clip);
        Assert.True(SoundLibrary.Shared.IsLooping(stage.parts.AmbienceSound), $"{stage.parts.AmbienceSound} is made to loop");
        Assert.NotNull(stage.parts.Backdrop.GetComponent<FarMountains>());
        Assert.Contains(stage.parts.Backdrop.GetComponentsInChildren<Component>(), c => c is MeshRenderer or GlowSprite);
        // Six markers 3.6 apart, symmetrical about the middle of the road at x = 0.
        Assert.Equal([-9.0f, -5.4f, -1.8f, 1.8f, 5.4f, 9.0f], stage.parts.LaneMarkers);
    }

    [Theory]
    [InlineData("01-HighwaySunny", Quor_GamePlayHandler.DayOrNight.Day)]
    [InlineData("02-City", Quor_GamePlayHandler.DayOrNight.Day)]
    [InlineData("03-Forest", Quor_GamePlayHandler.DayOrNight.Day)]
    [InlineData("04-Bridge", Quor_GamePlayHandler.DayOrNight.Day)]
    [InlineData("05-Docks", Quor_GamePlayHandler.DayOrNight.Day)]
    [InlineData("06-Desert", Quor_GamePlayHandler.DayOrNight.Day)]
    [InlineData("07-Raining", Quor_GamePlayHandler.DayOrNight.Rainy)]
    [InlineData("08-Cave", Quor_GamePlayHandler.DayOrNight.Night)]
    [InlineData("09-Snow", Quor_GamePlayHandler.DayOrNight.Snowy)]
    [InlineData("10-NightScene", Quor_GamePlayHandler.DayOrNight.Night)]
    [InlineData("11-Levels", Quor_GamePlayHandler.DayOrNight.Day)]
    public void Lighting_kind_and_weather_match_the_scene(string scene, Quor_GamePlayHandler.DayOrNight lighting)
    {
        var stage = new EnvironmentStage(scene);

        Assert.Equal((int)lighting, stage.parts.DayOrNight);
        var air = Graphics.environment;
        // Both a dim sky and a weak sun are needed to count as dark. The comparison below works
        // both ways: night scenes must be dark, and the rest, rain included, must not be.
        var dark = air.skyTopColor.grayscale < 0.12f && air.sunIntensity < 0.5f;
        Assert.Equal(lighting == Quor_GamePlayHandler.DayOrNight.Night, dark);
        Assert.Equal(lighting == Quor_GamePlayHandler.DayOrNight.Rainy, Graphics.wetRoad);
        // Rain and snow are told apart by how they are drawn and how they fall: streaks faster
        // than 10 downward, or billboards faster than 1.
        var falling = EngineObject.FindObjectsOfType<ParticleEmitter>().Select(e => e.settings).ToList();
        if (lighting == Quor_GamePlayHandler.DayOrNight.Rainy)
            Assert.Contains(falling, s => s.renderMode == ParticleRenderMode.Streak && s.startVelocity.Y < -10f);
        if (lighting == Quor_GamePlayHandler.DayOrNight.Snowy)
            Assert.Contains(falling, s => s.renderMode == ParticleRenderMode.Billboard && s.startVelocity.Y < -1f);
        // Day and snow scenes end here; night and rain scenes must also have lamps or other glows
        // lighting the road.
        if (lighting is not (Quor_GamePlayHandler.DayOrNight.Night or Quor_GamePlayHandler.DayOrNight.Rainy)) return;
        // In the dark every arrangement of the road throws pools of light on it.
        var segment = stage.parts.RoadSegments[0];
        var scenery = segment.transform.Find("Scenery")!;
        foreach (var variant in stage.parts.SceneryVariants)
        {
            // Each variant is judged as if it were the one on show: glows outside the scenery
            // count for all of them, those inside only for their own variant. Inactive objects are
            // included because a variant may be switched off at the moment.
            var glows = segment.GetComponentsInChildren<GlowSprite>(includeInactive: true)
                .Where(g => !g.transform.IsChildOf(scenery) || g.transform.IsChildOf(variant.transform));
            // A glow lights the road only if it has a pool radius and stands within 20 of the
            // middle; one further out does not count.
            Assert.Contains(glows, g => g.poolRadius > 0f && MathF.Abs(g.transform.position.X) < 20f);
        }
    }

    [Fact]
    public void An_unknown_scene_is_refused()
    {
        GameState.Reset();
        // This test calls the kit without a stage, so it resets the game state and creates a
        // runtime itself. That leaves the unknown name as the reason for the exception.
        _ = new EngineRuntime(new ManualClock(new DateTime(2026, 6, 1)));
        Assert.Throws<ArgumentException>(() => EnvironmentKit.Build("12-Moon"));
    }
}
