using System.Numerics;
using NearMiss.Engine;
using Raylib_cs;
using EngineColor = NearMiss.Engine.Color;

namespace NearMiss.Desktop.Rendering;

/// <summary>
/// The sky as a screen-space gradient drawn before the world: top colour at the top of the screen,
/// horizon colour at the true horizon line (wherever the camera's pitch puts it) and below.
/// </summary>
internal static class SkyBackground
{
    public static void Draw(RenderCamera camera, RenderSettings environment)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var flat = camera.forward with { Y = 0f };
        var horizonY = height;
        if (flat.LengthSquared() > 1e-6f)
        {
            var ahead = camera.position + Vector3.Normalize(flat) * camera.farClipPlane;
            var onScreen = camera.WorldToViewportPoint(ahead);
            horizonY = (int)Math.Clamp((1f - onScreen.Y) * height, 0f, height);
        }
        var top = ToRaylib(environment.skyTopColor);
        var horizon = ToRaylib(environment.skyHorizonColor);
        Raylib.ClearBackground(horizon);
        if (horizonY > 0)
            Raylib.DrawRectangleGradientV(0, 0, width, horizonY, top, horizon);
    }

    internal static Raylib_cs.Color ToRaylib(EngineColor c) => new(c.r8, c.g8, c.b8, c.a8);
}
