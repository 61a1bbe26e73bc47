using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Ads;

public class AdGateTests
{
    static int Requests(LevelRun run, string operation) => run.World.Log.Count($"ad request: {operation}");

    [Fact]
    public void A_pause_online_shows_the_ad_overlay_for_two_real_seconds_and_the_banner_after_one()
    {
        var run = LevelRun.Start();
        run.Press("pauseButton");
        Assert.True(run.Shows("loadingAdPanel"));
        Assert.Equal(1, Requests(run, "ShowInterstitialAdVelmo"));

        run.Seconds(1.05);
        Assert.Equal(1, Requests(run, "ShowRecBanner"));
        Assert.True(run.Shows("loadingAdPanel"));
        run.Seconds(1);
        Assert.False(run.Shows("loadingAdPanel"));
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("clear")]
    [InlineData("fail")]
    public void Without_a_network_a_break_asks_for_no_ad(string operation)
    {
        var run = LevelRun.Start(offline: true);
        typeof(Game.Level.gameplay).GetMethod(operation)!.Invoke(run.Level, null);
        run.Seconds(3);

        Assert.False(run.Shows("loadingAdPanel"));
        Assert.DoesNotContain(run.World.Log.Recent, l => l.Text.StartsWith("ad request", StringComparison.Ordinal));
    }

    [Fact]
    public void A_clear_online_asks_for_an_interstitial()
    {
        var run = LevelRun.Start();
        run.Level.clear();
        Assert.True(run.Shows("loadingAdPanel"));
        Assert.Equal(1, Requests(run, "ShowInterstitialAd"));
    }

    [Fact]
    public void The_reward_button_without_a_network_says_no_ad_is_available_and_stays()
    {
        var run = LevelRun.Start(offline: true);
        run.Level.clear();
        run.Press("rewardButton");

        Assert.True(run.Shows("adNotAvailable"));
        Assert.True(run.Shows("rewardButton"));
    }

    [Fact]
    public void The_reward_button_online_asks_for_a_rewarded_ad_and_hides_itself()
    {
        var run = LevelRun.Start();
        run.Level.clear();
        run.Press("rewardButton");

        Assert.False(run.Shows("rewardButton"));
        Assert.False(run.Shows("adNotAvailable"));
        Assert.Equal(1, Requests(run, "ShowRewardedAd"));
    }
}
