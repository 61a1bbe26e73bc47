using System.Runtime.CompilerServices;
using Emberwing.Engine;
using Emberwing.Sdk.Ads;
using Emberwing.Sdk.Velmo;
using static Emberwing.Game.Ads.AdController;

namespace Emberwing.Game.Ads;

/// <summary>
/// The ad object's settings and what the two stand-in networks do, from "ads" in settings.json, read once a run:
/// <code>{"ads": {"test": false, "bannerType": "Banner", "bannerPosition": "Bottom", "rectanglePosition": "BottomLeft",
///   "androidBannerId": "…", "secondaryGameId": "4817263", "rewardedSeconds": 15, "interstitialCloseDelay": 3,
///   "primary": {"bannerFill": 1, "interstitialFill": 1, "rewardedFill": 1, "loadSeconds": 1.5, "showFailure": 0,
///               "interstitialMinSeconds": 90, "firstInterstitialSeconds": 60},
///   "secondary": {"interstitialFill": 1, "rewardedFill": 1, "loadSeconds": 1.5, "showFailure": 0,
///                 "interstitialMinSeconds": 90, "firstInterstitialSeconds": 60}}}</code>
/// The last two are each network's own cap on interstitials, 0 turning it off.
/// </summary>
public sealed record AdSettings
{
    static readonly ConditionalWeakTable<World, AdSettings> ByWorld = [];

    public bool Test { get; init; }
    public string AndroidBannerId { get; init; } = "lantern:emberwing:android:banner";
    public string AndroidInterstitialId { get; init; } = "lantern:emberwing:android:interstitial";
    public string AndroidRewardedId { get; init; } = "lantern:emberwing:android:rewarded";
    public string IosBannerId { get; init; } = "lantern:emberwing:ios:banner";
    public string IosInterstitialId { get; init; } = "lantern:emberwing:ios:interstitial";
    public string IosRewardedId { get; init; } = "lantern:emberwing:ios:rewarded";
    public string SecondaryGameId { get; init; } = "4817263";
    public bool SecondaryTest { get; init; }
    public BannerAdType BannerType { get; init; } = BannerAdType.Banner;
    public BannerAdPosition BannerPosition { get; init; } = BannerAdPosition.Bottom;
    // The bottom-left corner stays clear of the centred break cards and the loading bar.
    public BannerAdPositionRec RectanglePosition { get; init; } = BannerAdPositionRec.BottomLeft;
    public NetworkBehaviour Primary { get; init; } = NetworkBehaviour.Default;
    public NetworkBehaviour Secondary { get; init; } = NetworkBehaviour.Default;

    public static AdSettings For(World world) => ByWorld.GetValue(world, static w => Read(SettingsSection.Read(w, "ads")));

    static AdSettings Read(SettingsSection ads)
    {
        var d = new AdSettings();
        var rewardedSeconds = ads.Number("rewardedSeconds", d.Primary.RewardedSeconds, 1, 120);
        var closeDelay = ads.Number("interstitialCloseDelay", d.Primary.InterstitialCloseDelay, 0, 60);
        NetworkBehaviour Network(string key)
        {
            var n = ads.Part(key);
            var b = NetworkBehaviour.Default;
            return new NetworkBehaviour
            {
                BannerFill = n.Number("bannerFill", b.BannerFill, 0, 1),
                InterstitialFill = n.Number("interstitialFill", b.InterstitialFill, 0, 1),
                RewardedFill = n.Number("rewardedFill", b.RewardedFill, 0, 1),
                LoadSeconds = n.Number("loadSeconds", b.LoadSeconds, 0, 60),
                ShowFailure = n.Number("showFailure", b.ShowFailure, 0, 1),
                InterstitialMinSeconds = n.Number("interstitialMinSeconds", b.InterstitialMinSeconds, 0, 3600),
                FirstInterstitialSeconds = n.Number("firstInterstitialSeconds", b.FirstInterstitialSeconds, 0, 3600),
                RewardedSeconds = rewardedSeconds,
                InterstitialCloseDelay = closeDelay,
            };
        }
        return new AdSettings
        {
            Test = ads.Bool("test", d.Test),
            AndroidBannerId = ads.Text("androidBannerId", d.AndroidBannerId),
            AndroidInterstitialId = ads.Text("androidInterstitialId", d.AndroidInterstitialId),
            AndroidRewardedId = ads.Text("androidRewardedId", d.AndroidRewardedId),
            IosBannerId = ads.Text("iosBannerId", d.IosBannerId),
            IosInterstitialId = ads.Text("iosInterstitialId", d.IosInterstitialId),
            IosRewardedId = ads.Text("iosRewardedId", d.IosRewardedId),
            // An identifier the network refuses would turn it off for the whole run.
            SecondaryGameId = ads.Text("secondaryGameId", d.SecondaryGameId, VelmoAds.IsGameId, "a game identifier (digits only)"),
            SecondaryTest = ads.Bool("secondaryTest", d.SecondaryTest),
            BannerType = ads.Choice("bannerType", d.BannerType),
            BannerPosition = ads.Choice("bannerPosition", d.BannerPosition),
            RectanglePosition = ads.Choice("rectanglePosition", d.RectanglePosition),
            Primary = Network("primary"),
            Secondary = Network("secondary"),
        };
    }
}
