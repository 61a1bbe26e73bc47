using System.Runtime.InteropServices;

namespace Emberwing.App;

/// <summary>
/// Whether there is a display the window can be drawn on, asked before the window library is: on Linux it stops the
/// process outright when the X server is gone or has no OpenGL.
/// </summary>
public static unsafe class DisplayCheck
{
    /// <summary>Null when the window can open; else what is missing, in words.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display to open a window on (DISPLAY is not set)"
                : "the window needs an X display, and this Wayland session has none (DISPLAY is not set; is XWayland off?)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "the X11 library libX11.so.6 is missing";
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var connection = open(null);
        if (connection == 0) return $"no X server answers on the display {display}";
        var problem = !NativeLibrary.TryLoad("libGL.so.1", out var gl) || !NativeLibrary.TryGetExport(gl, "glXQueryExtension", out var query)
            ? "the OpenGL library libGL.so.1 is missing"
            : GlxProblem(query, connection, display);
        // Kept open when all is well: an X server whose last client leaves resets, and in that moment it would
        // turn away the window library, which cannot recover from that.
        if (problem != null || kept != 0) close(connection);
        else kept = connection;
        return problem;
    }

    static nint kept;

    static string? GlxProblem(nint query, nint connection, string display)
    {
        int errorBase, eventBase;
        return ((delegate* unmanaged<nint, int*, int*, int>)query)(connection, &errorBase, &eventBase) == 0
            ? $"the display {display} has no OpenGL (its X server lacks GLX)"
            : null;
    }
}
