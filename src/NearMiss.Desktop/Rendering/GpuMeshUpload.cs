/*
 * Copies an engine mesh's channels and indices into unmanaged arrays, hands them to raylib and
 * frees the CPU side again. A mesh that fits in one piece goes straight to UploadPiece with every
 * vertex picked in order; a larger one is first split greedily, in triangle order, by
 * UploadInPieces. Nothing is kept between calls: the caller owns the returned pieces and must
 * unload them.
 */
using System.Numerics;
using Raylib_cs;
using EngineMesh = NearMiss.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace NearMiss.Desktop.Rendering;

/// <summary>
/// Turns an engine mesh into GPU meshes. Raylib indexes with 16 bits, so a larger mesh is cut into pieces
/// of at most 65,536 vertices, whole triangles each.
/// </summary>
internal static unsafe class GpuMeshUpload
{
    private const int PieceVertices = EngineMesh.MaxShortIndexVertices;

    public static RlMesh[] Upload(EngineMesh mesh)
    {
        // Checked before anything is allocated, so a rejected mesh leaves no unmanaged memory
        // behind.
        if (!mesh.IsValid(out var problem))
            throw new InvalidOperationException($"mesh '{mesh.name}' cannot be drawn: {problem}");
        if (mesh.vertexCount <= PieceVertices)
        {
            var all = new int[mesh.vertexCount];
            for (var i = 0; i < all.Length; i++)
                all[i] = i;
            return [UploadPiece(mesh, all, mesh.triangles)];
        }
        return UploadInPieces(mesh);
    }

    private static RlMesh[] UploadInPieces(EngineMesh mesh)
    {
        var pieces = new List<RlMesh>();
        // Maps a source vertex to its place in the current piece, -1 while it has none; used is
        // the reverse, so used[remap[s]] == s. Triangles (10, 11, 12) and (12, 11, 13) give used
        // 10, 11, 12, 13 and indices 0, 1, 2, 2, 1, 3.
        var remap = new int[mesh.vertexCount];
        Array.Fill(remap, -1);
        var used = new List<int>();
        var indices = new List<int>();
        var tris = mesh.triangles;
        for (var t = 0; t < tris.Length; t += 3)
        {
            // Assumes three new vertices, so a triangle is never split: at 65,534 used the piece
            // closes, even if this triangle would only reuse vertices.
            if (used.Count + 3 > PieceVertices)
                Flush();
            for (var k = 0; k < 3; k++)
            {
                var source = tris[t + k];
                if (remap[source] < 0)
                {
                    remap[source] = used.Count;
                    used.Add(source);
                }
                indices.Add(remap[source]);
            }
        }
        Flush();
        return [.. pieces];

        void Flush()
        {
            if (indices.Count == 0)
                return;
            pieces.Add(UploadPiece(mesh, [.. used], [.. indices]));
            // Only the entries this piece touched are reset. A vertex shared with a later piece is
            // then copied again there.
            foreach (var v in used)
                remap[v] = -1;
            used.Clear();
            indices.Clear();
        }
    }

    /// <summary><paramref name="vertices"/> picks source vertices; <paramref name="indices"/> index into that pick.</summary>
    private static RlMesh UploadPiece(EngineMesh mesh, int[] vertices, int[] indices)
    {
        var gpu = new RlMesh(vertices.Length, indices.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocIndices();
        // Missing channels get plain defaults, so every vertex array has all four attributes bound.
        var hasNormals = mesh.normals.Length == mesh.vertexCount;
        // A channel of any other length is ignored whole, which keeps the lookups by source index
        // in range.
        var hasUv = mesh.uv.Length == mesh.vertexCount;
        var hasColors = mesh.colors.Length == mesh.vertexCount;
        for (var i = 0; i < vertices.Length; i++)
        {
            var s = vertices[i];
            var p = mesh.vertices[s];
            var n = hasNormals ? mesh.normals[s] : Vector3.UnitY;
            var uv = hasUv ? mesh.uv[s] : Vector2.Zero;
            var c = hasColors ? mesh.colors[s] : NearMiss.Engine.Color.white;
            gpu.Vertices[3 * i] = p.X;
            gpu.Vertices[3 * i + 1] = p.Y;
            gpu.Vertices[3 * i + 2] = p.Z;
            gpu.Normals[3 * i] = n.X;
            gpu.Normals[3 * i + 1] = n.Y;
            gpu.Normals[3 * i + 2] = n.Z;
            gpu.TexCoords[2 * i] = uv.X;
            gpu.TexCoords[2 * i + 1] = uv.Y;
            gpu.Colors[4 * i] = c.r8;
            gpu.Colors[4 * i + 1] = c.g8;
            gpu.Colors[4 * i + 2] = c.b8;
            gpu.Colors[4 * i + 3] = c.a8;
        }
        // With at most 65,536 vertices in a piece, the highest local index is 65,535 and still
        // fits a ushort.
        for (var i = 0; i < indices.Length; i++)
            gpu.Indices[i] = (ushort)indices[i];
        Raylib.UploadMesh(ref gpu, false);
        // The GPU holds the data now and we draw from the buffers, so the CPU copies can go.
        FreeAndClear(ref gpu.Vertices);
        FreeAndClear(ref gpu.Normals);
        FreeAndClear(ref gpu.TexCoords);
        FreeAndClear(ref gpu.Colors);
        FreeAndClear(ref gpu.Indices);
        return gpu;
    }

    /// <summary>
    /// Nulling matters because UnloadMesh later frees these same arrays, and a stale pointer would
    /// be freed twice.
    /// </summary>
    private static void FreeAndClear<T>(ref T* pointer) where T : unmanaged
    {
        if (pointer == null)
            return;
        Raylib.MemFree(pointer);
        pointer = null;
    }
}
