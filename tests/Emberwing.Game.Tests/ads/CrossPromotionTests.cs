/*
 * Tests the crossPromotion tile, which cycles through icons and opens the link belonging to the
 * one on show. Most cases build the tile alone in a bare scene through the Tile helper and drive
 * it with a HeadlessHost; the last two run the real menu to check settings and defaults. The delay
 * is 2 seconds in the bare scene, so the times in those tests are read against multiples of 2.
 */
using Emberwing.Engine;
using Emberwing.Game.Ads;
using Emberwing.Game.Tests.Frontend;

namespace Emberwing.Game.Tests.Ads;

public class CrossPromotionTests
{
    static readonly Picture[] Three = [new("a", 1, 1), new("b", 1, 1), new("c", 1, 1)];

    /// <summary>A tile of its own in a bare scene, with a glint to shine.</summary>
    static (HeadlessHost Host, crossPromotion Tile, Image Glint) Tile(Picture[] icons, int index, params string[] links)
    {
        // Build fills in both captured variables when the scene is built, which has happened by
        // the time the helper returns.
        crossPromotion tile = null!;
        Image glint = null!;
        void Build(World w)
        {
            var canvas = Canvas.Create(w, "canvas").Object.Get<RectTransform>()!;
            var box = canvas.CreateChild("crossPromotion").Fill();
            box.Object.Add<Image>();
            glint = box.CreateChild("glint").Fill().Object.Add(new Image { Alpha = 0 });
            // The iOS list holds a link that no test expects, so opening it by mistake would show
            // up in OpenedLinks.
            tile = box.Object.Add(new crossPromotion
            {
                delay = 2, index = index, icons = icons, linksAndroid = [.. links], linksIos = ["https://ios.example/never"],
                shine = box.Object.Add(new TileShine { glint = glint }),
            });
            box.Object.Add<Button>().OnClick.Add(tile.onClick);
        }
        var world = new World(new WorldOptions { Scenes = new SceneRegistry().Add("tile", Build) });
        var host = new HeadlessHost(world).Start(0);
        host.Frame();
        return (host, tile, glint);
    }

    static string Showing(crossPromotion tile) => tile.image!.Picture!.Name;

    [Fact]
    public void It_shows_the_start_icon_at_once_and_steps_on_every_delay_wrapping_after_the_last()
    {
        var (host, tile, _) = Tile(Three, 2, "https://a.example/0", "https://a.example/1", "https://a.example/2");
        Assert.Equal("c", Showing(tile));
        // Just past the first 2 second step: index 2 is the last of three icons, so the next is
        // index 0, "a".
        host.Seconds(2.01);
        Assert.Equal("a", Showing(tile));
        host.Seconds(2);
        Assert.Equal("b", Showing(tile));
    }

    [Fact]
    public void A_single_icon_shows_again_and_shines_again_at_every_step()
    {
        var (host, tile, glint) = Tile([Three[0]], 0, "https://a.example/0");
        host.Seconds(1);
        // One second in, the glint from the start has faded. The step at 2 seconds must light it
        // again, so at 2.01 it is bright although the icon is the same.
        Assert.True(glint.Alpha < 0.1f);
        host.Seconds(1.01);
        Assert.Equal("a", Showing(tile));
        Assert.True(glint.Alpha > 0.5f);
    }

    [Fact]
    public void A_tap_right_after_a_change_opens_the_link_of_the_new_icon_and_never_the_ios_list()
    {
        var (host, _, _) = Tile(Three, 0, "https://a.example/0", "https://a.example/1", "https://a.example/2");
        // The step from icon 0 to icon 1 happened 0.01 seconds ago, so a link still tied to the
        // old icon would open address 0.
        host.Seconds(2.01);
        Assert.True(host.World.Services.Ui.Click("crossPromotion"));
        Assert.Equal(["https://a.example/1"], host.World.Services.Device.OpenedLinks.Select(l => l.OriginalString));
    }

    [Fact]
    public void It_goes_on_cycling_while_the_game_is_paused()
    {
        var (host, tile, _) = Tile(Three, 0, "https://a.example/0");
        // A scale of 0 stops game time, so the tile has to step on real time. In 4.02 seconds it
        // steps at 2 and 4, from "a" to "c".
        host.World.Time.Scale = 0;
        host.Seconds(4.02);
        Assert.Equal("c", Showing(tile));
    }

    /// <summary>
    /// Indexes wrap and are not clamped: with three icons 7 becomes 1, "b", and -1 becomes 2, "c".
    /// A plain C# remainder would leave -1 negative.
    /// </summary>
    [Theory]
    [InlineData(7, "b")]
    [InlineData(-1, "c")]
    public void A_start_index_out_of_range_is_brought_into_range(int index, string shown) =>
        Assert.Equal(shown, Showing(Tile(Three, index).Tile));

    [Fact]
    public void Without_icons_the_tile_hides_itself_and_an_icon_without_a_link_opens_nothing()
    {
        var (_, empty, _) = Tile([], 0);
        Assert.False(empty.Object.ActiveInHierarchy);

        // Three icons but one link: icon 1 has no entry in the list, so the click is accepted and
        // opens nothing.
        var (host, _, _) = Tile(Three, 1, "https://a.example/0");
        Assert.True(host.World.Services.Ui.Click("crossPromotion"));
        Assert.Empty(host.World.Services.Device.OpenedLinks);
    }

    /// <summary>
    /// The first case overrides all three values. In the second a bad delay falls back to 3, and in
    /// the third the whole section is a number, so links, delay and start index all fall back, each
    /// time with one warning.
    /// </summary>
    [Theory]
    [InlineData("""{"crossPromotion": {"links": ["https://b.example/0"], "delay": 5, "startIndex": 2}}""", "https://b.example/0", 5, 2, 0)]
    [InlineData("""{"crossPromotion": {"delay": "soon"}}""", "https://games.emberwing.example/moss-and-mortar", 3, 0, 1)]
    [InlineData("""{"crossPromotion": 1, "storeLinks": {"rateUs": "https://a.example/rate"}}""", "https://games.emberwing.example/moss-and-mortar", 3, 0, 1)]
    public void The_links_and_timing_come_from_the_settings_and_a_bad_value_is_reported_once(string text, string firstLink, float delay, int start, int warnings)
    {
        var folder = Directory.CreateTempSubdirectory("emberwing-promotion-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "settings.json"), text);
            var run = MenuRun.Start(dataDir: folder);
            run.Press("playButton", "modeBackButton");
            var tile = run.Named("crossPromotion").Get<crossPromotion>()!;

            Assert.Equal((firstLink, delay), (tile.linksAndroid[0], tile.delay));
            // This asks for the settings again before warnings are counted, so a warning given per
            // lookup would be caught below.
            Assert.Equal(start, CrossPromotionSettings.For(run.World).StartIndex);
            Assert.Equal(warnings, run.World.Log.Recent.Count(l => l.Level == LogLevel.Warning));
        }
        finally
        {
            // The folder belongs to one case of the theory and is removed even when an assertion
            // throws.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_menu_title_carries_the_tile_with_the_studio_s_three_games()
    {
        var run = MenuRun.Start();
        var tile = run.Named("crossPromotion").Get<crossPromotion>()!;
        Assert.True(run.Shows("crossPromotion"));
        Assert.Equal(3, tile.icons.Length);
        run.Press("crossPromotion");
        // Single also fails if the press opened more than one link. The tile starts at index 0 by
        // default, hence the first default link.
        Assert.Equal(CrossPromotionSettings.Defaults.Links[0], run.World.Services.Device.OpenedLinks.Single().OriginalString);
    }
}
