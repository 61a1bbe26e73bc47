/*
 * Turns a watched ad into a payment: ShowAd hands the placement to VelmoAds with this component as
 * listener, and ShowCompleted passes a full viewing to AdManagerVelmo, which picks the reward.
 * Loads are requested on creation, by AdManagerVelmo once the network has started, and after each
 * completed showing.
 */
using Emberwing.Engine;
using Emberwing.Sdk.Velmo;

namespace Emberwing.Game.Ads;

/// <summary>
/// The secondary network's rewarded placement: loads when created and shows on request; a showing watched to its
/// end pays and loads again, a skipped one pays nothing and leaves the placement unloaded.
/// </summary>
public class VelmoRewardedAdScript : Component, IVelmoLoadListener, IVelmoShowListener
{
    public string _androidAdUnitId = "Rewarded_Android";
    public string _iOsAdUnitId = "Rewarded_iOS";
    public string _adUnitId = "";

    public static bool isReady;

    protected override void OnCreated()
    {
        // Must be set before LoadAd, which sends this id; the callbacks compare against it too.
        _adUnitId = VelmoAds.Rewarded;
        LoadAd();
    }

    public void LoadAd()
    {
        World.Log.Info("Loading Ad: " + _adUnitId);
        VelmoAds.For(World).Load(_adUnitId, this);
    }

    public void ShowAd()
    {
        VelmoAds.For(World).Show(_adUnitId, this);
        isReady = false;
    }

    public void PlacementLoaded(string placementId)
    {
        World.Log.Info("Ad Loaded: " + placementId);
        if (placementId == _adUnitId) isReady = true;
    }

    public void PlacementLoadFailed(string placementId, VelmoLoadError error, string message) =>
        World.Log.Info("Error loading Ad Unit " + placementId + ": " + error + " - " + message);

    public void ShowFailed(string placementId, VelmoShowError error, string message) =>
        World.Log.Info("Error showing Ad Unit " + placementId + ": " + error + " - " + message);

    public void ShowStarted(string placementId) { }

    public void ShowClicked(string placementId) { }

    public void ShowCompleted(string placementId, VelmoCompletion completion)
    {
        // Another placement's callback, or any result but Completed, stops here, before both the
        // payment and the reload.
        if (placementId != _adUnitId || completion != VelmoCompletion.Completed) return;
        World.Log.Info("Velmo Ads Rewarded Ad Completed");
        // With no manager the payment is skipped, but the load below still runs.
        AdManagerVelmo.Instance?.GiveReward();
        VelmoAds.For(World).Load(_adUnitId, this);
    }
}
