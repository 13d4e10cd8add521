/*
 * Draws real frames with UiRenderer and compares chosen pixels with colours worked out from
 * MenuSample. Each test runs inside RaylibThread.Run: World makes a fresh runtime and scene, Tick
 * brings layout and button states up to date, and Snapshot.Take then runs the draw callback and
 * returns the pixels. The renderer is handed only a font, so it draws whatever scene is current at
 * that moment. InputFeed and Screen are static, so World resets the first and the square-window
 * test restores the second.
 */
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Color = NearMiss.Engine.Color;

namespace NearMiss.Desktop.Tests;

public class UiRendererTests
{
    private static RColor Rl(Color c) => UiColors.ToRaylib(c);

    /// <summary>
    /// Source-over blending on an opaque target: source times alpha plus what is beneath times the
    /// rest. White at alpha 0.5 over 100 gives 127.5 + 50, rounded to 178. Alpha itself is not
    /// clamped, so it has to lie within 0 to 1.
    /// </summary>
    private static RColor Over(Color src, RColor dst)
    {
        byte Mix(float s, byte d) => (byte)MathF.Round(Math.Clamp(s, 0f, 1f) * 255f * src.a + d * (1f - src.a));
        return new RColor(Mix(src.r, dst.R), Mix(src.g, dst.G), Mix(src.b, dst.B), (byte)255);
    }

    private static void Backdrop(int w, int h) =>
        Raylib.DrawRectangleGradientV(0, 0, w, h, new RColor(58, 92, 140, 255), new RColor(18, 24, 38, 255));

    /// <summary>
    /// The menu is assigned inside the scene's callback, so it is set only once LoadSceneNow has
    /// run it; without a menu the scene stays empty and null comes back. The reset clears input
    /// left by an earlier test, and the fixed clock keeps runs alike.
    /// </summary>
    private static (EngineRuntime rt, MenuSample? menu) World(bool withMenu = true)
    {
        InputFeed.Reset();
        var rt = new EngineRuntime(new ManualClock(new DateTime(2026, 1, 1))) { rethrowExceptions = true };
        rt.AddSystem(new UISystem());
        MenuSample? menu = null;
        rt.SetBuildList([new SceneDefinition("Menu", _ => menu = withMenu ? MenuSample.Build() : null)]);
        rt.LoadSceneNow(0);
        return (rt, menu);
    }

    private static Vector2 Centre(Component c) => UIQuery.CanvasCenter(c);

