namespace NearMiss.Game.Tests;

/// <summary>The near-miss label rides on the car only if the canvas and the 3D view agree where a world point shows.</summary>
public sealed class CanvasProjectionTests : IDisposable
{
    public CanvasProjectionTests()
    {
        var rt = new EngineRuntime(new ManualClock(new DateTime(2026, 3, 1)), 1) { rethrowExceptions = true };
        rt.SetBuildList([new SceneDefinition("View", _ => { })]);
        rt.LoadSceneNow("View");
    }

    public void Dispose() => (Screen.width, Screen.height) = (1280, 720);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1280, 1024)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1000)]
    public void A_world_point_lands_on_the_canvas_where_the_window_draws_it(int width, int height)
    {
        (Screen.width, Screen.height) = (width, height);
        var go = new GameObject("Race Camera");
        go.transform.position = new Vector3(0f, 2.4f, -6f);
        go.transform.rotation = Rotations.LookRotation(new Vector3(0f, -0.25f, 1f));
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        var lens = new RenderCamera
        {
            position = go.transform.position, rotation = go.transform.rotation, fieldOfView = 60f, aspect = width / (float)height,
        };

        // Beside a car in the next lane, one metre up: where the label of a pass sits.
        foreach (var point in new[] { new Vector3(4.5f, 1f, 6f), new Vector3(-3f, 1f, 14f), new Vector3(0f, 1f, 3f) })
        {
            Assert.True(CanvasProjection.TryProject(camera, point, out var canvasPoint));
            var onWindow = Screen.FromCanvas(canvasPoint);
            var drawn = lens.WorldToViewportPoint(point);
            Assert.Equal(drawn.X * width, onWindow.X, 1);
            Assert.Equal((1f - drawn.Y) * height, onWindow.Y, 1);
        }
    }
}
