/*
 * Tests when loadingAdPanel, the notice put up around an interstitial, goes away again. It must
 * leave with its ad, run on real time where an ad holds the game, and neither block the resume
 * button nor bring up a banner after play resumes. The level and the menu are both driven by named
 * button presses, with one real tap at screen coordinates.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Tests.Frontend;
using Emberwing.Game.Tests.Support;
using Emberwing.Sdk.Lantern;
using Emberwing.Sdk.Velmo;

namespace Emberwing.Game.Tests.Ads;

public class LoadingNoticeTests
{
    [Fact]
    public void The_notice_goes_in_the_frame_its_ad_closes_even_before_its_two_seconds()
    {
        var run = LevelRun.Start();
        AdSteps.Uncapped(run.World);
        // Lets the ad close after half a second, well inside the two seconds the notice would
        // otherwise stay.
        VelmoAds.For(run.World).Behaviour = VelmoAds.For(run.World).Behaviour with { InterstitialCloseDelay = 0.5f };
        AdSteps.UntilLoaded(run.Host);
        var pausedAt = run.World.Time.RealNow;
        run.Press("pauseButton");
        Assert.True(AdSteps.Dismiss(run.Host));
        run.Frame();

        // Guards the premise: less than a second has passed, so the notice cannot have gone by its
        // own timer.
        Assert.True(run.World.Time.RealNow < pausedAt + 1);
        Assert.False(run.Shows("loadingAdPanel"));
    }

    [Theory]
    [InlineData("flamePlayButton")]
    [InlineData("exitButton")]
    public void In_the_menu_the_notice_goes_on_real_time_not_two_seconds_after_the_ad_that_held_the_game(string button)
    {
        var run = MenuRun.Start();
        AdSteps.Uncapped(run.World);
        AdSteps.UntilLoaded(run.Host);
        if (button == "flamePlayButton") run.WalkToFlames();
        run.Press(button);
        Assert.NotNull(AdSteps.Showing(run.World));
        Assert.True(run.Shows("loadingAdPanel"));
        Assert.True(AdSteps.Dismiss(run.Host));
        run.Frame();

        Assert.False(run.Shows("loadingAdPanel"));
    }

    [Fact]
    public void Resuming_at_once_puts_the_notice_away_and_brings_up_no_banner_over_the_play()
    {
        var run = LevelRun.Start();
        AdSteps.UntilLoaded(run.Host);
        run.Press("pauseButton");
        run.Frame();
        run.Press("resumeButton");
        Assert.False(run.Shows("loadingAdPanel"));
        // Runs past the time at which the notice would have ended, in case a leftover timer still
        // brings up a banner.
        run.Seconds(2);

        Assert.DoesNotContain(LanternAds.For(run.World).Banners, b => b.Visible);
    }

    [Fact]
    public void A_tap_on_resume_while_the_notice_shows_resumes_the_level()
    {
        var run = LevelRun.StartGame(1);
        AdSteps.UntilLoaded(run.Host);
        run.Press("pauseButton");
        Assert.True(run.Shows("loadingAdPanel"));
        Assert.Null(AdSteps.Showing(run.World));

        var resume = run.Named("resumeButton").Get<Image>()!.ScreenRect.Center;
        // A tap at a point, unlike a press by name, would be caught by a notice lying over the
        // button. The rectangle and the tap measure y from opposite edges, so it is flipped: at
        // height 720, a y of 200 becomes 520.
        run.World.Services.Ui.Tap(new Vector2(resume.X, run.World.Services.Device.ScreenHeight - resume.Y));
        run.Frames(2);

        Assert.False(run.Shows("pausePanel"));
    }
}
