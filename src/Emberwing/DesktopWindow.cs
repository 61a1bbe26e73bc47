using Emberwing.Engine;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>Opens the game's window with the graphics settings, choosing anti-aliasing for the renderer found.</summary>
public static class DesktopWindow
{
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "gdi generic"];

    /// <summary>Opens the window hidden, for the caller to place and show; false when there is no OpenGL 3.3 display.</summary>
    internal static bool Open(int width, int height, GraphicsSettings settings, Log log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | (settings.Vsync ? ConfigFlags.VSyncHint : 0);
        if (settings.Antialiasing == Antialiasing.On) flags |= ConfigFlags.Msaa4xHint;
        // Which renderer serves the window is known only once it is open: "auto" opens it hidden without
        // anti-aliasing and opens it again with it only on a graphics chip.
        var probing = settings.Antialiasing == Antialiasing.Auto;
        flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, "Emberwing");
        if (!Raylib.IsWindowReady()) return false;
        var renderer = Gl.RendererName();
        var software = IsSoftware(renderer);
        if (probing && !software)
        {
            Raylib.CloseWindow();
            Raylib.SetConfigFlags(flags | ConfigFlags.Msaa4xHint);
            Raylib.InitWindow(width, height, "Emberwing");
            if (!Raylib.IsWindowReady()) return false;
        }
        var antialiased = settings.Antialiasing == Antialiasing.On || (probing && !software);
        log.Info($"renderer: {renderer}{(software ? " (software)" : "")}; anti-aliasing {(antialiased ? "4x" : "off")}, vsync {(settings.Vsync ? "on" : "off")}");
        return true;
    }

    /// <summary>Whether the renderer draws on the processor; one that cannot be named counts as such, to be safe.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer == Gl.Unknown || Array.Exists(SoftwareRenderers, s => renderer.Contains(s, StringComparison.OrdinalIgnoreCase));
}
