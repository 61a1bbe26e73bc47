/*
 * Exercises the ad controller from start to payout: its life across scene loads, its banners, unit
 * identifiers, events, fallback network and rewards. Tests start a level or menu run, wait with
 * AdSteps.UntilLoaded where they need loaded ads, and then call the controller through its static
 * instance. What happened is read from the two simulated networks, the world's log and the gem
 * store. The instance is replaced when another run starts, so a test reads it after starting its
 * own run.
 */
using Emberwing.Engine;
using Emberwing.Game.Ads;
using Emberwing.Game.Tests.Frontend;
using Emberwing.Game.Tests.Support;
using Emberwing.Sdk.Ads;
using Emberwing.Sdk.Lantern;
using static Emberwing.Game.Ads.AdController;

namespace Emberwing.Game.Tests.Ads;

public class AdControllerTests
{
    /// <summary>
    /// The primary network belongs to a world, so it is looked up through the run and not through
    /// the controller.
    /// </summary>
    static LanternAds Primary(LevelRun run) => LanternAds.For(run.World);

    [Fact]
    public void The_first_ad_object_survives_scene_loads_and_later_copies_remove_themselves_keeping_its_ads()
    {
        var run = LevelRun.Start();
        AdSteps.UntilLoaded(run.Host);
        var first = AdController.instance;
        Assert.NotNull(first);
        Assert.True(AdController.initialized);
        // ToArray takes a snapshot, since comparing the live list with itself after the restart
        // would prove nothing.
        var banners = Primary(run).Banners.ToArray();

        run.Level.restart();
        // The frames give the reloaded scene's own ad object time to appear and remove itself.
        run.Frames(2);

        Assert.Same(first, AdController.instance);
        Assert.True(first.Object.Exists);
        Assert.Single(run.World.Objects, o => o.Name == AdObject.Name);
        Assert.True(AdController.initialized);
        Assert.Equal(banners, Primary(run).Banners);
    }

    [Fact]
    public void Each_world_gets_its_own_controller()
    {
        // The first run is kept, so its world can be checked after the second one has taken over
        // the static instance.
        var one = LevelRun.Start();
        var before = AdController.instance;
        LevelRun.Start();

        Assert.NotSame(before, AdController.instance);
        Assert.True(AdController.instance!.Object.ActiveInHierarchy);
        // The second start must not take the first world's ad object away.
        Assert.Single(one.World.Objects, o => o.Name == AdObject.Name);
    }

    [Fact]
    public void Started_without_a_network_nothing_is_initialised_and_shows_do_nothing_after_the_network_returns()
    {
        var run = LevelRun.Start(offline: true);
        AdSteps.UntilLoaded(run.Host);
        // The network returns only after the start was missed, and it must not trigger a late
        // initialisation.
        run.World.Services.Device.Offline = false;
        AdController.instance!.ShowInterstitialAd();
        AdController.instance.ShowRewardedAd();
        run.Seconds(3);

        Assert.False(AdController.initialized);
        Assert.Empty(Primary(run).Banners);
        Assert.Null(AdSteps.Showing(run.World));
        // Not even an attempt is logged, so the call stops before it reaches the point where a
        // show is recorded.
        Assert.False(run.World.Log.Contains("showInterstitialAd"));
    }

    [Fact]
    public void Initialisation_makes_both_banners_and_hides_the_rectangle_until_it_is_asked_for()
    {
        var run = LevelRun.Start();
        AdSteps.UntilLoaded(run.Host);

        var banners = Primary(run).Banners;
        Assert.Equal(2, banners.Count);
        Assert.All(banners, b => Assert.True(b.IsLoaded));
        // Loading and showing are separate steps: both banners are ready here, but neither is
        // visible.
        Assert.DoesNotContain(banners, b => b.Visible);

        AdController.instance!.ShowRecBanner();
        Assert.Equal([LanternSize.MediumRectangle], banners.Where(b => b.Visible).Select(b => b.Size));
    }

