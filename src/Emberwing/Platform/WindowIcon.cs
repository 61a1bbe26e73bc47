using Emberwing.Engine;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>Gives the window and the task bar the game's icon; the window system keeps its own copy.</summary>
static class WindowIcon
{
    public static unsafe void Set(Picture picture)
    {
        fixed (byte* pixels = picture.Pixels)
            Raylib.SetWindowIcon(new Raylib_cs.Image
            {
                Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
    }
}
