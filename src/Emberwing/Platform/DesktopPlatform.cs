using Emberwing.Engine;

namespace Emberwing.App;

/// <summary>Connects the world's input and device services to the window.</summary>
static class DesktopPlatform
{
    public static void Install(World world, InputSetup input)
    {
        input.Connect(world, new DesktopInput());
        world.Services.Input.WindowKeys.Add(Key.F11);
        world.Log.Info(PointerEvents.Listen()
            ? "pointer: every press and release heard from the window system"
            : "pointer: read from the window's state once a frame");
        Device(world).FollowsFocus = !input.Replaying;
        BeginFrame(world);
    }

    /// <summary>Before a frame: the window's size and mode as they are now.</summary>
    public static void BeginFrame(World world) => Device(world).Refresh();

    /// <summary>After a frame is drawn: the screenshots it asked for, and F11 between full screen and the window.</summary>
    public static void EndFrame(World world)
    {
        Device(world).WritePendingCaptures();
        if (world.Services.Input.WentDown(Key.F11)) Device(world).ToggleFullScreen();
    }

    internal static DesktopDevice Device(World world) => (DesktopDevice)world.Services.Device;
}
