using Emberwing.Engine;

namespace Emberwing.App;

/// <summary>Draws the overlays (the ad networks' banners and full-window ads) last, over everything else in the window.</summary>
sealed class OverlayRenderer(CanvasRenderer canvas)
{
    public void Draw(World world)
    {
        foreach (ref readonly var c in world.Services.Overlays.Drawing.Commands) canvas.Draw(in c);
    }
}
