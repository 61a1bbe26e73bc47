/*
 * Checks how a level ends, leaves for the menu and starts from stored values. LevelRun.Start takes
 * a dictionary of stored preferences, and the tests then call the level's methods or press its
 * buttons and look at panels, volumes and recorded design events. The first ending decides the
 * result, and later calls to fail, clear or pause leave it alone. Stored indexes are brought into
 * range when the level starts, before they choose an object or appear in an event.
 */
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Level;

public class BreakTests
{
    [Fact]
    public void A_level_ends_once_so_a_defeat_by_several_animals_records_one_event()
    {
        // The first fail closes the level. The second adds no event, the clear neither pays gems
        // nor opens its panel, and the pause does nothing.
        var run = LevelRun.Start();
        run.Level.fail();
        run.Level.fail();
        run.Level.clear();
        run.Level.pause();

        // Event numbers count from one, so environment 0 and level 0 read as 1.1.
        Assert.Equal(["Event_LevelFailed Ground 1.1"], DesignEvents.Texts(run.World));
        Assert.True(run.Shows("failPanel"));
        Assert.False(run.Shows("clearPanel"));
        Assert.False(run.Shows("pausePanel"));
        Assert.Equal(0, run.Store.Read("gems"));
    }

    [Fact]
    public void A_fail_after_a_clear_changes_nothing()
    {
        var run = LevelRun.Start(new Dictionary<string, int> { ["currentMode"] = 1 });
        run.Level.clear();
        run.Level.fail();

        Assert.Equal(["Event_LevelCompleted Flying 1.1"], DesignEvents.Texts(run.World));
        Assert.False(run.Shows("failPanel"));
    }

    [Fact]
    public void Menu_shows_the_loading_screen_and_loads_the_menu_scene()
    {
        var run = LevelRun.Start();
        run.Level.fail();
        run.Press("failMenuButton");
        // The loading screen must show at once on the press, while the scene change is checked
        // only after the next frame.
        Assert.True(run.Shows("loading"));

        run.Frame();
        Assert.Equal(0, run.World.Scenes.ActiveIndex);
        Assert.Null(run.World.Find<Game.Level.gameplay>());
    }

    [Fact]
    public void With_sound_off_the_effects_are_silent_but_clicks_still_play()
    {
        // The two settings differ on purpose, so a volume read from the wrong key would show. The
        // click source follows neither a sound setting of 0 nor the effects' volume.
        var run = LevelRun.Start(new Dictionary<string, int> { ["sound"] = 0, ["music"] = 1 });
        Assert.Equal(0, run.Level.sounds!.Volume);
        Assert.Equal(1, run.Level.click!.Volume);
        Assert.Equal(1, run.Level.music!.Volume);
    }

    [Fact]
    public void With_music_off_only_the_music_is_silent()
    {
        var run = LevelRun.Start(new Dictionary<string, int> { ["sound"] = 1, ["music"] = 0 });
        Assert.Equal(0, run.Level.music!.Volume);
        Assert.Equal(1, run.Level.sounds!.Volume);
    }

    [Theory]
    [InlineData(0, 2, "groundDragon2", "groundLevel1")]
    [InlineData(1, 3, "flyingDragon3", "flyingLevel1")]
    public void The_stored_mode_and_dragon_choose_what_is_shown(int mode, int dragon, string dragonShown, string levelShown)
    {
        var run = LevelRun.Start(new Dictionary<string, int> { ["currentMode"] = mode, ["cuurentDragon"] = dragon });
        run.Frame();
        Assert.True(run.Shows(dragonShown));
        Assert.True(run.Shows(levelShown));
        Assert.Equal(mode == 1, run.Shows("flyingButtons"));
        // Single fails both when no dragon is active and when a second one was left on. The match
        // is case-sensitive.
        Assert.Single(run.World.Objects, o => o.ActiveInHierarchy && o.Name.Contains("Dragon", StringComparison.Ordinal));
    }

    /// <summary>
    /// Levels are stored from zero and dragons from one: level 7 becomes index 4, shown as
    /// groundLevel5, while dragon 9 becomes 3. A mode of 5 becomes flying.
    /// </summary>
    [Theory]
    [InlineData("currentLevel", 7, "groundLevel5")]
    [InlineData("currentLevel", -2, "groundLevel1")]
    [InlineData("cuurentDragon", 9, "groundDragon3")]
    [InlineData("currentMode", 5, "flyingLevel1")]
    [InlineData("cuurentEnvironment", 4, "groundLevel1")]
    public void A_stored_index_outside_its_range_is_brought_into_range_with_a_warning(string key, int stored, string shown)
    {
        var run = LevelRun.Start(new Dictionary<string, int> { [key] = stored });
        run.Frame();
        Assert.True(run.Shows(shown));
        Assert.Contains(run.World.Log.Recent, l => l.Level == Engine.LogLevel.Warning && l.Text.StartsWith($"stored \"{key}\" is {stored}", StringComparison.Ordinal));

        // The event shows that the corrected indexes are the ones in use: a stored level of 7
        // should read 1.5, and an uncorrected one would fall outside the pattern.
        run.Level.fail();
        Assert.Matches(@"^Event_LevelFailed (Ground|Flying) [1-3]\.[1-5]$", DesignEvents.Texts(run.World).Single());
    }
}
