using Emberwing.Engine;
using Emberwing.Game.Level;
using Emberwing.Sdk.Lantern;
using Platform = Emberwing.Engine.Platform;

namespace Emberwing.Game.Ads;

/// <summary>
/// The one entry point through which the menu and the levels ask for ads. It lives on the ad object, which is
/// kept across scene loads; the copy that a later load brings along removes itself. It drives ad SDK A and hands
/// a request to the secondary network when A's ad is not loaded. No operation reports a result.
/// </summary>
public class AdController : Component
{
    public const string RequestKeyword = "velmo-ads-sample";

    public enum BannerAdType { Banner = 0, SmartBanner = 1, Leaderboard = 2, IABBanner = 3, MediumRectangle = 4 }

    public enum BannerAdPosition { Top = 0, Bottom = 1, Center = 2, TopRight = 3, TopLeft = 4, BottomRight = 5, BottomLeft = 6, Custom = 7 }

    public enum BannerAdPositionRec { Top = 0, Bottom = 1, Center = 2, TopRight = 3, TopLeft = 4, BottomRight = 5, BottomLeft = 6, Custom = 7 }

    /// <summary>The controller of the surviving ad object.</summary>
    public static AdController? instance;
    /// <summary>True once ad SDK A has finished initialising; never false again in a run.</summary>
    public static bool initialized;
    public static bool showAds;

    public bool Test;
    public string Andriod_App_ID = "";
    public string Andriod_Banner_ID = "";
    public string Andriod_Intertisial_ID = "";
    public string Andriod_Rewarded_ID = "";
    public string Andriod_VelmoAD_ID = "";
    public string IOS_App_ID = "";
    public string IOS_Banner_ID = "";
    public string IOS_Intertisial_ID = "";
    public string IOS_Rewarded_ID = "";
    public string IOS_VelmoAD_ID = "";
    public BannerAdType BannerType;
    public BannerAdPosition BannerPosition;
    public BannerAdPositionRec BannerPositionRec;

    public List<Action> OnAdLoadedEvent = [];
    public List<Action> OnAdFailedToLoadEvent = [];
    public List<Action> OnAdOpeningEvent = [];
    public List<Action> OnAdFailedToShowEvent = [];
    public List<Action> OnUserEarnedRewardEvent = [];
    public List<Action> OnAdClosedEvent = [];

    LanternBanner? bannerView;
    LanternBanner? bannerViewRec;
    LanternInterstitial? interstitialAd;
    LanternRewarded? rewardedAd;

    LanternAds Network => LanternAds.For(World);
    bool Reachable => World.Services.Device.IsNetworkReachable;

    protected override void OnCreated()
    {
        // A controller left behind by an earlier world (tests make many) does not count as the first one.
        if (instance != null && instance.World == World && instance.Object.Exists)
        {
            Object.SetActive(false);
            World.Remove(Object);
            return;
        }
        if (instance?.World != World) (initialized, showAds) = (false, false);
        instance = this;
        World.Keep(Object);
    }

    protected override void OnStarted()
    {
        if (!Reachable) return;
        var network = Network;
        network.Initialize(status => HandleInitCompleteAction(network, status));
    }

    // Called on the SDK's thread: the work is handed to the main thread.
    void HandleInitCompleteAction(LanternAds network, LanternStatus status) => network.RunOnMainThread(() =>
    {
        initialized = true;
        RequestBannerAd();
        RequestRecBannerAd();
        bannerViewRec?.Hide();
        RequestAndLoadInterstitialAd();
        RequestAndLoadRewardedAd();
    });

    // ---- banners ----

    public void RequestBannerAd() => bannerView = RequestBanner(bannerView, SizeOf(BannerType), (int)BannerPosition, "the banner");

    public void RequestRecBannerAd() => bannerViewRec = RequestBanner(bannerViewRec, LanternSize.MediumRectangle, (int)BannerPositionRec, "the rectangle banner");

    public void showbanner()
    {
        if (Reachable) bannerView?.Show();
    }

    public void HideBannerAd() => bannerView?.Hide();

    public void DestroyBannerAd()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    public void ShowRecBanner()
    {
        if (Reachable) bannerViewRec?.Show();
    }

    public void HideRecBannerAd() => bannerViewRec?.Hide();

    public void DestroyRecBannerAd()
    {
        bannerViewRec?.Destroy();
        bannerViewRec = null;
    }

    // ---- interstitial ----

    public void RequestAndLoadInterstitialAd()
    {
        var unit = UnitId(Andriod_Intertisial_ID, IOS_Intertisial_ID, LanternTestUnits.AndroidInterstitial, LanternTestUnits.IosInterstitial);
        interstitialAd?.Destroy();
        var ad = new LanternInterstitial(Network, unit);
        ad.Loaded += () => Raise(OnAdLoadedEvent);
        ad.LoadFailed += _ => Raise(OnAdFailedToLoadEvent);
        ad.Opening += () => Raise(OnAdOpeningEvent);
        ad.Closed += () => Raise(OnAdClosedEvent);
        interstitialAd = ad;
        ad.Load(CreateAdRequest());
    }

    public void ShowInterstitialAd()
    {
        if (!Reachable || interstitialAd == null) return;
        if (interstitialAd.IsLoaded) interstitialAd.Show();
        else Get<AdManagerVelmo>()?.showInterstitialAd();
    }

