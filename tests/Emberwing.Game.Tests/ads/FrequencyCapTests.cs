/*
 * Tests the two limits on interstitials, which each network keeps for itself: a delay before the
 * first one and an interval between one and the next. Start tunes one network and empties the
 * other, then hands back the matching AdController call. The remaining tests cover what a
 * held-back request leads to: the primary passes it on to the secondary, the secondary reports it
 * as not ready and keeps its ad, and rewarded ads stay outside the limits.
 */
using Emberwing.Game.Ads;
using Emberwing.Game.Tests.Support;
using Emberwing.Sdk.Ads;
using Emberwing.Sdk.Lantern;
using Emberwing.Sdk.Velmo;

namespace Emberwing.Game.Tests.Ads;

public class FrequencyCapTests
{
    const string Primary = "primary", Secondary = "secondary";

    /// <summary>The network under test with the cap given, and the other one with nothing to fill in.</summary>
    static (LevelRun Run, AdNetwork Network, Action AskForInterstitial) Start(string network, float first, float between)
    {
        var run = LevelRun.Start();
        AdNetwork primary = LanternAds.For(run.World), secondary = VelmoAds.For(run.World);
        // Puts the network under test first, so the lines below need no branch of their own.
        var (tested, other) = network == Primary ? (primary, secondary) : (secondary, primary);
        tested.Behaviour = tested.Behaviour with { FirstInterstitialSeconds = first, InterstitialMinSeconds = between, InterstitialCloseDelay = 0.5f };
        // A held-back primary request goes on to the secondary network, so the other network is
        // left with no interstitial that could open in its place.
        other.Behaviour = other.Behaviour with { InterstitialFill = 0 };
        var controller = AdController.instance!;
        return (run, tested, network == Primary ? controller.ShowInterstitialAd : controller.ShowInterstitialAdVelmo);
    }

    [Theory]
    [InlineData(Primary, 5, 10, "no yes no yes")]
    [InlineData(Secondary, 5, 10, "no yes no yes")]
    [InlineData(Primary, 0, 10, "yes no no yes")]
    [InlineData(Secondary, 5, 0, "no yes yes yes")]
    [InlineData(Primary, 0, 0, "yes yes yes yes")]
    [InlineData(Secondary, 0, 0, "yes yes yes yes")]
    public void Each_network_shows_no_interstitial_before_its_first_delay_nor_within_its_interval_and_0_is_no_cap(string network, float first, float between, string shown)
    {
        var (run, ads, ask) = Start(network, first, between);
        var answers = new List<string>();
        // Seconds on the world's real clock. With 5 and 10: 3 is before the first delay, 6 shows,
        // 12 is 6 seconds after that showing and refused, 16.5 is 10.5 after it and shows. With 0
        // and 10, 3 shows, 6 and 12 are too soon, and 16.5 shows.
        foreach (var at in new[] { 3, 6, 12, 16.5 })
        {
            // Runs only the time still missing, because starting the level and dismissing an ad
            // may already have used some.
            run.Seconds(at - run.World.Time.RealNow);
            ask();
            answers.Add(ads.Showing != null ? "yes" : "no");
            AdSteps.Dismiss(run.Host);
        }

        Assert.Equal(shown, string.Join(' ', answers));
    }

    [Fact]
    public void A_capped_primary_interstitial_is_answered_as_one_not_loaded_and_the_secondary_network_is_asked()
    {
        var run = LevelRun.Start();
        // Lifts the first delay on the secondary network alone; the primary keeps its default and
        // has to refuse.
        VelmoAds.For(run.World).Behaviour = NetworkBehaviour.Default with { FirstInterstitialSeconds = 0 };
        AdSteps.UntilLoaded(run.Host);
        AdController.instance!.ShowInterstitialAd();

        Assert.Null(LanternAds.For(run.World).Showing);
        Assert.False(AdSteps.Showing(run.World)!.Rewarded);
        Assert.Equal(1, run.World.Log.Count("showInterstitialAd"));
    }

    [Fact]
    public void Held_back_by_the_cap_the_secondary_placement_keeps_its_ad_and_says_why_it_is_not_ready()
    {
        var run = LevelRun.Start();
        AdSteps.UntilLoaded(run.Host);
        AdController.instance!.ShowInterstitialAdVelmo();
        run.Frame();

        Assert.Null(AdSteps.Showing(run.World));
        Assert.Equal(1, run.World.Log.Count("Error showing Ad Unit video: NotReady - the placement is not ready: the interstitial cap holds it back"));
        // No frame runs between lifting the delay and asking again, so the ad shown is the one
        // loaded earlier and the refusal did not use it up.
        VelmoAds.For(run.World).Behaviour = NetworkBehaviour.Default with { FirstInterstitialSeconds = 0 };
        AdController.instance.ShowInterstitialAdVelmo();
        Assert.NotNull(AdSteps.Showing(run.World));
    }

    [Fact]
    public void Rewarded_ads_are_never_capped_and_do_not_start_the_interstitial_interval()
    {
        var run = LevelRun.Start();
        var primary = LanternAds.For(run.World);
        primary.Behaviour = NetworkBehaviour.Default with { RewardedSeconds = 1 };
        AdSteps.UntilLoaded(run.Host);
        AdController.instance!.ShowRewardedAd();
        Assert.True(primary.Showing?.Rewarded);
        AdSteps.WatchToTheEnd(run.Host);

        // Lifts the first delay but leaves the interval at its default. If the rewarded ad had
        // started that interval, this request would be refused.
        primary.Behaviour = primary.Behaviour with { FirstInterstitialSeconds = 0 };
        AdController.instance.ShowInterstitialAd();
        // Assert.False also fails on null, so this requires an ad to be open as well as not
        // rewarded.
        Assert.False(primary.Showing?.Rewarded);
    }
}
