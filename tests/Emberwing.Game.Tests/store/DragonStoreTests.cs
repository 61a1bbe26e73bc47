/*
 * Walks through the menu's dragon screen to test buying, browsing and locking. MenuRun starts the
 * menu on given stored values, WalkToDragons goes to the screen in a chosen mode, and named
 * buttons are pressed from there. Results are read from the store, the texts, and which buttons
 * show or can be pressed. Ownership is stored under a key for each mode and dragon, so owning a
 * dragon in one mode says nothing about the other.
 */
using Emberwing.Game.Content.Menu;
using Emberwing.Game.Tests.Frontend;
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Store;

public class DragonStoreTests
{
    [Theory]
    [InlineData(0, 1, "groundDragon1")]
    [InlineData(0, 2, "groundDragon2")]
    [InlineData(1, 1, "flyingDragon1")]
    [InlineData(1, 3, "flyingDragon3")]
    public void A_balance_of_exactly_the_price_buys_the_dragon_and_only_a_ground_dragon_records_an_event(int mode, int dragon, string key)
    {
        // Dragon 0 has no price, so the price lists begin with dragon 1 and are read one lower:
        // dragon 3 costs entry 2. The name lists include dragon 0 and are read by the dragon's own
        // number.
        var price = int.Parse((mode == 0 ? MenuTuning.CostGround : MenuTuning.CostFlying)[dragon - 1], System.Globalization.CultureInfo.InvariantCulture);
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1, ["gems"] = price });
        run.WalkToDragons(mode);
        // Each press moves one dragon on from dragon 0.
        for (var i = 0; i < dragon; i++) run.Press("dragonRightButton");
        Assert.False(run.CanPress("dragonNextButton"));

        run.Press("dragonBuyButton");

        // Paying the exact price leaves 0 gems, both in the store and on the screen.
        Assert.Equal((1, 0, "0"), (run.Store.Read(key), run.Store.Read("gems"), run.Text("gemsText")));
        Assert.True(run.CanPress("dragonNextButton"));
        Assert.False(run.Shows("dragonLocked") || run.Shows("dragonBuyButton") || run.Shows("notEnough"));
        // The whole list is compared, so a purchase event in flying mode, or a second one in
        // ground mode, fails.
        string[] events = mode == 0 ? ["Event_DragonPurchased " + MenuTuning.NameGround[dragon]] : [];
        Assert.Equal(events, DesignEvents.Texts(run.World));
    }

    [Fact]
    public void One_gem_short_shows_the_notice_and_changes_nothing()
    {
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1, ["gems"] = int.Parse(MenuTuning.CostGround[0], System.Globalization.CultureInfo.InvariantCulture) - 1 });
        run.WalkToDragons();
        run.Press("dragonRightButton", "dragonBuyButton");

        Assert.True(run.Shows("notEnough"));
        // The dragon stays unowned and its price stays on show.
        Assert.Equal((0, MenuTuning.CostGround[0]), (run.Store.Read("groundDragon1"), run.Text("dragonPriceText")));
        Assert.True(run.Shows("dragonLocked"));
        Assert.Empty(DesignEvents.Texts(run.World));
    }

    [Fact]
    public void Browsing_onto_a_locked_dragon_chooses_it_but_shuts_play_and_browsing_back_to_dragon_0_opens_it()
    {
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1, ["cuurentDragon"] = 2 });
        run.WalkToDragons();
        // The stored choice of 2 is back at 0 once the screen is open.
        Assert.Equal(0, run.Store.Read("cuurentDragon"));
        Assert.False(run.Shows("dragonLeftButton"));

        run.Press("dragonRightButton");
        // The choice is stored on browsing, even for a dragon not owned; the shut next button is
        // what keeps it out of play.
        Assert.Equal((1, false, true, MenuTuning.NameGround[1]), (run.Store.Read("cuurentDragon"), run.CanPress("dragonNextButton"), run.Shows("dragonLocked"), run.Text("dragonNameText")));
        // Of the models under this object, exactly one may be switched on, or two dragons would
        // show at once.
        Assert.True(run.Named("dragons").Transform.Children.Count(c => c.Object.ActiveSelf && c.Object.Get<Engine.ClipSet>() != null) == 1);

        run.Press("dragonLeftButton");
        Assert.Equal((0, true, false, false), (run.Store.Read("cuurentDragon"), run.CanPress("dragonNextButton"), run.Shows("dragonLocked"), run.Shows("dragonLeftButton")));
    }

    [Fact]
    public void Reopening_the_screen_at_the_last_dragon_hides_the_right_arrow()
    {
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1, ["groundDragon1"] = 1, ["groundDragon2"] = 1, ["groundDragon3"] = 1 });
        run.WalkToDragons();
        // Three steps reach dragon 3, then back and next leave the screen and open it again, so
        // the arrows must be set on opening and not only on browsing.
        run.Press("dragonRightButton", "dragonRightButton", "dragonRightButton", "dragonBackButton", "levelNextButton");

        Assert.Equal(3, run.Dragons.index);
        Assert.False(run.Shows("dragonRightButton"));
        Assert.True(run.Shows("dragonLeftButton"));
    }

    // Opening the screen refreshes the lock, so that a dragon owned in one mode cannot be played unowned in the other.
    [Theory]
    [InlineData("groundDragon1", 0, 1, false)]
    [InlineData("flyingDragon1", 1, 0, false)]
    [InlineData("flyingDragon1", 0, 1, true)]
    public void After_a_change_of_mode_the_dragon_shown_is_locked_as_that_mode_owns_it(string owned, int firstMode, int secondMode, bool playable)
    {
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1, [owned] = 1 });
        run.WalkToDragons(firstMode);
        run.Press("dragonRightButton");
        // In the first mode the dragon is playable only if the owned key belongs to that mode,
        // which the key's prefix tells.
        Assert.Equal(firstMode == 0 ? owned.StartsWith("ground", StringComparison.Ordinal) : owned.StartsWith("flying", StringComparison.Ordinal), run.CanPress("dragonNextButton"));

        // Goes back screen by screen to the choice of mode, switches, and comes forward again
        // without browsing, so dragon 1 is still the one shown.
        run.Press("dragonBackButton", "levelBackButton", "environmentBackButton", secondMode == 0 ? "groundModeButton" : "flyingModeButton", "modeNextButton", "environmentNextButton", "levelNextButton");

        // With groundDragon1 owned, dragon 1 is open in ground mode, but in flying mode it must be
        // locked and offered for sale.
        Assert.Equal((playable, !playable, !playable), (run.CanPress("dragonNextButton"), run.Shows("dragonLocked"), run.Shows("dragonBuyButton")));
        var names = secondMode == 0 ? MenuTuning.NameGround : MenuTuning.NameFlying;
        Assert.Equal(names[1], run.Text("dragonNameText"));
    }
}