    /// <summary>
    /// Expected places are for a window of 1280 by 720 at scale 1. TopRight gives x = 1280 - 728 =
    /// 552, and Bottom gives x = (1280 - 320) / 2 = 480 and y = 720 - 50 = 670. SmartBanner takes
    /// the full width.
    /// </summary>
    [Theory]
    [InlineData(BannerAdType.Leaderboard, BannerAdPosition.TopLeft, 0, 0, 728, 90)]
    [InlineData(BannerAdType.Leaderboard, BannerAdPosition.TopRight, 552, 0, 728, 90)]
    [InlineData(BannerAdType.Banner, BannerAdPosition.Bottom, 480, 670, 320, 50)]
    [InlineData(BannerAdType.IABBanner, BannerAdPosition.BottomRight, 812, 660, 468, 60)]
    [InlineData(BannerAdType.SmartBanner, BannerAdPosition.Top, 0, 0, 1280, 50)]
    [InlineData(BannerAdType.MediumRectangle, BannerAdPosition.Center, 490, 235, 300, 250)]
    public void The_banner_takes_its_size_and_place_from_the_settings(BannerAdType type, BannerAdPosition position, float x, float y, float width, float height)
    {
        var run = LevelRun.Start();
        var controller = AdController.instance!;
        (controller.BannerType, controller.BannerPosition) = (type, position);
        // The settings are read when the banner is requested, so they must be set before this
        // call. The order of the two requests also fixes which banner comes first in the list.
        controller.RequestBannerAd();
        controller.RequestRecBannerAd();

        var (banner, rectangle) = (Primary(run).Banners[0], Primary(run).Banners[1]);
        Assert.Equal(new Rect(x, y, width, height), banner.Place(new(1280, 720), 1));
        // The rectangle has a fixed size and does not follow BannerType.
        Assert.Equal(LanternSize.MediumRectangle, rectangle.Size);
    }

    [Fact]
    public void The_position_Custom_makes_no_banner_view_and_says_so_once()
    {
        var run = LevelRun.Start();
        AdController.instance!.BannerPosition = BannerAdPosition.Custom;
        AdController.instance.RequestBannerAd();
        AdController.instance.showbanner();

        Assert.Empty(Primary(run).Banners);
        // The later showbanner must cope with the absent view and must not log the message again.
        Assert.Equal(1, run.World.Log.Count("ads: the banner has the position Custom, so no banner view is made"));
    }

    public static TheoryData<string, Platform, bool, string> UnitCases()
    {
        var cases = new TheoryData<string, Platform, bool, string>();
        // Three formats with six combinations of platform and Test give 18 cases. On both phone
        // platforms Test replaces the configured identifier with the network's test unit.
        foreach (var (format, android, ios) in new[]
        {
            ("banner", LanternTestUnits.AndroidBanner, LanternTestUnits.IosBanner),
            ("interstitial", LanternTestUnits.AndroidInterstitial, LanternTestUnits.IosInterstitial),
            ("rewarded", LanternTestUnits.AndroidRewarded, LanternTestUnits.IosRewarded),
        })
        {
            cases.Add(format, Platform.Android, false, "android-" + format);
            cases.Add(format, Platform.IPhone, false, "ios-" + format);
            cases.Add(format, Platform.Android, true, android);
            cases.Add(format, Platform.IPhone, true, ios);
            cases.Add(format, Platform.Other, true, "");
            cases.Add(format, Platform.Other, false, "");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(UnitCases))]
    public void The_unit_identifier_follows_the_format_the_platform_and_Test(string format, Platform platform, bool test, string expected)
    {
        var run = LevelRun.Start();
        // Platform, Test and identifiers are set after the start, which works because each request
        // looks them up afresh.
        run.World.Services.Device.Platform = platform;
        var c = AdController.instance!;
        c.Test = test;
        (c.Andriod_Banner_ID, c.Andriod_Intertisial_ID, c.Andriod_Rewarded_ID) = ("android-banner", "android-interstitial", "android-rewarded");
        (c.IOS_Banner_ID, c.IOS_Intertisial_ID, c.IOS_Rewarded_ID) = ("ios-banner", "ios-interstitial", "ios-rewarded");
        // The banner case goes through the rectangle request, so it also shows that the rectangle
        // uses the banner identifier.
        Action request = format switch { "banner" => c.RequestRecBannerAd, "interstitial" => c.RequestAndLoadInterstitialAd, _ => c.RequestAndLoadRewardedAd };
        request();

        Assert.Equal(expected, Primary(run).LastLoad!.Value.UnitId);
        // Single holds because the loads of the start have not been waited for, so this request
        // made the only banner.
        if (format == "banner") Assert.Equal(expected, Primary(run).Banners.Single().UnitId);
    }

