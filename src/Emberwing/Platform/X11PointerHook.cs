using System.Numerics;
using System.Runtime.InteropServices;

namespace Emberwing.App;

/// <summary>
/// Hears the window's button events on X11 as the X library takes them off the wire, in order, through the library's
/// own hook for converting events (XESetWireToEvent) on the window library's connection, which is the one its
/// OpenGL context is current on. Every event goes on to the window library as before.
/// </summary>
static unsafe class X11PointerHook
{
    const int ButtonPress = 4, ButtonRelease = 5;
    const int LeftButton = 1;
    // XButtonEvent on 64-bit Linux: x and y, then state and button.
    const int XOffset = 64, YOffset = 68, ButtonOffset = 84;

    // The X library's own converters, which every event still goes through; it has one for every core event.
    static delegate* unmanaged<nint, byte*, byte*, int> convertPress, convertRelease;

    public static bool Install()
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var current)) return false;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryGetExport(x11, "XESetWireToEvent", out var setHook)) return false;
        var display = ((delegate* unmanaged<nint>)current)();
        if (display == 0) return false;
        var set = (delegate* unmanaged<nint, int, delegate* unmanaged<nint, byte*, byte*, int>, delegate* unmanaged<nint, byte*, byte*, int>>)setHook;
        delegate* unmanaged<nint, byte*, byte*, int> hook = &Convert;
        var press = set(display, ButtonPress, hook);
        var release = set(display, ButtonRelease, hook);
        // Heard already: the converters to hand on to stay the library's own.
        if ((nint)press == (nint)hook) return true;
        convertPress = press;
        convertRelease = release;
        return true;
    }

    [UnmanagedCallersOnly]
    static int Convert(nint display, byte* xEvent, byte* wire)
    {
        var press = (wire[0] & 0x7F) == ButtonPress;
        var converted = (press ? convertPress : convertRelease)(display, xEvent, wire);
        if (converted != 0 && *(uint*)(xEvent + ButtonOffset) == LeftButton)
            PointerEvents.Add(press, new Vector2(*(int*)(xEvent + XOffset), *(int*)(xEvent + YOffset)));
        return converted;
    }
}
