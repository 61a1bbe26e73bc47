using Emberwing.Engine;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>
/// Keeps a window in the background from drawing its paused picture at full rate: behind other windows it draws a
/// few frames a second and minimised none, while it looks for the focus every few milliseconds, so that the moment
/// the player comes back it runs at full rate again.
/// </summary>
sealed class BackgroundPacing
{
    const double BackgroundFrameSeconds = 0.25;
    const int LookMilliseconds = 15;

    double lastFrame;

    /// <summary>Returns when the next frame is due: at once in the foreground, and always in replays, which play whatever the window does.</summary>
    public void Wait(DesktopDevice device, World world)
    {
        while (device.FollowsFocus && !Raylib.WindowShouldClose() && !world.QuitRequested && (Raylib.IsWindowMinimized() ||
            !device.HasFocus && !Raylib.IsWindowFocused() && Raylib.GetTime() - lastFrame < BackgroundFrameSeconds))
        {
            Thread.Sleep(LookMilliseconds);
            // Only the window's events: the frame reads the input that came when it runs.
            Raylib.PollInputEvents();
        }
        lastFrame = Raylib.GetTime();
    }
}