    [WindowFact]
    public void The_menu_draws_panel_buttons_states_gauge_slider_and_text()
    {
        RaylibThread.Run(() =>
        {
            var (rt, m) = World();
            var menu = m!;
            // The mouse rests on the garage button, so it shows its highlighted tint.
            InputFeed.BeginFrame();
            // 150 right of the centre is still inside the button, whose half width is 210, and
            // well away from the pixel sampled at -170.
            InputFeed.SetMouse(Centre(menu.garage) + new Vector2(150f, 0f), false);
            rt.Tick(1f / 60f);
            var renderer = new UiRenderer(Raylib.GetFontDefault());
            // At this size one canvas unit is one pixel, so canvas positions can index the shot
            // directly.
            using var shot = Snapshot.Take(1280, 720, () => { Backdrop(1280, 720); renderer.Draw(); });
            var path = shot.Save("ui-menu.png");
            Assert.True(File.Exists(path));

            var side = new Vector2(-170f, 0f); // left part of each button, clear of its label
            Assert.True(Snapshot.Near(Rl(MenuSample.Play), shot.At(Centre(menu.play) + side), 3));
            Assert.True(Snapshot.Near(Rl(UiColors.Multiply(MenuSample.Garage, menu.garage.highlightedColor)), shot.At(Centre(menu.garage) + side), 3));
            // Shows that the highlight tint changes the colour at all; with a white tint the check
            // above would pass without proving anything.
            Assert.False(Snapshot.Near(Rl(MenuSample.Garage), shot.At(Centre(menu.garage) + side), 3));
            Assert.True(Snapshot.Near(Rl(MenuSample.Settings), shot.At(Centre(menu.settings) + side), 3));
            // Disabled: colour times the disabled tint, its alpha blended over the panel beneath.
            var panelPixel = shot.At(Centre(menu.locked) + new Vector2(0f, 52f));
            // The panel was sampled 52 below the button's centre, past its half height of 34 and
            // its shadow's offset of 5, so that pixel is bare panel.
            var expected = Over(UiColors.Multiply(MenuSample.Locked, menu.locked.disabledColor), panelPixel);
            Assert.True(Snapshot.Near(expected, shot.At(Centre(menu.locked) + side), 4), $"{shot.At(Centre(menu.locked) + side)} vs {expected}");

            // The gauge is filled 72 % clockwise from the top: the ring shows cyan at 3 and 6 o'clock, not at 10.
            var g = Centre(menu.gauge);
            // Degrees run clockwise from 12 o'clock, with the cosine negated because y points
            // down: 90 gives (106, 0). 106 is midway between the ring's radii, 92 and 120.
            Vector2 OnRing(float clockDegrees) => g + 106f * new Vector2(MathF.Sin(clockDegrees * MathF.PI / 180f), -MathF.Cos(clockDegrees * MathF.PI / 180f));
            Assert.True(Snapshot.Near(Rl(MenuSample.Cyan), shot.At(OnRing(90f)), 3));
            Assert.True(Snapshot.Near(Rl(MenuSample.Cyan), shot.At(OnRing(180f)), 3));
            // 0.72 of a turn is 259.2 degrees, so 250 is just inside the fill and 300 is past its
            // end.
            Assert.True(Snapshot.Near(Rl(MenuSample.Cyan), shot.At(OnRing(250f)), 3));
            Assert.True(Snapshot.Near(Rl(MenuSample.Track), shot.At(OnRing(300f)), 3));

            // The slider at 0.6: the fill reaches past the middle of the track, not to 80 %.
            var track = menu.volume.GetComponent<RectTransform>()!.CanvasRect;
            // PointAt takes fractions of the rect. The handle is 30 wide on a track of 240, so at
            // 0.6 it covers about 0.54 to 0.66, and both samples stay clear of it.
            Assert.True(Snapshot.Near(Rl(MenuSample.Play), shot.At(track.PointAt(new(0.3f, 0.5f))), 3));
            Assert.True(Snapshot.Near(Rl(MenuSample.Track), shot.At(track.PointAt(new(0.85f, 0.5f))), 3));

            // The title's white letters sit inside its box, centred: ink in the middle, none at the far ends.
            var t = menu.title.rectTransform.CanvasRect;
            // Skips 100 at each side of the 480 wide box and counts near-white pixels in the
            // middle 280.
            Assert.True(shot.Count((int)t.X + 100, (int)t.Y, (int)t.XMax - 100, (int)t.YMax, new RColor(255, 255, 255, 255), 30) > 400);
            Assert.Equal(0, shot.Count((int)t.X, (int)t.Y, (int)t.X + 40, (int)t.YMax, new RColor(255, 255, 255, 255), 30));
        });
    }

    [WindowFact]
    public void A_square_window_fits_the_layout_to_its_width_and_keeps_corner_widgets_in_the_corner()
    {
        RaylibThread.Run(() =>
        {
            var (rt, m) = World();
            var menu = m!;
            rt.Tick(1f / 60f);
            var renderer = new UiRenderer(Raylib.GetFontDefault());
            using var shot = Snapshot.Take(1000, 1000, () => { Raylib.ClearBackground(new RColor(0, 0, 0, 255)); renderer.Draw(); });
            shot.Save("ui-menu-1000x1000.png");
            // Width is the tighter fit: 1000/1280 = 0.78, against 1000/720 = 1.39 for the height.
            const float s = 1000f / 1280f;
            // FromCanvas goes by the static Screen size, so that is set to the shot's size for
            // this one conversion and then put back. The play button's top should land at 500 -
            // 110 × 0.78125, about 414 pixels.
            Screen.width = Screen.height = 1000;
            var playAt = Screen.FromCanvas(Centre(menu.play) + new Vector2(-170f, 0f));
            Screen.width = 1280;
            Screen.height = 720;
            // The centred panel (560 tall) sits on the window's middle line, its play button 170 below its top.
            Assert.Equal(500f + (170f - 280f) * s, playAt.Y - 34f * s, 1);
            Assert.True(Snapshot.Near(Rl(MenuSample.Play), shot.At(playAt), 3));
            // The cash pill is anchored top right: its coin shows 32 + 210 - 30 and 28 + 26 in from that corner.
            var coinAt = new Vector2(1000f - 212f * s, 54f * s);
            Assert.True(Snapshot.Near(Rl(MenuSample.Rgb(0xFFC83D)), shot.At(coinAt), 6), $"{shot.At(coinAt)}");
        });
    }

