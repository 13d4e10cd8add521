using Raylib_cs;

namespace NearMiss.Desktop;

/// <summary>
/// Sends a fan of points to Raylib's batch as quads with a repeated last corner, the way Raylib's own shapes
/// go, so shapes, textures and glyphs share one draw mode and batch together between texture changes.
/// </summary>
internal static class FanEmitter
{
    /// <param name="uvRect">The layout rectangle a texture spans; points outside it clamp to its edge.</param>
    public static void Draw(ReadOnlySpan<Vector2> local, in Matrix3x2 toCanvas, float scale, Vector2 offset,
        Raylib_cs.Color color, Raylib_cs.Texture2D texture, UIRect uvRect, Rectangle sourceUv)
    {
        int n = local.Length;
        if (n < 3 || color.A == 0) return;
        Rlgl.CheckRenderBatchLimit(4 * (n - 2));
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 1; i < n - 1; i++)
        {
            Vertex(local[0], toCanvas, scale, offset, uvRect, sourceUv);
            Vertex(local[i], toCanvas, scale, offset, uvRect, sourceUv);
            Vertex(local[i + 1], toCanvas, scale, offset, uvRect, sourceUv);
            Vertex(local[i + 1], toCanvas, scale, offset, uvRect, sourceUv);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, in Matrix3x2 toCanvas, float scale, Vector2 offset, UIRect uvRect, Rectangle src)
    {
        float u = uvRect.Width > 0f ? Math.Clamp((p.X - uvRect.X) / uvRect.Width, 0f, 1f) : 0f;
        float v = uvRect.Height > 0f ? Math.Clamp((p.Y - uvRect.Y) / uvRect.Height, 0f, 1f) : 0f;
        Rlgl.TexCoord2f(src.X + u * src.Width, src.Y + v * src.Height);
        var s = Vector2.Transform(p, toCanvas) * scale + offset;
        Rlgl.Vertex2f(s.X, s.Y);
    }
}
