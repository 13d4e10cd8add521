/*
 * Builds the reward wheel in a one-scene runtime, turns it to several fixed angles and compares
 * one pixel of each rendered frame with the colour of the sector that WheelSectors.SectorAt gives
 * for that angle. All of it runs inside RaylibThread.Run. The panel has to be activated and ticked
 * once before the pointer's rectangle is read.
 */
using Raylib_cs;

namespace NearMiss.Desktop.Tests;

/// <summary>The reward wheel as the window draws it: the sector under the pointer is the one that pays.</summary>
public class WheelPanelRenderTests
{
    [WindowFact]
    public void The_drawn_wheel_turns_its_paying_sector_under_the_pointer()
    {
        RaylibThread.Run(() =>
        {
            InputFeed.Reset();
            var rt = new EngineRuntime(new ManualClock(new DateTime(2026, 1, 1))) { rethrowExceptions = true };
            rt.AddSystem(new UISystem());
            SpinningWheel? built = null;
            rt.SetBuildList([new SceneDefinition("Wheel", _ => built = WheelPanel.Build(UiKit.Canvas("Canvas").transform, null))]);
            rt.LoadSceneNow(0);
            var wheel = built!;
            wheel.gameObject.SetActive(true);
            rt.Tick(1f / 60f);
            var renderer = new UiRenderer(Raylib.GetFontDefault());
            // Read once, before the loop: the loop turns the wheel's own transform, and the
            // pointer is looked up under the card.
            var pointer = wheel.transform.Find("WheelCard")!.Find(WheelPanel.PointerName)!.GetComponent<RectTransform>()!.CanvasRect;
            // Just below the pointer's tip, on the wheel's face.
            var probe = new Vector2(pointer.Center.X, pointer.YMax + 6f);

            foreach (float angle in new[] { 22.5f, 100f, 160f, 200f, 250f, 290f, 340f })
            {
                wheel.wheel!.transform.localEulerAngles = new Vector3(0f, 0f, angle);
                using var shot = Snapshot.Take(1280, 720, renderer.Draw);
                if (angle == 100f) shot.Save("wheel-100.png");
                var want = UiColors.ToRaylib(WheelArt.SectorColors[WheelSectors.SectorAt(angle)]);
                var got = shot.At(probe);
                // The colours may differ by up to 12, so the match need not be exact.
                Assert.True(Snapshot.Near(want, got, 12), $"at {angle} degrees: {got} under the pointer, sector colour {want}");
            }
        });
    }
}
