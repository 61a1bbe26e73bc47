/*
 * Reads the drawn frame back, resizes it to a multiple of the screen size, encodes it in memory
 * and writes the bytes to the request's path, logging a failed encoding or a file error instead of
 * throwing it.
 */
using Emberwing.Engine;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>Saves the framebuffer as a PNG, scaled up for super-sampling.</summary>
static class ScreenCapture
{
    public static unsafe void Write(ScreenCaptureRequest request, int screenWidth, int screenHeight, Log log)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var width = screenWidth * request.SuperSample;
            var height = screenHeight * request.SuperSample;
            // A high-density framebuffer can already exceed the screen size, so the image's own
            // pixels decide: 1280 by 720 at SuperSample 2 needs 2560 by 1440.
            if (image.Width != width || image.Height != height) Raylib.ImageResize(&image, width, height);
            var size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png == null)
            {
                log.Error($"could not encode the screenshot {request.Path}");
                return;
            }
            try
            {
                var folder = Path.GetDirectoryName(Path.GetFullPath(request.Path));
                if (folder != null) Directory.CreateDirectory(folder);
                File.WriteAllBytes(request.Path, new ReadOnlySpan<byte>(png, size));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"could not write the screenshot {request.Path}: {e.Message}");
            }
            finally
            {
                // Native memory the garbage collector does not track, so it is released even when
                // the write throws.
                Raylib.MemFree(png);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
