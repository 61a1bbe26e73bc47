/*
 * Caches uploaded textures by picture and stamps each with the frame of its last Get. EndFrame
 * advances that clock and now and then sweeps out old entries, so it must be called once per
 * frame. The cache owns the textures: a caller should ask again each frame and not keep one.
 */
using System.Runtime.InteropServices;
using Emberwing.Engine;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>One texture per picture, uploaded the first time it is drawn; textures unused for a while are let go.</summary>
sealed class PictureTextures : IDisposable
{
    /// <summary>
    /// Both the gap between sweeps and the age limit, so a texture goes 601 to 1200 frames after
    /// its last use, depending on where the sweep falls.
    /// </summary>
    const int KeepFrames = 600;

    readonly Dictionary<Picture, (Texture2D Texture, long LastUsed)> textures = [];
    readonly List<Picture> stale = [];
    long frame;

    public Texture2D Get(Picture picture)
    {
        // A reference into the dictionary's own storage, so both writes below land in the entry
        // with one lookup. Nothing may add or remove entries while it is in use.
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(textures, picture, out var known);
        if (!known) entry.Texture = Upload(picture);
        entry.LastUsed = frame;
        return entry.Texture;
    }

    public void EndFrame()
    {
        if (++frame % KeepFrames != 0) return;
        foreach (var (picture, entry) in textures)
            if (frame - entry.LastUsed > KeepFrames) stale.Add(picture);
        foreach (var picture in stale)
        {
            Raylib.UnloadTexture(textures[picture].Texture);
            textures.Remove(picture);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var (_, entry) in textures) Raylib.UnloadTexture(entry.Texture);
        textures.Clear();
    }

    static unsafe Texture2D Upload(Picture picture)
    {
        // The array is pinned only while raylib copies it to the card. The image borrows managed
        // memory, so it must not be unloaded through raylib.
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            // Before the filter, because trilinear filtering blends between mipmap levels and
            // needs them to exist.
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
    }
}
