using Emberwing.Engine;

namespace Emberwing.Game.Util;

/// <summary>F5 switches between full screen at the display's resolution and a 1280 x 720 window.</summary>
public class FullScreenOption : Component
{
    public const int WindowWidth = 1280;
    public const int WindowHeight = 720;

    // Full screen is the window's business, so F5 works under an ad too.
    protected override void OnCreated() => World.Services.Input.WindowKeys.Add(Key.F5);

    protected override void OnFrame()
    {
        if (!World.Services.Input.WentDown(Key.F5)) return;
        var device = World.Services.Device;
        if (device.IsFullScreen) device.SetResolution(WindowWidth, WindowHeight, fullScreen: false);
        else device.SetResolution(device.DisplayWidth, device.DisplayHeight, fullScreen: true);
    }
}
