/*
 * Resizes the window under a running menu and checks that the layout follows. Each test builds the
 * menu first, then sets Screen and ticks once, so it is the response to a resize that is measured.
 * Positions are compared in canvas units to one decimal place.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>The menu in the window shapes players use, not only the 16:9 one it is laid out in.</summary>
public sealed class MenuWindowSizeTests : IDisposable
{
    /// <summary>
    /// Screen is static, so the size is put back after each case, or later tests would lay out in
    /// the last window tried.
    /// </summary>
    public void Dispose() => (Screen.width, Screen.height) = (1280, 720);

    public static TheoryData<int, int> Windows => new() { { 800, 600 }, { 1280, 1024 }, { 1920, 1080 }, { 2560, 1080 }, { 720, 1000 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_main_screen_shade_runs_from_the_top_of_the_window_to_the_bottom(int width, int height)
    {
        var game = new MenuSceneDriver();
        (Screen.width, Screen.height) = (width, height);
        game.Tick();

        var shade = game.Object("MainMenuPanel/LeftShade").GetComponent<RectTransform>()!.CanvasRect;
        Assert.Equal(0f, shade.X, 1);
        Assert.Equal(0f, shade.Y, 1);
        // The canvas height is compared, not the window's, because the shade is measured in canvas
        // units.
        Assert.Equal(Screen.canvasRect.Height, shade.YMax, 1);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_garage_arrows_keep_their_place_beside_the_car_when_the_window_is_resized(int width, int height)
    {
        var game = new MenuSceneDriver();
        game.Click("MainMenuPanel/GarageButton");
        game.Run(3f);
        // Measured before the resize, as the distances that every window shape has to reproduce.
        var (left, right) = ArrowsFromCar(game);

        (Screen.width, Screen.height) = (width, height);
        game.Tick();
        var (leftNow, rightNow) = ArrowsFromCar(game);
        Assert.Equal(left, leftNow, 1);
        Assert.Equal(right, rightNow, 1);
    }

    /// <summary>How far, in reference pixels, each arrow is from the showroom car as the garage camera shows it.</summary>
    private static (float left, float right) ArrowsFromCar(MenuSceneDriver game)
    {
        // Both distances are positive while the car is between the arrows: with the car at 640,
        // Previous at 340 and Next at 900, the result is (300, 260).
        Assert.True(CanvasProjection.TryProject(Camera.main!, game.Menu.cars[0]!.transform.position, out var car));
        float previous = UIQuery.CanvasCenter(game.Button("GarageMain/Previous")).X;
        float next = UIQuery.CanvasCenter(game.Button("GarageMain/Next")).X;
        return (car.X - previous, next - car.X);
    }
}