    [Theory]
    [InlineData(nameof(AdController.RequestBannerAd))]
    [InlineData(nameof(AdController.RequestRecBannerAd))]
    [InlineData(nameof(AdController.RequestAndLoadInterstitialAd))]
    [InlineData(nameof(AdController.RequestAndLoadRewardedAd))]
    public void Every_load_takes_a_new_request_with_the_one_keyword_and_no_other(string operation)
    {
        var run = LevelRun.Start();
        AdSteps.UntilLoaded(run.Host);
        // The loads of the start have finished, so this is an earlier request to compare the new
        // one with.
        var before = Primary(run).LastLoad!.Value.Request;
        // The method is called by name, so it must stay public and take no parameters.
        typeof(AdController).GetMethod(operation)!.Invoke(AdController.instance, null);
        var request = Primary(run).LastLoad!.Value.Request;

        Assert.NotSame(before, request);
        Assert.Equal(["velmo-ads-sample"], request.Keywords);
    }

    /// <summary>
    /// The numbers are the fill and the show failure. Fill 0 makes the load fail, and nothing can
    /// follow. Show failure 1 lets the ad load but not open, so neither a reward nor a close is
    /// reported.
    /// </summary>
    [Theory]
    [InlineData("banner", 1, 0, "loaded opening closed")]
    [InlineData("rectangle", 1, 0, "loaded opening closed")]
    [InlineData("interstitial", 1, 0, "loaded opening closed")]
    [InlineData("rewarded", 1, 0, "loaded opening earned closed")]
    [InlineData("rewarded", 1, 1, "loaded failedToShow")]
    [InlineData("banner", 0, 0, "failedToLoad")]
    [InlineData("rectangle", 0, 0, "failedToLoad")]
    [InlineData("interstitial", 0, 0, "failedToLoad")]
    [InlineData("rewarded", 0, 0, "failedToLoad")]
    public void Each_event_of_each_primary_ad_raises_its_own_scene_event_once(string format, float fill, float showFailure, string expected)
    {
        var run = LevelRun.Start();
        AdSteps.UntilLoaded(run.Host);
        // The behaviour is changed only after the loads of the start, so it governs just the load
        // requested below. The zero waits let an interstitial show at once, and the rewarded ad is
        // cut to one second.
        Primary(run).Behaviour = NetworkBehaviour.Default with
        {
            BannerFill = fill,
            InterstitialFill = fill,
            RewardedFill = fill,
            ShowFailure = showFailure,
            FirstInterstitialSeconds = 0,
            InterstitialMinSeconds = 0,
            RewardedSeconds = 1,
        };
        var c = AdController.instance!;
        var seen = new List<string>();
        // Each event gets a new list that holds only the test's handler. Setting them here also
        // keeps the loads of the start out of the record.
        c.OnAdLoadedEvent = [() => seen.Add("loaded")];
        c.OnAdFailedToLoadEvent = [() => seen.Add("failedToLoad")];
        c.OnAdOpeningEvent = [() => seen.Add("opening")];
        c.OnAdFailedToShowEvent = [() => seen.Add("failedToShow")];
        c.OnUserEarnedRewardEvent = [() => seen.Add("earned")];
        c.OnAdClosedEvent = [() => seen.Add("closed")];

        Action request = format switch
        {
            "banner" => c.RequestBannerAd,
            "rectangle" => c.RequestRecBannerAd,
            "interstitial" => c.RequestAndLoadInterstitialAd,
            _ => c.RequestAndLoadRewardedAd,
        };
        request();
        // The extra tenth of a second takes the run just past the end of the load.
        run.Seconds(NetworkBehaviour.Default.LoadSeconds + 0.1);
        if (fill > 0) Use(run, format);
        // Leaves time for late or repeated events, which would spoil the exact comparison.
        run.Seconds(1);

        Assert.Equal(expected, string.Join(' ', seen));
    }

