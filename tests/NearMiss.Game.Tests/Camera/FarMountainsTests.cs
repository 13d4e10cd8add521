/*
 * Moves a camera through 401 frames and checks after each tick that the backdrop's Z is the
 * camera's plus 230, while its X and Y keep the values it was placed with. The scene callback
 * hands both objects out through captured variables, so the scene has to be loaded before the
 * loop.
 */
namespace NearMiss.Game.Tests;

public sealed class FarMountainsTests
{
    [Fact]
    public void The_backdrop_stays_230_metres_ahead_of_the_camera_at_its_own_side_and_height()
    {
        GameState.Reset();
        var runtime = new EngineRuntime(new ManualClock(new DateTime(2026, 3, 10)), seed: 1) { rethrowExceptions = true };
        GameObject? cam = null;
        FarMountains? mountains = null;
        runtime.SetBuildList([new SceneDefinition("Race", _ =>
        {
            cam = new GameObject("Main Camera");
            cam.transform.position = new Vector3(1f, 4f, -6f);
            mountains = new GameObject("Mountains").AddComponent<FarMountains>();
            mountains.transform.position = new Vector3(-40f, 12f, 500f);
            mountains.cameraMain = cam;
        })]);
        runtime.LoadSceneNow("Race");

        // Ten kilometres in uneven steps, the camera weaving from side to side and bobbing up and down.
        for (int i = 0; i <= 400; i++)
        {
            // At i = 400 the camera's Z is -6 + 400 * 25 = 9994, the distance the last assertion
            // asks for.
            cam!.transform.position = new Vector3(MathF.Sin(i) * 3f, 4f + MathF.Cos(i), -6f + i * 25f);
            runtime.Tick(1f / 60f);
            var p = mountains!.transform.position;
            Assert.Equal((-40f, 12f), (p.X, p.Y));
            Assert.Equal(cam.transform.position.Z + 230f, p.Z, 0.001f);
        }
        Assert.True(cam!.transform.position.Z >= 9994f);
    }
}