    public void ShowInterstitialAdVelmo()
    {
        if (Reachable) Get<AdManagerVelmo>()?.showInterstitialAd();
    }

    public void ShowInterstitialAdVelmoPriority() => ShowInterstitialAdVelmo();

    public void DestroyInterstitialAd()
    {
        interstitialAd?.Destroy();
        interstitialAd = null;
    }

    // ---- rewarded ----

    /// <summary>A new rewarded ad takes the place of the last one, which the SDK has no way to destroy.</summary>
    public void RequestAndLoadRewardedAd()
    {
        var unit = UnitId(Andriod_Rewarded_ID, IOS_Rewarded_ID, LanternTestUnits.AndroidRewarded, LanternTestUnits.IosRewarded);
        var ad = new LanternRewarded(Network, unit);
        ad.Loaded += () => Raise(OnAdLoadedEvent);
        ad.LoadFailed += _ => Raise(OnAdFailedToLoadEvent);
        ad.Opening += () => Raise(OnAdOpeningEvent);
        ad.ShowFailed += _ => Raise(OnAdFailedToShowEvent);
        ad.Closed += () => Raise(OnAdClosedEvent);
        ad.EarnedReward += _ => Raise(OnUserEarnedRewardEvent);
        rewardedAd = ad;
        ad.Load(CreateAdRequest());
    }

    public void ShowRewardedAd()
    {
        if (!Reachable || rewardedAd == null) return;
        if (rewardedAd.IsLoaded) rewardedAd.Show();
        else Get<AdManagerVelmo>()?.showRewardedAd();
    }

    /// <summary><see cref="ShowRewardedAd"/> would show an ad now, of either network; without one the player is told so.</summary>
    public bool RewardedAdReady => Reachable && rewardedAd != null && (rewardedAd.IsLoaded || Get<AdManagerVelmo>()?.RewardedReady == true);

    /// <summary>After a close: a new interstitial or rewarded ad only where the last one is used up; one loaded or loading stays.</summary>
    public void RequestAndLoadSpentAds()
    {
        if (interstitialAd?.NeedsLoad ?? true) RequestAndLoadInterstitialAd();
        if (rewardedAd?.NeedsLoad ?? true) RequestAndLoadRewardedAd();
    }

    /// <summary>In a level the level's reward is paid again; in the menu 50 gems are added and shown.</summary>
    public void OnRewardVideoCompleted()
    {
        if (World.Scenes.ActiveIndex != 0)
        {
            World.Find<gameplay>()?.doubleReward();
            return;
        }
        PayOutsideLevel(World);
    }

    /// <summary>A rewarded ad watched outside a level: 50 gems, shown at once on the gem label.</summary>
    internal static void PayOutsideLevel(World world)
    {
        world.Store.AddGems(GemFlows.RewardedAdOutsideLevel);
        world.Find<Store.gems>()?.UpdateSCore();
    }

    public void GivenRewardVelmo() => OnRewardVideoCompleted();

    // ---- helpers ----

    LanternRequest CreateAdRequest() => LanternRequest.WithKeywords(RequestKeyword);

    LanternBanner? RequestBanner(LanternBanner? old, LanternSize size, int position, string what)
    {
        var unit = UnitId(Andriod_Banner_ID, IOS_Banner_ID, LanternTestUnits.AndroidBanner, LanternTestUnits.IosBanner);
        old?.Destroy();
        if (SpotOf(position) is not { } spot)
        {
            World.Log.Info($"ads: {what} has the position Custom, so no banner view is made");
            return null;
        }
        var view = new LanternBanner(Network, unit, size, spot);
        view.Loaded += () => Raise(OnAdLoadedEvent);
        view.LoadFailed += _ => Raise(OnAdFailedToLoadEvent);
        view.Opening += () => Raise(OnAdOpeningEvent);
        view.Closed += () => Raise(OnAdClosedEvent);
        view.Load(CreateAdRequest());
        return view;
    }

    string UnitId(string android, string ios, string testAndroid, string testIos) => World.Services.Device.Platform switch
    {
        Platform.Android => Test ? testAndroid : android,
        Platform.IPhone => Test ? testIos : ios,
        _ => "",
    };

    static LanternSize SizeOf(BannerAdType type) => type switch
    {
        BannerAdType.SmartBanner => LanternSize.FullWidthStrip,
        BannerAdType.Leaderboard => LanternSize.Leaderboard,
        BannerAdType.IABBanner => LanternSize.Wide,
        BannerAdType.MediumRectangle => LanternSize.MediumRectangle,
        _ => LanternSize.Standard,
    };

    // By meaning, not by number: the two enumerations put right before left, the SDK does not.
    static LanternSpot? SpotOf(int position) => position switch
    {
        0 => LanternSpot.Top,
        1 => LanternSpot.Bottom,
        2 => LanternSpot.Centre,
        3 => LanternSpot.TopRight,
        4 => LanternSpot.TopLeft,
        5 => LanternSpot.BottomRight,
        6 => LanternSpot.BottomLeft,
        _ => null,
    };

    static void Raise(List<Action> listeners)
    {
        for (var i = 0; i < listeners.Count; i++) listeners[i]();
    }
}
