using System.ComponentModel;
using System.Diagnostics;
using Emberwing.Engine;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>The device in a window: the real network check, the window's size and mode, the browser, the framebuffer.</summary>
public sealed class DesktopDevice : Device
{
    readonly List<ScreenCaptureRequest> pending = [];
    bool focusedOnce;
    WindowState windowed = new(WindowPlacement.DefaultWidth, WindowPlacement.DefaultHeight, false);

    /// <summary>Off in replays, which play the same game whatever the window does.</summary>
    public bool FollowsFocus { get; set; } = true;

    public override bool IsNetworkReachable => !Offline && NetworkReachability.HasOperationalInterface();

    /// <summary>Reads the window back into the device; the host calls it at the start of every frame.</summary>
    internal void Refresh()
    {
        ScreenWidth = Raylib.GetScreenWidth();
        ScreenHeight = Raylib.GetScreenHeight();
        IsFullScreen = Raylib.IsWindowFullscreen();
        var monitor = Raylib.GetCurrentMonitor();
        DisplayWidth = Raylib.GetMonitorWidth(monitor);
        DisplayHeight = Raylib.GetMonitorHeight(monitor);
        // A window that has not had the focus yet is still opening, not in the background.
        var focused = Raylib.IsWindowFocused();
        focusedOnce |= focused;
        var inFront = !FollowsFocus || focused || !focusedOnce;
        if (inFront != HasFocus) World.Log.Info(inFront ? "window in the foreground again" : "window in the background");
        HasFocus = inFront;
    }

    /// <summary>Places the hidden new window as chosen, shows it, and fills the screen when asked.</summary>
    internal void Open(WindowState state)
    {
        Raylib.SetWindowSize(state.Width, state.Height);
        if (state.Position is { } p) Raylib.SetWindowPosition(p.X, p.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        windowed = WindowedNow();
        Refresh();
        if (state.FullScreen) SetResolution(DisplayWidth, DisplayHeight, fullScreen: true);
    }

    /// <summary>
    /// The window to keep: its windowed size and place, also while it fills the screen; nothing while it is
    /// minimised, when the system reports no real place.
    /// </summary>
    internal WindowState? Keep() =>
        Raylib.IsWindowMinimized() ? null : Raylib.IsWindowFullscreen() ? windowed with { FullScreen = true } : WindowedNow();

    /// <summary>F11: the display's full resolution, or back to the window it came from.</summary>
    internal void ToggleFullScreen()
    {
        if (Raylib.IsWindowFullscreen()) SetResolution(windowed.Width, windowed.Height, fullScreen: false);
        else SetResolution(DisplayWidth, DisplayHeight, fullScreen: true);
    }

    internal static List<Display> Displays()
    {
        var displays = new List<Display>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            displays.Add(new Display((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return displays;
    }

    static WindowState WindowedNow()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowState(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false, new WindowPosition((int)at.X, (int)at.Y));
    }

    public override void SetResolution(int width, int height, bool fullScreen)
    {
        if (fullScreen && !Raylib.IsWindowFullscreen()) windowed = WindowedNow();
        if (Raylib.IsWindowFullscreen() && !fullScreen) Raylib.ToggleFullscreen();
        Raylib.SetWindowSize(width, height);
        if (fullScreen && !Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        base.SetResolution(width, height, fullScreen);
    }

    protected override void Launch(Uri link)
    {
        // The link goes to the system's opener as one argument, never through a command shell; only http and
        // https links get here.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { link.AbsoluteUri } };
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception e)
        {
            World.Log.Warn($"could not open {link.AbsoluteUri}: {start.FileName} failed ({e.Message})");
        }
    }

    protected override void Capture(ScreenCaptureRequest request) => pending.Add(request);

    /// <summary>Writes the captures asked for during the frame just drawn.</summary>
    internal void WritePendingCaptures()
    {
        foreach (var request in pending) ScreenCapture.Write(request, ScreenWidth, ScreenHeight, World.Log);
        pending.Clear();
    }
}
