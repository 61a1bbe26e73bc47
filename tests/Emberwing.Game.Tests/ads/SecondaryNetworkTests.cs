/*
 * Tests the secondary network through AdManagerVelmo and its two placement scripts, one for
 * interstitials and one for rewarded ads. Much of the evidence is counted log lines, so the exact
 * wording of the messages is part of what is tested. Start-up asks each placement to load twice; a
 * finished showing loads again, but a skipped rewarded one does not. Readiness is a static isReady
 * on each script, and some tests compare it with the network's own answer.
 */
using Emberwing.Game.Ads;
using Emberwing.Game.Tests.Frontend;
using Emberwing.Game.Tests.Support;
using Emberwing.Sdk.Ads;
using Emberwing.Sdk.Velmo;

namespace Emberwing.Game.Tests.Ads;

public class SecondaryNetworkTests
{
    static int Lines(LevelRun run, string text) => run.World.Log.Count(text);

    [Fact]
    public void At_start_up_each_placement_is_asked_to_load_twice_and_the_manager_says_initialized()
    {
        var run = LevelRun.Start();
        AdSteps.UntilLoaded(run.Host);

        // These start-up counts are the baseline for later tests, where a third loading line means
        // one reload.
        Assert.Equal((2, 2, 1), (Lines(run, "Loading Ad: video"), Lines(run, "Loading Ad: rewardedVideo"), Lines(run, "initialized")));
        Assert.Equal((2, 2), (Lines(run, "loaded Ad Unit: video"), Lines(run, "Ad Loaded: rewardedVideo")));
        Assert.True(VelmoInterstitialAdScript.isReady && VelmoRewardedAdScript.isReady);
    }

    [Fact]
    public void A_skipped_rewarded_showing_pays_nothing_and_leaves_the_placement_unloaded()
    {
        var run = LevelRun.Start();
        AdSteps.UntilLoaded(run.Host);
        run.Level.clear();
        AdSteps.Dismiss(run.Host);
        // Read after the level is cleared and any ad is dismissed, so the reward for clearing is
        // already in the baseline.
        var gems = run.Store.Read("gems");
        AdManagerVelmo.Instance!.showRewardedAd();
        // Closes the ad before its end, which makes the showing count as skipped.
        Assert.True(AdSteps.Dismiss(run.Host));
        // Gives a late payment or a reload time to happen before both are ruled out.
        run.Seconds(3);

        Assert.Equal(gems, run.Store.Read("gems"));
        Assert.False(VelmoRewardedAdScript.isReady);
        Assert.False(VelmoAds.For(run.World).IsReady("rewardedVideo"));
        Assert.Equal(0, Lines(run, "Velmo Ads Rewarded Ad Completed"));
    }

    [Fact]
    public void A_completed_rewarded_showing_pays_once_and_loads_again_without_a_loading_line()
    {
        var run = LevelRun.Start();
        AdSteps.UntilLoaded(run.Host);
        run.Level.clear();
        AdSteps.Dismiss(run.Host);
        var gems = run.Store.Read("gems");
        AdManagerVelmo.Instance!.showRewardedAd();
        AdSteps.WatchToTheEnd(run.Host);
        run.Seconds(2);

        // The ad pays the level's first reward one more time on top of what clearing already paid.
        Assert.Equal(gems + run.Level.reward[0], run.Store.Read("gems"));
        Assert.Equal(1, Lines(run, "Velmo Ads Rewarded Ad Completed"));
        // Still the two lines from start-up, although the next check finds the placement ready:
        // this reload is not logged as the others are.
        Assert.Equal(2, Lines(run, "Loading Ad: rewardedVideo"));
        Assert.True(VelmoAds.For(run.World).IsReady("rewardedVideo"));
    }

