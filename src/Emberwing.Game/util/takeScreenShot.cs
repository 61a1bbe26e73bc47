using System.Globalization;
using Emberwing.Engine;
using Emberwing.Game.Level;

namespace Emberwing.Game.Util;

/// <summary>
/// G turns the window into a phone's portrait screen and saves a numbered picture of it at twice its resolution,
/// "ScreenShot-640X1136-N.png" in the screenshots folder.
/// </summary>
public class takeScreenShot : Component
{
    public const int PortraitWidth = 640;
    public const int PortraitHeight = 1136;
    public const int SuperSample = 2;

    string resolution = "";

    protected override void OnFrame()
    {
        if (!World.Services.Input.WentDown(Key.G)) return;
        World.Services.Device.SetResolution(PortraitWidth, PortraitHeight, fullScreen: false);
        StartRoutine(nameof(Capture), Capture());
    }

    // A window takes its new size when the frame ends: the picture is taken of the next frame, drawn at that size.
    IEnumerator<Wait> Capture()
    {
        yield return Wait.NextFrame;
        var device = World.Services.Device;
        resolution = string.Create(CultureInfo.InvariantCulture, $"{device.ScreenWidth}X{device.ScreenHeight}");
        var store = World.Store;
        var number = store.Read(PrefKeys.Number);
        device.CaptureScreen(string.Create(CultureInfo.InvariantCulture, $"ScreenShot-{resolution}-{number}.png"), SuperSample);
        store.Write(PrefKeys.Number, store.Read(PrefKeys.Number) + 1);
    }
}
