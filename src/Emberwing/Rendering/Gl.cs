using System.Runtime.InteropServices;

namespace Emberwing.App;

/// <summary>The two OpenGL calls that raylib does not pass on: the renderer's name, and waiting for drawing to finish.</summary>
static unsafe class Gl
{
    const uint Renderer = 0x1F01;
    public const string Unknown = "unknown";

    static readonly nint Library = Load();
    static readonly nint FinishCall = Function("glFinish") ?? 0;

    /// <summary>The OpenGL renderer's own name, or "unknown"; needs the window's context.</summary>
    public static string RendererName()
    {
        if (Function("glGetString") is not { } getString) return Unknown;
        var name = ((delegate* unmanaged<uint, byte*>)getString)(Renderer);
        return name == null ? Unknown : Marshal.PtrToStringUTF8((nint)name) ?? Unknown;
    }

    /// <summary>Waits until every command given so far is drawn: a software renderer draws them only when asked to.</summary>
    public static void Finish()
    {
        if (FinishCall != 0) ((delegate* unmanaged<void>)FinishCall)();
    }

    static nint? Function(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var f) ? f : null;

    static nint Load()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var gl) ? gl : 0;
    }
}
