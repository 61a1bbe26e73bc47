using System.ComponentModel;
using System.Diagnostics;
using Emberwing.Engine;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>The device in a window: the real network check, the window's size and mode, the browser, the framebuffer.</summary>
public sealed class DesktopDevice : Device
{
    readonly List<ScreenCaptureRequest> pending = [];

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
        var focused = !FollowsFocus || Raylib.IsWindowFocused();
        if (focused != HasFocus) World.Log.Info(focused ? "window in the foreground again" : "window in the background");
        HasFocus = focused;
    }

    public override void SetResolution(int width, int height, bool fullScreen)
    {
        if (Raylib.IsWindowFullscreen() && !fullScreen) Raylib.ToggleFullscreen();
        Raylib.SetWindowSize(width, height);
        if (fullScreen && !Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        base.SetResolution(width, height, fullScreen);
    }

    protected override void Launch(Uri link)
    {
        // The link goes to the opener as one argument, never through a shell.
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(link.AbsoluteUri);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception e)
        {
            World.Log.Warn($"could not open {link.AbsoluteUri}: xdg-open failed ({e.Message})");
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
