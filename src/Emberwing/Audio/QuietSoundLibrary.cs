using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Emberwing.App;

/// <summary>
/// Without a sound card, the Linux sound library prints dozens of lines while the device is looked for. The game
/// log already says in one line that there is no sound, so its complaints are dropped.
/// </summary>
static unsafe class QuietSoundLibrary
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // The library calls this with more arguments after the format; they are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
