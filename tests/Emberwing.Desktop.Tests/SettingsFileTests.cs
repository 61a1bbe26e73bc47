/*
 * Writes a settings.json into a temporary folder, builds a World on that folder and checks what
 * the settings' readers return and what the log says. The file has to be there before the World is
 * made, because the World reads it while being constructed. The readers then pick out their
 * sections, falling back to built-in values and logging a warning where a value is unfit. One test
 * compares the complete set of warnings; the other two check that good values survive beside bad
 * ones and before a syntax error.
 */
using Emberwing.App;
using Emberwing.Engine;
using Emberwing.Game;
using Emberwing.Game.Ads;
using Emberwing.Game.Frontend;

namespace Emberwing.Desktop.Tests;

/// <summary>settings.json is read once at start-up; each problem is said once, by section and key, and costs only itself.</summary>
public sealed class SettingsFileTests : IDisposable
{
    // Every section and key the game reads.
    const string Everything = """
        {"storeLinks": {"rateUs": "https://a.example/rate", "moreGames": "https://a.example/more"},
         "crossPromotion": {"links": ["https://a.example/0"], "delay": 4, "startIndex": 1},
         "graphics": {"antialiasing": "off", "vsync": false, "renderScale": 0.75},
         "audio": {"music": 0.5, "effects": 0.9},
         "feel": {"screenShake": false},
         "ads": {"test": true, "bannerType": "Leaderboard", "bannerPosition": "Top", "rectanglePosition": "TopRight",
                 "androidBannerId": "b", "androidInterstitialId": "i", "androidRewardedId": "r",
                 "iosBannerId": "b", "iosInterstitialId": "i", "iosRewardedId": "r",
                 "secondaryGameId": "1234567", "secondaryTest": true, "rewardedSeconds": 5, "interstitialCloseDelay": 1,
                 "primary": {"bannerFill": 1, "interstitialFill": 0.5, "rewardedFill": 1, "loadSeconds": 1, "showFailure": 0,
                             "interstitialMinSeconds": 30, "firstInterstitialSeconds": 0},
                 "secondary": {"bannerFill": 1, "interstitialFill": 1, "rewardedFill": 0, "loadSeconds": 2, "showFailure": 0.5}}}
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has a folder to
    /// itself and Dispose removes it afterwards.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("emberwing-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each case is a file's text followed by the warnings it must cause; Everything has none after
    /// it and so must load silently. Names and values match exactly: "Graphics", "On" and " Top"
    /// are refused for their case or space, and the enum value "0" for being a number. Unfit values
    /// are not converted: "4" gives 15, not 4, and 2.7 gives 0, not 2. The last text is 38 bytes
    /// long and breaks off inside "ads", hence byte position 38 and only "storeLinks" kept; that
    /// message includes System.Text.Json's own wording.
    /// </summary>
    [Theory]
    [InlineData(Everything)]
    [InlineData("""{"ads": {"rewardSeconds": 5}}""", "\"ads.rewardSeconds\" is not a setting of this game; it is ignored")]
    [InlineData("""{"sound": {"on": true}, "Graphics": {}}""", "\"sound\" is not a setting of this game; it is ignored", "\"Graphics\" is not a setting of this game; it is ignored")]
    [InlineData("""{"ads": {"primary": {"bannerFill": 2, "loadSecs": 1}}}""", "\"ads.primary.bannerFill\" is not a number from 0 to 1; using 1", "\"ads.primary.loadSecs\" is not a setting of this game; it is ignored")]
    [InlineData("""{"ads": {"rewardedSeconds": "4"}}""", "\"ads.rewardedSeconds\" is not a number from 1 to 120; using 15")]
    [InlineData("""{"ads": {"bannerPosition": " Top", "bannerType": "0"}}""",
        "\"ads.bannerType\" is not one of \"Banner\", \"SmartBanner\", \"Leaderboard\", \"IABBanner\", \"MediumRectangle\"; using \"Banner\"",
        "\"ads.bannerPosition\" is not one of \"Top\", \"Bottom\", \"Center\", \"TopRight\", \"TopLeft\", \"BottomRight\", \"BottomLeft\", \"Custom\"; using \"Bottom\"")]
    [InlineData("""{"crossPromotion": {"startIndex": 2.7}}""", "\"crossPromotion.startIndex\" is not a whole number from 0 to 1000; using 0")]
    [InlineData("""{"ads": {"secondaryGameId": "abc"}}""", "\"ads.secondaryGameId\" is not a game identifier (digits only); using 4817263")]
    [InlineData("""{"graphics": {"antialiasing": "On", "vsync": 1}}""", "\"graphics.antialiasing\" is not one of \"auto\", \"on\", \"off\"; using \"auto\"", "\"graphics.vsync\" is not true or false; using true")]
    [InlineData("""{"ads": 5, "storeLinks": {"rateUs": ""}}""", "\"storeLinks.rateUs\" is not a link; using https://games.emberwing.example/emberwing/rate", "\"ads\" is not an object of settings; using the built-in ads settings")]
    [InlineData("""{"ads": {"primary": []}}""", "\"ads.primary\" is not an object; using the built-in ads.primary settings")]
    [InlineData("[1]", " is not a JSON object of sections; using the built-in settings")]
    [InlineData("""{"storeLinks": {}, "ads": {"test": tru""", " is not valid JSON ('tru' is an invalid JSON literal. Expected the literal 'true'. LineNumber: 0 | BytePositionInLine: 38.); only the sections before the fault are used: \"storeLinks\"")]
    public void Each_problem_is_said_once_naming_its_section_and_key(string settings, params string[] said)
    {
        var path = Path.Combine(folder, SettingsFile.FileName);
        File.WriteAllText(path, settings);
        var world = new World(new WorldOptions { DataDir = folder });

        App.App.ReadSettings(world);
        // Both readers must run before the log is examined, since warnings about values come up as
        // the settings are asked for.
        GameSettings.Read(world);

        // The path differs from run to run, so it is cut out. What is left starts with ": " for a
        // problem with a key or section, or with a space for one with the whole file, which is why
        // the expected texts are prefixed below.
        var warnings = world.Log.Recent.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text.Replace(path, "", StringComparison.Ordinal));
        // In the order the readers ask, which is no part of the rule.
        Assert.Equal(said.Select(s => s.StartsWith(' ') ? s : ": " + s).Order(StringComparer.Ordinal), warnings.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_fault_in_one_key_or_section_leaves_the_others()
    {
        // Each section is faulty in a different way: "ads" has the wrong type as a whole, while
        // the other three mix one good key with one bad one.
        File.WriteAllText(Path.Combine(folder, SettingsFile.FileName), """
            {"storeLinks": {"rateUs": "https://a.example/rate", "moreGames": 5}, "ads": [],
             "crossPromotion": {"delay": 7, "startIndex": 2.7}, "graphics": {"vsync": false, "antialiasing": 3}}
            """);
        var world = new World(new WorldOptions { DataDir = folder });

        var graphics = App.App.ReadSettings(world);

        // The good link is kept and only the number given for moreGames is replaced by its
        // default.
        Assert.Equal(new StoreLinks("https://a.example/rate", StoreLinks.Defaults.MoreGames), StoreLinks.For(world));
        Assert.Equal(new AdSettings(), AdSettings.For(world));
        // The delay of 7 stays although its neighbour, 2.7, is no whole number and falls back to
        // 0.
        Assert.Equal((7f, 0), (CrossPromotionSettings.For(world).Delay, CrossPromotionSettings.For(world).StartIndex));
        Assert.Equal(new GraphicsSettings(Antialiasing.Auto, Vsync: false), graphics);
    }

    [Fact]
    public void The_sections_before_a_syntax_error_are_used()
    {
        // The text ends within "graphics", after "storeLinks" has been closed, so just one section
        // is complete.
        File.WriteAllText(Path.Combine(folder, SettingsFile.FileName), """{"storeLinks": {"rateUs": "https://a.example/rate"}, "graphics": {"vsync": fals""");
        var world = new World(new WorldOptions { DataDir = folder });

        var graphics = App.App.ReadSettings(world);

        Assert.Equal("https://a.example/rate", StoreLinks.For(world).RateUs);
        // A section cut short counts as absent: all of its values are the defaults, with nothing
        // taken from the part that was written.
        Assert.Equal(GraphicsSettings.Defaults, graphics);
    }
}
