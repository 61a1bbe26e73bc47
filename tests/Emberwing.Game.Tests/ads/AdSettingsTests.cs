/*
 * Tests how AdSettings.For turns the ads section of settings.json into values, and what it does
 * with missing or bad input. Read writes the given text to a temporary folder, opens a World on
 * that folder and asks for the settings; the tests then compare values and count warnings in the
 * world's log. xUnit builds a new instance for each test case, so a case has its own folder, and
 * Dispose removes it afterwards.
 */
using Emberwing.Engine;
using Emberwing.Game.Ads;
using static Emberwing.Game.Ads.AdController;

namespace Emberwing.Game.Tests.Ads;

public sealed class AdSettingsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("emberwing-ads-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    AdSettings Read(string? settings, out World world)
    {
        // Null leaves the folder without a settings file, which is a different case from a file
        // that cannot be parsed.
        if (settings != null) File.WriteAllText(Path.Combine(folder, "settings.json"), settings);
        world = new World(new WorldOptions { DataDir = folder });
        return AdSettings.For(world);
    }

    static int Warnings(World world) => world.Log.Recent.Count(l => l.Level == LogLevel.Warning);

    [Fact]
    public void Without_settings_every_ad_shows_with_the_built_in_values()
    {
        var settings = Read(null, out var world);
        // The expected object is a new instance, so this passes through value equality, not
        // because both sides are the same object.
        Assert.Equal(new AdSettings(), settings);
        Assert.Equal((1f, 1f, 1f), (settings.Primary.BannerFill, settings.Primary.InterstitialFill, settings.Secondary.RewardedFill));
        Assert.Equal((90f, 60f, 90f, 60f), (settings.Primary.InterstitialMinSeconds, settings.Primary.FirstInterstitialSeconds,
            settings.Secondary.InterstitialMinSeconds, settings.Secondary.FirstInterstitialSeconds));
        Assert.Equal(0, Warnings(world));
    }

    [Fact]
    public void Given_keys_are_used_and_missing_ones_keep_their_defaults()
    {
        var settings = Read("""
            {"ads": {"bannerType": "Leaderboard", "rectanglePosition": "TopRight", "rewardedSeconds": 5,
                     "primary": {"interstitialFill": 0, "interstitialMinSeconds": 0}, "secondary": {"loadSeconds": 0.25, "firstInterstitialSeconds": 30}}}
            """, out var world);

        Assert.Equal((BannerAdType.Leaderboard, BannerAdPosition.Bottom, BannerAdPositionRec.TopRight), (settings.BannerType, settings.BannerPosition, settings.RectanglePosition));
        // A given 0 must survive as 0 and not be taken for a missing key. The 5 in rewardedSeconds
        // stands beside the network sections, and both networks receive it.
        Assert.Equal((0f, 1f, 5f), (settings.Primary.InterstitialFill, settings.Primary.RewardedFill, settings.Primary.RewardedSeconds));
        Assert.Equal((0.25f, 5f), (settings.Secondary.LoadSeconds, settings.Secondary.RewardedSeconds));
        // The two networks are given opposite halves: the primary sets its interval to 0 and keeps
        // 60 for the first delay, the secondary keeps 90 and sets 30.
        Assert.Equal((0f, 60f, 90f, 30f), (settings.Primary.InterstitialMinSeconds, settings.Primary.FirstInterstitialSeconds,
            settings.Secondary.InterstitialMinSeconds, settings.Secondary.FirstInterstitialSeconds));
        Assert.Equal(0, Warnings(world));
    }

    [Theory]
    [InlineData("""{"ads": [1, 2]}""")]
    [InlineData("""{"ads": {"bannerType": "Huge"}}""")]
    [InlineData("""{"ads": {"primary": {"bannerFill": 2}}}""")]
    [InlineData("""{"ads": {"secondary": {"interstitialMinSeconds": -1}}}""")]
    [InlineData("""{"ads": {"primary": "all"}}""")]
    [InlineData("""{"ads": {"test": "yes"}}""")]
    [InlineData("{ not json")]
    public void A_bad_section_or_value_is_reported_once_and_its_default_used(string text)
    {
        var settings = Read(text, out var world);
        // A second lookup in the same world, so a warning repeated per lookup would make the count
        // 2.
        AdSettings.For(world);

        Assert.Equal(new AdSettings(), settings);
        Assert.Equal(1, Warnings(world));
    }

    [Fact]
    public void A_bad_ads_section_leaves_the_store_links_alone()
    {
        // The ads value is a number where an object belongs, while storeLinks beside it is well
        // formed and must still be read.
        Read("""{"ads": 5, "storeLinks": {"rateUs": "https://a.example/rate"}}""", out var world);
        Assert.Equal("https://a.example/rate", Emberwing.Game.Frontend.StoreLinks.For(world).RateUs);
    }
}
