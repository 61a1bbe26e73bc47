/*
 * Tests that a rewarded ad pays the right amount, once, and at the moment it is earned rather than
 * when it closes. RewardedFrom decides which networks can fill, so the same flow is run against
 * either one, in the level and in the menu. The disk checks open a second PrefStore on the same
 * folder, which shows what was written and not what the running game holds in memory. The last
 * tests cover having no rewarded ad to show.
 */
using Emberwing.Engine;
using Emberwing.Game.Ads;
using Emberwing.Game.Tests.Frontend;
using Emberwing.Game.Tests.Support;
using Emberwing.Sdk.Ads;
using Emberwing.Sdk.Lantern;
using Emberwing.Sdk.Velmo;

namespace Emberwing.Game.Tests.Ads;

public sealed class RewardKeepingTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("emberwing-reward-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    const string Primary = "primary", Secondary = "secondary";

    /// <summary>
    /// The totals below build on these 40 gems: 240 is 40 plus a doubled reward of 200, and 90 is
    /// 40 plus 50.
    /// </summary>
    static readonly Dictionary<string, int> NewPlayer = new() { ["init"] = 1, ["gems"] = 40 };

    /// <summary>Only the networks named fill rewarded ads.</summary>
    static void RewardedFrom(World world, params string[] networks)
    {
        // Switches off the networks that are not named, so calling it without names leaves neither
        // with a rewarded ad.
        foreach (var (name, network) in new (string, AdNetwork)[] { (Primary, LanternAds.For(world)), (Secondary, VelmoAds.For(world)) })
            if (!networks.Contains(name)) network.Behaviour = network.Behaviour with { RewardedFill = 0 };
    }

    [Fact]
    public void A_loaded_rewarded_ad_survives_the_close_of_the_interstitial_and_the_primary_network_pays_the_double_reward()
    {
        var run = LevelRun.Start(NewPlayer);
        AdSteps.Uncapped(run.World);
        RewardedFrom(run.World, Primary);
        AdSteps.UntilLoaded(run.Host);
        // Clearing the level brings up an interstitial. The rewarded ad was loaded before it and
        // must still be usable after it closes.
        run.Level.clear();
        Assert.True(AdSteps.Dismiss(run.Host));
        run.Frame();
        run.Press("rewardButton");

        Assert.True(LanternAds.For(run.World).Showing?.Rewarded);
        AdSteps.WatchToTheEnd(run.Host);
        Assert.Equal(240, run.Store.Read("gems"));
        // The secondary manager logs this line when asked, so its absence shows that the primary
        // network served the ad by itself.
        Assert.False(run.World.Log.Contains("showRewardedAd"));
    }

    /// <summary>At every frame drawn: does the ad card say the reward is earned, and how many gems are on disk.</summary>
    sealed class EarnedOnScreen(string folder) : IFrameRenderer
    {
        public readonly List<int> GemsOnDiskWhileItSaysEarned = [];

        public void Draw(World world)
        {
            // Looks for the card's text among the overlay's drawing commands and reads the gems
            // from disk in that same frame, so even one frame of the message ahead of the write is
            // recorded.
            foreach (var c in world.Services.Overlays.Drawing.Commands)
                if (c.Text == "Reward earned \u2713") GemsOnDiskWhileItSaysEarned.Add(PrefStore.Open(folder, new Log()).Read("gems"));
        }
    }

    [Theory]
    [InlineData(Primary)]
    [InlineData(Secondary)]
    public void The_double_reward_is_in_prefs_json_the_moment_the_ad_says_it_is_earned_before_its_close(string network)
    {
        var run = LevelRun.Start(NewPlayer, dataDir: folder);
        var screen = new EarnedOnScreen(folder);
        run.World.Services.Renderer = screen;
        RewardedFrom(run.World, network);
        AdSteps.UntilLoaded(run.Host);
        run.Level.clear();
        run.Frame();
        run.Press("rewardButton");
        run.Frame();
        // The loop after this goes one frame at a time and stops at the first frame in which the
        // ad is completed, while it is still open.
        var ad = AdSteps.Showing(run.World)!;
        while (!ad.Completed) run.Frame();

        // As a process killed now would leave it: nothing flushed at exit.
        Assert.Equal(240, PrefStore.Open(folder, new Log()).Read("gems"));
        Assert.Equal("200", run.Text("gemsEarnedText"));
        // The ad is still open here, so the payment checked above cannot have come from closing
        // it.
        Assert.NotNull(AdSteps.Showing(run.World));
        AdSteps.WatchToTheEnd(run.Host);
        // Assert.All passes on an empty list, so this first makes sure the message was drawn at
        // least once.
        Assert.NotEmpty(screen.GemsOnDiskWhileItSaysEarned);
        Assert.All(screen.GemsOnDiskWhileItSaysEarned, gems => Assert.Equal(240, gems));
    }

    [Theory]
    [InlineData(Primary)]
    [InlineData(Secondary)]
    public void The_menu_s_50_gems_are_paid_when_the_ad_is_earned_and_closing_it_pays_no_more(string network)
    {
        var run = MenuRun.Start(NewPlayer);
        RewardedFrom(run.World, network);
        AdSteps.UntilLoaded(run.Host);
        run.Press("freeGemsButton");
        var ad = AdSteps.Showing(run.World)!;
        while (!ad.Completed) run.Frame();
        // The saved total and the text on screen must both have moved from 40 to 90 before the ad
        // is closed.
        Assert.Equal((90, "90"), (run.Store.Read("gems"), run.Text("gemsText")));

        AdSteps.WatchToTheEnd(run.Host);
        // Leaves time for a late second payment, which would make the total 140.
        run.Seconds(2);
        Assert.Equal(90, run.Store.Read("gems"));
    }

    /// <summary>Neither network has a rewarded ad, or both have one but the network has gone since.</summary>
    static void NothingToShow(World world, HeadlessHost host, bool networkGone)
    {
        if (!networkGone) RewardedFrom(world);
        // The order matters: ads load while the device is online and the connection is cut
        // afterwards, so the offline case has loaded ads that can no longer be shown.
        AdSteps.UntilLoaded(host);
        world.Services.Device.Offline = networkGone;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_rewarded_ad_to_show_the_free_gems_say_none_is_available(bool networkGone)
    {
        var run = MenuRun.Start(NewPlayer);
        NothingToShow(run.World, run.Host, networkGone);
        run.Press("freeGemsButton");

        Assert.True(run.Shows("adNotAvailable"));
        Assert.Null(AdSteps.Showing(run.World));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_rewarded_ad_to_show_the_reward_button_says_none_is_available_and_stays(bool networkGone)
    {
        var run = LevelRun.Start(NewPlayer);
        NothingToShow(run.World, run.Host, networkGone);
        run.Level.clear();
        run.Press("rewardButton");

        Assert.True(run.Shows("adNotAvailable"));
        // The button has to stay, so that the player can try again after the refusal.
        Assert.True(run.Shows("rewardButton"));
    }
}
