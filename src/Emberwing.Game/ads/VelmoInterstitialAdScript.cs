/*
 * Passes load and show requests for one placement to VelmoAds, naming itself as listener, and
 * turns the answers into the static isReady flag. AdManagerVelmo calls LoadAd again once the
 * network has started, and ShowAd when an interstitial is wanted.
 */
using Emberwing.Engine;
using Emberwing.Sdk.Velmo;

namespace Emberwing.Game.Ads;

/// <summary>The secondary network's interstitial placement: loads when created, shows on request, loads again after every showing.</summary>
public class VelmoInterstitialAdScript : Component, IVelmoLoadListener, IVelmoShowListener
{
    public string _androidAdUnitId = "Interstitial_Android";
    public string _iOsAdUnitId = "Interstitial_iOS";
    public string _adUnitId = "";

    /// <summary>
    /// Static, so it outlives the component; AdManagerVelmo clears it when it takes over in another
    /// world.
    /// </summary>
    public static bool isReady;

    protected override void OnCreated()
    {
        _adUnitId = VelmoAds.Interstitial;
        LoadAd();
    }

    public void LoadAd()
    {
        World.Log.Info("Loading Ad: " + _adUnitId);
        VelmoAds.For(World).Load(_adUnitId, this);
    }

    public void ShowAd()
    {
        World.Log.Info("Showing Ad: " + _adUnitId);
        VelmoAds.For(World).Show(_adUnitId, this);
        // Cleared whatever the show's outcome; only a later PlacementLoaded for this placement
        // sets it again.
        isReady = false;
    }

    public void PlacementLoaded(string placementId)
    {
        World.Log.Info("loaded Ad Unit: " + placementId);
        if (placementId == _adUnitId) isReady = true;
    }

    public void PlacementLoadFailed(string placementId, VelmoLoadError error, string message) =>
        World.Log.Info("Error loading Ad Unit: " + placementId + " - " + error + " - " + message);

    public void ShowFailed(string placementId, VelmoShowError error, string message) =>
        World.Log.Info("Error showing Ad Unit " + placementId + ": " + error + " - " + message);

    public void ShowStarted(string placementId) { }

    public void ShowClicked(string placementId) { }

    public void ShowCompleted(string placementId, VelmoCompletion completion)
    {
        // The completion is not looked at, so a skipped showing loads the next ad as a watched one
        // does.
        if (placementId == _adUnitId) LoadAd();
    }
}
