using System.Numerics;
using Raylib_cs;

namespace NearMiss.Desktop.Rendering;

/// <summary>GL state around raylib's immediate batch for see-through effects: tested against depth, never writing it.</summary>
internal static class BatchState
{
    public static void Begin(BlendMode blend)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(blend);
    }

    public static void End()
    {
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A quad centred on <paramref name="center"/> spanned by half-axes <paramref name="u"/> and <paramref name="v"/>.</summary>
    public static void Quad(Vector3 center, Vector3 u, Vector3 v)
    {
        Vertex(center - u - v, 0f, 0f);
        Vertex(center + u - v, 1f, 0f);
        Vertex(center + u + v, 1f, 1f);
        Vertex(center - u + v, 0f, 1f);
    }

    public static void Vertex(Vector3 p, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
