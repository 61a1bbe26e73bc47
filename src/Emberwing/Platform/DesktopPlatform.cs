using Emberwing.Engine;

namespace Emberwing.App;

/// <summary>Connects the world's input and device services to the window.</summary>
static class DesktopPlatform
{
    public static void Install(World world, Options options) { }
}
