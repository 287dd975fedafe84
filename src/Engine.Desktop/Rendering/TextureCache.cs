/*
 * Maps each engine texture to a GL texture and the version it was uploaded from. Get compares
 * versions on each call and replaces a stale upload, so callers should ask again for each use and
 * not keep the id. The cache owns the GL textures until Dispose, which needs the GL context still
 * alive.
 */
using Raylib_cs;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>Uploads engine textures when first used and again after <see cref="Texture2D.Apply"/>.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<Texture2D, (uint Id, int Version)> _textures = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GL texture of <paramref name="texture"/>, or rlgl's white texture for null.</summary>
    public uint Get(Texture2D? texture)
    {
        if (texture == null)
        {
            return Rlgl.GetTextureIdDefault();
        }
        if (_textures.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
        {
            return entry.Id;
        }
        // On a first use the failed lookup leaves the entry at its default, Id 0, so only a stale
        // upload is freed here.
        if (entry.Id != 0)
        {
            Rlgl.UnloadTexture(entry.Id);
        }
        uint id;
        // Pinned so the garbage collector cannot move the pixels while rlgl reads them.
        fixed (byte* data = texture.RawData)
        {
            id = Rlgl.LoadTexture(data, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        bool smooth = texture.FilterMode == FilterMode.Bilinear;
        if (smooth)
        {
            // Bilinear within the nearest mip level: a trilinear blend doubles the fetches on a software rasteriser.
            int mipmaps = 1;
            Rlgl.GenTextureMipmaps(id, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, &mipmaps);
            // The call above writes the level count back: a 256 x 256 texture gets 9. If it stays
            // 1, a mipmap filter has no levels to choose from, so plain linear is used.
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, mipmaps > 1 ? Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        }
        else
        {
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
        }
        int wrap = texture.WrapMode == TextureWrapMode.Repeat ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
        _textures[texture] = (id, texture.Version);
        return id;
    }

    public void Dispose()
    {
        foreach (var (id, _) in _textures.Values)
        {
            Rlgl.UnloadTexture(id);
        }
        _textures.Clear();
    }
}
