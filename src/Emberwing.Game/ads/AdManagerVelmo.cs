using Emberwing.Engine;
using Emberwing.Game.Level;
using Emberwing.Sdk.Velmo;

namespace Emberwing.Game.Ads;

/// <summary>
/// Drives ad SDK B, the secondary network: initialises it, shows its two placements when the ad controller asks,
/// and pays for a watched rewarded ad. It shares the ad object with the controller and the two placements.
/// </summary>
public class AdManagerVelmo : Component, IVelmoStartListener
{
    /// <summary>The game identifier that ad SDK B gave this game; passed on every platform.</summary>
    public string Andriod_VelmoAD_ID = "";
    public string IOS_VelmoAD_ID = "";
    public bool test;
    public bool initialized;

    public static AdManagerVelmo? Instance;

    protected override void OnCreated()
    {
        if (Instance != null && Instance.World == World && Instance.Object.Exists)
        {
            Object.SetActive(false);
            World.Remove(Object);
            return;
        }
        if (Instance?.World != World) VelmoInterstitialAdScript.isReady = VelmoRewardedAdScript.isReady = false;
        Instance = this;
        World.Keep(Object);
    }

    protected override void OnStarted()
    {
        if (World.Services.Device.IsNetworkReachable) VelmoAds.For(World).Initialize(Andriod_VelmoAD_ID, test, this);
    }

    public void StartCompleted()
    {
        Get<VelmoRewardedAdScript>()?.LoadAd();
        Get<VelmoInterstitialAdScript>()?.LoadAd();
        initialized = true;
        World.Log.Info("initialized");
    }

    public void StartFailed(VelmoStartError error, string message) { }

    public void showInterstitialAd()
    {
        World.Log.Info(nameof(showInterstitialAd));
        Get<VelmoInterstitialAdScript>()?.ShowAd();
    }

    public void showRewardedAd()
    {
        World.Log.Info(nameof(showRewardedAd));
        Get<VelmoRewardedAdScript>()?.ShowAd();
    }

    /// <summary>The network has a rewarded ad that <see cref="showRewardedAd"/> would show now.</summary>
    public bool RewardedReady => VelmoAds.For(World).IsReady(VelmoAds.Rewarded);

    /// <summary>In a level the level's reward is paid again; anywhere else 50 gems are added and shown.</summary>
    public void GiveReward()
    {
        if (World.Find<gameplay>() is { } level)
        {
            level.doubleReward();
            return;
        }
        AdController.PayOutsideLevel(World);
    }
}