    [Fact]
    public void The_menu_gets_50_gems_from_a_watched_secondary_rewarded_ad()
    {
        // No gems are given at the start, so the 50 read at the end is the payment alone.
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1 });
        AdSteps.UntilLoaded(run.Host);
        AdManagerVelmo.Instance!.showRewardedAd();
        AdSteps.WatchToTheEnd(run.Host);

        Assert.Equal(50, run.Store.Read("gems"));
        Assert.Equal("50", run.Text("gemsText"));
    }

    [Fact]
    public void A_finished_interstitial_showing_loads_the_placement_again()
    {
        var run = LevelRun.Start();
        // Without this the network's cap on interstitials could refuse the showing.
        AdSteps.Uncapped(run.World);
        AdSteps.UntilLoaded(run.Host);
        AdManagerVelmo.Instance!.showInterstitialAd();
        Assert.Equal(1, Lines(run, "Showing Ad: video"));
        Assert.True(AdSteps.Dismiss(run.Host));
        run.Seconds(2);

        // Two loads at start-up plus one after the showing.
        Assert.Equal(3, Lines(run, "Loading Ad: video"));
        Assert.True(VelmoInterstitialAdScript.isReady);
    }

    [Theory]
    [InlineData(VelmoCompletion.Completed)]
    [InlineData(VelmoCompletion.Skipped)]
    [InlineData(VelmoCompletion.Unknown)]
    public void However_an_interstitial_showing_ends_the_placement_loads_again(VelmoCompletion end)
    {
        var run = LevelRun.Start();
        AdSteps.UntilLoaded(run.Host);
        // Calls the listener method directly with no ad open, which lets the test supply any
        // ending, Unknown included. The third loading line must be there at once, with no frame
        // run in between.
        AdManagerVelmo.Instance!.Get<VelmoInterstitialAdScript>()!.ShowCompleted("video", end);

        Assert.Equal(3, Lines(run, "Loading Ad: video"));
    }

    [Fact]
    public void A_rewarded_show_that_fails_is_logged_in_the_placement_s_words_and_no_showing_line_comes_before()
    {
        var run = LevelRun.Start();
        // A ShowFailure of 1 makes the show fail although the placement has loaded.
        VelmoAds.For(run.World).Behaviour = NetworkBehaviour.Default with { ShowFailure = 1 };
        AdSteps.UntilLoaded(run.Host);
        AdManagerVelmo.Instance!.showRewardedAd();
        run.Frame();

        Assert.Equal(1, Lines(run, "Error showing Ad Unit rewardedVideo: Internal - the ad could not be shown"));
        // The rewarded script must not log a showing that failed, unlike the interstitial script,
        // which logs its line even when the network then refuses.
        Assert.Equal(0, Lines(run, "Showing Ad: rewardedVideo"));
    }

    [Fact]
    public void Showing_with_nothing_loaded_still_asks_the_network_and_its_refusal_is_logged()
    {
        var run = LevelRun.Start();
        // Nothing waits for loading here, so the request reaches a placement that has no ad yet.
        AdManagerVelmo.Instance!.showInterstitialAd();
        run.Frames(2);

        Assert.Equal((1, 1), (Lines(run, "showInterstitialAd"), Lines(run, "Showing Ad: video")));
        Assert.False(VelmoInterstitialAdScript.isReady);
        Assert.Equal(1, Lines(run, "Error showing Ad Unit video: NotReady - the placement is not ready"));
    }

    [Fact]
    public void A_loaded_answer_for_another_placement_leaves_isReady_as_it_was()
    {
        var run = LevelRun.Start();
        var placement = AdManagerVelmo.Instance!.Get<VelmoInterstitialAdScript>()!;
        // Hands the interstitial script the other placement's name. The answer is logged with that
        // name, but the flag must not change.
        placement.PlacementLoaded("rewardedVideo");

        Assert.False(VelmoInterstitialAdScript.isReady);
        Assert.Equal(1, Lines(run, "loaded Ad Unit: rewardedVideo"));
    }

    [Fact]
    public void Load_failures_are_logged_in_each_placement_s_own_words()
    {
        var run = LevelRun.Start();
        VelmoAds.For(run.World).Behaviour = NetworkBehaviour.Default with { InterstitialFill = 0, RewardedFill = 0 };
        AdSteps.UntilLoaded(run.Host);

        // Both start-up loads fail, hence two lines each. The two scripts punctuate differently:
        // the interstitial one puts a colon before the placement and a dash after it, the rewarded
        // one a colon after it.
        Assert.Equal(2, Lines(run, "Error loading Ad Unit: video - NoFill - no ad to show for this placement now"));
        Assert.Equal(2, Lines(run, "Error loading Ad Unit rewardedVideo: NoFill - no ad to show for this placement now"));
    }

    [Fact]
    public void A_game_identifier_the_network_does_not_know_fails_the_waiting_loads_and_nothing_is_initialized()
    {
        // The identifier has to be replaced before the manager hands it to the network, which is
        // why it is done through the tune callback and not after Start returns.
        var run = LevelRun.Start(tune: level => level.World.Find<AdManagerVelmo>()!.Andriod_VelmoAD_ID = "not-a-number");
        AdSteps.UntilLoaded(run.Host);

        Assert.Equal(0, Lines(run, "initialized"));
        // One failure, against two when the network starts but has no ad: here a single load was
        // waiting for the start.
        Assert.Equal(1, Lines(run, "Error loading Ad Unit: video - NotInitialized - the network did not start"));
        Assert.False(VelmoInterstitialAdScript.isReady);
    }
}
