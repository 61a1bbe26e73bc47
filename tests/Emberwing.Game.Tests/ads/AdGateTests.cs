/*
 * Checks when a level may show ads: at a pause, clear or fail, and at the reward button, with and
 * without a network. Tests start a run online or offline, trigger the break and look at the notice
 * panel, the ad on screen and the rectangle banner at set moments. The order in time matters,
 * since the notice and the interstitial come first and the banner follows later.
 */
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Ads;

public class AdGateTests
{
    [Fact]
    public void A_pause_online_shows_the_ad_notice_for_two_real_seconds_and_the_secondary_interstitial_over_it()
    {
        var run = LevelRun.Start();
        AdSteps.Uncapped(run.World);
        AdSteps.UntilLoaded(run.Host);
        run.Press("pauseButton");
        Assert.True(run.Shows("loadingAdPanel"));
        // The request is logged during the press itself, while the ad is looked for only after the
        // next frame.
        Assert.Equal(1, run.World.Log.Count("showInterstitialAd"));

        run.Frame();
        Assert.Equal("video", Game.Ads.AdManagerVelmo.Instance!.Get<Game.Ads.VelmoInterstitialAdScript>()!._adUnitId);
        Assert.NotNull(AdSteps.Showing(run.World));
        run.Seconds(2);
        Assert.False(run.Shows("loadingAdPanel"));
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("clear")]
    [InlineData("fail")]
    public void Online_every_break_shows_the_ad_notice_an_interstitial_and_a_real_second_later_the_rectangle_banner(string operation)
    {
        var run = LevelRun.Start();
        AdSteps.Uncapped(run.World);
        AdSteps.UntilLoaded(run.Host);
        // The three breaks are invoked by name on the level, so one test body covers them. The
        // names must match public methods without parameters.
        typeof(Game.Level.gameplay).GetMethod(operation)!.Invoke(run.Level, null);
        run.Frame();
        var rectangle = Sdk.Lantern.LanternAds.For(run.World).Banners.Single(b => b.Size == Sdk.Lantern.LanternSize.MediumRectangle);
        // The state right after the break is kept, so the test can show that the banner was still
        // hidden while the notice and the interstitial were already up.
        var before = (run.Shows("loadingAdPanel"), AdSteps.Showing(run.World) != null, rectangle.Visible);
        run.Seconds(1);

        Assert.Equal((true, true, false), before);
        Assert.True(rectangle.Visible);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("clear")]
    [InlineData("fail")]
    public void Without_a_network_a_break_asks_for_no_ad(string operation)
    {
        var run = LevelRun.Start(offline: true);
        typeof(Game.Level.gameplay).GetMethod(operation)!.Invoke(run.Level, null);
        // Three seconds is longer than the notice and the banner delay of an online break, so a
        // late ad would be seen.
        run.Seconds(3);

        Assert.False(run.Shows("loadingAdPanel"));
        Assert.Null(AdSteps.Showing(run.World));
        // Shows are logged under names that begin with "show", such as showInterstitialAd, so this
        // also catches an attempt that put nothing on screen.
        Assert.DoesNotContain(run.World.Log.Recent, l => l.Text.StartsWith("show", StringComparison.Ordinal));
    }

    [Fact]
    public void A_clear_online_shows_the_loaded_interstitial_and_holds_the_level_beneath_until_it_is_closed()
    {
        var run = LevelRun.Start();
        AdSteps.Uncapped(run.World);
        AdSteps.UntilLoaded(run.Host);
        run.Level.clear();
        run.Frame();
        Assert.True(run.World.Time.Held);
        // The click must be refused, since the ad lies over the level's own buttons.
        Assert.False(run.World.Services.Ui.Click("nextButton"));

        Assert.True(AdSteps.Dismiss(run.Host));
        // The hold on time is checked one frame after the ad is closed.
        run.Frame();
        Assert.False(run.World.Time.Held);
        run.Press("nextButton");
    }

    [Fact]
    public void The_reward_button_without_a_network_says_no_ad_is_available_and_stays()
    {
        var run = LevelRun.Start(offline: true);
        run.Level.clear();
        run.Press("rewardButton");

        Assert.True(run.Shows("adNotAvailable"));
        // The button stays, so the player can try again. Online it hides itself once the ad is
        // shown.
        Assert.True(run.Shows("rewardButton"));
    }

    [Fact]
    public void The_reward_button_online_shows_a_rewarded_ad_and_hides_itself()
    {
        var run = LevelRun.Start();
        AdSteps.UntilLoaded(run.Host);
        run.Level.clear();
        // The clear may have brought up an interstitial, which must go before the button can be
        // pressed.
        AdSteps.Dismiss(run.Host);
        run.Press("rewardButton");
        run.Frame();

        Assert.False(run.Shows("rewardButton"));
        Assert.False(run.Shows("adNotAvailable"));
        // Rewarded tells this ad apart from an interstitial left over from the clear.
        Assert.True(AdSteps.Showing(run.World)?.Rewarded);
    }
}