    [WindowFact]
    public void Labels_align_inside_their_rect_and_a_turned_bar_draws_turned()
    {
        RaylibThread.Run(() =>
        {
            var (rt, _) = World(withMenu: false);
            var canvas = new GameObject("Test").AddComponent<Canvas>();
            canvas.sortingOrder = 10;
            var white = new RColor(255, 255, 255, 255);
            TextAnchor[] anchors = [TextAnchor.UpperLeft, TextAnchor.MiddleCenter, TextAnchor.LowerRight];
            // Rows are 130 apart and 110 tall, each a black box with its label in the same rect. A
            // zero pivot makes the offset the rect's top left corner, which Ink counts from.
            for (int i = 0; i < anchors.Length; i++)
            {
                MenuSample.Box(canvas, "Back" + i, Vector2.Zero, new(40f, 40f + 130f * i), new(600f, 110f), Color.black, null)
                    .rectTransform.pivot = Vector2.Zero;
                var label = MenuSample.Label(canvas, "L" + i, "ABC", 40, Vector2.Zero, new(40f, 40f + 130f * i), new(600f, 110f), Color.white);
                label.rectTransform.pivot = Vector2.Zero;
                label.alignment = anchors[i];
            }
            // Centred at (640 + 300, 360). Unturned it would cover x 790 to 1090; turned it covers
            // x 925 to 955 and y 210 to 510.
            var bar = MenuSample.Box(canvas, "Bar", new(.5f, .5f), new(300f, 0f), new(300f, 30f), Color.white, null);
            bar.transform.localRotation = Rotations.Euler(0f, 0f, 90f);
            rt.Tick(1f / 60f);
            var renderer = new UiRenderer(Raylib.GetFontDefault());
            using var shot = Snapshot.Take(1280, 720, () => { Raylib.ClearBackground(new RColor(0, 0, 0, 255)); renderer.Draw(); });
            shot.Save("ui-align.png");

            // Counts near-white pixels in a region given relative to the row's top left corner.
            int Ink(int row, int x0, int x1, int y0, int y1) => shot.Count(40 + x0, 40 + 130 * row + y0, 40 + x1, 40 + 130 * row + y1, white, 30);
            // Each row is checked for ink where its anchor puts the text and for none well away
            // from it. The bands left unchecked between, such as x 120 to 200 here, allow for the
            // font's exact width.
            Assert.True(Ink(0, 0, 120, 0, 55) > 50);
            Assert.Equal(0, Ink(0, 200, 600, 0, 110));
            Assert.Equal(0, Ink(0, 0, 600, 60, 110));
            Assert.True(Ink(1, 240, 360, 25, 85) > 50);
            Assert.Equal(0, Ink(1, 0, 220, 0, 110) + Ink(1, 380, 600, 0, 110));
            Assert.True(Ink(2, 480, 600, 55, 110) > 50);
            Assert.Equal(0, Ink(2, 0, 400, 0, 110));

            // Bar turned a quarter: it now stands upright at x = 940.
            Assert.True(Snapshot.Near(white, shot.At(940, 360 - 120), 3));
            // This point is 120 to the side, white only if the bar were still lying flat; the one
            // above it is white only if the bar stands.
            Assert.False(Snapshot.Near(white, shot.At(940 + 120, 360), 3));
        });
    }
}
