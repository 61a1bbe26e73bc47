using Emberwing.Engine;
using Emberwing.Game.Frontend;

namespace Emberwing.Game.Ads;

/// <summary>Breaks ask for an interstitial and the rectangle banner only through this gate.</summary>
public static class AdGate
{
    public static bool IsOpen(World world) => world.Services.Device.IsNetworkReachable && mainMenu.showAds;
}
