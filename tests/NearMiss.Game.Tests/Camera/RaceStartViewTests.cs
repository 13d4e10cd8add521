/*
 * Plays the first 300 frames of two full race scenes and checks the camera against the car after
 * each one. The mode is stored through the driver's callback, and the camera is looked up once
 * while the car is looked up again every frame.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>The first seconds of a real race scene as the player sees them: the car in view, the camera steady.</summary>
public sealed class RaceStartViewTests
{
    [Theory]
    [InlineData("01-HighwaySunny", 0)]
    [InlineData("10-NightScene", 3)]
    public void From_the_first_frame_the_car_is_ahead_of_the_camera_and_the_camera_never_jumps(string scene, int mode)
    {
        var game = new MenuSceneDriver(() => PlayerPrefs.SetInt(ProgressKeys.SelectedModeIndex, mode), scene: scene);
        var camera = EngineObject.FindObjectOfType<CarCamera>()!.transform;
        // Taken before the first tick, so a jump in the very first frame is caught too.
        var last = camera.position;
        for (int frame = 0; frame < 5 * 60; frame++)
        {
            game.Tick();
            var car = EngineObject.FindObjectOfType<CarController>()!.transform.position;
            var ahead = car - camera.position;
            float seconds = frame * MenuSceneDriver.Frame;
            // The dot product is the car's distance along the view direction, so a car behind the
            // camera gives a negative value and fails.
            Assert.True(Vector3.Dot(ahead, camera.forward) > 2f && ahead.Length() < 40f,
                $"{seconds:0.00} s: the car at {car} is out of the view of the camera at {camera.position}");
            float step = (camera.position - last).Length();
            Assert.True(step < 1.5f, $"{seconds:0.00} s: the camera jumped {step:0.0} m to {camera.position}");
            last = camera.position;
        }
        Assert.Equal(0, game.rt.exceptionCount);
    }
}
