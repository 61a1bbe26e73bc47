using Emberwing.Engine;

namespace Emberwing.Game.Ads;

/// <summary>
/// The one entry point through which the menu and the levels ask for ads. It lives on the ad object, which is
/// kept across scene loads; the copy that a later load brings along removes itself. No operation reports a result.
/// </summary>
public class AdController : Component
{
    /// <summary>The controller of the surviving ad object.</summary>
    public static AdController? instance;
    /// <summary>True once ad SDK A has finished initialising; never false again.</summary>
    public static bool initialized;

    protected override void OnCreated()
    {
        // A controller left behind by an earlier world (tests make many) does not count as the first one.
        if (instance != null && instance.World == World && instance.Object.Exists)
        {
            Object.SetActive(false);
            World.Remove(Object);
            return;
        }
        instance = this;
        World.Keep(Object);
    }

    public void ShowInterstitialAd() => Ask(nameof(ShowInterstitialAd));

    public void ShowInterstitialAdVelmo() => Ask(nameof(ShowInterstitialAdVelmo));

    public void ShowRecBanner() => Ask(nameof(ShowRecBanner));

    public void HideRecBannerAd() => Ask(nameof(HideRecBannerAd));

    public void ShowRewardedAd() => Ask(nameof(ShowRewardedAd));

    // The ad networks come later; until then a request only notes that it would have gone out.
    void Ask(string operation)
    {
        if (!World.Services.Device.IsNetworkReachable) return;
        World.Log.Debug($"ad request: {operation}");
    }
}
