using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Emberwing.App;

/// <summary>
/// Hears the window's left-button messages on Windows, in order, by putting a window procedure in front of the
/// window library's (the system's way to subclass a window); every message goes on to it as before. Touches come
/// as these messages too.
/// </summary>
static unsafe class WindowsPointerHook
{
    const int WindowProcedure = -4;
    const uint LeftButtonDown = 0x0201, LeftButtonUp = 0x0202;

    static nint windowLibraryProcedure;
    static delegate* unmanaged[Stdcall]<nint, nint, uint, nint, nint, nint> callWindowProc;

    public static bool Install(nint window)
    {
        if (window == 0 || !NativeLibrary.TryLoad("user32.dll", out var user32)) return false;
        // 32-bit Windows has no SetWindowLongPtrW: SetWindowLongW is the same call there.
        var set = (delegate* unmanaged[Stdcall]<nint, int, nint, nint>)NativeLibrary.GetExport(user32,
            Environment.Is64BitProcess ? "SetWindowLongPtrW" : "SetWindowLongW");
        callWindowProc = (delegate* unmanaged[Stdcall]<nint, nint, uint, nint, nint, nint>)NativeLibrary.GetExport(user32, "CallWindowProcW");
        delegate* unmanaged[Stdcall]<nint, uint, nint, nint, nint> procedure = &Procedure;
        var before = set(window, WindowProcedure, (nint)procedure);
        // Heard already: the procedure to hand on to stays the window library's.
        if (before != (nint)procedure) windowLibraryProcedure = before;
        return windowLibraryProcedure != 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    static nint Procedure(nint window, uint message, nint wParam, nint lParam)
    {
        if (message is LeftButtonDown or LeftButtonUp)
            PointerEvents.Add(message == LeftButtonDown, new Vector2((short)(lParam & 0xFFFF), (short)((lParam >> 16) & 0xFFFF)));
        return callWindowProc(windowLibraryProcedure, window, message, wParam, lParam);
    }
}
