using Emberwing.Engine;
using Emberwing.Game.Content;
using Emberwing.Game.Content.Ads;
using Emberwing.Sdk.Lantern;
using Emberwing.Sdk.Velmo;

namespace Emberwing.Game.Ads;

/// <summary>
/// The ad object that every scene carries: the controller, the secondary network's manager and its two placements
/// on one object, with the settings of the run. A watched rewarded ad pays; after a close every full-window ad that
/// was used up is replaced by a new one, so ads keep coming, and one still loaded is kept.
/// </summary>
public static class AdObject
{
    public const string Name = "adObject";

    public static SceneObject Create(World world)
    {
        var settings = AdSettings.For(world);
        var primary = LanternAds.For(world);
        primary.Behaviour = settings.Primary;
        primary.Creatives = HouseAds.All;
        var secondary = VelmoAds.For(world);
        secondary.Behaviour = settings.Secondary;
        secondary.Creatives = HouseAds.All;

        var ads = world.Create(Name);
        var controller = ads.Add(new AdController
        {
            Test = settings.Test,
            Andriod_Banner_ID = settings.AndroidBannerId,
            Andriod_Intertisial_ID = settings.AndroidInterstitialId,
            Andriod_Rewarded_ID = settings.AndroidRewardedId,
            Andriod_VelmoAD_ID = settings.SecondaryGameId,
            IOS_Banner_ID = settings.IosBannerId,
            IOS_Intertisial_ID = settings.IosInterstitialId,
            IOS_Rewarded_ID = settings.IosRewardedId,
            IOS_VelmoAD_ID = settings.SecondaryGameId,
            BannerType = settings.BannerType,
            BannerPosition = settings.BannerPosition,
            BannerPositionRec = settings.RectanglePosition,
        });
        controller.OnUserEarnedRewardEvent.Add(controller.OnRewardVideoCompleted);
        controller.OnAdClosedEvent.Add(controller.RequestAndLoadSpentAds);
        ads.Add(new AdManagerVelmo { Andriod_VelmoAD_ID = settings.SecondaryGameId, IOS_VelmoAD_ID = settings.SecondaryGameId, test = settings.SecondaryTest });
        ads.Add<VelmoInterstitialAdScript>();
        ads.Add<VelmoRewardedAdScript>();
        ads.Add<AudioSource>();
        ads.Add(new AdCardSounds { opened = Sounds.AdOpen, rewarded = Sounds.Coin, closed = Sounds.AdClose });
        return ads;
    }
}
