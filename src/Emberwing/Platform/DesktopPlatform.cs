using Emberwing.Engine;

namespace Emberwing.App;

/// <summary>Connects the world's input and device services to the window.</summary>
static class DesktopPlatform
{
    public static void Install(World world, InputSetup input)
    {
        input.Connect(world, new DesktopInput());
        Device(world).FollowsFocus = !input.Replaying;
        BeginFrame(world);
    }

    /// <summary>Before a frame: the window's size and mode as they are now.</summary>
    public static void BeginFrame(World world) => Device(world).Refresh();

    /// <summary>After a frame is drawn: the screenshots it asked for.</summary>
    public static void EndFrame(World world) => Device(world).WritePendingCaptures();

    static DesktopDevice Device(World world) => (DesktopDevice)world.Services.Device;
}
