/*
 * Holds the GPU copies of engine textures, keyed by object identity, and uploads on demand. Get
 * compares the stored version with the texture's present one; on a mismatch it unloads the old
 * copy before uploading again, so callers should ask again for each use rather than keep the
 * returned handle. Release drops one entry and Dispose all of them.
 */
using NearMiss.Engine;
using Raylib_cs;
using EngineTexture = NearMiss.Engine.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace NearMiss.Desktop.Rendering;

/// <summary>Uploads each engine texture once and again only when its version moves.</summary>
public sealed unsafe class GpuTextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, (int version, RlTexture texture)> _uploaded = new(ReferenceEqualityComparer.Instance);

    public int count => _uploaded.Count;

    public RlTexture Get(EngineTexture texture)
    {
        if (_uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.version == texture.version)
                return entry.texture;
            Raylib.UnloadTexture(entry.texture);
        }
        var uploaded = Upload(texture);
        _uploaded[texture] = (texture.version, uploaded);
        return uploaded;
    }

    public void Release(EngineTexture texture)
    {
        if (_uploaded.Remove(texture, out var entry))
            Raylib.UnloadTexture(entry.texture);
    }

    public void Dispose()
    {
        foreach (var (_, entry) in _uploaded)
            Raylib.UnloadTexture(entry.texture);
        _uploaded.Clear();
    }

    private static RlTexture Upload(EngineTexture source)
    {
        var pixels = source.pixels;
        // The buffer comes from raylib's allocator because UnloadImage frees it with the matching
        // call. Four bytes a pixel: a 4 by 4 texture takes 64.
        var image = new Raylib_cs.Image
        {
            Width = source.width,
            Height = source.height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
            Data = Raylib.MemAlloc((uint)(pixels.Length * 4)),
        };
        var bytes = (byte*)image.Data;
        for (var i = 0; i < pixels.Length; i++)
        {
            bytes[4 * i] = pixels[i].r8;
            bytes[4 * i + 1] = pixels[i].g8;
            bytes[4 * i + 2] = pixels[i].b8;
            bytes[4 * i + 3] = pixels[i].a8;
        }
        // Row 0 of the engine texture is its bottom; GL takes the first row uploaded as v = 0, so it matches.
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Must come before the filter is set: this updates the texture's mipmap count, which
        // SetTextureFilter reads to decide whether minification may use the mipmaps. Point
        // textures stay at their single level.
        if (source.filterMode != FilterMode.Point)
            Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, source.filterMode switch
        {
            FilterMode.Point => TextureFilter.Point,
            FilterMode.Bilinear => TextureFilter.Bilinear,
            _ => TextureFilter.Trilinear,
        });
        Raylib.SetTextureWrap(texture, source.wrapMode == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        return texture;
    }
}
