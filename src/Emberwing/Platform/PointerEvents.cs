using System.Numerics;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>
/// The window's left-button presses and releases in the order they came, heard from the window system itself:
/// the window library only keeps the button's state, so a click pressed and released between two frames leaves
/// no trace in it. Where no way to hear them is found, none come, and the input reads the state alone.
/// </summary>
static unsafe class PointerEvents
{
    const int Capacity = 64;

    static readonly (bool Down, Vector2? At)[] Heard = new (bool, Vector2?)[Capacity];
    static int count;

    /// <summary>Starts listening to the window just opened; false where this system offers no way.</summary>
    public static bool Listen()
    {
        count = 0;
        if (OperatingSystem.IsLinux()) return X11PointerHook.Install();
        if (OperatingSystem.IsWindows()) return WindowsPointerHook.Install((nint)Raylib.GetWindowHandle());
        return OperatingSystem.IsMacOS() && MacPointerHook.Install((nint)Raylib.GetWindowHandle());
    }

    /// <summary>The events heard since the last call, oldest first; only valid until the next.</summary>
    public static ReadOnlySpan<(bool Down, Vector2? At)> Take()
    {
        var heard = Heard.AsSpan(0, count);
        count = 0;
        return heard;
    }

    /// <summary>Called by the hooks on the main thread, while the window library reads its events; the point where the system says it.</summary>
    internal static void Add(bool down, Vector2? at)
    {
        // More than a frame can hold only happens in a stall; the button's state still comes right after.
        if (count < Capacity) Heard[count++] = (down, at);
    }
}
