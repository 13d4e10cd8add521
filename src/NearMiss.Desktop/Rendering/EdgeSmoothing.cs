using System.Numerics;
using Raylib_cs;

namespace NearMiss.Desktop.Rendering;

/// <summary>
/// Smooths the world's edges at the quality levels that ask for it: the world is drawn into a texture the
/// size of the window, which then goes to the screen through <see cref="EdgeSmoothingShaderSource"/>.
/// Multisampling would have to be chosen before the window opens and costs software GL every frame even
/// while switched off, so this filter stands in for it. Nothing is loaded until the first smoothed frame.
/// </summary>
public sealed class EdgeSmoothing : IDisposable
{
    private RenderTexture2D _target;
    private Shader _marking;
    private Shader _smoothing;
    private bool _capturing;
    private bool _unavailable;

    /// <summary>
    /// Sends the drawing that follows into the texture, made again whenever the window's size has changed.
    /// Returns false, leaving the drawing on screen, while the window has no area (minimised).
    /// </summary>
    public bool Begin()
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (width <= 0 || height <= 0 || _unavailable) return false;
        if (_smoothing.Id == 0)
        {
            _marking = Load(null, EdgeSmoothingShaderSource.Marking);
            _smoothing = Load(EdgeSmoothingShaderSource.SmoothingVertex, EdgeSmoothingShaderSource.Smoothing);
            if (_marking.Id == 0 || _smoothing.Id == 0)
            {
                // A driver that refuses the filter still plays the game, only with hard edges.
                Debug.LogWarning("Edge smoothing is not available on this graphics driver; high quality draws without it.");
                Dispose();
                _unavailable = true;
                return false;
            }
        }
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            // The filter reads between pixels, and near the border must not wrap round to the far side.
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        }
        Raylib.BeginTextureMode(_target);
        _capturing = true;
        return true;
    }

    /// <summary>Puts the captured picture on the screen through the filter, upright and pixel for pixel.</summary>
    public void End()
    {
        if (!_capturing) return;
        _capturing = false;
        Raylib.EndTextureMode();
        // Every pixel is written opaque: blending would only make software GL read the screen first.
        Rlgl.DisableColorBlend();
        // The screen's depth buffer is free here (the world went into the texture); it carries the edge marks
        // from the copy to the smoothing pass, which then shades nothing but edges.
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        DrawThrough(_marking);
        Rlgl.DisableDepthMask();
        DrawThrough(_smoothing);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
    }

    private void DrawThrough(Shader shader)
    {
        var texture = _target.Texture;
        Raylib.BeginShaderMode(shader);
        // Render textures are stored bottom-up; a negative height reads them top-down.
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
    }

    private static Shader Load(string? vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // raylib answers a shader that did not compile with its default one.
        return shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault() ? default : shader;
    }

    /// <summary>Lets go of the window-sized texture once smoothing is switched off: it is as big as the screen.</summary>
    public void ReleaseTexture()
    {
        if (_target.Id == 0 || _capturing) return;
        Raylib.UnloadRenderTexture(_target);
        _target = default;
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        if (_marking.Id != 0) Raylib.UnloadShader(_marking);
        if (_smoothing.Id != 0) Raylib.UnloadShader(_smoothing);
        _target = default;
        _marking = default;
        _smoothing = default;
    }
}
