using Emberwing.Engine;
using Emberwing.Sdk.Ads;
using Emberwing.Sdk.Lantern;
using Emberwing.Sdk.Velmo;

namespace Emberwing.Game.Tests.Support;

/// <summary>What a player does with the full-window ads of a headless run.</summary>
static class AdSteps
{
    /// <summary>The ad covering the window, from either network.</summary>
    public static FullWindowAd? Showing(World world) => LanternAds.For(world).Showing ?? VelmoAds.For(world).Showing;

    /// <summary>Turns both networks' interstitial caps off, so a break at any moment of a short run gets its ad.</summary>
    public static void Uncapped(World world)
    {
        foreach (var network in new AdNetwork[] { LanternAds.For(world), VelmoAds.For(world) })
            network.Behaviour = network.Behaviour with { InterstitialMinSeconds = 0, FirstInterstitialSeconds = 0 };
    }

    /// <summary>Steps frames until both networks have answered their first loads (init and load of the defaults).</summary>
    public static void UntilLoaded(HeadlessHost host) => host.Seconds(LanternAds.InitSeconds + NetworkBehaviour.Default.LoadSeconds + 0.2);

    /// <summary>Skips the ad that shows, or closes it once it can be closed; false when none shows.</summary>
    public static bool Dismiss(HeadlessHost host)
    {
        host.Frame();
        if (Showing(host.World) is not { } ad) return false;
        if (ad.Rewarded && !ad.CanClose) return host.World.Services.Ui.Click(FullWindowAd.SkipButton);
        while (!ad.CanClose) host.Frame();
        host.Frame();
        return host.World.Services.Ui.Click(FullWindowAd.CloseButton);
    }

    /// <summary>Watches the rewarded ad that shows to its end and closes it.</summary>
    public static void WatchToTheEnd(HeadlessHost host)
    {
        host.Frame();
        var ad = Showing(host.World) ?? throw new InvalidOperationException("no ad shows");
        while (!ad.CanClose) host.Frame();
        host.Frame();
        Assert.True(host.World.Services.Ui.Click(FullWindowAd.CloseButton));
        host.Frames(2);
    }
}
