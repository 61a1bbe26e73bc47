
namespace Emberwing.Desktop.Tests.Ads;

/// <summary>The ads in the real window, with short ads so the runs stay quick: a 3 s rewarded ad, an interstitial closable after 1 s.</summary>
public class AdReplayTests
{
    const string ShortAds = """{"ads": {"rewardedSeconds": 3, "interstitialCloseDelay": 1}}""";

    [Theory]
    [InlineData("4 screenshot rewarded.png\n6.5 screenshot rewarded-done.png\n6.6 click adCloseButton", 50)]
    [InlineData("4 screenshot rewarded.png\n4.5 click adSkipButton", 0)]
    public void Free_gems_pay_50_for_a_rewarded_ad_watched_to_its_end_and_nothing_for_one_closed_early(string watching, int gems)
    {
        using var data = new TempFolder();
        var run = Replay(data, $"""
            3 click freeGemsButton
            {watching}
            7.5 screenshot title.png
            7.6 quit
            """, "--scene", "0");

        run.CleanLog(data);
        Assert.Equal(gems, data.Prefs().GetValueOrDefault("gems"));
        Assert.True(File.Exists(Path.Combine(data.Path, "screenshots", "rewarded.png")));
    }

    [Theory]
    [InlineData("lantern", 1, 0)]
    [InlineData("velmo", 0, 1)]
    public void A_cleared_level_pays_double_when_the_reward_is_tapped_the_moment_the_interstitial_closes(string network, int primaryFill, int secondaryFill)
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("prefs.json"), """{"init": 1, "gems": 40, "score": 60, "currentMode": 0, "cuurentEnvironment": 0, "currentLevel": 0, "sound": 1, "music": 1}""");
        var hunt = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "hunt", "village-level-1.replay")).Where(l => !l.EndsWith(" quit", StringComparison.Ordinal));
        var run = ReplayWith(Settings(primaryFill, secondaryFill), data, string.Join('\n', hunt) + """

            13 screenshot interstitial.png
            14 click adCloseButton
            14.02 click rewardButton
            16 screenshot rewarded.png
            18 click adCloseButton
            18.5 screenshot doubled.png
            18.6 quit
            """, "--scene", "1");

        var log = run.CleanLog(data);
        Assert.Contains("ads: lantern shows an interstitial", log, StringComparison.Ordinal);
        Assert.Contains($"ads: {network} shows a rewarded ad", log, StringComparison.Ordinal);
        // 40 held, 100 for the clear, 100 again for the watched ad.
        Assert.Equal(240, data.Prefs()["gems"]);
    }

    /// <summary>
    /// Two levels in seven minutes, as a new player plays them: before the networks capped interstitials, this
    /// session showed eight full-window ads (before the first level, on every pause, between the kill and the clear
    /// screen, on the fail screen and on leaving); now it shows three.
    /// </summary>
    [Fact]
    public void A_new_player_s_seven_minute_session_of_two_levels_sees_three_full_window_ads()
    {
        using var data = new TempFolder();
        var run = AppProcess.Run(window: false, [
            "--headless", "--data-dir", data.Path, "--fixed-dt", "0.0166667", "--frames", "30000",
            "--replay", Path.Combine(AppContext.BaseDirectory, "ads", "seven-minute-session.replay")]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        var log = File.ReadAllLines(data.File("game.log"));
        Assert.Contains(log, l => l.EndsWith("Event_LevelCompleted Ground 1.1\"", StringComparison.Ordinal));
        Assert.Contains(log, l => l.EndsWith("Event_LevelFailed Ground 1.2\"", StringComparison.Ordinal));
        var shown = log.Where(l => l.Contains(" info  ads: ", StringComparison.Ordinal) && l.Contains(" shows ", StringComparison.Ordinal)).Select(l => l[(l.IndexOf("ads: ", StringComparison.Ordinal) + 5)..]);
        Assert.Equal(["velmo shows an interstitial", "lantern shows an interstitial", "velmo shows an interstitial"], shown);
    }

    [Fact]
    public void Offline_the_free_gems_button_says_no_ad_is_available()
    {
        using var data = new TempFolder();
        var run = Replay(data, """
            3 click freeGemsButton
            3.5 screenshot offline.png
            3.6 click adNotAvailableOkButton
            4 quit
            """, "--offline");

        var log = run.CleanLog(data);
        // The placements still ask for their ads, and the secondary network's refusal is all that comes of it.
        Assert.Contains("Error loading Ad Unit: video - NoConnection", log, StringComparison.Ordinal);
        Assert.DoesNotContain(" initialized", log, StringComparison.Ordinal);
        Assert.Equal(0, data.Prefs().GetValueOrDefault("gems"));
    }

    /// <summary>Short ads, an interstitial at any moment from the primary network, and rewarded ads only where they fill.</summary>
    static string Settings(int primaryRewardedFill, int secondaryRewardedFill) =>
        $$"""{"ads": {"rewardedSeconds": 3, "interstitialCloseDelay": 1, "primary": {"firstInterstitialSeconds": 0, "rewardedFill": {{primaryRewardedFill}} }, "secondary": {"rewardedFill": {{secondaryRewardedFill}} } } }""";

    static AppProcess.Result Replay(TempFolder data, string replay, params string[] more) => ReplayWith(ShortAds, data, replay, more);

    static AppProcess.Result ReplayWith(string settings, TempFolder data, string replay, params string[] more)
    {
        File.WriteAllText(data.File("settings.json"), settings);
        File.WriteAllText(data.File("ads.replay"), replay + "\n");
        return AppProcess.Run(window: true, [
            "--data-dir", data.Path, "--width", "640", "--height", "360", "--fixed-dt", "0.0166667", "--frames", "1200",
            "--replay", data.File("ads.replay"), .. more]);
    }
}
