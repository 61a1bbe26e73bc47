/*
 * Checks what losing window focus does to ads in a level. An automatic pause must bring up no ad,
 * while a pause by button does; and an ad already open must not count down unseen. Both tests
 * switch Device.HasFocus and let time run through LevelRun.
 */
using Emberwing.Game.Ads;
using Emberwing.Game.Tests.Support;
using Emberwing.Sdk.Ads;

namespace Emberwing.Game.Tests.Ads;

public class BackgroundWindowTests
{
    [Fact]
    public void A_level_whose_window_goes_to_the_background_pauses_with_no_ad_and_a_pause_the_player_asks_for_has_one()
    {
        var run = LevelRun.Start();
        AdSteps.Uncapped(run.World);
        AdSteps.UntilLoaded(run.Host);
        run.World.Services.Device.HasFocus = false;
        run.Seconds(1);

        Assert.True(run.Shows("pausePanel"));
        Assert.False(run.Shows("loadingAdPanel"));
        Assert.Null(AdSteps.Showing(run.World));
        // The missing log line shows that no interstitial was requested, not merely that none came
        // up.
        Assert.False(run.World.Log.Contains("showInterstitialAd"));

        run.World.Services.Device.HasFocus = true;
        run.Press("resumeButton");
        run.Press("pauseButton");
        Assert.NotNull(AdSteps.Showing(run.World));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_window_ad_holds_its_countdown_while_the_window_is_in_the_background(bool rewarded)
    {
        var run = LevelRun.Start();
        AdSteps.Uncapped(run.World);
        AdSteps.UntilLoaded(run.Host);
        if (rewarded) AdController.instance!.ShowRewardedAd();
        else AdController.instance!.ShowInterstitialAd();
        var ad = AdSteps.Showing(run.World)!;
        run.World.Services.Device.HasFocus = false;
        // These 30 seconds must count for nothing: the full length is still owed once focus
        // returns.
        run.Seconds(30);
        Assert.False(ad.CanClose);

        run.World.Services.Device.HasFocus = true;
        var length = rewarded ? NetworkBehaviour.Default.RewardedSeconds : NetworkBehaviour.Default.InterstitialCloseDelay;
        // Stops 0.2 seconds short of the end, then passes it by 0.1, to pin the moment the ad
        // becomes closable.
        run.Seconds(length - 0.2);
        Assert.False(ad.CanClose);
        run.Seconds(0.3);
        Assert.True(ad.CanClose);
    }
}
