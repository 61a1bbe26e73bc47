/*
 * Checks which links the menu's rate-us and more-games buttons hand to the device, and what the
 * log says when the settings are bad. Each test writes settings.json into its own temporary folder
 * before MenuRun starts on that folder, presses the buttons by name, then reads the device's
 * OpenedLinks and the recent log lines. The folder is deleted with its contents when the test is
 * disposed.
 */
using Emberwing.Game.Frontend;

namespace Emberwing.Game.Tests.Frontend;

public sealed class StoreLinksTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("emberwing-links-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A missing key falls back alone and without a warning: with only rateUs set, moreGames still
    /// opens the built-in link. A number for a link, an array for the section or the root, and
    /// broken JSON all fall back with a warning.
    /// </summary>
    [Theory]
    [InlineData(null, "https://games.emberwing.example/emberwing/rate", "https://games.emberwing.example/all-games", false)]
    [InlineData("""{"storeLinks": {"rateUs": "https://a.example/rate", "moreGames": "https://a.example/more"}}""", "https://a.example/rate", "https://a.example/more", false)]
    [InlineData("""{"storeLinks": {"rateUs": "https://a.example/rate"}}""", "https://a.example/rate", "https://games.emberwing.example/all-games", false)]
    [InlineData("""{"storeLinks": {"rateUs": 5}}""", "https://games.emberwing.example/emberwing/rate", "https://games.emberwing.example/all-games", true)]
    [InlineData("""{"storeLinks": [1]}""", "https://games.emberwing.example/emberwing/rate", "https://games.emberwing.example/all-games", true)]
    [InlineData("""[{"storeLinks": {"rateUs": "https://a.example/rate"}}]""", "https://games.emberwing.example/emberwing/rate", "https://games.emberwing.example/all-games", true)]
    [InlineData("{ not json", "https://games.emberwing.example/emberwing/rate", "https://games.emberwing.example/all-games", true)]
    public void Rate_us_and_more_games_open_the_links_of_the_settings_else_the_built_in_ones(string? settings, string rateUs, string moreGames, bool warned)
    {
        // The null row writes no file at all, which counts as normal: built-in links and no
        // warning.
        if (settings != null) File.WriteAllText(Path.Combine(folder, "settings.json"), settings);
        var run = MenuRun.Start(dataDir: folder);

        run.Press("rateUsButton", "moreGamesButton");

        // OpenedLinks is compared in press order, and OriginalString gives the text as it was
        // written, not a normalised form.
        Assert.Equal([rateUs, moreGames], run.World.Services.Device.OpenedLinks.Select(l => l.OriginalString));
        Assert.Equal(warned, run.World.Log.Recent.Any(l => l.Level == Engine.LogLevel.Warning && l.Text.Contains("settings.json", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_links_are_read_once_a_run_and_a_bad_one_is_said_once_however_often_it_is_clicked()
    {
        var settings = Path.Combine(folder, "settings.json");
        File.WriteAllText(settings, """{"storeLinks": {"rateUs": 5, "moreGames": "https://a.example/more"}}""");
        var run = MenuRun.Start(dataDir: folder);

        run.Press("rateUsButton", "rateUsButton");
        // The file changes while the run goes on, after two clicks. The next press must still open
        // the earlier moreGames link.
        File.WriteAllText(settings, """{"storeLinks": {"moreGames": "https://a.example/changed"}}""");
        run.Press("moreGamesButton");

        Assert.Equal([StoreLinks.Defaults.RateUs, StoreLinks.Defaults.RateUs, "https://a.example/more"], run.World.Services.Device.OpenedLinks.Select(l => l.OriginalString));
        // Counts warnings of whatever text, so an unrelated warning during the run would fail this
        // too.
        Assert.Single(run.World.Log.Recent, l => l.Level == Engine.LogLevel.Warning);
    }

    [Fact]
    public void A_link_that_is_not_a_web_address_is_not_opened()
    {
        // The value is a well-formed string with a file scheme, so it tests the check on the
        // scheme and not the JSON reading.
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{"storeLinks": {"rateUs": "file:///etc/passwd"}}""");
        var run = MenuRun.Start(dataDir: folder);
        run.Press("rateUsButton");
        Assert.Empty(run.World.Services.Device.OpenedLinks);
    }
}