    /// <summary>What a player does with each format: taps a banner, sits through an interstitial, watches a rewarded ad.</summary>
    static void Use(LevelRun run, string format)
    {
        var c = AdController.instance!;
        switch (format)
        {
            case "banner" or "rectangle":
                if (format == "banner") c.showbanner();
                else c.ShowRecBanner();
                // The banner needs a frame after it is shown before its element can be clicked.
                run.Frame();
                Assert.True(run.World.Services.Ui.Click(format == "banner" ? "adBanner" : "adRectangle"));
                break;
            case "interstitial":
                c.ShowInterstitialAd();
                Assert.True(AdSteps.Dismiss(run.Host));
                break;
            default:
                c.ShowRewardedAd();
                // When the show fails nothing is on screen, so there is no ad to sit through.
                if (Primary(run).Showing != null) AdSteps.WatchToTheEnd(run.Host);
                break;
        }
    }

    [Fact]
    public void An_interstitial_asked_for_while_the_primary_one_is_loading_comes_from_the_secondary_network()
    {
        var run = LevelRun.Start();
        AdSteps.Uncapped(run.World);
        AdSteps.UntilLoaded(run.Host);
        // A new request starts a new load, and no frame passes before the show. The primary ad is
        // therefore not ready, and the call falls through to the other network.
        AdController.instance!.RequestAndLoadInterstitialAd();
        AdController.instance.ShowInterstitialAd();
        run.Frame();

        Assert.Equal(1, run.World.Log.Count("showInterstitialAd"));
        Assert.NotNull(Sdk.Velmo.VelmoAds.For(run.World).Showing);
        Assert.Null(Primary(run).Showing);
    }

    [Fact]
    public void The_secondary_interstitial_never_shows_the_primary_one_even_when_it_is_loaded()
    {
        var run = LevelRun.Start();
        AdSteps.Uncapped(run.World);
        AdSteps.UntilLoaded(run.Host);
        // The primary interstitial is loaded at this point, so its absence below is due to the
        // method called and not to a missing ad.
        AdController.instance!.ShowInterstitialAdVelmo();
        run.Frame();

        Assert.Null(Primary(run).Showing);
        Assert.NotNull(Sdk.Velmo.VelmoAds.For(run.World).Showing);
    }

    [Fact]
    public void A_closed_interstitial_is_replaced_by_a_new_one_so_the_next_break_has_an_ad_too()
    {
        var run = LevelRun.Start();
        AdSteps.Uncapped(run.World);
        // The first round uses the ad loaded at the start. The second and third can pass only if
        // closing an ad has requested the next one.
        for (var round = 0; round < 3; round++)
        {
            AdSteps.UntilLoaded(run.Host);
            AdController.instance!.ShowInterstitialAd();
            run.Frame();
            Assert.NotNull(Primary(run).Showing);
            Assert.True(AdSteps.Dismiss(run.Host));
        }
    }

    [Fact]
    public void The_menu_reward_adds_exactly_50_gems_and_shows_them()
    {
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1, ["gems"] = 120 });
        AdSteps.UntilLoaded(run.Host);
        run.Press("freeGemsButton");
        AdSteps.WatchToTheEnd(run.Host);

        // 120 + 50 = 170, checked in the store and in the menu's text, since either could be
        // updated without the other.
        Assert.Equal(170, run.Store.Read("gems"));
        Assert.Equal("170", run.Text("gemsText"));
    }

    [Fact]
    public void The_level_reward_pays_the_level_again_through_doubleReward_and_adds_no_50()
    {
        var run = LevelRun.Start();
        AdSteps.UntilLoaded(run.Host);
        run.Level.clear();
        // An interstitial may follow the clear and would cover the reward button, so it is closed
        // first if there is one.
        AdSteps.Dismiss(run.Host);
        // Read after the clear, which has paid the level once already, so that only the ad's
        // payment is measured.
        var afterClear = run.Store.Read("gems");
        run.Press("rewardButton");
        AdSteps.WatchToTheEnd(run.Host);

        // The ad pays reward[0] once more. A further 50 from the menu's reward would break this
        // sum.
        Assert.Equal(afterClear + run.Level.reward[0], run.Store.Read("gems"));
    }

    [Fact]
    public void A_rewarded_ad_closed_early_pays_nothing()
    {
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1, ["gems"] = 120 });
        AdSteps.UntilLoaded(run.Host);
        run.Press("freeGemsButton");
        // Closing the card before its end skips the earned event, and the payment hangs on that
        // event, not on the close.
        Assert.True(AdSteps.Dismiss(run.Host));
        // A second passes before the check, so a delayed payment would be noticed too.
        run.Seconds(1);

        Assert.Equal(120, run.Store.Read("gems"));
    }
}
