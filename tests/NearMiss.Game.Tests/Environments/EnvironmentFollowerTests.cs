/*
 * Checks what travels with the race camera: the backdrop, falling weather and ground haze. Each
 * test builds a scene, moves the camera far down the road, ticks the stage so the followers can
 * react, and compares positions.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

public sealed class EnvironmentFollowerTests
{
    [Fact]
    public void Backdrop_given_the_race_camera_stays_230_m_ahead_of_it_and_keeps_its_x_and_y()
    {
        var stage = new EnvironmentStage("01-HighwaySunny");
        var backdrop = stage.parts.Backdrop.transform;
        // x and y are set apart from the camera's, so a backdrop that copied them would be
        // noticed. Only z follows: 10,000 + 230.
        backdrop.position = new Vector3(4f, -1f, backdrop.position.Z);
        stage.parts.FollowCamera(stage.camera.gameObject);

        stage.camera.transform.position = new Vector3(9f, 5f, 10_000f);
        stage.Tick();

        Assert.Equal(new Vector3(4f, -1f, 10_230f), backdrop.position);
    }

    [Theory]
    [InlineData("07-Raining")]
    [InlineData("09-Snow")]
    public void Falling_weather_moves_with_the_camera_and_fills_the_view_ahead(string scene)
    {
        var stage = new EnvironmentStage(scene);
        var weather = EngineObject.FindObjectOfType<CameraFollower>()!;

        stage.camera.transform.position = new Vector3(5.4f, 4f, 2_000f);
        stage.Tick(30);

        var offset = weather.transform.position - stage.camera.transform.position;
        Assert.Equal(weather.offset, offset);
        Assert.True(offset.Z > 0f && offset.Y > 0f, $"weather box sits above and ahead: {offset}");
        var system = weather.GetComponent<ParticleEmitter>()!.system;
        Assert.True(system.particleCount > 100, $"{system.particleCount} particles after half a second");
        // The particle system has a position of its own, which must move along or the drops would
        // appear where the camera used to be.
        Assert.Equal(weather.transform.position, system.position);
    }

    [Fact]
    public void Ground_haze_keeps_its_height_above_the_road_when_the_camera_rises()
    {
        var stage = new EnvironmentStage("06-Desert");
        // The distance ahead picks the haze out from other followers; Single throws unless exactly
        // one matches.
        var haze = EngineObject.FindObjectsOfType<CameraFollower>().Single(f => f.offset.Z > 100f);

        stage.camera.transform.position = new Vector3(0f, 30f, 800f);
        stage.Tick();

        Assert.True(haze.keepHeight);
        // The height is the bare offset, not 30 plus the offset, while z still adds the camera's
        // 800.
        Assert.Equal(new Vector3(0f, haze.offset.Y, 800f + haze.offset.Z), haze.transform.position);
    }
}
