/*
 * Drives the menu's flame screen through button presses and checks buying, ownership, icons and
 * what is remembered. Each test seeds the store, walks to the screen, presses buttons and then
 * compares the store keys with what the screen shows. Flame 0 is owned from the start, while
 * flames 1 to 3 depend on their own unlock key. MenuTuning supplies prices and names, so the tests
 * follow a change of tuning.
 */
using Emberwing.Game.Content.Menu;
using Emberwing.Game.Tests.Frontend;
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Store;

public class FlameStoreTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_balance_of_exactly_the_price_buys_the_flame_records_its_event_and_shows_its_plain_icon(int type)
    {
        // Flame 0 has no price, so the price list is one step behind the flame numbers: flame 3
        // costs FlamePrices[2].
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1, ["gems"] = MenuTuning.FlamePrices[type - 1] });
        run.WalkToFlames();
        for (var i = 0; i < type; i++) run.Press("flameRightButton");
        Assert.False(run.CanPress("flamePlayButton"));

        run.Press("flameBuyButton");

        // The balance ends at exactly 0, and the label must follow the store in the same step.
        Assert.Equal((1, 0, "0"), (run.Store.Read($"flame{type}Unlocked"), run.Store.Read("gems"), run.Text("gemsText")));
        Assert.Equal(["Event_FlamePurchased " + MenuTuning.FlameNames[type]], DesignEvents.Texts(run.World));
        // Buying gives the flame its plain owned icon, although it is the flame on show; the
        // highlighted icon is not used here.
        Assert.Same(run.Flames.flame[type], run.Picture($"flameIcon{type}"));
        Assert.True(run.CanPress("flamePlayButton"));
        Assert.False(run.Shows("flameLocked") || run.Shows("flameBuyButton"));
    }

    [Fact]
    public void Too_few_gems_show_the_notice_and_change_nothing()
    {
        // One gem below the price is the nearest balance that must still be refused.
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1, ["gems"] = MenuTuning.FlamePrices[0] - 1 });
        run.WalkToFlames();
        run.Press("flameRightButton", "flameBuyButton");

        Assert.True(run.Shows("notEnough"));
        Assert.Equal((0, MenuTuning.FlamePrices[0] - 1), (run.Store.Read("flame1Unlocked"), run.Store.Read("gems")));
        Assert.Same(run.Flames.flameLocked[1], run.Picture("flameIcon1"));
    }

    /// <summary>
    /// The value 2 tells a comparison with 1 from a mere test for non-zero: it must leave the flame
    /// locked just as 0 does.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Only_an_ownership_key_of_exactly_1_owns_the_flame(int stored, bool locked)
    {
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1, ["flame2Unlocked"] = stored });
        run.WalkToFlames();
        run.Press("flameRightButton", "flameRightButton");

        // Browsing stores the flame on show as selected even while it is locked, so this key alone
        // does not prove ownership.
        Assert.Equal(2, run.Store.Read("flameSelected"));
        Assert.Equal((locked, locked, !locked), (run.Shows("flameLocked"), run.Shows("flameBuyButton"), run.CanPress("flamePlayButton")));
        if (locked) Assert.Equal(MenuTuning.FlamePrices[1].ToString(System.Globalization.CultureInfo.InvariantCulture), run.Text("flamePriceText"));
        else Assert.Same(run.Flames.flameSelected[2], run.Picture("flameIcon2"));
    }

    [Fact]
    public void Browsing_refreshes_the_icons_so_only_the_flame_shown_and_owned_is_highlighted()
    {
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1, ["flame1Unlocked"] = 1 });
        run.WalkToFlames();
        var f = run.Flames;
        Assert.Equal([f.flameSelected[0], f.flame[1], f.flameLocked[2], f.flameLocked[3]], Icons(run));

        run.Press("flameRightButton");
        Assert.Equal([f.flame[0], f.flameSelected[1], f.flameLocked[2], f.flameLocked[3]], Icons(run));

        run.Press("flameRightButton");
        // Flame 2 is on show but not owned, so no icon is highlighted, and flame 1 has dropped
        // back to its plain one.
        Assert.Equal([f.flame[0], f.flame[1], f.flameLocked[2], f.flameLocked[3]], Icons(run));

        run.Press("flameLeftButton", "flameLeftButton");
        Assert.Equal([f.flameSelected[0], f.flame[1], f.flameLocked[2], f.flameLocked[3]], Icons(run));
        // Flame 0 is the first, so there is nothing further left to browse to.
        Assert.False(run.Shows("flameLeftButton"));
    }

    [Fact]
    public void Closing_the_screen_hides_the_flames_and_the_lock_and_reopening_shows_the_flame_shown_again()
    {
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1 });
        run.WalkToFlames();
        Assert.Equal(0, run.Store.Read("flameSelected"));
        run.Press("flameRightButton");
        Assert.Equal([false, true, false, false], run.Flames.flames.Select(o => o!.ActiveSelf));

        run.Press("flameBackButton");
        Assert.All(run.Flames.flames, o => Assert.False(o!.ActiveSelf));
        // Reads the object's own flag, so a hidden parent cannot make this pass while the lock
        // itself is still switched on.
        Assert.False(run.Named("flameLocked").ActiveSelf);

        // The back button led to the dragon screen, whose next button opens the flames again.
        run.Press("dragonNextButton");
        Assert.Equal([false, true, false, false], run.Flames.flames.Select(o => o!.ActiveSelf));
        Assert.True(run.Shows("flameLocked"));
        Assert.Equal(1, run.Store.Read("flameSelected"));
    }

    /// <summary>
    /// Pictures are listed in flame order, so an expected list reads as flames 0 to 3.
    /// </summary>
    static Engine.Picture?[] Icons(MenuRun run) => [.. Enumerable.Range(0, 4).Select(i => run.Picture($"flameIcon{i}"))];
}
