using System.Runtime.InteropServices;
using Emberwing.Engine;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>
/// Where each picture is drawn from: small ones are placed in the interface's atlas the first time they are
/// drawn and stay; big ones get a texture of their own, let go when unused for a while.
/// </summary>
sealed class PictureTextures(UiAtlas atlas) : IDisposable
{
    const int KeepFrames = 600;

    readonly Dictionary<Picture, AtlasRegion> placed = [];
    readonly Dictionary<Picture, (Texture2D Texture, long LastUsed)> own = [];
    readonly List<Picture> stale = [];
    long frame;

    public AtlasRegion Get(Picture picture)
    {
        if (picture.Width <= UiAtlas.LargestItem && picture.Height <= UiAtlas.LargestItem)
        {
            ref var region = ref CollectionsMarshal.GetValueRefOrAddDefault(placed, picture, out var known);
            if (!known) region = atlas.Add(picture.Pixels, picture.Width, picture.Height, edgesRepeat: true);
            return region;
        }
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(own, picture, out var loaded);
        if (!loaded) entry.Texture = Upload(picture);
        entry.LastUsed = frame;
        return new AtlasRegion(entry.Texture, new Rectangle(0, 0, picture.Width, picture.Height));
    }

    public void EndFrame()
    {
        if (++frame % KeepFrames != 0) return;
        foreach (var (picture, entry) in own)
            if (frame - entry.LastUsed > KeepFrames) stale.Add(picture);
        foreach (var picture in stale)
        {
            Raylib.UnloadTexture(own[picture].Texture);
            own.Remove(picture);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var (_, entry) in own) Raylib.UnloadTexture(entry.Texture);
        own.Clear();
    }

    // Mip levels made on the processor: a software renderer would first compile a program to make them.
    static unsafe Texture2D Upload(Picture picture)
    {
        fixed (byte* pixels = picture.Pixels)
        {
            var image = Raylib.ImageCopy(new Raylib_cs.Image
            {
                Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
            Raylib.ImageMipmaps(&image);
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
    }
}
