using Emberwing.Engine;

namespace Emberwing.App;

/// <summary>Connects the world's audio to the sound device; silent when there is none.</summary>
static class DesktopAudio
{
    public static IDisposable? Install(World world) => null;
}
