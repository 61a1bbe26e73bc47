/*
 * Walks from the title to the level screen with chosen progress and checks what its five tiles
 * show: which level is preselected, which are ticked as cleared and how many stars are lit.
 * Progress is a count of cleared levels kept per mode and world, while star ratings have a key per
 * level. The two are stored apart, so a level can be cleared without being rated, and the tests
 * cover that mix as well as the star total on the title.
 */
using Emberwing.Engine;
using Emberwing.Game.Level;

namespace Emberwing.Game.Tests.Frontend;

public class LevelTilesTests
{
    // Mode, environment button, its progress key and value, and the level the screen must start on.
    [Theory]
    [InlineData(0, "villageButton", PrefKeys.CurrentLevelVillageGround, 0, 0)]
    [InlineData(0, "villageButton", PrefKeys.CurrentLevelVillageGround, 3, 3)]
    [InlineData(0, "villageButton", PrefKeys.CurrentLevelVillageGround, 5, 4)]
    [InlineData(1, "villageButton", PrefKeys.CurrentLevelVillageFlying, 2, 2)]
    [InlineData(1, "cityButton", PrefKeys.CurrentLevelCityFlying, 1, 1)]
    [InlineData(0, "seaButton", PrefKeys.CurrentLevelSeaGround, 5, 4)]
    public void The_level_screen_starts_on_the_newest_open_level_and_ticks_the_cleared_ones(int mode, string environment, string key, int progress, int newest)
    {
        // Every world open in both modes, and another world's progress that must not count.
        var stored = new Dictionary<string, int>
        {
            ["init"] = 1, [PrefKeys.CurrentLevelVillageGround] = 2, [PrefKeys.CurrentLevelCityGround] = 2,
            [PrefKeys.CurrentLevelVillageFlying] = 2, [PrefKeys.CurrentLevelCityFlying] = 2,
            [PrefKeys.CurrentLevelSeaGround] = 0, [PrefKeys.CurrentLevelSeaFlying] = 0,
        };
        // Set last, so it replaces the default for the same key and leaves the other worlds'
        // values as distractions.
        stored[key] = progress;
        var run = MenuRun.Start(stored);

        run.Press("playButton", mode == 0 ? "groundModeButton" : "flyingModeButton", "modeNextButton", environment, "environmentNextButton");

        // Progress 3 means levels 1 to 3 are cleared, so index 3, level 4, is the newest open one.
        // Progress 5 would give index 5, past the last tile, and stays at 4.
        Assert.Equal(newest, run.Store.Read(PrefKeys.CurrentLevel));
        Assert.True(run.CanPress($"level{newest + 1}Button"));
        Assert.Equal(run.Menu.levelSelected[newest], run.Picture($"level{newest + 1}Button"));
        for (var i = 0; i < 5; i++) Assert.Equal(i < progress, run.Shows($"level{i + 1}Cleared"));
    }

    [Fact]
    public void Rated_levels_show_their_best_stars_and_a_level_cleared_before_ratings_were_kept_its_tick()
    {
        // Levels 1 to 3 cleared; 1 and 2 rated since, 3 in a prefs.json from before stars; the flying rating must not count.
        var run = MenuRun.Start(new Dictionary<string, int>
        {
            ["init"] = 1, [PrefKeys.CurrentLevelVillageGround] = 3, ["starsVillageGround1"] = 3, ["starsVillageGround2"] = 1,
            ["starsVillageFlying3"] = 2,
        });
        // The total spans both modes: 3 + 1 on the ground and 2 in flight. The 90 is 2 modes * 3
        // worlds * 5 levels * 3 stars.
        Assert.Equal("6 / 90", run.Text("starsText"));

        run.Press("playButton", "groundModeButton", "modeNextButton", "environmentNextButton");

        var tiles = run.Named("levelScreenPanel").Get<Game.Frontend.LevelTiles>()!;
        // Counts the stars with the lit tint; a tile whose star row is hidden counts as 0.
        int Lit(int level) => run.Shows($"level{level}Stars") ? Enumerable.Range(1, 3).Count(s => run.Named($"level{level}Stars{s}").Get<Image>()!.Tint == tiles.lit) : 0;
        Assert.Equal([3, 1, 0, 0, 0], Enumerable.Range(1, 5).Select(Lit));
        // A rated level shows stars instead of the tick, and levels 4 and 5 are not cleared, so
        // only level 3 is ticked.
        Assert.Equal([false, false, true, false, false], Enumerable.Range(1, 5).Select(i => run.Shows($"level{i}Cleared")));
    }

    [Fact]
    public void A_prefs_file_from_before_stars_reads_as_none_and_the_first_start_writes_no_star_key()
    {
        var old = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1, [PrefKeys.CurrentLevelVillageGround] = 5, [PrefKeys.CurrentLevelCityFlying] = 5 });
        Assert.Equal("0 / 90", old.Text("starsText"));

        var fresh = MenuRun.Start();
        Assert.Equal("0 / 90", fresh.Text("starsText"));
        // The full key sets are compared, so any key beyond the first-run values fails, not just a
        // star key.
        Assert.Equal(FirstRun.Values.Select(v => v.Key).Order(), fresh.Store.Values.Keys.Order());
    }
}
