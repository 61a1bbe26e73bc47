/*
 * Checks the keys and gem sums of the preference store without running a level. Each test that
 * writes uses its own in-memory store, so no value passes from one to another. StartOfMenu fills
 * an empty store with the first-run values, and ProgressKeys.Of names the entry that holds the
 * progress for a mode and environment. TrySpendGems and AddGems keep the balance between zero and
 * the largest int in the cases tried.
 */
using Emberwing.Engine;
using Emberwing.Game.Level;
using Environment = Emberwing.Game.Level.Environment;

namespace Emberwing.Game.Tests.Level;

public class StoreKeysTests
{
    [Fact]
    public void The_first_menu_start_writes_every_first_run_value_and_a_second_start_only_resets_the_level()
    {
        var store = PrefStore.InMemory();
        store.StartOfMenu();

        var expected = new Dictionary<string, int>
        {
            ["init"] = 1, ["gems"] = 0, ["currentLevel"] = 0, ["cuurentDragon"] = 0, ["flameSelected"] = 0,
            ["groundDragon1"] = 0, ["groundDragon2"] = 0, ["groundDragon3"] = 0,
            ["flyingDragon1"] = 0, ["flyingDragon2"] = 0, ["flyingDragon3"] = 0,
            ["flame1Unlocked"] = 0, ["flame2Unlocked"] = 0, ["flame3Unlocked"] = 0,
            ["currentLevelVillageGround"] = 0, ["currentLevelCityGround"] = 0, ["currentLevelSeaGround"] = 0,
            ["currentLevelVillageFlying"] = 0, ["currentLevelCityFlying"] = 0, ["currentLevelSeaFlying"] = 0,
            ["mode"] = 0, ["sound"] = 1, ["music"] = 1,
        };
        // The whole dictionary is compared, so a missing, extra or changed key fails. A new
        // first-run value has to be added to the list above as well.
        Assert.Equal(expected, store.Values);

        // These values differ from the first-run ones, so a second start that wrote everything
        // again would show. Gems and sound survive, and the level goes from 3 back to 0.
        store.Write("gems", 70);
        store.Write("sound", 0);
        store.Write("currentLevel", 3);
        store.StartOfMenu();
        Assert.Equal((70, 0, 0), (store.Read("gems"), store.Read("sound"), store.Read("currentLevel")));
    }

    /// <summary>
    /// Environment is the game's own enum through the alias above, not the class of that name in
    /// System.
    /// </summary>
    [Theory]
    [InlineData(Mode.Ground, Environment.Village, "currentLevelVillageGround")]
    [InlineData(Mode.Ground, Environment.City, "currentLevelCityGround")]
    [InlineData(Mode.Ground, Environment.Sea, "currentLevelSeaGround")]
    [InlineData(Mode.Flying, Environment.Village, "currentLevelVillageFlying")]
    [InlineData(Mode.Flying, Environment.City, "currentLevelCityFlying")]
    [InlineData(Mode.Flying, Environment.Sea, "currentLevelSeaFlying")]
    public void Each_mode_and_environment_has_its_own_progress_key(Mode mode, Environment environment, string key) =>
        Assert.Equal(key, ProgressKeys.Of(mode, environment));

    /// <summary>
    /// A price equal to the balance is still covered and leaves 0. One gem short, the call returns
    /// false and the balance stays at 29.
    /// </summary>
    [Theory]
    [InlineData(100, 30, true, 70)]
    [InlineData(30, 30, true, 0)]
    [InlineData(29, 30, false, 29)]
    public void A_purchase_takes_the_price_only_when_the_balance_covers_it(int balance, int price, bool bought, int after)
    {
        var store = PrefStore.InMemory();
        store.Write("gems", balance);
        Assert.Equal(bought, store.TrySpendGems(price));
        Assert.Equal(after, store.Read("gems"));
    }

    /// <summary>
    /// From 2147483600 there is room for 47 more, so adding 100 stops at the maximum. Plain int
    /// addition would wrap round to a negative balance.
    /// </summary>
    [Theory]
    [InlineData(40, 100, 140)]
    [InlineData(2_147_483_600, 100, int.MaxValue)]
    [InlineData(int.MaxValue, 50, int.MaxValue)]
    public void Gem_sums_stop_at_the_largest_value_the_store_holds(int balance, int added, int after)
    {
        var store = PrefStore.InMemory();
        store.Write("gems", balance);
        store.AddGems(added);
        Assert.Equal(after, store.Read("gems"));
    }
}
